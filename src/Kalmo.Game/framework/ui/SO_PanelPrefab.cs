/*
 * Keeps two dictionaries, one for buttons and one for views, each keyed by the template's exact
 * class, so a request for a base class does not find its subclass. The first access to a missing
 * dictionary runs Init, and the create methods look a template up and instantiate it under the
 * given parent or the shared canvas.
 */
namespace QZ;

/// <summary>Templates of views and buttons by their class; a subclass registers them in <see cref="Init"/>.</summary>
public class SO_PanelPrefab : SingletonScriptableObject<SO_PanelPrefab>
{
    Dictionary<Type, ITemplate<Component>>? m_buttonDict;
    Dictionary<Type, ITemplate<Component>>? m_ViewDict;

    /// <summary>
    /// An override must call this before it adds anything: with the dictionaries still null, adding
    /// would call Init again without end. A repeated call drops all earlier entries.
    /// </summary>
    public virtual void Init() => (m_buttonDict, m_ViewDict) = ([], []);

    /// <summary>
    /// Registering the same class twice throws, since Add refuses a duplicate key.
    /// </summary>
    public void AddButtonPrefab<Q>(ITemplate<Q> prefab) where Q : AButton => Ready(ref m_buttonDict).Add(typeof(Q), prefab);

    public void AddViewPrefab<Q>(ITemplate<Q> prefab) where Q : ARectTransform => Ready(ref m_ViewDict).Add(typeof(Q), prefab);

    /// <summary>A class that is not registered is an error and gives null, here and in all that follows.</summary>
    public ITemplate<Q> GetButtonPrefab<Q>() where Q : AButton => Find<Q>(Ready(ref m_buttonDict), "Button")!;

    public ITemplate<Q> GetViewPrefab<Q>() where Q : ARectTransform => Find<Q>(Ready(ref m_ViewDict), "View")!;

    public Q CreateButton<Q>() where Q : AButton => CreateButton<Q>(UIUtils.CANVAS);

    public Q CreateButton<Q>(Transform? parent) where Q : AButton =>
        GetButtonPrefab<Q>() is { } prefab ? UIUtils.Instantiate(prefab, parent) : null!;

    public Q CreateView<Q>() where Q : ARectTransform => CreateView<Q>(UIUtils.CANVAS);

    public Q CreateView<Q>(Transform? parent) where Q : ARectTransform =>
        GetViewPrefab<Q>() is { } prefab ? UIUtils.Instantiate(prefab, parent) : null!;

    public Q CreateView<Q>(Transform? parent, Vector3 localPosition) where Q : ARectTransform =>
        GetViewPrefab<Q>() is { } prefab ? UIUtils.Instantiate(prefab, parent, localPosition) : null!;

    Dictionary<Type, ITemplate<Component>> Ready(ref Dictionary<Type, ITemplate<Component>>? templates)
    {
        if (templates is null)
            Init();
        // The ref parameter points at the field itself, so this returns the dictionary that Init
        // has just assigned.
        return templates!;
    }

    static ITemplate<Q>? Find<Q>(Dictionary<Type, ITemplate<Component>> templates, string kind) where Q : Component
    {
        if (!templates.TryGetValue(typeof(Q), out var prefab))
            Log.Error($"Model Reference List does not contain {kind} prefab : {typeof(Q).Name}");
        return (ITemplate<Q>?)prefab;
    }
}
