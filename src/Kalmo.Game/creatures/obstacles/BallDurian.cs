namespace KALMO;

/// <summary>A heavy fruit that rolls to its anchor and breaks branches on its way.</summary>
public class BallDurian : Ball;
