namespace QZ;

/// <summary>A service that is a scene component, reached by its class. One that went with its scene counts as none.</summary>
public abstract class SingletonMonoBehaviourHandler<T> : Component, ISingleton, IMonoBehaviourHandler
    where T : SingletonMonoBehaviourHandler<T>
{
    static readonly Lock _PADLOCK = new();
    static T? _INSTANCE;

    public bool IsOnDestroy { get; private set; }
    public bool IsOnApplicationQuit { get; private set; }
    public bool IsOnApplicationPause { get; private set; }
    public bool IsOnApplicationFocus { get; private set; }

    /// <summary>The service. Asking for one that the scene lacks, without creating it, is an error and gives null.</summary>
    public static T GetInstance(bool createNewIfNotFound = false)
    {
        lock (_PADLOCK)
        {
            if (_INSTANCE == null)
            {
                _INSTANCE = FindInstancesInScene();
                if (_INSTANCE == null && createNewIfNotFound)
                    _INSTANCE = MonoUtils.Instantiate<T>();
                else if (_INSTANCE == null)
                    Log.Error($"[Singleton] Singleton MonoBehaviourHandler: '{typeof(T).FullName}' has not awaken.");
            }
            // Searched again on every call, only so that a duplicate is never silent.
            FindInstancesInScene();
            return _INSTANCE!;
        }
    }

    /// <summary>For callers that can do without the service, as at teardown: it creates nothing and logs nothing.</summary>
    public static bool TryGetInstance(out T instance)
    {
        instance = _INSTANCE != null ? _INSTANCE : Scene.Find<T>()!;
        return instance != null;
    }

    public virtual void OnApplicationBack() { }

    protected static T? FindInstancesInScene()
    {
        if (Scene.Count<T>() > 1)
            Log.Warning($"[Singleton] Too many Singleton MonoBehaviourHandler instances : '{typeof(T).FullName}' in the scene.");
        return Scene.Find<T>();
    }

    protected override void OnCreate()
    {
        if (_INSTANCE == null)
            _INSTANCE = (T)this;
        else if (_INSTANCE != this)
            Log.Warning($"[Singleton] Awake :: Too many singleton instances : '{typeof(T).FullName}' in the scene.");
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
            OnApplicationBack();
    }

    // The scene that it went with is let go of too, and the next scene's service is found afresh.
    protected override void OnDestroy()
    {
        IsOnDestroy = true;
        if (ReferenceEquals(_INSTANCE, this))
            _INSTANCE = null;
    }

    protected override void OnQuit() => IsOnApplicationQuit = true;

    protected override void OnPause(bool isPaused) => IsOnApplicationPause = isPaused;

    protected override void OnFocus(bool hasFocus) => IsOnApplicationFocus = hasFocus;
}
