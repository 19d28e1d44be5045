/*
 * Deals scripted thirteen-card hands, so the pictures of the guide hints, a held card and the
 * group bars show the same cards in every run. The three shots share the path of logging in,
 * sitting down with a RoundScript and waiting for the first turn. They differ in how much of the
 * guide is left on.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Gallery.Shots;

/// <summary>A player's very first round: the hints, the lit piles, the checklist and the cards in the pointer's grip.</summary>
internal sealed class HandShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        // The closed pile gives 6H, which joins 5H and 7H into a run and leaves 10C as the odd
        // card to drag and throw.
        var deal = new RoundScript { Hands = ["2S 3S 4S 5H 7H 8C 8D 8H KC KD KS KH 10C"], Pile = "6H", OpenCard = "JD", WildRank = 9 };
        game.SitDown(deal, players: 5);
        game.UntilFirstTurn();
        Snap("hand_hint_pick", after: 1);
        game.PickClosed();
        Snap("hand_hint_move", after: 0.3f);

        game.Run(2);
        game.TapCards("3S 8D");
        Snap("hand_selected");
        game.HoldCard("10C", 5);
        Snap("hand_drag", after: 0);
        game.LetGo();
        game.HoldCard("10C", 8, above: 200);
        Snap("hand_drag_out", after: 0);
        game.MoveTo(game.CardNode("8D").LocalToScreen());
        game.LetGo();

        game.UntilText(Localization.GetStr("GUIDE_GAME_3"));
        Snap("hand_hint_throw", after: 0.5f);
    }
}

internal sealed class HandObjectiveShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        // Set before sitting down, so that the round starts with this guide step already marked.
        Prefs.SetInt("GUIDEMOVECARD", 1);
        game.SitDown(new RoundScript { Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS KH"], Pile = "2D", WildRank = 9 }, 5);
        game.UntilFirstTurn();
        game.PickClosed();
        game.Click("HelpRightBtn_tr");
        Snap("hand_hint_declare");
    }
}

internal sealed class HandBarsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new RoundScript { Hands = ["2S 3S 4S 5H 6H 7H 8H 2C 5C JC 3D 10D KD"], WildRank = 9 });
        game.UntilFirstTurn();
        // Groups the dealt hand directly, without any move by the player.
        CardGroupManager.Instance.InitGroupData(game.Session.mCards, game_view.mIns!);
        Snap("hand_group_bars", after: 2);
    }
}
