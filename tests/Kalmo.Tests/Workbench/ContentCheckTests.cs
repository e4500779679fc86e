using System.Text.Json.Nodes;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class ContentCheckTests
{
    [Theory]
    [InlineData("0 0 9 9", "<circle r='5'/>", null)]
    [InlineData("0 0 9 8", "<circle r='5'/>", "viewBox")]
    [InlineData("0 0 9 9", "<circle r='5'/><text>7</text>", "<text>")]
    [InlineData("0 0 9 9", "<circle r='5' fill='url(#sky)'/>", "#sky")]
    [InlineData("0 0 9 9", "<circle cx='50' r='5'/>", "blank")]
    public void A_faulty_drawing_is_named(string viewBox, string content, string? expected)
    {
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='9' height='9' viewBox='{viewBox}'>{content}</svg>";

        var fault = Record.Exception(() => ArtCheck.Inspect("Art/ui/dot.svg", svg));

        if (expected is null)
            Assert.Null(fault);
        else
            Assert.Contains(expected, fault?.Message);
    }

    [Fact]
    public void Terms_are_found_in_code_that_never_runs()
    {
        var terms = Literals.In([typeof(NeverRun)]).Where(literal => literal.Parameter.Name == "term").Select(literal => literal.Text);

        Assert.Equal(["LEVEL", "LOSE", "WIN"], terms.Order());
    }

    [Fact]
    public void TheLevelFilePassesItsCheck() => Assert.Empty(new LevelCheck().FindFaults());

    [Theory]
    [InlineData("mapID", "1", "Level 1: comes after level 1;")]
    [InlineData("moveTotal", "0", "Level 2: has 0 moves")]
    [InlineData("starData/score01", "5000", "Level 2: its star scores 5000, 1600, 2500 must rise")]
    [InlineData("missionDatas/0/missionType", "99", "Level 2: missionDatas[0] has the unknown mission type 99")]
    [InlineData("missionDatas/0/missionType", "43", "Level 2: missionDatas[0] is a CONVEYOR_BELT mission")]
    [InlineData("spawnDatas/0/initBallDatas/0/blockTypeName", "\"KALMO.Ball\"", "Level 2: spawnDatas[0].initBlockDatas[0] names no ball class")]
    [InlineData("spawnDatas/0/numberDatas/0/colorType", "16", "Level 2: spawnDatas[0].numberDatas[0] drops the colour RAINBOW")]
    [InlineData("spawnDatas/0/specialDatas", "[{\"specialType\":0,\"maxCount\":1}]", "Level 2: spawnDatas[0].specialDatas[0] names no special ball")]
    [InlineData("spawnDatas/0/specialDatas", "[{\"specialType\":32,\"maxCount\":0}]", "Level 2: spawnDatas[0].specialDatas[0] never drops")]
    [InlineData("attachDatas/2/attachTypeName", "\"KALMO.Spiders\"", "Level 2: attachDatas[2] names no attacher class")]
    [InlineData("attachDatas/2/targetID", "\"999\"", "Level 2: attachDatas[2] covers \"999\"")]
    [InlineData("wallDatas/0/anchors", "[]", "Level 2: wallDatas[0] has fewer than two anchors")]
    public void ABrokenLevelFailsTheCheckWithItsName(string path, string value, string fault)
    {
        var file = JsonNode.Parse(Resources.ReadText("Json/JsonClassicMap_00.json"))!;
        var level = file["mapDatas"]![1]!;
        var keys = path.Split('/');
        var owner = keys[..^1].Aggregate(level, (node, key) => int.TryParse(key, out var index) ? node[index]! : node[key]!);
        owner[keys[^1]] = JsonNode.Parse(value);

        var faults = LevelCheck.Inspect(JsonUtil.FromJson<JsonClassicMap>(file.ToJsonString())).ToList();

        Assert.Contains(fault, Assert.Single(faults));
    }

    static class NeverRun
    {
        public static string Heading(bool hasWon, int level) =>
            Localization.Get(hasWon ? "WIN" : "LOSE")
            + Localization.Get("LEVEL", ("Number", level > 9 ? "many" : "few"))
            + Localization.Get("ISLAND_" + level);
    }
}
