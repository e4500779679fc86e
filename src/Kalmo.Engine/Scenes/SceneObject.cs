namespace Kalmo.Engine;

/// <summary>
/// A node of the scene tree that carries components. A new object is outside the scene, where nothing runs, so that a
/// template can wire it at leisure; it comes alive under a live parent or by <see cref="Scene.Add"/>.
/// </summary>
public sealed partial class SceneObject : Entity
{
    readonly List<Component> _components = [];

    /// <param name="transform">Pass a <see cref="UiRect"/> for a UI object.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        this.name = name;
        this.transform = transform ?? new Transform();
        this.transform.gameObject = this;
    }

    public string name { get; set; }
    public Transform transform { get; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; physics queries and cameras select by it.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In the scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The name of the scene that this root belongs to; null for a child and outside the scene.</summary>
    internal string? Home { get; set; }

    internal bool Survives { get; private set; }
    internal bool IsDying { get; set; }

    /// <summary>Adds a component; on an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.gameObject = this;
        _components.Add(component);
        if (IsActive)
        {
            Runtime.Current.Stage.Index.Add(component);
            component.Refresh();
        }
        return component;
    }

    /// <summary>Adds components and gives back the object, for templates.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>Appends a child that keeps its local place, and gives it back.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.transform.SetParent(transform, keepWorldPlace: false);
        return child;
    }

    /// <summary>Appends a plain child with one component, and gives that back.</summary>
    public T AddChild<T>(string childName, T component, Vector2 at = default) where T : Component
    {
        AddChild(new SceneObject(childName, new Transform { LocalPosition = at.WithZ() }).With(component));
        return component;
    }

    /// <summary>Appends children and gives back the object, for templates.</summary>
    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            AddChild(child);
        return this;
    }

    /// <summary>Switches the object off and gives it back, for templates.</summary>
    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (active == IsActiveSelf)
            return;
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Destroys the object and all below it at the frame's end.</summary>
    public void Destroy() => Runtime.Current.Stage.Doom(this);

    /// <summary>Makes the object a root that scene changes leave alone.</summary>
    public void KeepAcrossScenes()
    {
        transform.SetParent(null);
        Survives = true;
    }

    public override string ToString() => name;

    internal void Remove(Component component) => _components.Remove(component);

    internal void RefreshActivity()
    {
        if (ShouldBeActive == IsActive)
            return;
        var stage = Runtime.Current.Stage;
        var changed = stage.BorrowList();
        SpreadActivity(changed);
        foreach (var component in changed)
            component.Refresh();
        stage.ReturnList(changed);
    }

    /// <summary>Sets the flags of the whole branch before any step runs, so that the steps see a settled tree.</summary>
    internal void SpreadActivity(List<Component> changed)
    {
        if (ShouldBeActive == IsActive)
            return;
        IsActive = !IsActive;
        var index = Runtime.Current.Stage.Index;
        foreach (var component in _components)
        {
            changed.Add(component);
            if (IsActive)
                index.Add(component);
            else
                index.Remove(component);
        }
        for (var i = 0; i < transform.Children.Count; i++)
            transform.Children[i].gameObject.SpreadActivity(changed);
    }

    bool ShouldBeActive => IsActiveSelf && !IsDying && (transform.Parent?.gameObject.IsActive ?? Home is not null);
}
