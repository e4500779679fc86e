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

/// <summary>A link has begun with a ball of this colour.</summary>
public class EventTouch_FirstLinked(List<ILinkable> linkedList, EColor colorType) : Event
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
