namespace KALMO;

/// <summary>Turns the arrays of one kind of level record into another; a missing array or entry in a file counts as none.</summary>
static class LevelArrays
{
    public static T[] Convert<TSource, T>(TSource?[]? source, Func<TSource, T> convert) where TSource : class =>
        source is null ? [] : [.. source.OfType<TSource>().Select(convert)];

    public static T[] Clone<T>(T?[]? source) where T : class, IClone<T> => Convert(source, element => element.CloneData());
}
