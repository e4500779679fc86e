/*
 * Registers a scene's services under one group object, relays application events to EventManager
 * and loads scenes. The constructor prepares EventManager, then OnCreate makes the group and puts
 * the MenuHandler in it. A subclass adds its own services through AddService once base.OnCreate
 * has run, and callers fetch them with GetHandler.
 */
namespace QZ;

/// <summary>The root of a scene: it owns the scene's services and performs every scene change.</summary>
public abstract class MainHandler<T> : SingletonMonoBehaviourHandler<T> where T : MainHandler<T>
{
    /// <summary>The main handler starts before its services; whatever must precede it takes a lower order.</summary>
    public const int START_ORDER = -100;

    const string _GROUP_NAME = "Group_Handler_RUNTIME";

    /// <summary>
    /// Null until InitGroup runs in OnCreate; a service that is to be parented cannot be added
    /// before that.
    /// </summary>
    SceneObject m_group = null!;

    protected MainHandler()
    {
        EventManager.Initialize();
        GlobalData.CURRENT_MAIN_MONOBEHAVIOUR = this;
    }

    public override bool LeadsScene => true;
    public override int StartOrder => START_ORDER;

    /// <summary>The menus that the scene can open.</summary>
    public MD_Menu m_mdMenu { get; init; } = new();

    /// <summary>
    /// Empty until OnStart, so a LoadSceneAsync before then records the same previous scene as a
    /// cold start.
    /// </summary>
    public string currentSceneName { get; private set; } = "";

    /// <summary>The scene's services in the order they were registered.</summary>
    public OrderedDictionary<Type, IMonoBehaviourHandler> MonoBehaviourHandlerDict { get; } = [];

    public SceneLoad? asyncOpWithLoadingMenu { get; private set; }

    public Q AddMonoBehaviourHandler<Q>(Q handler, bool dontDestroyOnLoad = false) where Q : IMonoBehaviourHandler
    {
        // The key is the static type Q, not the handler's runtime class, so GetHandler must ask
        // for that same type. On a duplicate the first entry stays, yet the new handler is still
        // placed and returned.
        if (!MonoBehaviourHandlerDict.TryAdd(typeof(Q), handler))
            Log.Warning($"Dictionary already contains MonoBehaviourHandler : '{typeof(Q).Name}'.");
        if (dontDestroyOnLoad)
            handler.gameObject.KeepAcrossScenes();
        else
            handler.transform.SetParent(m_group.transform);
        return handler;
    }

    /// <summary>A registered service; asking for any other warns and gives null.</summary>
    public Q GetHandler<Q>() where Q : class, IMonoBehaviourHandler
    {
        if (!MonoBehaviourHandlerDict.TryGetValue(typeof(Q), out var handler))
            Log.Warning($"Dictionary does not contain MonoBehaviourHandler : '{typeof(Q).Name}'.");
        // After a failed lookup the handler is null, and the cast lets null through instead of
        // throwing.
        return (Q)handler!;
    }

    /// <summary>Silences all events at once, and changes the scene a second later.</summary>
    public void LoadSceneAsync(string sceneName)
    {
        EventManager.NotifySceneLoading();
        GlobalData.PREVIOUS_SCENE_NAME = currentSceneName;
        StartRoutine(LoadSceneAsyncCO(sceneName));
    }

    public void LoadScene(string sceneName)
    {
        // Changes at once, without the one-second wait, and leaves PREVIOUS_SCENE_NAME and
        // asyncOpWithLoadingMenu untouched.
        EventManager.NotifySceneLoading();
        Scene.Load(sceneName);
    }

    public void LoadSceneAsyncAdditive(string sceneName) => StartRoutine(LoadSceneAsyncAdditiveCO(sceneName));

    public void UnloadSceneAsyncAdditive(string sceneName) => Scene.Unload(sceneName);

    public override void OnApplicationBack() => EventManager.OnApplicationBack();

    /// <summary>Finds or creates a service and registers it.</summary>
    protected Q AddService<Q>(bool dontDestroyOnLoad = false) where Q : SingletonMonoBehaviourHandler<Q> =>
        AddMonoBehaviourHandler(SingletonMonoBehaviourHandler<Q>.GetInstance(true), dontDestroyOnLoad);

    protected override void OnCreate()
    {
        base.OnCreate();
        InitGroup();
        InitCommonHandlers();
    }

    protected override void OnStart() => currentSceneName = Scene.Name;

    protected override void OnDestroy()
    {
        // base.OnDestroy sets this flag, so a second call does nothing.
        if (IsOnDestroy)
            return;
        // Only drops the references; it does not destroy the services.
        MonoBehaviourHandlerDict.Clear();
        EventManager.OnDestroy();
        base.OnDestroy();
    }

    protected override void OnQuit()
    {
        // Told before the base sets IsOnApplicationQuit, whereas OnPause updates its flag first
        // and then tells EventManager.
        EventManager.OnApplicationQuit();
        base.OnQuit();
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        EventManager.OnApplicationPause(isPaused);
    }

    void InitGroup()
    {
        var group = Scene.Find(_GROUP_NAME);
        m_group = group != null ? group : Scene.Create(_GROUP_NAME);
    }

    void InitCommonHandlers() => AddMonoBehaviourHandler(MenuHandler.GetInstance(true).Init(m_mdMenu, null));

    IEnumerator LoadSceneAsyncCO(string sceneName)
    {
        yield return Wait.Seconds(1f);
        // Assigned only after the wait, so on the first load a reader must expect null for about a
        // second.
        var load = asyncOpWithLoadingMenu = Scene.Load(sceneName);
        yield return Wait.Until(() => load.IsDone);
    }

    static IEnumerator LoadSceneAsyncAdditiveCO(string sceneName)
    {
        var load = Scene.LoadBeside(sceneName);
        // Held back until Progress reaches SceneLoad.Ready and then released; the event follows
        // half a second later.
        load.IsAllowed = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        load.IsAllowed = true;
        yield return Wait.RealSeconds(0.5f);
        EventManager.AddEvent(new EventMap_LoadAdditive(true));
    }
}
