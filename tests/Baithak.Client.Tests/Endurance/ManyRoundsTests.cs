using System.Diagnostics;
using Baithak.Practice.Wallet;
using Xunit.Abstractions;

namespace Baithak.Client.Tests.Endurance;

/// <summary>
/// Round after round by pointer at every table, for chips and gems, with sports bets, table switches, visits to the lobby and logouts
/// between them.
/// </summary>
public sealed class ManyRoundsTests(ITestOutputHelper output) : IDisposable
{
    private const int FramesPerPicture = 300;
    private const string Name = "Asha";

    private static readonly TableKind[] Rotation = Enum.GetValues<TableKind>();

    /// <summary>Twice round the tables: the first time fills the caches, and the second must hold no more.</summary>
    private static readonly int ShortRun = (2 * Rotation.Length) + 1;

    private readonly Game _game = StartTuned();
    private readonly Random _chance = new(RunSettings.Seed);
    private readonly List<(TableKind Table, int Players, Census Census)> _atTable = [];
    private readonly List<Census> _inLobby = [];
    private int _frames;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The C library's heap as the game's launcher tunes it. Left as it is, the many threads of a test run give it arenas that keep what
    /// the game frees, some 30 MB over 300 rounds, where the game's own process gives it back.
    /// </summary>
    private static Game StartTuned()
    {
        NativeHeap.Tune();
        return Game.Start(RunSettings.Seed);
    }

    [Fact]
    [LongTest(40)]
    public void EveryRoundEndsWithTheLedgersBalanceOnShowAndNothingPilesUp()
    {
        var rounds = RunSettings.Length ?? ShortRun;
        var longestVisit = Math.Max(1, rounds / 12);
        var (logouts, sportsBets) = (0, 0);
        var clock = Stopwatch.StartNew();
        Func<string>? grownTypes = null;
        var tables = new TableVisits(_game, _chance) { RoundEnded = table => _atTable.Add((table, PlayersAtTable(), TakeCensus())) };
        _game.LogIn(eLoginType.eFaceBook, Name);
        _game.SkipHints();
        tables.OpenTheTournament();
        _game.Step += DrawNowAndThen;

        // As the game does on a worker at its start, so that a screen first opened late does not count its compiled template.
        ClientApp.PrepareTemplates();
        var start = TakeCensus();
        while (_atTable.Count < rounds)
        {
            var table = Rotation[_inLobby.Count % Rotation.Length];
            tables.Visit(table, Math.Min(_chance.Next(1, longestVisit + 1), rounds - _atTable.Count));
            if (_inLobby.Count % 3 == 2)
            {
                tables.BetOnSports();
                sportsBets++;
            }

            _inLobby.Add(TakeCensus());
            grownTypes ??= _atTable.Count >= rounds / 2 ? Census.WatchTypes(_game.World) : null;

            // A logout releases most services, and would hide what they gather if it came after every visit.
            if (_inLobby.Count % 4 == 1 && _atTable.Count < rounds)
            {
                LogOutAndIn(tables);
                logouts++;
            }
        }

        output.WriteLine($"{rounds} rounds ({tables.Wins} won) in {clock.Elapsed:h\\:mm\\:ss}: {_inLobby.Count} visits, "
            + $"{tables.Switches} table switches, {sportsBets} sports bets, {logouts} logouts, {_frames} frames.");
        output.WriteLine($"Rounds at each table: {string.Join(", ", _atTable.CountBy(entry => entry.Table))}");
        output.WriteLine($"At the start: {start}");
        output.WriteLine($"More at the end than halfway: {grownTypes!()}");
        Report("round", [.. _atTable.Select(entry => entry.Census)]);
        Report("lobby visit", _inLobby);
        Assert.All(
            _atTable.GroupBy(entry => (entry.Table, entry.Players)),
            series => AssertNoGrowth([.. series.Skip(1).Select(entry => entry.Census)]));
        AssertNoGrowth(_inLobby[Rotation.Length..]);
        AssertNoSlowLeak(_inLobby[Rotation.Length..]);
    }

    /// <summary>
    /// Counts go up and down with the table and the deal, and caches fill early on. What leaks never comes down again, so it lifts the
    /// lowest of the late counts above the highest of the early ones.
    /// </summary>
    private static void AssertNoGrowth(List<Census> series)
    {
        if (series.Count == 0)
        {
            return;
        }

        var (early, late) = (series[..((series.Count + 1) / 2)], series.TakeLast(Math.Max(2, series.Count / 4)).ToList());
        (string Name, Func<Census, long> Of, long Slack)[] measures =
        [
            ("Nodes", census => census.Nodes, 0),
            ("Handlers", census => census.Handlers, 0),
            ("Tweens", census => census.Tweens, 0),
            ("Heap bytes", census => census.HeapBytes, 1 << 20),
            ("Threads", census => census.Threads, 4),
        ];
        Assert.All(measures, measure => Assert.True(
            late.Min(measure.Of) <= early.Max(measure.Of) + measure.Slack,
            $"{measure.Name} grew from {early.Max(measure.Of)} to {late.Min(measure.Of)}."));

    }

    /// <summary>
    /// Native memory in the lobby swings by some 10 MB with the moment of the census, more than a slow leak lifts it between the two
    /// halves; but the leak lifts the middle of the late counts, where a megabyte a visit shows as 15 MB over 300 rounds. A short run
    /// has too few visits for a middle.
    /// </summary>
    private static void AssertNoSlowLeak(List<Census> series)
    {
        if (series.Count < 16)
        {
            return;
        }

        var (before, after) = (Middle(series[..((series.Count + 1) / 2)]), Middle([.. series.TakeLast(series.Count / 4)]));
        Assert.True(after <= before + (8 << 20), $"Native bytes grew from {before >> 20} to {after >> 20} MB, the middle of each.");

        static long Middle(List<Census> part) => part.Select(census => census.NativeBytes).Order().ElementAt(part.Count / 2);
    }

    private void LogOutAndIn(TableVisits tables)
    {
        var player = _game.RoleId;
        _game.Click("btnSetting_tr");
        _game.Click("btnFacebookLogout_tr");
        _game.LogIn(eLoginType.eFaceBook, Name);
        Assert.Equal((player, tables.Booked(Currency.Chips)), (_game.RoleId, tables.Shown("headCoinLabel_txt")));
    }

    /// <summary>How many sit at the table, on which the number of nodes and tweens there depends.</summary>
    private static int PlayersAtTable() =>
        Gin13Rummy.Existing?.GetPlayerCount() ?? TeenPattiDataUtil.mData?.mPlayers.GetPlayers().Count ?? 0;

    private Census TakeCensus()
    {
        _game.ForgetHistory();
        _game.Server.Requests.Clear();
        return Census.Take(_game.World);
    }

    private void DrawNowAndThen(World world)
    {
        if (++_frames % FramesPerPicture == 0)
        {
            world.Renderer.Capture().Dispose();
        }
    }

    private void Report(string name, List<Census> series)
    {
        foreach (var (index, census) in series.Index().Where(entry => (entry.Index + 1) % Math.Max(1, series.Count / 20) == 0))
        {
            output.WriteLine($"After {name} {index + 1}: {census}");
        }
    }
}
