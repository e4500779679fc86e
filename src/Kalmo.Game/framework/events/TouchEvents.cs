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

/// <summary>A link began; the list is the touch handler's own, which grows and shrinks with the finger.</summary>
public class EventTouch_FirstLinked(EColor colorType, List<ILinkable> linkedList) : Event
{
    public EColor ColorType { get; } = colorType;
    public List<ILinkable> linkedList { get; } = linkedList;
}

/// <summary>A link was released, with the balls that it held.</summary>
public class EventTouch_MatchLinkable(List<ILinkable> linkedList, bool isComboLink) : Event
{
    public List<ILinkable> linkedList { get; } = linkedList;
    public bool isComboLink { get; } = isComboLink;
}
