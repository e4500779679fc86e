namespace KALMO;

/// <summary>Opens the pause menu; it cannot be pressed while the level is paused.</summary>
public sealed class ButtonPause : AButton
{
    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        PauseMenu.Show();
    }

    // Switched off by the game (the last move spent, the level over): a pause that ends does not switch it back on.
    bool m_heldOff;

    /// <summary>The game has switched the button off; the back key, its other way in, waits with it.</summary>
    public bool isHeldOff => m_heldOff;

    public void SetInteractable(bool interactable)
    {
        m_heldOff = !interactable;
        button.interactable = interactable;
    }

    /// <summary>Lifts the button above a tutorial's darkening.</summary>
    public void SetIsTutorial(bool isTutorial)
    {
        overrideSorting = isTutorial;
        if (isTutorial)
            sortingOrder = CommonData.ORDER_ID_TUTORIAL;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGamePause>(OnGamePause);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.RemoveListener<EventGamePause>(OnGamePause);
    }

    void OnGamePause(EventGamePause evt) => button.interactable = !evt.IsPaused && !m_heldOff;
}
