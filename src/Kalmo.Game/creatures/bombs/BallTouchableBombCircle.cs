namespace KALMO;

/// <summary>A tapped bomb that clears a circle.</summary>
public class BallTouchableBombCircle : BallTouchable;
