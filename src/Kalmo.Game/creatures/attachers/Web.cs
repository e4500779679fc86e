namespace KALMO;

/// <summary>A web over a ball.</summary>
public class Web : AAttacher;
