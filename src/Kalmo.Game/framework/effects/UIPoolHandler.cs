/*
 * Recycles UI components through one queue per runtime class. KillUI moves a piece under an
 * inactive group and queues it; SpawnUI takes the oldest piece of the template's class, or builds
 * one, and moves it under the live canvas or a given parent. Both canvas and groups are created on
 * demand, so either call works even when no pool stands in the scene.
 */
namespace QZ;

/// <summary>Parks UI pieces out of sight and hands them out again by their exact class. It resets nothing on them.</summary>
public sealed class UIPoolHandler : SingletonMonoBehaviourHandler<UIPoolHandler>
{
    readonly Dictionary<Type, Queue<Component>> m_killedDict = [];
    readonly Dictionary<Type, Transform> m_groupDict = [];
    Transform? m_groupPool;
    Transform m_groupKilled = null!;

    Transform GroupPool => m_groupPool != null ? m_groupPool : InitGroup();

    public T SpawnUI<T>(ITemplate<T> prefab) where T : Component
    {
        // Only the prototype's class picks the queue, so two templates of one class share pieces,
        // and a caller may get one built from the other template.
        var piece = m_killedDict.TryGetValue(prefab.Prototype.GetType(), out var queue) && queue.TryDequeue(out var head) ? (T)head : null;
        if (piece == null)
            piece = prefab.Build();
        piece.transform.SetParent(GroupPool, keepWorldPlace: false);
        return piece;
    }

    public T SpawnUI<T>(ITemplate<T> prefab, Transform parent) where T : Component
    {
        var piece = SpawnUI(prefab);
        piece.transform.SetParent(parent, keepWorldPlace: false);
        return piece;
    }

    /// <param name="spawnPos">The local position under the parent.</param>
    public T SpawnUI<T>(ITemplate<T> prefab, Transform parent, Vector3 spawnPos) where T : Component
    {
        var piece = SpawnUI(prefab, parent);
        piece.transform.LocalPosition = spawnPos;
        return piece;
    }

    /// <summary>Parks a piece, unless it is parked already or the pool has gone with its scene.</summary>
    public void KillUI(Component UI)
    {
        if (UI == null || IsOnDestroy)
            return;
        var type = UI.GetType();
        if (!m_killedDict.TryGetValue(type, out var queue))
            m_killedDict[type] = queue = [];
        UI.transform.SetParent(GetGroup(type), keepWorldPlace: false);
        // Killing a piece twice must not queue it twice, or two later spawns would both receive
        // the same object.
        if (!queue.Contains(UI))
            queue.Enqueue(UI);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitGroup();
    }

    protected override void OnDestroy()
    {
        m_groupDict.Clear();
        m_killedDict.Clear();
        base.OnDestroy();
    }

    Transform InitGroup()
    {
        var pool = new SceneObject("UI_POOL", new UiRect()).With(new Canvas());
        m_groupKilled = pool.AddChild(new SceneObject("KILLED_UI_POOL", new UiRect()).Inactive()).transform;
        // The per-class groups hang under the previous killed root, so they are forgotten whenever
        // a new root is made.
        m_groupDict.Clear();
        return m_groupPool = Scene.Add(pool, UIUtils.CANVAS).transform;
    }

    Transform GetGroup(Type type)
    {
        // This comes before the lookup because InitGroup replaces the killed root and empties the
        // group table.
        if (m_groupPool == null)
            InitGroup();
        return m_groupDict.TryGetValue(type, out var group) ? group : m_groupDict[type] = Scene.Create(type.Name, m_groupKilled).transform;
    }
}
