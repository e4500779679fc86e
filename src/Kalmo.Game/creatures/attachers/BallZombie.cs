namespace KALMO;

/// <summary>A ball that infects its neighbours.</summary>
public class BallZombie : Ball;
