/*
 * Entering or pressing selects the ball through Touch, leaving deselects it through UnTouch, and
 * releasing changes nothing unless a subclass overrides it.
 */
namespace KALMO;

/// <summary>A ball that is used by tapping it; the bombs build on it.</summary>
public class BallTouchable : Ball, ITouchable
{
    const string LoopParameter = "Loop";

    public ESound m_touchSoundType { get; init; } = ESound.BUTTON_DOWN;

    public bool IsTouchable => !IsSelected && !isKilled && !isInKillList && !isDimmed && !isDashed;

    public virtual void Touch()
    {
        // A press that follows an enter finds the ball already selected and stops here, so the pop
        // and sound don't repeat.
        if (!IsTouchable)
            return;
        PlayBlockSelectedAnimation(false);
        SetIsSelected(true);
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(m_touchSoundType);
    }

    public virtual void UnTouch()
    {
        if (IsSelected)
            SetIsSelected(false);
    }

    public virtual void PlayBlockSelectedAnimation(bool loop)
    {
        if (!gameObject.IsActive || animator == null)
            return;
        // In the animator that BallTemplates.Animate builds, only the hinted state repeats on this
        // flag; the selection pop returns to idle either way.
        animator.SetBool(LoopParameter, loop);
        animator.Play(AnimState_BallSelected);
    }

    public virtual void OnTouchEnter() => Touch();

    public virtual void OnTouchExit() => UnTouch();

    public virtual void OnTouchDown() => Touch();

    public virtual void OnTouchUp() { }

    public virtual void OnTouchContinuous() { }
}
