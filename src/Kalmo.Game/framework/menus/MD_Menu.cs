namespace QZ;

/// <summary>The templates of the menus that a scene can open.</summary>
public class MD_Menu(params ITemplate<AMenu>[] menuPrefabs) : ModelData
{
    public ITemplate<AMenu>[] m_menuPrefabs { get; } = menuPrefabs;

    /// <summary>Lets a registry be written as a list of template functions: <c>MD_Menu.Entry(Settings)</c>.</summary>
    public static ITemplate<AMenu> Entry<T>(Func<T> build) where T : AMenu => new Template<T>(build);

    /// <summary>The template of exactly that class.</summary>
    public ITemplate<T> GetMenuPrefab<T>() where T : AMenu =>
        (ITemplate<T>?)System.Array.Find(m_menuPrefabs, prefab => prefab.Type == typeof(T))
        ?? throw new KeyNotFoundException($"Prefab not found for type {typeof(T).FullName}");

    /// <summary>Whether the registry holds a template of exactly that class.</summary>
    public bool Has<T>() where T : AMenu => System.Array.Exists(m_menuPrefabs, prefab => prefab.Type == typeof(T));

    public void SortMenu() =>
        System.Array.Sort(m_menuPrefabs, (a, b) => string.Compare(a.Prototype.name, b.Prototype.name, StringComparison.CurrentCulture));
}
