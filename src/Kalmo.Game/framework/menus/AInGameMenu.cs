namespace QZ;

/// <summary>A popup of the level with buttons that restart it or leave it; what they ask for happens once the popup has closed.</summary>
public abstract class AInGameMenu<T> : APopupMenu<T> where T : AInGameMenu<T>
{
    public Button? m_buttonRestart { get; set; }
    public Button? m_buttonMainMenu { get; set; }

    protected EInGameCloseMenuState m_closeMenuState { get; set; }
    protected Action? m_closeMenuCallback { get; set; }

    /// <summary>What the menu is to do after it has left the stack.</summary>
    public enum EInGameCloseMenuState
    {
        NONE = 0,
        RESTART = 1,
        MAIN_MENU = 2,
    }

    public void SetButtonInteractable(bool interactable)
    {
        if (m_buttonRestart != null)
            m_buttonRestart.interactable = interactable;
        if (m_buttonMainMenu != null)
            m_buttonMainMenu.interactable = interactable;
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        EvaluateCloseMenu();
    }

    /// <summary>Acts on <see cref="m_closeMenuState"/> with <see cref="m_closeMenuCallback"/>.</summary>
    protected abstract void EvaluateCloseMenu();

    /// <summary>Runs, once, what a button asked for before the popup closed; false when nothing was asked.</summary>
    protected bool RunAskedAction()
    {
        if (m_closeMenuState == EInGameCloseMenuState.NONE || m_closeMenuCallback is not { } then)
            return false;
        m_closeMenuCallback = null;
        then();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonRestart != null)
            m_buttonRestart.Clicked += OnClickRestartButton;
        if (m_buttonMainMenu != null)
            m_buttonMainMenu.Clicked += OnClickMainMenuButton;
    }

    // The game handler calls back only when a restart may go ahead; without a life it opens its own notice over this one.
    void OnClickRestartButton()
    {
        PlayButtonSound();
        AGameHandler.GetInstance(false).EvaluateRestartButtonCallback(action => HideFor(EInGameCloseMenuState.RESTART, action));
    }

    void OnClickMainMenuButton()
    {
        PlayButtonSound();
        AGameHandler.GetInstance(false).EvaluateQuitToMainMenuButtonCallback(action => HideFor(EInGameCloseMenuState.MAIN_MENU, action));
    }

    void HideFor(EInGameCloseMenuState state, Action action)
    {
        m_closeMenuState = state;
        m_closeMenuCallback = action;
        Hide();
    }

    static void PlayButtonSound()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
