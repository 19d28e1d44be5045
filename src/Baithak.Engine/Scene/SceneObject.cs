using System.Diagnostics.CodeAnalysis;

namespace Baithak.Engine.Scene;

/// <summary>A node or a component. References may outlive it: test them with <see cref="Liveness.IsAlive"/>.</summary>
public abstract class SceneObject
{
    /// <summary>True from the moment that its destruction is asked for.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>
    /// Makes the object absent at once and takes it down at the end of the frame. Until then a node keeps its place
    /// in the tree, and its children can still be moved out of it.
    /// </summary>
    public abstract void Destroy();

    public abstract void DestroyNow();
}

public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : SceneObject => target.IsAlive() ? target : null;
}
