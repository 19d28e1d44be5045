namespace poke;

/// <summary>A map of maps.</summary>
public sealed class MultiKeyDictionary<K1, K2, V> : Dictionary<K1, Dictionary<K2, V>>
    where K1 : notnull
    where K2 : notnull
{
    /// <summary>The inner map of a key, made on first use.</summary>
    public new Dictionary<K2, V> this[K1 k1] => TryGetValue(k1, out var inner) ? inner : base[k1] = [];

    public bool ContainsKey(K1 k1, K2 k2) => TryGetValue(k1, out var inner) && inner.ContainsKey(k2);
}
