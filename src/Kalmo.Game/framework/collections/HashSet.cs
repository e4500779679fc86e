/*
 * Empties sets, going one level down where the elements are collections, and compares two sets.
 * The inner emptying is passed to Nested.Clear as a method.
 */
namespace QZ;

/// <summary>Empties sets and the collections inside them.</summary>
public static class HashSet
{
    public static void ClearAndNull<T>(HashSet<T>? set) => set?.Clear();

    public static void ClearAndNull<T>(HashSet<HashSet<T>>? set) => Nested.Clear(set, ClearAndNull);

    public static void ClearAndNull<T>(HashSet<T[]>? set) => Nested.Clear(set, Array.Clear);

    public static void ClearAndNull<T>(HashSet<List<T>>? set) => Nested.Clear(set, List.ClearAndNull);
}

/// <summary>Compares sets.</summary>
public static class HashSetUtil
{
    /// <summary>
    /// Sets hold no duplicates, so equal counts and one-way containment are enough. Two nulls are
    /// not identical.
    /// </summary>
    public static bool IsIdentical<T>(HashSet<T>? setA, HashSet<T>? setB) =>
        setA != null && setB != null && setA.Count == setB.Count && setA.All(setB.Contains);
}
