/*
 * Plays two scripted rounds of rummy, one won and one lost, and keeps their animations as strips
 * of frames. Each shot waits for a stage or makes a move and calls Strip at once, because the
 * frame times count from that call.
 */
using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Gallery.Shots;

/// <summary>The animations of a round that the player wins.</summary>
internal sealed class EffectWinShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new() { Hands = [RoundScript.WinningHand], Pile = "4H 5H 6H 2H", WildRank = 6, FirstPlayer = 3 }, players: 6);
        game.UntilStage(eGameStage.eDealingCard);
        // Times must rise, since Strip runs the game forward by the difference: from 1.1 to 1.55
        // it plays 0.45 seconds. Nine times fill three rows of three.
        Strip("effect_deal", 0.8f, 1.1f, 1.55f, 1.9f, 2.4f, 2.85f, 3.4f, 3.7f, 4.8f);
        game.PickClosed();
        game.Declare();
        Strip("effect_throw", 0, 0.25f, 0.6f, 1.2f, 1.5f, 1.53f, 1.6f, 1.8f, 3.2f);
        game.UntilStage(eGameStage.eEndEffect);
        Strip("effect_win", 0.6f, 1.15f, 1.55f, 2.2f, 3.9f, 4.1f, 4.5f, 4.9f, 5.5f);
    }
}

/// <summary>The animations of a round for gems, in which the player and a rival drop and another rival declares.</summary>
internal sealed class EffectLossShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        // The first bot drops and the fourth declares; the two between keep the default script.
        PlayerScript[] bots = [new(Play: BotPlay.Drops), new(), new(), new(Play: BotPlay.Declares)];
        game.SitDown(new() { Bots = bots, WildRank = 6 }, players: 6, gems: true);
        game.UntilFirstTurn();
        game.Click("Drop_tr");
        // Confirms the drop, so the strip's times count from this click.
        game.Click("btnSure_tr");
        Strip("effect_drop", 0.1f, 0.9f, 1.4f, 2.4f, 3.2f, 4.6f);
        game.UntilStage(eGameStage.eThrowCard);
        Strip("effect_rival_throw", 0, 0.2f, 1, 1.53f, 1.8f, 5);
        game.UntilStage(eGameStage.eEndEffect);
        Strip("effect_loss", 0.6f, 1.55f, 3.9f, 4.2f, 4.7f, 5.5f);
    }
}
