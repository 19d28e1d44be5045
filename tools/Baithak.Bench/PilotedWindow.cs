using Baithak.Desktop;
using static Baithak.Bench.Pilot;

namespace Baithak.Bench;

/// <summary>The game as a player starts it, with a pilot at the pointer. It prints what it finds as "name value" lines.</summary>
internal sealed class PilotedWindow(Errand errand, Servers servers) : Component
{
    public const string Command = "--window";
    /// <summary>Said with the system's monotonic clock in seconds, by which a profile of the start can be cut at that frame.</summary>
    public const string Ready = "ready";
    public const string PeakMemory = "peak";

    /// <summary>The milliseconds that the runtime spent compiling on all threads before the login's first frame, and the methods.</summary>
    public const string Compiling = "compiling";

    public const string Compiled = "compiled";

    /// <summary>Of <see cref="Compiling"/>, that on the game's own thread.</summary>
    public const string CompilingHere = "compiling_here";

    /// <summary>The processor time, in milliseconds, that the process and the game's thread had taken by the login's first frame.</summary>
    public const string Busy = "busy";

    public const string BusyHere = "busy_here";

    /// <summary>The VIP screen, whose rays turn behind its shield.</summary>
    public const string Vip = "vip";

    /// <summary>The tables whose share of a core <see cref="Errand.AtTable"/> takes, in the order visited.</summary>
    public static readonly string[] CpuTables = ["rummy", "teenpatti", "redblack"];

    /// <summary>Before the game's own options: the tables of <see cref="CpuTables"/> to visit, joined by commas.</summary>
    public const string TablesOption = "--tables";

