/*
 * Routes power-up events to the level's buttons. Init supplies the row, and the listeners added in
 * OnEnable and removed in OnDisable turn each event into a call on one button or on the whole row.
 * Arming goes through SetActivatePowerup, which holds the armed button in m_currentActivePowerup;
 * tutorial events decide which buttons show.
 */
namespace KALMO;

/// <summary>Keeps at most one power-up button of the level armed, and shows the row as the tutorials want it.</summary>
public sealed class PowerupHandler : SingletonMonoBehaviourHandler<PowerupHandler>
{
    AButtonPower[] m_buttonPowers = [];
    AButtonPower? m_currentActivePowerup;

    public AButtonPower? currentActivePowerup => m_currentActivePowerup;

    public IReadOnlyList<AButtonPower> buttonPowers => m_buttonPowers;

    public PowerupHandler Init(AButtonPower[] buttonPowers)
    {
        // The array is kept as given, not copied; before this call the row is empty and the loops
        // below do nothing.
        m_buttonPowers = buttonPowers;
        return this;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<EventPowerup_OnSetActivate>(OnSetActivate);
        EventManager.AddListener<EventPowerup_UpdateTutorialState>(OnUpdateTutorialState);
        EventManager.AddListener<EventPowerup_TutorialSetInteractable>(OnTutorialSetInteractable);
        EventManager.AddListener<EventPowerup_EnableInteract>(OnEnableInteract);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventPowerup_OnSetActivate>(OnSetActivate);
        EventManager.RemoveListener<EventPowerup_UpdateTutorialState>(OnUpdateTutorialState);
        EventManager.RemoveListener<EventPowerup_TutorialSetInteractable>(OnTutorialSetInteractable);
        EventManager.RemoveListener<EventPowerup_EnableInteract>(OnEnableInteract);
    }

    /// <summary>Disarms the armed button, if any, then arms the given one; null only disarms.</summary>
    public void SetActivatePowerup(AButtonPower? buttonPower)
    {
        // The field changes before the old button is disarmed, so code that runs during the disarm
        // already reads the new one. Passing the button that is armed now disarms it and arms it
        // again.
        var previous = m_currentActivePowerup;
        m_currentActivePowerup = buttonPower;
        if (previous != null)
            previous.ActivateButton(false, false);
        if (buttonPower != null)
            buttonPower.ActivateButton(true, false);
    }

    public void ShowAllPowerupButton(bool show)
    {
        foreach (var button in m_buttonPowers)
        {
            button.ShowButton(show);
            // Tutorial flags are cleared whether the row is shown or hidden, so a flag has to be
            // set after this call.
            button.SetHasTutorial(false);
        }
        // Showing every button ignores locks, so the lock state is asked for again; hiding needs
        // no such update.
        if (show)
            EventManager.AddEvent(new EventPowerup_UpdateLockState());
    }

    public void ShowTutorialPowerup(EPowerup powerupType)
    {
        foreach (var button in m_buttonPowers)
        {
            if (button.powerupType != powerupType)
                continue;
            button.ShowButton(true);
            button.SetHasTutorial(true);
        }
    }

    /// <summary>
    /// Changes only whether the button can be pressed, not whether it shows.
    /// </summary>
    public void SetTutorialPowerupInteractable(EPowerup powerupType, bool interactable)
    {
        foreach (var button in m_buttonPowers)
        {
            if (button.powerupType == powerupType)
                button.button.interactable = interactable;
        }
    }

    public void SetPowerupInteractable(bool interactable)
    {
        foreach (var button in m_buttonPowers)
            button.button.interactable = interactable;
    }

    void OnSetActivate(EventPowerup_OnSetActivate evt) => SetActivatePowerup(evt.buttonPower);

    void OnUpdateTutorialState(EventPowerup_UpdateTutorialState evt)
    {
        if (evt.powerupType == EPowerup.ALL)
        {
            ShowAllPowerupButton(true);
            return;
        }
        // The row is hidden first, since that also clears the tutorial flags. For ERASER, all
        // buttons hide and lose their flags, then the eraser shows and gets its own; for NONE the
        // row just stays hidden.
        ShowAllPowerupButton(false);
        if (evt.powerupType != EPowerup.NONE)
            ShowTutorialPowerup(evt.powerupType);
    }

    void OnTutorialSetInteractable(EventPowerup_TutorialSetInteractable evt) =>
        SetTutorialPowerupInteractable(evt.powerupType, evt.interactable);

    void OnEnableInteract(EventPowerup_EnableInteract evt) => SetPowerupInteractable(evt.interactable);
}
