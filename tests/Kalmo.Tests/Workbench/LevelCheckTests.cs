/*
 * Checks the rules that the workbench holds level files to, by breaking one small good level in
 * one place at a time. Inspect puts the changed level behind an untouched one, sends both through
 * the game's own JSON reader and returns the faults that LevelCheck finds. Other tests build a
 * short campaign to see whether tutorials find their subjects, or write levels in the text form
 * that LevelSource reads to see which boards count as alike. Expected faults are compared in
 * number as well as in words, so a change that breaks a second rule shows up.
 */
using System.Text.Json.Nodes;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

/// <summary>
/// The numbers of Good hang together, so a change to one may touch several rules. Its 18 moves give
/// a win floor of 18 / 3 × 100 = 600, just above the first star at 500. Its single spider and web
/// match their missions exactly. The colour bug on the board uses up one of the two that the spawn
/// point may have, which leaves one to drop.
/// </summary>
public sealed class LevelCheckTests
{
    // A small level that passes every rule, with one of each thing the rules look at: a colour bug that the spawn point can
    // still drop more of, a web with a spider on it, two frozen balls, a cage with two lockers, a durian near the bottom, a
    // crystal and a wall. Its missions ask for no more than the level can give.
    const string Good = """
    {
      "mapID": 7, "moveTotal": 18,
      "borderData": { "hasLeft": true, "hasRight": true, "hasTop": true, "hasBottom": true },
      "starData": { "score01": 500, "score02": 1200, "score03": 2000 },
      "missionDatas": [
        { "missionType": 21, "collectTotal": 10 }, { "missionType": 35, "collectTotal": 1 }, { "missionType": 36, "collectTotal": 1 },
        { "missionType": 37, "collectTotal": 1 }, { "missionType": 42, "collectTotal": 1 }, { "missionType": 38, "collectTotal": 1 },
        { "missionType": 32, "collectTotal": 1 }
      ],
      "wallDatas": [
        { "position": { "x": 0, "y": 0, "z": 0 }, "localScale": { "x": 1, "y": 1, "z": 1 }, "isWallEnabled": true,
          "anchors": [ { "point": { "x": -0.3, "y": 0.3 } }, { "point": { "x": 0.3, "y": 0.3 } } ] }
      ],
      "spawnDatas": [
        {
          "position": { "x": 0, "y": 1.85, "z": 0 }, "localScale": { "x": 1, "y": 1, "z": 1 },
          "isSpawnArea": true, "center": { "x": 0, "y": 0, "z": 0 }, "size": { "x": 2.6, "y": 0.1, "z": 1 }, "gravityAngle": 180,
          "initBallDatas": [
            { "position": { "x": -0.66, "y": -1.24, "z": 0 }, "blockTypeName": "KALMO.BallColorBug", "uniqueID": "200", "numberValue": 4, "presetColor": 1 },
            { "position": { "x": -0.33, "y": -1.9, "z": 0 }, "blockTypeName": "KALMO.BallNumeric", "uniqueID": "201", "numberValue": 7, "presetColor": 2 },
            { "position": { "x": 0.33, "y": -1.9, "z": 0 }, "blockTypeName": "KALMO.BallNumeric", "uniqueID": "202", "numberValue": 5, "presetColor": 4 },
            { "position": { "x": 0.99, "y": -1.9, "z": 0 }, "blockTypeName": "KALMO.BirdCage", "uniqueID": "203", "numberValue": 2, "presetColor": 0 },
            { "position": { "x": -0.99, "y": -1.9, "z": 0 }, "blockTypeName": "KALMO.BallNumeric", "uniqueID": "204", "numberValue": 3, "presetColor": 1 },
            { "position": { "x": 0, "y": -2.45, "z": 0 }, "blockTypeName": "KALMO.BallDurian", "uniqueID": "205", "numberValue": -1, "presetColor": 0 },
            { "position": { "x": 0.66, "y": -1.24, "z": 0 }, "blockTypeName": "KALMO.BallNumeric", "uniqueID": "206", "numberValue": 6, "presetColor": 4 }
          ],
          "initBirdCageDatas": [ { "uniqueID": "203", "lockerColors": [ 1, 2 ] } ],
          "numberDatas": [
            { "colorType": 1, "numerics": [ { "number": 1 }, { "number": 4 }, { "number": 9 } ] },
            { "colorType": 2, "numerics": [ { "number": 2 }, { "number": 8 } ] },
            { "colorType": 4, "numerics": [ { "number": 3 }, { "number": 6 }, { "number": 7 } ] }
          ],
          "specialDatas": [ { "specialType": 32, "maxCount": 2 }, { "specialType": 38, "maxCount": 1 } ]
        }
      ],
      "attachDatas": [
        { "attachTypeName": "KALMO.Frozen", "targetID": "202", "uniqueID": "292", "life": 2 },
        { "attachTypeName": "KALMO.Web", "targetID": "201", "uniqueID": "290", "life": 1 },
        { "attachTypeName": "KALMO.Spider", "targetID": "290", "uniqueID": "291", "life": 2 },
        { "attachTypeName": "KALMO.Frozen", "targetID": "206", "uniqueID": "293", "life": 1 }
      ],
      "colorCrystalDatas": [ { "position": { "x": 0.9, "y": 0.9, "z": 0 }, "circleRadius": 0.5, "indicatorColors": [ 1, 2 ] } ]
    }
    """;

