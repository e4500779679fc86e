namespace KALMO;

/// <summary>A leaf whose number changes between turns.</summary>
public class BallNumberLeaf : BallNumeric;
