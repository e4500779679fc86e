namespace KALMO;

/// <summary>Picks one of Nuk's idles at random each time his idle state machine is entered, after his wave.</summary>
public sealed class RandomIdleAnimation : StateBehaviour
{
    public const string AnimParam_HasWaved = "hasWaved";
    public const string AnimParam_AnimIdleIndex = "AnimIdleIndex";

    public int maxRange { get; init; } = 7;

    public override void OnStateEnter(Animator animator)
    {
        animator.SetBool(AnimParam_HasWaved, true);
        animator.SetInt(AnimParam_AnimIdleIndex, Rng.Cosmetic.Range(0, maxRange));
    }
}

/// <summary>Picks one of a bird's idles at random each time its idle state machine is entered.</summary>
public sealed class RandomIdleAnimationBird : StateBehaviour
{
    public int maxRange { get; init; } = 4;

    public override void OnStateEnter(Animator animator) =>
        animator.SetInt(RandomIdleAnimation.AnimParam_AnimIdleIndex, Rng.Cosmetic.Range(0, maxRange));
}
