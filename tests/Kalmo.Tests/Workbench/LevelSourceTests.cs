/*
 * Tests the path from a written level source to the level file that the game loads.
 * LevelSource.Read parses one text, LevelSources.ReadAll gathers the levels of a folder and
 * refuses repeats, LevelBuilder.Settle moves their balls to where they come to rest, and
 * LevelBuilder.Write gives a result to compare. Settle changes the records it is given, so a test
 * that needs the state as written takes it before that call. Short inline sources pin down the
 * wording and its faults, while the real sources are held against the committed file and, for
 * levels with creatures, against a running game.
 */
using System.Numerics;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class LevelSourceTests
{
    /// <summary>
    /// Compares source and file before any settling, so positions are blanked on both sides and
    /// everything else must match as JSON text.
    /// </summary>
    [Fact]
    public void The_source_gives_the_records_of_the_level_file_but_for_where_their_balls_lie()
    {
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        var built = LevelSources.ReadAll();
        // Superset takes the required IDs first: the source may hold more levels than these, but
        // none of these may be missing.
        Assert.Superset(new HashSet<int>([.. Enumerable.Range(1, 10), 12, 34, 230]), built.Select(level => level.mapID).ToHashSet());
        foreach (var level in built)
        {
            var today = new Json_ClassicMapData(file.GetMapDataByID(level.mapID)!);
            // The counts are compared here because the next step empties both ball arrays, after
            // which a missing ball would no longer show.
            Assert.Equal(today.spawnDatas.Select(spawn => spawn.initBallDatas.Length), level.spawnDatas.Select(spawn => spawn.initBallDatas.Length));
            foreach (var spawn in today.spawnDatas.Concat(level.spawnDatas))
                spawn.initBallDatas = [];
            // Ice, webs and spiders lie where the balls under them came to rest.
            foreach (var attacher in today.attachDatas.Concat(level.attachDatas))
                attacher.position = Vector3.Zero;
            Assert.Equal(JsonUtil.ToJson(today, indented: true), JsonUtil.ToJson(level, indented: true));
        }
    }

    // The file is written from the source alone, so a level missing from it would vanish from the game.
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, null)]
    [InlineData(new[] { 1, 3 }, "holds no level 2;")]
    [InlineData(new[] { 2, 3 }, "holds no level 1;")]
    [InlineData(new[] { 1, 2, 3, 4 }, "Level 4 lies past the last one, 3.")]
    public void A_source_that_misses_a_level_or_holds_one_past_the_last_is_refused(int[] ids, string? fault)
    {
        // Only the ID is filled in, since the check turns on which IDs are present up to the last
        // one, 3.
        var levels = ids.Select(id => new Json_ClassicMapData { mapID = id }).ToArray();
        // Record.Exception gives null when nothing is thrown, so one body serves both the accepted
        // row and the refused ones.
        var refused = Record.Exception(() => LevelBuilder.RequireEvery(levels, 3));
        if (fault is null)
            Assert.Null(refused);
        else
            Assert.Contains(fault, Assert.IsType<FormatException>(refused).Message);
    }

    /// <summary>
    /// Settles the real sources twice from fresh reads, compares both results with each other and
    /// with the committed file, then checks the geometry of each settled level.
    /// </summary>
    [Fact]
    public void Built_levels_load_with_their_balls_at_rest_in_the_bowl_clear_of_walls_and_of_each_other_and_come_out_the_same_each_time()
    {
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        var built = LevelSources.ReadAll();
        // Taken before Settle moves the balls: the colours of each spawn, sorted so that a change
        // of order among its balls does not count as a difference.
        var laid = built.Select(level => level.spawnDatas.Select(spawn => spawn.initBallDatas.Select(ball => ball.presetColor).Order().ToArray()).ToArray()).ToArray();
        LevelBuilder.Settle(built, file);
        // The second run starts from a fresh read, because the first set already holds settled
        // positions and would not repeat the same fall.
        var again = LevelSources.ReadAll();
        LevelBuilder.Settle(again, file);
        Assert.Equal(LevelBuilder.Write(built), LevelBuilder.Write(again));
        // The committed file holds what the source builds today, every ball where it came to rest.
        Assert.All(built, level => Assert.True(JsonUtil.ToJson(file.GetMapDataByID(level.mapID)!) == JsonUtil.ToJson(level),
            $"level {level.mapID}: the level file is not what its source builds; build it again"));

        // Runs by index because laid[i] holds the colours of built[i] from before the settling.
        for (var i = 0; i < built.Length; i++)
        {
            var level = built[i];
            // The settled record goes through the game's own conversion and preparation, so a
            // level that matches the file but cannot be loaded still fails.
            var played = JsonClassicConvertor.Json_To_Ingame_MapData(level)!;
            Assert.True(MapDataCheck.Prepare(played), $"level {level.mapID}");
            Assert.Equal(file.GetMapDataByID(level.mapID)!.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)),
                played.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)));
            // Built in the same shape as laid, spawn by spawn, so a ball that changed colour or
            // was lost while settling shows up in its own spawn.
            var rested = level.spawnDatas.Select(spawn => spawn.initBallDatas.Select(ball => ball.presetColor).Order().ToArray()).ToArray();
            Assert.True(laid[i].Zip(rested).All(pair => pair.First.SequenceEqual(pair.Second)),
                $"level {level.mapID}: laid {string.Join(" ", laid[i].SelectMany(c => c))}, rested {string.Join(" ", rested.SelectMany(c => c))}");
            var balls = level.spawnDatas.SelectMany(spawn => spawn.initBallDatas).Select(ball => new Vector2(ball.position.X, ball.position.Y)).ToList();
            Assert.All(balls, ball => Assert.True(BoardTemplates.InBowl(ball), $"level {level.mapID}: a ball at {ball} lies outside the bowl"));
            // Skip(at + 1) pairs each ball only with later ones, so no pair is measured twice and
            // no ball against itself. For balls of radius 0.32, which touch at 0.64, the limit of
            // 0.55 allows an overlap of just under 0.09, as a pile pressing on itself needs.
            Assert.All(balls.SelectMany((ball, at) => balls.Skip(at + 1).Select(other => Vector2.Distance(ball, other))),
                gap => Assert.True(gap > 0.55f, $"level {level.mapID}: two balls overlap, {gap} apart"));
            // A wall is the line its collider follows: every part of a bent line, round its curves.
            Assert.All(level.wallDatas.Select(Shapes.Outline).SelectMany(line => balls.Select(ball => line.Zip(line.Skip(1)).Min(part => Gap(ball, part.First, part.Second)))),
                gap => Assert.True(gap > 0.25f, $"level {level.mapID}: a ball overlaps a wall, {gap} from it"));
        }
    }

    // Ice, webs and cages hold their balls where the game puts them, so the builder must let them fall with the pile:
    // each written in mid-air comes to rest along the level's gravity, clear of the others, its cover on it; and cages
    // laid in the middle of the pile let it come to rest.
    [Theory]
    [InlineData("down", "ball red 5  at -1 0.8  frozen 2")]
    [InlineData("down", "ball blue 4  at 1 0.8  web 1 spider 1")]
    [InlineData("down", "ball cage  at 0 0.8  lockers red blue")]
    [InlineData("down", "ball cage  lockers red|ball cage  lockers blue|ball cage  lockers blue red|ball cage  lockers red red")]
    [InlineData("up", "ball orange 6  at 0.5 -1.2  frozen 1|ball cage  at -0.5 -1.2  lockers orange")]
    [InlineData("left", "ball blue 3  at 1.2 0  web 2|ball cage  at 1.2 -0.8  lockers blue")]
    public void Covered_and_caged_balls_settle_with_the_pile_under_its_gravity(string gravity, string hands)
    {
        // The lid board goes with the two directions that do not pull down, and the spawn below
        // stands on the side that the balls fall away from: low for up, at the right for left,
        // high for down.
        var board = gravity == "down" ? "open" : "lid";
        var spawn = gravity == "up" ? "spawn 0 -2.2 1.6" : gravity == "left" ? "spawn 1.6 0 0" : "spawn 0 1.85 2.6";
        // The hand-written lines are joined by a bar in the test data and become one indented line
        // each here. The 14 balls come on top of them, since a spawn's count leaves out the balls
        // placed by hand.
        var level = LevelSource.Read($"""
            level 7  moves 20  stars 500 1400 2600
              board {board}
              {spawn}  14 balls  red blue orange  1-9  gravity {gravity}
                {hands.Replace("|", "\n    ", StringComparison.Ordinal)}
              missions bird-cage 1
            """).Single();
        // Balls placed by hand come first in the spawn's array, so taking as many as there are
        // lines picks exactly those. Kind and place are copied out before Settle overwrites the
        // positions, and the ID finds the ball again afterwards.
        var written = level.spawnDatas[0].initBallDatas.Take(hands.Split('|').Length).Select(ball => (ball.uniqueID, ball.blockTypeName, At: ball.position.XY)).ToList();
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));

        LevelBuilder.Settle([level], file);

        // A unit vector along gravity, so that the dot product below gives the distance fallen in
        // that direction and ignores any sideways roll.
        var fall = gravity switch { "up" => Vector2.UnitY, "left" => -Vector2.UnitX, _ => -Vector2.UnitY };
        var balls = level.spawnDatas[0].initBallDatas;
        foreach (var (id, kind, at) in written)
        {
            // Looked up by ID rather than by index, so the check does not rest on the order in
            // which Settle leaves the balls.
            var ball = Array.Find(balls, ball => ball.uniqueID == id)!;
            Assert.Equal(kind, ball.blockTypeName);
            // Only rows that write a place can be checked for a fall. A ball written at -1 0.8
            // that rests at -0.7 0.3 has moved (0.3, -0.5); its dot product with (0, -1) is 0.5,
            // which passes the limit of 0.4.
            if (hands.Contains(" at ", StringComparison.Ordinal))
                Assert.True(Vector2.Dot(ball.position.XY - at, fall) > 0.4f, $"the {kind} written at {at} rests at {ball.position.XY}");
        }
        Assert.All(balls.SelectMany((ball, at) => balls.Skip(at + 1).Select(other => Vector2.Distance(ball.position.XY, other.position.XY))),
            gap => Assert.True(gap > 0.55f, $"two balls overlap, {gap} apart"));
        Assert.All(balls, ball => Assert.True(BoardTemplates.InBowl(ball.position.XY), $"a ball rests outside the bowl at {ball.position.XY}"));
        // Maps each ball's ID to its place, to be extended with the attachers so that a cover on a
        // cover can be followed down to the ball.
        var places = balls.ToDictionary(ball => ball.uniqueID, ball => ball.position);
        // Relies on the attachers being listed inner first: the web is entered under the ball's
        // place before the spider looks the web up. In the other order the spider's lookup would
        // throw.
        foreach (var attacher in level.attachDatas)
            places[attacher.uniqueID] = places[attacher.targetID];
        // Exact equality, not a tolerance: a cover must carry the very position of what it sits
        // on, however far the ball has moved.
        Assert.All(level.attachDatas, attacher => Assert.Equal(places[attacher.targetID], attacher.position));
        // A cage is stored twice, as a ball and as a record of its lockers, and both must survive
        // the settling in equal number.
        Assert.Equal(balls.Count(ball => ball.blockTypeName == "KALMO.BirdCage"), level.spawnDatas[0].initBirdCageDatas.Length);
    }

    // A fixed spawn's balls never fall: each must start in a cell of the board's grid, where the game lays its
    // replacement, around the cells that the balls placed by hand take.
    [Fact]
    public void A_fixed_spawn_lays_its_balls_one_to_a_cell_of_its_grid_where_they_stay()
    {
        // The same shape and numbers as the board line in the source below; if the two drift
        // apart, the expected cells no longer belong to the board under test.
        var cells = Shapes.Places("lattice", [0.84f, 1.5f]);
        // The last cell goes to the ball placed by hand, so a filler that simply starts from the
        // first cell must still leave this one free.
        var placed = cells[^1];
        // Invariant formatting keeps the decimal point whatever the machine's culture. The count
        // is two short of the cells because the two hand-written balls take one each: with 20
        // cells, 18 balls and 2 more fill the grid exactly.
        var source = FormattableString.Invariant($"""
            level 7  moves 20  stars 500 1400 2600
              board dotted lattice 0.84 1.5
              spawn 0 1.85 2.6  {cells.Length - 2} balls  red blue orange  1-9  fixed
                ball zombie red  at {placed.X} {placed.Y}
                ball green 4  frozen 1
              missions frozen 1
            """);
        var level = LevelSource.Read(source).Single();
        var laid = level.spawnDatas[0].initBallDatas.Select(ball => ball.position.XY).ToList();
        // Vector2 has no order of its own, so places are sorted by X and then Y to compare two
        // lists laid in different orders.
        var byPlace = Comparer<Vector2>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));
        Assert.Equal(cells.Order(byPlace), laid.Order(byPlace));
        // The hand-placed ball is first in the array although it stands in the last cell: the
        // array follows the source, not the grid.
        Assert.Equal(placed, laid[0]);

        LevelBuilder.Settle([level], JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile)));
        // Compared in order and without tolerance, so a fixed ball that shifts at all or trades
        // its slot with another is caught.
        Assert.Equal(laid, level.spawnDatas[0].initBallDatas.Select(ball => ball.position.XY));
        // The ice belongs to the second hand-written ball, which names no place, so its cover must
        // lie on the cell that the ball was given.
        Assert.Equal(laid[1], level.attachDatas.Single().position.XY);

        // One more ball makes the total one larger than the grid, the smallest source that cannot
        // fit, and it is refused on reading, before any settling.
        var full = Assert.Throws<FormatException>(() => LevelSource.Read(source.Replace($"{cells.Length - 2} balls", $"{cells.Length - 1} balls", StringComparison.Ordinal)));
        Assert.Contains($"fixed grid has {cells.Length} cells, too few", full.Message);
    }

    // A box that drops balls sideways stands along a side of the bowl; one that drops them down lies along the top.
    [Fact]
    public void A_spawn_box_is_as_high_as_its_line_says_and_else_a_thin_strip()
    {
        // The three spawns cover a width of zero with a height, a width and a height both given,
        // and a width with no height.
        var spawns = LevelSource.Read("""
            level 7  moves 20  stars 500 1400 2600
              board lid
              spawn 1.7 0 0  3 balls  red  1-9  gravity left  height 2.4
              spawn -1.7 0 0.3  3 balls  blue  1-9  gravity right  height 1.5
              spawn 0 1.85 2.6  3 balls  orange  1-9
              missions color-red 3
            """).Single().spawnDatas;
        // A side left at zero or unsaid becomes 0.1: the first box is widened to 0.1 by 2.4, the
        // third gets 2.6 by 0.1, and the second keeps its 0.3 by 1.5. All three count as areas,
        // since one side above zero is enough.
        Assert.Equal([(true, new Vector3(0.1f, 2.4f, 1)), (true, new Vector3(0.3f, 1.5f, 1)), (true, new Vector3(2.6f, 0.1f, 1))],
            spawns.Select(spawn => (spawn.isSpawnArea, spawn.size)));
    }

    // Every kind that the game lays from a level can be placed by hand and stands on the board once built; two bombs of
    // one kind that come to rest together would merge, and are refused.
    [Fact]
    public void Bombs_and_durians_placed_by_hand_stand_on_the_built_board_and_bombs_that_would_merge_are_refused()
    {
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        var level = LevelSource.Read("""
            level 7  moves 20  stars 500 1400 2600
              board open
              spawn 0 1.85 2.6  10 balls  red blue orange  1-9
                ball bomb  at -1 0
                ball cross-bomb  at 1 0
                ball big-bomb  at 0 0.5
                ball rain-bomb  at -1 1
                ball nuk  at 1 1
                ball durian  at 0 1.2  frozen 1
              missions durian 1
            """).Single();
        // Settling must finish without a throw here: all five bombs are of different kinds, so
        // none of them can merge with another.
        LevelBuilder.Settle([level], file);
        Assert.Equal(["KALMO.BallTouchableBombCircle", "KALMO.BallTouchableBombCross", "KALMO.BallTouchableBombCircleDouble", "KALMO.BallRainBomb", "KALMO.BallBombNuk", "KALMO.BallDurian"],
            level.spawnDatas[0].initBallDatas.Take(6).Select(ball => ball.blockTypeName));
        // Takes five and not six, leaving the durian out: the claim of no colour and a number of
        // -1 is made for the bombs alone.
        Assert.All(level.spawnDatas[0].initBallDatas.Take(5), bomb => Assert.Equal((EColor.NONE, -1), (bomb.presetColor, bomb.numberValue)));

        // Neither bomb names a place, so the builder lays both itself, and the pile brings them
        // together.
        var merging = LevelSource.Read("""
            level 7  moves 20  stars 500 1400 2600
              spawn 0 1.85 2.6  10 balls  red blue orange  1-9
                ball bomb
                ball bomb
              missions bomb 1
            """).Single();
        var fault = Assert.Throws<PlaytestException>(() => LevelBuilder.Settle([merging], file));
        Assert.Equal("Level 7's KALMO.BallTouchableBombCircle merged as they came to rest together; lay bombs of one kind apart.", fault.Message);
    }

    /// <summary>
    /// Distance from a point to the piece of line between a and b. The clamp keeps the nearest
    /// point on the piece: for (3, 1) against (0, 0) to (2, 0), t is 6 / 4 = 1.5, held to 1, so the
    /// distance runs to the end (2, 0) and is about 1.41. The two ends must differ, since a length
    /// of zero makes t not a number.
    /// </summary>
    static float Gap(Vector2 point, Vector2 a, Vector2 b)
    {
        var t = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * (b - a));
    }

    [Fact]
    public void Every_record_that_a_level_holds_can_be_said()
    {
        // One level with each kind of line and most of their options. Each spawn offers a single
        // colour and a single number, so the balls it fills in are known in advance.
        var level = LevelSource.Read("""
            level 3  moves 9  stars 1 2 3
              borders left bottom
              curve dotted loop  -1 -1  0 -0.5  1 -1
              line off  -1.5 0  -1 0.5
              spawn -0.5 1.85 0  2 balls  red  4  gravity left  area 1  fixed  specials-only
                specials zombie 2 global
                ball cage 2  at 0.5 -1.5  lockers green blue
              spawn 0.5 1.85 1  2 balls  blue  6  gravity 200  weightless  colour-based  number-based
                ball rafflesia orange 7  frozen 3
                ball  web 1 spider 2
              branch 1 -0.3  1.2 0.3
              bat 1.1 2.45  special 0.25  solid
              crystal -0.8 -1.75  1.15  green none
              missions breakablewall 1
            """).Single();

        Assert.Equal((true, false, false, true), (level.borderData.hasLeft, level.borderData.hasRight, level.borderData.hasTop, level.borderData.hasBottom));
        // The walls keep the order of their lines in the source, the curve first and the line
        // second.
        var (curve, line) = (level.wallDatas[0], level.wallDatas[1]);
        Assert.Equal((ECurveOption.BEZIER, true, true, true), (curve.curveOption, curve.loop, curve.isDotted, curve.isWallEnabled));
        // The word "off" keeps the wall in the record but disables it, and without "dotted" or
        // "loop" both flags stay false.
        Assert.Equal((ECurveOption.LINEAR, false, false, false), (line.curveOption, line.loop, line.isDotted, line.isWallEnabled));
        // The curve runs level through its middle point, with a handle a third of the way to each neighbour.
        Assert.Equal(new Vector2(0.373f, -0.5f), curve.anchors[1].tangent1);
        // Both neighbours lie at the same height, so the direction is level. Each is the root of 1
        // + 0.25, about 1.118, away, and a third of that is 0.373 once rounded to three decimals.
        Assert.Equal(new Vector2(-0.373f, -0.5f), curve.anchors[1].tangent0);

        var (left, right) = (level.spawnDatas[0], level.spawnDatas[1]);
        // A width of 0 with no height makes a point and not an area, and the word "left" becomes
        // 90 degrees. "fixed" sets staticGravity, while "weightless" in the other spawn sets
        // disableGravity: the two are separate flags.
        Assert.Equal((false, 90f, 1, false, true, true, false, false), (left.isSpawnArea, left.gravityAngle, left.areaID, left.disableGravity, left.staticGravity, left.spawnSpecialOnly, left.colorBasedSpawnPoint, left.numberBasedSpawnPoint));
        Assert.Equal((true, 200f, 0, true, false, false, true, true), (right.isSpawnArea, right.gravityAngle, right.areaID, right.disableGravity, right.staticGravity, right.spawnSpecialOnly, right.colorBasedSpawnPoint, right.numberBasedSpawnPoint));
        Assert.Equal((ESpecial.ZOMBIE, 2, true), (left.specialDatas[0].specialType, left.specialDatas[0].maxCount, left.specialDatas[0].maxCountGlobalCheck));
        // The cage comes first, followed by the two balls of the spawn's count, which shows that
        // the count does not include balls placed by hand.
        Assert.Equal(["KALMO.BirdCage", "KALMO.BallNumeric", "KALMO.BallNumeric"], left.initBallDatas.Select(ball => ball.blockTypeName));
        var cage = left.initBallDatas[0];
        // The cage takes its area from its spawn, as its own line names none, and its number from
        // the 2 after "cage".
        Assert.Equal((2, EColor.COLORLESS, new Vector3(0.5f, -1.5f, 0), 1), (cage.numberValue, cage.presetColor, cage.position, cage.areaID));
        // The shared ID is what ties the locker record to its ball, so both must be given the same
        // one.
        Assert.Equal(cage.uniqueID, left.initBirdCageDatas.Single().uniqueID);
        Assert.Equal([EColor.GREEN, EColor.BLUE], left.initBirdCageDatas.Single().lockerColors);
        Assert.All(left.initBallDatas.Skip(1), ball => Assert.Equal((EColor.RED, 4), (ball.presetColor, ball.numberValue)));

        // The first ball names its own colour and number. The second names neither and falls back
        // to what the spawn offers, blue and 6.
        var (flower, caught) = (right.initBallDatas[0], right.initBallDatas[1]);
        Assert.Equal(("KALMO.BallRafflesia", EColor.ORANGE, 7), (flower.blockTypeName, flower.presetColor, flower.numberValue));
        Assert.Equal((EColor.BLUE, 6), (caught.presetColor, caught.numberValue));
        // Attachers come inner first: each names what it sits on, and a web the spider on it.
        Assert.Equal(
            [("KALMO.Frozen", flower.uniqueID, "", 3), ("KALMO.Web", caught.uniqueID, level.attachDatas[2].uniqueID, 1), ("KALMO.Spider", level.attachDatas[1].uniqueID, "", 2)],
            level.attachDatas.Select(attacher => (attacher.attachTypeName, attacher.targetID, attacher.attachID, attacher.life)));
        // Balls and attachers draw on one set of IDs, as an attacher may target either kind. Here
        // 7 balls and 3 attachers must give 10 different IDs, or a target could point at two
        // things.
        Assert.Equal(level.spawnDatas.SelectMany(spawn => spawn.initBallDatas).Count() + level.attachDatas.Length,
            level.spawnDatas.SelectMany(spawn => spawn.initBallDatas).Select(ball => ball.uniqueID).Concat(level.attachDatas.Select(attacher => attacher.uniqueID)).Distinct().Count());

        Assert.Equal((new Vector3(1, -0.3f, 0), new Vector2(1.2f, 0.3f)), (level.brunchDatas.Single().position, level.brunchDatas.Single().spriteRendererTileSize));
        // The stored flag is the reverse of the word: "solid" in the source means that
        // disableCollider is false.
        Assert.Equal((new Vector3(1.1f, 2.45f, 0), 0.25f, false), (level.batDatas.Single().position, level.batDatas.Single().targetSpecialBallPercentage, level.batDatas.Single().disableCollider));
        Assert.Equal(1.15f, level.colorCrystalDatas.Single().circleRadius);
        // "none" is kept as an entry of its own and not dropped, so the crystal has two
        // indicators.
        Assert.Equal([EColor.GREEN, EColor.NONE], level.colorCrystalDatas.Single().indicatorColors);
    }

    // Each level of every stretch's source starts in the game as the level file holds it: every starting ball, cover,
    // bat, crystal and branch of its source is on the board, inside the bowl, and every creature near where the pile
    // brought it to rest from where it is written. A level with nothing but numbered balls and walls has nothing to show.
    [Fact]
    public void Each_level_starts_in_the_game_with_its_creatures_where_they_are_written_and_its_missions()
    {
        // Levels without creatures are left out, because starting a game for each level is the
        // costly part and they would add nothing to check.
        var lessons = LevelSources.ReadAll().Where(HasCreatures).ToList();
        // Guards against an empty proof: if no chosen level held a web, spider or ice, the
        // comparison of attachers below would pass without testing that kind.
        Assert.All(["KALMO.Web", "KALMO.Spider", "KALMO.Frozen"], kind => Assert.Contains(lessons, lesson => lesson.attachDatas.Any(attacher => attacher.attachTypeName == kind)));
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        foreach (var lesson in lessons)
        {
            // Each level gets a game of its own, disposed at the end of its round, so nothing on
            // one board is counted on the next.
            using var game = Playtest.Start(new());
            game.HearOutStartUpNotices();
            // The level's tutorials are entered as completed from both lists and saved before play
            // begins, and repeating is switched off, so that they do not hold up the start of the
            // level.
            var save = SaveDataHandler.GetInstance();
            save.AddCompletedTutorial(SO_AnimatedTutorial.GetInstance().GetTutorialTypeByMapID(lesson.mapID));
            save.AddCompletedTutorial(SO_PresetAnimatedTutorials.GetInstance().GetTutorialTypeByMapID(lesson.mapID));
            save.canRepeatTutorial = false;
            save.Save();
            game.PlayFromMenu(lesson.mapID);
            game.PlayThroughTutorial();
            // The board is read only once the level runs, and the handler fetched below cannot be
            // null then, since the wait ends on its state.
            game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, 30, "the level to run");
            var name = $"level {lesson.mapID}";

            var handler = ClassicGameHandler.GetInstance()!;
            Assert.Equal(lesson.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)),
                handler.mapData.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)));
            var balls = BallHandler.GetInstance().activeBallList;
            // Compared as tallies by type name, because the live list need not follow the order of
            // the source.
            Assert.Equal(Count(lesson.spawnDatas.SelectMany(spawn => spawn.initBallDatas).Select(ball => ball.blockTypeName)),
                Count(balls.Select(ball => ball.GetType().FullName!)));
            Assert.All(balls, ball => Assert.True(BoardTemplates.InBowl(new(ball.transform.Position.X, ball.transform.Position.Y)), $"{name}: a {ball.GetType().Name} stands outside the bowl"));
            // The places come from the level file, where the balls have settled, and not from the
            // lesson, which still holds them as written. Numbered balls are skipped, as the tally
            // above already covers them.
            var rested = file.GetMapDataByID(lesson.mapID)!.spawnDatas.SelectMany(spawn => spawn.initBallDatas).Where(ball => ball.blockTypeName != "KALMO.BallNumeric");
            foreach (var (kind, place) in rested.Select(ball => (ball.blockTypeName, ball.position.XY)))
                Assert.True(balls.Any(ball => ball.GetType().FullName == kind && Vector2.Distance(new(ball.transform.Position.X, ball.transform.Position.Y), place) < 0.6f),
                    $"{name}: no {kind} near ({place.X}, {place.Y})");
            // Life is part of the name that is counted, so ice of life 3 and ice of life 1 are
            // told apart and a wrong life fails like a wrong kind.
            Assert.Equal(Count(lesson.attachDatas.Select(attacher => $"{attacher.attachTypeName} {attacher.life}")),
                Count(Scene.FindAll<AAttacher>().Select(attacher => $"{attacher.GetType().FullName} {attacher.life}")));
            // A cage in play also holds lockers that do not exist, which are filtered out before
            // the colours are joined. Each cage becomes one string, so the lockers of two cages
            // cannot be mixed up unnoticed.
            Assert.Equal(lesson.spawnDatas.SelectMany(spawn => spawn.initBirdCageDatas).Select(cage => string.Join(" ", cage.lockerColors)).Order(),
                balls.OfType<BirdCage>().Select(cage => string.Join(" ", cage.lockerDatas.Where(locker => locker.exists).Select(locker => locker.lockerColor))).Order());
            // Bats are matched by X alone, so a difference in height is not reported, unlike for
            // the crystals and branches below.
            Assert.Equal(lesson.batDatas.Select(bat => bat.position.X).Order(), Scene.FindAll<Bat>().Select(bat => bat.transform.Position.X).Order());
            Assert.Equal(lesson.colorCrystalDatas.Select(crystal => (crystal.position.X, crystal.position.Y)).Order(),
                Scene.FindAll<ColorCrystal>().Select(crystal => (crystal.transform.Position.X, crystal.transform.Position.Y)).Order());
            Assert.Equal(lesson.brunchDatas.Select(branch => (branch.position.X, branch.position.Y)).Order(),
                Scene.FindAll<BreakableWall>().Select(branch => (branch.transform.Position.X, branch.transform.Position.Y)).Order());
        }
    }

    /// <summary>
    /// True when a level holds anything that the game test can look for: a cover, bat, crystal or
    /// branch, or one ball that is not numbered.
    /// </summary>
    static bool HasCreatures(Json_ClassicMapData level) =>
        level.attachDatas.Length + level.batDatas.Length + level.colorCrystalDatas.Length + level.brunchDatas.Length > 0
        || level.spawnDatas.Any(spawn => spawn.initBallDatas.Any(ball => ball.blockTypeName != "KALMO.BallNumeric"));

    /// <summary>
    /// Turns names into a sorted tally, so that two lists compare equal whatever their order while
    /// repeats still count: b, a, b gives "a x1, b x2".
    /// </summary>
    static string Count(IEnumerable<string> names) => string.Join(", ", names.GroupBy(name => name).OrderBy(group => group.Key).Select(group => $"{group.Key} x{group.Count()}"));

    [Fact]
    public void A_level_written_twice_is_refused_with_both_files()
    {
        var folder = Directory.CreateTempSubdirectory("levels");
        try
        {
            File.WriteAllText(Path.Join(folder.FullName, "a.levels"), "level 4  moves 9  stars 1 2 3\n  missions bomb 1\n");
            // The repeat lies in another file and in second place, so it is found only by
            // comparing levels across files and past the first of each.
            File.WriteAllText(Path.Join(folder.FullName, "b.levels"), "level 5  moves 9  stars 1 2 3\nlevel 4  moves 8  stars 1 2 3\n");
            var fault = Assert.Throws<FormatException>(() => LevelSources.ReadAll(folder.FullName));
            Assert.Equal("Level 4 is written more than once: in a.levels and b.levels.", fault.Message);
            // With one of the two files gone the same folder must read cleanly, which shows that
            // the repeat alone caused the refusal.
            File.Delete(Path.Join(folder.FullName, "b.levels"));
            Assert.Equal([4], LevelSources.ReadAll(folder.FullName).Select(level => level.mapID));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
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
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9 gravity sideways", 2, "\"sideways\" is not a number")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9 heavy", 2, "\"heavy\" is not a spawn's option")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red", 2, "at least one number")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  ball zombie", 2, "belong to a spawn")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  specials spider 1", 3, "not a droppable special")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  specials colorbug 0", 3, "never drops")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  specials pupa 2 everywhere", 3, "maybe \"global\"")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball red 5 spider 2", 3, "sits on a web")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball red 5 frozen 1 web 1", 3, "not by both")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball red 5 frozen 0", 3, "at least 1")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball cage", 3, "names its lockers")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball red 5 lockers red", 3, "Only a cage")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball cage lockers red blue green orange red", 3, "one to four lockers")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball cage lockers rainbow", 3, "one to four lockers")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball dragon", 3, "\"dragon\" is not what a ball line says")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball rainbow", 3, "rainbow ball cannot stand")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 1.7 0 0 9 balls red 1-9 gravity left height 0", 2, "no room")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  board studs 0.8 1.5\n  spawn 0 1.85 2.6 99 balls red 1-9 fixed", 1, "too few for its fixed balls")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball red 5 at 0", 3, "missing a word")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball red 5 at 0 -4", 1, "lies outside the bowl")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  board post 0 -2.88 -0.6\n  spawn 0 1.85 2.6 9 balls red 1-9\n  ball at 0.1 -1", 1, "on a wall")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  borders left up", 2, "sides that stand")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  line 0 0 1", 2, "two or more points")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  curve loop 0 0", 2, "two or more points")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  branch 1 2 3", 2, "branch X Y WIDTH HEIGHT")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  bat 1 2 special 2", 2, "\"special P\" (0 to 1)")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  crystal 0 0 1", 2, "crystal X Y RADIUS COLOURS")]
    [InlineData("level 1 moves 15 stars 500 1400 2150\n  crystal 0 0 1 pink", 2, "\"pink\" is not a colour")]
    public void A_faulty_source_is_refused_with_its_line(string source, int line, string reason)
    {
        var fault = Assert.Throws<FormatException>(() => LevelSource.Read(source));
        Assert.StartsWith($"Line {line}: ", fault.Message);
        Assert.Contains(reason, fault.Message);
    }
}
