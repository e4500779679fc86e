namespace QZ;

/// <summary>The base of every message sent through <see cref="EventManager"/>.</summary>
public class Event;

/// <summary>Makes every enabled framework button interactable, or none.</summary>
public class EventButtonActivate(bool isActivate) : Event
{
    public bool isActivate { get; } = isActivate;
}

/// <summary>A shortcut to switch all buttons.</summary>
public static class ButtonUtil
{
    public static void ActivateAllButtons(bool isActivate) => EventManager.AddEvent(new EventButtonActivate(isActivate));
}
