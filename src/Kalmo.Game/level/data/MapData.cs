namespace KALMO;

/// <summary>One level's record.</summary>
public class MapData
{
    /// <summary>1-based: record n of the level file is map n.</summary>
    public int mapID { get; init; }
}
