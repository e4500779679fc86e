namespace KALMO;

/// <summary>A tapped bomb that clears a circle of twice the radius.</summary>
public class BallTouchableBombCircleDouble : BallTouchableBombMergeable
{
    public override string m_bombMergeAnimName => "AnimClassicBombLarge_Combine";
}
