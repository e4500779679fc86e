namespace KALMO;

/// <summary>The main menu's panel groups at the top, bottom and side, which slide in and out with the map.</summary>
public sealed partial class PanelMainInfo : ARectTransform
{
    public const string _PARAM_SLIDE_IN = "SlideIn";

    // The top and bottom groups follow the map's own slide a moment later.
    const float SLIDE_IN_DELAY = 0.1f;

    public required Animator m_animatorGroupTopMiddle { get; init; }
    public required Animator m_animatorGroupBottom { get; init; }
    public required Animator m_animatorGroupButtons { get; init; }

    Routine? m_slideIn;

    public void ActivateGroup(bool activate, bool overrideGroupButtons)
    {
        EventManager.AddEvent(new EventDailyReward_ReadyCheck());
        if (m_slideIn != null)
            StopRoutine(m_slideIn);
        m_slideIn = null;
        if (activate)
        {
            m_slideIn = StartRoutine(SlideInCO());
        }
        else
        {
            m_animatorGroupTopMiddle.SetBool(_PARAM_SLIDE_IN, false);
            m_animatorGroupBottom.SetBool(_PARAM_SLIDE_IN, false);
        }
        m_animatorGroupButtons.SetBool(_PARAM_SLIDE_IN, activate && !overrideGroupButtons);
    }

    /// <summary>After an island unlock the side buttons come back, whatever held them out.</summary>
    public void GroupButtonsActivateOverride() => m_animatorGroupButtons.SetBool(_PARAM_SLIDE_IN, true);

    IEnumerator SlideInCO()
    {
        yield return Wait.Seconds(SLIDE_IN_DELAY);
        m_animatorGroupTopMiddle.SetBool(_PARAM_SLIDE_IN, true);
        m_animatorGroupBottom.SetBool(_PARAM_SLIDE_IN, true);
        m_slideIn = null;
    }
}
