namespace KALMO;

/// <summary>One page of the world map: a stretch of island with a fixed number of level buttons.</summary>
public sealed partial class LevelSelectionPageGO : Component
{
}
