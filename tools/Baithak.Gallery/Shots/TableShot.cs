/*
 * Follows scripted rounds at a table of six, in three shots: the opening turns, a win by the
 * player and a loss to a rival. The script fixes cards and bot play, and the waits on stages and
 * turns keep each picture at its moment whatever the time taken to get there.
 */
using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Gallery.Shots;

/// <summary>A whole round at a full table, stage by stage.</summary>
internal sealed class TableShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        // The nines are wild, so 9D can stand for the queen between JS and KS. With the three
        // queens and 4H to 7H that leaves only 2C and 2D unmatched.
        var round = new RoundScript
        {
            Hands = ["10S JS 9D KS QD QC QH 4H 5H 6H 7H 2C 2D"],
            Pile = "8D",
            WildRank = 9,
            Bots = [new(Play: BotPlay.Drops)],
        };
        game.SitDown(round, players: 6);
        Snap("table_1_waiting", after: 1);
        game.UntilStage(eGameStage.eDealingCard);
        Snap("table_2_pointer", after: 0.8f);
        // The waits add up: this picture comes about 2.2 seconds after the dealing stage is seen.
        Snap("table_3_deal", after: 1.4f);
        game.UntilFirstTurn();
        Snap("table_4_turn");
        game.PassTurn();
        game.PickClosed();
        Snap("table_5_picked");
        // The resizing comes last, since a new size stays for every later picture. The two sizes
        // are 4:3 and 7:3.
        game.Resize(1024, 768);
        Snap("table_6_narrow");
        game.Resize(1680, 720);
        Snap("table_7_wide");
    }
}

/// <summary>The end of a round that the player wins.</summary>
internal sealed class TableWinShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 }, players: 6);
        game.UntilFirstTurn();
        game.PickClosed();
        Snap("table_win_1_badge");
        game.Declare();
        Snap("table_win_2_card", after: 1.2f);
        game.UntilStage(eGameStage.eDeclare);
        Snap("table_win_3_waiting", after: 2);
        game.UntilStage(eGameStage.eEndEffect);
        Snap("table_win_4_pot", after: 2);
        Snap("table_win_5_coins", after: 2.1f);
    }
}

/// <summary>The end of a round at a gem table that a rival wins.</summary>
internal sealed class TableLossShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        // One bot drops and another declares, so the round reaches its declaring stage with no
        // move from the player.
        game.SitDown(new() { Bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Declares)], FirstPlayer = 1 }, players: 6, gems: true);
        game.UntilStage(eGameStage.eDeclare);
        Snap("table_loss_1_show", after: 6);
        game.Click("selfDeclare_tr");
        Snap("table_loss_2_shown", after: 0.8f);
    }
}
