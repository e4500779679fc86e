namespace KALMO;

/// <summary>Nuk on the world map: he stands on the next level to play and teleports to a newly opened one.</summary>
public sealed partial class MainCharacter : Component
{
}
