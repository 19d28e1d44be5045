/*
 * Feeds single server messages to the hand's handlers and checks what each changes: the stake and
 * pot, the seats, the players' states and the cards. Where timing matters, the test runs the world
 * between the message and the assertion, or starts a bus log late so that it holds only what
 * follows.
 */
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

public sealed class PattiHandlerTests : PattiHandTest
{
    [Fact]
    public void AnyRefusedEntryGoesBackToTheLobbyWithTheSameWords()
    {
        Receive(eMsgId.CMD_S2C_GAME_ENTER, new EnterGameRsp(), error: 5);
        World.UntilText(Localization.GetStr("SERVER_ERROR_172"));
        Assert.False(Data.mIsInGame);
    }

    [Fact]
    public void BetsSetTheBlindStakeAndTheirChipsFlyButACancelledRaiseChangesNothing()
    {
        Deal(boot: 100, others: [("asha", 1)]);
        Receive(eMsgId.CMD_S2C_GAME_RAISE, new RetRaise { role = "asha", types = 1, mingBrand = true, gold = 200, prizePool = 400 });
        // The bettor has seen their cards, so the 200 counts as a blind stake of 100, and the pot
        // is taken from the message's prizePool.
        Assert.Equal((100, 400), (Data.mBasicBets, Data.mTableBets));
        World.Run(1);
        Assert.Equal("400", View.totalChips_txt.PlainText);

        // Type 2 is the cancelled raise; its gold and prizePool differ from the current values, so
        // applying either would show.
        Receive(eMsgId.CMD_S2C_GAME_RAISE, new RetRaise { role = "asha", types = 2, mingBrand = false, gold = 900, prizePool = 9_000 });
        Assert.Equal((100, 400), (Data.mBasicBets, Data.mTableBets));
    }

    [Fact]
    public void ALeaverSeatIsClearedAndAGoldChangeInTheSettlementWaitsForIt()
    {
        Deal(boot: 100, others: [("asha", 1), ("ravi", 2)]);
        Receive(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = "asha" });
        Assert.False(Data.mUiCards.ContainsKey(1));
        Assert.Null(Data.mPlayers.GetPlayerById("asha"));
        Assert.Null(Data.mUiId2HeadId[1]);

        // The end comes first, so the gold change falls within the settlement: the player's data
        // takes the new gold at once, but no refresh is announced yet.
        Receive(eMsgId.CMD_S2C_GAME_TEENPATTI_END, new AllRolePockers { winer = "ravi" });
        var log = new BusLog(eMsg.eFreshPlayer);
        Receive(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = "ravi", gold = 12_345 });
        Assert.Equal(12_345, Data.mPlayers.GetPlayerById("ravi")!.mPlayer.info.gold);
        Assert.Empty(log.Heard);
    }

    [Fact]
    public void AtTheEndTheOwnSeenCardsAreNotTurnedAgainButTheOthersOpen()
    {
        Deal(boot: 100, others: [("asha", 1)]);
        Sees(Me, "2C 5D 9S");
        World.Run(2);
        var end = new AllRolePockers { winer = "asha" };
        end.packers.Add(new RolePocker { role = Me, mingBrand = true, cardType = 0 }.WithCards("2C 5D 9S"));
        end.packers.Add(new RolePocker { role = "asha", mingBrand = false, cardType = 1 }.WithCards("7C 7D 9H"));
        Receive(eMsgId.CMD_S2C_GAME_TEENPATTI_END, end);

        Assert.Equal(TeenPattiPlayerData.Seen, Data.mPlayers.GetPlayerById(Me)!.mType);
        Assert.Equal(TeenPattiPlayerData.Shown, Data.mPlayers.GetPlayerById("asha")!.mType);
        World.Run(2);
        // The names are card codes, suit * 16 + rank: 7C is 16 + 7 = 23, 7D is 32 + 7 = 39 and 9H
        // is 64 + 9 = 73.
        Assert.Equal(["23", "39", "73"], Data.mUiCards[1].Select(card => card.Name).Order());
    }
}
