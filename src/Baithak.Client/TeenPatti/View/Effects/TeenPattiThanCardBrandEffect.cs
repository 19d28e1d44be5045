/*
 * Flies one tip node from the asking head to the asked one and then blinks it, with a callback
 * that counts the blinks. At the third, Blinked sends the message for the asked head, parks the
 * tip, which also runs the callback, and may play a voice. End parks the tip early if that has not
 * happened, and Abandon stops without calling back.
 */
namespace poke;

/// <summary>
/// The word "Show" or "Side show" flies from the asking player's head to the asked player's and blinks there; at its third blink
/// the asked player's head starts to think.
/// </summary>
public sealed class TeenPattiThanCardBrandEffect(Node parent, Node desParent, bool isSideShow, string passivityRoleid) : ITeenPattiEffect
{
    private const string TipName = "ThanCardTipsItem";
    private const float _firstTime = 0.8f;
    private const float _secondTime = 0.14f;
    private const int Blinks = 5;

    private Node? mTip;
    private Sequence? mTween;
    private bool isFinish;
    private int idxNum;
    private Action? mCallBack;

    public bool IsSideShow => isSideShow;

    public string mPassivityRoleid => passivityRoleid;

    public void Begin(Action? callback)
    {
        mCallBack = callback;
        StartEffect();
    }

    /// <summary>
    /// Can be started without Begin, as TeenPattiThanCardBrandFre does; then there is no callback
    /// to run at the end.
    /// </summary>
    public void StartEffect()
    {
        if (TeenPattiDataUtil.mData?.mView is not { } view)
        {
            return;
        }

        var tip = mTip = view.firstView_tr.Find(TipName) ?? AssetManager.Instantiate(TeenPattiPlaces.TipTemplate, view.firstView_tr);
        tip.Name = TipName;
        // The tip is first centred on the asking head and then moved to the view's layer with its
        // world pose kept, so it starts at the head without being its child.
        tip.SetParent(parent, keepWorldPose: false);
        tip.LocalPosition = Vector3.Zero;
        TeenPattiPlaces.Reparent(tip, view.firstView_tr);
        tip.Require("show").Active = !isSideShow;
        tip.Require("sideShow").Active = isSideShow;
        tip.GetOrAdd<Group>().Alpha = 1;
        tip.Active = true;
        var blink = Tween.Sequence().Append(tip.TweenAlpha(0, _secondTime)).AppendCallback(Blinked).Loop(Blinks, LoopKind.Yoyo);
        // The flight uses world positions because the heads have different parents. The target is
        // read once, here, so the tip does not follow a head that moves later.
        mTween = Tween.Sequence()
            .Append(tip.TweenPosition(desParent.Position, _firstTime).WithEase(Ease.InCubic))
            .Append(blink)
            .OwnedBy(tip);
    }

    public void End()
    {
        mTween?.Kill();
        if (!isFinish)
        {
            Park();
        }
    }

    public bool IsFinish() => isFinish;

    public void Abandon()
    {
        mTween?.Kill();
        (mCallBack, isFinish) = (null, true);
    }

    private void Blinked()
    {
        // The count runs on past 3, so the steps below run at one blink only, and not at all if
        // the effect has already ended.
        if (++idxNum != 3 || isFinish)
        {
            return;
        }

        MsgMgr.Instance.SendMsg(eMsg.eFreshHeadThanThink);
        Park();
        // More than two players still in means a side show, the same test that
        // TeenPattiThanCardBrandFre uses to choose the word. With two left no voice plays here.
        if (TeenPattiDataUtil.mData is { } data && data.mPlayers.CountSurvivors() > 2)
        {
            var area = data.mPlayers.GetPlayerById(passivityRoleid)?.mPlayer.info.area ?? 0;
            AudioMgr.Instance.PlayOneShot(PlayerInfoUtil.getGender(area) != 0 ? SoundId.FemaleSideShow : SoundId.MaleSideShow);
        }
    }

    /// <summary>The tip goes back under the asking head, hidden; the next compare makes a new one.</summary>
    private void Park()
    {
        if (mTip is { IsDestroyed: false } tip && !parent.IsDestroyed)
        {
            tip.SetParent(parent, keepWorldPose: false);
            tip.Active = false;
        }

        isFinish = true;
        var callback = mCallBack;
        mCallBack = null;
        callback?.Invoke();
    }
}
