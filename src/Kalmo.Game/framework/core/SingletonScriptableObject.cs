namespace QZ;

/// <summary>A data table that is built once, on first use, by its class's <see cref="AuthoredAttribute">authored</see> method.</summary>
public abstract class SingletonScriptableObject<T> : ModelData, ISingleton where T : SingletonScriptableObject<T>
{
    static readonly Lock _PADLOCK = new();
    static T? _INSTANCE;

    readonly List<IScriptableListener> m_listenerList = [];

    /// <summary>The table in use; the name only chooses among several on the first call. Null when there is none.</summary>
    public static T GetInstance(string? instanceName = null, bool createNewIfNotFound = false)
    {
        lock (_PADLOCK)
            return (_INSTANCE ??= Load(instanceName, createNewIfNotFound))!;
    }

    public void AddListener(IScriptableListener listener)
    {
        if (!m_listenerList.Contains(listener))
            m_listenerList.Add(listener);
    }

    public void RemoveListener(IScriptableListener listener) => m_listenerList.Remove(listener);

    /// <summary>To be called after the table was edited.</summary>
    public virtual void OnValidate() => UdpateListeningObjects();

    void UdpateListeningObjects()
    {
        foreach (var listener in m_listenerList.ToArray())
            listener.OnScriptableUpdate();
    }

    static T? Load(string? instanceName, bool createNewIfNotFound)
    {
        var tables = MD_Util.LoadAll<T>();
        if (tables.Count > 0)
            return tables.Find(table => string.IsNullOrEmpty(instanceName) || table.name == instanceName);
        if (createNewIfNotFound)
            return Activator.CreateInstance<T>();
        Log.Error("[Singleton] SO instance file does not exists in resource folder\n"
            + $". Type :: {typeof(T).FullName}, instanceName :: {instanceName}");
        return null;
    }
}
