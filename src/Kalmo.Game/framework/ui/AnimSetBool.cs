/*
 * Hands the animator one list on entry and the other on exit; an empty list changes nothing.
 */
namespace QZ;

/// <summary>Sets an animator's bools when a state is entered or left.</summary>
public class AnimSetBool : StateBehaviour
{
    public AnimBool[] m_onStateEnter = [];
    public AnimBool[] m_onStateExit = [];

    public override void OnStateEnter(Animator animator) => Set(animator, m_onStateEnter);

    public override void OnStateExit(Animator animator) => Set(animator, m_onStateExit);

    static void Set(Animator animator, AnimBool[] bools)
    {
        // Bools are written in array order, so the later of two entries with one name wins.
        foreach (var (name, value) in bools)
            animator.SetBool(name, value);
    }

    public readonly record struct AnimBool(string name, bool valueToSet);
}
