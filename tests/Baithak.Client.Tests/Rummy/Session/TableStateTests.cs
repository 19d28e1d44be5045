/*
 * Checks what the session remembers and posts as server messages arrive: players and their states,
 * the dealt cards, chat, auto-play, pool points and season changes, and what is left after a
 * reset, a recovery or a release. A test typically announces or deals a round with the inherited
 * helpers, pushes further messages and compares the session's state or the returned bus posts with
 * what it expects. Some outcomes are read from other shared objects, such as SeasonManager and
 * PoolPointData.
 */
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Rummy.Session;

public sealed class TableStateTests : SessionTest
{
    [Fact]
    public void BeforeADealTheTableAnswersWithItsDefaults()
    {
        World.ExpectError("mBegininfo", () => Assert.Equal(18, Table.GetTurnTime()));
        World.ExpectError("game is not begin", () => Assert.Equal(0, Table.GetBankerPosId()));
        Assert.Equal((2000, 0), (Table.Get3TimesKickOut(), Table.GetExitLostPoint()));
        var pool = Table.mCurPoolCoreResultData;
        Assert.Equal((false, 0, ""), (pool.big_settle, pool.point, pool.winer_id));

        Deal();
        // The turn time is the 25 of the deal, and the banker's chair is the 1 at which Asha was
        // announced. Leaving costs 20 points by now, which at 10 gold a point makes 200.
        Assert.Equal((25, 1, 200), (Table.GetTurnTime(), Table.GetBankerPosId(), Table.GetGoldFromPoint(Table.GetExitLostPoint())));
    }

    [Fact]
    public void WhoeverLeavesKeepsTheirChairUntilTheRoundIsReset()
    {
        Deal();
        Push(CMD_S2C_GAME_RIVAL_DROPED, new RivalDroped { id = Ravi, lostMoney = 20 });
        Assert.Equal([eMsg.ePlayerLevelGame], Push(CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = Asha, lost_point = 40 }));
        Push(CMD_S2C_GAME_DECLARE_TURN, new DeclareTurn());
        Assert.Equal(
            [(ePlayerActionState.eDeclaring, 0), (ePlayerActionState.eLeaveTable, 40), (ePlayerActionState.eDroped, 20)],
            Table.Players.Select(player => (player.mActionState, player.mMisc)));
        // Three players are still listed, but the count leaves out Asha, who left, and keeps Ravi,
        // who merely dropped.
        Assert.Equal(2, Table.GetPlayerCount());

