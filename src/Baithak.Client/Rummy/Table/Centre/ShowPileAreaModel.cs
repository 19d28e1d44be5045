namespace poke;

/// <summary>Lights the discard pile while the player has to discard.</summary>
public sealed class ShowPileAreaModel(Gin13Rummy session) : TableModel(session)
{
    private const float PulseTime = 2;
    private const float DimmestAlpha = 0.6f;

    /// <summary>Of a fiftieth of full opacity each, which the eye does not tell apart on a glow.</summary>
    private const int PulseSteps = 20;

    // A declaration takes the place of the discard, and no turn follows it.
    protected override eMsg[] Messages { get; } = [eMsg.eThrowCardEffect];

    private Node Ring => mView.circleBlure_tr;

    public void ShowAni()
    {
        Ring.Active = true;
        Ring.SetScale(GameViewUtil.GetWorldScale(SceneUIInfoMgr.Instance.mDefaultScale, 1));
        var image = Ring.Require<Image>();
        image.Alpha = 1;
        SingleAnimation.Get(Ring).ShowAni(image.TweenAlpha(DimmestAlpha, PulseTime).InSteps(PulseSteps).Loop(kind: LoopKind.Yoyo));
    }

    public void HideAni()
    {
        Ring.Active = false;
        SingleAnimation.Get(Ring).ClearAni();
    }

    public void ShowArea(bool show)
    {
        if (show)
        {
            ShowAni();
        }
        else
        {
            HideAni();
        }
    }

    protected override void OnMessage(eMsg ms, object? extra) => HideAni();
}
