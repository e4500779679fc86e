namespace KALMO;

/// <summary>A ball that turns its neighbours.</summary>
public class BallZombie : Ball;
