namespace poke;

/// <summary>
/// The milestones' panel bound to the Teen Patti table: its five milestones are the screen's, and the gift box with its count is
/// the screen's too. The table's own reward button does not use it; a script may put one on the screen.
/// </summary>
public sealed class OnlineRewardTeenPatti : OnlineReward
{
    public override void InitBtns(UIBase? view) => mRewardsBtn = view is teenPatti_view table ? [.. table.rewards_schedule] : [];

    public override void ShowBagAmin()
    {
        if (mGameView is teenPatti_view view)
        {
            view.Ol_rewards_schedule_txt.Text = GetRewardsSchedule();
            view.RefGiftBagAmin();
        }
    }
}
