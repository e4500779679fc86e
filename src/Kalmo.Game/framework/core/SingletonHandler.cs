namespace QZ;

/// <summary>A service that is a plain object, made on first use and kept for the whole run.</summary>
public abstract class SingletonHandler<T> : ISingleton, IHandler where T : SingletonHandler<T>, new()
{
    static readonly Lock _PADLOCK = new();
    static T? _INSTANCE;

    public static T GetInstance()
    {
        lock (_PADLOCK)
            return _INSTANCE ??= new T();
    }
}
