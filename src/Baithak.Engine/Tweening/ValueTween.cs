namespace Baithak.Engine.Tweening;

internal sealed class ValueTween : Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;

    /// <param name="begin">Reads the start value, and gives what sets the value for a progress.</param>
    public ValueTween(float duration, Func<Action<float>> begin)
    {
        Duration = MathF.Max(duration, 0);
        _begin = begin;
    }

    private protected override void Apply(float progress, long roundsBefore) => (_apply ??= _begin())(progress + roundsBefore);

    private protected override void RewindRound() => _apply?.Invoke(0);
}
