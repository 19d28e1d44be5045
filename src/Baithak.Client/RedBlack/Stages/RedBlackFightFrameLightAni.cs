/*
 * Blinks the winner's frame, and the lucky frame when LuckyWins says so, by tweening alpha back
 * and forth while the winner's sound plays. EndAni kills the tweens and makes the frames
 * transparent again.
 */
using gin.game;

namespace poke;

/// <summary>The winning colour's frame blinks three times, and lucky's too when either hand is good enough.</summary>
public sealed class RedBlackFightFrameLightAni(red_black_view view, BlackRedSettle settle) : ICustomAni
{
    private const float _singleTime = 0.5f;
    /// <summary>
    /// Counts single fades: six of 0.5 s make three blinks in 3 s, and an even number ends on the
    /// alpha it began with.
    /// </summary>
    private const int _loopNum = 6;

    private readonly List<Tween> _tweens = [];

    private IEnumerable<Node> Frames => RedBlackHands.LuckyWins(settle)
        ? [Winner, view.resultHighTip_tr]
        : [Winner];

    private Node Winner => settle.winState ? view.redHighTip_tr : view.blackHighTip_tr;

    public float BeginAni(object? data)
    {
        _tweens.Clear();
        foreach (var frame in Frames)
        {
            _tweens.Add(frame.TweenAlpha(1, _singleTime).Loop(_loopNum, LoopKind.Yoyo).OwnedBy(frame));
        }

        RedFightHelper.PlayOneShotAudio(settle.winState ? SoundId.RedWins : SoundId.BlackWins);
        return GetAniTime();
    }

    public float GetAniTime() => _loopNum * _singleTime;

    public void EndAni()
    {
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        // Clears all three frames, whichever of them blinked.
        foreach (var frame in (Node[])[view.redHighTip_tr, view.blackHighTip_tr, view.resultHighTip_tr])
        {
            if (frame.IsAlive())
            {
                frame.GetOrAdd<Group>().Alpha = 0;
            }
        }
    }
}
