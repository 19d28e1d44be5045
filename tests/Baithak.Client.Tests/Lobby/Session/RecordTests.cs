/*
 * Covers the lobby session's own state: the player's record and its previous copy, the server
 * clock, shortened names, tap counters and deferred actions. Server messages go in through Push or
 * AssertPosts, bus events through MsgMgr, and World.Run moves time on. One test releases the
 * session and makes a new one, so there the order of release, pushes and the next read of
 * GameLobby.Instance matters.
 */
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Lobby.Session;

public sealed class RecordTests : LobbyTest
{
    [Fact]
    public void PushesPatchTheRecordAndKeepWhatItWas()
    {
        eMsg[] posts = [eMsg.eRefreshHeadInfo, eMsg.eRefreshLobbyItemBetInfo, eMsg.eRefOlRewardBtnState];
        var record = Lobby.mLoginRsp;

        AssertPosts(eMsgId.CMD_S2C_ROLE_UPDATE_MONEY, new UpdatePlayerMoney { gold = 5000, gem = 1234 }, posts);
        // Gems are kept in thousandths: 1234 is shown as 1.234.
        Assert.Equal(1.234m, Lobby.GetGemNum());

        // The refresh leaves gem unset, so it arrives as 0 and overwrites the 1234 of the money
        // update.
        var fresh = new RefreshPlayerInfo { gold = 9000, exp = 12, extractableGem = 7, roomTime = 99 };
        AssertPosts(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO, fresh, posts);
        // The earlier copy holds the values from just before the latest push, not those from
        // login.
        var (now, before) = (record.playeinfo, Lobby.mlastLoginRsp!.playeinfo);
        Assert.Equal((9000, 0, 12, 7, 99), (now.gold, now.gem, now.exp, now.extractableGem, now.room_time));
        Assert.Equal((5000, 1234), (before.gold, before.gem));
        // The refresh message carries no annexs, so they must survive from the existing record.
        Assert.NotNull(now.annexs);
    }

    [Fact]
    public void RoomTimeRunsOutOnTheServersClock()
    {
        // The device's clock is moved off its start first, so the server time must be reckoned
        // from the moment the report arrives.
        World.Run(3);
        // The report is in milliseconds and is cut down to whole seconds: ...000,999 reads as
        // ...000. With room_time unset the difference is far below zero, yet the time left is 0.
        Push(eMsgId.CMD_S2C_GAME_ENV, new GameEnv { serveTime = 1_700_000_000_999 });
        Assert.Equal((1_700_000_000, 0), (Lobby.ServerTime, Lobby.PrivateRoomTime));

        Lobby.Player.room_time = 1_700_000_005;
        World.Run(2);
        // Two seconds on, the clock stands at ...002.999 and reads ...002, which leaves 5 - 2 = 3.
        Assert.Equal(3, Lobby.PrivateRoomTime);
        World.Run(4);
        Assert.Equal(0, Lobby.PrivateRoomTime);
    }

    [Fact]
    public void TheServersClockKeepsItsFractionsOfASecond()
    {
        // A report late in a server's second, taken early in one of the device's: half a second on, the server's next second has come.
        World.Run(3);
        // The clock starts at .7 and passes through 1.2, 1.8 and 2.1, so the whole second changes
        // at the first and third step but not at the second.
        Push(eMsgId.CMD_S2C_GAME_ENV, new GameEnv { serveTime = 1_700_000_000_700 });
        World.Run(0.5f);
        Assert.Equal(1_700_000_001, Lobby.ServerTime);
        Assert.InRange(Lobby.ServerNow, 1_700_000_001.1, 1_700_000_001.3);
        World.Run(0.6f);
        Assert.Equal(1_700_000_001, Lobby.ServerTime);
        World.Run(0.3f);
        Assert.Equal(1_700_000_002, Lobby.ServerTime);
    }

