namespace poke;

/// <summary>A stack of spare objects. It never hands one object to two users. Main thread only, like every pool here.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    where T : class, new()
{
    private readonly Stack<T> m_Stack = [];
    private readonly HashSet<T> _spare = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many objects this pool has ever made.</summary>
    public int countAll { get; private set; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (m_Stack.TryPop(out var element))
        {
            _spare.Remove(element);
        }
        else
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes an object back. One that is already spare is logged and ignored.</summary>
    public void Release(T element)
    {
        if (!_spare.Add(element))
        {
            PoolErrors.LogSecondRelease();
            return;
        }

        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}

internal static class PoolErrors
{
    public static void LogSecondRelease() =>
        CustomDebug.LogError("Internal error. Trying to destroy object that is already released to pool.");
}
