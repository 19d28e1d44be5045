using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Baithak.Practice.Wallet;
using gin.game;
using gin.role;
using Xunit.Abstractions;

namespace Baithak.Practice.Tests.Storage;

/// <summary>
/// Kills a practice server that runs as a process of its own, or the game that hosts one, at random moments, while players deposit,
/// withdraw, buy, transfer, collect their VIP bonus and cash-back, stake on sports, change their face, write mail and sit at every
/// game's table. After each kill the file must pass its own check, the books must balance and no pool entry or tournament fee may
/// have been booked without its game's prizes, as the stop voids the game; after the restart every balance is the
/// ledger's, every payment and change that the server acknowledged is there, once, and the game's preferences have kept every key.
/// <c>scripts/kill-run</c> runs the long form; with <c>KILL_GAME</c> naming the game's program, the game is killed.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int DepositRupees = 100;

    /// <summary>The name under which the player in the game's window signs in with Google.</summary>
    private const string WindowPlayer = "Kavya";

    /// <summary>What the player in the game's window withdraws, once red/black has left enough winnings.</summary>
    private const string WindowWithdrawal = "100";

    /// <summary>What the player in the game's window bets at red/black with the largest chip: two chips of ₹100.</summary>
    private const int WindowStake = 200 * Balances.Gem;

    /// <summary>
    /// Some more than the steps of the window's longest flow from the start to its first bet at red/black: the game is killed in one
    /// of them, or in one of the next few rounds at red/black, each of which is two steps.
    /// </summary>
    private const int WindowSteps = 16;

    /// <summary>Long enough for red/black to settle a round that the window has bet on.</summary>
    private static readonly TimeSpan RedBlackRound = TimeSpan.FromSeconds(35);

    /// <summary>A little longer than red/black takes bets in each round, so that the window's bets fall in every round.</summary>
    private static readonly TimeSpan RedBlackBetting = TimeSpan.FromSeconds(16);

    /// <summary>The deposit package that carries cash-back, and its tab.</summary>
    private const int CashBackRupees = 500;
    private const int CashBackTab = 2;
    private const string GemPackage = "diamond_2";

    /// <summary>The smallest withdrawal that the server pays.</summary>
    private const int Withdrawal = 100_000;

    /// <summary>The tables at which the players sit, one each, moving on by one seat at every kill.</summary>
    private static readonly GameType[] Tables =
        [GameType.RedBlack, GameType.TeenPatti, GameType.Rummy, GameType.Pool, GameType.Duel, GameType.Prix];

    private static readonly int Players = Tables.Length;

    /// <summary>The settlements that the player in the game's window asks for; a purchase's reason names its package.</summary>
    private static readonly string[] WindowKinds = ["deposit", "store", "withdrawal"];

    /// <summary>The key files that a server always has; the game adds its own.</summary>
    private static readonly string[] ServerKeyFiles = ["login-key.pem", "practice.db"];

    private readonly string _folder = Directory.CreateTempSubdirectory("baithak-kill-").FullName;
    private readonly Random _random = new(Read("KILL_SEED") ?? 1);
    private readonly Tally[] _tallies = [.. Enumerable.Range(0, Players).Select(_ => new Tally(Tally.Kinds))];
    private readonly ITestOutputHelper _output;
    private readonly HttpClient _web = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>The game's program, when the game is to be killed rather than a server of its own.</summary>
    private readonly string? _game = Environment.GetEnvironmentVariable("KILL_GAME") is { Length: > 0 } game ? game : null;

    /// <summary>Everything that the programs have printed.</summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _printed = [];

    /// <summary>
    /// What the programs have written to their error streams since the last look. Both write only the errors and exceptions that they
    /// log there, each exception with its stack, so that any line is a fault.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _errors = [];

    /// <summary>What no log may hold: tokens, payout details and the texts of mails.</summary>
    private readonly System.Collections.Concurrent.ConcurrentBag<string> _secrets = [];

    /// <summary>What the player in the game's window has asked for and been shown, over all the kills.</summary>
    private readonly Tally _window = new(WindowKinds);

    /// <summary>What the window was doing at each kill of the game.</summary>
    private readonly SortedDictionary<string, int> _killedWhile = [];

    /// <summary>The details that the player in the game's window gives the wallet.</summary>
    private readonly KillWindow.Contact _contact;

    private HashSet<string> _preferences = [];

    /// <summary>The window's flows attempted so far: a deposit, a withdrawal and a purchase in the store, in turn.</summary>
    private int _windowFlow;

    /// <summary>The withdrawals asked for in the window while the ledger held the winnings that they take.</summary>
    private int _windowWithdrawalsCovered;

    /// <summary>Whether the game has once kept the language and the guest's login that the test chose in its window.</summary>
    private bool _guestKept;

    /// <summary>Whether the guest has collected a sign-in bonus in the game's window, which the ledger shows.</summary>
    private bool _bonusCollected;

    /// <summary>The roles of the game's guest and of the player who signs in with Google in its window from the second start.</summary>
    private string? _guestRole;

    private string? _windowRole;

    /// <summary>The roles of the players whom the test plays itself.</summary>
    private readonly HashSet<string> _roles = [];

    /// <summary>Sports stakes asked for and taken; the server holds a stake until its match is played, and a kill gives it back.</summary>
    private int _stakesAsked;

    private int _stakesTaken;

    /// <summary>Runs in which a pool game was dealt, its entries held, and tournament fees held by a sign-up, when the kill came.</summary>
    private int _poolGamesDealt;

    private int _feesHeld;

    public KillTests(ITestOutputHelper output)
    {
        _output = output;
        _contact = new KillWindow.Contact(
            "Kavya Rao",
            $"97{_random.Next(10_000_000, 99_999_999)}",
            $"kavya.{_random.Next(1000, 9999)}@example.com",
            $"{_random.NextInt64(100_000_000_000, 999_999_999_999)}",
            $"HDFC0{_random.Next(100_000, 999_999)}");
        Array.ForEach([_contact.Phone, _contact.Mail, _contact.Account, _contact.Code], _secrets.Add);
    }

    private string ServerFolder => _game is null ? _folder : Path.Combine(_folder, "practice");

    private string DatabaseFile => Path.Combine(ServerFolder, "practice.db");

    private string PreferencesFile => Path.Combine(_folder, "preferences.json");

    [Fact]
    public async Task AServerKilledAtRandomMomentsLosesAndDoublesNothing()
    {
        var kills = Read("KILL_COUNT") ?? 3;
        var time = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            using var port = new ReservedPort();
            using var server = Start(port.Number);
            var endpoints = await EndpointsAsync(port.Number, server);
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(i => LogInAsync(endpoints, i, server)));
            CheckAgainstTheLedger(players);
            CheckTheWindowAgainstTheLedger();
            var window = new KillWindow(server);
            var guest = PlayInTheWindowAsync(window);

            using var stop = new CancellationTokenSource();
            var flows = players.Select((player, i) =>
                PlayAsync(player, players[(i + 1) % Players].RoleId, _tallies[i], Tables[(i + kill) % Players], kill, stop.Token));
            var running = Task.WhenAll(flows);

            // The first game lives until it has kept what was chosen in its window, so that every later kill has preferences to lose,
            // and has collected the guest's bonus.
            if (kill == 0)
            {
                await guest;
            }

            // Every fifth run lasts long enough for rounds to be settled, and may be killed as they are. The other kills of the game
            // fall in a step of its window's flow, chosen at random, so that every step is reached in some runs however long the
            // steps before it take on a busy machine, the rounds at red/black that end it among them.
            if (kill % 5 == 4)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(_random.Next(20_000, 60_000)));
            }
            else if (_game is null)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(_random.Next(300, 6000)));
            }
            else
            {
                await UntilStepAsync(window, guest, _random.Next(1, WindowSteps + 1));
                var watching = guest.IsCompleted ? RedBlackRound
                    : window.Step == KillWindow.WatchingRedBlack ? RedBlackBetting : TimeSpan.FromSeconds(3);
                await Task.Delay(TimeSpan.FromMilliseconds(_random.Next((int)watching.TotalMilliseconds)));
            }

            var killedWhile = window.Step;
            server.Kill();
            await server.WaitForExitAsync();
            await stop.CancelAsync();
            await running;
            await guest;
            Array.ForEach(players, player => player.Dispose());
            if (_game is not null)
            {
                _killedWhile[killedWhile] = _killedWhile.GetValueOrDefault(killedWhile) + 1;
            }

            Assert.Empty(LedgerAudit.Faults(DatabaseFile));
            Assert.Empty(LedgerAudit.LoneStakes(DatabaseFile));
            CheckNoErrors($"in the run that kill {kill + 1} ended");
            CheckPreferences();
            KeepTokens(players);
        }

        Assert.True(_game is null || _guestKept, "The game never kept the language and the guest chosen in its window.");
        Assert.True(_game is null || _bonusCollected, "The guest never collected the sign-in bonus in the game's window.");

        // The last kill's file is read by a server once more.
        using (var port = new ReservedPort())
        using (var server = Start(port.Number))
        {
            var endpoints = await EndpointsAsync(port.Number, server);
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(i => LogInAsync(endpoints, i, server)));
            CheckAgainstTheLedger(players);
            CheckTheWindowAgainstTheLedger();
            Array.ForEach(players, player => player.Dispose());
            server.Kill();
            await server.WaitForExitAsync();
        }

        CheckNoErrors("after the last kill");

        CheckLogsAndKeys();
        var settlements = LedgerAudit.LastSettlement(DatabaseFile);
        _output.WriteLine(
            $"{kills} kills of the {(_game is null ? "server" : "game")} in {time.Elapsed.TotalSeconds:F0} s, {settlements} settlements, "
            + $"{_preferences.Count} preferences kept; acknowledged of attempted: "
            + string.Join("; ", Tally.Kinds.Select(kind =>
                $"{kind} {_tallies.Sum(tally => tally.Acknowledged[kind])} of {_tallies.Sum(tally => tally.Attempted[kind])}"))
            + $"; sports stake {_stakesTaken} of {_stakesAsked}; pool games dealt {_poolGamesDealt}, tournament fees held {_feesHeld}"
            + "; by reason: " + string.Join(", ", LedgerAudit.Reasons(DatabaseFile).Select(reason => $"{reason.Key} {reason.Value}")));
        if (_game is not null)
        {
            _output.WriteLine(
                $"In the game's window, booked of attempted: {string.Join("; ", WindowKinds.Select(kind =>
                    $"{kind} {WindowEntries(kind)} of {_window.Attempted[kind]} (shown {_window.Acknowledged[kind]})"))}, "
                + $"{_windowWithdrawalsCovered} withdrawals asked with the winnings for them; "
                + $"killed while {string.Join(", ", _killedWhile.Select(step => $"{step.Key} {step.Value}"))}.");
        }
    }

    public void Dispose()
    {
        _web.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static int? Read(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

    private Process Start(int port)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (_game is null)
        {
            var program = Path.Combine(AppContext.BaseDirectory, "Baithak.Practice.dll");
            string[] arguments = [program, "--data", _folder, "--port", $"{port}", "--upload-port", "0", "--seed", $"{_random.Next()}"];
            Array.ForEach(arguments, start.ArgumentList.Add);
        }
        else
        {
            // The game puts its server on a free port, which the test reads from the system's list of sockets.
            Array.ForEach([_game, "--data-dir", _folder], start.ArgumentList.Add);
            start.Environment["BAITHAK_PRIVATE_SERVER"] = "1";
            start.Environment["SDL_AUDIO_DRIVER"] = "none";
        }

        var server = Process.Start(start)!;
        server.OutputDataReceived += (_, line) => _printed.Enqueue(line.Data ?? "");
        server.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                _printed.Enqueue(text);
                _errors.Enqueue(text);
                _output.WriteLine($"server: {text}");
            }
        };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        return server;
    }

    /// <summary>Fails, listing them, if the server or the game has logged an error or an exception since the last look.</summary>
    private void CheckNoErrors(string when)
    {
        var lines = _errors.ToList();
        _errors.Clear();
        Assert.True(
            lines.Count == 0,
            $"The {(_game is null ? "server" : "game")} logged errors {when}:\n{string.Join('\n', lines)}");
    }

    /// <summary>
    /// In the game's window, the first time, picks a language, which the preferences keep, plays as a guest, whose login they keep too,
    /// and collects the day's sign-in bonus. From the second start on, a player signs in with Google, for the guest may not buy in the
    /// store, and goes through a wallet flow on the real screens: a deposit, a withdrawal or a purchase in the chip store, in turn, each
    /// until it has been asked for, and each of which gives details that no log may hold. Every time, the player then sits at red/black
    /// and bets in every round, where a win leaves winnings to withdraw. It waits for each step to land, until the game is killed.
    /// </summary>
    private async Task PlayInTheWindowAsync(KillWindow window)
    {
        if (_game is null)
        {
            return;
        }

        try
        {
            await PlayTheWindowAsync(window);
        }
        catch (KillWindow.GameKilledException)
        {
            // The window's flow ends with the game.
        }
    }

    private async Task PlayTheWindowAsync(KillWindow window)
    {
        var game = window.Game;
        if (!_guestKept)
        {
            await window.UntilLoginAsync();
            await KillWindow.ClickAsync(_random.Next(2) == 0 ? "1088 682" : "1207 682", "640 388");
            await UntilAsync(game, () => PreferenceKeys() is { } keys && keys.Contains("LANGUAGE") && keys.Contains("LASTLOGIN"));
            _guestKept = !game.HasExited;
            await KillWindow.ClickAsync("640 597");
            await UntilAsync(game, () => LedgerAudit.Reasons(DatabaseFile).ContainsKey("sign-in bonus"));
            _bonusCollected = !game.HasExited;
            await window.BetAsync(KillWindow.SmallestChip);
            return;
        }

        await window.ToLobbyAsync(WindowPlayer);
        switch (_windowFlow % 3)
        {
            case 0:
                await window.OpenWalletAsync(_contact);
                await window.DepositAsync(() => Attempt("deposit"), () => _window.Acknowledged["deposit"]++);
                break;
            case 1:
                await window.OpenWalletAsync(_contact);
                var hasWinnings = WindowBalances().Winnings >= int.Parse(WindowWithdrawal, CultureInfo.InvariantCulture) * Balances.Gem;
                await window.WithdrawAsync(_contact, WindowWithdrawal, () =>
                {
                    Attempt("withdrawal");
                    _windowWithdrawalsCovered += hasWinnings ? 1 : 0;
                });
                break;
            default:
                await window.BuyAsync(() => Attempt("store"), () => _window.Acknowledged["store"]++);
                break;
        }

        await window.ToLobbyAsync(WindowPlayer);

        // A win at red/black is the only winnings that the player can come by in the window, and a withdrawal takes winnings. With
        // gems enough, the largest chip wins enough for one. The player bets in every round until the game is killed.
        await window.BetAsync(WindowChip());
        while (true)
        {
            await Task.Delay(RedBlackBetting);
            await window.BetAgainAsync(WindowChip());
        }

        string WindowChip() => WindowBalances().Gems >= WindowStake ? KillWindow.LargestChip : KillWindow.SmallestChip;
    }

    /// <summary>Counts an attempt of the window's flow, which gives way to the next flow only once it has been attempted.</summary>
    private void Attempt(string kind)
    {
        _window.Attempted[kind]++;
        _windowFlow++;
    }

    /// <summary>What the ledger says the player in the game's window holds, once the player has been seen.</summary>
    private Balances WindowBalances()
    {
        WindowEntries("deposit");
        return _windowRole is null ? default : LedgerAudit.Balances(DatabaseFile).GetValueOrDefault(_windowRole);
    }

    /// <summary>Waits until the window has begun a step of what it does since the game started, or has done it all.</summary>
    private static async Task UntilStepAsync(KillWindow window, Task flow, int step)
    {
        while (window.Steps < step && !flow.IsCompleted && !window.Game.HasExited)
        {
            await Task.Delay(50);
        }
    }

    /// <summary>How many settlements of a kind the ledger has booked for the player in the game's window.</summary>
    private int WindowEntries(string kind)
    {
        if (_windowRole is null)
        {
            var others = LedgerAudit.TokenSalts(DatabaseFile).Select(account => account.RoleId).Except(_roles).ToList();
            _guestRole ??= others.Count == 1 ? others[0] : null;
            _windowRole = others.Except([_guestRole]).SingleOrDefault();
        }

        return _windowRole is null ? 0 : LedgerAudit.EntriesOf(DatabaseFile, _windowRole)
            .Where(entry => entry.Reason == kind || (kind == "store" && entry.Reason.StartsWith("store ", StringComparison.Ordinal)))
            .Select(entry => entry.Id).Distinct().Count();
    }

    /// <summary>Every settlement that the window's player saw made is booked, and none that it did not ask for.</summary>
    private void CheckTheWindowAgainstTheLedger()
    {
        if (_game is null)
        {
            return;
        }

        foreach (var kind in WindowKinds)
        {
            Assert.InRange(WindowEntries(kind), _window.Acknowledged[kind], _window.Attempted[kind]);
        }
    }

    /// <summary>Waits until the game has done what was asked of it in its window, or has been killed.</summary>
    private static async Task UntilAsync(Process game, Func<bool> done)
    {
        var patience = Stopwatch.StartNew();
        while (!game.HasExited && !done())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(30), "A click in the game's window was not taken.");
            await Task.Delay(100);
        }
    }

    /// <summary>The ports on which the process listens, as <c>ss</c> lists them.</summary>
    private static async Task<IEnumerable<int>> PortsOfAsync(Process process)
    {
        using var ss = Process.Start(new ProcessStartInfo("ss", "-ltnpH") { RedirectStandardOutput = true })!;
        var lines = (await ss.StandardOutput.ReadToEndAsync()).Split('\n');
        return lines
            .Where(line => line.Contains($"pid={process.Id},", StringComparison.Ordinal))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3])
            .Select(address => int.Parse(address[(address.LastIndexOf(':') + 1)..], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Adds every token that the server has given out, the game's own guest's among them, which the test works out as the server does:
    /// the account's salt signed with a key drawn from the login key. The guest's install id, its only credential, is one too.
    /// </summary>
    /// <param name="players">Whose tokens are known, which shows that the others are worked out right.</param>
    private void KeepTokens(RawPlayer[] players)
    {
        using var rsa = RSA.Create();
        rsa.ImportFromPem(File.ReadAllText(Path.Combine(ServerFolder, "login-key.pem")));
        var signing = HKDF.DeriveKey(HashAlgorithmName.SHA256, rsa.ExportRSAPrivateKey(), 32, info: "tokens"u8.ToArray());
        var tokens = LedgerAudit.TokenSalts(DatabaseFile)
            .Select(account => $"{account.RoleId}.{Convert.ToHexStringLower(
                HMACSHA256.HashData(signing, Encoding.UTF8.GetBytes($"{account.RoleId}.{account.Salt}")))}")
            .ToList();
        Assert.All(players, player => Assert.Contains(player.Token, tokens));
        tokens.ForEach(_secrets.Add);

        if (File.Exists(Path.Combine(_folder, "install-id")))
        {
            _secrets.Add(File.ReadAllText(Path.Combine(_folder, "install-id")).Trim());
        }
    }

    /// <summary>
    /// No token, key, payout detail or mail text is in what the programs printed or in any log file that they wrote, and every file
    /// that holds a key, a credential, the preferences or the accounts is the owner's alone.
    /// </summary>
    private void CheckLogsAndKeys()
    {
        var key = File.ReadAllLines(Path.Combine(ServerFolder, "login-key.pem")).Where(line => line.Length >= 40 && !line.StartsWith('-'));
        var secrets = _secrets.Concat(key).Distinct().ToList();
        // The pictures that the game keeps are the only files that are neither logs nor where the secrets belong.
        var logs = Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories)
            .Where(file => !IsKeyFile(file))
            .Where(file => !file.EndsWith(".raster", StringComparison.Ordinal))
            .Select(file => (Name: file, Text: File.ReadAllText(file)))
            .Append((Name: "the programs' output", Text: string.Join('\n', _printed)))
            .ToList();
        foreach (var (file, text) in logs)
        {
            Assert.False(secrets.Exists(secret => text.Contains(secret, StringComparison.Ordinal)), $"{file} gives a secret away.");
        }

        _output.WriteLine($"{secrets.Count} secrets looked for in {logs.Count} logs of {logs.Sum(log => log.Text.Length)} characters.");

        Assert.True(secrets.Count > Players * 3, $"Only {secrets.Count} secrets were looked for.");
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var keys = Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories).Where(IsKeyFile).ToList();
        _output.WriteLine($"Key files: {string.Join(", ", keys.Select(file => Path.GetRelativePath(_folder, file)))}.");
        var expected = _game is null ? ServerKeyFiles : [.. ServerKeyFiles, "install-id", "keystore.key"];
        Assert.All(expected, name => Assert.Contains(keys, file => Path.GetFileName(file) == name));
        foreach (var file in keys)
        {
            Assert.True((File.GetUnixFileMode(file) & (UnixFileMode)0b000_111_111) == 0, $"{file} is open to others.");
        }
    }

    /// <summary>
    /// The files where the secrets belong: the server's login key and accounts, the game's key store, its install id (the guest's
    /// credential) and that id's spare copy, its saved login and its preferences.
    /// </summary>
    private static bool IsKeyFile(string path) => Path.GetFileName(path) is var name
        && (name.EndsWith(".pem", StringComparison.Ordinal) || name.EndsWith(".key", StringComparison.Ordinal)
            || name.StartsWith("practice.db", StringComparison.Ordinal) || name.StartsWith("install-id", StringComparison.Ordinal)
            || name is "preferences.json" or "logincache.txt");

    /// <summary>
    /// The preferences file is whole and has kept every key that it had. Once the game has kept what was chosen in its window, the
    /// file must be there.
    /// </summary>
    private void CheckPreferences()
    {
        if (_game is null)
        {
            return;
        }

        Assert.False(File.Exists(PreferencesFile + ".damaged"), "The preferences were damaged.");
        var keys = PreferenceKeys();
        Assert.True(keys is not null || !_guestKept, "The preferences file is gone.");
        Assert.Empty(_preferences.Except(keys ?? []));
        _preferences = keys ?? [];
    }

    /// <summary>The keys in the preferences file, or null if there is none.</summary>
    private HashSet<string>? PreferenceKeys()
    {
        if (!File.Exists(PreferencesFile))
        {
            return null;
        }

        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(PreferencesFile));
        return json.RootElement.EnumerateObject().Select(entry => entry.Name).ToHashSet();
    }

    private async Task<PracticeEndpoints> EndpointsAsync(int port, Process server)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            foreach (var listening in _game is null ? [port] : await PortsOfAsync(server))
            {
                if (await PracticeHost.FindAsync(listening) is { } endpoints)
                {
                    return endpoints;
                }
            }

            Assert.False(server.HasExited, "The program stopped as it started.");
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(2), "The server did not start.");
            await Task.Delay(100);
        }
    }

    /// <summary>A failed login says how the server stood and what it printed last, which is all there is to go on afterwards.</summary>
    private async Task<RawPlayer> LogInAsync(PracticeEndpoints endpoints, int i, Process server)
    {
        try
        {
            var player = await RawPlayer.LogInAsync(endpoints, $"kill-{i}", LoginType.Google);
            _secrets.Add(player.Token);
            lock (_roles)
            {
                _roles.Add(player.RoleId);
            }

            return player;
        }
        catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or HttpRequestException or IOException)
        {
            var state = server.HasExited ? $"had stopped with code {server.ExitCode}" : "was running";
            throw new InvalidOperationException(
                $"The login of kill-{i} failed; the server {state}, and printed last:\n{string.Join('\n', _printed.TakeLast(20))}", error);
        }
    }

    /// <summary>The server has just started, so nothing is held: each balance is the ledger's, and each count lies between what was
    /// acknowledged and what was attempted.</summary>
    private void CheckAgainstTheLedger(RawPlayer[] players)
    {
        var ledger = LedgerAudit.Balances(DatabaseFile);
        for (var i = 0; i < Players; i++)
        {
            var (info, tally) = (players[i].Login.playeinfo, _tallies[i]);
            Assert.Equal(ledger[info.roleId], new Balances(info.gold, (int)info.nonExtractableGem, (int)info.extractableGem));
            var entries = LedgerAudit.EntriesOf(DatabaseFile, info.roleId);
            foreach (var kind in Tally.Kinds)
            {
                var booked = entries.Where(entry => entry.Reason == kind && entry.Amount < 0 == Tally.Pays(kind))
                    .Select(entry => entry.Id).Distinct().Count();
                Assert.True(
                    booked >= tally.Acknowledged[kind] && booked <= tally.Attempted[kind],
                    $"Player {i} has {booked} of {kind} booked, {tally.Acknowledged[kind]} acknowledged and {tally.Attempted[kind]} "
                    + $"attempted, with {info.gem} gems.");
            }

            Assert.True(
                tally.Face < 0 || info.headInfo!.icon == tally.Face || info.headInfo.icon == tally.FaceAsked,
                $"The face {info.headInfo!.icon} is neither the acknowledged {tally.Face} nor the asked {tally.FaceAsked}.");
            tally.Face = tally.FaceAsked = info.headInfo.icon;
        }
    }

    /// <summary>
    /// Sits at the table, then deposits, withdraws, buys gems, sends gems to the next player, collects the VIP bonus and cash-back,
    /// stakes on a match, changes face, sends payout details and mail, and bets at red/black, until the server dies.
    /// </summary>
    /// <param name="kill">Odd runs sit at the tables for gems, whose wins are winnings that can be withdrawn.</param>
    private async Task PlayAsync(RawPlayer player, string next, Tally tally, GameType game, int kill, CancellationToken stop)
    {
        var random = new Random(_random.Next());

        // Gems stop at 32 bits, where a credit comes to nothing; the books can only show what was credited, so a player who has
        // come halfway there over a long run asks for no more.
        var credits = player.Login.playeinfo.gem < int.MaxValue / 2;
        RawSocket? table = null;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                // The tournament's table opens only while it runs, so its player keeps asking.
                table ??= await SitAsync(player, kill % 2 == 0 ? game : InGems(game));
                switch (random.Next(10))
                {
                    case 0 when credits:
                        // A free amount, or the package that carries cash-back, while it is still on offer.
                        var ask = random.Next(2) == 0
                            ? new RequestRechargeAddress { amount = DepositRupees, rechargeType = 0 }
                            : new RequestRechargeAddress { amount = CashBackRupees, rechargeType = CashBackTab };
                        var page = await player.Lobby.AskAsync<ResponseRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, ask);
                        if (page.url.Length == 0)
                        {
                            break;
                        }

                        _secrets.Add(page.url[(page.url.IndexOf("order=", StringComparison.Ordinal) + "order=".Length)..]);
                        tally.Attempted["deposit"]++;
                        using (var paid = await _web.PostAsync(page.url, new StringContent(""), stop))
                        {
                            tally.Acknowledged["deposit"] += paid.IsSuccessStatusCode ? 1 : 0;
                        }

                        break;
                    case 1 when credits:
                        var grant = await player.Lobby.AskAsync<ResultBuyToken>(
                            eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = GemPackage });
                        _secrets.Add(grant.token);
                        tally.Attempted[$"store {GemPackage}"]++;
                        var bought = await player.Lobby.AskAsync<ResultRecharge>(
                            eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN, new GameRecharge { token = grant.token });
                        tally.Acknowledged[$"store {GemPackage}"] += bought.result == 0 ? 1 : 0;
                        break;
                    case 2:
                        tally.Attempted["transfer"]++;
                        var sent = await player.Lobby.AskAsync<PlayerTransferRes>(
                            eMsgId.CMD_C2S_PLAYER_TRANSFER_PLAYER, new PlayerTransferReq { receiverRole = next, gem = 20_000 });
                        tally.Acknowledged["transfer"] += sent.success == TransferFeature.Sent ? 1 : 0;
                        break;
                    case 3:
                        tally.FaceAsked = random.Next(8);
                        var face = new SetPlayerInfo { avator = $"{tally.FaceAsked}" };
                        if ((await player.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_SET_PLAYER_INFO, face)).ErrorCode == 0)
                        {
                            tally.Face = tally.FaceAsked;
                        }

                        break;
                    case 4:
                        await SendDetailsAndMailAsync(player, next, random);
                        break;
                    case 5:
                        tally.Attempted["withdrawal"]++;
                        var payout = await player.Lobby.AskAsync<ResponsePayOut>(
                            eMsgId.CMD_C2S_ROLE_REQUEST_PAY, new RequestPayOut { payAmount = Withdrawal });
                        tally.Acknowledged["withdrawal"] += payout.retCode == WithdrawFeature.Paid ? 1 : 0;
                        break;
                    case 6 when credits:
                        tally.Attempted["vip bonus"]++;
                        var bonus = await player.Lobby.AskAsync<vipBonusRes>(eMsgId.CMD_C2S_GET_VIP_BONUS);
                        tally.Acknowledged["vip bonus"] += bonus.succ == 0 ? 1 : 0;
                        tally.Attempted["cash-back"]++;
                        var back = await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_GET_DEPOSIT_CASH_BACK_REQ);
                        tally.Acknowledged["cash-back"] += back.Success == CashBackFeature.Collected ? 1 : 0;
                        break;
                    case 7:
                        await StakeAsync(player, random);
                        break;
                    default:
                        if (game == GameType.RedBlack && table is not null)
                        {
                            var bet = new onceRaise { type = (onceRaise.RaiseType)random.Next(3), index = 0 };
                            await table.SendAsync(eMsgId.CMD_C2S_GAME_BLACKRED_BET, bet);
                        }

                        await player.Lobby.DrainAsync();
                        await (table?.DrainAsync() ?? Task.CompletedTask);
                        break;
                }
            }
        }
        catch (Exception error) when (error is IOException or HttpRequestException or TimeoutException or OperationCanceledException
            or InvalidOperationException or System.Net.WebSockets.WebSocketException)
        {
            // The server has died under the player's feet, as it was meant to.
        }

        if (game == GameType.Pool && table is not null && table.Seen.Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_BEGIN))
        {
            Interlocked.Increment(ref _poolGamesDealt);
        }
    }

    private static GameType InGems(GameType game) => game switch
    {
        GameType.Rummy => GameType.RummyGems,
        GameType.Pool => GameType.PoolGems,
        GameType.TeenPatti => GameType.TeenPattiGems,
        GameType.Duel => GameType.DuelGems,
        _ => game,
    };

    /// <summary>Takes a seat at the game's table, or at the tournament's if it runs, signing up while it takes entries.</summary>
    /// <returns>The table's socket, or null when there is no seat to be had.</returns>
    private async Task<RawSocket?> SitAsync(RawPlayer player, GameType game)
    {
        Frame match;
        if (game == GameType.Prix)
        {
            var signUp = await player.Lobby.AskAsync<PrixSignUpS2C>(
                eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, new PrixSignUpC2S { gameType = (int)game });
            _ = signUp.result == 0 ? Interlocked.Increment(ref _feesHeld) : 0;
            match = await player.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, new Match { gameType = (int)game });
        }
        else
        {
            match = await player.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_MATCH, RawPlayer.MatchRequest(game));
        }

        return match.ErrorCode == 0 ? await player.EnterAsync(WireCodec.Decode<MatchRsp>(match.Body)) : null;
    }

    /// <summary>Sends payout details and a mail, whose every number and text no log may hold.</summary>
    private async Task SendDetailsAndMailAsync(RawPlayer player, string next, Random random)
    {
        var details = new ChangePhoneMail
        {
            phone = $"98{random.Next(10_000_000, 99_999_999)}",
            accountNum = $"{random.NextInt64(100_000_000_000, 999_999_999_999)}",
            holderName = "Asha Kumari",
            IFSCCode = $"SBIN{random.Next(1_000_000, 9_999_999)}",
        };
        Array.ForEach([details.phone, details.accountNum, details.IFSCCode], _secrets.Add);
        await player.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, details);
        var letter = $"Meet at the usual table, code {random.NextInt64():x16}";
        _secrets.Add(letter);
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_PLAYER_SEND_MAIL, new SendMailReq { receiverRole = next, mailMsg = letter });
    }

    /// <summary>Stakes on a side of a match that takes bets; the server holds the stake until the match is played.</summary>
    private async Task StakeAsync(RawPlayer player, Random random)
    {
        var listed = await player.Lobby.AskAsync<WinningGoalsData>(
            eMsgId.CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, new WinningGoalsLabel { label = "", roleId = "" });
        var open = listed.data.Where(match => match.aForbidBet == 0 || match.bForbidBet == 0).ToArray();
        if (open.Length == 0)
        {
            return;
        }

        var match = open[random.Next(open.Length)];
        var bet = new WinningGoalsBetItem { raceId = match.raceId, label = match.label, betTarget = match.aForbidBet == 0 ? 1 : 2 };
        Interlocked.Increment(ref _stakesAsked);
        if ((await player.Lobby.AskAsync(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, bet)).ErrorCode == 0)
        {
            Interlocked.Increment(ref _stakesTaken);
        }
    }

    /// <summary>What one player has asked for and been told of, over all the kills.</summary>
    private sealed class Tally(string[] kinds)
    {
        public static readonly string[] Kinds = ["deposit", $"store {GemPackage}", "transfer", "withdrawal", "vip bonus", "cash-back"];

        public Dictionary<string, int> Attempted { get; } = kinds.ToDictionary(kind => kind, _ => 0);

        public Dictionary<string, int> Acknowledged { get; } = kinds.ToDictionary(kind => kind, _ => 0);

        public int Face { get; set; } = -1;

        public int FaceAsked { get; set; } = -1;

        /// <summary>Whether the kind of settlement takes money from the player rather than gives it.</summary>
        public static bool Pays(string kind) => kind is "transfer" or "withdrawal";
    }
}
