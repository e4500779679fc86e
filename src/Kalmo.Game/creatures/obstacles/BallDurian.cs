namespace KALMO;

/// <summary>A spiky fruit that rolls through the board.</summary>
public class BallDurian : Ball;
