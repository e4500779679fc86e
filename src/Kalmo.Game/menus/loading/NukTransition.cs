namespace KALMO;

/// <summary>
/// The iris in Nuk's shape over the whole screen: going in, the picture closes down to the mascot; going out, it opens
/// up from him. Each scene has one; it works while its object is on and switches itself off when it is done.
/// </summary>
public sealed class NukTransition : Component
{
    // A timed transition ends this long after its first step, in seconds.
    const float RunSeconds = 1f;

    // Against the last step of a second that adds up to a hair under 1.
    const float TimeSlack = 1e-4f;

    /// <summary>Set false while a transition object is on, true once one has been switched off.</summary>
    public static bool NUK_TRANSITION_ENDED;

    /// <summary>Set false while a transition object is on, true once its opening animation has played out.</summary>
    public static bool NUK_TRANSITION_LOADING_ANIM_ENDED;

    readonly Vector3 m_minScale = new(0.1f, 0.1f, 0f);
    readonly Vector3 m_oriScale = new(1f, 1f, 1f);
    readonly Vector3 m_maxScale = new(35f, 35f, 0f);

    EventGame_LoadNukTransition.ENukTransition m_timedState;
    float m_elapsed;
    bool m_hasStepped;

    /// <summary>The Nuk-shaped hole whose scale is driven.</summary>
    public required SceneObject m_nukMask { get; init; }

    /// <summary>The loading bar's likeness on the curtain; only the opening animation moves it.</summary>
    public SceneObject? m_NukLoadingBar { get; init; }

    public float m_speed { get; private set; }

    public EventGame_LoadNukTransition.ENukTransition currentNukTransitionState { get; private set; }

    protected override void OnCreate()
    {
        var (canvas, camera) = (Get<Canvas>(), Camera.Main);
        if (canvas != null && camera != null)
            canvas.Camera = camera;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<EventGame_LoadNukTransition>(OnLoadNukTransition);
        NUK_TRANSITION_ENDED = false;
        NUK_TRANSITION_LOADING_ANIM_ENDED = false;
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGame_LoadNukTransition>(OnLoadNukTransition);
        (m_timedState, m_elapsed, m_hasStepped) = (EventGame_LoadNukTransition.ENukTransition.IDLE, 0f, false);
        NUK_TRANSITION_ENDED = true;
    }

    protected override void OnFrame()
    {
        if (m_timedState == EventGame_LoadNukTransition.ENukTransition.IDLE)
            return;
        if (m_hasStepped)
            m_elapsed += Clock.Step;
        m_hasStepped = true;
        if (currentNukTransitionState is EventGame_LoadNukTransition.ENukTransition.IN or EventGame_LoadNukTransition.ENukTransition.OUT)
            StepScale();
        if (m_elapsed + TimeSlack < RunSeconds)
            return;
        // Going out ends by itself; going in waits until something says that the screen behind it may go.
        if (m_timedState == EventGame_LoadNukTransition.ENukTransition.OUT)
        {
            currentNukTransitionState = EventGame_LoadNukTransition.ENukTransition.IDLE;
            gameObject.SetActive(false);
        }
        else if (currentNukTransitionState == EventGame_LoadNukTransition.ENukTransition.IDLE)
            gameObject.SetActive(false);
    }

    // An exponential approach whose pace depends on the frame rate, as the closing and opening were tuned at 60.
    void StepScale()
    {
        var target = currentNukTransitionState == EventGame_LoadNukTransition.ENukTransition.IN ? m_oriScale : m_maxScale;
        var mask = m_nukMask.transform;
        mask.LocalScale = Maths.Lerp(mask.LocalScale, target, Clock.Step * m_speed);
    }

    void OnLoadNukTransition(EventGame_LoadNukTransition evt)
    {
        (currentNukTransitionState, m_speed) = (evt.nukTransition, evt.speed);
        switch (evt.nukTransition)
        {
            case EventGame_LoadNukTransition.ENukTransition.IN:
                m_nukMask.transform.LocalScale = m_maxScale;
                if (FmodHandler.TryGetInstance(out var fmod))
                    fmod.PlaySoundOnce(ESound.PANEL_SLIDE_IN);
                break;
            case EventGame_LoadNukTransition.ENukTransition.OUT:
                m_nukMask.transform.LocalScale = m_minScale;
                break;
            default:
                return;
        }
        (m_timedState, m_elapsed, m_hasStepped) = (evt.nukTransition, 0f, false);
    }
}
