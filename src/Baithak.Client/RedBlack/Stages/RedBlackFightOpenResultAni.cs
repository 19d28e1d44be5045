using gin.game;

namespace poke;

/// <summary>
/// Both hands turn, black's and then red's, one card each half second; each hand's last card swells as it turns, and then the hand
/// names its kind.
/// </summary>
public sealed class RedBlackFightOpenResultAni(red_black_view view, BlackRedSettle settle) : ICustomAni
{
    private const float _flipTime = 0.5f;
    private const float _scaleTime = 0.25f;
    private const float _showResultTime = 0.3f;
    private const float _biggerFator = 1.5f;

    private readonly List<Tween> _tweens = [];

    private Node[] Black => view.GetCards()[..RedBlackHands.CardsInHand];

    private Node[] Red => view.GetCards()[RedBlackHands.CardsInHand..];

    /// <summary>How long one hand takes to turn and name itself.</summary>
    public static float HandTime(int cards) => _showResultTime + (cards * _flipTime) + (2 * _scaleTime);

    public float BeginAni(object? data)
    {
        KillTweens();
        var blackTime = HandTime(Black.Length);
        var sequence = Tween.Sequence()
            .InsertCallback(0, () => Reveal(Black, view.blueResult_tr, settle.blueCard.cardType))
            .InsertCallback(blackTime, () => Reveal(Red, view.redResult_tr, settle.redCard.cardType))
            .OwnedBy(view.Node);
        _tweens.Add(sequence);
        return GetAniTime();
    }

    public float GetAniTime() => HandTime(Black.Length) + HandTime(Red.Length);

    /// <summary>Stops turning and leaves every card at rest, face down.</summary>
    public void EndAni()
    {
        KillTweens();
        foreach (var card in view.GetCards())
        {
            if (card.IsAlive())
            {
                card.KillTweens();
                card.LocalScale = Vector3.One;
                card.Require("back").Active = true;
            }
        }
    }

    private void Reveal(Node[] hand, Node badge, int type)
    {
        for (var k = 0; k < hand.Length; k++)
        {
            var card = hand[k];
            var sequence = Tween.Sequence().AppendInterval(k * _flipTime);
            var last = k == hand.Length - 1;
            var size = last ? _biggerFator : 1;
            if (last)
            {
                sequence.Append(card.TweenScale(new Vector3(size, size, 1), _scaleTime));
            }

            sequence.AppendCallback(() => RedFightHelper.PlayOneShotAudio(SoundId.CardFlip))
                .Append(card.TweenScaleX(0, _flipTime / 2))
                .AppendCallback(() => card.Require("back").Active = false)
                .Append(card.TweenScaleX(size, _flipTime / 2));
            if (last)
            {
                sequence.Append(card.TweenScale(1, _scaleTime)).AppendCallback(() => view.ShowHand(badge, type));
            }

            _tweens.Add(sequence.OwnedBy(card));
        }
    }

    private void KillTweens()
    {
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
    }
}

/// <summary>The winning colour's frame blinks three times, and lucky's too when either hand is good enough.</summary>
public sealed class RedBlackFightFrameLightAni(red_black_view view, BlackRedSettle settle) : ICustomAni
{
    private const float _singleTime = 0.5f;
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
        foreach (var frame in (Node[])[view.redHighTip_tr, view.blackHighTip_tr, view.resultHighTip_tr])
        {
            if (frame.IsAlive())
            {
                frame.GetOrAdd<Group>().Alpha = 0;
            }
        }
    }
}

/// <summary>The seats with a result show it; the balances were settled when the message came.</summary>
public sealed class RBPlayerShowWin : ICustomAni
{
    public float BeginAni(object? data)
    {
        var players = RedBlackFightDataUtil.mData!.mPlayers;
        for (var seat = RedBlackFightPlayer.otherIdx; seat >= 0; seat--)
        {
            if (players.GetHeadData(seat) is { mWinNum: not 0 } record)
            {
                const int amountAndWin = RedBlackFightPlayerSystem.Amount | RedBlackFightPlayerSystem.ShowWin;
                RedBlackFightPlayerSystem.Fresh(all: false, record.mID, amountAndWin);
            }
        }

        return 0;
    }

    public float GetAniTime() => 0;

    public void EndAni()
    {
    }
}
