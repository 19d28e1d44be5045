/*
 * Plays single hands of a PattiRound with fixed cards, without server or clock. Round builds the
 * hand, deals and gives out the first turn; the tests then make moves by role id and read the
 * results from the round's properties and its queue of notices. TakeNotices empties that queue, so
 * many tests call it once to drop what came before the move they are about. The Raise helper
 * empties it too, while TurnOf and Balances only read a list already taken.
 */
using Baithak.Practice.TeenPatti;
using gin.game;

namespace Baithak.Practice.Tests.TeenPatti;

public sealed class PattiRoundTests
{
    /// <summary>
    /// With a boot of 100 the opening stake is 100 for a blind player and 200 for one who has seen
    /// the cards.
    /// </summary>
    private static readonly PattiLimits Limits = new(Boot: 100, MaxChaal: 8, MaxPot: 20, Blinds: 3);

    [Fact]
    public void TheBootOpensThePotAndThePlayerAfterTheDealerHasTheFirstTurn()
    {
        // The last seat given is the dealer, here "c". The turn wraps from position 3 to "a" at 0,
        // and the empty position 2 does no harm.
        var round = Round(("a", 0, "2C 2D 2S"), ("b", 1, "AH KH QH"), ("c", 3, "5C 7D 9S"));
        var notices = round.TakeNotices();

        var begin = (GemeBegin)notices.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI).Body;
        // Three boots of 100 make the pot of 300, and each balance falls from 10,000 to 9,900.
        Assert.Equal((100, 300, "c"), (begin.basic, begin.prizePool, begin.banker_id));
        Assert.Equal([9_900, 9_900, 9_900], Balances(notices));
        Assert.Equal("a", TurnOf(notices));
    }

    [Fact]
    public void TheAmountFollowsStakeSightAndMultipleAndTheStakeFollowsTheAmount()
    {
        var round = Round(("a", 0, "2C 2D 2S"), ("b", 1, "AH KH QH"), ("c", 2, "5C 7D 9S"));
        round.TakeNotices();

        // A blind bet of twice the stake costs 200 and makes 200 the new stake.
        Assert.True(round.Bet("a", 2));
        Assert.Equal(200, Raise(round).gold);
        Assert.True(round.See("b"));
        Assert.True(round.Bet("b", 1));
        // Kept in a variable because reading the raise empties the queue. Having seen, "b" pays
        // twice the stake of 200, so 400, and the pot is 300 + 200 + 400 = 900. The stake stays
        // 200, as a seen bet counts for half.
        var raise = Raise(round);
        Assert.Equal((400, true, 900), (raise.gold, raise.mingBrand, raise.prizePool));
        Assert.Equal(200, round.Stake);
    }

    [Fact]
    public void RequestsOutOfTurnOrOfAnyoneUnknownChangeNothing()
    {
        var round = Round(("a", 0, "2C 2D 2S"), ("b", 1, "AH KH QH"), ("c", 2, "5C 7D 9S"));
        round.TakeNotices();

        // It is the turn of "a", so bets and packs by others fail, and no side show is open for
        // "a" to answer. A refused request returns false, queues no notice and leaves the pot
        // alone.
        Assert.False(round.Bet("b", 1));
        Assert.False(round.Pack("c"));
        Assert.False(round.Bet("stranger", 1));
        Assert.False(round.See("stranger"));
        Assert.False(round.Answer("a", accept: true));
        Assert.Empty(round.TakeNotices());
        Assert.Equal(300, round.Pot);
    }

    [Fact]
    public void DoublingStopsAtTheStakeCapAndTheBlindsLimitMakesAPlayerSee()
    {
        var round = Round(("a", 0, "2C 2D 2S"), ("b", 1, "AH KH QH"));
        round.TakeNotices();
        // Two doublings take the stake from 100 to 200 to 400. The third asks for double again but
        // is held to the stake, so it stays 400.
        foreach (var player in (string[])["a", "b", "a"])
        {
            round.Bet(player, 2);
        }

        Assert.Equal(400, round.Stake);
        Assert.False(round.MayDouble);
        // Asking for double at the cap is not refused; it is charged as a single bet of 400.
        round.Bet("b", 2);
        Assert.Equal(400, Raise(round).gold);
        Assert.Equal(400, round.Stake);

        // This is the third blind bet of "a", the number that Blinds allows. The table is told
        // that "a" has looked, but the cards themselves are addressed to "a" alone.
        round.Bet("a", 1);
        var notices = round.TakeNotices();
        Assert.Contains(notices, notice => notice is { Id: eMsgId.CMD_S2C_GMAE_IS_WATCH, Body: RetWatchPocker { role: "a" } });
        Assert.Contains(notices, notice => notice is { Id: eMsgId.CMD_S2C_GAME_MING_CARD_POCKER, To: "a" });
    }

    [Fact]
    public void AShowWithTwoLeftComparesAndEndsTheHandWithBothHandsOpen()
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"));
        round.TakeNotices();

        // With two players left a compare needs no consent and no seen cards. The blind asker pays
        // the stake of 100, and the better hand wins at once.
        Assert.True(round.AskCompare("a", 1));
        var notices = round.TakeNotices();
        var compare = (RetRatioCard)notices.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_RATIO_CARD).Body;
        Assert.Equal(("a", "b", "b", 100), (compare.ratioRole, compare.otherRole, compare.winer, compare.money));
        var end = (AllRolePockers)notices.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_TEENPATTI_END).Body;
        Assert.Equal(("b", false, 2), (end.winer, end.force, end.packers.Count));
        // Both hands are opened in the end notice, so the private notice that shows cards in a
        // side show is not sent.
        Assert.DoesNotContain(notices, notice => notice.Id == eMsgId.CMD_S2C_GAME_GET_POKER);
        Assert.Equal((int)PattiCategory.PureSequence, end.packers.Single(shown => shown.role == "b").cardType);
    }

    [Fact]
    public void ASideShowNeedsBothSeenAndThenShowsEachOnlyTheOthersCards()
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"));
        round.Bet("a", 1);
        round.See("b");
        round.TakeNotices();

        // The player before "b" is still blind, so the request fails. The turn is announced again,
        // which leaves "b" free to make another move.
        Assert.False(round.AskCompare("b", 1));
        Assert.Equal("b", TurnOf(round.TakeNotices()));

        // Looking at one's cards is allowed out of turn, unlike betting or packing.
        round.See("a");
        round.TakeNotices();
        Assert.True(round.AskCompare("b", 1));
        var asked = round.TakeNotices();
        var info = (RatioCardInfo)asked.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO).Body;
        Assert.Equal(("b", "a"), (info.roleId, info.otherRole));
        // Everyone hears who asked whom, but the question itself goes only to "a". Until it is
        // answered the asker cannot bet.
        Assert.Equal("a", asked.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_SHOWASK).To);
        Assert.False(round.Bet("b", 1));

        Assert.True(round.Answer("a", accept: true));
        var notices = round.TakeNotices();
        var shown = notices.Where(notice => notice.Body is RetPoker).Select(notice => (notice.To, ((RetPoker)notice.Body).role));
        // Each pair is the receiver and the owner of the cards shown: "b" gets those of "a", and
        // "a" those of "b". The third player is shown neither.
        Assert.Equal([("b", "a"), ("a", "b")], shown);
        // The loser of a side show packs, and play goes on after the asker.
        Assert.True(round.Find("a")!.Packed);
        Assert.Equal("c", TurnOf(notices));
    }

    /// <summary>Seen, "b" bets twice the stake of 100; a doubled side show costs twice that, as his panel showed when he asked.</summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 400)]
    public void AnAcceptedSideShowCostsWhatItWasAskedAt(int multiple, int cost)
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"));
        round.See("a");
        // Having seen, "a" pays 200 at the stake of 100, which brings the pot from 300 to 500
        // before the side show.
        round.Bet("a", 1);
        round.See("b");
        round.TakeNotices();

        Assert.True(round.AskCompare("b", multiple));
        Assert.True(round.Answer("a", accept: true));
        var compare = (RetRatioCard)round.TakeNotices().Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_RATIO_CARD).Body;
        // The asked multiple must survive until the answer: at 2 the cost is 400 and the pot 900.
        // The balance then shows that "b" paid the boot and this cost once each.
        Assert.Equal((cost, 500 + cost), (compare.money, compare.prizePool));
        Assert.Equal(10_000 - 100 - cost, round.Find("b")!.Balance);
    }

    [Fact]
    public void ARefusedSideShowGivesTheAskerTheTurnAgain()
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"));
        round.See("a");
        round.Bet("a", 1);
        round.See("b");
        round.TakeNotices();
        // Noted so that the turn given back can be shown not to count as a new betting round.
        var bettingRound = round.Round;

        round.AskCompare("b", 1);
        Assert.True(round.Answer("a", accept: false));
        var notices = round.TakeNotices();
        Assert.False(((OthervalAttitude)notices.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE).Body).agreeStat);
        Assert.Equal("b", TurnOf(notices));
        // A refused side show costs the asker nothing: the pot is still three boots and the 200
        // bet by "a".
        Assert.Equal(500, round.Pot);

        // Asked again on the same turn, it is not put to "a" again; on a later turn it may be. The turn given back is the same
        // betting round.
        Assert.False(round.AskCompare("b", 1));
        Assert.DoesNotContain(round.TakeNotices(), notice => notice.Id == eMsgId.CMD_S2C_GAME_SHOWASK);
        Assert.Equal(bettingRound, round.Round);
        // A full circle of bets brings the turn back to "b", and with it the right to ask "a" once
        // more.
        Assert.True(round.Bet("b", 1));
        Assert.True(round.See("c"));
        Assert.True(round.Bet("c", 1));
        Assert.True(round.Bet("a", 1));
        Assert.True(round.AskCompare("b", 1));
    }

    /// <summary>
    /// Whoever of the two leaves in the middle of a side show, it is refused and the table moves on: the asker, still in, is given
    /// his turn again as after a refusal; or the turn goes on past the asker who left.
    /// </summary>
    [Theory]
    [InlineData("a", "b")]
    [InlineData("b", "c")]
    public void LeavingInTheMiddleOfASideShowRefusesItAndPassesTheTurnOn(string leaver, string turnAfter)
    {
        // Four players keep the hand going after one leaves; with fewer, the leaver could bring it
        // close to its end.
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"), ("d", 3, "3C 4D 8S"));
        round.See("a");
        round.Bet("a", 1);
        round.See("b");
        Assert.True(round.AskCompare("b", 1));
        round.TakeNotices();

        // The open question must be closed as well as the leaver packed, or the table would wait
        // for an answer that cannot come.
        round.Leave(leaver);
        var notices = round.TakeNotices();
        Assert.False(((OthervalAttitude)notices.Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE).Body).agreeStat);
        Assert.Null(round.SideShow);
        Assert.Equal((turnAfter, turnAfter), (TurnOf(notices), round.Turn!.RoleId));
        // A bet that is accepted proves that the side show no longer blocks the turn.
        Assert.True(round.Bet(turnAfter, 1));
    }

    [Fact]
    public void ThePotLimitEndsTheHandByForceWithTheBestHandStillIn()
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"));
        // Packing first leaves "b" and "c" to bet against each other, and keeps the cards of "a"
        // out of the end notice.
        round.Pack("a");
        // Nobody packs or asks for a show here, so only the pot limit can end this loop.
        while (!round.IsOver)
        {
            round.Bet(round.Turn!.RoleId, 2);
        }

        var end = (AllRolePockers)round.TakeNotices().Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_TEENPATTI_END).Body;
        // The set of twos beats the pure sequence, and force marks an end that no player asked
        // for.
        Assert.Equal(("c", true), (end.winer, end.force));
        Assert.Equal(["b", "c"], end.packers.Select(shown => shown.role).Order());
        Assert.True(round.Pot >= Limits.PotLimit);
    }

    [Fact]
    public void TheLastOneInWinsThePotLessTheCommissionOnWhatTheOthersLost()
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"));
        round.Bet("a", 1);
        round.Pack("b");
        round.Pack("c");

        Assert.Equal("a", round.Winner!.RoleId);
        // The others lost a boot each, 200 together, and the commission is 10 of that. The winner
        // takes the pot of 400 less the 200 put in and the 10, a gain of 190, so the changes sum
        // to minus the commission.
        Assert.Equal(10, round.Commission);
        Assert.Equal(new Dictionary<string, long> { ["a"] = 190, ["b"] = -100, ["c"] = -100 }, round.Settlement());
        var end = (AllRolePockers)round.TakeNotices().Single(notice => notice.Id == eMsgId.CMD_S2C_GAME_TEENPATTI_END).Body;
        // When all the others have packed, the winner's cards stay hidden.
        Assert.Empty(end.packers);
    }

    [Fact]
    public void ATimeOutPacksTheTurnHolderOrRefusesTheSideShow()
    {
        var round = Round(("a", 0, "5C 7D 9S"), ("b", 1, "AH KH QH"), ("c", 2, "2C 2D 2S"));
        // The result names the player whose time ran out, here the holder of the first turn.
        Assert.Equal("a", round.TimeOut()!.RoleId);
        Assert.True(round.Find("a")!.Packed);
    }

    /// <summary>
    /// Everyone starts with 10,000, and the last seat given deals. Begin has to come before
    /// FirstTurn, and the notices of both are still queued when the round is returned.
    /// </summary>
    private static PattiRound Round(params (string Id, int Pos, string Cards)[] seats)
    {
        var players = seats.Select(seat => new PattiPlayer(seat.Id, seat.Pos, 10_000)).ToList();
        var round = new PattiRound(Limits, players, [.. seats.Select(seat => new PattiHand(PattiDeck.Parse(seat.Cards)))], seats[^1].Id);
        round.Begin(gameId: 1, turnSeconds: 15);
        round.FirstTurn();
        return round;
    }

    /// <summary>
    /// Takes the latest raise, and throws if none was queued since the notices were last taken.
    /// </summary>
    private static RetRaise Raise(PattiRound round) =>
        (RetRaise)round.TakeNotices().Last(notice => notice.Id == eMsgId.CMD_S2C_GAME_RAISE).Body;

    /// <summary>
    /// The last turn notice counts, since one list can cover several moves.
    /// </summary>
    private static string TurnOf(List<PattiNotice> notices) =>
        ((RoundTeenPatti)notices.Last(notice => notice.Id == eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI).Body).role;

    /// <summary>
    /// In the order of the notices, which after the opening is one balance for each boot paid.
    /// </summary>
    private static int[] Balances(List<PattiNotice> notices) =>
        [.. notices.Select(notice => notice.Body).OfType<GoldCoinChange>().Select(change => change.gold)];
}
