using System.Globalization;
using Baithak.Practice.Rummy;
using Baithak.Practice.Wallet;
using Xunit.Abstractions;

namespace Baithak.Client.Tests.Endurance;

/// <summary>Round after round by pointer, for chips and gems, with visits to the lobby and logouts between them.</summary>
public sealed class ManyRoundsTests(ITestOutputHelper output) : IDisposable
{
    private const int ShortRun = 8;
    private const int FramesPerPicture = 300;
    private const int Bankroll = 50_000;
    private const string Name = "Asha";

    private readonly Game _game = Game.Start(RunSettings.Seed);
    private readonly Random _chance = new(RunSettings.Seed);
    private readonly List<Census> _atTable = [];
    private readonly List<Census> _inLobby = [];
    private int _frames;
    private int _wins;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryRoundEndsWithTheLedgersBalanceOnShowAndNothingPilesUp()
    {
        var rounds = RunSettings.Length ?? ShortRun;
        var longestVisit = Math.Max(2, rounds / 12);
        var logouts = 0;
        Func<string>? grownTypes = null;
        _game.LogIn(eLoginType.eFaceBook, Name);
        _game.SkipHints();
        _game.Step += DrawNowAndThen;
        while (_atTable.Count < rounds)
        {
            var currency = _inLobby.Count % 3 == 1 ? Currency.Gems : Currency.Chips;
            Visit(Math.Min(_chance.Next(1, longestVisit + 1), rounds - _atTable.Count), currency);
            _inLobby.Add(TakeCensus());
            grownTypes ??= _atTable.Count >= rounds / 2 ? Census.WatchTypes(_game.World) : null;

            // A logout releases most services, and would hide what they gather if it came after every visit.
            if (_inLobby.Count % 4 == 1 && _atTable.Count < rounds)
            {
                LogOutAndIn();
                logouts++;
            }
        }

        output.WriteLine($"{rounds} rounds ({_wins} won), {_inLobby.Count} visits, {logouts} logouts, {_frames} frames.");
        output.WriteLine($"More at the end than halfway: {grownTypes!()}");
        Report("round", _atTable);
        Report("lobby visit", _inLobby);
        AssertNoGrowth(_atTable);
        AssertNoGrowth(_inLobby);
    }

    /// <summary>
    /// Counts go up and down with the table and the deal, and caches fill early on. What leaks never comes down again, so it lifts the
    /// lowest of the late counts above the highest of the early ones.
    /// </summary>
    private static void AssertNoGrowth(List<Census> series)
    {
        var (early, late) = (series[..((series.Count + 1) / 2)], series.TakeLast(Math.Max(2, series.Count / 4)).ToList());
        (string Name, Func<Census, long> Of, long Slack)[] measures =
        [
            ("Nodes", census => census.Nodes, 0),
            ("Handlers", census => census.Handlers, 0),
            ("Tweens", census => census.Tweens, 0),
            ("Heap bytes", census => census.HeapBytes, 1 << 20),
            ("Process bytes", census => census.ProcessBytes, 48 << 20),
            ("Threads", census => census.Threads, 4),
        ];
        Assert.All(measures, measure => Assert.True(
            late.Min(measure.Of) <= early.Max(measure.Of) + measure.Slack,
            $"{measure.Name} grew from {early.Max(measure.Of)} to {late.Min(measure.Of)}."));
    }

    private void Visit(int rounds, Currency currency)
    {
        _game.Server.SetBalance(_game.RoleId, currency, currency == Currency.Gems ? 10 * Bankroll : Bankroll);
        _game.Server.Invoke(realm => realm.Feature<RummyFeature>().TableSize = _chance.Next(2, 7));
        _game.Click("_13card_tr");
        _game.Click(currency == Currency.Gems ? "TabGem_tr" : "TabGold_tr");
        _game.Click(currency == Currency.Gems ? "stake_4" : "stake_0");
        _game.UntilFirstTurn();
        for (var round = 0; round < rounds; round++)
        {
            PlayRound(currency);
        }

        _game.Click("BtnDown_tr");
        _game.Click("btnBack_tr");
        _game.Click("OkBtn_tr");
        _game.Find("_13card_tr");
        _game.Run(10);
        Assert.Equal((Booked(Currency.Chips), Booked(Currency.Gems)), (Shown("headCoinLabel_txt"), Shown("headGemLabel_txt")));
    }

    private void PlayRound(Currency currency)
    {
        // The steady player hardly ever beats the bots, so now and then the next deal is a winning one.
        if (_atTable.Count % 4 == 0)
        {
            _game.Script(RoundScript.None with { Hands = [RoundScript.WinningHand] });
        }

        var before = Booked(currency);
        new SteadyPlayer(_game) { UsesPointer = true, Drops = _chance.Next(10) == 0 }.PlayRound();

        var result = _game.Session.mGameOverData!;
        var won = result.winerId == _game.RoleId;
        var points = result.settles.Single(settle => settle.id == _game.RoleId).misc;
        var change = won ? result.totalWin : -_game.Session.GetGoldFromPoint(points);
        Assert.Equal(before + (currency == Currency.Gems ? change / 1000m : change), Booked(currency));
        _wins += won ? 1 : 0;

        _game.UntilFirstTurn();
        Assert.Equal(Booked(currency), Shown("Coin_txt"));
        _atTable.Add(TakeCensus());
    }

    private void LogOutAndIn()
    {
        var player = _game.RoleId;
        _game.Click("btnSetting_tr");
        _game.Click("btnFacebookLogout_tr");
        _game.LogIn(eLoginType.eFaceBook, Name);
        Assert.Equal((player, Booked(Currency.Chips)), (_game.RoleId, Shown("headCoinLabel_txt")));
    }

    private decimal Shown(string label) => decimal.Parse(_game.Text(label), CultureInfo.InvariantCulture);

    /// <summary>The sum of the player's entries in the ledger, to as many places as the screen shows.</summary>
    private decimal Booked(Currency currency)
    {
        var sum = _game.Server.Invoke(realm => realm.Ledger.History(_game.RoleId))
            .Where(entry => (entry.Purse == Purse.Chips) == (currency == Currency.Chips))
            .Sum(entry => entry.Amount);
        return currency == Currency.Gems ? sum / 1000m : sum;
    }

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
