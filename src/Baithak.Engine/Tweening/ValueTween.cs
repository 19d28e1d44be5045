namespace Baithak.Engine.Tweening;

internal sealed class ValueTween : Tween
{
    private readonly Func<Action<float>>? _begin;
    private readonly Action<float>? _given;
    private Action<float>? _apply;

    /// <param name="begin">Reads the start value, and gives what sets the value for a progress.</param>
    public ValueTween(float duration, Func<Action<float>> begin)
    {
        Duration = MathF.Max(duration, 0);
        _begin = begin;
    }

    /// <param name="apply">Sets the value for a progress; there is no start value to read.</param>
    public ValueTween(float duration, Action<float> apply)
    {
        Duration = MathF.Max(duration, 0);
        _given = apply;
    }

    private protected override void Apply(float progress, long roundsBefore) => (_apply ??= _given ?? _begin!())(progress + roundsBefore);

    private protected override void RewindRound() => _apply?.Invoke(0);
}

/// <summary>
/// Blends from the value read when it begins to an end value. The target comes as a state for static accessors, so that a tween costs
/// one object: tweens are made all the time.
/// </summary>
internal sealed class BlendTween<TState, T> : Tween
{
    private readonly TState _state;
    private readonly Func<TState, T> _get;
    private readonly Action<TState, T> _set;
    private readonly T _end;
    private readonly Func<T, T, float, T> _blend;
    private T _start = default!;
    private bool _begun;

    public BlendTween(float duration, TState state, Func<TState, T> get, Action<TState, T> set, T end, Func<T, T, float, T> blend)
    {
        Duration = MathF.Max(duration, 0);
        (_state, _get, _set, _end, _blend) = (state, get, set, end, blend);
    }

    private protected override void Apply(float progress, long roundsBefore)
    {
        if (!_begun)
        {
            (_start, _begun) = (_get(_state), true);
        }

        _set(_state, _blend(_start, _end, progress + roundsBefore));
    }

    private protected override void RewindRound()
    {
        if (_begun)
        {
            _set(_state, _blend(_start, _end, 0));
        }
    }
}
