using System.Diagnostics.CodeAnalysis;

namespace QZ;

/// <summary>Joins, copies and resets arrays; a reset array keeps its length and holds default values.</summary>
public static class Array
{
    public static void Add<T>(ref T[] source, ref T[] destination) => destination = [.. destination, .. source];

    public static void Copy<T>(ref T[] source, [AllowNull] ref T[] destination) => Replace(ref destination, [.. source]);

    public static void CloneNewDatas<T>([AllowNull] ref T[] source, [AllowNull] ref T[] destination) where T : IClone<T>
    {
        if (source != null)
            Replace(ref destination, System.Array.ConvertAll(source, element => element.CloneData()));
    }

    public static void Clear<T>(T[]? array)
    {
        if (array != null)
            System.Array.Clear(array);
    }

    public static void Clear<T>(HashSet<T>[]? array)
    {
        foreach (var set in array ?? [])
            set?.Clear();
        Clear<HashSet<T>>(array);
    }

    public static void ClearAndNull<T>(T[]? array) => Clear(array);

    public static void ClearAndNull<T>(HashSet<T>[]? array) => Clear(array);

    /// <summary>Whether the lengths agree and every element of the first occurs somewhere in the second.</summary>
    public static bool IsIdentical<T>([AllowNull] ref T[] arrayA, [AllowNull] ref T[] arrayB) =>
        arrayA != null && arrayB != null && arrayA.Length == arrayB.Length && arrayA.All(arrayB.Contains);

    static void Replace<T>([AllowNull] ref T[] destination, T[] replacement)
    {
        Clear(destination);
        destination = replacement;
    }
}
