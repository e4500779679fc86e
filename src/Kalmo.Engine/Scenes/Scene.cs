namespace Kalmo.Engine;

/// <summary>A scene's name and the function that builds its root objects.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build);

/// <summary>A scene change that takes place at the start of a later frame.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that only waits to be allowed in.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(Action change) => Change = change;

    public bool IsAllowed { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1f;

    internal Action Change { get; }
}

/// <summary>The open scene: what is in it, and how to change to another.</summary>
public static class Scene
{
    /// <summary>After the old scene's objects are destroyed and before any of the next one is created.</summary>
    public static event Action<string>? Unloaded
    {
        add => Stage.Unloaded += value;
        remove => Stage.Unloaded -= value;
    }

    /// <summary>After the new scene's create and enable steps and before its starts.</summary>
    public static event Action<string>? Loaded
    {
        add => Stage.Loaded += value;
        remove => Stage.Loaded -= value;
    }

    public static string Name => Stage.Name;

    public static IReadOnlyList<SceneObject> Roots => Stage.Roots;

    static Stage Stage => Runtime.Current.Stage;

    public static SceneLoad Load(string name) => Stage.Load(name, additive: false);

    /// <summary>Opens a scene beside the present one.</summary>
    public static SceneLoad LoadBeside(string name) => Stage.Load(name, additive: true);

    public static SceneLoad Unload(string name) => Stage.Unload(name);

    /// <summary>Brings a newly built object to life, as a root or under a parent.</summary>
    public static SceneObject Add(SceneObject built, Transform? parent = null)
    {
        if (parent is not null)
            return parent.gameObject.AddChild(built);
        Stage.AddRoot(built, Name);
        built.RefreshActivity();
        return built;
    }

    /// <summary>A new empty object in the scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => Add(new SceneObject(name), parent);

    /// <summary>The oldest component of a class on an active object, or null. It is a look-up, not a search.</summary>
    public static T? Find<T>() where T : Component => Stage.Index.Of(typeof(T)) is [var first, ..] ? (T)first : null;

    public static int Count<T>() where T : Component => Stage.Index.Of(typeof(T)).Count;

    public static List<T> FindAll<T>() where T : Component => [.. Stage.Index.Of(typeof(T)).Cast<T>()];

    /// <summary>The first active object of that name; this one walks the tree.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(member => member.name == name);

    public static IEnumerable<SceneObject> ActiveObjects() =>
        Stage.Roots.Where(root => root.IsActive).SelectMany(root => root.Branch(includeInactive: false));
}
