namespace KALMO;

/// <summary>A note that pops in over the form when a report without words is sent, and goes again.</summary>
public sealed class PanelEmptyDescription : APanelNotice<EventOnShowEmptyDescriptionText>
{
    protected override bool Display(EventOnShowEmptyDescriptionText evt) => evt.display;
}

/// <summary>A note that pops in on one event and out on the next; its picture shows the state.</summary>
public abstract class APanelNotice<TEvent> : ARectTransform where TEvent : Event
{
    public required SceneObject m_text { get; init; }
    public required SceneObject m_imageBG { get; init; }

    public bool isShown { get; private set; }

    protected abstract bool Display(TEvent evt);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_text.SetActive(true);
        m_imageBG.SetActive(true);
        Show(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<TEvent>(OnEvent);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<TEvent>(OnEvent);
        base.OnDisable();
    }

    void OnEvent(TEvent evt) => Show(Display(evt));

    void Show(bool display)
    {
        isShown = display;
        m_imageBG.SetActive(display);
    }
}
