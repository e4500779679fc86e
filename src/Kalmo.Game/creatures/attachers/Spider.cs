namespace KALMO;

/// <summary>A spider sitting on a ball; it holds the ball in place.</summary>
public class Spider : AAttacher;
