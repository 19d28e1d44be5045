using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

/// <summary>
/// Seeded rounds at six seats, played through by the bots without the table's timers; the player's seat, the first, is a bot too. A
/// fair round lasts long enough for a player to find their way, and chance alone decides who wins it.
/// </summary>
public sealed class BotFairnessTests : ServerTest
{
    private const int Rounds = 200;
    private const int Seats = RummyTable.MaxPlayers;

    [Theory]
    [InlineData(null, true)]
    [InlineData(1.0, false)]
    public void AtTheUsualSkillEachSeatWinsItsShareAndThePlayerHasFiveTurns(double? skill, bool fair)
    {
        var (wins, turns) = Server.Invoke(realm =>
        {
            var rummy = realm.Feature<RummyFeature>();
            rummy.Bots = skill is { } set ? rummy.Bots with { Skill = set } : rummy.Bots;
            return Play(realm);
        });

        var figures = $"wins by seat {string.Join(", ", wins)}; the player's turns in the median round {Median(turns)}";
        Assert.True(wins.All(won => won is > Rounds / Seats - 14 and < Rounds / Seats + 14), figures);
        Assert.True(Median(turns) >= 5 == fair, figures);
    }

    private static (int[] Wins, List<int> Turns) Play(Realm realm)
    {
        var table = realm.Tables.Open(Stake.Find(realm.Config, GameType.Rummy, level: 0)!);
        var seats = realm.Bots.Regulars.Take(Seats).Select((bot, i) => new Seat(table, bot, i, ticket: "")).ToList();
        var (wins, turns, timer) = (new int[Seats], new List<int>(), new Timer());
        for (var round = 0; round < Rounds; round++)
        {
            RoundPlayer? winner = null;
            var play = new RummyRound(table, seats, RoundScript.None, timer.After, (_, won) => winner = won);
            play.Start(new NotifyBegin());
            while (winner is null)
            {
                timer.RunNext();
            }

            wins[winner.Seat.Position]++;
            turns.Add(play.Find(seats[0])!.Turns);
        }

        return (wins, turns);
    }

    private static int Median(List<int> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>A round runs one timer at a time, so the next one may run at once.</summary>
    private sealed class Timer
    {
        private Action? _next;

        public IDisposable After(TimeSpan delay, Action action)
        {
            _next = action;
            return new Cancel(() => _next = _next == action ? null : _next);
        }

        public void RunNext()
        {
            var next = _next ?? throw new InvalidOperationException("The round waits for nobody, yet has no winner.");
            _next = null;
            next();
        }
    }

    private sealed class Cancel(Action cancel) : IDisposable
    {
        public void Dispose() => cancel();
    }
}
