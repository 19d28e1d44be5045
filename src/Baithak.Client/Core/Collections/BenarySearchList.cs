namespace poke;

/// <summary>A list kept sorted by binary insertion. An item goes after those that compare equal to it.</summary>
public sealed class BenarySearchList<T>(int capacity, BenarySearchList<T>.Compare_del compare)
{
    private readonly List<T> mList_ = new(capacity);

    public delegate int Compare_del(T left, T right);

    public delegate bool TheSame_del(T item);

    public int Count => mList_.Count;

    public T this[int index] => mList_[index];

    public void Add(T item)
    {
        var (low, high) = (0, mList_.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = compare(item, mList_[middle]) < 0 ? (low, middle) : (middle + 1, high);
        }

        mList_.Insert(low, item);
    }

    /// <summary>Removes the last match, if there is one.</summary>
    public void Remove(TheSame_del at)
    {
        if (mList_.FindLastIndex(at.Invoke) is >= 0 and var index)
        {
            RemoveAt(index);
        }
    }

    public void RemoveAt(int index) => mList_.RemoveAt(index);

    public void Clear() => mList_.Clear();
}