    /// <summary>Rounds of each game in the memory run: ten, or fewer with BENCH_ROUNDS set, for a quicker look at the same path.</summary>
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("BENCH_ROUNDS"), out var rounds) && rounds > 0
        ? Math.Min(rounds, 10) : 10;

    private const double SettlingSeconds = 4;
    private const double IdleSeconds = 8;

    private string[] _tables = CpuTables;
    private double _idleSeconds = IdleSeconds;

    /// <summary>
    /// Whether each rest is told to the standard error as it begins, with the process, for a profiler to join it, and as it ends, each
    /// with its time on the system's monotonic clock: with BENCH_IDLE, or BENCH_TELL for every rest, the tables' too.
    /// </summary>
    private bool _tellsRests = Environment.GetEnvironmentVariable("BENCH_TELL") is not null;

    private IEnumerator<Action<InputRouter>?> _moves = null!;

    /// <summary>What the memory was made of at its peak, told to the standard error with each peak.</summary>
    private static MemoryCensus? _census;

    public static int Run(Errand errand, string[] options)
    {
        using var jitLog = Environment.GetEnvironmentVariable("BENCH_JIT") is null ? null : new JitLog();
        if (Environment.GetEnvironmentVariable("BENCH_WINDOW_FRAMES") is not null)
        {
            TellSlowestFrames();
        }

        // The figures of a run that went wrong would mean nothing.
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                Console.Error.WriteLine(entry.Detail is "" ? entry.Message : entry.Detail);
                Environment.Exit(1);
            }
        };
        using var census = errand is Errand.DrawArt or Errand.TenRoundsOfEach ? new MemoryCensus() : null;
        _census = census;
        var tables = CpuTables;
        if (options is [TablesOption, var named, .. var rest])
        {
            (tables, options) = (named.Split(','), rest);
        }

        return Options.Run(options, given => Launcher.Play(given, servers => new Node(nameof(PilotedWindow)) { KeptAcrossScenes = true }
            .Add(new PilotedWindow(errand, servers) { _tables = tables })));
    }

    /// <summary>
    /// With BENCH_WINDOW_FRAMES set, tells the standard error the window's slowest frames by the wall clock, from the one after the
    /// login's first, which ends the start, as the process ends: with the frames that the frame bench leaves out, those made while a
    /// reply is awaited.
    /// </summary>
    private static void TellSlowestFrames()
    {
        List<(double At, double Ms)> frames = [];
        var loginShown = 0.0;
        DesktopGame.FrameTimed += spent =>
        {
            if (ClientApp.IsLoading)
            {
                return;
            }

            if (loginShown == 0)
            {
                loginShown = Monotonic.Seconds;
                return;
            }

            frames.Add((Monotonic.Seconds - loginShown, spent.TotalMilliseconds));
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Figures.Remark(
            $"the window's slowest of {frames.Count} frames after the login's first: "
            + string.Join(", ", frames.OrderByDescending(frame => frame.Ms).Take(5).Select(Told)) + " from it");

        static string Told((double At, double Ms) frame) => $"{frame.Ms:0.0} ms at {frame.At:0.00}";
    }

    protected override void OnStart() => _moves = InTurn(
        SayReadyOnceShown,
        () => Until(() => PointOn(Visit.GuestButton) is not null, "the login screen"),
        AsAPlayerWhoHasAnsweredTheOffers,
        () => errand switch
        {
            Errand.Idle => Idle(),
            Errand.TenRoundsOfEach => TenRoundsOfEach(),
            Errand.AtTable => AtTables(),
            Errand.DrawArt => Until(() => AssetStore.Current.Pictures.Progress == 1, "the art").Concat(Wait(1)),
            _ => Visit.LogIn(),
        },
        () => Peak("", PeakWorkingSet)).GetEnumerator();

    protected override void OnUpdate()
    {
        if (_moves.MoveNext())
        {
            _moves.Current?.Invoke(Node.World.Input);
        }
        else
        {
            App.Quit();
        }
    }

    /// <summary>
    /// The start ends when the login's first frame is on the screen: the first frame shown without the loading screen, which the login
    /// takes down as it is made. Its button is found by the pointer only in the next frame, from what this one drew.
    /// </summary>
    private static Moves SayReadyOnceShown()
    {
        DesktopGame.FrameShown += SayReady;
        return [];

        static void SayReady()
        {
            if (ClientApp.IsLoading)
            {
                return;
            }

            DesktopGame.FrameShown -= SayReady;
            JitLog.On = false;
            Say(Ready, Monotonic.Seconds);
            Say(Compiling, System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
            Say(Compiled, System.Runtime.JitInfo.GetCompiledMethodCount());
            Say(CompilingHere, System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
            Say(Busy, Environment.CpuUsage.TotalTime.TotalMilliseconds);
            Say(BusyHere, FrameClock.ThreadTime.TotalMilliseconds);
        }
    }

    /// <summary>The lesson's offer and the sign-in week would stand between lobby and table, as in the tests' games.</summary>
    private Moves AsAPlayerWhoHasAnsweredTheOffers()
    {
        Prefs.SetString(GameLobby.mFirstBeginKey_13Rummy, "false");
        servers.Practice?.Invoke(realm => realm.Feature<Baithak.Practice.Events.SignInFeature>().Offers = false);
        return [];
    }

    private static Moves Say(string name, double value)
    {
        Console.WriteLine($"{name} {value}");
        return [];
    }

    /// <summary>
    /// The login screen, each screen where nothing moves, opened from the lobby and closed, the VIP screen, a Teen Patti table where the
    /// player sits alone and waits for others, and the window minimised; with BENCH_IDLE set to some of their names, joined by commas,
    /// only those, each for as many seconds as BENCH_IDLE_SECONDS says if it is set, for a closer look at one screen.
    /// </summary>
    private Moves Idle()
    {
        var named = Environment.GetEnvironmentVariable("BENCH_IDLE")?.Split(',') ?? [];
        _tellsRests |= named.Length > 0;
        if (double.TryParse(Environment.GetEnvironmentVariable("BENCH_IDLE_SECONDS"), out var seconds) && seconds > 0)
        {
            _idleSeconds = seconds;
        }

        return InTurn(
            () => named.Length == 0 || named.Contains("login") ? Rest("login") : [],
            Visit.LogIn,
            () => IdleScreens().Where(screen => named.Length == 0 || named.Contains(screen.Name)).SelectMany(screen => screen.Visit()));
    }

    /// <summary>The screens after the login, in the order visited, each with its visit, which rests there.</summary>
    private (string Name, Func<Moves> Visit)[] IdleScreens() =>
    [
        ("lobby", () => Rest("lobby")),
        ("wallet", () => Click("buychip_tr").Concat(Rest("wallet")).Concat(Once(wallet_view.CloseView))),

        // Its chips page points at a first purchase with a bobbing finger.
        ("store", () => Opened(nameof(store_view), Rest("store"), (int)store_view.pageType.BuyGems)),
        ("friends", () => Opened(nameof(friends_view), Rest("friends"))),
        ("settings", () => Opened(nameof(setting_view), Rest("settings"))),
        ("mail", () => Opened(nameof(mail_view), Rest("mail"))),
        ("help", () => Opened(nameof(help_view), Rest("help"))),
        ("profile", () => Clicked("headImage_img", nameof(roleinfo_view_v2), Rest("profile"))),
        ("tournament", () => Opened(nameof(dailyPrix_view1), Rest("tournament"))),
        ("sports", () => Clicked("btnWinninggoals_tr", "winning_goals_view", Rest("sports"))),
        ("rewards", () => Clicked("activities", nameof(allActive_view), Rest("rewards"))),
        ("cash_back", () => Clicked("cashBackBtn_tr", nameof(cashback_view), Rest("cash_back"))),
        ("lobby_chat", () => Opened(nameof(globalChat_view), Rest("lobby_chat"))),

        // Upright, and back by its own button.
        ("support", () => Click("customBtn_tr").Concat(Rest("support")).Concat(Click("Back_tr"))
            .Concat(Until(() => Screen.Width > Screen.Height, "the lobby to turn back")).Concat(Wait(1))),
        (Vip, () => Click("vipBtn_tr").Concat(Rest(Vip)).Concat(Click("closeBtn_tr", nameof(vip_view))).Concat(Wait(1))),
        ("teenpatti_alone", () => AloneAtTeenPatti(servers.Practice!, Rest("teenpatti_alone"))),
        ("minimised", () => InTurn(() => [_ => Host.Current.IsPaused = true], () => Rest("minimised"))),
    ];

    /// <summary>
    /// Tables with bots, where something always moves: the player's own turn at a rummy table of six and at Teen Patti, its timer
    /// running, and red/black's round.
    /// </summary>
    private Moves AtTables()
    {
        var practice = servers.Practice!;
        List<Func<Moves>> visits = [Visit.LogIn];
        if (_tables.Contains("rummy"))
        {
            visits.AddRange([() => Visit.SitDown(practice, [Visit.Won]), Visit.UntilOwnTurn, () => Rest("rummy", settling: 1),
                PattiVisit.BackToLobby]);
        }

        if (_tables.Contains("teenpatti"))
        {
            visits.AddRange([() => PattiVisit.SitDown(practice), PattiVisit.UntilOwnTurn, () => Rest("teenpatti", settling: 1),
                PattiVisit.BackToLobby]);
        }

        if (_tables.Contains("redblack"))
        {
            visits.AddRange([RedBlackVisit.SitDown, () => Rest("redblack"), RedBlackVisit.BackToLobby]);
        }

        return InTurn([.. visits]);
    }

    /// <summary>A table of one, which waits for players to join it.</summary>
    private static Moves AloneAtTeenPatti(Baithak.Practice.PracticeServer practice, Moves rest) => InTurn(
        () => Click(PattiVisit.Tile),
        () => [_ => practice.Invoke(realm => realm.Feature<Baithak.Practice.TeenPatti.TeenPattiFeature>().TableSize = 1)],
        () => Click("TabGold_tr").Concat(Click("stake_0")),
        () => Until(() => TeenPattiSession.Current is not null && IsActive(nameof(teenPatti_view)), "the Teen Patti table"),
        () => rest,
        PattiVisit.BackToLobby);

    private static Moves Clicked(string button, string view, Moves rest) =>
        Click(button)
            .Concat(Until(() => Open(view) is not null, view))
            .Concat(rest)
            .Concat(Once(() => UIManager.Instance.CloseView(view, Open(view))))
            .Concat(Wait(1));

    private static Moves Opened(string view, Moves rest, params object?[] arguments) =>
        Once(() => UIManager.Instance.OpenView(view, false, arguments))
            .Concat(rest)
            .Concat(Once(() => UIManager.Instance.CloseView(view, Open(view))))
            .Concat(Wait(1));

    /// <summary>The open screen of the name. A pop-up closes only when it is named with its screen.</summary>
    private static UIBase? Open(string view) =>
        UIManager.Instance.UiParent.Children.LastOrDefault(node => node.Name == view)?.Get<UIBase>();

    private Moves Rest(string name, double settling = SettlingSeconds)
    {
        var seconds = _idleSeconds;
        var (began, used, steps, shown) = (0L, TimeSpan.Zero, 0L, 0);
        void Shown() => shown++;
        return InTurn(
            () => Wait(settling),
            () => _tellsRests
                ? Once(() => Tell($"at {name} for {seconds:0} s, process {Environment.ProcessId}, from {Monotonic.Seconds:0.000}"))
                : [],
            () => [_ => (began, used, steps) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, Time.Frame)],
            () => Once(() => DesktopGame.FrameShown += Shown).Concat(Wait(seconds)),
            () => Say(name, 100 * (Environment.CpuUsage.TotalTime - used) / Stopwatch.GetElapsedTime(began)),
            () => Once(() => DesktopGame.FrameShown -= Shown),
            () => _tellsRests
                ? Once(() => Tell($"{name}: {Time.Frame - steps} steps, {shown} frames shown, until {Monotonic.Seconds:0.000}"))
                : []);

        static void Tell(string remark) => Console.Error.WriteLine($"  ({remark})");
    }

    /// <summary>Ten rounds of each game, the peak memory told after each.</summary>
    private Moves TenRoundsOfEach()
    {
        var practice = servers.Practice!;
        var rounds = Enumerable.Range(0, Rounds).Select(index => index % 5 == 0 ? Visit.Won : Visit.Lost).ToList();
        return InTurn(
            Visit.LogIn,
            () => Peak("start", PeakWorkingSet),
            () => Visit.SitDown(practice, rounds),
            () => rounds.SelectMany(Visit.Play),
            () => Peak("rummy"),
            () => [_ => EveryGameVisit.SetUpVariants(practice)],
            () => EveryGameVisit.Classic(practice, "_13card1v1_tr", Rounds),
            () => Peak("one_against_one"),
            () => EveryGameVisit.Tournament(practice, Rounds),
            () => EveryGameVisit.LeaveTournament(),
            () => Peak("tournament", PeakWorkingSet),
            () => EveryGameVisit.TeenPatti(practice, Rounds),
            () => Peak("teenpatti"),
            () => EveryGameVisit.RedBlack(Rounds),
            () => EveryGameVisit.LeaveRedBlack(),
            () => Peak("redblack", PeakWorkingSet),
            () => EveryGameVisit.Classic(practice, "_Pool_tr", Rounds, onward: "btnLeaveNormalWin_tr"),
            () => Peak("pool"));
    }

    /// <summary>The highest of the spans before the last told, in megabytes.</summary>
    private static double _earlierPeak;

    /// <summary>The system's peak over the whole run: the highest of the spans told apart and of the present one.</summary>
    private static double PeakWorkingSet => Math.Max(_earlierPeak, SpanPeak);

    private static double SpanPeak => Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;

    private static Moves Peak(string after) => InTurn(PattiVisit.BackToLobby, () => Peak(after, PeakWorkingSet));

    /// <summary>
    /// Tells the peak so far and, in a run of every game, the span's own since the last told, with what the memory was made of at the
    /// span's highest; then the system's peak starts again from what is resident, so that each game's peak is told apart from the first
    /// start's and the games' before it.
    /// </summary>
    private static Moves Peak(string after, double megabytes)
    {
        if (_census is { AtPeak: var made })
        {
            var when = after is "" ? "" : $" after {after}";
            Console.Error.WriteLine(
                $"  (memory{when}: peak {megabytes:0} MB, of this span alone {SpanPeak:0}; at the census's peak, {made})");
            Console.Error.WriteLine($"  (the largest rises that no look saw: {_census.Unseen})");
            _earlierPeak = megabytes;
            _census.StartAnew();
            try
            {
                File.WriteAllText("/proc/self/clear_refs", "5");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Without it the spans' peaks are the run's so far.
            }
        }

        return Say(after is "" ? PeakMemory : $"{PeakMemory}_{after}", megabytes);
    }
}