        Table.EnterNewGame();
        Assert.Equal([Me, Ravi], Table.Players.Select(player => player.RoleId).Order());
        Assert.All(Table.Players, player => Assert.Equal(ePlayerActionState.eNormal, player.mActionState));
    }

    [Fact]
    public void MessagesAboutStrangersChangeNothing()
    {
        Deal();
        Assert.Empty(Push(CMD_S2C_GAME_RIVAL_DROPED, new RivalDroped { id = "x" }));
        Assert.Empty(Push(CMD_S2C_GAME_RIVAL_DECLARE, new RivalDeclare { id = "x" }));
        Assert.Empty(Push(CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = "x", gold = 1 }));
        World.ExpectError("：x", () => Assert.Empty(Push(CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = "x" })));
        // A stranger's chat line still pops up, but without the eRadioTableMsg that a seated
        // player's line posts as well.
        Assert.Equal([eMsg.eShowGameChatPop], Push(CMD_S2C_GAME_CHAT, new RoomChat { id = "x", messageContext = "hello" }));
    }

    [Theory]
    [InlineData("AH", "AH")]
    [InlineData("AH KC", "KC AH")]
    [InlineData(DealtHand, null)]
    public void TheDealIsDisturbedBySevenSwapsFromItsEnd(string dealt, string? shown)
    {
        Announce();
        var deal = new Begin { joker = 9 };
        deal.cards.AddRange(Group(dealt).cards);
        Push(CMD_S2C_GAME_BEGIN, deal);

        var cards = Hands.Parse(dealt).ConvertAll(card => card.mValue);
        Assert.Equal(Table.OriCards, Table.mCards.Select(card => card.mValue));
        Assert.Equal(cards.Order(), Table.OriCards.Order());
        // One card has nothing to swap with and two have a single possible swap, so their outcome
        // is certain. The longer hand is checked by its cards and places alone.
        if (shown is not null)
        {
            Assert.Equal(shown, Hand);
        }

        // Each of the last seven places is swapped with an earlier one, after which nothing touches it.
        var swapped = Enumerable.Range(Math.Max(1, cards.Count - 7), Math.Min(7, cards.Count - 1));
        // With 13 cards the range covers places 6 to 12, with two just place 1, and with one it is
        // empty.
        Assert.All(swapped, i => Assert.NotEqual(cards[i], Table.OriCards[i]));
    }

    [Fact]
    public void TheServerMayMoveThePlayersChair()
    {
        Assert.Empty(Push(CMD_S2C_GAME_PLAYER_POS, new GamePlayerPos { pos = 4 }));
        Announce();
        Push(CMD_S2C_GAME_PLAYER_POS, new GamePlayerPos { pos = 4 });
        Assert.Equal([(Me, 4), (Asha, 1), (Ravi, 2)], Table.Players.Select(player => (player.RoleId, player.mGamePlayer.pos)));
    }

    [Fact]
    public void TheChatKeepsItsLastThirtyLines()
    {
        Announce();
        for (var line = 1; line <= 31; line++)
        {
            Assert.Contains(eMsg.eRadioTableMsg, Push(CMD_S2C_GAME_CHAT, new RoomChat { id = Asha, messageContext = $"{line}" }));
        }

        Assert.Equal((30, "2"), (Table.GetChatData().Count, Table.GetChatData()[0].messageContext));
        Assert.Equal([eMsg.eShowGameChatPop], Posts(() => Table.SendPlayerEnter(Seat(Asha, 1))));
    }

    [Fact]
    public void AutoPlayIsKnownForEachPlayer()
    {
        Announce();
        Push(CMD_S2C_GAME_CHANGE_TRUSTEESHIP, new S2CChangeTrusteeShip { roleId = Ravi, state = true });
        // This call comes after the message and must not wipe out what it said about Ravi.
        Table.InitPlayerIsTrusteeship();
        Assert.Equal([false, false, true], Table.Players.Select(player => Table.GetPlayerIsTrusteeship(player.RoleId)));
    }

    [Fact]
    public void APoolGameEndsWithItsFinalResultOnceOnePlayerIsLeft()
    {
        Announce();
        Push(CMD_S2C_GAME_ALL_POOL_POINT, new AllPoolPoint { list = { new AllPoolPoint.Item { role_id = Asha, pool_point = 77 } } });
        Assert.Equal(77, PoolPointData.Shared.GetPoint(Asha));

        var final = new PoolUpdate { big_settle = true, winer_id = Me };
        Push(CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = Asha });
        // Asha has gone but two players remain, so this final result does not end the game yet.
        // The same message does so below, once Ravi has left too.
        Push(CMD_S2C_GAME_POOL_UPDATE, final);
        Assert.True(Table.mIsPoolIsPlay);

        Push(CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = Ravi });
        Push(CMD_S2C_GAME_POOL_UPDATE, final);
        Assert.False(Table.mIsPoolIsPlay);
    }

    /// <summary>
    /// The last item has index 3 and score 10. Equal values are dropped, a new score is kept
    /// silently, and a new index also opens the view.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, false)]
    [InlineData(3, 11, true, false)]
    [InlineData(4, 10, true, true)]
    public void OnlyAChangeInTheSeasonIsKept(int index, int score, bool kept, bool shown)
    {
        Push(CMD_S2C_GAME_SEASON_INFO, new SeasonInfoUpdateData
        {
            lastitem = new() { index = 3, inttergralScore = 10 },
            nowItem = new() { index = index, inttergralScore = score },
        });
        Assert.Equal((kept, shown), (SeasonManager.Instance.mRankUpdateInfo is not null, rankUpdate_view.IsOpenRankUpdateView()));
    }

    [Theory]
    [InlineData(PlayMethodType.Play_13, 0)]
    [InlineData(PlayMethodType.Play_Card131V1Gems, 0)]
    [InlineData(PlayMethodType.Play_Pool, 20)]
    public void LeavingAfterTheSettlementCostsNothingUnlessAPoolGameGoesOn(PlayMethodType type, int points)
    {
        GameLobby.Instance.mCurChooseGameType = type;
        Deal();
        Settle(new Over { winerId = Asha });
        // No pool update with a big settlement has come, so the pool game still runs and leaving
        // costs its 20 points.
        Assert.Equal(points, Table.GetExitLostPoint());
    }

    [Fact]
    public void ARecoveryForgetsTheRoundAndThePendingReset()
    {
        Deal();
        Table.Recovery();
        Assert.Equal(("", null), (Hand, Table.mNotifyBeginData));

        Announce();
        // Had the reset left over from the first deal survived the recovery, this call would carry
        // it out and wipe the new announcement.
        Table.ClearAllPreStageIfNot();
        Assert.NotNull(Table.mNotifyBeginData);
    }

    [Fact]
    public void ALostConnectionEndsALessonInsteadOfReconnecting()
    {
        tutorialManager.Instance.MarkTutorialBegin();
        Assert.False(Table.OnReConnect());
        Assert.False(tutorialManager.Instance.IsInTutorial());
        World.UntilText(Localization.GetStr("TUT_TIT_07"));
    }

    [Fact]
    public void ReleasingTheSessionRunsTheReleaseActionsOnceAndDeafensIt()
    {
        var runs = 0;
        GlobalData.Instance.SetData(new GameInvoke { mReleaseAc = { () => runs++ } });
        Deal();
        Gin13Rummy.StaticRelease();
        // The release has already run the actions, so asking for them again must leave the count
        // at 1.
        GameShareFunction.DoReleaseAction();

        Assert.Equal((1, -1), (runs, GinPokeData.mDefalutJokerV));
        Assert.Empty(Push(CMD_S2C_GAME_TURN, new Turn { id = Me }));
    }
}
