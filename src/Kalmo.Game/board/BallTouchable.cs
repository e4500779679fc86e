namespace KALMO;

/// <summary>A ball that is tapped rather than linked: the bombs.</summary>
public class BallTouchable : Ball;
