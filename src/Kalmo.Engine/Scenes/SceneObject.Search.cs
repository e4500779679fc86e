namespace Kalmo.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's first component of a class or role, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that the template is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}.");

    /// <summary>The nearest on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? transform.Parent?.gameObject.GetInParents<T>();

    /// <summary>The first on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < transform.Children.Count; i++)
        {
            var child = transform.Children[i].gameObject;
            if (includeInactive || child.IsActiveSelf)
                found = child.GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>All on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Branch(includeInactive).SelectMany(member => member._components).OfType<T>()];

    /// <summary>The first object of that name below this one, active or not.</summary>
    public SceneObject? Find(string descendantName) =>
        Branch(includeInactive: true).Skip(1).FirstOrDefault(member => member.name == descendantName);

    /// <summary>This object and everything below it, depth first.</summary>
    public List<SceneObject> Branch(bool includeInactive)
    {
        List<SceneObject> members = [];
        Collect(this);
        return members;

        void Collect(SceneObject member)
        {
            members.Add(member);
            foreach (var child in member.transform.Children)
            {
                if (includeInactive || child.gameObject.IsActiveSelf)
                    Collect(child.gameObject);
            }
        }
    }
}
