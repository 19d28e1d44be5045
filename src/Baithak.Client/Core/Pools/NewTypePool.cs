namespace poke;

/// <summary>A pool of objects that reset themselves.</summary>
public static class NewTypePool<T>
    where T : class, ICustomCache, new()
{
    private static readonly ObjectPool<T> m_Pools = new(actionOnGet: element => element.CacheInit());

    public static T Get() => m_Pools.Get();

    public static void Release(T? toRelease)
    {
        if (toRelease is not null)
        {
            m_Pools.Release(toRelease);
        }
    }

    /// <summary>The way back for an object's own <see cref="ICustomCache.CacheDispose"/>.</summary>
    public static class InnerRelease
    {
        public static void OnRelease(T info) => Release(info);
    }
}
