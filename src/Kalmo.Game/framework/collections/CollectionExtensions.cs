namespace QZ;

/// <summary>Forgiving additions and removals on lists.</summary>
public static class ListExtension
{
    /// <summary>Appends the value and answers true, unless the list holds it already.</summary>
    public static bool SmartAdd<T>(this List<T>? self, T value)
    {
        if (self != null && self.Contains(value))
            return false;

        self?.Add(value);
        return true;
    }

    /// <summary>Removes and returns an element; an index out of range gives the default value.</summary>
    public static T? RemoveAt<T>(this IList<T> ts, int index)
    {
        if (index < 0 || index >= ts.Count)
            return default;

        T element = ts[index];
        ts.RemoveAt(index);
        return element;
    }

    public static void ClearAndNull<T>(this List<T>? self) => self?.Clear();
}

/// <summary>Empties dictionaries that may be missing.</summary>
public static class DictionaryExtension
{
    public static void ClearIfNotNull<K, V>(this IDictionary<K, V>? self) => self?.Clear();

    public static void ClearAndNull<K, V>(this IDictionary<K, V>? self) => self?.Clear();
}

/// <summary>Shuffles lists in place with the engine's random numbers.</summary>
public static class IListExtensions
{
    public static void Shuffle<T>(this IList<T> ts)
    {
        for (int i = 0; i < ts.Count - 1; i++)
        {
            int j = Rng.Range(i, ts.Count);
            (ts[i], ts[j]) = (ts[j], ts[i]);
        }
    }
}
