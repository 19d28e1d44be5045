namespace Baithak.Engine.Drawing;

/// <summary>
/// Counts the changes that a renderer takes in from outside its world's scene, which may come from workers: pictures that arrive or go,
/// an input field's marks. With the world's own count (<see cref="World.NoteChange"/>) it tells a frame that has nothing new to draw.
/// </summary>
/// <remarks>
/// At a rummy table two loops in three draw nothing, and taking the scene in (the drawing list built and compared with the last) cost
/// each some 0.6 ms. A change noted that draws nothing costs one intake; a change not noted is not drawn until another is, which tests
/// find by taking the scene in all the same (<see cref="Renderer.ChecksStillScenes"/>).
/// </remarks>
internal static class SceneChanges
{
    private static long _count;

    public static long Count => Volatile.Read(ref _count);

    public static void Note() => Interlocked.Increment(ref _count);

    /// <summary>Stores a property's value, and notes a change if it differs.</summary>
    public static void Set<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            Note();
        }
    }
}
