/*
 * Checks the Teen Patti model without its screen: seating, stakes, the bet multiple, who is still
 * in the hand, and the records queued for the view to animate. Players are added by server
 * position and then seated by FreshAllPlayerPos, which turns those positions into seats counted
 * from the own player at 0. Later lookups, such as the previous player, go by these seats. The
 * queued records are kept by role id, so a player's leaving has to clear them as well.
 */
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

public sealed class TeenPattiModelTests
{
    [Fact]
    public void SeatsCountRoundTheTableFromTheOwnPlayerAndAStrangerInTheOwnPlaceIsIgnored()
    {
        // With five places and the own player at 3, position 4 becomes seat 1, and position 1
        // becomes 1 - 3 + 5 = 3. The intruder claims position 3 itself and is not taken in.
        using var table = new TeenPattiTable(ownPos: 3).With(("asha", 1), ("ravi", 4), ("intruder", 3));
        var players = table.Data.mPlayers;

        Assert.Equal(0, players.GetPlayerById(TeenPattiTable.Me)!.mPos);
        Assert.Equal(3, players.GetPlayerById("asha")!.mPos);
        Assert.Equal(1, players.GetPlayerById("ravi")!.mPos);
        Assert.Null(players.GetPlayerById("intruder"));
        // The seats come in the order the players were added, not sorted.
        Assert.Equal([0, 3, 1], players.GetTabelPosList());
    }

    [Fact]
    public void NobodyIsSeatedWhileTheOwnPlayerIsUnknown()
    {
        using var world = new TestWorld();
        // Made by hand because TeenPattiTable adds the own player, without whom no seat can be
        // counted.
        var data = new TeenPattiData("me", false);
        data.mPlayers.AddOrFreshPlayer(TeenPattiTable.Player("asha", 2));
        data.mPlayers.FreshAllPlayerPos();

        // A seat of -1 marks a player who is known by id but not seated, and GetPlayers leaves him
        // out.
        Assert.Equal(-1, data.mPlayers.GetPlayerById("asha")!.mPos);
        Assert.Empty(data.mPlayers.GetPlayers());
    }

    [Theory]
    [InlineData(100, true, 100)]
    [InlineData(200, false, 100)]
    [InlineData(101, false, 50)]
    public void ASeenPlayersBetCountsTwiceTheBlindStake(int amount, bool blind, int stake)
    {
        using var table = new TeenPattiTable();
        // A seen player's amount is halved in whole numbers, so 101 gives 50.
        table.Data.SetBasicBets(amount, blind);
        Assert.Equal(stake, table.Data.mBasicBets);
    }

    [Fact]
    public void TheMultipleStaysBetweenOneAndTwo()
    {
        using var table = new TeenPattiTable();
        var panel = table.Data.mPanel;
        // The argument is a step and not a value: from one, a step down stays at one, and the
        // second step up stays at two.
        panel.SetBetRate(-1);
        Assert.Equal(1, panel.mBetRate);
        panel.SetBetRate(+1);
        panel.SetBetRate(+1);
        Assert.Equal(2, panel.mBetRate);
    }

    [Fact]
    public void ThePreviousPlayerIsTheSurvivorInTheHighestSeat()
    {
        using var table = new TeenPattiTable().With(("asha", 2), ("ravi", 4));
        var players = table.Data.mPlayers;
        Assert.Equal("ravi", players.GetLastPosPlayer()!.RoleId);

        players.SetPackCardState("ravi");
        players.SetPackCardState("asha");
        // With both others packed, the search ends at the own player himself rather than at null.
        Assert.Equal(TeenPattiTable.Me, players.GetLastPosPlayer()!.RoleId);
        Assert.Single(players.GetSurvivePlayers());
    }

    [Fact]
    public void LeavingDropsTheLeaversQueuedRecordsAndAResetKeepsAPendingSideShow()
    {
        using var table = new TeenPattiTable().With(("asha", 1), ("ravi", 2));
        var ui = table.Data.mUiData;
        ui.AddBetsAniInfo(new("asha", 10, null));
        ui.AddBetsAniInfo(new("ravi", 10, null));
        ui.AddHandCardsStateData(new("asha", null));
        // This role has no seat at the table, and its record is gone too once Asha has left.
        ui.AddHandCardsStateData(new("stranger", null));
        ui.AddHandCardsAniData(new("asha", null, false));
        // Names Asha as well, yet outlasts both her leaving and the reset below.
        ui.AddThanCardBrandInfo(new("ravi", "asha"));

        table.Data.mPlayers.RemovePlayer("asha");
        Assert.Equal(["ravi"], ui.mAddBetsInfos.Select(record => record.mRoleId));
        Assert.Empty(ui.mHandCardsStateData);
        Assert.Empty(ui.mHandCardsAniData);
        Assert.Null(table.Data.mPlayers.GetPlayerByPos(1));

        ui.RstUIData();
        Assert.Empty(ui.mAddBetsInfos);
        Assert.NotNull(ui.mThanCardBrandData);
    }

    [Fact]
    public void AFlipQueuedAgainForTheSameRoleReplacesTheFirst()
    {
        using var table = new TeenPattiTable();
        var ui = table.Data.mUiData;
        ui.AddHandCardsAniData(new(TeenPattiTable.Me, null, false));
        ui.AddHandCardsAniData(new(TeenPattiTable.Me, null, true));
        // The records are keyed by role, so one entry is left, and it carries the later call's
        // true.
        Assert.True(Assert.Single(ui.mHandCardsAniData).Value.mBack);
    }

    [Fact]
    public void TheGameBeginRecordKeepsTheHandsStakes()
    {
        using var table = new TeenPattiTable();
        table.Data.mGameBeginData = new GemeBegin { basic = 10, turn = 15, prizePool = 30, banker_id = "asha" };
        Assert.Equal(10, table.Data.mGameBeginData.basic);
    }
}
