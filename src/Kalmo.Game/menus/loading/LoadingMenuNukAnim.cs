namespace KALMO;

/// <summary>Hears the events of Nuk's walk across the loading page.</summary>
public sealed class LoadingMenuNukAnim : Component
{
    /// <summary>Nuk has walked far enough for the next scene to start loading.</summary>
    public void EnableLoadLevel()
    {
        var menu = LoadingMenu.GetInstance();
        if (menu != null)
            menu.HasFinishedAnimation(true);
    }
}
