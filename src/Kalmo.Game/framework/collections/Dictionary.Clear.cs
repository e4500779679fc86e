/*
 * Empties dictionaries together with the collections they hold. The compiler picks an overload by
 * the declared value type, and that choice fixes how deep the emptying goes: Empty pairs the
 * dictionary with the matching clearing method of List, Array or HashSet and passes both to
 * Nested.Clear. Values are emptied in place, so other holders of the same list, set or array see
 * the change too.
 */
namespace QZ;

public static partial class Dictionary
{
    /// <summary>
    /// The fallback for other value types drops the entries and leaves the values alone. Generic
    /// code that knows its values only as V binds here, even when V is a list at run time.
    /// </summary>
    public static void Clear<K, V>(IDictionary<K, V>? sourceDict) => sourceDict?.Clear();
    public static void Clear<K, V>(IDictionary<K, List<V>>? sourceDict) => Empty(sourceDict, List.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, List<List<V>>>? sourceDict) => Empty(sourceDict, List.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, List<V[]>>? sourceDict) => Empty(sourceDict, List.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, List<HashSet<V>>>? sourceDict) => Empty(sourceDict, List.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, V[]>? sourceDict) => Empty(sourceDict, Array.Clear);
    /// <summary>
    /// Array.Clear has no overload for arrays of lists, so the slots are set to null while the
    /// lists themselves keep their elements; the sets in the next overload are emptied first.
    /// </summary>
    public static void Clear<K, V>(IDictionary<K, List<V>[]>? sourceDict) => Empty(sourceDict, Array.Clear);
    public static void Clear<K, V>(IDictionary<K, HashSet<V>[]>? sourceDict) => Empty(sourceDict, Array.Clear);
    public static void Clear<K, V>(IDictionary<K, HashSet<V>>? sourceDict) => Empty(sourceDict, HashSet.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, HashSet<List<V>>>? sourceDict) => Empty(sourceDict, HashSet.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, HashSet<V[]>>? sourceDict) => Empty(sourceDict, HashSet.ClearAndNull);
    public static void Clear<K, V>(IDictionary<K, HashSet<HashSet<V>>>? sourceDict) => Empty(sourceDict, HashSet.ClearAndNull);

    /// <summary>
    /// The dictionary comes in by value, so the caller's variable still refers to it afterwards. An
    /// overload is repeated for each shape because a single generic one would bind to the plain
    /// Clear.
    /// </summary>
    public static void ClearAndNull<K, V>(IDictionary<K, V>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, List<V>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, List<List<V>>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, List<V[]>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, List<HashSet<V>>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, V[]>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, List<V>[]>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, HashSet<V>[]>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, HashSet<V>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, HashSet<List<V>>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, HashSet<V[]>>? sourceDict) => Clear(sourceDict);
    public static void ClearAndNull<K, V>(IDictionary<K, HashSet<HashSet<V>>>? sourceDict) => Clear(sourceDict);

    static void Empty<K, V>(IDictionary<K, V>? sourceDict, Action<V> emptyValue) =>
        Nested.Clear(sourceDict, pair => emptyValue(pair.Value));
}
