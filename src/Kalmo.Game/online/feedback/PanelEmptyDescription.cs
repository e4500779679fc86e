namespace KALMO;

/// <summary>A note that pops in over the form when a report without words is sent, and goes again.</summary>
public sealed class PanelEmptyDescription : APanelNotice<EventOnShowEmptyDescriptionText>
{
    protected override bool Display(EventOnShowEmptyDescriptionText evt) => evt.display;
}

/// <summary>A note that pops in on one event and drops away on the next, as the power-up panel does.</summary>
public abstract class APanelNotice<TEvent> : ARectTransform where TEvent : Event
{
    public const string AnimState_PanelPowerup_PopIn = PanelPowerupText.AnimState_PanelPowerup_PopIn;
    public const string AnimParam_IsPopOut = PanelPowerupText.AnimParam_IsPopOut;

    public required SceneObject m_text { get; init; }
    public required SceneObject m_imageBG { get; init; }
    public required Animator m_animator { get; init; }

    public bool isShown { get; private set; }

    protected abstract bool Display(TEvent evt);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_text.SetActive(true);
        m_imageBG.SetActive(true);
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
        if (display)
        {
            if (m_animator.GetBool(AnimParam_IsPopOut))
                m_animator.SetBool(AnimParam_IsPopOut, false);
            m_animator.Play(AnimState_PanelPowerup_PopIn);
        }
        else if (!m_animator.GetBool(AnimParam_IsPopOut))
        {
            m_animator.SetBool(AnimParam_IsPopOut, true);
        }
    }
}
