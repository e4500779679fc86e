using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The fixed parts of each level of the level file, built as at level start on the level's theme, before any ball.</summary>
sealed class LevelBoardShots : IShotProvider
{
    public IEnumerable<Shot> Shots()
    {
        // The file can only be read inside a running game.
        JsonClassicMap file;
        using (Playtest.Empty())
            JsonClassicMap.Load(out file);
        return file.mapDatas.Select(level => level.mapID).ToList()
            .Select(mapID => new Shot($"level-board-{mapID:000}", () => ThemeShots.Stage(mapID), game => Build(game, mapID)));
    }

    static void Build(Playtest game, int mapID)
    {
        MapUtil.LoadMapData(mapID, out var level);
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
        Scene.Create("Puzzle").Add(new PuzzleHandler()).Init(level!, MD_PuzzlePrefab.GetInstance(), MD_Util.FindModel<SO_ThemeData>()!);
        game.Frames(2);
    }
}
