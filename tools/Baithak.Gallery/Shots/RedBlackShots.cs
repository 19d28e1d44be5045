/*
 * Follows a Red Black table through its phases: opening, versus, betting, closed, result and
 * payment. The server sets the pace, so the shot waits for a node that marks the phase and then
 * takes its picture. These waits must keep the order of the round, as a phase that is missed comes
 * back only in a later round.
 */
namespace Baithak.Gallery.Shots;

internal sealed class RedBlackShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("_RedBlack_tr");
        game.Find("red_black_view/chips_tr");
        Snap("red_black_opening", after: 1);
        game.Until(() => game.IsShown("red_black_view/gameBeginAniNode_tr/vsPart"), within: 40);
        Snap("red_black_versus", after: 0.4f);
        // Clicked before bets are open, to bring up the message about that.
        game.Click("goldLevel2_tr");
        Snap("red_black_bets_open_soon", after: 0.8f);
        game.Until(() => game.IsShown("red_black_view/Time_tr"), within: 40);
        game.Run(1);
        // The chip is chosen first, then the area it goes to.
        game.Click("goldLevel2_tr");
        game.Click("redArea_tr");

        // The balance floats what the chip took, beside the plate.
        var plate = RedBlackFightDataUtil.mData!.mView!.OwnSeat.mGoldText.Node.Parent!;
        // The floating text is known by being active and left out of the plate's layout.
        game.Until(() => plate.Children.Any(node => node.Active && node.Get<LayoutItem>() is { Ignored: true }), within: 5);
        Snap("red_black_balance_change", after: 0.2f);
        game.Click("redArea_tr");
        game.Click("goldLevel0_tr");
        game.Click("specalArea_tr");
        Snap("red_black_betting", after: 3);
        game.Click("btnOnlineReward_tr");
        Snap("red_black_rewards", after: 0.5f);
        // The same button closes the rewards again.
        game.Click("btnOnlineReward_tr");
        game.Until(() => game.IsShown("red_black_view/willBeginLabel_txt"), within: 40);
        Snap("red_black_closed", after: 0.2f);
        game.Until(() => game.IsShown("red_black_view/blueResult_tr/result_txt"), within: 40);
        Snap("red_black_result", after: 2.5f);
        // Counts on from the picture before, so it is about 6.5 seconds after the result shows.
        Snap("red_black_paid", after: 4);
        game.Click("trend_tr");
        game.Find("trend_view/Root_tr");
        Snap("red_black_history", after: 1);
        game.Click("trend_view/close_tr");
        game.Click("head7_tr");
        Snap("red_black_players", after: 1.5f);
    }
}
