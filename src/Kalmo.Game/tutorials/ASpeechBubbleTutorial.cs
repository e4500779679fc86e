/*
 * Shows and closes the tutorial's speech bubble by playing an animator state, then runs the
 * caller's callbacks, which is how a step can lead to the next. Both directions share one waiting
 * routine, which relies on the animation itself to set the AnimationDone flag.
 */
namespace KALMO;

/// <summary>A tutorial that speaks through an animated bubble, and goes on when the bubble has finished appearing or closing.</summary>
public abstract class ASpeechBubbleTutorial : AInteractiveTutorial
{
    public const string AnimParam_Popup = "Anim_Tutorial_Menu_Appear";
    public const string AnimParam_Close = "Anim_Tutorial_Menu_Close";

    /// <summary>Set by the bubble's animations at their end.</summary>
    public const string AnimParam_AnimationDone = "AnimationDone";
    public const string AnimParam_Show = "Show";

    public Animator? m_animatorSpeechBubble { get; init; }

    public void ActivateSpeechBubble(bool activate)
    {
        if (m_animatorSpeechBubble != null)
            m_animatorSpeechBubble.gameObject.SetActive(activate);
    }

    /// <summary>
    /// Returns at once, while the callbacks run later from the routine. With no animator nothing
    /// happens and the callbacks are not run.
    /// </summary>
    public void ShowSpeechBubble(params Action?[]? onFinishedShowCallbacks)
    {
        if (m_animatorSpeechBubble == null)
            return;
        m_animatorSpeechBubble.gameObject.SetActive(true);
        m_animatorSpeechBubble.SetBool(AnimParam_Show, true);
        StartRoutine(WaitForSpeechBubble(AnimParam_Popup, onFinishedShowCallbacks));
    }

    /// <summary>Closes the bubble; its object stays on.</summary>
    public void HideSpeechBubble(params Action?[]? onFinishedHideCallbacks)
    {
        if (m_animatorSpeechBubble == null)
            return;
        m_animatorSpeechBubble.SetBool(AnimParam_Show, false);
        StartRoutine(WaitForSpeechBubble(AnimParam_Close, onFinishedHideCallbacks));
    }

    IEnumerator WaitForSpeechBubble(string state, Action?[]? callbacks)
    {
        var animator = m_animatorSpeechBubble!;
        // Cleared before playing, since a true left by the previous animation would end the wait
        // at once.
        animator.SetBool(AnimParam_AnimationDone, false);
        animator.Play(state, 0f);
        while (!animator.GetBool(AnimParam_AnimationDone))
            yield return null;
        // Callbacks run in the order given; a null array or a null entry is skipped.
        foreach (var callback in callbacks ?? [])
            callback?.Invoke();
    }
}
