namespace KALMO;

/// <summary>A ball that links with every colour.</summary>
public class BallRainbow : BallLinkable;
