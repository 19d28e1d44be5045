using System.Collections;

namespace poke;

/// <summary>A list without duplicates, with constant-time lookup and removal. Removing changes the order; walk it by index.</summary>
public sealed class IndexedSet<T>(int capacity = 0) : IList<T>
    where T : notnull
{
    private readonly List<T> m_List = new(capacity);
    private readonly Dictionary<T, int> m_Dictionary = new(capacity);

    public int Count => m_List.Count;

    public bool IsReadOnly => false;

    /// <summary>The item at an index. An item that is set must not be elsewhere in the set.</summary>
    public T this[int index]
    {
        get => m_List[index];
        set
        {
            m_Dictionary.Remove(m_List[index]);
            m_Dictionary.Add(value, index);
            m_List[index] = value;
        }
    }

    public T getItem(int index) => this[index];

    public void setItem(int index, T value) => this[index] = value;

    public void Add(T item) => AddUnique(item);

    /// <returns>False when the item was already there.</returns>
    public bool AddUnique(T item)
    {
        if (!m_Dictionary.TryAdd(item, m_List.Count))
        {
            return false;
        }

        m_List.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!m_Dictionary.TryGetValue(item, out var index))
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    /// <summary>Removes an item; the last one moves into its place.</summary>
    public void RemoveAt(int index)
    {
        var (removed, last) = (m_List[index], m_List[^1]);
        m_List[index] = last;
        m_Dictionary[last] = index;
        m_Dictionary.Remove(removed);
        m_List.RemoveAt(m_List.Count - 1);
    }

    public void RemoveAll(Predicate<T> match)
    {
        for (var i = 0; i < m_List.Count;)
        {
            if (match(m_List[i]))
            {
                RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public bool Contains(T item) => m_Dictionary.ContainsKey(item);

    public int IndexOf(T item) => m_Dictionary.GetValueOrDefault(item, -1);

    /// <returns>The index of the first match, or -1.</returns>
    public int Find(Predicate<T> match) => m_List.FindIndex(match);

    public void Sort(Comparison<T> comparison)
    {
        m_List.Sort(comparison);
        for (var i = 0; i < m_List.Count; i++)
        {
            m_Dictionary[m_List[i]] = i;
        }
    }

    public void Clear()
    {
        m_List.Clear();
        m_Dictionary.Clear();
    }

    public void CopyTo(T[] array, int arrayIndex) => m_List.CopyTo(array, arrayIndex);

    public void Insert(int index, T item) =>
        throw new NotSupportedException("Random Insertion is semantically invalid, since this structure does not guarantee ordering.");

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => throw new NotImplementedException("Walk the set by index.");

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();
}
