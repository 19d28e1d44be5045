namespace poke;

/// <summary>A list whose items are addressed by a test.</summary>
public sealed class WarpList<T>(int capacity = 0)
{
    private readonly List<T> mItems = new(capacity);

    public delegate bool Compare(T item);

    public int Count => mItems.Count;

    public T this[int index]
    {
        get => mItems[index];
        set => mItems[index] = value;
    }

    /// <summary>Replaces the first match, or appends when there is none.</summary>
    public void AddOrFresh(T t, Compare compare)
    {
        if (GetItemIndex(compare) is >= 0 and var index)
        {
            mItems[index] = t;
        }
        else
        {
            mItems.Add(t);
        }
    }

    public T? GetItem(Compare compare) => mItems.Find(compare.Invoke);

    public int GetItemIndex(Compare compare) => mItems.FindIndex(compare.Invoke);

    /// <summary>Removes every match.</summary>
    public void RemoveItem(Compare compare) => mItems.RemoveAll(compare.Invoke);

    public List<T> GetItems() => mItems;

    public void Clear() => mItems.Clear();
}
