namespace KALMO;

/// <summary>A ball that the finger can take into a link.</summary>
public class BallLinkable : Ball;
