/*
 * Drives the painter's colour and tool buttons and its saved note through events: no button holds
 * a reference to the painter or to its neighbours. A press posts an event that PainterMenu also
 * hears, and each enabled button compares the event's colour or tool with its own to show or hide
 * its mark. So one press lights one button and darkens the rest, and a tool change posted by the
 * painter itself shows here in the same way.
 */
namespace KALMO;

/// <summary>Chooses the brush's colour; it shows itself chosen while its colour is the brush's.</summary>
public sealed class ButtonBrushColor : AButton
{
    public EBrushColor m_eBrushColor;
    public Color m_brushColor;
    public required SceneObject m_imageOri { get; init; }
    public required SceneObject m_imageSelected { get; init; }

    public override void PressCommand()
    {
        FeedbackSounds.Click();
        EventManager.AddEvent(new EventBurshColorChange(m_eBrushColor, m_brushColor));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // No event has come yet, so red starts as chosen, matching PainterMenu's first
        // m_currentBrushColor.
        ShowSelected(m_eBrushColor == EBrushColor.RED);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventBurshColorChange>(OnColorChange);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventBurshColorChange>(OnColorChange);
        base.OnDisable();
    }

    public bool isSelected => m_imageSelected.IsActiveSelf;

    void OnColorChange(EventBurshColorChange evt) => ShowSelected(evt.eBrushColor == m_eBrushColor);

    void ShowSelected(bool selected)
    {
        m_imageSelected.SetActive(selected);
        m_imageOri.SetActive(!selected);
    }
}

/// <summary>Chooses the painter's tool, or clears the painting; it shows itself lit while its tool is chosen.</summary>
public sealed class ButtonPainterTools : AButton
{
    public EToolType m_toolsType;
    public required SceneObject m_imageActivated { get; init; }

    public bool isActivated => m_imageActivated.IsActiveSelf;

    public override void PressCommand()
    {
        FeedbackSounds.Click();
        if (m_toolsType != EToolType.CLEAR_ALL)
            m_imageActivated.SetActive(true);
        // PainterMenu switches its tool or clears on this event, and the other tool buttons go
        // dark on it.
        EventManager.AddEvent(new EventPainterTools_OnSetActivate(m_toolsType));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The brush starts lit because PainterMenu's m_tool starts as Brush.
        m_imageActivated.SetActive(m_toolsType == EToolType.BRUSH);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventPainterTools_OnSetActivate>(OnSetTool);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventPainterTools_OnSetActivate>(OnSetTool);
        base.OnDisable();
    }

    // Clearing is no tool: the chosen one stays lit.
    void OnSetTool(EventPainterTools_OnSetActivate evt)
    {
        if (evt.toolType != EToolType.CLEAR_ALL)
            m_imageActivated.SetActive(evt.toolType == m_toolsType);
    }
}

/// <summary>The note that the painting was kept.</summary>
public sealed class PanelPainterSaved : APanelNotice<EventOnShowPainterSaved>
{
    protected override bool Display(EventOnShowPainterSaved evt) => evt.display;
}
