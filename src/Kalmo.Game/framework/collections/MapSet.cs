namespace QZ;

/// <summary>Maps each key to a set of values, kept in the order they were added.</summary>
public sealed class MapSet<K, V> where K : notnull
{
    readonly Dictionary<K, List<V>> m_setReferences = [];

    public bool Add(K key, V value)
    {
        if (Contains(key, value))
            return false;

        Dictionary.SmartAdd(m_setReferences, key, value);
        return true;
    }

    /// <summary>Removes one value; the key stays even when it has no value left.</summary>
    public bool Remove(K key, V value) => m_setReferences.TryGetValue(key, out var values) && values.Remove(value);

    public bool Remove(K key) => m_setReferences.Remove(key);

    public bool Contains(K key) => m_setReferences.ContainsKey(key);

    public bool Contains(K key, V value) => m_setReferences.TryGetValue(key, out var values) && values.Contains(value);

    /// <summary>A copy of the key's values, empty for a missing key.</summary>
    public List<V> Get(K key) => m_setReferences.TryGetValue(key, out var values) ? [.. values] : [];

    public void Clear() => m_setReferences.Clear();
}
