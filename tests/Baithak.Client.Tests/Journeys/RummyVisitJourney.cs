/*
 * Each journey seats the player at a rummy table and then ends the visit, or moves it to another
 * table, by a server message, a refusal, a lost connection or a logout. Most finish in
 * AssertBackInLobbyWith, which waits for the explaining text and then checks that the session, the
 * table's screen and its socket are gone. Sent counts the requests the server has received, which
 * shows how the client answered. One game serves a whole test, so a later SitDown also proves that
 * the earlier visit left nothing in the way.
 */
using Baithak.Practice.Core;
using Baithak.Practice.Net;
using gin.common;
using gin.game;
using static Baithak.Wire.eMsgId;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The ways in which a visit to a rummy table ends, or goes on elsewhere.</summary>
public sealed class RummyVisitJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row gives a pushed message, its body, the key of the text shown in the lobby, and
    /// whether the client must answer with a quit request. The host's leaving calls for one, for
    /// example, and a dismissed table for none.
    /// </summary>
    [Fact]
    public void WhateverEndsTheVisitThePlayerIsToldWhyInTheLobbyAndCanSitDownAgain()
    {
        (eMsgId Id, object Body, string Text, bool Quits)[] endings =
        [
            (CMD_S2C_GAME_NO_ENOUGH_MONEY, new EmptyMessage(), "TIPS_LACK_GOLD_2", false),
            (CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE, new EmptyMessage(), "TIPS_PRIVATE_TABLE_2", true),
            (CMD_S2C_GAME_RIVAL_KICK, new LeaveTable { id = _game.RoleId }, "TIPS_PRIVATE_TABLE_6", true),
            (CMD_S2C_GAME_TRUSTEESHIP_QUIT, new EmptyMessage(), "OVERTIME_tips_2", false),
            (CMD_S2C_GAME_MATCH_TIMEOUT, new EmptyMessage(), "REAL_LOBBY_3", true),
            (CMD_S2C_GAME_DISMISS_TABLE, new EmptyMessage(), "PRIX_TIPS_20", false),
        ];
        foreach (var (id, body, text, quits) in endings)
        {
            _game.SitDown();
            // The server's count runs on through all the endings, so each is judged by the
            // difference it makes.
            var quitsBefore = Sent(CMD_C2S_GAME_QUIT);
            _game.Server.Push(id, body, Channel.Game);
            AssertBackInLobbyWith(Localization.GetStr(text));
            Assert.Equal(quitsBefore + (quits ? 1 : 0), Sent(CMD_C2S_GAME_QUIT));
        }

        // Every ending sends one request to go back to the lobby, so six rows must give six.
        Assert.Equal(endings.Length, Sent(CMD_C2S_GAME_BACK_TO_LOBBY));
    }

    [Fact]
    public void AHostWhoseRoomTimeIsUpLeavesBeforeTheNextRound()
    {
        _game.SitDown();
        GameLobby.Instance.ePrivateGameState = ePrivateGameState.PrivateMaster;
        GameLobby.Instance.Player.room_time = 0;
        // The expired time does nothing by itself in this test; the notice of the next round is
        // what makes the host leave.
        _game.Server.Push(CMD_S2C_GAME_PREPARE_NEXT_ROUND, new PrepareNextRound(), Channel.Game);
        AssertBackInLobbyWith(Localization.GetStr("TIPS_PRIVATE_TABLE_4"));
    }

    [Fact]
    public void ARefusedEntryIsExplainedInTheLobbyAndLetsGoOfTheTablesScreenMadeForIt()
    {
        var madeAhead = false;
        // The table's screen exists, still inactive, for only part of the refused entry. Each
        // frame is therefore inspected as it is stepped, and the flag stays true once the screen
        // has been seen.
        _game.Step = world =>
        {
            world.Step(TestWorld.FrameTime);
            madeAhead |= game_view.mIns is { Node.ActiveInHierarchy: false };
        };
        _game.Server.Faults.Error(CMD_C2S_GAME_ENTER, ServerError.CannotPlay);
        GinEntryUtil.enterGin13(0, false);
        AssertBackInLobbyWith(NetErrorCode.GetNetErrorStr((int)ServerError.CannotPlay));
        Assert.True(madeAhead);
        Assert.Empty(_game.World.Roots.SelectMany(root => root.AllInChildren<game_view>()));
    }

    [Fact]
    public void ATableThatCannotBeReachedAgainIsGivenUp()
    {
        _game.SitDown();
        // The silence starts only after the player is seated, so the first entry succeeds and the
        // attempts to return get no answer.
        _game.Server.Faults.Silence(CMD_C2S_GAME_ENTER);
        _game.Server.Cut(Channel.Game);
        AssertBackInLobbyWith(Localization.GetStr("NET_8"));
    }

    [Fact]
    public void SwitchingStartsAfreshAtAnotherTableAndARefusalChangesNothing()
    {
        _game.SitDown();
        _game.UntilFirstTurn();
        var (table, hand) = (GinEntryUtil.mMatchInfo!.gameId, _game.Hand);

        // The error is used up by one request, so the second switch below goes through.
        _game.Server.Faults.Error(CMD_C2S_GAME_SWITCH_TABLE, ServerError.NotEnoughMoney, times: 1);
        _game.Session.SendNetMsg(CMD_C2S_GAME_SWITCH_TABLE, new EmptyMessage());
        _game.UntilText(NetErrorCode.GetNetErrorStr((int)ServerError.NotEnoughMoney));
        Assert.Equal((table, hand), (GinEntryUtil.mMatchInfo.gameId, _game.Hand));

        _game.Session.SendNetMsg(CMD_C2S_GAME_SWITCH_TABLE, new EmptyMessage());
        _game.UntilStage(eGameStage.eWaitRival);
        // The new table must begin without the old hand and without points to lose from the old
        // round.
        Assert.Equal(("", 0), (_game.Hand, _game.Session.GetExitLostPoint()));
        _game.UntilFirstTurn();
        Assert.NotEqual(table, GinEntryUtil.mMatchInfo.gameId);
    }

    [Fact]
    public void LoggingOutAtTheTableEndsTheVisit()
    {
        _game.SitDown();
        _game.UntilStage(eGameStage.eDealingCard);
        LoginMgr.Instance.Logout(null);
        // Logging out in the middle of the deal can leave timed steps behind, and this gives them
        // time to run before the session is checked.
        _game.Run(10);
        Assert.Equal((false, null), (Gin13Rummy.mIsInGame, Gin13Rummy.Existing));

        _game.LogIn();
    }

    [Fact]
    public void AMatchReplyAtTheTableLeavesNoEffectOfTheOldStagesToOutliveTheVisit()
    {
        _game.SitDown(Deals.ThreeMelds);
        _game.UntilFirstTurn();
        _game.Click("Drop_tr");
        _game.Click("btnSure_tr");
        _game.UntilStage(eGameStage.eEndEffect);

        // Left running, the old stage's effect would float its commission on a closed screen and fly the coins to a winner whom the
        // next session does not know.
        _game.Server.Push(CMD_S2C_ROLE_MATCH, GinEntryUtil.mMatchInfo!);
        _game.UntilFirstTurn();
        _game.Back();
        _game.Click("messagebox_model/OkBtn_tr");
        _game.Find("_13card_tr");
        // The wait after leaving gives any leftover effect the chance to run and fail the test.
        _game.Run(8);
        Assert.Null(Gin13Rummy.Existing);
    }

    private int Sent(eMsgId request) => _game.Server.Requests.Of(request).Count;

    private void AssertBackInLobbyWith(string text)
    {
        _game.UntilText(text);
        _game.Run(1);
        Assert.Equal((false, null, null), (Gin13Rummy.mIsInGame, Gin13Rummy.Existing, game_view.mIns));
        // The one socket left is the lobby's; a second would mean that the table's was not closed.
        Assert.Equal(1, NetTraffic.Now.Sockets);
    }
}