    /// <summary>A file of two levels, the good one as level 6 and the one under test as level 7.</summary>
    static List<string> Inspect(Action<JsonNode> change)
    {
        // The level is parsed twice because a JSON node belongs to one parent: the same tree could
        // not stand in the array twice, and a change to one level would show in the other.
        var (before, level) = (JsonNode.Parse(Good)!, JsonNode.Parse(Good)!);
        // Level numbers must rise through the file, so the untouched level takes 6, one below the
        // 7 that Good carries.
        before["mapID"] = 6;
        change(level);
        var file = new JsonObject { ["mapDatas"] = new JsonArray(before, level) };
        return [.. LevelCheck.Inspect(JsonUtil.FromJson<JsonClassicMap>(file.ToJsonString()))];
    }

    /// <summary>
    /// Puts a JSON value at a slash-separated path, where a number is an index into an array:
    /// "spawnDatas/0/initBallDatas/3/numberValue" is the fourth starting ball of the first spawn
    /// point. The value is parsed as JSON, so a string needs its own quotes inside the C# one. Each
    /// step but the last must exist in Good; the last may be a new property, as eulerAngle and
    /// disableGravity are.
    /// </summary>
    static void Set(JsonNode level, string path, string value)
    {
        var keys = path.Split('/');
        // Walks to the object or array that holds the last key, because a node is replaced through
        // its owner.
        var owner = keys[..^1].Aggregate(level, (node, key) => int.TryParse(key, out var index) ? node[index]! : node[key]!);
        // When the last key is an index, a whole element is exchanged, as for
        // "spawnDatas/0/specialDatas/1".
        if (owner is JsonArray array && int.TryParse(keys[^1], out var at))
            array[at] = JsonNode.Parse(value);
        else
            owner[keys[^1]] = JsonNode.Parse(value);
    }

    /// <summary>
    /// The base of the cases below: as Good has no fault of its own, whatever they find comes from
    /// the one change.
    /// </summary>
    [Fact]
    public void TheGoodLevelPasses() => Assert.Empty(Inspect(_ => { }));

