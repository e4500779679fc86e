namespace KALMO;

/// <summary>A numbered level button on the world map.</summary>
public sealed partial class ButtonLevelGO : Component
{
}
