using Baithak.Practice.TeenPatti;
using gin.game;

namespace Baithak.Practice.Tests.TeenPatti;

public sealed class PattiBotRunTests
{
    /// <summary>
    /// A bot takes one to three and a half seconds over most moves and longer over some, as people do; over the answer to a side show,
    /// which the asker's client takes over a second to show, a second more.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 7.5)]
    [InlineData(true, 2, 8.5)]
    public void ABotTakesItsTimeAndVariesIt(bool answering, double soonest, double latest)
    {
        var chance = new Random(5);
        var times = Enumerable.Range(0, 2_000).Select(_ => PattiBot.Thinking(chance, answering).TotalSeconds).ToList();

        Assert.All(times, seconds => Assert.InRange(seconds, soonest, latest));
        Assert.InRange(times.Count(seconds => seconds > soonest + 3.5) / (double)times.Count, 0.1, 0.3);
        Assert.True(times.Max() - times.Min() > 4, $"{times.Min()} to {times.Max()} s");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void BotsPlayHandAfterHandAndTheChipsAddUp(int seed)
    {
        var chance = new Random(seed);
        var limits = new PattiLimits(Boot: 10, MaxChaal: 128, MaxPot: 1024, Blinds: 4);
        var balances = new Dictionary<string, long> { ["a"] = 50_000, ["b"] = 20_000, ["c"] = 80_000, ["d"] = 10_000, ["e"] = 30_000 };
        var (commission, hands, forced, compared, longest, bets, raised, sideShows) = (0L, 0, 0, 0, 0, 0, 0, 0);

        for (var hand = 0; hand < 300; hand++)
        {
            var seated = balances.Where(pair => pair.Value >= limits.Boot * 4).Select(pair => pair.Key).ToList();
            if (seated.Count < 2)
            {
                break;
            }

            var deck = PattiDeck.Shuffled(chance);
            var players = seated.Select((id, pos) => new PattiPlayer(id, pos, balances[id])).ToList();
            var dealt = players.Select((_, i) => new PattiHand(deck[(i * 3)..((i * 3) + 3)])).ToList();
            var round = new PattiRound(limits, players, dealt, seated[hand % seated.Count]);
            round.Begin(hand, 15);
            round.FirstTurn();
            var moves = Play(round, chance, ref bets, ref raised);

            var notices = round.TakeNotices();
            var changes = round.Settlement();
            Assert.Equal(0, changes.Values.Sum() + round.Commission);
            Assert.All(players.Where(player => player != round.Winner), loser => Assert.Equal(-loser.Contributed, changes[loser.RoleId]));
            Assert.All(notices.Select(notice => notice.Body).OfType<GoldCoinChange>(), change => Assert.True(change.gold >= 0));
            var last = notices.Last(notice => notice.Id == eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE);
            Assert.Equal(balances[round.Winner!.RoleId] + changes[round.Winner.RoleId], ((GoldCoinChange)last.Body).gold);

            foreach (var (id, change) in changes)
            {
                balances[id] += change;
            }

            (commission, hands, longest) = (commission + round.Commission, hands + 1, Math.Max(longest, moves));
            forced += round.Forced ? 1 : 0;
            compared += notices.Count(notice => notice.Id == eMsgId.CMD_S2C_GAME_RATIO_CARD);
            sideShows += notices.Count(notice => notice.Id == eMsgId.CMD_S2C_GAME_SHOWASK);
        }

        Assert.Equal(190_000, balances.Values.Sum() + commission);
        Assert.True(hands >= 40 && compared > 0 && sideShows > 0, $"{hands} hands, {compared} compares, {sideShows} side shows");

        // Not every bet is the least: some raise.
        Assert.InRange(raised / (double)bets, 0.1, 0.5);

        // A player who packs early waits for the bots to finish: no hand of theirs goes on for ever.
        Assert.True(longest <= 80, $"a hand of {longest} moves");
    }

    /// <returns>The moves made.</returns>
    private static int Play(PattiRound round, Random chance, ref int bets, ref int raised)
    {
        var moves = 0;
        for (; !round.IsOver; moves++)
        {
            Assert.True(moves < 1_000, "The hand does not end.");
            if (round.SideShow is var (_, asked, _))
            {
                Assert.True(round.Answer(asked.RoleId, PattiBot.AcceptsSideShow(asked, chance)));
                continue;
            }

            // The table's own move: one that the rules refuse packs the bot, which no bot should ask for.
            var me = round.Turn!;
            var move = PattiBot.Decide(round, me, chance);
            Assert.True(PattiBot.Play(round, me, move), $"{me.RoleId} could not {move}");
            raised += move is { Kind: PattiMoveKind.Bet, Multiple: 2 } ? 1 : 0;
            bets += move.Kind == PattiMoveKind.Bet ? 1 : 0;
        }

        return moves;
    }
}

file sealed class Extreme(double value) : Random
{
    public override double NextDouble() => value;
}
