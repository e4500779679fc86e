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
public sealed class Template<T>(Func<T> build) : ITemplate<T> where T : Component
{
    public Type Type => typeof(T);

    public T Prototype => field ??= build();

    public T Build() => build();
}

/// <summary>Brings copies of templates into the scene.</summary>
public static class Templates
{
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
