namespace KALMO;

/// <summary>The finger lifted, or its link was cancelled.</summary>
public class EventTouch_Up : Event;

/// <summary>Switches linking on or off.</summary>
public class EventTouch_EnableTouch(bool enable) : Event
{
    public bool Enable { get; } = enable;
}

/// <summary>Breaks the link that is being drawn.</summary>
public class EventTouch_BreakableLink : Event;

/// <summary>The finger lifted from a link.</summary>
public class EventTouch_MatchLinkable(List<Ball> linkedList, bool isComboLink) : Event
{
    public List<Ball> linkedList { get; } = linkedList;
    public bool isComboLink { get; } = isComboLink;
}
