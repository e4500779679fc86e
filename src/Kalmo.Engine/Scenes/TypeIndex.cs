namespace Kalmo.Engine;

/// <summary>The components on active objects by class, oldest first.</summary>
sealed class TypeIndex
{
    static readonly Comparer<Component> ByAge = Comparer<Component>.Create((a, b) => a.InstanceId - b.InstanceId);

    readonly HashSet<Component> _all = [];

    // A class gets its list when it is first asked for, so sprites and the like cost nothing to switch.
    readonly Dictionary<Type, List<Component>> _byType = [];

    public List<Component> Of(Type type) => _byType.TryGetValue(type, out var list) ? list : _byType[type] = Gather(type);

    public List<Component> Gather(Type type) => [.. _all.Where(type.IsInstanceOfType).Order(ByAge)];

    public void Add(Component component)
    {
        if (!_all.Add(component))
            return;
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (_byType.TryGetValue(type, out var list))
                list.Insert(~list.BinarySearch(component, ByAge), component);
        }
    }

    public void Remove(Component component)
    {
        if (!_all.Remove(component))
            return;
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (_byType.TryGetValue(type, out var list))
                list.RemoveAt(list.BinarySearch(component, ByAge));
        }
    }
}
