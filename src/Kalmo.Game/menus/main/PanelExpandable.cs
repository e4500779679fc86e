namespace KALMO;

/// <summary>A panel with a part that its own button folds out and in; it starts folded each time it is enabled.</summary>
public sealed class PanelExpandable : ARectTransform
{
    public const string AnimParam_SlideIn = "SlideIn";
    public const string AnimParam_Show = "Show";

    public required Animator m_animatorExpand { get; init; }
    public required Button m_buttonExpand { get; init; }

    Animator? m_animator;
    bool m_isExpand;

    public void ToggleExpand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        m_isExpand = !m_isExpand;
        m_animatorExpand.SetBool(AnimParam_Show, m_isExpand);
    }

    public void ShowPanel(bool show)
    {
        if (m_animator != null)
            m_animator.SetBool(AnimParam_SlideIn, show);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_animator = Get<Animator>();
        m_buttonExpand.Clicked += ToggleExpand;
    }

    // The fold-out's animator keeps its state; only the flag starts over.
    protected override void OnEnable()
    {
        base.OnEnable();
        m_isExpand = false;
    }
}
