namespace KALMO;

/// <summary>
/// Where things stand on the world map, in the scroll content's units (a screen is 10.7 high): a level a unit above the
/// one before, a unit more past each cloud gate, and the last islands a little looser.
/// </summary>
public static class MapLayout
{
    /// <summary>Levels on a page; the last page holds the credits slot alone.</summary>
    public const int PageSize = 5;

    /// <summary>The map ID of the end-credits slot, the last record of the level file.</summary>
    public const int CreditsMapID = 361;

    /// <summary>Pages of five up to the credits, and the credits' own.</summary>
    public const int PageCount = (CreditsMapID - 1) / PageSize + 1;

    /// <summary>The paging margins of a page, and of the last page before a gate, which has the cloud to clear as well.</summary>
    public const float OffsetSpawn = 6f, GateOffsetSpawn = 10f;

    /// <summary>Screen pixels in one unit of the map.</summary>
    public const float PixelsPerUnit = Screen.Height / 10.7f;

    /// <summary>Half the width of the map's screen, in units.</summary>
    public const float HalfWidth = Screen.Width / PixelsPerUnit / 2f;

    /// <summary>The levels after which a cloud gate stands, each closing its island.</summary>
    public static readonly int[] Gates = [40, 85, 130, 175, 230, 255];

    const int LooseFrom = 256;
    const float LooseStart = 261f, LooseStep = 1.1f;

    public static float LevelY(int mapID)
    {
        if (mapID >= LooseFrom)
            return LooseStart + LooseStep * (mapID - LooseFrom);
        var gatesBelow = 0;
        foreach (var gate in Gates)
        {
            if (gate < mapID)
                gatesBelow++;
        }
        return mapID - 1 + gatesBelow;
    }

    /// <summary>The path zigzags from side to side and wanders a little, so that no two neighbours stand in line.</summary>
    public static float LevelX(int mapID) => mapID == CreditsMapID ? 0f : ((mapID & 1) == 1 ? -0.8f : 0.8f) + 0.45f * MathF.Sin(mapID * 0.9f);

    public static Vector2 LevelPosition(int mapID) => new(LevelX(mapID), LevelY(mapID));

    public static int FirstMapID(int pageIndex) => pageIndex * PageSize + 1;

    public static int SlotCount(int pageIndex) => pageIndex == PageCount - 1 ? 1 : PageSize;

    /// <summary>A page stands five units above its first button.</summary>
    public static float PageY(int pageIndex) => LevelY(FirstMapID(pageIndex)) + 5f;

    /// <summary>The last page of an island, with the gate above it.</summary>
    public static bool IsGatePage(int pageIndex) => pageIndex < PageCount - 1 && Array.IndexOf(Gates, FirstMapID(pageIndex) + PageSize - 1) >= 0;

    /// <summary>The page's ground runs from half a unit below its first button to half a unit below the next page's.</summary>
    public static (float Bottom, float Top) PageGround(int pageIndex) =>
        (LevelY(FirstMapID(pageIndex)) - 0.5f, pageIndex == PageCount - 1 ? LevelY(CreditsMapID) + 4.5f : LevelY(FirstMapID(pageIndex + 1)) - 0.5f);

    /// <summary>How far apart the two views of open sea are that the looping map joins: 10.7 + 392.</summary>
    public const float LoopSpan = 402.7f;
}
