using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using poke;

namespace Baithak.Rig;

/// <summary>
/// A world in memory with the real content, a stepped clock, an empty data folder and the client's statics as new: all that a unit test
/// of the client needs. No client is started; <see cref="Game"/> does that. Only one may exist at a time.
/// </summary>
/// <remarks>Any logged error that has not been allowed fails the next frame, or the disposal.</remarks>
public partial class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 30;

    /// <summary>The game seconds that a wait lasts unless it says otherwise.</summary>
    public const float Patience = 60;

    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("baithak-");
    private readonly List<LogEntry> _log = [];
    private readonly List<string> _allowedErrors = [];
    private (int Width, int Height) _size;
    private Node? _canvas;
    private int _checkedEntries;
    private bool _disposed;

    public TestWorld(int width = 1280, int height = 720)
    {
        _size = (width, height);
        Advance = Clock.Advance;
        Log.Written += Record;
        Open(new AppSettings());
    }

    /// <summary>Starts on a Monday at noon, Indian time, and moves only with the frames.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 16, 6, 30, 0, TimeSpan.Zero));

    public World World { get; private set; } = null!;

    /// <summary>For what comes from outside the game: pause, focus, settings, and whether it has asked to quit.</summary>
    public Host Host { get; private set; } = null!;

    public MemoryDevice Device { get; } = new();

    /// <summary>The game's part of a frame. A benchmark replaces it in order to time it, and to draw.</summary>
    public Action<World> Step { get; set; } = world => world.Step(FrameTime);

    /// <summary>
    /// Moves the clock on before each <see cref="Step"/>, which fires the timers that fall due, on this thread: the server's delayed
    /// work and the client's. A benchmark wraps it in order to count what they allocate.
    /// </summary>
    public Action<TimeSpan> Advance { get; set; }

    /// <summary>Whether <see cref="Frames"/> fits the screen before each <see cref="Step"/>; a benchmark times that in its own.</summary>
    public bool FitsScreenFirst { get; set; } = true;

    public string DataFolder => Path.Combine(_scratch.FullName, "data");

    /// <summary>A screen-filling canvas, made on first use, for a test's own nodes.</summary>
    public Node Canvas => _canvas = _canvas.OrNull() ?? new Node("canvas").Add(new Canvas { Mode = CanvasMode.Overlay }).Node;

    /// <summary>The names of the sounds started so far, such as "tap". Clear it at will.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    /// <summary>The messages of the errors and exceptions logged so far, allowed or not.</summary>
    public IReadOnlyList<string> Errors => [.. Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message)];

    /// <summary>A folder beside the data folder, deleted with it.</summary>
    public string ScratchFolder(string name) => _scratch.CreateSubdirectory(name).FullName;

    /// <summary>Loads a language's texts and has keyed labels follow it, as the client's start-up would.</summary>
    public void UseLanguage(string code = Localization.English)
    {
        LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);
        Localization.ChangeLanguage(code);
    }

    /// <summary>Sets up the main scene in English with the waiting overlay, which is what screens and sockets count on.</summary>
    public void UseMainScene()
    {
        SceneUIInfoMgr.LoadMainScene();
        Localization.ChangeLanguage(Localization.English);
        MsgHideView.Create();
        Frames();
    }

    /// <summary>Builds a template written in place, which may use the kit, on the <see cref="Canvas"/>.</summary>
    public Node Build(string template)
    {
        using var content = new ContentSwap();
        content.Put("prefab/sample.xml", template);
        return AssetStore.Current.Load<Template>("prefab/sample")!.Instantiate(Canvas);
    }

    /// <summary>Lets errors that contain the text pass from now on, and those logged since the last frame.</summary>
    public void AllowError(string fragment) => _allowedErrors.Add(fragment);

    /// <summary>Allows the error, runs the action, and waits until the error has been logged.</summary>
    public void ExpectError(string fragment, Action action)
    {
        var before = Errors.Count;
        AllowError(fragment);
        action();
        Until(() => Errors.Skip(before).Any(error => error.Contains(fragment)), what: $"the error \"{fragment}\"");
    }

    /// <summary>Forgets the sounds and the checked log lines, which in a long run would pass for the game's own growth.</summary>
    public void ForgetHistory()
    {
        Sounds.Clear();
        lock (_log)
        {
            _log.RemoveRange(0, _checkedEntries);
            _checkedEntries = 0;
        }
    }

    public void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            AwaitQuiet();
            if (FitsScreenFirst)
            {
                FitScreen();
            }

            Advance(TimeSpan.FromSeconds(FrameTime));
            AwaitQuiet();
            Step(World);
            ThrowOnErrors();
        }
    }

    /// <summary>Lets game time pass. To wait for something to happen, use <see cref="Until"/>.</summary>
    public void Run(float seconds) => Frames((int)MathF.Ceiling((seconds / FrameTime) - 0.001f));

    /// <summary>Runs frames until the condition holds, which it may do already.</summary>
    /// <param name="within">The game seconds after which to give up, and say what is on the screen.</param>
    public void Until(Func<bool> condition, float within = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, within))
        {
            throw Failure($"Waited {within} s for {what}.");
        }
    }

    /// <summary>As <see cref="Until"/>, but the clock stands still while an HTTP request to a test's own server is under way.</summary>
    public void UntilDownloaded(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Until(() => SpinWait.SpinUntil(() => NetTraffic.Now.Requests == 0, RealPatience) && condition(), what: what);

    /// <summary>Changes the size of the window: the whole of it is the landscape screen, and an upright one fits in it.</summary>
    public void Resize(int width, int height)
    {
        _size = (width, height);
        Frames();
    }

    /// <summary>Writes the screen to a PNG file.</summary>
    public void Screenshot(string path)
    {
        using var picture = World.Renderer.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Close(killed: false);
            StopServices();

            // A worker that outlived its data folder would log its failure into the next test.
            SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, RealPatience);
            ThrowOnErrors();
        }
        finally
        {
            Log.Written -= Record;
            ClientStatics.Reset();
            DeleteScratch();
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>Whether anything is under way that a step of the clock could overtake.</summary>
    protected virtual bool InFlight() => NetTraffic.Now.Busy;

    /// <summary>What is under way, for the failure of a wait that has given up.</summary>
    protected virtual string DescribeInFlight() => "a worker of the client";

    /// <remarks>
    /// It asks before every frame and, while something is under way, again and again: the answer is a yes or a no, and the words
    /// for what is unfinished are found only when the wait fails, where their garbage in each question set off collections in frames.
    /// </remarks>
    protected void AwaitQuiet()
    {
        var began = Stopwatch.GetTimestamp();
        for (var spinner = new SpinWait(); InFlight(); spinner.SpinOnce(sleep1Threshold: 200))
        {
            if (Stopwatch.GetElapsedTime(began) > RealPatience)
            {
                throw Failure($"Still in flight after {RealPatience.TotalSeconds} real seconds: {DescribeInFlight()}.");
            }
        }
    }

    protected virtual void StopServices()
    {
    }

    protected void Open(AppSettings settings)
    {
        ClientStatics.Reset();
        Host.Current = Host = new Host(DataFolder, Log.Warning) { Device = Device, Settings = settings };
        World = new World(Clock, _size.Width, _size.Height) { Random = new(1) };
        World.Mixer.Started += clip => Sounds.Add(clip.Name);
    }

    protected void Close(bool killed)
    {
        if (!killed)
        {
            Host.Close();
        }

        World.Dispose();
        Host.Preferences.Flush();
    }

    /// <summary>An exception that tells what went wrong and what is on the screen, with a picture of it.</summary>
    public RigException Failure(string message)
    {
        if (_disposed)
        {
            return new RigException(message);
        }

        var picture = Path.Combine(Path.GetTempPath(), "baithak-failures", $"{_scratch.Name}.png");
        Screenshot(picture);
        var warnings = Logged.Where(entry => entry.Level >= LogLevel.Warning).TakeLast(5).Select(entry => $"\n  {entry.Message}");
        return new RigException($"{message}\n{DescribeScreen()}\nPicture: {picture}\nLast warnings:{string.Concat(warnings)}");
    }

    private bool TryUntil(Func<bool> condition, float within)
    {
        var frames = (int)MathF.Ceiling(within / FrameTime);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frames)
            {
                return false;
            }

            // Frames cost next to no real time, so on a busy machine they could use up the wait before a worker thread gets a turn.
            if (frame > frames / 2)
            {
                Thread.Sleep(Math.Clamp(6000 / frames, 1, 50));
            }

            Frames();
        }

        return true;
    }

    /// <summary>
    /// Gives the world the size that the window and the wanted orientation leave it, as a window does at the start of each frame: a
    /// screen that turns takes its new shape there, and what the turn brings is shown then.
    /// </summary>
    public void FitScreen()
    {
        // The screen is the part of the window that a desktop's window gives it, upright or on its side: a window taller than 4:3
        // gets bars on its side, as in the game's own window.
        var screen = Host.Display.Fit(_size.Width, _size.Height);
        World.Resize(screen.Width, screen.Height);
    }

    private void Record(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
        }
    }

    private void ThrowOnErrors()
    {
        List<LogEntry> fresh;
        lock (_log)
        {
            fresh = _log[_checkedEntries..];
            _checkedEntries = _log.Count;
        }

        fresh.RemoveAll(entry => entry.Level < LogLevel.Error || _allowedErrors.Exists(entry.Message.Contains));
        if (fresh.Count > 0)
        {
            var lines = fresh.Select(entry => entry.Detail is "" ? entry.Message : entry.Detail);
            throw Failure($"The game logged:\n{string.Join('\n', lines)}");
        }
    }

    private void DeleteScratch()
    {
        try
        {
            _scratch.Delete(recursive: true);
        }
        catch (IOException error)
        {
            // A worker of the ended game may still be writing; a leftover temporary folder is no reason to fail a test.
            Debug.WriteLine(error.Message);
        }
    }
}
