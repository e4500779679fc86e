using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Each level of the level file as at level start on the level's theme: its fixed parts alone, and with its starting balls at rest.</summary>
sealed class LevelBoardShots : IShotProvider
{
    public IEnumerable<Shot> Shots()
    {
        // The file can only be read inside a running game.
        JsonClassicMap file;
        using (Playtest.Empty())
            JsonClassicMap.Load(out file);
        var mapIDs = file.mapDatas.Select(level => level.mapID).ToList();
        return
        [
            .. mapIDs.Select(mapID => new Shot($"level-board-{mapID:000}", () => ThemeShots.Stage(mapID), game => Build(game, mapID))),
            .. mapIDs.Select(mapID => new Shot($"level-settled-{mapID:000}", () => ThemeShots.Stage(mapID), game => Settle(game, mapID))),
        ];
    }

    // The starting balls fall in and the shot waits until the pile rests.
    internal static void Settle(Playtest game, int mapID)
    {
        Build(game, mapID);
        MapUtil.LoadMapData(mapID, out var level);
        // The level's ice, webs and spiders lie on its starting balls.
        Scene.Create("Attachers").Add(new AttacherHandler());
        var balls = Scene.Create("Balls").Add(new BallHandler()).Init(level!, SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance());
        game.WaitUntil(() => balls.finishSpawned, 5);
        game.Seconds(0.3);
        var settled = false;
        balls.StartRoutine(Settled(balls, () => settled = true));
        game.WaitUntil(() => settled, 10);
    }

    static System.Collections.IEnumerator Settled(BallHandler balls, Action done)
    {
        yield return balls.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);
        done();
    }

    static void Build(Playtest game, int mapID)
    {
        MapUtil.LoadMapData(mapID, out var level);
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
        Scene.Create("Puzzle").Add(new PuzzleHandler()).Init(level!, MD_PuzzlePrefab.GetInstance(), MD_Util.FindModel<SO_ThemeData>()!);
        game.Frames(2);
    }
}
