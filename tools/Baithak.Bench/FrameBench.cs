using SkiaSharp;

namespace Baithak.Bench;

/// <summary>
/// The game in memory at 1280×720, drawn by the processor on the frame's own thread. A frame is its input, its update and its drawing.
/// Pictures come as in the window, from a cache folder that an earlier start has filled.
/// </summary>
internal sealed class FrameBench : IDisposable
{
    private const int SlowestShown = 5;
    private const int RedBlackSeconds = 12;
    private const int AllocationSeconds = 5;

    private SKSurface _surface = SKSurface.Create(new SKImageInfo(1280, 720));
    private readonly Game _game = new();

    public static void Run()
    {
        using var bench = new FrameBench();
        bench.Measure();
    }

    public void Dispose()
    {
        _game.Dispose();
        _surface.Dispose();
    }

    private void Measure()
    {
        var pictures = new PictureCache(PictureCache.SharedFolder);
        AssetStore.Current = new AssetStore(new FolderSource(ContentFolder.Find()), pictures);
        Desktop.Launcher.WarmUp();
        AssetStore.Current.PreparePictures();
        _game.Launch();
        SpinWait.SpinUntil(() => pictures.Progress == 1);
        Play(Visit.LogIn());

        // Nothing has been at a table in this process yet, so every first use is in these frames.
        var round = Play(Visit.SitDown(_game.Server, [Visit.Won, Visit.Won]).Concat(Visit.Play(Visit.Won)));
        Play(Visit.UntilOwnTurn().Concat(Pilot.Wait(1)));
        var waiting = Play(Pilot.Wait(10));
        Play(Visit.Pick());
        var dragging = Play(Visit.DragAlongFan(trips: 4));
        var floor = Floor.Measure(_surface.Canvas);

        Play(PattiVisit.BackToLobby());
        var patti = Play(PattiVisit.SitDown(_game.Server).Concat(PattiVisit.UntilOwnTurn()).Concat(Pilot.Wait(3)));
        var pattiWaiting = Play(Pilot.Wait(AllocationSeconds));
        var pattiRest = Play(PattiVisit.PackAndUntilNextHand());

        Play(PattiVisit.BackToLobby());
        var redBlack = Play(RedBlackVisit.SitDown().Concat(Pilot.Wait(RedBlackSeconds)));
        var redBlackRest = Play(RedBlackVisit.UntilNextRoundsBetting());
        var redBlackWaiting = Play(Pilot.Wait(AllocationSeconds));

        Play(RedBlackVisit.BackToLobby());
        var turn = Play(WalletVisit.TurnAndBack());

        // The slowest frames of all: every table's first round, and the wallet's turn upright and back.
        List<Frame> firsts = [.. round, .. patti, .. pattiWaiting, .. pattiRest, .. redBlack, .. redBlackRest, .. turn];
        var (table, worst) = (dragging.Select(frame => frame.Ms).Median(), firsts.Select(frame => frame.Ms).Percentile(99));
        Figures.Print("floor_frame_ms", floor, "ms");
        Figures.Print("table_frame_ms", table, "ms");
        Figures.Remark($"{table / floor:0.0} floors");
        Figures.Print("worst_frame_ms", worst, "ms");
        var slowest = firsts.OrderByDescending(frame => frame.Ms).Take(SlowestShown).Select(frame => $"{frame.Ms:0} in {frame.Place}");
        Figures.Remark($"{worst / floor:0.0} floors; the slowest of {firsts.Count} frames: {string.Join(", ", slowest)}");
        PrintAllocations(("rummy", waiting), ("teenpatti", pattiWaiting), ("redblack", redBlackWaiting));
        Figures.Print("teenpatti_frame_ms", patti.Select(frame => frame.Ms).Median(), "ms");
        Figures.Remark($"the median of {patti.Count} frames from the lobby through the deal to the own turn at a table of five; "
            + $"the 99th percentile {patti.Select(frame => frame.Ms).Percentile(99):0.0} ms");
        Figures.Print("redblack_frame_ms", redBlack.Select(frame => frame.Ms).Median(), "ms");
        Figures.Remark($"the median of {redBlack.Count} frames from the lobby through {RedBlackSeconds} s at the table, bots betting; "
            + $"the 99th percentile {redBlack.Select(frame => frame.Ms).Percentile(99):0.0} ms");
        if (Environment.GetEnvironmentVariable("BENCH_FRAMES") is { } path)
        {
            File.WriteAllLines(path, firsts.Concat(waiting).Concat(dragging).Select(frame => frame.ToString()));
        }
    }

    /// <summary>The most that a frame allocates on the mean at any table, while its clock runs and nobody touches it.</summary>
    private static void PrintAllocations(params (string Table, List<Frame> Frames)[] tables)
    {
        var means = tables.Select(table => (table.Table, Mean: table.Frames.Average(frame => frame.Bytes), table.Frames)).ToList();
        Figures.Print("frame_alloc_bytes", means.Max(table => table.Mean), "bytes");
        Figures.Remark("the most of each table's mean: " + string.Join(", ", means.Select(table =>
            $"{table.Table} {table.Mean:0} over {table.Frames.Count} frames, at most {table.Frames.Max(frame => frame.Bytes)} in one")));
    }

    private List<Frame> Play(Moves moves)
    {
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
        var (began, allocated) = (FrameClock.Now, GC.GetAllocatedBytesForCurrentThread());
        move?.Invoke(world.Input);
        world.Step(TestWorld.FrameTime);
        var updated = FrameClock.Now;
        FitSurface(world);
        var drawn = world.Renderer.Prepare() ? world.Renderer.Draw(_surface.Canvas) : default;
        var (ended, bytes) = (FrameClock.Now, GC.GetAllocatedBytesForCurrentThread() - allocated);
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        var pixels = drawn.ToArray().Sum(area => area.Width * area.Height);
        return new(Visit.Stage?.ToString() ?? Place(), (ended - began).TotalMilliseconds, ended - updated, compiling, pixels, bytes);
    }

    private static string Place() =>
        World.Current.Height > World.Current.Width ? "upright"
        : RedBlackFightDataUtil.mData is not null ? "redblack"
        : TeenPattiSession.Current is not null ? "teenpatti" : "lobby";

    /// <summary>A window gets a surface of its new shape when it turns; that costs the window's system, not the game.</summary>
    private void FitSurface(World world)
    {
        if (_surface.Canvas.DeviceClipBounds.Size != new SKSizeI(world.Width, world.Height))
        {
            _surface.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(world.Width, world.Height));
        }
    }

    private sealed record Frame(string Place, double Ms, TimeSpan Drawing, TimeSpan Compiling, int Pixels, long Bytes)
    {
        public override string ToString() =>
            $"{Place} {Ms:0.0} ms, drawing {Drawing.TotalMilliseconds:0.0}, compiling {Compiling.TotalMilliseconds:0.0}, "
            + $"{Pixels} pixels, {Bytes} bytes";
    }
}
