namespace KALMO;

/// <summary>Lies under every other menu of the level for as long as it lasts, and turns the back key into the pause menu.</summary>
public sealed class InGameBaseMenu : ASimpleMenu<InGameBaseMenu>
{
    /// <summary>Follows <see cref="EventButtonActivate"/>: while the game has switched the buttons off, the back key does nothing.</summary>
    public bool m_canShowPauseMenu { get; private set; }

    public static InGameBaseMenu Template()
    {
        var menu = new InGameBaseMenu();
        menu.m_menuSettings.disableMenusUnderneath = false;
        menu.m_menuSettings.destroyWhenClosed = false;
        // An empty page: it draws nothing and lets every tap through to the board and the HUD. A menu opened over it
        // takes its order plus one, which must still lie over the HUD and the banners.
        var page = new Canvas { SortingOrder = PopupFrame.SortingOrder - 1 };
        return new SceneObject(nameof(InGameBaseMenu), UiRect.Fill()).With(page).Add(menu);
    }

    public override void OnBackPressed()
    {
        // From the last move spent until the level's end is decided the pause button is held off, and so is the key.
        var pause = Scene.Find<ButtonPause>();
        if (m_canShowPauseMenu && (pause == null || !pause.isHeldOff))
            PauseMenu.Show();
    }

    public void OnActivateButton(EventButtonActivate evt) => m_canShowPauseMenu = evt.isActivate;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_canShowPauseMenu = true;
    }

    protected override void OnEnable() => EventManager.AddListener<EventButtonActivate>(OnActivateButton);

    protected override void OnDisable() => EventManager.RemoveListener<EventButtonActivate>(OnActivateButton);
}
