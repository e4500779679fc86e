namespace QZ;

/// <summary>Makes a component on an object of its own, named after its class.</summary>
public static class MonoUtils
{
    public static T Instantiate<T>() where T : Component => Scene.Create(typeof(T).Name).Add(Activator.CreateInstance<T>());

    public static T Instantiate<T>(Transform parent) where T : Component
    {
        var component = Instantiate<T>();
        component.transform.SetParent(parent);
        return component;
    }
}
