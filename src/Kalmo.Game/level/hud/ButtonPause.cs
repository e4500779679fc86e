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

    public void SetInteractable(bool interactable) => button.interactable = interactable;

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

    void OnGamePause(EventGamePause evt) => SetInteractable(!evt.IsPaused);
}
