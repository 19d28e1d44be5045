/*
 * Walks the sports betting pages from the lobby to the player's own bets, with a picture at each
 * stop. Bets go in through the screens themselves; the clock and the realm are then moved on
 * before the last page opens.
 */
using Baithak.Practice.Sports;

namespace Baithak.Gallery.Shots;

internal sealed class SportsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("btnWinninggoals_tr");
        game.Find("winning_goals_view/main/mainScrollView");
        Snap("sports_featured", after: 1.5f);
        game.Click("option3_tr/unselected");
        Snap("sports_soccer", after: 1.5f);
        game.Click("option6_tr/unselected");
        Snap("sports_rules");
        game.Click("option2_tr/unselected");
        game.Run(1);
        game.Click(game.FindAll("mainScrollView/main_btn2_new_tr").First(game.IsShown));
        Snap("sports_confirm");
        game.Click("winningBetTip_view/ViewNode_tr/btnSure_tr");
        game.Run(2);
        foreach (var _ in Enumerable.Range(0, 4))
        {
            game.Click("option1_tr/unselected");
            game.Run(1);
            // A pass with no button on show places no bet and goes on, where First above would
            // throw.
            if (game.FindAll("mainScrollView/main_btn2_new_tr").FirstOrDefault(game.IsShown) is { } button)
            {
                game.Click(button);
                game.Click("winningBetTip_view/ViewNode_tr/btnSure_tr");
                game.Run(2);
            }
        }

        // The clock moves first, so the feature's Advance already runs at the later time.
        game.Clock.Advance(TimeSpan.FromMinutes(16));
        game.Server.Invoke(realm => realm.Feature<SportsBookFeature>().Advance());
        game.Click("option5_tr/unselected");
        Snap("sports_my_bets", after: 2);
    }
}
