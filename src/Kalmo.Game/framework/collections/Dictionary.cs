/*
 * Adds to, removes from, counts, copies and logs dictionaries. The multi-map overloads start a
 * list with the first value of a key, and drop the key when a removal takes its last value. Many
 * methods share a name, so the declared types of the arguments decide whether a call treats a
 * value as a plain entry or as a list.
 */
namespace QZ;

/// <summary>Helpers for dictionaries and for multi-maps, whose values are lists that never stay empty.</summary>
public static partial class Dictionary
{
    /// <summary>
    /// The first value wins: a second one for the same key is dropped with a warning.
    /// </summary>
    public static void SmartAdd<K, V>(IDictionary<K, V> sourceDict, K key, V value)
    {
        if (!sourceDict.TryAdd(key, value))
            DebugUtils.LogWarningFormat("The key :: {0} is already exist in the dictionary", key);
    }

    /// <summary>
    /// Repeated values are kept: adding 5, 7 and 5 under one key gives [5, 7, 5].
    /// </summary>
    public static void SmartAdd<K, V>(IDictionary<K, List<V>> sourceDict, K key, V value)
    {
        if (sourceDict.TryGetValue(key, out var values))
            values.Add(value);
        else
            sourceDict.Add(key, [value]);
    }

    /// <summary>Appends to the key's list; a missing key takes the given list itself, not a copy.</summary>
    public static void SmartAddRange<K, V>(IDictionary<K, List<V>> sourceDict, K key, List<V> value)
    {
        // After a first add, the map and the caller hold the same list, so later additions or
        // removals by either show up in both.
        if (!sourceDict.TryAdd(key, value))
            sourceDict[key].AddRange(value);
    }

    public static void Remove<K, V>(IDictionary<K, V> sourceDict, K key) => sourceDict.Remove(key);

    /// <summary>
    /// Also empties the removed list, so code that still holds it is left with no values.
    /// </summary>
    public static void Remove<K, V>(IDictionary<K, List<V>> sourceDict, K key)
    {
        if (sourceDict.Remove(key, out var values))
            values.Clear();
    }

    /// <summary>
    /// Takes out only the first equal value: removing 5 from [5, 7, 5] leaves [7, 5].
    /// </summary>
    public static void Remove<K, V>(IDictionary<K, List<V>> sourceDict, K key, V value)
    {
        if (sourceDict.TryGetValue(key, out var values) && values.Remove(value) && values.Count == 0)
            sourceDict.Remove(key);
    }

    /// <summary>
    /// When the values are themselves ints, a call with an int as third argument binds here, so the
    /// number is read as a position and not as a value.
    /// </summary>
    public static void Remove<K, V>(IDictionary<K, List<V>> sourceDict, K key, int indexToRemove)
    {
        if (!sourceDict.TryGetValue(key, out var values))
            return;

        // This is the list's own RemoveAt, not the forgiving one of ListExtension: an index out of
        // range throws.
        values.RemoveAt(indexToRemove);
        if (values.Count == 0)
            sourceDict.Remove(key);
    }

    public static void Remove<K, V>(IDictionary<K, List<V>> sourceDict, IDictionary<K, List<V>> dictToRemove)
    {
        // Snapshots, because the two maps may share a list.
        foreach (var (key, values) in dictToRemove.ToArray())
        {
            // Each listed value removes one occurrence, so [1, 1, 2] less [1] leaves [1, 2]. As
            // value is typed V, the call binds to the removal by value even if V is int.
            foreach (V value in values.ToArray())
                Remove(sourceDict, key, value);
        }
    }

    public static void Increment<K>(IDictionary<K, int> sourceDict, K key) =>
        sourceDict[key] = sourceDict.TryGetValue(key, out int count) ? count + 1 : 1;

    public static int GetTotalElementCount<K, V>(IDictionary<K, List<V>> sourceDict) =>
        sourceDict.Values.Sum(values => values.Count);

    /// <summary>Copies the lists, but not their elements.</summary>
    public static void Clone<K, V>(IDictionary<K, List<V>> sourceDict, out Dictionary<K, List<V>> destDict) where K : notnull =>
        destDict = sourceDict.ToDictionary(pair => pair.Key, pair => pair.Value.ToList());

    public static void Log<K, V>(string prefix, IDictionary<K, V> sourceDict) =>
        DebugUtils.Log($"{prefix}\n{string.Concat(sourceDict.Select(pair => $"{pair.Key}_{pair.Value}\n"))}");

    public static void Log<K, V>(string prefix, IDictionary<K, HashSet<V>> sourceDict) =>
        DebugUtils.Log($"{prefix}\n{string.Concat(sourceDict.Select(pair => $"{pair.Key}::\n{List.Join(pair.Value)}"))}");
}
