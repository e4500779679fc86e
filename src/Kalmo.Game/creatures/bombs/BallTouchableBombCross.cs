namespace KALMO;

/// <summary>A tapped bomb that clears a row and a column.</summary>
public class BallTouchableBombCross : BallTouchableBombMergeable
{
    public override string m_bombMergeAnimName => "AnimClassicBombCross_Combine";
}