    /// <summary>
    /// Line breaks go first, so the second name counts 11 characters and stays whole, while 12 are
    /// cut to ten plus dots. The card symbol takes two UTF-16 units, the tenth and eleventh here;
    /// cutting between them would leave half a character, so the cut falls before it. Without the
    /// single flag nothing is shortened.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl", true, "abcdefghij...")]
    [InlineData("abcdef\nghijk", true, "abcdefghijk")]
    [InlineData("abcdefghijkl\n", false, "abcdefghijkl")]
    [InlineData("abcdefghi🃏jk", true, "abcdefghi...")]
    public void NamesAreShownOnOneLine(string name, bool single, string shown) =>
        Assert.Equal(shown, GameLobby.ShowpPlayerName(name, single));

    [Fact]
    public void TapCountersOutliveTheSessionAndNothingElseDoes()
    {
        Lobby.AddGameHitTimes(GameLobby.LobbyIconPool101);
        // "chess" must leave no count: the last assertion finds the pool icon's counter alone
        // above zero.
        Lobby.AddGameHitTimes("chess");
        Push(eMsgId.CMD_S2C_REAL_AUDIT_SHOP, new EmptyMessage());
        Push(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, new ActiveIsOpen { activeInfo = { new() { type = 1, time = 10 } } });
        Lobby.AddEnterLobbyAction("stale", () => Assert.Fail("An action of the old session ran."));

        // From here until Instance is read again no session may react: the stale action must not
        // run, the push must post nothing, and the activity must stay at 10 although two seconds
        // pass.
        GameLobby.StaticRelease();
        World.Run(2);
        MsgMgr.Instance.SendMsg(eMsg.eEnterLobby);
        Assert.Empty(Push(eMsgId.CMD_S2C_LOGIN_COMPLETE, new EmptyMessage()));
        Assert.Equal(10, Lobby.openActivityItemDic[ActivityType.LuckSpin].time);

        // Reading Instance makes the next session, after which the same login message is heard
        // again.
        var next = GameLobby.Instance;
        AssertPosts(eMsgId.CMD_S2C_LOGIN_COMPLETE, new EmptyMessage(), eMsg.eLoginComplete);
        Assert.Equal((true, false), (next.isLoginComplete, next.mIsRemandCase));
        Assert.Equal([new(GameLobby.LobbyIconPool101, 1)], next.gameIconHitTimes.Where(counter => counter.Value > 0));
    }

    [Fact]
    public void DeferredActionsRunOnceInTheOrderOfTheirNamesWhateverThrows()
    {
        List<string> ran = [];
        // A second action under the same name replaces the first, and still runs ahead of "last".
        Lobby.AddEnterLobbyAction("first", () => ran.Add("replaced"));
        Lobby.AddEnterLobbyAction("faulty", () => throw new InvalidOperationException("boom"));
        Lobby.AddEnterLobbyAction("last", () =>
        {
            ran.Add("last");
            // Added while the actions are running, this one must wait for the next eEnterLobby
            // instead of running in the same round or being lost.
            Lobby.AddEnterLobbyAction("last", () => ran.Add("next time"));
        });
        Lobby.AddEnterLobbyAction("first", () => ran.Add("first"));
        Lobby.AddEnterLobbyAction("", () => ran.Add("nameless"));
        // The two kinds of action are kept apart, so the same name here does not replace the one
        // waiting for eEnterLobby.
        Lobby.AddShowLobbyViewAction("first", () => ran.Add("shown"));

        World.ExpectError("boom", () => MsgMgr.Instance.SendMsg(eMsg.eEnterLobby));
        Assert.Equal(["first", "last"], ran);

        MsgMgr.Instance.SendMsg(eMsg.eEnterLobby);
        MsgMgr.Instance.SendMsg(eMsg.eLobbyViewShow);
        MsgMgr.Instance.SendMsg(eMsg.eLobbyViewShow);
        Assert.Equal(["first", "last", "next time", "shown"], ran);
        // One error in all: the action that threw was dropped like the others and did not run
        // again.
        Assert.Single(World.Errors);
    }
}
