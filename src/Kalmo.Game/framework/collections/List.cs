/*
 * Offers null-tolerant clearing, deep copying and logging of lists. The nested ClearAndNull
 * overloads hand Nested.Clear the method that empties one inner collection, and the Log methods
 * build their text with Join. Dictionary uses both the clearing methods and Join for its own
 * values.
 */
using System.Diagnostics.CodeAnalysis;

namespace QZ;

/// <summary>Copies, empties and logs lists; emptying never drops the caller's reference.</summary>
public static class List
{
    public static void SmartAdd<T>(List<T>? list, T obj) => list.SmartAdd(obj);

    public static void CloneNewDatas<T>([AllowNull] ref List<T> source, [AllowNull] ref List<T> destination)
        where T : IClone<T>
    {
        // A null source leaves the destination as it was.
        if (source == null)
            return;

        // The clones are made before the old destination is emptied, since both references may
        // point to the same list. Whoever still holds the old destination list finds it empty.
        var clones = source.ConvertAll(element => element.CloneData());
        destination?.Clear();
        destination = clones;
    }

    public static void ClearAndNull<T>(List<T>? list) => list?.Clear();

    public static void ClearAndNull<T>(List<List<T>>? list) => Nested.Clear(list, ClearAndNull);

    public static void ClearAndNull<T>(List<T[]>? list) => Nested.Clear(list, Array.Clear);

    public static void ClearAndNull<T>(List<HashSet<T>>? list) => Nested.Clear(list, HashSet.ClearAndNull);

    public static void Log<T>(string prefix, List<T> list) => DebugUtils.Log($"{prefix}\n{Join(list)}");

    public static void Log<TSource, TKey>(string prefix, List<TSource> list, Func<TSource, TKey> keySelector) =>
        DebugUtils.Log($"{prefix}\n{Join(list.Select(keySelector))}");

    public static void Log<T>(string prefix, List<T[]> list) =>
        DebugUtils.Log($"{prefix}\n{string.Concat(list.Select((array, index) => $"{index}::{Join(array)}\n"))}");

    public static void LogArrayElements<TSource, TKey>(string prefix, List<TSource[]> list, Func<TSource, TKey> keySelector) =>
        DebugUtils.Log($"{prefix}\n{Join(list.SelectMany(array => array).Select(keySelector))}");

    /// <summary>
    /// A comma follows each element, the last one too: 1, 2 and 3 give "1,2,3,", and no elements
    /// give an empty text.
    /// </summary>
    internal static string Join<T>(IEnumerable<T> elements) => string.Concat(elements.Select(element => $"{element},"));
}
