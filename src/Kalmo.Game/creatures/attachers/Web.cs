namespace KALMO;

/// <summary>A web layer over a ball; it holds the ball in place.</summary>
public class Web : AAttacher;
