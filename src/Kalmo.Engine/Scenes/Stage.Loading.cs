/*
 * Queues scene changes and carries them out in FinishLoads. Load and Unload only wrap their work
 * in a SceneLoad. When it runs, leaving roots are torn down, new ones are built and added, and
 * listeners are told last.
 */
namespace Kalmo.Engine;

sealed partial class Stage
{
    readonly List<SceneLoad> _loads = [];

    public event Action<string>? Unloaded;
    public event Action<string>? Loaded;

    public string Name { get; private set; } = "";

    public SceneLoad Load(string name, bool additive)
    {
        // Looked up at the request, so an unknown name throws to the caller and queues nothing.
        var scene = Array.Find(scenes, scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        return Request(() =>
        {
            if (!additive)
            {
                if (Name != "")
                {
                    Close(Name, root => !root.Survives);
                    Templates.ReleasePrototypes();
                    Picture.ReleaseLeftBehind();
                }
                Name = name;
                Ui.InputEnabled = true;
            }
            Open(scene);
        });
    }

    public SceneLoad Unload(string name) => Request(() => Close(name, root => root.Home == name && !root.Survives));

    public void FinishLoads()
    {
        // A load that is not allowed yet stays queued without holding up later ones. RemoveAt
        // moves the next load into place i, so i steps back: after removing 0, the loop looks at 0
        // again.
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            load.Progress = SceneLoad.Ready;
            if (!load.IsAllowed)
                continue;
            _loads.RemoveAt(i--);
            Log.Guard(load.Change);
            load.Progress = 1f;
        }
    }

    SceneLoad Request(Action change)
    {
        _loads.Add(new(change));
        return _loads[^1];
    }

    void Close(string name, Predicate<SceneObject> belongs)
    {
        TearDown(belongs);
        Announce(Unloaded, name);
    }

    void Open(SceneDefinition scene)
    {
        List<Component> components = [];
        foreach (var root in scene.Build().ToList())
        {
            AddRoot(root, scene.Name);
            root.SpreadActivity(components);
        }
        // Waits until the roots are all added, so a first step can reach the whole scene. False
        // sorts before true, which puts components that lead the scene first.
        foreach (var component in components.OrderBy(component => !component.LeadsScene))
            component.Refresh();
        Announce(Loaded, scene.Name);
    }

    static void Announce(Action<string>? listeners, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(() => listener(name));
    }
}
