namespace KALMO;

/// <summary>Starts the game on a host.</summary>
public static class KalmoGame
{
    /// <summary>A run whose first frame opens the menu scene.</summary>
    public static Runtime Start(Host host) => Start(host, "Scene_MainMenu");

    /// <summary>A run that opens another scene first; an extra scene takes the place of the game's own of that name.</summary>
    public static Runtime Start(Host host, string firstScene, params SceneDefinition[] extraScenes)
    {
        Resources.Mount(typeof(KalmoGame).Assembly);
        var runtime = new Runtime(host, [.. extraScenes, new("Scene_MainMenu", MenuScene)]);
        Scene.Load(firstScene);
        return runtime;
    }

    static IEnumerable<SceneObject> MenuScene() => [new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x22B3AA) })];
}
