namespace KALMO;

/// <summary>Starts the game on a host.</summary>
public static class KalmoGame
{
    /// <summary>Begins, on other threads, the reading that the first screen waits for, while the host opens its window.</summary>
    public static void Prepare()
    {
        Resources.Mount(typeof(KalmoGame).Assembly);
        MapUtil.BeginReadingClassicLevels();
    }

    /// <summary>A run whose first frame opens the menu scene.</summary>
    public static Runtime Start(Host host) => Start(host, "Scene_MainMenu");

    /// <summary>A run that opens another scene first; an extra scene takes the place of the game's own of that name.</summary>
    public static Runtime Start(Host host, string firstScene, params SceneDefinition[] extraScenes)
    {
        Resources.Mount(typeof(KalmoGame).Assembly);
        var runtime = new Runtime(host, [.. extraScenes, new(GameData.MAIN_MENU, MainMenuTemplates.Build), new(GameData.GAME_CLASSIC, ClassicGameHandler.Build)]);
        Scene.Load(firstScene);
        return runtime;
    }
}
