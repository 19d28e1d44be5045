/*
 * Whole rounds of rummy are played here against the practice server, with and without broken
 * connections. A RoundScript fixes the cards and the bots, Game seats the player, and SteadyPlayer
 * or single moves carry the round to its end. The client's stage, hand and balance are then
 * compared with the server's. Tests that cut the game socket either call ReconnectIfCut, to come
 * back at a chosen moment, or leave the heartbeat to notice. Most checks look at the next deal
 * too, since a badly restored table may only show there.
 */
using Baithak.Practice.Core;
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using Baithak.Practice.Wallet;
using static Baithak.Wire.eMsgId;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

public sealed class RummyRoundJourney
{
    /// <summary>A round with every kind of rival's move in it.</summary>
    private static readonly RoundScript BusyRound = Deals.ThreeMelds with
    {
        Bots = [new(Play: BotPlay.TakesOpenCard), new(Play: BotPlay.Drops), new(Play: BotPlay.Leaves), new(Play: BotPlay.Declares)],
    };

    /// <summary>
    /// The thirteen cards are melded from the start: two runs of three, a set of three eights and a
    /// set of four kings, 3 + 3 + 3 + 4. The 2D drawn from the pile is the spare fourteenth card,
    /// so the player can declare on the first turn.
    /// </summary>
    private static readonly RoundScript WonRound = new()
    {
        Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS KH"],
        Pile = "2D",
        WildRank = 9,
    };

    [Fact]
    public void ARoundRunsThroughEveryStageFromTheLobbyToTheNextDeal()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        game.SitDown(WonRound, players: 6);
        game.PickClosed();
        game.Declare();
        game.UntilText(Localization.GetStr("TIPS_PJ_009") + "...");
        game.UntilStage(eGameStage.eEndEffect);
        // The winnings are read while the end stage still runs, before the wait below takes the
        // session into the next round.
        var won = game.Session.mGameOverData!.totalWin;
        game.UntilFirstTurn();

