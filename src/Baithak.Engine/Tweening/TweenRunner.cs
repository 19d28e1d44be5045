namespace Baithak.Engine.Tweening;

/// <summary>Plays a world's tweens, in the order they were made.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count;

    /// <summary>The active tweens, outside sequences, that a node or one of its components owns.</summary>
    public List<Tween> Of(Node node) =>
        _tweens.FindAll(tween => tween is { IsActive: true, IsNested: false } && ((tween.Owner as Component)?.Node ?? tween.Owner) == node);

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Whether the tweens' pass of this frame is under way.</summary>
    internal bool IsStepping { get; private set; }

    internal void Step(float delta)
    {
        // A tween that a callback makes waits for the next frame.
        IsStepping = true;
        try
        {
            for (int i = 0, count = _tweens.Count; i < count; i++)
            {
                if (!_tweens[i].IsNested)
                {
                    _tweens[i].Advance(delta);
                }
            }
        }
        finally
        {
            IsStepping = false;
        }

        // One that has lost its owner since its turn stays for another, in which it is told so.
        _tweens.RemoveAll(static tween => tween.IsNested || tween.IsKilled);
    }
}
