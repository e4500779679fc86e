namespace KALMO;

/// <summary>The cloud over the first island that the player may not enter yet, with its star counter.</summary>
public sealed partial class LockedArea : Component
{
}
