namespace KALMO;

/// <summary>A tapped bomb that rains blasts over the board.</summary>
public class BallRainBomb : BallTouchable;
