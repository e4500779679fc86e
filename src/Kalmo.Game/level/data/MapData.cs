namespace KALMO;

/// <summary>One classic level as the game plays it.</summary>
public sealed class MapData
{
    /// <summary>The level number, by which a level is found.</summary>
    public int mapID;
    public int moveCount;
    public StarData starData;

    /// <summary>In display order.</summary>
    public MissionData[] missionDatas = [];

    /// <summary>The level's colour count, which scoring goes by.</summary>
    public int colorTypeCount;

    public MapData() : this(0, 0, new StarData(0)) { }

    public MapData(int mapID, int moveCount, StarData starData)
    {
        this.mapID = mapID;
        this.moveCount = moveCount;
        this.starData = new(starData);
    }
}
