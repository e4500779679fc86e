/*
 * Plays finger strokes against TouchHandler and checks which balls become linked, selected or
 * dimmed and which events go out. The constructor builds a scene with a camera and the handler,
 * turns the events it listens to into short lines in _heard, and sets the game state to RUN. Tests
 * place balls with Numbered or Bomb, aim at them with At and draw with DrawThrough. That leaves
 * the finger down, so the handler can be inspected in mid-stroke, and a test calls Release when it
 * wants the link handed over.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>Links drawn with the finger over real balls that are held still where they are put.</summary>
public sealed partial class TouchLinkingTests : IDisposable
{
    const float Radius = BallTemplates.Radius;

    readonly Playtest _game;
    readonly List<string> _heard = [];

    public TouchLinkingTests()
    {
        _game = Playtest.InScene(() => [new SceneObject("Camera").With(new Camera()), new SceneObject("Touch").With(new TouchHandler())]);
        // The log lines have a fixed form, such as "link A B False" or "tap Bomb True", and the
        // tests compare them whole or by their first word. A change of wording here has to be made
        // in the tests as well.
        EventManager.AddListener<EventTouch_MatchLinkable>(evt => _heard.Add($"link {string.Join(" ", evt.linkedList.Select(Name))} {evt.isComboLink}"));
        EventManager.AddListener<EventTouch_MatchTouchable>(evt => _heard.Add($"tap {evt.touchable.name} {evt.reduceMove}"));
        EventManager.AddListener<EventTouch_FirstLinked>(evt => _heard.Add($"first {evt.ColorType}"));
        EventManager.AddListener<EventTouch_ColorLinked>(evt => _heard.Add($"colour {evt.ColorType}"));
        _game.Frames();
        // The handler needs a running game for these strokes: the "state" case further down shows
        // that ENDED breaks a touch off.
        EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, because each test has a scene and a handler of its own.
    /// </summary>
    static TouchHandler Touch => TouchHandler.GetInstance();

    static string Name(Ball ball) => ball.name;

    /// <summary>
    /// Relies on the handler having exactly one child, since Single throws on any other count.
    /// </summary>
    static bool LineShows => Touch.transform.Children.Single().gameObject.IsActive;

    static BallNumeric Numbered(string name, float x, float y, EColor colour = EColor.RED, int number = 5)
    {
        var ball = BallTemplates.Numeric.Instantiate();
        ball.gameObject.name = name;
        ball.transform.Position = new(x, y, 0f);
        // A kinematic body is not moved by gravity or by its neighbours, so the ball stays where
        // the stroke is aimed, even when balls overlap.
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.SetColorType(colour);
        ball.SetNumber(number);
        return ball;
    }

    /// <summary>
    /// A plain touchable ball without colour or number: it can be tapped, but it cannot become part
    /// of a link.
    /// </summary>
    static BallTouchable Bomb(float x, float y)
    {
        var bomb = new BallTouchable { m_spriteRenderer = new SpriteRenderer() };
        Scene.Add(new SceneObject("Bomb") { Layer = BallTemplates.BallLayer }.With(bomb, new CircleCollider(Radius)));
        bomb.transform.Position = new(x, y, 0f);
        return bomb;
    }

    static void AddWall(int layer, float x)
    {
        // Thin and tall, so that it stands across a link drawn along y = 0.
        var wall = new SceneObject("Wall") { Layer = layer }.With(new BoxCollider(0.05f, 3f));
        Scene.Add(wall);
        wall.transform.Position = new(x, 0f, 0f);
    }

    /// <summary>
    /// Turns the ball's present place in the scene into the point for the finger. Offsets added to
    /// the result, such as -150 or 6, are therefore in pointer units and not in scene units.
    /// </summary>
    Vector2 At(Component ball) => _game.PointOf(ball.gameObject);

    /// <summary>Presses on the first ball, slides over the others in turn, and leaves the finger down.</summary>
    void DrawThrough(params Component[] balls)
    {
        // Lets a frame pass, so that balls placed just before are in play when the press looks for
        // one.
        _game.Frames();
        _game.Press(At(balls[0]));
        foreach (var ball in balls.Skip(1))
            _game.MoveTo(At(ball), 4);
    }

    [Fact]
    public void ADragJoinsTheBallsInOrderDrawsTheLineAndTheReleaseHandsOverTheLink()
    {
        // The balls lie 0.7 apart, at -1, -0.3 and 0.4, so each is in reach of the next.
        var balls = Enumerable.Range(0, 3).Select(i => Numbered($"R{i}", -1f + i * 0.7f, 0f)).ToArray();
        var blue = Numbered("B", 0f, -0.7f, EColor.BLUE);
        DrawThrough(balls);

        Assert.Equal(balls, Touch.linkedList.Cast<BallNumeric>());
        Assert.All(balls, ball => Assert.True(ball.IsSelected));
        Assert.True(blue.isDimmed);
        var line = Scene.Find<LineRenderer>()!;
        Assert.True(line.gameObject.IsActive);
        // The line runs through the centres of the balls, in the order in which they were joined.
        Assert.Equal(balls.Select(ball => ball.transform.Position.XY), line.Points.Select(point => point.XY));
        // One chevron for each step between two balls, so three balls show two.
        Assert.Equal(2, Scene.FindAll<LinkChevrons>().Single().transform.Children.Count(chevron => chevron.gameObject.IsActiveSelf));

        _game.Release();
        // The first ball already has a colour, so the joins that follow send no colour event, and
        // the link itself goes out only on release.
        Assert.Equal(["first RED", "link R0 R1 R2 False"], _heard);
        Assert.Empty(Touch.linkedList);
        Assert.All(balls, ball => Assert.False(ball.IsSelected));
        Assert.False(blue.isDimmed);
        Assert.False(line.gameObject.IsActive);
        Assert.Equal(EColor.NONE, Touch.firstColorType);
    }

    [Fact]
    public void AFingerThatLandsBesideTheBallsStartsTheLinkOnTheFirstBallItSlidesOnto()
    {
        var (a, b) = (Numbered("A", -0.35f, 0f), Numbered("B", 0.35f, 0f));
        _game.Frames();
        // The finger lands well to the left of A. That already counts as linking, though with an
        // empty list, and the first event waits until A is reached.
        _game.Press(At(a) + new Vector2(-150f, 0f));
        Assert.True(Touch.IsLinking);
        Assert.Empty(Touch.linkedList);
        _game.MoveTo(At(a), 4);
        _game.MoveTo(At(b), 4);
        _game.Release();
        Assert.Equal(["first RED", "link A B False"], _heard);
    }

    [Fact]
    public void MovingBackOntoThePreviousBallTakesTheLastOneOutButALinkNeverClosesALoop()
    {
        // The four balls form a square with sides of 0.7, so D lies next to A and closing the loop
        // would be within reach.
        var (a, b, c, d) = (Numbered("A", -0.35f, 0f), Numbered("B", 0.35f, 0f), Numbered("C", 0.35f, 0.7f), Numbered("D", -0.35f, 0.7f));
        // The last move returns to A, which is in the link but is not the ball before D, so it
        // neither joins again nor takes anything out.
        DrawThrough(a, b, c, d, a);
        Assert.Equal([a, b, c, d], Touch.linkedList.Cast<BallNumeric>());

        // C is the ball before D, so reaching it takes D out. Going on to B then takes C out in
        // the same way, and A and B are left.
        _game.MoveTo(At(c), 4);
        Assert.Equal([a, b, c], Touch.linkedList.Cast<BallNumeric>());
        Assert.False(d.IsSelected);
        _game.MoveTo(At(b), 4);
        _game.Release();
        Assert.Equal("link A B False", _heard[^1]);
    }

    [Fact]
    public void EachStepOfTheLinkSoundsTheToneOfItsLengthOnTheWayOutAndBack()
    {
        FmodHandler.GetInstance(true);
        List<float> tones = [];
        // Keeps only the link-step cues, so that other sounds do not get into the list.
        Audio.Played += cue => tones.AddRange(cue.Id == SoundBanks.LinkStep ? [cue.Value] : []);
        var balls = Enumerable.Range(0, 5).Select(i => Numbered($"R{i}", -1.4f + i * 0.7f, 0f)).ToArray();
        DrawThrough(balls);
        _game.MoveTo(At(balls[3]), 4);
        _game.MoveTo(At(balls[2]), 4);
        // The tone is the number of balls in the link: 1 to 5 on the way out, then 4 and 3 as the
        // last two balls are dropped.
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 4f, 3f], tones);
    }

    [Fact]
    public void OnlyTheNearestLinkableBallAlongTheWayIsConsideredAndABombIsPassedOver()
    {
        // Blue lies between the two reds. Moving straight to R meets blue first, and as its colour
        // does not fit, R is not tried in its place, although the finger ends on it.
        var start = Numbered("S", -1.2f, 0f);
        var blue = Numbered("B", -0.5f, 0f, EColor.BLUE);
        Numbered("R", 0.2f, 0f);
        DrawThrough(start);
        _game.MoveTo(At(Scene.FindAll<BallNumeric>().Single(ball => ball.name == "R")), 6);
        Assert.Equal([start], Touch.linkedList.Cast<BallNumeric>());
        Assert.True(blue.isDimmed);
        _game.Release();

        // The same layout with a bomb in the middle. A bomb is not linkable and so does not count
        // as the nearest ball, which lets N link to T across it.
        var bomb = Bomb(0.5f, -1f);
        var beyond = Numbered("T", 1.2f, -1f);
        var near = Numbered("N", -0.2f, -1f);
        DrawThrough(near, beyond);
        Assert.Equal([near, beyond], Touch.linkedList.Cast<BallNumeric>());
        Assert.False(bomb.IsSelected);
    }

    [Fact]
    public void BallsPushedDeepIntoEachOtherLinkByWhereTheFingerIsAndNotByHowOftenItMoves()
    {
        // Each middle lies inside the other ball, so that a ray from either one starts inside both.
        var (a, b, c) = (Numbered("A", -0.15f, 0f), Numbered("B", 0.15f, 0f), Numbered("C", 0.85f, 0f));
        _game.Frames();
        _game.Press(At(a));
        // A small move away from B while still on A must not bring B in, even though the two balls
        // overlap.
        _game.MoveTo(At(a) + new Vector2(-8f, 0f));
        Assert.Equal([a], Touch.linkedList.Cast<BallNumeric>());
        _game.MoveTo(At(b), 4);
        Assert.Equal([a, b], Touch.linkedList.Cast<BallNumeric>());
        // Small moves up and down on B must leave the link alone. If each move were judged afresh
        // without regard to where the finger is, B could be taken out and put back in turn.
        foreach (var wiggle in new[] { 6f, -6f, 6f })
        {
            _game.MoveTo(At(b) + new Vector2(0f, wiggle));
            Assert.Equal([a, b], Touch.linkedList.Cast<BallNumeric>());
        }
        // From here the stroke goes out to C and back to A one ball at a time, to show that
        // joining and backing off still work with the overlapping pair.
        _game.MoveTo(At(c), 4);
        Assert.Equal([a, b, c], Touch.linkedList.Cast<BallNumeric>());
        _game.MoveTo(At(b), 4);
        Assert.Equal([a, b], Touch.linkedList.Cast<BallNumeric>());
        _game.MoveTo(At(a), 4);
        Assert.Equal([a], Touch.linkedList.Cast<BallNumeric>());
        _game.MoveTo(At(b), 4);
        _game.Release();
        Assert.Equal("link A B False", _heard[^1]);
    }

    /// <summary>
    /// 1.3 squared is 1.69 and still joins, while 1.35 squared is 1.8225 and does not, so the limit
    /// on the squared gap lies between them. A dotted wall lets the gap of 1.35 through, and a
    /// solid one stops even 0.2.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0, true)]
    [InlineData(1.35f, 0, false)]
    [InlineData(1.35f, Wall.LAYER_DOTTED, true)]
    [InlineData(0.2f, Wall.LAYER_SOLID, false)]
    public void TheRimGapMayBeUpToTheSquareRootOfTheLimitAndWallsWidenOrBlockIt(float gap, int wallLayer, bool joins)
    {
        // The centres lie at -0.5 - Radius - gap / 2 and -0.5 + Radius + gap / 2. That is 2 *
        // Radius + gap apart, which makes the space between the rims exactly gap.
        var (first, second) = (Numbered("A", -0.5f - Radius - gap / 2, 0f), Numbered("B", 0.5f + Radius + gap / 2 - 1f, 0f));
        // Layer 0 stands for no wall. Otherwise the wall goes midway between the balls, at x =
        // -0.5.
        if (wallLayer != 0)
            AddWall(wallLayer, (first.transform.Position.X + second.transform.Position.X) / 2);
        DrawThrough(first, second);
        Assert.Equal(joins ? 2 : 1, Touch.linkedList.Count);
    }

    [Fact]
    public void ALinkStartedOnAColourlessBallTakesItsColourFromTheSecondBall()
    {
        var (grey, red, blue) = (Numbered("G", -0.35f, 0f, EColor.COLORLESS), Numbered("R", 0.35f, 0f), Numbered("B", 0.35f, 0.7f, EColor.BLUE));
        DrawThrough(grey, red);
        Assert.Equal(EColor.RED, Touch.firstColorType);
        Assert.True(blue.isDimmed);
        // Backing off the red ball takes its colour away again: the link is colourless as at the
        // start, blue may be chosen once more, and listeners are told with a second colour event.
        _game.MoveTo(At(grey), 4);
        Assert.Equal(EColor.COLORLESS, Touch.firstColorType);
        Assert.False(blue.isDimmed);
        Assert.Equal(["first COLORLESS", "colour RED", "colour COLORLESS"], _heard);
    }

    [Fact]
    public void ALinkStartedOnARainbowBallTakesItsColourFromTheNextBallAndGivesItUpOnTheWayBack()
    {
        var rainbow = BallTemplates.Rainbow.Instantiate();
        rainbow.transform.Position = new(-0.35f, 0f, 0f);
        rainbow.rigidbody2D!.Kind = BodyKind.Kinematic;
        rainbow.SetColorType(EColor.RAINBOW);
        var (red, blue) = (Numbered("R", 0.35f, 0f), Numbered("B", -0.35f, 0.7f, EColor.BLUE));
        var (redBelow, blueBeside) = (Numbered("R2", 0.35f, -0.7f), Numbered("B2", -1.05f, 0f, EColor.BLUE));
        DrawThrough(rainbow);
        Assert.False(blue.isDimmed);
        _game.MoveTo(At(red), 4);
        Assert.True(blue.isDimmed);
        // The blue ball touches the rainbow ball but comes after red, so it is refused: the link
        // took its colour from the first coloured ball.
        _game.MoveTo(At(blue), 4);
        Assert.Equal([rainbow, red], Touch.linkedList.Cast<Ball>());

        // With red taken out the colour is open again, so the next move can make the same link
        // blue.
        _game.MoveTo(At(rainbow), 4);
        Assert.False(blue.isDimmed);
        _game.MoveTo(At(blueBeside), 4);
        Assert.True(redBelow.isDimmed);
        // A rainbow ball fits any colour the link takes and is not dimmed along with the reds.
        Assert.False(rainbow.isDimmed);
        Assert.Equal([rainbow, blueBeside], Touch.linkedList.Cast<Ball>());
        // A start on a rainbow ball is announced as COLORLESS, and so is the return to it.
        Assert.Equal(["first COLORLESS", "colour RED", "colour COLORLESS", "colour BLUE"], _heard);
    }

    [Fact]
    public void ATappedBombIsHandedOverOnReleaseButSlidingOntoABallLetsItGoUnfired()
    {
        var bomb = Bomb(0f, 0f);
        var ball = Numbered("R", 0.7f, 0f);
        _game.Frames();
        _game.Tap(At(bomb));
        Assert.Equal(["tap Bomb True"], _heard);
        Assert.Equal(EColor.NONE, Touch.firstColorType);

        // Clears the mark by hand, so that the check after the next press shows that this press
        // has set it.
        bomb.SetIsSelected(false);
        _game.Press(At(bomb));
        Assert.True(bomb.IsSelected);
        // Sliding onto a ball lets go of the bomb and starts a link there, so the release can no
        // longer fire the bomb.
        _game.MoveTo(At(ball), 4);
        Assert.False(bomb.IsSelected);
        _game.MoveTo(At(ball) + new Vector2(2f, 0f), 1);
        _game.Release();
        // A link of a single ball is handed over as well, so whoever receives it has to decide
        // what one ball is worth. The only tap in the log is the first one.
        Assert.Equal(["tap Bomb True", "first RED", "link R False"], _heard);
    }

    // Each way of breaking off a touch leaves no link, no held bomb and no mark, and hands nothing to the level flow.
    public static TheoryData<string> Breaks => ["cancel", "pause", "resume", "disable", "breakable", "game over", "state"];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void ABrokenOffTouchCancelsItsLinkOrItsBombAndSubmitsNothing(string how)
    {
        var (a, b) = (Numbered("A", -0.35f, 0f), Numbered("B", 0.35f, 0f));
        var bomb = Bomb(0f, 1f);
        // Each way of breaking off is tried twice in the same scene, first on a link of two balls
        // and then on a held bomb.
        foreach (var touched in new Component[] { a, bomb })
        {
            DrawThrough(touched == a ? [a, b] : [bomb]);
            Assert.True(touched is Ball { IsSelected: true });
            BreakOff(how);
            Assert.True(touched is Ball { IsSelected: false });
            Assert.Empty(Touch.linkedList);
            Assert.Null(Touch.touchedObject);
            Assert.False(Touch.IsLinking);
            Assert.False(LineShows);
            // The finger was still down when the touch was broken off, and lifting it now must not
            // submit anything late.
            _game.Release();
            // Undoes each of the breaks, whichever was used, so that the bomb's turn starts from a
            // working handler. This has to follow the release, because an unpause breaks off a
            // touch by itself, as the "resume" case shows.
            EventManager.AddEvent(new EventGamePause(false));
            EventManager.AddEvent(new EventTouch_EnableTouch(true));
            EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));
        }
        Assert.All(new Ball[] { a, b }, ball => Assert.False(ball.IsSelected));
        // A "first" line may stay in the log, since the link had begun before it was broken off.
        // Only handing over a link or a bomb is ruled out.
        Assert.DoesNotContain(_heard, heard => heard.StartsWith("link", StringComparison.Ordinal) || heard.StartsWith("tap", StringComparison.Ordinal));
    }

    /// <summary>
    /// A name without a case here breaks nothing off, and the caller's check that the ball is no
    /// longer selected would then fail.
    /// </summary>
    void BreakOff(string how)
    {
        switch (how)
        {
            case "cancel": _game.Cancel(); break;
            case "pause": EventManager.AddEvent(new EventGamePause(true)); break;
            case "resume": EventManager.AddEvent(new EventGamePause(false)); break;
            case "disable": EventManager.AddEvent(new EventTouch_EnableTouch(false)); break;
            case "breakable": EventManager.AddEvent(new EventTouch_BreakableLink()); break;
            case "game over": EventManager.AddEvent(new EventGameOver(false)); break;
            case "state": EventManager.AddEvent(new EventGameState_Update(EGameState.ENDED)); break;
        }
        // The checks look at the handler after a whole frame has followed the break.
        _game.Frames();
    }

    [Fact]
    public void LeavingThePauseMenuDoesNotTurnOnATouchThatTheTurnTurnedOff()
    {
        var (a, b) = (Numbered("A", -0.35f, 0f), Numbered("B", 0.35f, 0f));
        // Touch is turned off by the event first, and the pause then comes and goes on top of it.
        // The two have to be kept apart, or the unpause would switch touch on in the middle of a
        // turn.
        EventManager.AddEvent(new EventTouch_EnableTouch(false));
        EventManager.AddEvent(new EventGamePause(true));
        EventManager.AddEvent(new EventGamePause(false));
        Assert.False(Touch.TouchEnabled);
        DrawThrough(a, b);
        _game.Release();
        Assert.Empty(_heard);

        EventManager.AddEvent(new EventTouch_EnableTouch(true));
        EventManager.AddEvent(new EventGamePause(true));
        // The other way round: touch is enabled but the game is paused, so the stroke must not
        // join any ball.
        DrawThrough(a, b);
        Assert.Empty(Touch.linkedList);
        // The finger is lifted while still paused, so that the stroke drawn after the unpause is a
        // new one.
        _game.Release();
        EventManager.AddEvent(new EventGamePause(false));
        DrawThrough(a, b);
        _game.Release();
        Assert.Equal(["first RED", "link A B False"], _heard);
    }

    [Fact]
    public void PausingTheAppSubmitsALinkButNeverFiresAHeldBomb()
    {
        var (a, b) = (Numbered("A", -0.35f, 0f), Numbered("B", 0.35f, 0f));
        var bomb = Bomb(0f, 1f);
        DrawThrough(a, b);
        // The app is paused with the finger still down. The link drawn so far is handed over
        // without waiting for a release.
        _game.Pause();
        _game.Resume();
        Assert.Equal("link A B False", _heard[^1]);
        _game.Release();

        // A held bomb is treated differently: its mark is cleared and no tap goes out, so leaving
        // the app cannot cost the player a bomb.
        DrawThrough(bomb);
        _game.Pause();
        _game.Resume();
        Assert.False(bomb.IsSelected);
        Assert.DoesNotContain(_heard, heard => heard.StartsWith("tap", StringComparison.Ordinal));
    }
}
