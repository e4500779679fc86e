namespace KALMO;

/// <summary>A frozen shell over a ball.</summary>
public class Frozen : AAttacher;
