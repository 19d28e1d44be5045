namespace poke;

/// <summary>Counts a whole number up to a target, reporting each frame's value.</summary>
public sealed class NumberRollAnim : Component
{
    private long _start;
    private double _duration;
    private double _elapsed;

    /// <summary>Null while idle.</summary>
    public Action<long>? numberAction { get; set; }

    /// <summary>The value that the count has reached.</summary>
    public long from { get; private set; }

    public long to { get; private set; }

    /// <summary>The rate in whole units a second.</summary>
    public long interval => _duration > 0 ? (long)(((double)to - _start) / _duration) : 0;

    /// <summary>Reports <paramref name="from"/> at once. The count only climbs: a lower target is reported on the next frame.</summary>
    public void Init(long from, long to, Action<long> action, float time)
    {
        (_start, this.from, this.to) = (from, from, to);
        (_duration, _elapsed) = (time, 0);
        numberAction = action;
        action(from);
    }

    protected override void OnUpdate()
    {
        if (numberAction is not { } report)
        {
            return;
        }

        _elapsed += Time.Delta;
        var climbing = to > _start && _elapsed < _duration;
        from = climbing ? (long)(_start + decimal.Truncate(((decimal)to - _start) * (decimal)(_elapsed / _duration))) : to;
        if (from == to)
        {
            numberAction = null;
        }

        report(from);
    }
}
