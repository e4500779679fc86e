namespace QZ;

/// <summary>Reports that a panel has slid out, when its state is left.</summary>
public class AnimStatePanel : StateBehaviour
{
    public const string Flag = "FinishedSlideOut";

    public override void OnStateExit(Animator animator) => animator.SetBool(Flag, true);
}

/// <summary>Reports that a panel has slid in, for as long as its state lasts.</summary>
public class AnimStatePanelIn : StateBehaviour
{
    public const string Flag = "FinishedSlideIn";

    public override void OnStateEnter(Animator animator) => animator.SetBool(Flag, true);

    public override void OnStateExit(Animator animator) => animator.SetBool(Flag, false);
}
