/*
 * Checks the stages a round passes through, from the countdown to the settlement, and the sorting
 * of the hand. Some tests call a stage or the sort directly; the rest play a scripted round with
 * Game against a practice server and wait with UntilStage or Run. AtEndOfRound brings a round to
 * its end effect under a given entry, which decides whether it ends as a pool deal, a tournament
 * or a usual round.
 */
using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Rummy.Table.Stages;

public sealed class RoundStageTests
{
    private static readonly RoundScript RivalDrops = new() { FirstPlayer = 1, OtherBots = BotPlay.Drops };

    /// <summary>
    /// The cards come in sorted by suit and rank with the ace low, and are rearranged in place. A
    /// spare card moves behind the run it would split: 5 6 6 7 becomes 5 6 7 6. Where the run is
    /// whole without that, as in 6 6 7 8, or a rank comes three times, nothing moves. An ace goes
    /// behind the king only if the queen is there too, so AD KD stays.
    /// </summary>
    [Theory]
    [InlineData("5C 6C 6C 7C 9D", "5C 6C 7C 6C 9D")]
    [InlineData("6C 6C 7C 8C", "6C 6C 7C 8C")]
    [InlineData("4C 5C 5C 6C 6C 9C", "4C 5C 6C 5C 6C 9C")]
    [InlineData("5C 6C 6C 6C 7C", "5C 6C 6C 6C 7C")]
    [InlineData("AC QC KC AD KD", "QC KC AC AD KD")]
    [InlineData("AH AH QH KH KH", "AH QH KH AH KH")]
    public void TheSpecialSortKeepsRunsTogether(string sorted, string expected)
    {
        var cards = Hands.Parse(sorted);
        Gin13PlayCardStage.SpecialSort(cards);
        Assert.Equal(expected, Hands.Write(cards));
    }

    [Fact]
    public void WithoutTheTableScreenAStageOnlyComplains()
    {
        using var world = new TestWorld();
        var stages = new Gin13GameStageMgr();
        // Each stage needs the screen, so playing one without it must log the error and not throw;
        // nor may EndStage at the end, after none could be played.
        for (var stage = eGameStage.eWaitRival; stage <= eGameStage.eEndEffect; stage++)
        {
            world.ExpectError("game_view = null", () => stages.PlayStage((int)stage));
        }

        world.AllowError("stage is null:9");
        world.ExpectError("没有对应的stage:9", () => stages.PlayStage(9));
        world.ExpectError("jiesuan_view = null", () => Assert.False(GameStageUtil.CheckJieSuanView()));
        stages.EndStage();
    }

    [Fact]
    public void TheHandCanBeSortedBySuitWithoutTheServer()
    {
        using var game = Game.AtTable(new RoundScript { Hands = ["KH 2S 3D AH 5C 6C 6C 7C QH 9D 4S JD 2H"], WildRank = 8 });
        Gin13PlayCardStage.SortCards();
        // The suits come as clubs, diamonds, spades, hearts. The second 6C goes behind the run 5C
        // 6C 7C, and the ace of hearts behind the king although 2H is in the hand.
        Assert.Equal("5C 6C 7C 6C 3D 9D JD 2S 4S 2H QH KH AH", game.Hand);
    }

    [Fact]
    public void TheWinnerIsToldToWaitUntilAllHaveShown()
    {
        // Three players, so there are others whose hands the winner has to wait for after
        // declaring.
        using var game = Game.AtTable(new RoundScript { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 }, players: 3);
        game.PickClosed();
        game.Declare();
        game.UntilStage(eGameStage.eDeclare);
        game.Run(0.6f);
        Assert.Equal(Localization.GetStr("TIPS_PJ_009"), game.Text(Assert.Single(game.FindAll("waitrivaltxt"))));

        game.UntilStage(eGameStage.eEndEffect);
        Assert.False(game.IsShown("waitrivaltxt"));
    }

    [Fact]
    public void APoolDealEndsAfterTwoSecondsWithTheLostPointsCleared()
    {
        using var game = AtEndOfRound(() => new Gin13PoolEntry());
        // The list holds on to the player objects, so the same ones are summed before and after
        // the points are cleared.
        var players = game.Session.Players.ToList();
        game.Run(1.9f);
        Assert.Equal((eGameStage.eEndEffect, 20), (game.Stage, players.Sum(player => player.mLostPoint)));
        game.Run(0.2f);
        Assert.Equal((eGameStage.eEnterGame, 0), (game.Stage, players.Sum(player => player.mLostPoint)));
    }

    [Fact]
    public void ATournamentRoundClosesTheTableAndAsksForTheRanking()
    {
        using var game = AtEndOfRound(() => new Gin13PRIXEntry());
        game.UntilStage(eGameStage.eJieSuan);
        game.Frames();
        // The table is gone by the settlement, and the ranking has been asked for exactly once.
        Assert.Null(game_view.mIns);
        Assert.Equal(100, game.Server.Requests.Of<gin.role.PrixRankC2S>(eMsgId.CMD_C2S_ROLE_PRIX_RANK).Single().gameType);
    }

    [Fact]
    public void InTheTutorialTheSettlementWaitsForTheLesson()
    {
        using var game = AtEndOfRound(() => new Gin13Entry());
        // Keeps the server's call for the next round away, so that it can't interfere while the
        // settlement is held back for 6.8 seconds.
        game.Server.Faults.Withhold(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND);
        var bus = new BusLog(eMsg.eTutorialTriggerFromLocal, eMsg.eJiesuanViewOpen);
        tutorialManager.Instance.MarkTutorialBegin();
        game.Run(6.8f);
        // Only the lesson's trigger was sent; the settlement opens as soon as the lesson answers
        // with eTutorialTriggerToLocal.
        Assert.Equal([eMsg.eTutorialTriggerFromLocal], bus.Heard.Select(post => post.Id));

        MsgMgr.Instance.SendMsg(eMsg.eTutorialTriggerToLocal);
        Assert.Equal(eMsg.eJiesuanViewOpen, bus.Heard[^1].Id);
    }

    [Fact]
    public void TheCountdownStageCountsTheAnnouncedSeconds()
    {
        using var game = Game.AtTable();
        game.Session.mNotifyBeginData!.countdown = 3;
        var stage = new Gin13CountDownStage();
        stage.begin();
        // Read in the middle of each second, at 0.5, 1.5, 2.5 and 3.5: after three seconds the
        // text stays at 1 and doesn't go to 0 until end hides it.
        foreach (var second in new[] { "3", "2", "1", "1" })
        {
            game.Run(0.5f);
            Assert.Equal(second, game.Text("NotifyBegin_txt"));
            game.Run(0.5f);
        }

        stage.end();
        Assert.False(game.IsShown("NotifyBegin_txt"));
    }

    /// <summary>
    /// Starts in the lobby because the entry has to be registered before the player sits down. The
    /// rival begins and drops, so the round ends without a move by the player. The caller disposes
    /// the game.
    /// </summary>
    private static Game AtEndOfRound(Func<GameEntryBase> entry)
    {
        var game = Game.InLobby();
        TableRoutes.Instance.Add([PlayMethodType.Play_13], entry);
        game.SitDown(RivalDrops);
        game.UntilStage(eGameStage.eEndEffect);
        return game;
    }
}
