using System.Numerics;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class LevelSourceTests
{
    [Fact]
    public void The_source_gives_the_records_of_the_level_file_but_for_where_their_balls_lie()
    {
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        var built = LevelSources.ReadAll();
        Assert.Superset(new HashSet<int>([.. Enumerable.Range(1, 10), 12, 34, 230]), built.Select(level => level.mapID).ToHashSet());
        foreach (var level in built)
        {
            var today = new Json_ClassicMapData(file.GetMapDataByID(level.mapID)!);
            Assert.Equal(today.spawnDatas.Select(spawn => spawn.initBallDatas.Length), level.spawnDatas.Select(spawn => spawn.initBallDatas.Length));
            foreach (var spawn in today.spawnDatas.Concat(level.spawnDatas))
                spawn.initBallDatas = [];
            Assert.Equal(JsonUtil.ToJson(today, indented: true), JsonUtil.ToJson(level, indented: true));
        }
    }

    [Fact]
    public void Built_levels_load_with_their_balls_at_rest_in_the_bowl_clear_of_walls_and_of_each_other_and_come_out_the_same_each_time()
    {
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        var built = LevelSources.ReadAll();
        var laid = built.Select(level => level.spawnDatas.Select(spawn => spawn.initBallDatas.Select(ball => ball.presetColor).Order().ToArray()).ToArray()).ToArray();
        LevelBuilder.Settle(built, file);
        var again = LevelSources.ReadAll();
        LevelBuilder.Settle(again, file);
        Assert.Equal(LevelBuilder.Write(built), LevelBuilder.Write(again));

        for (var i = 0; i < built.Length; i++)
        {
            var level = built[i];
            var played = JsonClassicConvertor.Json_To_Ingame_MapData(level)!;
            Assert.True(MapDataCheck.Prepare(played), $"level {level.mapID}");
            Assert.Equal(file.GetMapDataByID(level.mapID)!.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)),
                played.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)));
            var rested = level.spawnDatas.Select(spawn => spawn.initBallDatas.Select(ball => ball.presetColor).Order().ToArray()).ToArray();
            Assert.True(laid[i].Zip(rested).All(pair => pair.First.SequenceEqual(pair.Second)),
                $"level {level.mapID}: laid {string.Join(" ", laid[i].SelectMany(c => c))}, rested {string.Join(" ", rested.SelectMany(c => c))}");
            var balls = level.spawnDatas.SelectMany(spawn => spawn.initBallDatas).Select(ball => new Vector2(ball.position.X, ball.position.Y)).ToList();
            Assert.All(balls, ball => Assert.True(BoardTemplates.InBowl(ball), $"level {level.mapID}: a ball at {ball} lies outside the bowl"));
            Assert.All(balls.SelectMany((ball, at) => balls.Skip(at + 1).Select(other => Vector2.Distance(ball, other))),
                gap => Assert.True(gap > 0.55f, $"level {level.mapID}: two balls overlap, {gap} apart"));
            Assert.All(level.wallDatas.SelectMany(wall => balls.Select(ball => Gap(ball, wall.anchors[0].point, wall.anchors[^1].point))),
                gap => Assert.True(gap > 0.25f, $"level {level.mapID}: a ball overlaps a wall, {gap} from it"));
        }
    }

    static float Gap(Vector2 point, Vector2 a, Vector2 b)
    {
        var t = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * (b - a));
    }

    [Theory]
    [InlineData("  board open", 1, "begin with")]
    [InlineData("level 1 moves 15 stars 500 1400", 1, "level ID moves")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  board bowl", 2, "no board shape \"bowl\"")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  board post 0 1", 2, "takes 3 numbers")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 38 balls 1-9", 2, "at least one colour")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 red 1-9", 2, "N balls")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 99 balls red 1-9", 1, "no room")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls purple 1-9", 2, "purple")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n\n  missions bomb", 3, "not a mission")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  missions 27 16", 2, "not a mission")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  mission bomb 1", 2, "not a level line")]
    public void A_faulty_source_is_refused_with_its_line(string source, int line, string reason)
    {
        var fault = Assert.Throws<FormatException>(() => LevelSource.Read(source));
        Assert.StartsWith($"Line {line}: ", fault.Message);
        Assert.Contains(reason, fault.Message);
    }
}
