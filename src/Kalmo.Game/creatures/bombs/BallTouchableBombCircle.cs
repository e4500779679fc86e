namespace KALMO;

/// <summary>A tapped bomb that clears a circle.</summary>
public class BallTouchableBombCircle : BallTouchableBombMergeable
{
    public override string m_bombMergeAnimName => "AnimClassicBomb1_Combine";
}
