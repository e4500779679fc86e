namespace KALMO;

/// <summary>A pupa that hatches a butterfly when it dies.</summary>
public class BallPupa : Ball;
