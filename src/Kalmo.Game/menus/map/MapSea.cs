namespace KALMO;

/// <summary>The sea of one island area; its first child is the water that the map shows and hides.</summary>
public sealed class MapSea : Component;
