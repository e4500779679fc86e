namespace KALMO;

/// <summary>
/// Looks a level over before any of it reaches the board. A name that no class answers to, or a mission the game does
/// not know, stops the level. What the game cannot make is left out with one warning: a special that names no special
/// ball, a special, starting ball or attacher whose class has no template yet, and a mission kind that nothing counts.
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
                if (!IsSpecialBall(specials[j]))
                    yield return $"{Name(level)}: spawnDatas[{i}].specialDatas[{j}] names no special ball ({(int)specials[j].specialType}); it is left out.";
            }
        }
    }

    /// <summary>Logs what is wrong with the level and leaves out what cannot be made; false when it cannot be played.</summary>
    public static bool Prepare(MapData level) => Prepare(level, SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance());

    /// <inheritdoc cref="Prepare(MapData)"/>
    public static bool Prepare(MapData level, SO_BallPrefab? catalogue, MD_PuzzlePrefab? puzzlePrefab)
    {
        var breaks = FindBreaks(level).ToList();
        breaks.ForEach(Log.Error);
        if (breaks.Count > 0)
            return false;

        foreach (var warning in FindUnusableSpecials(level).ToList())
            Log.Warning(warning);
        // Each missing template is told once, however many records ask for it.
        var told = new HashSet<string>(StringComparer.Ordinal);
        void Tell(string what, string why)
        {
            if (told.Add(what))
                Log.Warning($"{Name(level)}: {what} {why}; it is left out.");
        }

        level.missionDatas = System.Array.FindAll(level.missionDatas, mission =>
        {
            var counted = MissionUtils.InstantiateMission(mission, out _) is not null;
            if (!counted)
                Tell($"the mission {mission.missionType}", "has nothing that counts it");
            return counted;
        });
        foreach (var spawn in level.spawnDatas)
        {
            spawn.specialDatas = System.Array.FindAll(spawn.specialDatas, special =>
            {
                if (!IsSpecialBall(special))
                    return false;
                var made = catalogue?.FindPrefabSpecial(special.specialType) != null;
                if (!made)
                    Tell($"the special {special.specialType}", "has no ball template");
                return made;
            });
            // A starting ball or attacher that cannot be made is passed over where it would be placed; what it
            // covers or is covered by stays as the level has it.
            foreach (var ball in spawn.initBlockDatas)
            {
                if (catalogue?.GetPrefabBallByType(ball.blockType!) == null)
                    Tell($"the starting ball {ball.blockTypeName}", "has no ball template");
            }
        }
        foreach (var attacher in level.attachDatas)
        {
            if (puzzlePrefab?.GetPrefabAttacherByType(attacher.attachType) == null)
                Tell($"the attacher {attacher.attachTypeName}", "has no template");
        }
        return true;
    }

    public static string Name(MapData level) => $"Level {level.mapID}";

    static bool IsSpecialBall(SpecialData special) => SO_BallPrefab.IsSpecialBall(special.specialType);
}