    /// <summary>
    /// Each case names a path in Good, the JSON to put there and a piece of each fault expected.
    /// Spiders and webs must equal what their missions ask for, so asking for too many or for none
    /// is a fault, and an empty mission list brings three. For ice and cages the mission only may
    /// not ask for more than there is. Ice is counted by attacher: the two frozen balls make 2
    /// layers although their lives add up to 3. With one colour bug on the board, a maxCount of 1
    /// leaves none to drop.
    /// </summary>
    [Theory]
    // The file, the moves and the stars.
    [InlineData("mapID", "6", "Level 6: comes after level 6;")]
    [InlineData("moveTotal", "0", "Level 7: has 0 moves")]
    [InlineData("starData/score01", "5000", "Level 7: its star scores 5000, 1200, 2000 must rise")]
    [InlineData("starData/score02", "500", "Level 7: its star scores 500, 500, 2000 must rise")]
    [InlineData("starData/score01", "700", "Level 7: its first star at 700 lies above the win floor of 600")]
    // The missions: each of a kind the game counts, and each one the level can supply.
    [InlineData("missionDatas/0/missionType", "99", "Level 7: missionDatas[0] has the unknown mission type 99")]
    [InlineData("missionDatas/0/missionType", "43", "Level 7: missionDatas[0] is a CONVEYOR_BELT mission")]
    [InlineData("missionDatas/0/missionType", "10", "Level 7: missionDatas[0] asks for 10 NUMERICS, but no ball ever shows 0")]
    [InlineData("missionDatas/0/missionType", "5", "Level 7: missionDatas[0] asks for 10 NUMERIC_5, but no spawn point drops a 5")]
    [InlineData("missionDatas/0/missionType", "24", "Level 7: missionDatas[0] asks for 10 COLOR_GREEN, but the level neither drops nor makes")]
    [InlineData("missionDatas/0/missionType", "25", "Level 7: missionDatas[0] asks for 10 COLOR_COLORLESS, but the level neither drops nor makes")]
    [InlineData("missionDatas/0/missionType", "26", "Level 7: missionDatas[0] asks for 10 COLOR_POISONED, but the level neither drops nor makes")]
    [InlineData("missionDatas/0/missionType", "34", "Level 7: missionDatas[0] asks for 10 ZOMBIE, but the level holds only 0 BallZombie balls and drops none")]
    [InlineData("missionDatas/0/missionType", "41", "Level 7: missionDatas[0] asks for 10 BREAKABLEWALL, but the level holds only 0 branches")]
    [InlineData("missionDatas/1/collectTotal", "2", "Level 7: places 1 spiders, but its SPIDER missions ask for 2")]
    [InlineData("missionDatas/2/missionType", "22", "Level 7: places 1 webs, but its WEB missions ask for 0")]
    [InlineData("missionDatas/3/collectTotal", "3", "Level 7: missionDatas[3] asks for 3 FROZEN, but the level holds only 2 ice layers")]
    [InlineData("missionDatas/4/collectTotal", "2", "Level 7: missionDatas[4] asks for 2 BIRD_CAGE, but the level holds only 1 bird cages")]
    [InlineData("missionDatas", "[]", "Level 7: has no mission", "places 1 spiders", "places 1 webs")]
    // The spawn point's numbers and specials.
    [InlineData("spawnDatas/0/initBallDatas/1/blockTypeName", "\"KALMO.Ball\"", "Level 7: spawnDatas[0].initBlockDatas[1] names no ball class")]
    [InlineData("spawnDatas/0/numberDatas/0/colorType", "16", "Level 7: spawnDatas[0].numberDatas[0] drops the colour RAINBOW")]
    [InlineData("spawnDatas/0/numberDatas/1/numerics", "[]", "Level 7: spawnDatas[0].numberDatas[1] lists no number")]
    [InlineData("spawnDatas/0/specialDatas/1", "{\"specialType\":0,\"maxCount\":1}", "Level 7: spawnDatas[0].specialDatas[1] names no special ball")]
    [InlineData("spawnDatas/0/specialDatas/1/maxCount", "0", "Level 7: spawnDatas[0].specialDatas[1] never drops")]
    [InlineData("spawnDatas/0/specialDatas/1/specialType", "36", "Level 7: spawnDatas[0].specialDatas[1] drops WEB, which stands on the board")]
    [InlineData("spawnDatas/0/specialDatas/1/specialType", "40", "Level 7: spawnDatas[0].specialDatas[1] drops BIRD_CAGE, which stands on the board")]
    // Colour bugs change colour only while a spawn point can still drop one as the level starts.
    [InlineData("spawnDatas/0/specialDatas/0/specialType", "31", "Level 7: spawnDatas[0].initBlockDatas[0] is a colour bug that never changes colour: no spawn point drops")]
    [InlineData("spawnDatas/0/specialDatas/0/maxCount", "1", "Level 7: spawnDatas[0].initBlockDatas[0] is a colour bug that never changes colour: every spawn point")]
    // Attachers: the one beneath listed first, one to an object, spiders on webs.
    [InlineData("attachDatas/0/attachTypeName", "\"KALMO.Frozens\"", "Level 7: attachDatas[0] names no attacher class")]
    [InlineData("attachDatas/3/targetID", "\"999\"", "Level 7: attachDatas[3] covers \"999\", which is no starting ball")]
    [InlineData("attachDatas/1/targetID", "\"291\"", "Level 7: attachDatas[1] covers \"291\", which is no starting ball or attacher listed before it")]
    [InlineData("attachDatas/3/targetID", "\"202\"", "Level 7: attachDatas[3] covers \"202\", which another attacher covers already")]
    [InlineData("attachDatas/2/targetID", "\"292\"", "Level 7: attachDatas[2] is a spider on \"292\", which is no web")]
    // Cages.
    [InlineData("spawnDatas/0/initBallDatas/3/numberValue", "5", "Level 7: spawnDatas[0].initBlockDatas[3] is a bird cage with 5 lockers; a cage has 1 to 4",
        "with 5 lockers but 2 locker colours")]
    [InlineData("spawnDatas/0/initBirdCageDatas/0/lockerColors", "[1]", "Level 7: spawnDatas[0].initBlockDatas[3] is a bird cage with 2 lockers but 1 locker colours")]
    [InlineData("spawnDatas/0/initBirdCageDatas/0/lockerColors", "[1, 16]", "Level 7: spawnDatas[0].initBlockDatas[3] is a bird cage with a RAINBOW locker")]
    [InlineData("spawnDatas/0/initBirdCageDatas/0/lockerColors", "[1, 8]", "Level 7: spawnDatas[0].initBlockDatas[3] is a bird cage with a GREEN locker, a colour that no spawn point drops")]
    [InlineData("spawnDatas/0/initBirdCageDatas", "[]", "Level 7: spawnDatas[0].initBlockDatas[3] is a bird cage with 0 records of locker colours")]
    [InlineData("spawnDatas/0/initBirdCageDatas/0/uniqueID", "\"200\"", "Level 7: spawnDatas[0].initBirdCageDatas[0] belongs to \"200\", which is no bird cage",
        "initBlockDatas[3] is a bird cage with 0 records")]
    [InlineData("colorCrystalDatas/0/indicatorColors", "[]", "Level 7: colorCrystalDatas[0] has no colour to cycle through")]
    // Walls, the bowl and the room on the board.
    [InlineData("wallDatas/0/anchors", "[]", "Level 7: wallDatas[0] has fewer than two anchors")]
    [InlineData("wallDatas/0/eulerAngle", "{\"x\":0,\"y\":0,\"z\":30}", "Level 7: wallDatas[0] must have rotation 0 and scale 1")]
    [InlineData("wallDatas/0/localScale", "{\"x\":2,\"y\":1,\"z\":1}", "Level 7: wallDatas[0] must have rotation 0 and scale 1")]
    [InlineData("wallDatas/0/anchors/1/point", "{\"x\":2.5,\"y\":0.3}", "Level 7: wallDatas[0] reaches out of the bowl at (2.5, 0.3)")]
    [InlineData("spawnDatas/0/position", "{\"x\":0,\"y\":3,\"z\":0}", "Level 7: spawnDatas[0] drops its balls outside the bowl")]
    [InlineData("spawnDatas/0/position", "{\"x\":0,\"y\":0.3,\"z\":0}", "Level 7: spawnDatas[0] lets its balls go in a wall",
        "spawnDatas[0] drops durians, and one let go at")]
    [InlineData("spawnDatas/0/initBallDatas/3/position", "{\"x\":1,\"y\":2.6,\"z\":0}", "Level 7: spawnDatas[0].initBlockDatas[3] starts out of the bowl at (1, 2.6)")]
    [InlineData("spawnDatas/0/initBallDatas/6/position", "{\"x\":0,\"y\":3.5,\"z\":0}", "Level 7: spawnDatas[0].initBlockDatas[6] starts out of the bowl",
        "spawnDatas[0].initBlockDatas[6] starts outside the visible board, at (0, 3.5)")]
    [InlineData("spawnDatas/0/initBallDatas/6/position", "{\"x\":0.1,\"y\":0.3,\"z\":0}", "Level 7: spawnDatas[0].initBlockDatas[6] starts in a wall, at (0.1, 0.3)")]
    [InlineData("spawnDatas/0/initBallDatas/6/position", "{\"x\":-0.66,\"y\":-0.8,\"z\":0}", "Level 7: spawnDatas[0].initBlockDatas[6] starts on top of spawnDatas[0].initBlockDatas[0]")]
    // Durians need a way down to the bottom border or a branch.
    [InlineData("borderData/hasBottom", "false", "Level 7: spawnDatas[0].initBlockDatas[5] is a durian with no way down",
        "spawnDatas[0] drops durians, and one let go at (-1.3, 1.85) has no way down")]
    [InlineData("spawnDatas/0/disableGravity", "true", "Level 7: spawnDatas[0] has durians but no gravity to bring them down")]
    public void A_broken_level_fails_the_check_with_its_name_and_fault(string path, string value, params string[] expected)
    {
        // Places in the messages can be worked out from Good. The spawn point stands at x = 0 and
        // is 2.6 wide, so the durian it lets go at its left end starts at (-1.3, 1.85). A ball
        // moved to (-0.66, -0.8) is 0.44 from the colour bug at (-0.66, -1.24) and counts as on
        // top of it, while the closest pair in Good, the durian and either ball above it, is 0.64
        // apart and passes.
        var faults = Inspect(level => Set(level, path, value));

        // The number must agree too, so a case has to list the faults that follow from its change.
        // A cage with 5 lockers breaks both the limit of 4 and the match with its 2 colours, and a
        // level without a bottom border strands the starting durian as well as the dropped ones.
        Assert.Equal(expected.Length, faults.Count);
        // The messages say initBlockDatas where the file, and so the path of a case, says
        // initBallDatas.
        Assert.All(expected, fault => Assert.Contains(faults, line => line.Contains(fault, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_durian_shut_in_a_cup_of_walls_or_falling_up_has_no_way_down_but_a_branch_under_it_is_one()
    {
        // Builds a wall through the given anchors, with rotation 0 and scale 1 as the check
        // demands. The numbers are written with the invariant culture, since a decimal comma would
        // break the JSON.
        static JsonNode Wall(params (float X, float Y)[] points) => JsonNode.Parse($$"""
            { "position": { "x": 0, "y": 0, "z": 0 }, "localScale": { "x": 1, "y": 1, "z": 1 }, "isWallEnabled": true,
              "anchors": [ {{string.Join(", ", points.Select(point => FormattableString.Invariant($"{{ \"point\": {{ \"x\": {point.X}, \"y\": {point.Y} }} }}")))}} ] }
            """)!;
        // The colour bug's place is taken by a durian in a cup of walls.
        void IntoCup(JsonNode level)
        {
            // The first starting ball is the colour bug. Taking it away would leave its drops and
            // its mission behind, so both are changed below as well, and the cup is left as the
            // one thing to find fault with.
            var ball = level["spawnDatas"]![0]!["initBallDatas"]![0]!;
            ball["blockTypeName"] = "KALMO.BallDurian";
            ball["position"] = JsonNode.Parse("""{ "x": -0.66, "y": -0.62, "z": 0 }""");
            level["spawnDatas"]![0]!["specialDatas"]![0]!["specialType"] = 31;
            // The seventh mission asks for a colour bug, which the level no longer has or drops;
            // it becomes a goal of the same kind as the first mission.
            level["missionDatas"]![6]!["missionType"] = 21;
            // The cup is open at the top, 0.98 wide and closed at y = -1.05. The durian inside it
            // at y = -0.62 can fall only as far as that floor, well above the bottom border.
            level["wallDatas"]!.AsArray().Add(Wall((-1.15f, -0.1f), (-1.15f, -1.05f), (-0.17f, -1.05f), (-0.17f, -0.1f)));
        }

        var shut = Inspect(IntoCup);
        // A gravity angle of 180 pulls down, as in Good, and 0 pulls up. Nothing else changes, so
        // the durians at the spawn point move away from the border that they should reach.
        var upward = Inspect(level => Set(level, "spawnDatas/0/gravityAngle", "0"));
        var onBranch = Inspect(level =>
        {
            IntoCup(level);
            // The branch lies in the cup, 0.35 below the durian's centre and just above the cup's
            // floor, and spans x from -1.06 to -0.26. The durian meets it on its way down, and
            // that counts as much as the bottom border.
            level["brunchDatas"] = JsonNode.Parse("""[ { "position": { "x": -0.66, "y": -0.97, "z": 0 }, "localScale": { "x": 1, "y": 1, "z": 1 }, "spriteRendererTileSize": { "x": 0.8, "y": 0.1 } } ]""");
        });

        Assert.Equal(["Level 7: spawnDatas[0].initBlockDatas[0] is a durian with no way down to the bottom or a branch"], shut);
        // The durian near the bottom touches the bottom border at once; those dropped at the top fall up, away from it.
        Assert.Equal(["Level 7: spawnDatas[0] drops durians, and one let go at (-1.3, 1.85) has no way down to the bottom or a branch"], upward);
        Assert.Empty(onBranch);
    }

    [Fact]
    public void A_tutorial_whose_level_starts_without_its_subject_is_named()
    {
        // Good under another number, with an optional change, read as the game reads it. Tutorials
        // stand on fixed level numbers, so the number decides which subject is looked for.
        static MapData Level(int id, Action<JsonNode>? change = null)
        {
            var level = JsonNode.Parse(Good)!;
            level["mapID"] = id;
            change?.Invoke(level);
            return new MapData(JsonUtil.FromJson<Json_ClassicMapData>(level.ToJsonString()));
        }
        // Level 2 gets a first goal that is not of one colour, level 4 gets the dotted wall that
        // its tutorial needs, and level 20 passes as it is. Level 5 is left out on purpose, to
        // have a tutorial whose level is missing.
        MapData[] campaign =
        [
            Level(2, level => level["missionDatas"]![0]!["missionType"] = 1),
            Level(4, level => level["wallDatas"]![0]!["isDotted"] = true),
            // Ice that only drops is not yet on the board when the tutorial shows it.
            Level(12, level =>
            {
                level["attachDatas"] = new JsonArray();
                // With the attachers gone, missions for spiders, webs and ice would ask for things
                // that the board no longer holds, so one colour goal remains.
                level["missionDatas"] = JsonNode.Parse("""[ { "missionType": 21, "collectTotal": 10 } ]""");
                level["spawnDatas"]![0]!["specialDatas"]![1]!["specialType"] = 37;
            }),
            Level(20),
        ];

        var faults = CampaignMechanics.FindMissingSubjects(campaign).ToList();

        // The campaign holds four levels, so tutorials on other levels are reported too; the test
        // therefore looks for its own faults instead of comparing the whole list.
        Assert.Contains("Level 2: the OBJECTIVE tutorial shows a goal of one colour, but the level starts without", faults);
        Assert.Contains("Level 5: is not in the level file, but the NUMERIC_OBJECTIVE tutorial stands on it", faults);
        Assert.Contains("Level 12: the SNOWBALL tutorial shows ice, but the level starts without", faults);
        // The colon keeps level 4 apart from levels such as 45, whose faults may well be in the
        // list.
        Assert.DoesNotContain(faults, fault => fault.StartsWith("Level 4:", StringComparison.Ordinal) || fault.StartsWith("Level 20:", StringComparison.Ordinal));
    }

    // Neighbours are drawn from different shapes, whatever their numbers and dotted walls; and no level repeats the
    // shape, the missions and the creatures of another. Levels 8 and 9 draw their one line a ball's width apart and more.
    [Fact]
    public void Levels_that_look_alike_are_named_with_the_level_they_look_like()
    {
        const string source = """
            level 1  moves 9  stars 1 2 3
              board post 0 -2.88 -0.6; ledges -1
              missions color-red 10
            level 2  moves 9  stars 1 2 3
              board dotted ledges -0.5; post 0.3 -2.88 -0.2
              missions color-blue 12
            level 3  moves 9  stars 1 2 3
              board open
              missions color-red 10
            level 4  moves 9  stars 1 2 3
              board ledges 0; dotted post 0 -2.8 -1
              missions color-red 10
            level 6  moves 9  stars 1 2 3
              board post 0 -2.88 -0.6; ledges -1
              missions color-red 10
              bat 0 2.2
            level 7  moves 9  stars 1 2 3
              board post 0 -2.88 -0.6; ledges -1
              missions color-red 10, color-blue 5
            level 8  moves 9  stars 1 2 3
              line -1 0  1 0
              missions color-red 10
            level 9  moves 9  stars 1 2 3
              line -1 -1  1 -1
              missions color-red 10
            """;
        var levels = LevelSource.Read(source).Select(level => new MapData(level)).ToList();

        // The neighbours come first and the repeats from further off after them, so level 4
        // follows level 7. The boards are read from the source text and handed over beside the
        // levels read from it.
        Assert.Equal(
        [
            "Level 2: has the board shape of level 1 (ledges post); neighbours are drawn from different shapes",
            "Level 7: has the board shape of level 6 (ledges post); neighbours are drawn from different shapes",
            "Level 4: has the board shape (ledges post), the missions (COLOR_RED) and the creatures (none) of level 1",
        ], LevelCheck.FindLookalikes(LevelCheck.Boards(source), levels));
    }

    // A hand-drawn wall is part of its board's shape. The same drawing nudged by less than a ball's width, drawn from its
    // other end, dotted, in another order, or next to a shape that draws no wall, is the same board; a line moved or
    // turned by a ball's width, a curve for a line, a point or a line more, or a named shape without the line is another.
    [Theory]
    [InlineData("line -1 -1  1 -1", "line dotted 1.2 -0.8  -0.9 -1.1", true)]
    [InlineData("line -1 0  0 0.5  1 0\n  curve -1 -2  1 -2", "curve -1 -2.2  1 -2\n  line -1 0  0 0.5  1 0", true)]
    [InlineData("curve loop  0 -0.6  0.5 -1.1  0 -1.6  -0.5 -1.1", "curve dotted loop  0 -1.6  -0.5 -1.1  0 -0.6  0.5 -1.1", true)]
    [InlineData("board open\n  line -1 -1  1 -1", "line -1 -1  1 -1", true)]
    [InlineData("board open", "", true)]
    [InlineData("board post 0 -2.88 -0.6\n  line -1 -1  1 -1", "board dotted post 0.3 -2.88 0\n  line -1 -1.3  1 -1.3", true)]
    [InlineData("line -1 -1  1 -1", "line -1 -0.36  1 -0.36", false)]
    [InlineData("line -1 -1  1 -1", "line -1 -1.7  1 -0.3", false)]
    [InlineData("line -1 -1  1 -1", "curve -1 -1  1 -1", false)]
    [InlineData("line -1 -1  1 -1", "line -1 -1  0 -1.5  1 -1", false)]
    [InlineData("line -1 -1  1 -1", "line -1 -1  1 -1\n  line -1 0.5  1 0.5", false)]
    [InlineData("line -1.1 -0.5  1.1 -2.1\n  line -1.1 -2.1  1.1 -0.5", "line -1.9 -0.7  -0.8 -1.4\n  line 1.9 -0.7  0.8 -1.4", false)]
    [InlineData("board post 0 -2.88 -0.6\n  line -1 -1  1 -1", "board post 0 -2.88 -0.6", false)]
    [InlineData("", "line -1 -1  1 -1", false)]
    public void A_hand_drawn_wall_is_part_of_the_board_shape(string first, string second, bool alike)
    {
        // The two levels are neighbours with missions of different colours, so only the rule for
        // neighbours can name them. A case may hold several statements; each brings the two spaces
        // of indent that the line after a break needs, and an empty one leaves a blank line. As
        // for the distance, a line raised by 0.64 is another board, while one lowered by 0.3 is
        // the same.
        var source = $"level 1  moves 9  stars 1 2 3\n  {first}\n  missions color-red 10\nlevel 2  moves 9  stars 1 2 3\n  {second}\n  missions color-blue 12\n";
        var levels = LevelSource.Read(source).Select(level => new MapData(level)).ToList();

        // Cuts off the description of the shape in brackets, which differs from case to case, and
        // leaves the two levels that were matched.
        var faults = LevelCheck.FindLookalikes(LevelCheck.Boards(source), levels).Select(fault => fault.Split(" (")[0]);

        Assert.Equal(alike ? ["Level 2: has the board shape of level 1"] : [], faults);
    }

    // Far apart, the same drawing with the same missions and creatures is named too, with its walls in words; the same
    // drawing with a creature more is not.
    [Fact]
    public void A_drawing_repeated_with_its_missions_and_creatures_is_named()
    {
        // Levels 1 and 3 both draw a cross of two lines. Level 3 draws them solid, in the other
        // order, one of them from its other end, and with ends moved by at most 0.2, which is
        // still the same board. Level 2 stands between them with ledges, so the rule for
        // neighbours has nothing to say. Level 5 repeats the cross of level 1 exactly but adds a
        // zombie, which makes its creatures differ.
        const string source = """
            level 1  moves 9  stars 1 2 3
              line dotted -1.1 -0.5  1.1 -2.1
              line dotted -1.1 -2.1  1.1 -0.5
              spawn 0 1.85 2.6  10 balls  red  1-9
              missions color-red 10
            level 2  moves 9  stars 1 2 3
              board ledges -1
              spawn 0 1.85 2.6  10 balls  red  1-9
              missions color-red 10
            level 3  moves 9  stars 1 2 3
              line -1.1 -2.0  1.1 -0.6
              line 1.1 -2.1  -1.1 -0.3
              spawn 0 1.85 2.6  10 balls  red  1-9
              missions color-red 10
            level 5  moves 9  stars 1 2 3
              line -1.1 -0.5  1.1 -2.1
              line -1.1 -2.1  1.1 -0.5
              spawn 0 1.85 2.6  10 balls  red  1-9
                ball zombie red
              missions color-red 10
            """;
        var levels = LevelSource.Read(source).Select(level => new MapData(level)).ToList();

        // The walls are described as level 3 draws them: a slash for the way a line leans and then
        // its middle. The line from (-1.1, -2.0) to (1.1, -0.6) rises to the right with its middle
        // at (0, -1.3); the one between (1.1, -2.1) and (-1.1, -0.3) falls to the right with its
        // middle at (0, -1.2).
        Assert.Equal(
        [
            "Level 3: has the board shape (line / at 0.0 -1.3, line \\ at 0.0 -1.2), the missions (COLOR_RED) and the creatures (none) of level 1",
        ], LevelCheck.FindLookalikes(LevelCheck.Boards(source), levels));
    }
}
