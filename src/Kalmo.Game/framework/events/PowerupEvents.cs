namespace KALMO;

/// <summary>The power-ups that are unlocked may have changed.</summary>
public class EventPowerup_UpdateLockState : Event;

/// <summary>A power-up was spent.</summary>
public class EventPowerup_NotifyUsedPowerup : Event;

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
