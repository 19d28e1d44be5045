namespace Baithak.Engine.Tweening;

/// <summary>Tweens and callbacks on one time line. Those that start together run in the order they were added.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendedAt;
    private double _position = -1;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween at the end. Set its delay and loops first.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts with the one last appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        return Add(new(at, tween, null), at + tween.TotalLength);
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float at, Action action) => Add(new(at, null, action), at);

    private protected override void Apply(float progress, long roundsBefore)
    {
        var from = _position;
        var to = _position = progress * (double)Duration;
        if (to < from)
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                _entries[i].Tween?.Seek(to - _entries[i].At);
                _entries[i].Called &= _entries[i].At < to;
            }

            return;
        }

        for (var i = 0; i < _entries.Count && _entries[i].At <= to + Time.Tolerance && IsActive; i++)
        {
            var entry = _entries[i];

            // Single-precision sums may leave the last entry a hair longer than the sequence.
            entry.Tween?.Seek(progress == 1 ? entry.Tween.TotalLength : Math.Max(to - entry.At, 0));
            if (entry.Callback is not null && !entry.Called)
            {
                entry.Called = true;
                Log.Guard(entry.Callback);
            }
        }
    }

    private protected override void RewindRound()
    {
        _position = -1;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Tween?.Rewind();
            _entries[i].Called = false;
        }
    }

    private Sequence Add(Entry entry, double end)
    {
        _entries.Insert(_entries.FindLastIndex(other => other.At <= entry.At + Time.Tolerance) + 1, entry);
        Duration = MathF.Max(Duration, (float)end);
        return this;
    }

    private sealed record Entry(float At, Tween? Tween, Action? Callback)
    {
        public bool Called { get; set; }
    }
}
