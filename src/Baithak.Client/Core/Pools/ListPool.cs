namespace poke;

/// <summary>Temporary lists for paths that must not allocate.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(actionOnRelease: list => list.Clear());

    /// <summary>An empty list.</summary>
    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T>? toRelease)
    {
        if (toRelease is not null)
        {
            s_ListPool.Release(toRelease);
        }
    }
}
