using Baithak.Practice.Events;
using Baithak.Practice.Net;
using Baithak.Practice.TeenPatti;
using gin.game;

namespace Baithak.Gallery.Shots;

/// <summary>A Teen Patti table of five: the wait, the deal, the own turn seen and blind, the end of the hand and the menu.</summary>
internal sealed class TeenPattiShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H", "4S 4H JC", "10D 8D 2D"]);
        game.SitDownPatti(players: 5);
        Snap("patti_waiting", after: 0.3f);
        game.UntilPattiTurn();
        Snap("patti_turn", after: 1.5f);
        game.Click(game.Patti.mView!.cardsGroupParent_tr.Require("cardGroup_0/btnSee"));
        Snap("patti_seen", after: 1.5f);
        game.Click(game.Patti.mView!.btnAdd_tr);
        Snap("patti_double", after: 0.2f);
        game.Click(game.Patti.mView!.BtnPack_tr);
        game.Until(() => game.Patti.mPanel.mIsPack, what: "the pack");
        Snap("patti_packed", after: 0.8f);
        game.Click(game.Patti.mView!.btnMenu_tr);
        Snap("patti_menu", after: 0.5f);
    }
}

/// <summary>A show at a gem table of two: both hands open, the winner's is named and the pot flies to it.</summary>
internal sealed class TeenPattiShowShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.DealPatti(["AH KH QH", "7C 7D 9H"]);
        game.SitDownPatti(players: 2, gems: true);
        game.UntilPattiTurn();
        Snap("patti_gems_turn", after: 1);
        game.Click(game.Patti.mView!.btnShow_tr);
        game.Until(() => game.Patti.mIsSettleStage, 30, "the show's result");
        Snap("patti_show", after: 1.3f);
        Snap("patti_paid", after: 1.2f);
    }
}

/// <summary>A show that lifts the player's season level: the rank pop-up over the table, before the next hand.</summary>
internal sealed class TeenPattiSeasonShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Server.Invoke(realm => realm.Feature<SeasonFeature>().AddScore(realm.Accounts.Find(game.RoleId)!, 40));
        game.DealPatti(["AH KH QH", "7C 7D 9H"]);

        // The bot bets rather than asks for the show itself, which would end the hand before the player's turn.
        game.Server.Invoke(realm => realm.Feature<TeenPattiFeature>().BotMoves.Enqueue(new(PattiMoveKind.Bet)));
        game.SitDownPatti(players: 2);
        game.UntilPattiTurn();
        game.Click(game.Patti.mView!.btnShow_tr);
        game.Find("rankUpdate_view", within: 10);
        Snap("patti_season_rank", after: 1.2f);
    }
}

/// <summary>A side show as the asked player sees it, with the answer box, the thinking mark, and the watcher's prompt.</summary>
internal sealed class TeenPattiSideShowShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H"]);
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        var data = game.Patti;
        var asker = data.mPlayers.GetPlayerByPos(1)!.RoleId;
        var asked = data.mPlayers.GetPlayerByPos(2)!.RoleId;

        // A side show between two rivals, and its answer; then one asked of the player, each in a picture of its own.
        game.Server.Push(eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO, new RatioCardInfo { roleId = asker, otherRole = asked }, Channel.Game);
        Snap("patti_side_show", after: 1.6f);
        var answer = new OthervalAttitude { otherValId = asked, agreeStat = true };
        game.Server.Push(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE, answer, Channel.Game);
        Snap("patti_side_show_answer", after: 0.8f);

        game.Server.Push(eMsgId.CMD_S2C_GAME_SHOWASK, new AskName { role_id = asker }, Channel.Game);
        Snap("patti_side_show_asked", after: 1.6f);

        // A watcher is dealt nothing: the own seat's cards and the question asked of it go.
        game.Patti.mView!.cardsGroupParent_tr.Require("cardGroup_0").Active = false;
        game.Find("affirmThanCard_tr").Active = false;
        MsgMgr.Instance.SendMsg(eMsg.eObserver);
        Snap("patti_watcher", after: 0.3f);
    }
}
