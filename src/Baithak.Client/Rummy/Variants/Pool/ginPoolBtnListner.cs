namespace poke;

/// <summary>The buttons of the pool table: leaving asks first while the pool game runs, and there is no switching tables.</summary>
public sealed class ginPoolBtnListner : Gin13BtnsListener
{
    public override void EnableOnlyRunningBtns(bool enable)
    {
        base.EnableOnlyRunningBtns(enable);
        mGameView_.getButton(mGameView_.BtnSwitchTable_tr)!.SetBtnState(eBtnState.eDisable);
    }

    /// <summary>The entry is paid: leaving costs no more than the pool, so the box names no amount.</summary>
    protected override void ExitGame()
    {
        if (!Session.mIsPoolIsPlay || Session.isWatcher())
        {
            Session.GiveUpSeat();
            return;
        }

        AskThenLeave(Localization.GetStr("EXIT_tips_3"));
    }
}
