namespace KALMO;

/// <summary>A level laid out in the level scene itself, played in place of the level file's record.</summary>
public sealed class Map : Component
{
    public required MapData mapData { get; init; }
}
