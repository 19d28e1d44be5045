namespace Baithak.Engine.Scene;

/// <summary>One running game: its nodes, clocks and services. A host makes one, feeds it input, steps it and draws it.</summary>
public sealed class World : IDisposable
{
    private static World? _current;

    private readonly List<SceneObject> _doomed = [];
    private readonly List<(Action Work, double Latest)> _whenIdle = [];
    private readonly long _born;

    /// <summary>Makes a world and makes it <see cref="Current"/>.</summary>
    public World(TimeProvider? clock = null, int width = 1280, int height = 720)
    {
        _current = this;
        Clock = clock ?? TimeProvider.System;
        _born = Clock.GetTimestamp();
        (Width, Height) = (width, height);
        Renderer = new(this);
        Input = new(this);
    }

    /// <summary>Raised after the screen's size has changed and the screen canvases have followed it.</summary>
    public event Action? Resized;

    /// <summary>The newest world. It stays current after its disposal, so that late worker threads find a clock.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world has been made.");

    public TimeProvider Clock { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    public Renderer Renderer { get; }

    public InputRouter Input { get; }

    public TweenRunner Tweens { get; } = new();

    public Mixer Mixer { get; } = new();

    /// <summary>The luck of how things look, such as where a card falls. A test gives it a seed. Main thread only.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Finds the pictures that labels name in their markup. A game that has assets of its own elsewhere replaces it.</summary>
    public Func<string, Picture?> FindPicture { get; set; } = path => AssetStore.Current.Load<Picture>(path);

    internal float Delta { get; private set; }

    internal double Now { get; private set; }

    internal long Frame { get; private set; }

    /// <summary>The frame in which a <see cref="StillPicture"/> last took its picture; one at most a frame.</summary>
    internal long StillPictureTakenIn { get; set; } = -1;

    /// <summary>Counts the changes to the scene that the renderer takes in: see <see cref="NoteChange"/>.</summary>
    internal long Changes { get; private set; }

    internal TimeSpan Age => Clock.GetElapsedTime(_born);

    internal List<Node> RootList { get; } = [];

    internal RunningComponents Running { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Whether work waits for a moment in which nothing moves.</summary>
    public bool HasIdleWork => _whenIdle.Count > 0;

    /// <summary>
    /// Puts off work that would stall a frame, such as a screen made ahead, until the host finds the game idle: nothing has moved
    /// and nobody has touched it for a while, so that nobody sees the pause. A host that finds no such moment within
    /// <paramref name="latestSeconds"/> of the world's time gets it at the end of a frame instead.
    /// </summary>
    public void WhenIdle(Action work, float latestSeconds)
    {
        ArgumentNullException.ThrowIfNull(work);
        _whenIdle.Add((work, Now + latestSeconds));
    }

    /// <summary>Runs the work put off by <see cref="WhenIdle"/>. The host calls it between frames, when the game is idle.</summary>
    public void RunIdleWork() => RunPutOff(dueOnly: false);

    /// <summary>The node at a path, active or not. The path starts at a root or, failing that, at any node.</summary>
    public Node? Find(string path) => Node.FindAtAnyDepth(RootList, path);

    public void Resize(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if ((width, height) == (Width, Height))
        {
            return;
        }

        (Width, Height) = (width, height);
        Renderer.Invalidate();
        Canvas.FitAll(this);
        Log.Guard(Resized);
        Settle();
    }

    /// <summary>
    /// Notes a change to what the renderer takes in from the scene: a pose, the tree, activity, a graphic's looks. A frame in which
    /// nothing has changed, here or in the pictures (<see cref="SceneChanges"/>), has nothing new to draw, and the renderer need not
    /// take the scene in at all.
    /// </summary>
    internal void NoteChange() => Changes++;

    /// <summary>Destroys every root that is not <see cref="Node.KeptAcrossScenes"/>.</summary>
    public void ClearScene() => RootList.FindAll(root => !root.KeptAcrossScenes).ForEach(root => root.DestroyNow());

    /// <summary>Runs one frame that stands for <paramref name="delta"/> seconds.</summary>
    public void Step(float delta)
    {
        Delta = delta;
        Now += delta;
        Frame++;
        Input.Step();
        Mixer.Advance(delta);
        StartThoseEnabled();
        Running.ForEach(static component => component.Update());
        Routines.Step(endOfFrame: false);
        Tweens.Step(delta);
        StartThoseEnabled();
        Running.ForEach(static component => component.LateUpdate());
        Routines.Step(endOfFrame: true);
        DestroyDoomed();
        Running.Compact();
        Settle();
        RunPutOff(dueOnly: true);
    }

    /// <summary>Brings canvases and layouts up to date. Every frame ends with this; call it to measure sooner.</summary>
    public void Settle()
    {
        Canvas.FitAll(this);
        Layout.ArrangeAll(this);
    }

    /// <summary>Destroys every node, newest root first.</summary>
    public void Dispose()
    {
        foreach (var root in Enumerable.Reverse(RootList.ToArray()))
        {
            root.DestroyNow();
        }

        Routines.DropEnded();
        Renderer.Dispose();
    }

    private void StartThoseEnabled()
    {
        if (Running.HasUnstarted)
        {
            Running.ForEach(static component => component.Start());
        }
    }

    internal void DestroyLater(SceneObject target) => _doomed.Add(target);

    /// <summary>Runs all the work put off, or only what is due. A loop rather than closures, since every frame asks.</summary>
    private void RunPutOff(bool dueOnly)
    {
        // Only what was there at the start: work that puts off more work leaves it for the next call.
        var i = 0;
        for (var left = _whenIdle.Count; left > 0; left--)
        {
            var (work, latest) = _whenIdle[i];
            if (dueOnly && latest > Now)
            {
                i++;
                continue;
            }

            _whenIdle.RemoveAt(i);
            Log.Guard(work);
        }
    }

    private void DestroyDoomed()
    {
        for (var i = 0; i < _doomed.Count; i++)
        {
            _doomed[i].DestroyNow();
        }

        _doomed.Clear();
    }
}
