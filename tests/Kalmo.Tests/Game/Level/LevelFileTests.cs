/*
 * Follows level data from JSON to the game's records and back, and checks how bad or missing data
 * is met on the way. The packaged level file serves as the reference: it is loaded, converted and
 * written, and must match its own text. Other tests feed small hand-written documents to the same
 * classes to pin defaults, lookups and id order. The last group runs MapDataCheck.Prepare, which
 * refuses a level for some unknown names but only drops entries, with a warning, for others.
 * Errors that a test provokes are announced first with ExpectError.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LevelFileTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryLevelOfTheFileComesBackAsItWasWritten()
    {
        Assert.Equal(JsonLoadResult.LOAD_SUCCESSFUL, JsonClassicMap.Load(out var file));
        MapUtil.GetClassicLevels(out var levels);

        // The levels go through the game's own MapData and back, so a field that either conversion
        // loses would change the text written.
        var written = new JsonClassicMap(System.Array.ConvertAll(levels, JsonClassicConvertor.ConvertToLatestMapData));

        Assert.NotEmpty(levels);
        Assert.Equal(Resources.ReadText("Json/JsonClassicMap_00.json"), written.ToText());
        Assert.Equal(JsonUtil.ToJson(file, indented: true), JsonUtil.ToJson(written, indented: true));
    }

    [Fact]
    public void TheLevelFileReadOnAnotherThreadWhileTheWindowOpensIsTheFileItself()
    {
        // The levels are asked for straight after the background read begins, with no frame or
        // pause between, so the call must cope with a read that may still be running.
        MapUtil.BeginReadingClassicLevels();
        MapUtil.GetClassicLevels(out var early);

        var written = new JsonClassicMap(System.Array.ConvertAll(early, JsonClassicConvertor.ConvertToLatestMapData));

        Assert.Equal(Resources.ReadText("Json/JsonClassicMap_00.json"), written.ToText());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AnOlderDocumentOfTheGamesOwnRecordsBecomesTheSameLevelFile()
    {
        MapUtil.GetClassicLevels(out var levels);

        // The older document is itself written and read back before it is converted, so the
        // conversion starts from what JSON keeps and not from the records in memory.
        var older = JsonUtil.FromJson<JsonMap>(JsonUtil.ToJson(new JsonMap(levels)));

        Assert.Equal(
            Resources.ReadText("Json/JsonClassicMap_00.json"),
            JsonClassicConvertor.ConvertToLatestJson(older).ToText());
    }

    [Fact]
    public void EditingTheOlderDocumentRenumbersItsLevelsInListOrder()
    {
        // The move counts serve as names, since the ids are rewritten. The adds give 1, 2, 3 and
        // the insert at 0 gives 4, 1, 2, 3. Index 4 equals the count and is refused, not appended.
        // Removing index 2 leaves 4, 1, 3, replacing index 2 gives 4, 1, 6, and index 3 is then
        // out of range and ignored. The ids end as 1, 2, 3 whatever was passed in.
        var document = new JsonMapClassic();
        var removed = new MapData(0, 2, new StarData(2)) { missionDatas = [new(EMissionType.WEB, 1)] };
        document.AddMapData(new MapData(7, 1, new StarData(1)));
        document.AddMapData(removed);
        document.AddMapData(new MapData(9, 3, new StarData(3)));

        document.InsertMapData(0, new MapData(50, 4, new StarData(4)));
        document.InsertMapData(4, new MapData(60, 5, new StarData(5)));
        document.RemoveMapData(2, clearData: true);
        document.ReplaceMapData(2, new MapData(70, 6, new StarData(6)));
        document.ReplaceMapData(3, new MapData(80, 7, new StarData(7)));

        var list = Enumerable.Range(0, document.mapDataCount).Select(index => document.GetMapData(index)!).ToList();
        Assert.Equal([(1, 4), (2, 1), (3, 6)], list.Select(level => (level.mapID, level.moveCount)));
        Assert.Null(document.GetMapData(3));
        // With clearData the removed level's own mission array is emptied in place, so anyone
        // still holding that record sees null entries.
        Assert.Null(removed.missionDatas[0]);
    }

    [Fact]
    public void ALevelIsFoundByItsIdAndEachCallGivesNewRecords()
    {
        Assert.True(MapUtil.LoadMapData(2, out var level));
        MapUtil.GetClassicLevels(out var first);
        MapUtil.GetClassicLevels(out var second);

        Assert.Equal((2, 17), (level!.mapID, level.moveCount));
        Assert.Equal(["100", "101", "102"], level.spawnDatas[0].initBlockDatas.Take(3).Select(ball => ball.uniqueID));
        Assert.Equal(typeof(BallNumeric), level.spawnDatas[0].initBlockDatas[0].blockType);
        // The type name in the JSON is resolved to the class itself, here for an attacher, as it
        // was for the ball above.
        Assert.Equal(typeof(Spider), new AttachData(JsonUtil.FromJson<Json_AttachData>("""{"attachTypeName":"KALMO.Spider"}""")!).attachType);
        // Separate calls share neither the levels nor the spawn records inside them, so changing
        // one result does not alter the next.
        Assert.NotSame(first[0], second[0]);
        Assert.NotSame(first[0].spawnDatas[0], second[0].spawnDatas[0]);
    }

    [Fact]
    public void AMissingLevelIsReportedEachTimeItIsAskedFor()
    {
        _game.ExpectError("Load Map Error :: Cannot find map with mapID :: 999 in the Json Classic file.");

        Assert.False(MapUtil.LoadMapData(999, out var level));
        Assert.False(MapUtil.LoadMapData(999, out _));

        Assert.Null(level);
        // Two failed loads give two errors: the message is not held back after the first time.
        Assert.Equal(2, _game.Errors.Count(error => error.Contains("999")));
        Assert.False(MapUtil.ContainsMapData(999));
    }

    [Fact]
    public void AnUnreadableFileIsAFailureAndHoldsNoLevel()
    {
        // One failed read logs two errors, one for the missing resource and one for the file that
        // could not be read, so both are announced.
        _game.ExpectError("There is no resource \"Json/JsonClassicMap_99.json\".");
        _game.ExpectError("Json file at: Json/JsonClassicMap_99 cannot be read.");

        Assert.Equal(JsonLoadResult.LOAD_FAILED, JsonClassicMap.Load("JsonClassicMap_99", out var file));

        // After a failure the out value is still a usable file with no levels, so a lookup in it
        // returns null and does not throw.
        Assert.Empty(file.mapDatas);
        Assert.Null(file.GetMapDataByID(1));
    }

    [Fact]
    public void MissingKeysAndEmptyEntriesReadAsDefaults()
    {
        // The level leaves out most keys, its one spawn has null for its balls, and a null entry
        // follows it. The null list reads as empty and the null entry is dropped, which leaves one
        // spawn.
        var file = JsonUtil.FromJson<JsonClassicMap>("""{"mapDatas":[{"mapID":4,"spawnDatas":[{"initBallDatas":null},null]}]}""");

        var level = new MapData(file.mapDatas[0]);
        // Keys that are present but null must give the same defaults as keys that are absent: a
        // top border and 300 for the third star.
        var copy = new Json_ClassicMapData(JsonUtil.FromJson<Json_ClassicMapData>("""{"borderData":null,"starData":null}"""));

        Assert.Equal((4, 0, 300), (level.mapID, level.moveCount, level.starData.score03));
        Assert.True(level.colliderData.btmCollider_Activate);
        Assert.Single(level.spawnDatas);
        Assert.Empty(level.spawnDatas[0].initBlockDatas);
        Assert.Empty(level.wallDatas);
        Assert.Equal(-1, new Json_InitBallData().numberValue);
        Assert.Equal((true, 300), (copy.borderData.hasTop, copy.starData.score03));
    }

    [Fact]
    public void ATutorialBoardIsTheFirstOfItsKey()
    {
        // Two entries share type 6, which is BASIC, and only the first has a ball and a wall, so
        // reading those back shows that the first is chosen. The closing null entry must not break
        // the search.
        var file = JsonUtil.FromJson<JsonMapTutorial>("""
            {"mapDatas":[
              {"presetTutorialType":6,"initBallDatas":[{"ballTypeName":"KALMO.BallNumeric","ballValue":5,"presetColor":1}],
               "wallDatas":[{"position":{"x":1,"y":2,"z":0},"isDotted":true,"anchors":[{"point":{"x":0,"y":0}},{"point":{"x":1,"y":0}}]}]},
              {"presetTutorialType":6},
              null
            ]}
            """);

        var board = file.GetMapDataByType(EPresetTutorial.BASIC)!;

        Assert.Equal((typeof(BallNumeric), 5, EColor.RED), (board.initBallDatas[0].ballType, board.initBallDatas[0].ballValue, board.initBallDatas[0].presetColor));
        Assert.Equal((new Vector3(1f, 2f, 0f), true, 2), (board.wallDatas[0].position, board.wallDatas[0].isDotted, board.wallDatas[0].anchors.Length));
        Assert.Null(file.GetMapDataByType(EPresetTutorial.RAIN_BOMB));
        MapUtil.LoadTutorialMapData(EPresetTutorial.POWERUP_RAINBOW, out var packaged);
        Assert.Null(packaged);
        Assert.False(MapUtil.HasTutorialMapData(EPresetTutorial.POWERUP_RAINBOW));
        Assert.True(MapUtil.HasTutorialMapData(EPresetTutorial.BASIC));
    }

    /// <summary>
    /// In the last row 7 comes before 5, so a search that relies on ascending ids gives up on 5 too
    /// early, while GetMapDataByID still finds it. ContainsMapData is therefore right only for
    /// files kept in id order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 5 }, 5, true, true)]
    [InlineData(new[] { 1, 2, 5 }, 3, false, false)]
    [InlineData(new[] { 1, 7, 5 }, 5, false, true)]
    public void ContainingTrustsTheAscendingOrderWhileFindingDoesNot(int[] ids, int id, bool contains, bool found)
    {
        var file = new JsonClassicMap([.. ids.Select(mapID => new Json_ClassicMapData { mapID = mapID })]);

        Assert.Equal(contains, file.ContainsMapData(id));
        Assert.Equal(found, file.GetMapDataByID(id) is not null);
    }

    /// <summary>
    /// Ids are padded to four digits, and a longer one is kept whole.
    /// </summary>
    [Theory]
    [InlineData(7, "ClassicMap_0007")]
    [InlineData(123, "ClassicMap_0123")]
    [InlineData(12345, "ClassicMap_12345")]
    public void ALevelIsNamedByItsPaddedId(int mapID, string name) => Assert.Equal(name, new Json_ClassicMapData { mapID = mapID }.name);

    /// <summary>
    /// Each of these makes Prepare return false for the whole level. The message gives the index of
    /// the entry at fault, under the names of the game's records: initBallDatas in the JSON is
    /// reported as initBlockDatas. In the last row BallNumeric is a real class, but not an
    /// attacher.
    /// </summary>
    [Theory]
    [InlineData("""{"missionDatas":[{"missionType":99,"collectTotal":3}]}""", "missionDatas[0] has the unknown mission type 99")]
    [InlineData("""{"spawnDatas":[{"initBallDatas":[{"blockTypeName":"KALMO.Nothing"}]}]}""", "spawnDatas[0].initBlockDatas[0] names no ball class \"KALMO.Nothing\"")]
    [InlineData("""{"attachDatas":[{"attachTypeName":"KALMO.BallNumeric"}]}""", "attachDatas[0] names no attacher class \"KALMO.BallNumeric\"")]
    public void ALevelWithAnUnknownNameOrMissionIsRefusedAndSaysWhy(string json, string why)
    {
        _game.ExpectError(why);

        Assert.False(MapDataCheck.Prepare(new MapData(JsonUtil.FromJson<Json_ClassicMapData>(json))));
    }

    [Fact]
    public void AnUnusableSpecialIsLeftOutWithAWarning()
    {
        var level = new MapData(JsonUtil.FromJson<Json_ClassicMapData>(
            """{"spawnDatas":[{"specialDatas":[{"specialType":0},{"specialType":32,"maxCount":2},{"specialType":77},{"specialType":36}]}]}"""));
        // Looking a level over never builds a template.
        var catalogue = new SO_BallPrefab { ballColorbug = new Template<BallColorBug>(() => throw new InvalidOperationException()) };

        Assert.True(MapDataCheck.Prepare(level, catalogue, MD_PuzzlePrefab.GetInstance()));

        // Only type 32 is both known and in the catalogue, so it alone survives; 0, 77 and 36 are
        // dropped with a warning each, and the level still passes.
        Assert.Equal([ESpecial.COLORBUG], level.spawnDatas[0].specialDatas.Select(special => special.specialType));
        Assert.Equal(3, _game.Warnings.Count(warning => warning.Contains("names no special ball")));
    }

    [Fact]
    public void WhatHasNoTemplateYetIsToldOnceAtLoad()
    {
        // The colour bug, the cage and the web each appear twice, so a single warning for each
        // shows that repeats are not reported again. The ball catalogue passed in is empty and the
        // obstacle table has no web.
        var level = new MapData(JsonUtil.FromJson<Json_ClassicMapData>("""
            {"missionDatas":[{"missionType":45,"collectTotal":3},{"missionType":21,"collectTotal":5}],
             "spawnDatas":[{"specialDatas":[{"specialType":32,"maxCount":1}],"initBallDatas":[{"blockTypeName":"KALMO.BirdCage","uniqueID":"1"},{"blockTypeName":"KALMO.BirdCage","uniqueID":"2"}]},
                           {"specialDatas":[{"specialType":32,"maxCount":1}]}],
             "attachDatas":[{"attachTypeName":"KALMO.Web","targetID":"1","uniqueID":"3"},{"attachTypeName":"KALMO.Web","targetID":"2","uniqueID":"4"}]}
            """));

        Assert.True(MapDataCheck.Prepare(level, new SO_BallPrefab(), new MD_PuzzlePrefab
        {
            m_so_wall = SO_Wall.GetInstance(),
            m_prefabWall = ObstacleTemplates.Wall,
            m_prefabDurianBreakableWall = ObstacleTemplates.BreakableWall,
            m_prefabBat = ObstacleTemplates.Bat,
            m_prefabColorFilter = ObstacleTemplates.ColorCrystal,
        }));

        // The specials and the mission that nothing counts are left out; the cages and webs are passed over when placed.
        Assert.All(level.spawnDatas, spawn => Assert.Empty(spawn.specialDatas));
        // Type 45 is left out because nothing would count it, and a mission nobody counts could
        // not be completed; type 21 stays.
        Assert.Equal([EMissionType.COLOR_RED], level.missionDatas.Select(mission => mission.missionType));
        Assert.Equal(2, level.spawnDatas[0].initBlockDatas.Length);
        Assert.Equal(2, level.attachDatas.Length);
        foreach (var what in new[] { "COLORBUG", "BALL_FIRE", "KALMO.BirdCage", "KALMO.Web" })
            Assert.Single(_game.Warnings, warning => warning.Contains(what));

        // The missions and the counters that the panel builds from the same records stay in step.
        Assert.Equal(level.missionDatas.Select(mission => mission.missionType),
            new MissionListener().Init(level.missionDatas).GetMissions.Select(mission => mission.missionType));
    }
}