        const string Began = "gameStage is begin:";
        // The last character of each such message is the stage's digit. The expected string is
        // therefore stages 0 to 7 of the first round followed by 0 to 3 of the next, with none
        // skipped or repeated.
        var stages = game.Logged.Where(entry => entry.Message.Contains(Began)).Select(entry => entry.Message[^1]);
        Assert.Equal("012345670123", string.Concat(stages));
        Assert.True(won > 0);
        AssertBalance(game, Currency.Chips, 20_000 + won);
        // The order counts here as well as the cards, because neither side is sorted.
        Assert.Equal(game.ServerRound!.Hand.Select(card => card.Code), game.Session.mCards.Select(card => card.mValue));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(RoleInfo.Instance.mAccountRsp!.token));
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 4, true)]
    [InlineData(3, 6, false)]
    public void RoundsAgainstSkilledBotsEndWithBothSidesAgreeing(int seed, int players, bool gems)
    {
        using var game = Game.AtTable(RoundScript.None, players, gems: gems, seed: seed);
        var currency = gems ? Currency.Gems : Currency.Chips;
        for (var round = 0; round < 2; round++)
        {
            // The balance is read anew for each round, as the second starts from what the first
            // left.
            var before = game.ServerBalance(currency);
            new SteadyPlayer(game).PlayRound();

            var result = game.Session.mGameOverData!;
            var points = result.settles.Single(settle => settle.id == game.RoleId).misc;
            // A winner gains the whole win, and a loser pays the points converted to currency. If
            // the points came to 600 chips, a balance of 20,000 would have to end at 19,400.
            var change = result.winerId == game.RoleId ? result.totalWin : -game.Session.GetGoldFromPoint(points);
            AssertBalance(game, currency, before + change);
            game.UntilFirstTurn();
        }
    }

    /// <summary>
    /// Each row cuts the socket after one kind of message. The play chooses how the round goes:
    /// "wins" uses the winning hand, and the others use the busy round, with the player staying
    /// away, dropping or just playing on. A kind listed twice is tried in both a lost and a won
    /// round.
    /// </summary>
    [Theory]
    [InlineData(CMD_S2C_GAME_NOTIFY_BEGIN)]
    [InlineData(CMD_S2C_GAME_BEGIN)]
    [InlineData(CMD_S2C_GAME_SORT_CARDS_RES)]
    [InlineData(CMD_S2C_GAME_TURN)]
    [InlineData(CMD_S2C_GAME_PICK)]
    [InlineData(CMD_S2C_GAME_DISCARD)]
    [InlineData(CMD_S2C_GAME_RIVAL_PICK)]
    [InlineData(CMD_S2C_GAME_RIVAL_DISCARD)]
    [InlineData(CMD_S2C_GAME_RIVAL_DROPED)]
    [InlineData(CMD_S2C_GAME_RIVAL_LEAVE)]
    [InlineData(CMD_S2C_GAME_RIVAL_SHOWTIME)]
    [InlineData(CMD_S2C_GAME_DECLARE_TURN)]
    [InlineData(CMD_S2C_GAME_RIVAL_DECLARE)]
    [InlineData(CMD_S2C_GAME_DECLARE)]
    [InlineData(CMD_S2C_GAME_OVER)]
    [InlineData(CMD_S2C_GAME_GOLD_COIN_CHANGE)]
    [InlineData(CMD_S2C_GAME_PREPARE_NEXT_ROUND)]
    [InlineData(CMD_S2C_GAME_FORCE_DISCARD, "away")]
    [InlineData(CMD_S2C_GAME_DROP_CUR_ROUND, "drops")]
    [InlineData(CMD_S2C_GAME_RIVAL_SHOWTIME, "wins")]
    [InlineData(CMD_S2C_GAME_DECLARE_TURN, "wins")]
    public void ASocketCutAfterEveryMessageOfAKindBringsBackTheSameTable(eMsgId kind, string play = "loses")
    {
        using var game = Game.InLobby();
        game.SkipHints();
        // The cuts are set up before the player sits down, so that the earliest messages of the
        // table are caught too. At most ten are made.
        var cuts = game.Server.Faults.CutAfter(Channel.Game, id => id == kind, times: 10);
        game.SitDown(play == "wins" ? WonRound : BusyRound, players: 5);
        // Looking every 0.1 seconds brings the player back soon after each cut, while the round is
        // still near the message under test.
        Tween.After(0.1f, ReconnectIfCut).Loop();
        new SteadyPlayer(game) { IsAway = play == "away", Drops = play == "drops" }.PlayRound();
        Assert.Equal(play == "wins", game.Session.mWiner == game.RoleId);

        game.UntilStage(eGameStage.eDealingCard);
        // Cutting stops once the next deal has begun, so the table can settle before it is
        // compared.
        cuts.Dispose();
        game.UntilFirstTurn();
        // The first entry is the sitting down and any further one is a return. Without this check
        // the test could pass with no cut made.
        Assert.True(game.Server.Requests.Of(CMD_C2S_GAME_ENTER).Count > 1);
        // Both hands are sorted, so this compares which cards are held and not how they are
        // arranged.
        Assert.Equal(game.ServerRound!.Hand.Select(card => card.Code).Order(), game.Session.OriCards.Order());
        AssertBalance(game, Currency.Chips, game.ServerBalance());
    }

    [Fact]
    public void TheHeartbeatNoticesACutAndPlayGoesOn()
    {
        using var game = Game.AtTable(BusyRound, players: 5);
        game.Server.Cut(Channel.Game);
        new SteadyPlayer(game).PlayRound();
        // One entry is for sitting down and one for the return, so the heartbeat must reconnect
        // exactly once.
        Assert.Equal(2, game.Server.Requests.Of(CMD_C2S_GAME_ENTER).Count);
    }

    [Fact]
    public void APlayerWhoComesBackDuringThePayoutSeesAllOfIt()
    {
        using var game = Game.AtTable(WonRound);
        DeclareAndLoseTheSocket(game);
        game.Run(9);
        ReconnectIfCut();

        game.UntilStage(eGameStage.eEndEffect);
        // The payout must still be running this long after the return, which shows that coming
        // back did not cut it short.
        game.Run(4);
        Assert.Equal((eGameStage.eEndEffect, game.RoleId), (game.Stage, game.Session.mGameOverData?.winerId));
        game.UntilFirstTurn();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerWhoComesBackAfterThePayoutIsShownTheResultList(bool othersPlayOn)
    {
        using var game = Game.AtTable(WonRound);
        DeclareAndLoseTheSocket(game);
        // A second person keeps the table going without the player, who then returns as a watcher.
        // Without one the variable is null, and nothing is disposed.
        using var other = othersPlayOn ? game.SeatAnotherPerson() : null;

        // Nothing reconnects by hand here. The limit of 30 leaves room for the heartbeat, which
        // can take up to 20 seconds.
        game.Until(() => jiesuan_view.mIns is not null, 30, "the result list");
        game.UntilFirstTurn();
        Assert.True(game.IsShown(nameof(jiesuan_view)) && jiesuan_view.mIns!.IsSelfWin());
        Assert.Equal(othersPlayOn, game.Session.isWatcher());
        Assert.Equal(game.ServerRound!.Hand.Select(card => card.Code).Order(), game.Session.OriCards.Order());
        AssertBalance(game, Currency.Chips, game.ServerBalance());
    }

    [Fact]
    public void ARebuildKeepsThePlayersOwnOrderAndIsSilent()
    {
        using var game = Game.AtTable(Deals.ThreeMelds with { Pile = "JC 4D" });
        game.PassTurn();
        game.PickOpen();
        // The moved card gives the hand an arrangement of the player's own, which a rebuild from
        // the server's order would lose.
        game.Session.ChangeCard(0, 7);
        game.Run(1);
        var hand = game.Hand;

        // The log must be listening before the cut, or the end of the rebuild could be missed. The
        // sounds are cleared next, so that any found later belong to the rebuild.
        var bus = new BusLog(eMsg.eRebuildGameEnd);
        game.Sounds.Clear();
        game.Server.Cut(Channel.Game);
        // A few frames let the client lose its socket first, because ReconnectIfCut does nothing
        // while two are still open.
        game.Frames(3);
        ReconnectIfCut();
        game.Until(() => bus.Heard.Count > 0);
        Assert.Empty(game.Sounds);
        game.Run(2);
        Assert.Equal((hand, hand), (game.Hand, game.Fan));
        // A discard that goes through shows that the restored turn can still be played.
        game.Discard("QD");
    }

    [Fact]
    public void ARefusedPickGoesBackToItsPile()
    {
        using var game = Game.AtTable(Deals.ThreeMelds with { OpenCard = "9C" });
        var (table, view) = (game.Session, game_view.mIns!);
        // The client accepts the pick at first, and the refusal comes from the server. The card
        // must then return, leaving 13 in the hand and one on the discard pile.
        Assert.True(table.SetCachePickCard(pickCardType.mDiscardPile, table.mTurn!.upCard));
        game.UntilText(NetErrorCode.GetNetErrorStr((int)ServerError.DiscardedJoker));
        game.Run(1);
        Assert.Equal((13, 1), (view.CardPos_tr.AllInChildren<GinPokeMono>().Count(), view.ThrowCardParent_tr.ChildCount));

        var left = view.RemainCard_txt.Text;
        // The real pick is held back for a second so that the error pushed after 0.7 reaches the
        // client first, while the pick is still unanswered.
        game.Server.Faults.Delay(CMD_C2S_GAME_PICK, TimeSpan.FromSeconds(1), times: 1);
        Assert.True(table.SetCachePickCard(pickCardType.mPile, table.mTurn.pileCard));
        game.Run(0.7f);
        game.Server.Push(CMD_S2C_GAME_PICK, new gin.game.PickCardRsp(), Channel.Game, error: ServerError.PickError);
        game.Frames(3);
        Assert.Equal((13, left), (view.CardPos_tr.AllInChildren<GinPokeMono>().Count(), view.RemainCard_txt.Text));
        Assert.False(view.circleBlure_tr.Active);
    }

    [Fact]
    public void APlayerWhoIsAwayIsPlayedForAndThenSentToTheLobby()
    {
        using var game = Game.AtTable(new RoundScript { Hands = [Deals.ThreeMeldsHand], WildRank = 9, PileSize = 10 });
        new SteadyPlayer(game) { IsAway = true }.PlayRound();
        game.UntilText(Localization.GetStr("OVERTIME_tips_2"));
        AssertBalance(game, Currency.Chips, game.ServerBalance());
    }

    [Fact]
    public void ALatecomerWatchesTheRunningRoundAndIsDealtIntoTheNext()
    {
        using var game = Game.InLobby();
        game.Script(BusyRound with { FirstPlayer = 1 });
        using var first = game.SeatAnotherPerson();
        // The other person's round gets time to start, so that the player arrives in the middle of
        // it.
        game.Run(14);

        game.SitDown(players: 5);
        game.UntilStage(eGameStage.ePlayCard);
        // A watcher holds no cards and has no points to lose by leaving.
        Assert.Equal((true, "", 0), (game.Session.isWatcher(), game.Hand, game.Session.GetExitLostPoint()));
        new SteadyPlayer(game).PlayRound();
        game.UntilFirstTurn();
        Assert.Equal((false, 13), (game.Session.isWatcher(), game.Session.mCards.Count));
    }

    /// <summary>The heartbeat would take up to 20 seconds to notice, by when the round has moved on from the moment under test.</summary>
    private static void ReconnectIfCut()
    {
        // A seated player has two sockets and a player in the lobby one, so a count of one here
        // means that the game's socket is gone. The Busy check matters because the repeating tween
        // may call this again during a reconnection.
        if (NetTraffic.Now is { Sockets: 1, Busy: false })
        {
            Gin13Rummy.Instance.AsynCloseWeb();
            Gin13Rummy.Instance.OnReConnect();
        }
    }

    private static void DeclareAndLoseTheSocket(Game game)
    {
        game.PickClosed();
        game.Declare();
        game.Server.Cut(Channel.Game);
    }

    /// <summary>
    /// The server's balance and the client's copy must both equal the expected value. Callers that
    /// pass the server's own balance are in effect testing only the client's copy.
    /// </summary>
    private static void AssertBalance(Game game, Currency currency, long expected)
    {
        var player = GameLobby.Instance.Player;
        Assert.Equal((expected, expected), (game.ServerBalance(currency), currency == Currency.Gems ? player.gem : player.gold));
    }
}
