using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Gallery.Shots;

/// <summary>A full table, from the wait for the deal to the second turn, and the end of a visit that missed too many.</summary>
internal sealed class TableShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        var round = new RoundScript
        {
            Hands = ["10S JS 9D KS QD QC QH 4H 5H 6H 7H 2C 2D"],
            Pile = "8D",
            WildRank = 9,
            Bots = [new(Play: BotPlay.Drops)],
        };
        game.SitDown(round, players: 6);
        Snap("table_waiting", after: 1);
        game.UntilFirstTurn();
        Snap("table_turn");
        game.PassTurn();
        game.PickClosed();
        Snap("table_picked");

        game.Server.Push(eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT, new gin.common.EmptyMessage(), Channel.Game);
        Snap("table_sent_away", after: 1.6f);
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
        game.PickClosed();
        game.Declare();
        game.UntilStage(eGameStage.eDeclare);
        Snap("table_won", after: 2);
        game.UntilStage(eGameStage.eEndEffect);
        Snap("table_pot", after: 2);

        jiesuan_view.OpenView(new() { mOverData = game.Session.mGameOverData!, mCloseDestory = true, mShowTitle = true });
        Snap("result_won");
    }
}

/// <summary>The end of a round at a gem table that a rival wins.</summary>
internal sealed class TableLossShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new() { Bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Declares)], FirstPlayer = 1 }, players: 6, gems: true);
        game.UntilStage(eGameStage.eDeclare);
        Snap("table_lost", after: 2.5f);

        game.Click("selfDeclare_tr");
        game.Until(() => game.Session.mGameOverData is not null);
        jiesuan_view.OpenView(new() { mOverData = game.Session.mGameOverData!, mCloseDestory = true });
        Snap("result_lost");
        jiesuan_view.mIns!.TellOwnTurn(true);
        Snap("result_turn");
    }
}
