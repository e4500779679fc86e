namespace KALMO;

/// <summary>A frozen layer that holds a ball still until it thaws.</summary>
public class Frozen;
