namespace KALMO;

/// <summary>
/// The arrays of level records: turned from one kind into another, where a missing array or entry in a file counts as
/// none, and searched.
/// </summary>
static class LevelArrays
{
    public static T[] Convert<TSource, T>(TSource?[]? source, Func<TSource, T> convert) where TSource : class =>
        source is null ? [] : [.. source.OfType<TSource>().Select(convert)];

    public static T[] Clone<T>(T?[]? source) where T : class, IClone<T> => Convert(source, element => element.CloneData());

    /// <summary>Whether levels listed in ascending order of id hold this one; the search gives up at the first level past it.</summary>
    public static bool ContainsAscending<T>(T[] levels, Func<T, int> mapIDOf, int mapID)
    {
        foreach (var level in levels)
        {
            var id = mapIDOf(level);
            if (id == mapID)
                return true;
            if (id > mapID)
                return false;
        }
        return false;
    }
}
