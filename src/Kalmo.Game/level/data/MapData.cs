namespace KALMO;

/// <summary>One classic level: its id, its move budget, its star thresholds, its missions and its spawn points.</summary>
public sealed class MapData
{
    public int mapID;
    public int moveCount;
    public StarData starData;
    public MissionData[] missionDatas = [];
    public SpawnData[] spawnDatas = [];

    public MapData(int mapID, int moveCount, StarData starData)
    {
        this.mapID = mapID;
        this.moveCount = moveCount;
        this.starData = new StarData(starData);
    }

    public int colorTypeCount => GetColorTypes().Length;

    /// <summary>The distinct colours that the spawn points make, in the order they are first met.</summary>
    public EColor[] GetColorTypes()
    {
        List<EColor> colors = [];
        foreach (var spawn in spawnDatas)
        {
            foreach (var number in spawn.numberDatas)
            {
                if (!colors.Contains(number.colorType))
                    colors.Add(number.colorType);
            }
        }
        return [.. colors];
    }
}
