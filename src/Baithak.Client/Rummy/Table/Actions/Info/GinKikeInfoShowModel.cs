/*
 * Loads a banner behind the far seat's node order and moves it with tweens. The overload of Init
 * that takes the view must run first, since it stores the view and the timings that the other one
 * and Show use. Show darkens a shadow and then raises one of two captions; Hide lowers the caption
 * and then clears the shadow. Both play through the same SingleAnimation on the banner's node.
 */
namespace poke;

/// <summary>A banner that rises over the middle of the table to announce a gin. No 13-card table uses it.</summary>
/// <param name="mIsGinAndKike">Whether the banner is to announce a knock as well.</param>
[BindsTo("ui/ginkike_info")]
public sealed class GinKikeInfoShowModel(Func<bool> mIsGinAndKike) : game_view.IGameViewFunctionModel, IGameCenter
{
    private const float BehindCentre = 0.772f;
    private const float ShadowAlpha = 0.627f;
    /// <summary>
    /// The caption's height when shown. From SunkY at -72 it travels 73 units.
    /// </summary>
    private const float RaisedY = 1;
    private const float SunkY = -72;

    [Bind("mask/gin")] private readonly Node mGinTr = null!;
    [Bind("mask/ginAndKike")] private readonly Node mGinAndKikeTr = null!;
    [Bind("shadow")] private readonly Image mShadowImg = null!;

    private game_view _view = null!;
    private Node mGinKikeInfo = null!;
    private (float Delay, float Shade, float Pause, float Rise) _seconds;

    /// <summary>
    /// The delegate is asked again at each Show and Hide, so its answer must not change between the
    /// two, or Hide would lower the other caption and leave the raised one up.
    /// </summary>
    private Node Part => mIsGinAndKike() ? mGinAndKikeTr : mGinTr;

    public void Init(game_view view)
    {
        _view = view;
        var timing = XLuaMgr.Instance.mViewEffect;
        _seconds = (
            timing.GetFloat("ginkikeShowDelayTime"),
            timing.GetFloat("ginkikeColorShow"),
            timing.GetFloat(" ginkikeInter"),
            timing.GetFloat("ginkikeInfoShow"));
    }

    public void Init(UIBase ui)
    {
        var farSeat = _view.Head3_tr;
        mGinKikeInfo = AssetManager.Instantiate("Assets/client_res/prefab/ui/ginkike_info.prefab", farSeat.Parent);
        mGinKikeInfo.Bind(this);
        // Starts fully transparent, so that Show can fade the shadow in from nothing.
        mShadowImg.Color = new(1, 1, 1, 0);
        // Places the banner directly after the far seat among its siblings.
        mGinKikeInfo.SiblingIndex = farSeat.SiblingIndex + 1;
        mGinKikeInfo.Position = _view.GetScenePos(e3DPos.centerPos).pos + (Vector3.UnitZ * BehindCentre);
        mGinKikeInfo.SetScale(GameViewUtil.GetWorldScale(SceneUIInfoMgr.Instance.mDefaultScale, 2));
    }

    /// <summary>
    /// Four steps run in turn: wait, fade the shadow to 0.627, wait again, then raise the caption.
    /// </summary>
    public void Show() => SingleAnimation.Get(mGinKikeInfo).ShowAni(Tween.Sequence()
        .AppendInterval(_seconds.Delay)
        .Append(mShadowImg.TweenAlpha(ShadowAlpha, _seconds.Shade))
        .AppendInterval(_seconds.Pause)
        .Append(Part.TweenAnchoredY(RaisedY, _seconds.Rise)));

    /// <summary>
    /// The reverse order with fixed times: 0.3 to sink, 0.1 of rest and 0.1 to clear the shadow,
    /// half a second in all.
    /// </summary>
    public void Hide() => SingleAnimation.Get(mGinKikeInfo).ShowAni(Tween.Sequence()
        .Append(Part.TweenAnchoredY(SunkY, 0.3f))
        .AppendInterval(0.1f)
        .Append(mShadowImg.TweenAlpha(0, 0.1f)));

    public void Close()
    {
    }
}
