namespace Kalmo.Workbench;

/// <summary>Finds the workbench's classes of a role, so that adding one takes no more than its own file.</summary>
static class Plugins
{
    public static IEnumerable<T> All<T>() => typeof(Plugins).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
