namespace Baithak.Engine.Tweening;

/// <summary>How a tween repeats. Scripts pass it by number.</summary>
public enum LoopKind
{
    Restart,
    Yoyo,

    /// <summary>Each round goes on from where the last one ended. A sequence has no one value to carry on, and restarts.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays by itself from the frame's next tween pass, unless it is put into a
/// <see cref="Sequence"/> first, and reads its start value when it begins. Set it up with <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private double _elapsed;
    private long _round;
    private bool _begun;
    private bool _complete;

    private protected Tween() => World.Current.Tweens.Add(this);

    /// <summary>The length of one round in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it has completed, been killed or lost its owner.</summary>
    public bool IsActive => !IsKilled && Owner is not { IsDestroyed: true };

    public bool IsPaused { get; private set; }

    internal SceneObject? Owner { get; set; }

    internal Ease Ease { get; set; }

    internal Curve? Curve { get; set; }

    /// <summary>How many even steps the tween takes from its start to its end, or 0 to move smoothly.</summary>
    internal int Steps { get; set; }

    internal float Delay { get; set; }

    internal int Rounds { get; set; } = 1;

    internal LoopKind LoopKind { get; set; }

    internal bool IsNested { get; set; }

    internal bool IsKilled { get; private set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    /// <summary>Whether the tween stays, paused at its end, once it has played, for <see cref="Restart"/> to play it again.</summary>
    internal bool IsKept { get; set; }

    /// <summary>The frame of the last pass that advanced the tween, or in which it was restarted ahead of its turn.</summary>
    private long _passed = -1;

    internal double TotalLength => Delay + ((double)Duration * (Rounds < 0 ? int.MaxValue : Rounds));

    public static Sequence Sequence() => new();

    /// <summary>Calls <paramref name="apply"/> with the eased progress, from 0 to 1.</summary>
    public static Tween Progress(float duration, Action<float> apply) => new ValueTween(duration, apply);

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) => To(get, set, end, duration, float.Lerp);

    public static Tween To(Func<int> get, Action<int> set, int end, float duration) =>
        To(get, set, end, duration, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) => To(get, set, end, duration, Color.Lerp);

    public static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        To((get, set), static ends => ends.get(), static (ends, value) => ends.set(value), end, duration, blend);

    /// <summary>A tween of a member of <paramref name="state"/>, through accessors that need capture nothing.</summary>
    internal static Tween To<TState, T>(
        TState state, Func<TState, T> get, Action<TState, T> set, T end, float duration, Func<T, T, float, T> blend) =>
        new BlendTween<TState, T>(duration, state, get, set, end, blend);

    /// <summary>Calls <paramref name="action"/> once, after a wait.</summary>
    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).AppendCallback(action);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Plays an active tween again from its start values. Restarted in the tweens' pass ahead of its turn, as a callback of another tween
    /// may, it first moves in the next, as a tween made there would.
    /// </summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
        _passed = World.Current.Tweens.IsStepping ? World.Current.Frame : _passed;
    }

    /// <param name="complete">Jumps to the end first, running the callbacks on the way. An endless tween has no end.</param>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete && Rounds >= 0 && IsActive)
        {
            Seek(TotalLength);
        }

        if (!IsKilled)
        {
            IsKilled = true;
            Log.Guard(Killed);
        }
    }

    internal void Advance(float delta)
    {
        var frame = World.Current.Frame;
        if (!IsPaused && _passed != frame)
        {
            Seek(_elapsed + delta);
        }

        _passed = frame;
        if (_complete && IsKept && IsActive)
        {
            IsPaused = true;
        }
        else if (_complete || !IsActive)
        {
            Kill();
        }
    }

    /// <summary>Moves to a time counted from the start of the delay. Callbacks run only on the way forward.</summary>
    internal void Seek(double time)
    {
        var forward = time >= _elapsed;
        _elapsed = time;
        if (!IsActive || (forward && (_complete || time < Delay - Time.Tolerance)) || (!forward && !_begun))
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            Log.Guard(Started);
        }

        var ended = time >= TotalLength - Time.Tolerance;
        var played = Math.Max(time - Delay, 0);
        var round = ended ? Math.Max(Rounds - 1, 0) : Duration > 0 ? (long)((played + Time.Tolerance) / Duration) : 0;
        for (; _round < round && IsActive; _round++)
        {
            Show(1);
            Log.Guard(Looped);
            if (LoopKind != LoopKind.Yoyo && IsActive)
            {
                RewindRound();
            }
        }

        _round = round;
        _complete = ended;
        Show(ended ? 1 : Duration > 0 ? Math.Clamp((float)((played / Duration) - round), 0, 1) : 0);
        if (forward && IsActive)
        {
            Log.Guard(Updated);
        }

        if (forward && ended && IsActive)
        {
            Log.Guard(Looped);
            Log.Guard(Completed);
        }
    }

    internal void Rewind()
    {
        (_elapsed, _round, _complete) = (0, 0, false);
        if (_begun && IsActive)
        {
            RewindRound();
        }
    }

    /// <param name="progress">Eased, so it may leave the range from 0 to 1.</param>
    /// <param name="roundsBefore">How many rounds an incremental loop has already added.</param>
    private protected abstract void Apply(float progress, long roundsBefore);

    /// <summary>Returns to the start of a round without running callbacks.</summary>
    private protected abstract void RewindRound();

    private void Show(float t)
    {
        if (!IsActive)
        {
            return;
        }

        t = LoopKind == LoopKind.Yoyo && _round % 2 == 1 ? 1 - t : t;
        try
        {
            var progress = Curve?.At(t * Curve.Duration) ?? Ease.At(t);
            Apply(Steps > 0 ? MathF.Round(progress * Steps) / Steps : progress, LoopKind == LoopKind.Incremental ? _round : 0);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Kill();
        }
    }
}
