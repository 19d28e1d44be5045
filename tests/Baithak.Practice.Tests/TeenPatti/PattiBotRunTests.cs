using Baithak.Practice.TeenPatti;
using gin.game;

namespace Baithak.Practice.Tests.TeenPatti;

public sealed class PattiBotRunTests
{
    /// <summary>A side show's question takes the asker's client over a second to show; a bot answers after it has.</summary>
    [Theory]
    [InlineData(false, 1, 2.5)]
    [InlineData(true, 2, 3.5)]
    public void ABotTakesItsTimeAndLongerOverASideShow(bool answering, double soonest, double latest)
    {
        Assert.Equal(soonest, PattiBot.Thinking(new Extreme(0), answering).TotalSeconds, 3);
        Assert.Equal(latest, PattiBot.Thinking(new Extreme(0.999_999), answering).TotalSeconds, 3);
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
        var (commission, hands, forced, compared, longest) = (0L, 0, 0, 0, 0);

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
            var moves = Play(round, chance);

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
        }

        Assert.Equal(190_000, balances.Values.Sum() + commission);
        Assert.True(hands >= 40 && compared > 0, $"{hands} hands, {compared} compares, {forced} forced");

        // A player who packs early waits for the bots to finish: no hand of theirs goes on for ever.
        Assert.True(longest <= 80, $"a hand of {longest} moves");
    }

    /// <returns>The moves made.</returns>
    private static int Play(PattiRound round, Random chance)
    {
        var moves = 0;
        for (; !round.IsOver; moves++)
        {
            Assert.True(moves < 1_000, "The hand does not end.");
            if (round.SideShow is var (_, asked))
            {
                Assert.True(round.Answer(asked.RoleId, PattiBot.AcceptsSideShow(asked, chance)));
                continue;
            }

            var me = round.Turn!;
            var move = PattiBot.Decide(round, me, chance);
            var done = move.Kind switch
            {
                PattiMoveKind.See => round.See(me.RoleId),
                PattiMoveKind.Bet => round.Bet(me.RoleId, move.Multiple),
                PattiMoveKind.Pack => round.Pack(me.RoleId),
                _ => round.AskCompare(me.RoleId, move.Multiple) || round.Bet(me.RoleId, 1) || round.Pack(me.RoleId),
            };
            Assert.True(done, $"{me.RoleId} could not {move}");
        }

        return moves;
    }
}

file sealed class Extreme(double value) : Random
{
    public override double NextDouble() => value;
}
