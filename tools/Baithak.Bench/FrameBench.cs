using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Baithak.Bench;

/// <summary>
/// The game in memory at 1280×720, drawn by the processor on the frame's own thread. A frame is, in the window's order, its input (where
/// a tap's handler runs), the screen's new shape if it turns, its update and its drawing.
/// Pictures come as in the window, from a cache folder that an earlier start has filled.
/// </summary>
internal sealed class FrameBench : IDisposable
{
    private const int SlowestShown = 5;
    private const int RedBlackSeconds = 12;
    private const double QuietSeconds = 5;
    private const double TableFloors = 1.5;
    private const double WorstFloors = 3;
    private const int MostBytes = 256;
    private const int CrowdChips = 400;
    private const int CrowdFrames = 60;

    /// <summary>How long the window waits, with nothing drawn and nobody touching it, before it runs the work put off till then.</summary>
    private const double IdleAfterSeconds = 0.5;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(1280, 720));
    private readonly Game _game = new();
    private readonly List<double> _idleWork = [];

    /// <summary>Only for the frame list: listening costs a little allocation on a thread of the runtime's.</summary>
    private readonly CollectionLog? _collectionLog = Environment.GetEnvironmentVariable("BENCH_FRAMES") is null ? null : new();

    private double _quietSeconds;

    /// <summary>What all threads, and the game's, had allocated by the end of the frame before; none before the first table's.</summary>
    private (long All, long Own)? _allocatedByLast;

    /// <summary>What the game's thread allocated since the frame before as the clock moved on, firing the timers that fell due.</summary>
    private long _allocatedByTimers;

    /// <summary>
    /// Named, the sign-in is a guest's, from the guest button to the lobby, in place of the practice account's, and no table is visited
    /// unless named. The whole bench takes it after the tables, in a process of its own.
    /// </summary>
    public const string Guest = "guest";

    /// <summary>The tables that the frame bench can visit, in the order that it visits them.</summary>
    public static readonly string[] Tables =
        ["rummy", "teenpatti", "redblack", "crowd", "wallet", "one_against_one", "pool", "tournament"];

    private readonly ScreenCopy _screen = new(1280, 720);
    private readonly HashSet<string> _visited;

    private FrameBench(IEnumerable<string> tables) => _visited = [.. tables];

    /// <summary>Visits the tables named, or all of them; the floor and the sign-in come first whatever is asked.</summary>
    public static void Run(IReadOnlyCollection<string> tables)
    {
        // As the window tunes the C library's heap before its threads start, so that what the frames allocate comes as in the window.
        Baithak.Engine.Platform.NativeHeap.Tune();
        using (var bench = new FrameBench(tables.Count == 0 ? Tables : tables))
        {
            bench.Measure();
        }

        if (tables.Count == 0)
        {
            GuestInAProcessOfItsOwn();
        }
    }

    /// <summary>
    /// The guest's way in, the way most players come in, in a process of its own, since the frames must be the first use of the game's
    /// code: its own floor and slowest frame, as <c>guest_floor_frame_ms</c> and <c>guest_worst_frame_ms</c>.
    /// </summary>
    private static void GuestInAProcessOfItsOwn()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(FrameBench).Assembly.Location, Guest]) { RedirectStandardOutput = true };
        if (Environment.GetEnvironmentVariable("BENCH_FRAMES") is { } path)
        {
            start.Environment["BENCH_FRAMES"] = $"{path}.guest";
        }

        using var guest = Process.Start(start)!;
        while (guest.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine($"guest_{line}");
        }

        guest.WaitForExit();
        if (guest.ExitCode != 0)
        {
            throw new InvalidOperationException($"The guest's way in ended with the code {guest.ExitCode}.");
        }
    }

    public void Dispose()
    {
        _collectionLog?.Dispose();
        _game.Dispose();
        _screen.Dispose();
        _surface.Dispose();
    }

    private bool Visits(string table) => _visited.Contains(table);

    private void Measure()
    {
        // As the window does, so that the figures are the window's.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // The window begins its next frame when it is due, whatever the start's workers do: so does the bench (see Time).
        FrameGaps.HostWaits = false;
        var pictures = new PictureCache(PictureCache.SharedFolder);
        AssetStore.Current = new AssetStore(new FolderSource(ContentFolder.Find()), pictures);
        using var jitLog = Environment.GetEnvironmentVariable("BENCH_JIT") is null ? null : new JitLog();
        ClientApp.PrepareScripts();
        AssetStore.Current.PreparePictures();
        _game.Launch();
        SpinWait.SpinUntil(() => pictures.Progress == 1);
        _game.Advance = AdvanceCounting;

        // As in the window, the workers' start waits for the first screen that takes clicks, and runs beside the sign-in's frames.
        var signIn = Play(Pilot.Until(() => !ClientApp.IsLoading, "the login"));
        var warmUp = Desktop.Launcher.WarmUp();
        signIn.AddRange(Play(Visits(Guest) ? Visit.GuestIn() : Visit.SignIn()));

        // A player takes longer than the bench from the start to the first table, and finds the workers' start done; their garbage
        // fell on the first table's quiet frames, whose allocation is counted on every thread.
        warmUp.Wait();
        var floor = Floor.Measure(_surface.Canvas);
        Figures.Print("floor_frame_ms", floor, "ms");

        // What the other threads did while the floor was measured is the bench's.
        _allocatedByLast = null;
        // The loading screen's frames and the login's first are the start, which `start_ms` weighs to the login's first frame shown.
        var loginShown = signIn.FindIndex(frame => frame.Place == "login");
        List<(string Name, List<Frame> Frames)> firsts = [(Visits(Guest) ? "guest" : "sign-in", signIn[(loginShown + 1)..])];
        List<(string Table, List<Frame> Frames)> quiet = [];

        if (Visits("rummy"))
        {
            // Nothing has been at a table in this process yet, so every first use is in these frames.
            var (ownBytes, allBytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(), Collections.Now);
            var round = Play(Visit.SitDown(_game.Server, [Visit.Won, Visit.Won]).Concat(Visit.Play(Visit.Won)));
            round.AddRange(Play(Visit.UntilOwnTurn().Concat(Pilot.Wait(1))));
            var waiting = Play(Pilot.Wait(QuietSeconds));
            round.AddRange(Play(Visit.Pick()));
            var dragging = Play(Visit.DragAlongFan(trips: 4));
            RemarkOnFirstRound(
                GC.GetAllocatedBytesForCurrentThread() - ownBytes, GC.GetTotalAllocatedBytes() - allBytes, Collections.Now - collections);
            round.AddRange(Play(PattiVisit.BackToLobby()));
            Figures.JudgeInFloors("table_frame_ms", dragging.Select(frame => frame.Ms).Median(), TableFloors, floor);
            Figures.Remark($"the median of {dragging.Count} frames at a table of six while a card is dragged along the hand");
            firsts.Add(("rummy", [.. round, .. waiting, .. dragging]));
            quiet.Add(("rummy", waiting));
        }

        if (Visits("teenpatti"))
        {
            var patti = Play(PattiVisit.SitDown(_game.Server).Concat(PattiVisit.UntilOwnTurn()).Concat(Pilot.Wait(3)));
            var pattiWaiting = Play(Pilot.Wait(QuietSeconds));
            patti.AddRange(pattiWaiting);
            patti.AddRange(Play(PattiVisit.PackAndUntilNextHand()));
            patti.AddRange(Play(PattiVisit.BackToLobby()));
            PrintBusy("teenpatti", patti, "teenpatti", floor, "dealing, chips and the turn's timer at a table of five");
            firsts.Add(("teenpatti", patti));
            quiet.Add(("teenpatti", pattiWaiting));
        }

        if (Visits("redblack") || Visits("crowd"))
        {
            var redBlack = Play(RedBlackVisit.SitDown().Concat(Pilot.Wait(RedBlackSeconds)));
            redBlack.AddRange(Play(RedBlackVisit.UntilNextRoundsBetting()));
            var redBlackWaiting = Play(Pilot.Wait(QuietSeconds));
            redBlack.AddRange(redBlackWaiting);
            if (Visits("crowd"))
            {
                var crowd = Play(RedBlackVisit.Crowd(CrowdChips).Concat(RedBlackVisit.WholeScreen(CrowdFrames)));
                var (lying, fewest) = (RedBlackVisit.ChipsLying(), crowd.TakeLast(CrowdFrames).Min(frame => frame.Pixels));
                if (lying < CrowdChips || fewest < World.Current.Width * World.Current.Height)
                {
                    throw new InvalidOperationException($"The crowd was not measured as meant: {lying} chips lay on the table, and the "
                        + $"fewest pixels that one of its {CrowdFrames} frames drew were {fewest}");
                }

                var whole = crowd.TakeLast(CrowdFrames).Select(frame => frame.Ms).ToList();
                Figures.JudgeInFloors("redblack_crowd_frame_ms", whole.Median(), TableFloors, floor);
                Figures.Remark($"the median of {CrowdFrames} frames drawn over the whole screen with {CrowdChips} chips on the table; "
                    + $"the slowest {whole.Max():0.0} ms");
                redBlack.AddRange(Play(RedBlackVisit.UntilNextRoundsBetting()));
            }

            redBlack.AddRange(Play(RedBlackVisit.BackToLobby()));
            if (Visits("redblack"))
            {
                PrintBusy("redblack", redBlack, "redblack", floor, "the countdown, the bots' chips landing and the result");
                firsts.Add(("redblack", redBlack));
                quiet.Add(("redblack", redBlackWaiting));
            }
        }

        if (Visits("wallet"))
        {
            firsts.Add(("wallet", Play(WalletVisit.TurnAndBack())));
        }

        List<VariantVisit> variants =
        [
            .. new[]
            {
                VariantVisit.Classic("one_against_one", "_13card1v1_tr"), VariantVisit.Classic("pool", "_Pool_tr"),
                VariantVisit.Tournament(_game.Server),
            }.Where(variant => Visits(variant.Name)),
        ];
        foreach (var (moves, into) in variants.SelectMany(variant => variant.Steps(_game.Server)))
        {
            into.AddRange(Play(moves));
        }

        foreach (var variant in variants)
        {
            Figures.JudgeInFloors($"{variant.Name}_frame_ms", variant.Dragging.Select(frame => frame.Ms).Median(), TableFloors, floor);
            Figures.Remark($"the median of {variant.Dragging.Count} frames at a table for two while a card is dragged along the hand");
            firsts.Add((variant.Name, [.. variant.Round, .. variant.Quiet, .. variant.Dragging]));
            quiet.Add((variant.Name, variant.Quiet));
        }

        // The slowest frames of all: the sign-in, every table's first round, from the lobby's first click, and the wallet's turn upright
        // and back.
        PrintWorst(firsts, floor, _idleWork);

        if (quiet.Count > 0)
        {
            PrintAllocations(quiet);
        }

        if (Environment.GetEnvironmentVariable("BENCH_FRAMES") is { } path)
        {
            File.WriteAllLines(path, firsts.SelectMany(first => first.Frames).Select(frame => frame.Collections.Young == 0 ? $"{frame}"
                : $"{frame} ({string.Join("; ", frame.CollectionNumbers.Select(_collectionLog!.Describe))})"));
        }
    }

    /// <summary>
    /// What the first rummy table's round, from the tile's tap to the last drag along the hand, allocated on the game's thread, between
    /// its frames too, and on all threads, and the collections that this set off, in frames or between them: young collections there
    /// stop frames in which much of the new table survives them.
    /// </summary>
    private static void RemarkOnFirstRound(long ownBytes, long allBytes, Collections collections) => Figures.Remark(
        $"the first rummy round allocated {ownBytes / 1e6:0.0} MB on the game's thread and {allBytes / 1e6:0.0} MB on all threads; "
        + $"{collections.Young} young collections ran in it, {collections.Middle} of them of two generations and {collections.Old} "
        + $"thorough, stopping the game for {collections.Pause.TotalMilliseconds:0.0} ms");

    /// <summary>The median of the frames at the table that drew: none from the lobby on the way, none where all stood still.</summary>
    private static void PrintBusy(string table, List<Frame> visit, string place, double floor, string busy)
    {
        var frames = visit.Where(frame => frame.Place == place && frame.Drew).ToList();
        Figures.JudgeInFloors($"{table}_frame_ms", frames.Select(frame => frame.Ms).Median(), TableFloors, floor);
        Figures.Remark($"the median of the {frames.Count} frames of {visit.Count} in which the table drew: {busy}; "
            + $"the 99th percentile {frames.Select(frame => frame.Ms).Percentile(99):0.0} ms");
    }

    private static void PrintWorst(List<(string Name, List<Frame> Frames)> firsts, double floor, List<double> idleWork)
    {
        var all = firsts.SelectMany(first => first.Frames).ToList();
        Figures.JudgeInFloors("worst_frame_ms", all.Max(frame => frame.Ms), WorstFloors, floor);
        var slowest = all.OrderByDescending(frame => frame.Ms).Take(SlowestShown).Select(frame => $"{frame.Ms:0} in {frame.Place}");
        Figures.Remark($"the slowest of {all.Count} frames; then {string.Join(", ", slowest.Skip(1))}; the slowest at each: "
            + string.Join(", ", firsts.Select(first => $"{first.Name} {first.Frames.Max(frame => frame.Ms):0}")));
        Figures.Remark(idleWork.Count == 0 ? "no work waited for an idle moment"
            : $"besides the frames, work that waited for an idle moment ran {idleWork.Count} times between them, taking at most "
            + $"{idleWork.Max():0} ms");
    }

    /// <summary>
    /// The most that a frame allocates on the mean at any table, while its clock runs and nobody touches it: in the frame on every
    /// thread, and what the other threads allocated before it, whose work the world waits for between frames where the window's would
    /// run beside them, and what the timers that fell due allocated on the game's thread as the clock moved on, where the window's run
    /// on threads of their own. The rest of what the game's own thread does between frames is the bench's.
    /// </summary>
    private static void PrintAllocations(List<(string Table, List<Frame> Frames)> tables)
    {
        var means = tables.Select(table => (table.Table, Mean: table.Frames.Average(Allocated), table.Frames)).ToList();
        Figures.Judge("frame_alloc_bytes", means.Max(table => table.Mean), "bytes", MostBytes);
        Figures.Remark("the most of each table's mean: " + string.Join(", ", means.Select(table =>
            $"{table.Table} {table.Mean:0} over {table.Frames.Count} frames, at most {table.Frames.Max(Allocated)} in one, "
            + $"{table.Frames.Average(frame => frame.OwnBytes):0} on the game's thread, "
            + $"{table.Frames.Average(frame => frame.OthersBefore):0} on others and timers between frames")));
    }

    private static long Allocated(Frame frame) => frame.Bytes + frame.OthersBefore;

    private List<Frame> Play(Moves moves)
    {
        // Each frame fits the screen itself, in its time.
        _game.FitsScreenFirst = false;
        var frames = new List<Frame>();
        foreach (var move in moves)
        {
            _game.Step = world => frames.Add(Time(world, move));
            _game.Frames();
        }

        return frames;
    }

    private Frame Time(World world, Action<InputRouter>? move)
    {
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var began = Monotonic.Seconds;
        var due = Stopwatch.GetTimestamp() + (long)(Desktop.FramePace.BusyFrame.TotalSeconds * Stopwatch.Frequency);
        var (start, allocated, collections) = (FrameClock.Now, GC.GetTotalAllocatedBytes(precise: true), Collections.Now);
        var ownAllocated = GC.GetAllocatedBytesForCurrentThread();
        var (onThread, faults) = (FrameClock.ThreadTime, FrameClock.PageFaults);

        // As the window's frame: the input first, a tap's handler with it, and then the screen's shape, which a tap may have turned.
        move?.Invoke(world.Input);
        _game.FitScreen();
        world.Step(TestWorld.FrameTime);
        var updated = FrameClock.Now;
        var drawn = _screen.Show(world);
        var (ended, bytes) = (FrameClock.Now, GC.GetTotalAllocatedBytes(precise: true) - allocated);
        var ownBytes = GC.GetAllocatedBytesForCurrentThread() - ownAllocated;
        var othersBefore = _allocatedByTimers + (_allocatedByLast is var (all, own) ? allocated - all - (ownAllocated - own) : 0);
        _allocatedByTimers = 0;
        _allocatedByLast = (allocated + bytes, ownAllocated + ownBytes);
        (onThread, faults) = (FrameClock.ThreadTime - onThread, FrameClock.PageFaults - faults);
        collections = Collections.Now - collections;
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        OpenGapUntil(due);
        var pixels = 0;
        foreach (var area in drawn)
        {
            pixels += area.Width * area.Height;
        }

        RunIdleWork(world, quiet: move is null && pixels == 0);

        return new(Place(), (ended - start).TotalMilliseconds, ended - updated, compiling, pixels, bytes, collections, began)
        {
            OwnBytes = ownBytes,
            OthersBefore = othersBefore,
            OnThread = onThread,
            PageFaults = faults,
            Presenting = drawn.IsEmpty ? default : _screen.LastCopy,
        };
    }

    /// <summary>
    /// As the window at its busy pace after a frame, lets the start's workers step until the next frame is due, a 60th of a second
    /// after this one began, and waits until then: the next frame begins when it is due, so that a step that runs past its gap, or
    /// the collection that ends it, falls in that frame, as in the window. With no worker left, the frames follow at once.
    /// </summary>
    private void OpenGapUntil(long due)
    {
        FrameGaps.NextFrameIn(TimeSpan.FromSeconds(Math.Max(due - Stopwatch.GetTimestamp(), 0) / (double)Stopwatch.Frequency));
        ScreenCopy.OpenGap();
        if (!FrameGaps.AnyWorker)
        {
            return;
        }

        for (var left = due - Stopwatch.GetTimestamp(); left > 0; left = due - Stopwatch.GetTimestamp())
        {
            if (left > Stopwatch.Frequency / 500)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }

    /// <summary>Moves the clock on as the world does before a frame, counting what the timers that fell due allocated.</summary>
    private void AdvanceCounting(TimeSpan step)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Clock.Advance(step);
        _allocatedByTimers += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The window runs work put off for an idle moment between frames, once nothing has been drawn or touched for a while; so does the
    /// bench, timing it apart from the frames.
    /// </summary>
    private void RunIdleWork(World world, bool quiet)
    {
        _quietSeconds = quiet ? _quietSeconds + TestWorld.FrameTime : 0;
        if (_quietSeconds > IdleAfterSeconds && world.HasIdleWork)
        {
            var began = FrameClock.Now;
            world.RunIdleWork();
            _idleWork.Add((FrameClock.Now - began).TotalMilliseconds);
        }
    }

    /// <summary>Where the frame was: upright, at a table (a rummy table by its stage), in the lobby, loading, or at the login.</summary>
    private static string Place() =>
        World.Current.Height > World.Current.Width ? "upright"
        : RedBlackSession.Current is not null ? "redblack"
        : TeenPattiSession.Current is not null ? "teenpatti"
        : TableVisit.Current is not null ? Visit.Stage?.ToString() ?? "rummy"
        : GameLobby.Existing is { isLoginComplete: true } ? "lobby" : ClientApp.IsLoading ? "loading" : "login";
}
