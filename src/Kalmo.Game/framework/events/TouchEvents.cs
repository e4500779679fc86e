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
    public List<ILinkable> linkedList { get; } = linkedList;
    public EColor ColorType { get; } = colorType;
}

/// <summary>The link's colour was set or changed by a ball; COLORLESS starts the colour over.</summary>
public class EventTouch_ColorLinked(EColor colorType, ILinkable? linked) : Event
{
    public EColor ColorType { get; } = colorType;
    public ILinkable? linked { get; } = linked;
}

/// <summary>A link was released, with the balls that it held.</summary>
public class EventTouch_MatchLinkable(List<Ball> linkedList, bool isComboLink) : Event
{
    public List<Ball> linkedList { get; } = linkedList;
    public bool isComboLink { get; } = isComboLink;
}
