namespace KALMO;

/// <summary>A bird freed from its cage, which flies to its prey.</summary>
public class Bird : Component;
