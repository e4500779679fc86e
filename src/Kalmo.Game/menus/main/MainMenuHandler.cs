namespace KALMO;

/// <summary>The main handler of the menu scene: its services, the main menu, the way onto the map and into a level.</summary>
public sealed partial class MainMenuHandler : MainHandler<MainMenuHandler>
{
    public SceneObject? m_nukTransition { get; init; }

    public SceneObject? nukTransition => m_nukTransition;

    public bool testLevelEnabled { get; set; }

    public void DisplayLevels()
    {
    }

    public void PlayClassic(int mapID)
    {
    }

    public void EnableInput(bool enable)
    {
    }

    public void SetTestLevel(bool enable) => testLevelEnabled = enable;
}
