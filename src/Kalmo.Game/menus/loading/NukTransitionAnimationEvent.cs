namespace KALMO;

/// <summary>Hears the events of the transition's opening animation.</summary>
public sealed class NukTransitionAnimationEvent : Component
{
    public required NukTransition nukTransition { get; init; }

    /// <summary>The opening animation has played out, so the scene may open the iris.</summary>
    public void WaitForNukTransitionEnd() => NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED = true;

    /// <summary>The curtain's whoosh, which only a transition at rest may make: a closing iris has its own sound.</summary>
    public void PlaySlideInSound()
    {
        if (nukTransition.currentNukTransitionState == EventGame_LoadNukTransition.ENukTransition.IDLE && FmodHandler.TryGetInstance(out var fmod))
            fmod.PlaySoundOnce(ESound.PANEL_SLIDE_OUT);
    }
}
