namespace KALMO;

/// <summary>The badge of the digit that a link's sum must end in; it flashes when a link is refused.</summary>
public sealed class GroupLastDigit : ARectTransform
{
    public const string ANIM_HINT = "Hint";

    /// <summary>The badge's text: the level's last digit after a plus sign.</summary>
    public const string TextFormat = "+{0}";

    public required Label m_textLastDigit;
    public required Image m_imageDarkenBG;

    Animator? m_animator;

    protected override void OnCreate() => m_imageDarkenBG.gameObject.SetActive(false);

    protected override void OnEnable() => EventManager.AddListener<EventGameLastDigit_HintIndicate>(OnHintIndicate);

    protected override void OnDisable() => EventManager.RemoveListener<EventGameLastDigit_HintIndicate>(OnHintIndicate);

    void OnHintIndicate(EventGameLastDigit_HintIndicate evt)
    {
        if (evt.matchSuccess)
            return;
        if (m_animator == null)
            m_animator = Get<Animator>();
        if (m_animator != null)
            m_animator.Play(ANIM_HINT);
    }
}
