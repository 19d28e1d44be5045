namespace poke;

/// <summary>
/// The buttons of the tournament table: no online rewards and no switching tables, the drop button up with the top bar, only the
/// two facing heads, and leaving that names its cost in tournament chips and ends on the tournament screen.
/// </summary>
public sealed class ginPRIXBtnListner : Gin13BtnsListener
{
    public override void EnableOnlyRunningBtns(bool enable)
    {
        base.EnableOnlyRunningBtns(enable);
        var view = mGameView_;
        view.getButton(view.BtnSwitchTable_tr)!.SetBtnState(eBtnState.eDisable);
        view.Drop_tr.SetParent(view.rightTopBtn_tr, keepWorldPose: true);
        view.Drop_tr.MakeFirstSibling();
        Node[] unused = [view.dial_tr, view.Head1_tr, view.Head2_tr, view.Head4_tr, view.Head5_tr, view.BtnSwitchTable_tr];
        Array.ForEach(unused, node => node.Active = false);
    }

    protected override void RefOlRewardsState()
    {
        if (mGameView_.IsAlive())
        {
            mGameView_.Ol_rewards_tr.Active = false;
        }
    }

    /// <summary>An empty seat says so, the tap having renewed the gap all the same; only the own head opens the profile.</summary>
    protected override void HeadTapped(string? roleId)
    {
        if (string.IsNullOrEmpty(roleId))
        {
            TipsMessage.OpenKey("TIPS_PJ_012");
            return;
        }

        base.HeadTapped(roleId);
    }

    protected override Action? AfterLeaving => () => UIManager.OpenIfPresent(ViewNames.Tournament);

    protected override string LeaveWarning(int points) =>
        Localization.Format("PRIX_TIPS_16", NumberShow.GetShowNumber(Session.GetGoldFromPoint(points), showBM: true, showK: false));
}
