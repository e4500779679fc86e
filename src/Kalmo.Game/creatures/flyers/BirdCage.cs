namespace KALMO;

/// <summary>A cage that a bird waits in until links break it open.</summary>
public class BirdCage : BallLinkable;
