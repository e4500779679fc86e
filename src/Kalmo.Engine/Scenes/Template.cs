namespace Kalmo.Engine;

/// <summary>A recipe for an object, known by its main component.</summary>
public interface ITemplate<out T> where T : Component
{
    /// <summary>The class that the template was declared with; known without building anything.</summary>
    Type Type { get; }

    /// <summary>A copy that never enters a scene, for reading the template's settings.</summary>
    T Prototype { get; }

    /// <summary>A new copy outside the scene: none of its steps has run.</summary>
    T Build();
}

/// <inheritdoc/>
public sealed class Template<T>(Func<T> build) : ITemplate<T>, Templates.IHoldsPrototype where T : Component
{
    T? _prototype;

    public Type Type => typeof(T);

    /// <inheritdoc/>
    /// <remarks>Made again after a scene change if it was read before it; see <see cref="Templates.ReleasePrototypes"/>.</remarks>
    public T Prototype
    {
        get
        {
            if (_prototype is { } made)
                return made;
            // Given from the local, since a scene change on another runtime's thread may let go of the field at once.
            made = _prototype = build();
            Templates.Hold(this);
            return made;
        }
    }

    public T Build() => build();

    void Templates.IHoldsPrototype.Release() => _prototype = null;
}

/// <summary>Brings copies of templates into the scene.</summary>
public static class Templates
{
    internal interface IHoldsPrototype
    {
        void Release();
    }

    static readonly Lock Padlock = new();
    static readonly List<IHoldsPrototype> Holding = [];

    /// <summary>
    /// Lets go of every prototype read so far. A prototype is a whole copy, so those of a level's creatures and lessons
    /// would otherwise stay for good once the level was left; the next scene makes again the few that it reads.
    /// </summary>
    internal static void ReleasePrototypes()
    {
        lock (Padlock)
        {
            foreach (var template in Holding)
                template.Release();
            Holding.Clear();
        }
    }

    internal static void Hold(IHoldsPrototype template)
    {
        lock (Padlock)
            Holding.Add(template);
    }

    /// <summary>A live copy that keeps the template's local place; create and enable have run when this returns.</summary>
    public static T Instantiate<T>(this ITemplate<T> template, Transform? parent = null) where T : Component
    {
        var copy = template.Build();
        Scene.Add(copy.gameObject, parent);
        return copy;
    }

    /// <summary>A live copy that stands at a world position before any of its steps runs.</summary>
    public static T Instantiate<T>(this ITemplate<T> template, Vector3 position, Transform? parent = null) where T : Component
    {
        var copy = template.Build();
        var wasActive = copy.gameObject.IsActiveSelf;
        Scene.Add(copy.gameObject.Inactive(), parent);
        copy.transform.Position = position;
        copy.gameObject.SetActive(wasActive);
        return copy;
    }
}
