/*
 * Ticks the listed animators in the order they were added, with IsScheduled marking membership so
 * that a second Add does nothing.
 */
namespace Kalmo.Engine;

/// <summary>Plays the animators that have something to do; the others cost nothing.</summary>
sealed class AnimatorScheduler
{
    readonly List<Animator> _awake = [];

    public void Add(Animator animator)
    {
        if (animator.IsScheduled)
            return;
        animator.IsScheduled = true;
        _awake.Add(animator);
    }

    public void Tick()
    {
        for (var i = 0; i < _awake.Count; i++)
        {
            try
            {
                _awake[i].Tick();
            }
            catch (Exception failure)
            {
                Log.Failure(failure, _awake[i]);
            }
        }
        // The predicate also stores its result, so a dropped animator has its mark cleared and Add
        // accepts it again.
        _awake.RemoveAll(animator => !(animator.IsScheduled = animator.IsAwake && animator.IsRunning));
    }
}
