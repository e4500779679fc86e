namespace KALMO;

/// <summary>Holds the level still; closing it resumes the level, unless it closes for a restart or for the way out.</summary>
public sealed class PauseMenu : AInGameMenu<PauseMenu>
{
    /// <summary>Lies over the tutorial's panels while a tutorial runs.</summary>
    public const int TUTORIAL_SORTING_ORDER = CommonData.ORDER_ID_TUTORIAL + 5;

    /// <summary>Where the running sum can be moved while the game waits, since the paused sum shows above the menu.</summary>
    public PanelSetAutoCount? m_panelSetAutoCount { get; init; }

    /// <summary>Opens the feedback form, once this menu has gone; the level stays paused behind the form.</summary>
    public Button? m_buttonFeedback { get; init; }

    /// <summary>The menu is closing for the feedback form.</summary>
    public bool onClickButtonFeedback;

    public void ShowFeedbackMenu()
    {
        onClickButtonFeedback = true;
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonFeedback != null)
            m_buttonFeedback.Clicked += ShowFeedbackMenu;
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        if (m_panelSetAutoCount != null && AGameHandler.TryGetInstance(out var game) && game is ClassicGameHandler level)
        {
            // Without the sum its side is no choice, and the medal is what counting alone is playing for.
            m_panelSetAutoCount.ShowPanel(level.hasAutoCount);
            m_panelSetAutoCount.SetInteractable(level.hasAutoCount);
            m_panelSetAutoCount.ShowMedal(!level.hasAutoCount);
        }
        EventManager.AddEvent(new EventGamePause(true));
        // Through the main camera, which stays on when the level's own UI camera is switched off.
        (canvas.Space, canvas.Camera) = (CanvasSpace.Screen, Camera.Main);
        if (AGameHandler.TryGetInstance(out game) && game.currentGameState is EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL)
            canvas.SortingOrder = TUTORIAL_SORTING_ORDER;
    }

    // Only the pause is lifted here: whether the board takes a finger again is for whoever switched it off to say.
    protected override void EvaluateCloseMenu()
    {
        if (RunAskedAction())
            return;
        if (m_closeMenuState == EInGameCloseMenuState.NONE && onClickButtonFeedback)
        {
            onClickButtonFeedback = false;
            WebPage.OpenFeedbackForm(EReportOption.BUG_INGAME);
            if (FeedbackMenu.IsOpen)
                return;
        }
        EventManager.AddEvent(new EventGamePause(false));
    }
}
