namespace QZ;

/// <summary>Empties a collection together with the collections inside it.</summary>
internal static class Nested
{
    public static void Clear<T>(ICollection<T>? outer, Action<T> clearInner)
    {
        if (outer == null)
            return;

        foreach (T inner in outer)
            clearInner(inner);
        outer.Clear();
    }
}
