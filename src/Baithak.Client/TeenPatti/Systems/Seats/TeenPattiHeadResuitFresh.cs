namespace poke;

/// <summary>The winner's mark, and the defeat mark that a compare's loser shows for two seconds.</summary>
public sealed class TeenPattiHeadResuitFresh : ITeenPattiHeadFresh
{
    private const float DefeatSeconds = 2;

    private TeenPattiHeadUi? mWinCurTimeUi_;
    private TeenPattiHeadUi? mLastCurTimeUi_;
    private Tween? mTimeCor_;

    public void fresh(ITeenPattiHeadUi? head)
    {
    }

    public void fresh(ITeenPattiHeadUi? head, int type)
    {
        if (head is not TeenPattiHeadUi ui || TeenPattiDataUtil.mData is not { } data)
        {
            return;
        }

        switch ((ResuitFreshType)type)
        {
            case ResuitFreshType.LastWin:
                mWinCurTimeUi_ = ui;
                ui.mWin.Active = true;
                break;
            case ResuitFreshType.ThanCardDefeated:
                mLastCurTimeUi_ = ui;
                if (data.mIsReBuild)
                {
                    StartClearing(0);
                    break;
                }

                ui.UiOb.Require("TeenPatti_defeat").Active = true;
                ui.mDark.Active = true;
                if (mTimeCor_ is not { IsActive: true })
                {
                    StartClearing(DefeatSeconds);
                }

                break;
        }
    }

    /// <summary>Ends the pending clearing without running it, for the end of the hand.</summary>
    public void Stop()
    {
        mTimeCor_?.Kill();
        mTimeCor_ = null;
    }

    // The dark shade stays: the loser counts as packed.
    private void StartClearing(float delay) => mTimeCor_ = Tween.After(delay, () =>
    {
        mTimeCor_ = null;
        if (TeenPattiView.Exists && mLastCurTimeUi_ is { UiOb.IsDestroyed: false } last)
        {
            last.UiOb.Require("TeenPatti_defeat").Active = false;
            last.mWin.Active = false;
        }
    });
}
