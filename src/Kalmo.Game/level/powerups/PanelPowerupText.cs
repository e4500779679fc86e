/*
 * Shows and hides the instruction text in answer to EventPowerupDisplayText, which it hears only
 * while enabled. The animator's pop-out flag holds the state: cleared means shown, set means
 * hidden.
 */
namespace KALMO;

/// <summary>The panel that tells the player what the armed power-up wants.</summary>
public sealed class PanelPowerupText : ARectTransform
{
    public const string AnimState_PanelPowerup_PopIn = "Anim_PanelPowerup_PopIn";
    public const string AnimParam_IsPopOut = "Anim_Param_IsPopOut";

    public required Label m_text { get; init; }
    public required Image m_imageBG { get; init; }
    public required Animator m_animator { get; init; }

    protected override void OnCreate()
    {
        m_text.gameObject.SetActive(true);
        m_imageBG.gameObject.SetActive(true);
    }

    protected override void OnEnable() => EventManager.AddListener<EventPowerupDisplayText>(OnDisplayText);

    protected override void OnDisable() => EventManager.RemoveListener<EventPowerupDisplayText>(OnDisplayText);

    /// <summary>A term loses its bold markers, which the texts do not carry; plain text keeps them as rich text.</summary>
    public void DisplayText(string text)
    {
        // The flag is cleared before the state is played, because a set flag would send the pop-in
        // state on to pop-out.
        if (m_animator.GetBool(AnimParam_IsPopOut))
            m_animator.SetBool(AnimParam_IsPopOut, false);
        m_animator.Play(AnimState_PanelPowerup_PopIn);
        var localized = m_text.Get<LocalizedText>();
        // Only the bold markers go: "<b><i>Tap</i></b>" becomes the term "<i>Tap</i>", so a term
        // has to keep its italics to match.
        if (localized != null)
            localized.Term = text.Replace("<b>", "").Replace("</b>", "");
        else
            m_text.Text = text;
    }

    public void HideText()
    {
        if (!m_animator.GetBool(AnimParam_IsPopOut))
            m_animator.SetBool(AnimParam_IsPopOut, true);
    }

    void OnDisplayText(EventPowerupDisplayText evt)
    {
        if (evt.display)
            DisplayText(evt.text);
        else
            HideText();
    }
}
