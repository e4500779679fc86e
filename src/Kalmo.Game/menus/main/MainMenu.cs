namespace KALMO;

/// <summary>The title screen at the bottom of the menu stack; two back presses close together leave the game.</summary>
public sealed partial class MainMenu : ASimpleMenu<MainMenu>
{
    /// <summary>Seconds between two back presses that still count as one wish to quit.</summary>
    public const float QUIT_WINDOW = 3f;

    // On the application clock; unset until the first press, so that the first press always warns.
    double? m_lastPressBackedTime;

    /// <summary>The title's login button; the menu scene's handler shows it exactly while nobody is logged in.</summary>
    public SceneObject? m_buttonFBLogin { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonFBLogin == null || !MainMenuHandler.TryGetInstance(out var handler))
            return;
        handler.m_buttonFBLogin = m_buttonFBLogin;
        handler.ShowLoginButton(!FBHandler.isLoggedIn);
    }

    public override void OnBackPressed()
    {
        var now = Clock.RealTime;
        if (m_lastPressBackedTime is { } last && now - last < QUIT_WINDOW)
        {
            App.Quit();
            return;
        }
        m_lastPressBackedTime = now;
        AndroidUtility.ShowToast(Localization.Get("Tap back to quit"));
    }
}
