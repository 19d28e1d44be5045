using Baithak.Desktop;

namespace Baithak.Bench;

/// <summary>The figures of the real window, each from a process of its own with its own practice server.</summary>
internal sealed class WindowBench : IDisposable
{
    /// <summary>Five starts, or as many as BENCH_STARTS says, for telling two builds apart under load.</summary>
    private static readonly int Starts = int.TryParse(Environment.GetEnvironmentVariable("BENCH_STARTS"), out var starts) && starts > 0
        ? starts
        : 5;

    private const double MostStartMs = 600;
    private const double MostIdle = 5;
    private const double MostOnLogin = 15;
    private const double MostAtTable = 10;
    private const double MostMemoryMb = 250;
    private const string LoginScreen = "login";

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("baithak-");

    public static void Start()
    {
        using var bench = new WindowBench();
        var first = bench.Run(Errand.LogIn)[PilotedWindow.Ready];
        var starts = Enumerable.Range(0, Starts).Select(_ => bench.Run(Errand.LogIn)).ToList();
        var later = starts.Select(start => start[PilotedWindow.Ready]).ToList();
        Figures.Judge("start_ms", Math.Round(later.Median()), "ms", MostStartMs);
        Figures.Remark($"{later.Min():0} to {later.Max():0} in {Starts} starts ({string.Join(", ", later.Select(ms => $"{ms:0}"))}), "
            + "to the login's first frame on the screen; "
            + $"a first start, on an empty data folder: {first:0}; compiling before that frame, on all threads, "
            + $"{starts.Select(start => start[PilotedWindow.Compiling]).Median():0} ms for "
            + $"{starts.Select(start => start[PilotedWindow.Compiled]).Median():0} methods, of it on the game's thread "
            + $"{starts.Select(start => start[PilotedWindow.CompilingHere]).Median():0} ms; processor time before that frame, "
            + $"{starts.Select(start => start[PilotedWindow.Busy]).Median():0} ms on all threads, "
            + $"{starts.Select(start => start[PilotedWindow.BusyHere]).Median():0} on the game's");
    }

    /// <summary>The memory of a first start alone, for a quick look: the whole memory run takes half an hour.</summary>
    public static void FirstStart()
    {
        using var bench = new WindowBench();
        var found = bench.Run(Errand.DrawArt);
        Figures.Print("first_start_peak_mb", Math.Round(found[PilotedWindow.PeakMemory]), "MB");
        var ready = found[PilotedWindow.Ready];
        Figures.Remark($"once all the art is drawn on an empty data folder; the login screen took clicks at {ready:0} ms");
    }

    public static void Idle()
    {
        using var bench = new WindowBench();
        var found = bench.Run(Errand.Idle);
        string[] apart =
        [
            LoginScreen, PilotedWindow.Vip, PilotedWindow.Ready, PilotedWindow.PeakMemory, PilotedWindow.Compiling, PilotedWindow.Compiled,
            PilotedWindow.CompilingHere, PilotedWindow.Busy, PilotedWindow.BusyHere,
        ];
        var still = found.Where(entry => !apart.Contains(entry.Key)).ToList();
        if (still.Count > 0)
        {
            Figures.Judge("idle_cpu_percent", still.Max(entry => entry.Value), "%", MostIdle);
            Figures.Remark($"of a core, with music: {string.Join(", ", still.Select(entry => $"{entry.Key} {entry.Value:0.0}"))}");
        }

        if (found.TryGetValue(LoginScreen, out var login))
        {
            Figures.Judge("login_cpu_percent", login, "%", MostOnLogin);
            Figures.Remark("of a core on the login screen, whose glows breathe and stars twinkle");
        }

        if (found.TryGetValue(PilotedWindow.Vip, out var vip))
        {
            Figures.Print("vip_cpu_percent", vip, "%");
            Figures.Remark("of a core on the VIP screen, whose rays turn behind its shield");
        }
    }

    /// <summary>The most of a core that the window takes at a table with bots, the player's turn timer running.</summary>
    /// <remarks>Of <paramref name="named"/>, rummy, Teen Patti and red/black are visited; all three if none of them is named.</remarks>
    public static void AtTable(IReadOnlyCollection<string> named)
    {
        var tables = PilotedWindow.CpuTables.Where(table => named.Count == 0 || named.Contains(table)).ToArray();
        if (tables.Length == 0)
        {
            tables = PilotedWindow.CpuTables;
        }

        using var bench = new WindowBench();
        var found = bench.Run(Errand.AtTable, [PilotedWindow.TablesOption, string.Join(",", tables)]);
        Figures.Judge("table_cpu_percent", tables.Max(table => found[table]), "%", MostAtTable);
        Figures.Remark($"of a core, with music: {string.Join(", ", tables.Select(table => $"{table} {found[table]:0.0}"))}");
    }

    public static void Memory()
    {
        // On an empty data folder, since drawing all the art takes memory too.
        using var bench = new WindowBench();
        var found = bench.Run(Errand.TenRoundsOfEach);
        Figures.Judge("peak_memory_mb", Math.Round(found[PilotedWindow.PeakMemory]), "MB", MostMemoryMb);
        var games = found.Where(entry => entry.Key.StartsWith($"{PilotedWindow.PeakMemory}_", StringComparison.Ordinal));
        Figures.Remark($"ten rounds of each game; the peak after each: {string.Join(", ", games.Select(Told))}");

        static string Told(KeyValuePair<string, double> entry) => $"{entry.Key[(PilotedWindow.PeakMemory.Length + 1)..]} {entry.Value:0}";
    }

    public void Dispose() => _dataFolder.Delete(recursive: true);

    /// <summary>What the window reported. <see cref="PilotedWindow.Ready"/> is the milliseconds from asking for the process.</summary>
    private Dictionary<string, double> Run(Errand errand, string[]? errandOptions = null)
    {
        string[] arguments =
        [
            PilotedWindow.Command, $"{errand}", .. errandOptions ?? [], "--data-dir", _dataFolder.FullName, "--size", "1280x720",
        ];
        var start = new ProcessStartInfo("dotnet", [typeof(WindowBench).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,

            // Sound is mixed as for a real device, but not heard.
            Environment = { [Servers.PrivateServerVariable] = "1", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        var (found, watch) = (new Dictionary<string, double>(), Stopwatch.StartNew());
        using var window = Process.Start(start)!;
        while (window.StandardOutput.ReadLine()?.Split(' ') is [var name, var value])
        {
            found[name] = name == PilotedWindow.Ready ? watch.Elapsed.TotalMilliseconds : double.Parse(value);
        }

        window.WaitForExit();
        return window.ExitCode == 0 ? found : throw new InvalidOperationException($"The window ended with the code {window.ExitCode}.");
    }
}
