namespace QZ;

/// <summary>A registry of plain handlers by class, where an abstract class can stand for a concrete one.</summary>
public static class HandlerFactory
{
    static readonly Dictionary<Type, IHandler> _INSTANCE_DICT = [];
    static readonly Dictionary<Type, Type> _RELATION_DICT = [];
    static readonly HashSet<Type> _FACTORY_INIT_SET = [];

    // Concrete class to the classes that stand for it; made on first use, so that resetting the statics empties it.
    static MapSet<Type, Type>? _INSTANCE_RELATION;

    /// <summary>The handler of a class, made when there is none; null for one that is quitting.</summary>
    public static T? GetInstance<T>() where T : class, IHandler, new()
    {
        if (_INSTANCE_DICT.TryGetValue(typeof(T), out var handler))
            return UnlessQuitting<T>(handler);
        return ContainRelation(typeof(T)) ? GetAbstractInstance<T>() : Create<T>();
    }

    public static T? GetAbstractInstance<T>() where T : class, IHandler =>
        _RELATION_DICT.TryGetValue(typeof(T), out var child) ? UnlessQuitting<T>(_INSTANCE_DICT[child]) : null;

    public static void AddRelation(Type parent, Type child)
    {
        if (ContainType(child) && _RELATION_DICT.TryAdd(parent, child))
            (_INSTANCE_RELATION ??= new()).Add(child, parent);
    }

    public static bool IsFactoryInit(Type type) => _FACTORY_INIT_SET.Contains(type);

    public static bool ContainType(Type type) => _INSTANCE_DICT.ContainsKey(type);

    public static bool ContainType<T>() => ContainType(typeof(T));

    public static bool ContainRelation(Type type) => _RELATION_DICT.ContainsKey(type);

    public static void Remove(Type type)
    {
        if (!ContainType(type))
            return;
        foreach (var parent in _INSTANCE_RELATION?.Get(type) ?? [])
            _RELATION_DICT.Remove(parent);
        _INSTANCE_RELATION?.Remove(type);
        _INSTANCE_DICT.Remove(type);
    }

    static T Create<T>() where T : class, IHandler, new()
    {
        _FACTORY_INIT_SET.Add(typeof(T));
        try
        {
            var handler = new T();
            _INSTANCE_DICT[typeof(T)] = handler;
            return handler;
        }
        finally
        {
            _FACTORY_INIT_SET.Remove(typeof(T));
        }
    }

    static T? UnlessQuitting<T>(IHandler handler) where T : class =>
        handler is IBehaviourHandler { IsOnApplicationQuit: true } ? null : handler as T;
}
