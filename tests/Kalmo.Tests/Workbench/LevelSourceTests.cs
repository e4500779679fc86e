using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class LevelSourceTests
{
    [Fact]
    public void The_source_of_the_first_levels_gives_the_records_of_the_level_file_but_for_their_starting_balls()
    {
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        var built = LevelSources.ReadAll();
        Assert.Equal(Enumerable.Range(1, 10), built.Select(level => level.mapID));
        foreach (var level in built)
        {
            var today = new Json_ClassicMapData(file.GetMapDataByID(level.mapID)!);
            foreach (var spawn in today.spawnDatas)
                spawn.initBallDatas = [];
            Assert.Equal(JsonUtil.ToJson(today, indented: true), JsonUtil.ToJson(level, indented: true));
        }
    }

    [Theory]
    [InlineData("  board open", 1, "begin with")]
    [InlineData("level 1 moves 15 stars 500 1400", 1, "level ID moves")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  board bowl", 2, "no board shape \"bowl\"")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  board post 0 1", 2, "takes 3 numbers")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 1-9", 2, "at least one colour")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 purple 1-9", 2, "purple")]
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
