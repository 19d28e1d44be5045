using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Baithak.Engine.Scene;

/// <summary>A behaviour on a node. An exception from one of its callbacks is logged and stops nothing else.</summary>
public abstract class Component : SceneObject
{
    private bool _awake;
    private bool _started;
    private bool _doomed;
    private bool _gone;

    /// <summary>Which of the frame's callbacks its type has: most components, such as graphics, have neither.</summary>
    private readonly Callbacks _callbacks;

    protected Component() => _callbacks = CallbacksOf(GetType());

    [Flags]
    private enum Callbacks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    /// <summary>Set before any callback runs, but after the constructor.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public sealed override bool IsDestroyed => _doomed || Node is { IsDestroyed: true };

    /// <summary>Stores a property's value that the renderer takes in, and tells it if the value differs.</summary>
    internal void SetShown<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            NoteShownChange();
        }
    }

    /// <summary>Tells the renderer that the scene has changed, so that it takes it in: see <see cref="World.NoteChange"/>.</summary>
    internal void NoteShownChange() => (Node as Node)?.World.NoteChange();

    /// <summary>Its place in the world's list of running components.</summary>
    internal int Slot { get; set; }

    /// <summary>Whether <see cref="OnStart"/> has run.</summary>
    internal bool HasStarted => _started;

    public sealed override void Destroy()
    {
        if (!_doomed)
        {
            _doomed = true;
            Node.World.NoteChange();
            Node.World.DestroyLater(this);
        }
    }

    public sealed override void DestroyNow()
    {
        TearDown();
        Node.Detach(this);
    }

    /// <summary>
    /// Runs the steps up to their first <c>yield</c> now, and the rest on later frames (see <see cref="Wait"/>).
    /// The routine ends when this component is destroyed or its node becomes inactive.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Node.World.Routines.Start(this, steps);

    public void StopAllRoutines() => Node.World.Routines.StopAll(this);

    /// <summary>Runs once, when the node is first active, even if this component is not enabled.</summary>
    protected virtual void OnAwake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs after all updates, routines and tweens of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if <see cref="OnAwake"/> did.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Brings the callbacks in line with the node's activity and <see cref="Enabled"/>.</summary>
    internal void Refresh()
    {
        if (Node is null or { IsGone: true } || _gone)
        {
            return;
        }

        if (!_awake && Node.ActiveInHierarchy)
        {
            _awake = true;
            Log.Guard(this, static component => component.OnAwake());
        }

        SetRunning(Enabled && Node.ActiveInHierarchy && !_gone);
        if (_awake && !Node.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
    }

    internal void Start()
    {
        if (!_started && !IsDestroyed)
        {
            _started = true;
            Node.World.Running.NoteStarted();
            Log.Guard(this, static component => component.OnStart());
        }
    }

    internal void Update()
    {
        if (_started && (_callbacks & Callbacks.Update) != 0 && !IsDestroyed)
        {
            Log.Guard(this, static component => component.OnUpdate());
        }
    }

    internal void LateUpdate()
    {
        if (_started && (_callbacks & Callbacks.LateUpdate) != 0 && !IsDestroyed)
        {
            Log.Guard(this, static component => component.OnLateUpdate());
        }
    }

    internal void TearDown()
    {
        if (_gone)
        {
            return;
        }

        _gone = _doomed = true;
        SetRunning(false);
        if (_awake)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        Node.World.NoteChange();
        if (running)
        {
            Node.World.Running.Add(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Node.World.Running.Remove(this);
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    private static readonly ConcurrentDictionary<Type, Callbacks> KnownCallbacks = new();

    /// <summary>The frame's callbacks that a type overrides, found once a type: calling empty ones took a share of each frame.</summary>
    private static Callbacks CallbacksOf(Type type) => KnownCallbacks.GetOrAdd(type, static type =>
        (Overrides(type, nameof(OnUpdate)) ? Callbacks.Update : Callbacks.None)
        | (Overrides(type, nameof(OnLateUpdate)) ? Callbacks.LateUpdate : Callbacks.None));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
