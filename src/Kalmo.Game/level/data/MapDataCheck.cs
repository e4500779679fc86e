namespace KALMO;

/// <summary>
/// Looks a level over before any of it reaches the board. A name that no class answers to, or a mission the game does
/// not know, stops the level; a special that names no special ball is left out.
/// </summary>
public static class MapDataCheck
{
    /// <summary>What stops the level, one line each.</summary>
    public static IEnumerable<string> FindBreaks(MapData level)
    {
        for (var i = 0; i < level.missionDatas.Length; i++)
        {
            if (!Enum.IsDefined(level.missionDatas[i].missionType))
                yield return $"{Name(level)}: missionDatas[{i}] has the unknown mission type {(int)level.missionDatas[i].missionType}.";
        }
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var balls = level.spawnDatas[i].initBlockDatas;
            for (var j = 0; j < balls.Length; j++)
            {
                if (balls[j].blockType is null)
                    yield return $"{Name(level)}: spawnDatas[{i}].initBlockDatas[{j}] names no ball class \"{balls[j].blockTypeName}\".";
            }
        }
        for (var i = 0; i < level.attachDatas.Length; i++)
        {
            if (level.attachDatas[i].attachType is null)
                yield return $"{Name(level)}: attachDatas[{i}] names no attacher class \"{level.attachDatas[i].attachTypeName}\".";
        }
    }

    /// <summary>The special records that name no special ball, one line each.</summary>
    public static IEnumerable<string> FindUnusableSpecials(MapData level)
    {
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var specials = level.spawnDatas[i].specialDatas;
            for (var j = 0; j < specials.Length; j++)
            {
                if (!IsUsable(specials[j]))
                    yield return $"{Name(level)}: spawnDatas[{i}].specialDatas[{j}] names no special ball ({(int)specials[j].specialType}); it is left out.";
            }
        }
    }

    /// <summary>Logs what is wrong with the level and leaves out its unusable specials; false when it cannot be played.</summary>
    public static bool Prepare(MapData level)
    {
        foreach (var warning in FindUnusableSpecials(level).ToList())
            Log.Warning(warning);
        foreach (var spawn in level.spawnDatas)
            spawn.specialDatas = System.Array.FindAll(spawn.specialDatas, IsUsable);

        var breaks = FindBreaks(level).ToList();
        breaks.ForEach(Log.Error);
        return breaks.Count == 0;
    }

    public static string Name(MapData level) => $"Level {level.mapID}";

    static bool IsUsable(SpecialData special) => special.specialType != ESpecial.NONE && Enum.IsDefined(special.specialType);
}
