/*
 * Checks a crystal whose round glow recolours the balls inside it: the shape of the glow, when a
 * ball takes or regains a colour, and how the crystal swaps colours at the end of a turn. Lone
 * crystals come from Crystal, while tests that need walls or neighbours load a small level through
 * Board. Most tests then wait until the glow has grown, because its mesh and trigger reach their
 * final shape only then. Which crystal holds a ball is kept in a shared claims handler, created
 * with each test, and events that cancel a link are collected in a list.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ColorCrystalTests : IDisposable
{
    // Long enough for the glow to grow to its full radius.
    const double FadeSeconds = 1.2;

    readonly Playtest _game = Playtest.Empty();
    readonly ColorCrystalsHandler _claims;
    /// <summary>
    /// Gets one entry for each event that cancels the player's link, so a test can count the
    /// cancels.
    /// </summary>
    readonly List<EventTouch_BreakableLink> _cancelled = [];

    public ColorCrystalTests()
    {
        _claims = Scene.Create("Crystals").Add(new ColorCrystalsHandler());
        EventManager.AddListener<EventTouch_BreakableLink>(_cancelled.Add);
    }

    public void Dispose()
    {
        // Naming the method again makes a new delegate, but it equals the added one by target and
        // method, so the removal finds it. Left in place, the listener would go on filling this
        // test's list during later tests.
        EventManager.RemoveListener<EventTouch_BreakableLink>(_cancelled.Add);
        _game.Dispose();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(64)]
    public void ACrystalFarFromEverythingKeepsAFullCircleAsItsGlowAndTrigger(int subdivision)
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED], subdivision);
        _game.Seconds(FadeSeconds);

        var rim = Rim(crystal);
        // One rim vertex per subdivision; 3 is the smallest number that still makes an area.
        Assert.Equal(subdivision, rim.Length);
        Assert.All(rim, vertex => Assert.Equal(1f, vertex.Length(), 3));
        // Clockwise from +x, and the trigger follows the rim exactly.
        Assert.Equal(new Vector2(1f, 0f), rim[0]);
        Assert.True(rim[1].Y < 0f);
        Assert.Equal(rim, crystal.polygonCollider2D.Points.ToArray());
        Assert.Equal(3 * subdivision, crystal.mesh.Triangles.Length);
        // Each triangle joins two neighbouring rim vertices and the last vertex, which is the hub.
        // With 3 subdivisions there are 9 indices and the final triangle is (2, 0, 3), which
        // closes the ring back to vertex 0.
        Assert.Equal((subdivision - 1, 0, subdivision), (crystal.mesh.Triangles[^3], crystal.mesh.Triangles[^2], crystal.mesh.Triangles[^1]));
    }

    [Fact]
    public void AWallThroughACrystalCutsItsFarSideAlongTheWallAndLeavesTheNearSideWhole()
    {
        var board = Board(walls: [VerticalWall(0.5f)]);
        var crystal = board.colorCrystals![0];
        _game.Seconds(FadeSeconds);

        var rim = Rim(crystal);
        // A length under 0.999 picks out vertices that were really pulled in and ignores rounding
        // on those still at the full radius of 1.
        var cut = rim.Where(vertex => vertex.Length() < 0.999f).ToList();
        Assert.NotEmpty(cut);
        // The cut lies on the wall's near face, a little short of its middle line, and only past it.
        Assert.All(cut, vertex => Assert.InRange(vertex.X, 0.4f, 0.5f));
        Assert.All(rim.Where(vertex => vertex.X < 0.4f), vertex => Assert.Equal(1f, vertex.Length(), 3));
        // The trigger has to be cut like the mesh, or balls behind the wall would still be
        // recoloured.
        Assert.True(crystal.polygonCollider2D.Bounds.Right <= 0.5f);
    }

    /// <summary>
    /// The line lies in the middle of the overlap between the centres. With radii 1 and 0.5 at
    /// distance 1, the small circle begins at 1 - 0.5 = 0.5 and the large one ends at 1, so they
    /// meet at 0.75, which leaves 0.25 for the small one. Two radii of 1 at distance 1.2 overlap
    /// from 0.2 to 1 and meet at 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.2f, 0.6f, 0.6f)]
    [InlineData(1f, 0.5f, 1f, 0.75f, 0.25f)]
    public void TwoOverlappingCrystalsMeetAlongOneLine(float radius, float otherRadius, float apart, float reach, float otherReach)
    {
        var board = Board(crystals: [Record(0f, 0f, radius, [EColor.RED]), Record(apart, 0f, otherRadius, [EColor.BLUE])]);
        _game.Seconds(FadeSeconds);
        var (crystal, other) = (board.colorCrystals![0], board.colorCrystals[1]);

        // Rim vertex 0 points at +x, the middle one at -x: each towards the other crystal.
        Assert.Equal(reach, Rim(crystal)[0].X, 3);
        Assert.Equal(-otherReach, Rim(other)[32].X, 3);
        Assert.Equal(apart, reach + otherReach, 3);
    }

    [Fact]
    public void ASwitchedOffCrystalCutsNoNeighboursGlow()
    {
        // Placed 1.2 away with radius 1, the second crystal would cut the first at 0.6 if it were
        // on, as in the case above.
        var board = Board(crystals: [Record(0f, 0f, 1f, [EColor.RED]), Record(1.2f, 0f, 1f, [EColor.NONE])]);
        _game.Seconds(FadeSeconds);

        Assert.All(Rim(board.colorCrystals![0]), vertex => Assert.Equal(1f, vertex.Length(), 3));
        Assert.False(board.colorCrystals[1].polygonCollider2D.enabled);
        Assert.False(board.colorCrystals[1].meshRenderer.enabled);
    }

    /// <summary>
    /// In order: crossing diagonals meet at (1, 1); parallel segments don't meet; overlapping
    /// segments on one line don't count; an end that touches the other segment at (1, 0) counts;
    /// and in the last case the lines would meet at (1.5, 1.5), which is past the end of the first
    /// segment at (1, 1). When nothing crosses, the point comes back as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true, 1f, 1f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 2f, 1f, false, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 3f, 0f, false, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 1f, 2f, true, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 3f, 0f, 0f, 3f, false, 0f, 0f)]
    public void SegmentsCrossOnlyWhenEachSeparatesTheEndsOfTheOther(
        float a1x, float a1y, float a2x, float a2y, float b1x, float b1y, float b2x, float b2y, bool crosses, float x, float y)
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED]);

        Assert.Equal(crosses, crystal.IsIntersect(new(a1x, a1y), new(a2x, a2y), new(b1x, b1y), new(b2x, b2y), out var at));
        Assert.Equal(new Vector2(x, y), at);
        // Orientation is judged for a turn from +x: a point on the same line is collinear, one
        // below is clockwise and one above anti-clockwise.
        Assert.Equal(
            [ColorCrystal.EOrientation.COLINEAR, ColorCrystal.EOrientation.CLOCKWISE, ColorCrystal.EOrientation.ANTI_CLOCKWISE],
            new[] { new Vector2(2f, 0f), new Vector2(1f, -1f), new Vector2(1f, 1f) }.Select(b => crystal.GetOrientation(Vector2.Zero, Vector2.UnitX, b)));
    }

    /// <summary>
    /// Eight points on the ball's rim are tested against the glow's bounding box and not its
    /// circle. At (0.75, 0.9) the ball's centre is about 1.17 away, outside the circle, yet four
    /// points are in the box and the ball turns red. Moving it 0.05 to the right leaves three,
    /// which is not enough.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.9f, 4, EColor.RED)]
    [InlineData(0.8f, 0.9f, 3, EColor.GREEN)]
    [InlineData(0f, 0f, 8, EColor.RED)]
    public void ABallTakesTheColourWhenMoreThanThreeOfItsRimPointsAreInsideTheGlowsBox(float x, float y, int inside, EColor colour)
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED]);
        _game.Seconds(FadeSeconds);
        var ball = Ball(-3f, 0f, EColor.GREEN);
        _game.Frames(1);

        ball.transform.Position2D = new(x, y);
        _game.Frames(3);

        Assert.Equal((inside, colour), (crystal.NumberOfOverlappedPoints(ball), ball.colorType));
        // The ball is listed in both outcomes, even with three points inside. The list records
        // contact with the glow and says nothing about the colour.
        Assert.Contains(ball, crystal.m_overlappedBallList);
        ball.transform.Position2D = new(-3f, 0f);
        _game.Frames(3);
        Assert.Equal(EColor.GREEN, ball.colorType);
        Assert.Empty(crystal.m_overlappedBallList);
    }

    [Fact]
    public void ABallEnteringDeepChangesAtOnceWithoutAClaimAndOneThatSinksInIsClaimedUntilItLeaves()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED]);
        _game.Seconds(FadeSeconds);
        var deep = Ball(0f, 0f, EColor.GREEN);
        // Touches the glow with just three points, so it keeps its blue at first and can then be
        // moved deeper while already in contact.
        var edge = Ball(0.8f, 0.9f, EColor.BLUE);
        _game.Frames(3);
        Assert.Equal((EColor.RED, EColor.BLUE), (deep.colorType, edge.colorType));
        // A ball recoloured on entering gets no entry at all, so code that reads the claims must
        // not expect a key for each coloured ball.
        Assert.False(_claims.ballAffectColorCrystalDict.ContainsKey(deep));

        edge.transform.Position2D = new(0.4f, 0.4f);
        _game.Frames(2);
        Assert.Equal(EColor.RED, edge.colorType);
        Assert.Same(crystal, _claims.ballAffectColorCrystalDict[edge]);

        edge.transform.Position2D = new(3f, 3f);
        _game.Frames(2);
        Assert.Equal(EColor.BLUE, edge.colorType);
        // The key stays after the ball leaves and its value becomes null, so a free ball may have
        // a null entry or none.
        Assert.Null(_claims.ballAffectColorCrystalDict[edge]);
    }

    [Fact]
    public void OfTwoCrystalsCoveringABallAlikeTheHolderKeepsItAndTheOtherTakesItOnceTheHolderCoversLittle()
    {
        var board = Board(crystals: [Record(-0.5f, 0f, 1f, [EColor.RED]), Record(0.5f, 0f, 1f, [EColor.BLUE])]);
        _game.Seconds(FadeSeconds);
        var (red, blue) = (board.colorCrystals![0], board.colorCrystals[1]);
        var ball = Ball(-1.6f, 0f, EColor.GREEN);
        _game.Frames(1);
        // The ball goes in by small steps from the red side. Put straight into the middle of the
        // glow it would change colour without a claim, and there would be no holder to test.
        foreach (var x in new[] { -1.3f, -1.2f, -0.9f, -0.5f })
        {
            ball.transform.Position2D = new(x, 0f);
            _game.Frames(1);
        }
        Assert.Equal(EColor.RED, ball.colorType);
        Assert.Same(red, _claims.ballAffectColorCrystalDict[ball]);

        ball.transform.Position2D = Vector2.Zero;
        _game.Frames(3);
        // The glows meet at x = 0, right through the ball's centre. Of its eight rim points three
        // lie on each side and two on the line, and those two count for both crystals, which gives
        // 5 and 5. Both pass the threshold, so the existing claim decides.
        Assert.Equal((5, 5), (red.NumberOfOverlappedPoints(ball), blue.NumberOfOverlappedPoints(ball)));
        Assert.Equal(EColor.RED, ball.colorType);
        Assert.Same(red, _claims.ballAffectColorCrystalDict[ball]);

        // A small step into blue's half leaves red too little of the ball, so the claim passes
        // over although the ball never left both glows.
        ball.transform.Position2D = new(0.3f, 0f);
        _game.Frames(3);
        Assert.Equal(EColor.BLUE, ball.colorType);
        Assert.Same(blue, _claims.ballAffectColorCrystalDict[ball]);
    }

    [Fact]
    public void BombsAndTheCreaturesThatKeepTheirColoursAreLeftAloneAndAKilledBallIsNotGivenItsColourBack()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED]);
        // The check goes by type: the first three are refused, while numeric balls and the
        // rafflesia may be recoloured.
        Assert.Equal([false, false, false, true, true],
            new[] { typeof(BallDurian), typeof(BallZombie), typeof(BirdCage), typeof(BallNumeric), typeof(BallRafflesia) }.Select(crystal.IsValidTarget));
        _game.Seconds(FadeSeconds);
        var bomb = BombTemplates.Circle.Instantiate(new Vector3(0.3f, 0f, 0f));
        bomb.Spawn();
        bomb.rigidbody2D!.Kind = BodyKind.Kinematic;
        var killed = Ball(-0.3f, 0f, EColor.GREEN);
        _game.Frames(3);
        Assert.Equal(EColor.RED, killed.colorType);
        Assert.DoesNotContain(bomb, crystal.m_overlappedBallList);

        killed.Kill(false, false, false);
        // Switching the object off takes the ball out of the glow. A live ball would get its green
        // back at this point, but a killed one has to stay red.
        killed.gameObject.SetActive(false);
        _game.Frames(2);
        Assert.Equal(EColor.RED, killed.colorType);
        Assert.Empty(crystal.m_overlappedBallList);
    }

    [Fact]
    public void RecolouringWhileLinkingDimsABallAgainstTheLinkAndASelectedOneCancelsTheLink()
    {
        var touch = Scene.Create("Touch").Add(new TouchHandler());
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED]);
        var (linked, near, same) = (Ball(3f, 3f, EColor.GREEN), Ball(-3f, 3f, EColor.GREEN), Ball(-3f, -3f, EColor.RED));
        // Builds a link by hand with one selected green ball, so the recolouring can be called
        // directly without playing a touch.
        touch.linkedList.Add(linked);
        touch.firstColorType = EColor.GREEN;
        linked.SetIsSelected(true);

        // The ball turns red while the link is green. It no longer fits the link and is dimmed,
        // but it isn't selected, so the link goes on.
        crystal.OverlapBallChangeProperties(near, EColor.RED, true);
        crystal.OverlapBallChangeProperties(same, EColor.RED, true);
        Assert.Equal((EColor.RED, true), (near.colorType, near.isDimmed));
        Assert.Empty(_cancelled);
        Assert.Same(crystal, _claims.ballAffectColorCrystalDict[near]);
        // Nothing changes for a ball that has the colour already, not even the claim.
        Assert.False(_claims.ballAffectColorCrystalDict.ContainsKey(same));

        crystal.OverlapBallChangeProperties(linked, EColor.RED, true);
        Assert.Equal(EColor.RED, linked.colorType);
        Assert.Single(_cancelled);

        // With no link left there is no colour to compare against, so the next change must also
        // lift the dimming.
        touch.linkedList.Clear();
        // The last argument tells taking from giving back: true records this crystal's claim,
        // false sets the claim to null.
        crystal.OverlapBallChangeProperties(near, EColor.GREEN, false);
        Assert.Equal((EColor.GREEN, false), (near.colorType, near.isDimmed));
        Assert.Single(_cancelled);
        Assert.Null(_claims.ballAffectColorCrystalDict[near]);
    }

    [Fact]
    public void ACrystalSwitchingOffEveryOtherTurnGivesItsBallsBackAndTakesThemAgainEveryTime()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED, EColor.NONE]);
        _game.Seconds(FadeSeconds);
        var ball = Ball(0f, 0f, EColor.GREEN);
        _game.Frames(3);

        // The switched-off colour gives the ball its green back, and the next swap takes it again.
        // Two full rounds show that the ball's own colour survives being covered more than once.
        foreach (var (colour, on) in new[] { (EColor.GREEN, false), (EColor.RED, true), (EColor.GREEN, false), (EColor.RED, true) })
        {
            var frames = Swap(crystal);
            _game.Seconds(FadeSeconds);
            // The swap holds up the turn for about the same number of frames whether it turns the
            // glow on or off.
            Assert.InRange(frames, 58, 64);
            Assert.Equal((colour, on, on), (ball.colorType, crystal.polygonCollider2D.enabled, crystal.meshRenderer.enabled));
        }
        // Four swaps through two colours lead back to index 0.
        Assert.Equal(0, crystal.m_currentColorIndex);
    }

    [Fact]
    public void AfterASwapTheGlowGrowsBackToItsFullRadiusAndThePiecesShowTheNewLayout()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED, EColor.BLUE, EColor.GREEN, EColor.ORANGE, EColor.NONE]);
        _game.Seconds(FadeSeconds);

        // Six turns over five colours go once round and one further, so the wrap to index 0 is
        // covered and the test ends on index 1, which the layout check below relies on.
        for (var turn = 1; turn <= 6; turn++)
        {
            Swap(crystal);
            _game.Seconds(FadeSeconds);
            Assert.Equal(turn % 5, crystal.m_currentColorIndex);
            Assert.Equal(crystal.m_meshTransparency, crystal.glowMaterial.transparency, 3);
            Assert.Equal(crystal.currentColor != EColor.NONE, crystal.meshRenderer.enabled);
            if (crystal.currentColor != EColor.NONE)
                Assert.All(Rim(crystal), vertex => Assert.Equal(1f, vertex.Length(), 3));
            // Takes the colours that the swap left on the pieces, then has the crystal set them
            // afresh from its index. If the two differ, the swap ended on a layout that doesn't
            // belong to the current colour.
            var swapped = Parts(crystal);
            crystal.SetSpriteColor();
            Assert.Equal(Parts(crystal), swapped);
        }
        var parts = SO_ColorCrystalColorPart.GetInstance();
        // At index 1: blue on top, then green, orange and the switched-off look round the base.
        Assert.Equal(
            [parts.GetColorPartData(EColor.BLUE).topMiddleColorIndicatorColor, parts.GetColorPartData(EColor.GREEN).bottomLeftColorIndicatorColor,
                parts.GetColorPartData(EColor.ORANGE).bottomMiddleColorIndicatorColor, parts.GetColorPartData(EColor.NONE).bottomRightColorIndicatorColor],
            new[] { crystal.m_topMiddleColorIndicatorSpriteRenderer, crystal.m_bottomLeftColorIndicatorSpriteRenderer,
                crystal.m_bottomMiddleColorIndicatorSpriteRenderer, crystal.m_bottomRightColorIndicatorSpriteRenderer }.Select(part => part.Color));
    }

    [Fact]
    public void ACrystalOfOneColourNeverSwapsAndColoursItsBallsAllLevelLong()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.BLUE]);
        _game.Seconds(FadeSeconds);
        var ball = Ball(0f, 0f, EColor.GREEN);

        crystal.EndTurnUpdate();
        _game.Frames(3);

        // Must be complete although no swap was started, or the end of the turn would wait for an
        // animation that never plays.
        Assert.True(crystal.completeUniqueUpdate);
        Assert.False(crystal.animator.IsIn(ColorCrystal.AnimState_ColorCrystal_ColorSwap));
        Assert.Equal(EColor.BLUE, ball.colorType);
    }

    [Fact]
    public void ACrystalTakesItsTurnAndTheTurnWaitsForItsSwap()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED, EColor.BLUE]);
        var turns = TurnBasedHandler.GetInstance();
        var balls = Scene.Create("Balls").Add(new BallHandler());
        _game.Frames(1);
        // The crystal is switched off and on before the turn, so the turn handler has to reach one
        // that has been re-enabled. The turn is then run through that handler and not by calling
        // the crystal.
        crystal.gameObject.SetActive(false);
        crystal.gameObject.SetActive(true);

        turns.EndTurnUpdate();
        _game.Frames(2);
        Assert.False(crystal.completeUniqueUpdate);
        var finished = false;
        // Runs the board's own wait as a routine and notes when it ends, which shows that the turn
        // really is held up and not just that a flag is down.
        balls.StartRoutine(Waited(balls.WaitForISpecialCompleteUpdate(), () => finished = true));
        _game.Seconds(0.8);
        // The two checks bracket the swap: the wait is still on after 0.8 seconds and over by 1.2.
        Assert.False(finished);
        _game.Seconds(0.4);
        Assert.True(finished);
        Assert.Equal(EColor.BLUE, crystal.currentColor);
    }

    [Fact]
    public void ATutorialLiftsThePiecesOverTheBoardAndPutsThemBackOverTheScenery()
    {
        var crystal = Crystal(0f, 0f, 1f, [EColor.RED]);
        // One colour mark and one outline, so both kinds of piece are covered.
        SpriteRenderer[] pieces = [crystal.m_topMiddleColorIndicatorSpriteRenderer, crystal.m_bottomRightOutlineSpriteRenderer];

        crystal.OverrideIndicatorLayer(true);
        Assert.All(pieces, piece => Assert.Equal(CommonData.ORDER_ID_TUTORIAL, piece.SortingOrder));
        crystal.OverrideIndicatorLayer(false);
        // The level's scenery lies at -10: lower than that, the crystal would vanish behind it.
        Assert.All(pieces, piece => Assert.InRange(piece.SortingOrder, -9, 0));
    }

    [Fact]
    public void AClaimOfACrystalThatHasLeftTheBoardHoldsNoBall()
    {
        var (gone, next) = (Crystal(0f, 0f, 1f, [EColor.RED]), Crystal(0f, 0f, 1f, [EColor.BLUE]));
        var ball = Ball(3f, 3f, EColor.GREEN);
        _claims.AddToColorCrystalDict(ball, gone);
        // False means that the ball is not free for this crystal, because another one holds it.
        Assert.False(_claims.IsColorCrystalAffectedCurrent(ball, next));

        gone.gameObject.Destroy();
        _game.Frames(1);

        // Nothing cleared the claim by hand: the entry still names the destroyed crystal, and the
        // handler has to treat it as no holder. Otherwise the ball could never be claimed again.
        Assert.True(_claims.IsColorCrystalAffectedCurrent(ball, next));
    }

    static System.Collections.IEnumerator Waited(System.Collections.IEnumerator body, Action done)
    {
        // Yielding the inner routine runs it to its end first, so the callback marks the moment
        // the wait is over.
        yield return body;
        done();
    }

    // Frames from the start of the swap until the end of turn may go on.
    int Swap(ColorCrystal crystal)
    {
        // Needs a crystal with more than one colour: one with a single colour is complete at once
        // and would fail the next check. The wait gives up after 3 seconds.
        crystal.EndTurnUpdate();
        Assert.False(crystal.completeUniqueUpdate);
        return _game.WaitUntil(() => crystal.completeUniqueUpdate, 3);
    }

    /// <summary>
    /// Reads the pieces in a fixed order, so two results can be compared as whole arrays.
    /// </summary>
    static Color[] Parts(ColorCrystal crystal) =>
    [
        crystal.m_topLeftOutlineSpriteRenderer.Color, crystal.m_topRightOutlineSpriteRenderer.Color,
        crystal.m_bottomLeftOutlineSpriteRenderer.Color, crystal.m_bottomRightOutlineSpriteRenderer.Color,
        crystal.m_topLeftColorIndicatorSpriteRenderer.Color, crystal.m_topMiddleColorIndicatorSpriteRenderer.Color,
        crystal.m_topRightColorIndicatorSpriteRenderer.Color, crystal.m_bottomLeftColorIndicatorSpriteRenderer.Color,
        crystal.m_bottomMiddleColorIndicatorSpriteRenderer.Color, crystal.m_bottomRightColorIndicatorSpriteRenderer.Color,
    ];

    /// <summary>
    /// Leaves out the last mesh vertex, the hub, and drops the depth, so index 0 is the vertex at
    /// +x.
    /// </summary>
    static Vector2[] Rim(ColorCrystal crystal) => [.. crystal.mesh.Vertices[..^1].Select(vertex => new Vector2(vertex.X, vertex.Y))];

    /// <summary>
    /// Makes a lone crystal without a level. Without a subdivision the template's own mesh is kept.
    /// </summary>
    static ColorCrystal Crystal(float x, float y, float radius, EColor[] colours, int? subdivision = null)
    {
        var crystal = ObstacleTemplates.ColorCrystal.Instantiate();
        if (subdivision is { } rim)
        {
            // The count has to be changed and the mesh rebuilt before Init, so that the glow
            // starts on a mesh with the right number of vertices.
            crystal.m_subdivision = rim;
            crystal.BuildGlowMesh();
        }
        crystal.Init(Record(x, y, radius, colours));
        return crystal;
    }

    static ColorCrystalData Record(float x, float y, float radius, EColor[] colours) =>
        new(new Json_ColorCrystalData { position = new(x, y, 0f), localScale = Vector3.One, circleRadius = radius, indicatorColors = colours });

    /// <summary>
    /// Loads crystals and walls as one level, so that they can cut each other's glow. Left out,
    /// walls means none and crystals means a single red one of radius 1 at the origin.
    /// </summary>
    static PuzzleHandler Board(WallData[]? walls = null, ColorCrystalData[]? crystals = null)
    {
        var level = new MapData(5, 20, new StarData(20))
        {
            wallDatas = walls ?? [],
            colorCrystalDatas = crystals ?? [Record(0f, 0f, 1f, [EColor.RED])],
        };
        return Scene.Create("Puzzle").Add(new PuzzleHandler()).Init(level, MD_PuzzlePrefab.GetInstance(), MD_Util.FindModel<SO_ThemeData>()!);
    }

    /// <summary>
    /// Runs from y = -3 to 3, well past a glow of radius 1, so the glow meets the wall's side and
    /// not its ends.
    /// </summary>
    static WallData VerticalWall(float x) => new()
    {
        position = Vector3.Zero,
        localScale = Vector3.One,
        isWallEnabled = true,
        anchors = [new(new Vector2(x, -3f)), new(new Vector2(x, 3f))],
    };

    /// <summary>
    /// Returns a spawned ball with a kinematic body, so it stays where a test puts it and moves
    /// when its position is set.
    /// </summary>
    static BallNumeric Ball(float x, float y, EColor colour)
    {
        var ball = BallTemplates.Numeric.Instantiate(new Vector3(x, y, 0f));
        ball.Spawn();
        ball.SetNumber(5);
        // Given as the ball's preset colour; tests expect to see this one again when the ball
        // leaves a glow.
        ball.SetPresetColorType(colour);
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        return ball;
    }
}
