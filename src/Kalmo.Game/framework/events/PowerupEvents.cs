namespace KALMO;

/// <summary>The power-ups that are unlocked may have changed.</summary>
public class EventPowerup_UpdateLockState : Event;

/// <summary>A power-up was spent.</summary>
public class EventPowerup_NotifyUsedPowerup : Event;

/// <summary>A power-up moved to another stage of its use.</summary>
public class EventPowerup_UpdateState(EventPowerup_UpdateState.EPowerupState powerupState, EPowerup powerupType) : Event
{
    public enum EPowerupState { NONE, ACTIVATING, RUNNING, ENDED }

    public EPowerupState powerupState { get; } = powerupState;
    public EPowerup powerupType { get; } = powerupType;
}

/// <summary>A tutorial names the power-up that it is about; ALL stands for every button.</summary>
public class EventPowerup_UpdateTutorialState(EPowerup powerupType) : Event
{
    public EPowerup powerupType { get; } = powerupType;
}

/// <summary>A tutorial switches one power-up's button.</summary>
public class EventPowerup_TutorialSetInteractable(EPowerup powerupType, bool interactable) : Event
{
    public EPowerup powerupType { get; } = powerupType;
    public bool interactable { get; } = interactable;
}

/// <summary>Shows or hides the armed power-up's instruction.</summary>
public class EventPowerupDisplayText(bool display, string text) : Event
{
    public bool display { get; } = display;
    public string text { get; } = text;
}

/// <summary>Switches the power-up buttons on or off.</summary>
public class EventPowerup_EnableInteract(bool interactable) : Event
{
    public bool interactable { get; } = interactable;
}

/// <summary>A tutorial switches the pause button.</summary>
public class EventPowerup_TutorialSetButtonPauseInteractable(bool interactable) : Event
{
    public bool interactable { get; } = interactable;
}

/// <summary>Arms a power-up's button, or with none disarms the armed one; usedPowerup tells a spend from a cancel.</summary>
public class EventPowerup_OnSetActivate(AButtonPower? buttonPower, bool usedPowerup) : Event
{
    public AButtonPower? buttonPower { get; } = buttonPower;
    public bool usedPowerup { get; } = usedPowerup;
}
