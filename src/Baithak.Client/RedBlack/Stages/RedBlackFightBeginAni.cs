/*
 * Plays the round's opening on one timeline: both shields slide, swell and settle, while a
 * callback strikes the VS mark part way through. BeginAni first resets the nodes, since a former
 * run leaves them moved. ClearData hides everything and serves both as the timeline's last
 * callback and as EndAni, so it must bear being called twice.
 */
namespace poke;

/// <summary>
/// The round opens: black's shield slides in from the left and red's from the right, both swell and settle as they meet, and the VS
/// mark strikes between them.
/// </summary>
public sealed class RedBlackFightBeginAni : ICustomAni
{
    private const float _firstTime = 0.85f;
    private const float _secondTime = 0.166f;
    /// <summary>
    /// A pause at full size between swelling and shrinking; no tween fills it.
    /// </summary>
    private const float _threeTime = 0.042f;
    private const float _fourTime = 0.167f;
    private const float _vsBeginTime = 0.6f;
    private const float _endTime = 1.85f;
    private const float _blueTargetX = -90;
    private const float _redTargetX = 0;

    /// <summary>
    /// Only x is tweened, so these heights last to the end: black stops at (-90, 40) and red at (0,
    /// -17).
    /// </summary>
    private static readonly Vector3 _blueOrg = new(-750, 40, 0);
    private static readonly Vector3 _redOrg = new(750, -17, 0);
    private static readonly Vector3 _orgScale = Vector3.One;
    private static readonly Vector3 _targetScale = new(1.1f, 1.1f, 1);

    private readonly Node mGameBeginAniNode;
    private readonly Node _redPart;
    private readonly Node _blackPart;
    private readonly Node _vsPart;
    private Sequence? _tween;

    public RedBlackFightBeginAni(Node gameBeginAniNode)
    {
        mGameBeginAniNode = gameBeginAniNode;
        // The three parts are looked up by name under the given node, so renaming one there breaks
        // the constructor.
        _redPart = gameBeginAniNode.Require("redPart");
        _blackPart = gameBeginAniNode.Require("blackPart");
        _vsPart = gameBeginAniNode.Require("vsPart");
    }

    public float BeginAni(object? data)
    {
        _redPart.LocalScale = _blackPart.LocalScale = _orgScale;
        _blackPart.AnchoredPosition3D = _blueOrg;
        _redPart.AnchoredPosition3D = _redOrg;
        mGameBeginAniNode.Active = true;
        _vsPart.Active = false;
        _tween?.Kill();

        _tween = Tween.Sequence();
        foreach (var (part, x) in (ReadOnlySpan<(Node, float)>)[(_redPart, _redTargetX), (_blackPart, _blueTargetX)])
        {
            // The slide ends at 0.85 s, the swelling at 1.016, the pause at 1.058 and the
            // shrinking at 1.225, well before the timeline clears at 1.85.
            _tween.Insert(0, part.TweenAnchoredX(x, _firstTime).WithEase(Ease.InExpo))
                .Insert(_firstTime, part.TweenScale(_targetScale, _secondTime))
                .Insert(_firstTime + _secondTime + _threeTime, part.TweenScale(_orgScale, _fourTime));
        }

        _tween.InsertCallback(_vsBeginTime, StrikeVersus).InsertCallback(_endTime, ClearData).OwnedBy(mGameBeginAniNode);
        return _endTime;
    }

    public float GetAniTime() => _endTime;

    public void EndAni() => ClearData();

    /// <summary>The VS mark's effect: it lands large and settles with a shake.</summary>
    private void StrikeVersus()
    {
        RedFightHelper.PlayOneShotAudio(SoundId.Versus);
        _vsPart.Active = true;
        var effect = _vsPart.GetChild(0);
        // The effect runs on a sequence of its own, which killing _tween does not stop; that is
        // why ClearData kills the tweens of this child too.
        effect.KillTweens();
        // Starts at 2.2 times its size and shrinks to 1 in 0.25 s; the 0.35 s shake then ends
        // about 1.2 s into the opening.
        effect.LocalScale = new Vector3(2.2f);
        Tween.Sequence().Append(effect.TweenScale(1, 0.25f).WithEase(Ease.InQuad))
            .Append(effect.PunchScale(new Vector3(0.25f), 0.35f, vibrato: 3)).OwnedBy(effect);
    }

    private void ClearData()
    {
        _tween?.Kill();
        _tween = null;
        // The screen may have been closed and its nodes destroyed before the stage ends.
        if (mGameBeginAniNode.IsAlive())
        {
            mGameBeginAniNode.Active = false;
            _vsPart.Active = false;
            _vsPart.GetChild(0).KillTweens();
        }
    }
}
