namespace QZ;

/// <summary>Delivers each event at once to the listeners of its exact class, and keeps quiet while the scene changes.</summary>
public static class EventManager
{
    public delegate void GenericEventAction<T>(T evt) where T : Event;

    delegate void EventAction(Event evt);

    public static bool ON_SCENE_CHANGE;

    /// <summary>Settings of the queue, which stays empty: every event is delivered at once or dropped.</summary>
    public static bool _LIMIT_QUEUE_PROCESSING;

    /// <inheritdoc cref="_LIMIT_QUEUE_PROCESSING"/>
    public static float _QUEUE_PROCESS_TIME;

    static readonly Queue<Event> _EVENT_QUEUE = new();
    static readonly Dictionary<Type, EventAction> _LISTENER_DICT = [];
    static readonly Dictionary<Delegate, EventAction> _LOOKUP_DICT = [];
    static bool _INITIALIZED;
    static bool _ON_APPLICATION_QUIT;

    /// <summary>As last reported; events flow regardless.</summary>
    public static bool _On_PAUSED { get; private set; }

    static bool IsClosed => ON_SCENE_CHANGE || _ON_APPLICATION_QUIT;

    public static void Initialize()
    {
        if (_INITIALIZED)
            return;
        Scene.Unloaded += OnSceneUnloaded;
        _INITIALIZED = true;
    }

    public static void AddListener<T>(GenericEventAction<T> listener) where T : Event
    {
        if (IsClosed || _LOOKUP_DICT.ContainsKey(listener))
            return;
        EventAction wrapper = evt => listener((T)evt);
        _LOOKUP_DICT[listener] = wrapper;
        _LISTENER_DICT[typeof(T)] = _LISTENER_DICT.GetValueOrDefault(typeof(T)) + wrapper;
    }

    public static void RemoveListener<T>(GenericEventAction<T> listener) where T : Event
    {
        if (IsClosed || !_LOOKUP_DICT.Remove(listener, out var wrapper))
            return;
        if (_LISTENER_DICT.GetValueOrDefault(typeof(T)) - wrapper is { } rest)
            _LISTENER_DICT[typeof(T)] = rest;
        else
            _LISTENER_DICT.Remove(typeof(T));
    }

    /// <summary>True when somebody heard it. The listeners are those of this instant, and their failures reach the caller.</summary>
    public static bool AddEvent(Event evt)
    {
        if (IsClosed)
            return false;
        if (!_LISTENER_DICT.TryGetValue(evt.GetType(), out var listeners))
        {
            Log.Warning($"EventManager: Queue Event failed: '{evt.GetType().FullName}' has no listeners");
            return false;
        }
        listeners(evt);
        return true;
    }

    /// <summary>Drops every listener, those of services that survive the load too.</summary>
    public static void NotifySceneLoading()
    {
        ON_SCENE_CHANGE = true;
        ClearAllListeners();
    }

    public static void OnSceneUnloaded(string scene) => ON_SCENE_CHANGE = false;

    public static void OnDestroy() => ON_SCENE_CHANGE = true;

    public static void OnApplicationQuit()
    {
        if (_ON_APPLICATION_QUIT)
            return;
        UnInitialize();
        _ON_APPLICATION_QUIT = true;
        ClearAllListeners();
    }

    public static void OnApplicationPause(bool isPaused) => _On_PAUSED = isPaused;

    public static void OnApplicationBack() => _On_PAUSED = true;

    static void UnInitialize()
    {
        Scene.Unloaded -= OnSceneUnloaded;
        _INITIALIZED = false;
    }

    static void ClearAllListeners()
    {
        _EVENT_QUEUE.Clear();
        _LISTENER_DICT.Clear();
        _LOOKUP_DICT.Clear();
    }
}
