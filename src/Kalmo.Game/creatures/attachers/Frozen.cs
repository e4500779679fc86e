namespace KALMO;

/// <summary>An ice shell over a ball; it holds the ball in place.</summary>
public class Frozen : AAttacher;
