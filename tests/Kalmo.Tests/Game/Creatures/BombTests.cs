/*
 * Drives bombs through touch, idle preview and merging, and checks which balls and attachers they
 * mark and whether the marks go away again. Most tests place bombs and balls with the helpers at
 * the end, which spawn them and make their bodies kinematic, then step a few frames, touch or arm
 * a bomb, step again and read its lists and the flags on the balls. The preview and merge tests
 * touch little themselves: they send game-state events or put two bombs side by side, and let the
 * handlers act as time passes. xUnit builds a new instance for each case, so each starts with its
 * own scene, which Dispose ends.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The real bombs on a small board of real balls, held still where they are put.</summary>
public sealed class BombTests : IDisposable
{
    readonly Playtest _game = Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        new SceneObject("Board").With(new BallHandler()),
        new SceneObject("Attachers").With(new AttacherHandler()),
        new SceneObject("Idle").With(new IdleBombHandler()),
    ]);

    public void Dispose() => _game.Dispose();

    // Placed as the level places its attachers, so that the board knows of them.
    static Web Web(string name, Vector2 at) =>
        (Web)AttacherHandler.GetInstance().SpawnAttacher(new Template<AAttacher>(() => new SceneObject(name).Add(new Web())), 1, at.WithZ(), false);

    /// <summary>
    /// Positions are relative to a bomb at the origin. For the circle, (-0.5, -0.5) lies about 0.71
    /// away and is marked, while (0, 1.4) is not. The double still reaches 1.6 but not 2.2. The
    /// cross reaches far along the axes but is narrow: at x = -2 a ball 0.2 off the axis is marked
    /// and one 0.7 off is left out.
    /// </summary>
    [Theory]
    [InlineData("circle", "0.8,0 -0.5,-0.5", "1.3,0 0,1.4 2,2")]
    [InlineData("double", "1.3,0 0,-1.6", "2.2,0 1.8,1.8")]
    [InlineData("cross", "2,0 -2,0.2 0,3 0.2,-3.5", "1.2,1.2 -2,0.7")]
    public void AnArmedBombMarksWhatLiesInItsAreaAndLettingGoUnmarksIt(string kind, string inside, string outside)
    {
        var bomb = Bomb(kind, Vector2.Zero);
        var (marked, unmarked) = (Balls(inside), Balls(outside));
        _game.Frames(2);

        bomb.Touch();
        _game.Frames(2);
        Assert.True(bomb.isBombActivated);
        // Compared as sets, because the order in which the bomb finds its balls doesn't matter
        // here.
        Assert.Equal(new HashSet<Ball>(marked), new HashSet<Ball>(bomb.bombingList));
        Assert.All(marked, ball => Assert.True(ball.isInKillList && ball.isFlashing && DashesShown(ball)));
        Assert.All(unmarked, ball => Assert.False(ball.isInKillList || ball.isFlashing));

        // Sliding off onto a ball, or a touch that is cancelled, lets go of the bomb.
        bomb.UnTouch();
        _game.Frames(2);
        Assert.False(bomb.isBombActivated);
        Assert.Empty(bomb.bombingList);
        // Letting go must undo more than the kill mark: the flashing, the raised drawing order and
        // the dashes have to go as well, or a ball would still look targeted.
        Assert.All(marked, ball => Assert.False(ball.isInKillList || ball.isFlashing || ball.isMoveToFront || ball.isDashed));
    }

    /// <summary>
    /// The radius is read for circular effects alone, so the cross passes 0. Its two effects are
    /// checked for number, activity and sorting order, not for size.
    /// </summary>
    [Theory]
    [InlineData("circle", 1, 0.85f)]
    [InlineData("double", 1, 1.7f)]
    [InlineData("cross", 2, 0f)]
    public void AnArmedBombShimmersOverItsWholeAreaUntilItIsLetGo(string kind, int shimmers, float radius)
    {
        var bomb = Bomb(kind, Vector2.Zero);
        _game.Frames(2);
        // The effects start out inactive, so the search has to include inactive children; without
        // that the count below could not match.
        var effects = bomb.bombCollider.gameObject.GetAllInChildren<CParticle>(includeInactive: true);
        Assert.Equal(shimmers, effects.Count);
        Assert.All(effects, effect => Assert.False(effect.gameObject.IsActive));

        bomb.Touch();
        _game.Frames(2);
        Assert.All(effects, effect => Assert.True(effect.gameObject.IsActive && effect.isPlaying));
        Assert.All(effects, effect => Assert.Equal(CommonData.ORDER_ID_TUTORIAL + BombTemplates.EffectBaseOrder, effect.sortingOrder));
        // An outline's size is a diameter: radius 0.85 must give 1.7, and the double's 1.7 must
        // give 3.4.
        if (effects[0] is ParticleBombCircle circle)
            Assert.All(circle.m_outlines, outline => Assert.Equal(2f * radius, outline.Size.Most, 0.0001f));

        bomb.UnTouch();
        _game.Frames(1);
        Assert.All(effects, effect => Assert.False(effect.gameObject.IsActive));
    }

    [Fact]
    public void LeavingTheGameWhileHoldingABombLetsGoOfItWithoutFiring()
    {
        var bomb = Bomb("circle", Vector2.Zero);
        var ball = Balls("0.7,0")[0];
        _game.Frames(2);
        bomb.Touch();
        _game.Frames(2);
        // No UnTouch is sent and no frames are stepped by the test before the check, so the pause
        // itself has to disarm the bomb and clear the ball's mark. An unkilled bomb shows that it
        // did not go off.
        _game.Pause();
        Assert.Equal((false, false, false), (bomb.isBombActivated, bomb.isKilled, ball.isInKillList));
        _game.Resume();
    }

    [Fact]
    public void ABlastSkipsArmedBombsBirdCagesAndBallsAnotherBombHoldsButTakesAttachersWhereTheyLie()
    {
        var bomb = Bomb("circle", Vector2.Zero);
        var armed = Bomb("cross", new(0.8f, 0.8f));
        // At -2.2 this bomb mirrors the first one around the shared ball, which ends up 1.1 from
        // each of them.
        var other = Bomb("circle", new(-2.2f, 0));
        // Within reach of both circles.
        var shared = Balls("-1.1,0")[0];
        var cage = BirdCageAt(new(0, 0.7f));
        var web = Web("Web", new(-0.6f, -0.6f));
        armed.SetBombActivated(true);
        _game.Frames(2);
        // The other bomb must be touched first, since a ball belongs to the bomb that marked it
        // earlier. With the order turned round, the first bomb would find the ball unclaimed.
        other.Touch();
        _game.Frames(2);
        // Proves that the ball can be reached at a distance of 1.1. Without this, the empty list
        // below could just mean that the ball lay too far away.
        Assert.Contains(shared, other.bombingList);

        bomb.Touch();
        _game.Frames(2);
        Assert.True(bomb.isBombActivated);
        Assert.Empty(bomb.bombingList);
        // The web is listed though it is attached to nothing, so an attacher counts by its own
        // position and needs no ball under it.
        Assert.Equal([web], bomb.attacherList);
        Assert.True(web.isInKillList);
        Assert.False(cage.isInKillList || armed.isInKillList);
    }

    [Fact]
    public void AMascotBombNeverMarksAnotherMascotBomb()
    {
        var (first, second) = (Mascot(Vector2.Zero), Mascot(new(0.7f, 0)));
        // The ball is as far from the first bomb as the second bomb is, 0.7 on the opposite side.
        // As the ball gets marked, distance can't be the reason why the second bomb is spared.
        var ball = Balls("-0.7,0")[0];
        _game.Frames(2);
        first.SetBombActivated(true);
        _game.Frames(2);
        Assert.Equal([ball], first.bombingList);
        Assert.False(second.isInKillList);
    }

    // The mascot's look comes with the win; a circle bomb's body stands in.
    static BallBombNuk Mascot(Vector2 at)
    {
        var root = new SceneObject("BallBombNuk") { Tag = GameData.TAG_BALL, Layer = BallTemplates.BallLayer }
            .With(new PhysicsBody { Kind = BodyKind.Kinematic }, new CircleCollider(BallTemplates.Radius));
        // The look hands out its two renderers, which are then wired into the bomb component, so
        // the bomb works on the very objects that hang under this root.
        root.AddChild(BallTemplates.BombLook(BallArt.BombCircle, out var body, out var dashes));
        var bomb = root.Add(new BallBombNuk { m_spriteRenderer = body, m_spriteRendererDashes = dashes, m_prefabBombCollider = BombTemplates.CircleArea });
        // The root joins the scene once its component has its renderers and area prefab, and it is
        // moved into place before Spawn.
        Scene.Add(root);
        bomb.transform.Position2D = at;
        bomb.Spawn();
        return bomb;
    }

    [Fact]
    public void AnIdlePreviewShowsDashesWithoutAKillListAndATouchEndsItAndArms()
    {
        var bomb = Bomb("circle", Vector2.Zero);
        var ball = Balls("0.7,0")[0];
        _game.Frames(2);
        // Previews belong to running play, so the state has to be announced before the idle time
        // can lead to one.
        EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));

        _game.Seconds(IdleBombHandler._IDLE_FIXED_INTERVAL + 0.3);
        Assert.True(bomb.m_isPlayIdleBombCollider);
        // A preview looks like an armed bomb, with flashing and dashes, but the ball stays off the
        // kill list and the bomb stays unarmed.
        Assert.Equal((false, true, true, false), (ball.isInKillList, ball.isFlashing, DashesShown(ball), bomb.isBombActivated));

        // The finger lands on the bomb, which arms before the preview stops for the touch: the arming stays.
        bomb.Touch();
        _game.Press(_game.PointOf(bomb.gameObject));
        _game.Frames(2);
        Assert.False(bomb.m_isPlayIdleBombCollider);
        Assert.True(bomb.isBombActivated);
        // The ball was flashing for the preview already. Ending the preview must not wipe the
        // flashing that the arming now needs, and the kill mark has to be there too.
        Assert.Equal((true, true), (ball.isInKillList, ball.isFlashing));
        Assert.Null(Scene.Find<IdleBombHandler>()!.m_IdleCO);
        _game.Release();
    }

    [Fact]
    public void TheIdlePreviewEndsAfterItsTimeAndLeavesNoMark()
    {
        var bomb = Bomb("cross", Vector2.Zero);
        var ball = Balls("2,0")[0];
        _game.Frames(2);
        EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));
        // Waits for the idle interval and the preview's whole playing time, plus 0.3 seconds of
        // slack, so the preview should have come and gone.
        _game.Seconds(IdleBombHandler._IDLE_FIXED_INTERVAL + BallTouchableBomb.m_idleColliderPlaytime + 0.3);
        Assert.False(bomb.m_isPlayIdleBombCollider);
        Assert.Equal((false, false, false), (ball.isInKillList, ball.isFlashing, DashesShown(ball)));
        // Out of play, nothing is previewed.
        EventManager.AddEvent(new EventGameState_Update(EGameState.ENDED));
        // One second past the interval is more than the 0.3 seconds after which a preview is seen
        // running in the test above, so a preview would show by now if the ended state allowed it.
        _game.Seconds(IdleBombHandler._IDLE_FIXED_INTERVAL + 1);
        Assert.False(bomb.m_isPlayIdleBombCollider);
    }

    [Fact]
    public void ARainBombTakesEveryUncoveredBallAndTopAttacherButNotSelectedBallsOrRainBombs()
    {
        FmodHandler.GetInstance(true);
        // Collects the cue ids, so that the exact sound of arming can be checked: one cue and no
        // second one.
        List<string> sounds = [];
        Audio.Played += cue => sounds.Add(cue.Id);
        var rain = BombTemplates.Rain.Instantiate(new Vector3(0, 0, 0));
        rain.Spawn();
        var otherRain = BombTemplates.Rain.Instantiate(new Vector3(2, 2, 0));
        otherRain.Spawn();
        var circle = Bomb("circle", new(-2, 2));
        var balls = Balls("3,-3 -3,-3 1,1");
        // A selected ball is part of the player's link, so it has to stay out of the bomb's list
        // although nothing covers it.
        balls[2].SetIsSelected(true);
        var covered = Balls("0,-2")[0];
        var lower = Web("Web", new(0, -2));
        var top = Web("Frozen", new(0, -2));
        lower.AttachToTarget(covered, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        // Stacks the attachers: ball, then lower, then top, with the top one attached to the lower
        // one and not to the ball. Only the top may be taken, so neither the ball nor the lower
        // attacher shows up in the lists.
        top.AttachToTarget(lower, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        _game.Frames(2);

        rain.Touch();
        // No frame passes after the touch, so the rain bomb gathers its targets within the call,
        // unlike the area bombs, which are given two frames.
        Assert.True(rain.isBombActivated);
        Assert.Equal(["BOMB_COLOR_ACTIVATE"], sounds);
        // The circle bomb counts as an ordinary target here. The second rain bomb, the selected
        // ball and the covered ball are missing.
        Assert.Equal(new HashSet<Ball>([circle, balls[0], balls[1]]), new HashSet<Ball>(rain.bombingList));
        Assert.Equal([top], rain.attacherList);
        Assert.All(rain.bombingList, ball => Assert.True(ball.isInKillList && ball.isMoveToFront));

        rain.UnTouch();
        Assert.Empty(rain.bombingList);
        Assert.All(balls, ball => Assert.False(ball.isInKillList || ball.isFlashing || ball.isMoveToFront));
    }

    [Fact]
    public void TwoCircleBombsThatTouchMergeIntoACrossBombAtTheSecondOnesPlace()
    {
        var first = Bomb("circle", new(-1, 0));
        var second = Bomb("circle", new(-0.3f, 0));
        var merge = MergeHandler.GetInstance();
        _game.Frames(3);
        Assert.True(merge.HasAnyMergingProcess);
        // Both bombs read as selected while they merge, and the tests below use the same flag to
        // see that a bomb is not caught up in a merge.
        Assert.True(first.IsSelected && second.IsSelected);

        _game.WaitUntil(() => !merge.HasAnyMergingProcess, 5);
        _game.Frames(2);
        Assert.True(first.isKilled && second.isKilled);
        var cross = Assert.Single(Scene.FindAll<BallTouchableBombCross>());
        // The cross has to appear near the midpoint of the two starting places: (-1 + -0.3) / 2 =
        // -0.65. Either starting place is 0.35 away from it and would miss the 0.2 tolerance.
        Assert.True(Vector2.Distance(cross.transform.Position2D, new(-0.65f, 0)) < 0.2f);
    }

    [Theory]
    [InlineData("ball between")]
    [InlineData("armed")]
    [InlineData("cross and circle")]
    [InlineData("power-up")]
    public void BombsDoNotMerge(string why)
    {
        // The bombs stand 0.74 apart, a spacing at which two plain circles do start to merge in
        // the restart test below. What stops them is thus the named condition and not the
        // distance.
        var first = Bomb("circle", new(-0.37f, 0));
        var second = Bomb(why == "cross and circle" ? "cross" : "circle", new(0.37f, 0));
        if (why == "ball between")
        {
            (first.transform.Position2D, second.transform.Position2D) = (new(-0.7f, 0), new(0.0f, 0));
            // The ball sits halfway between bombs that are 0.7 apart, the same spacing as in the
            // successful merge, and slightly off their line.
            Balls("-0.35,0.1");
        }
        if (why == "armed")
            first.SetBombActivated(true);
        if (why == "power-up")
            EventManager.AddEvent(new EventPowerup_UpdateState(EventPowerup_UpdateState.EPowerupState.RUNNING, EPowerup.ERASER));
        // Five frames are more than the three after which the other tests already see a merge
        // under way.
        _game.Frames(5);
        Assert.False(MergeHandler.GetInstance().HasAnyMergingProcess);
        Assert.False(first.IsSelected || second.IsSelected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartOrTheNextLevelDropsTheMergeUnderWayAndStopsTheIdlePreview(bool nextLevel)
    {
        // Stands far from the pair that comes later, so that it can be previewed without being
        // drawn into their merge.
        var idle = Bomb("circle", new(3, 0));
        var (merge, previews) = (MergeHandler.GetInstance(), IdleBombHandler.GetInstance());
        EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));
        _game.Seconds(IdleBombHandler._IDLE_FIXED_INTERVAL + 0.3);
        // The pair is added after the preview has begun, which leaves the lone bomb as the one
        // being previewed.
        Bomb("circle", new(-0.37f, 0));
        Bomb("circle", new(0.37f, 0));
        _game.Frames(3);
        Assert.True(merge.HasAnyMergingProcess);
        Assert.True(previews.m_IdleCO != null && idle.m_isPlayIdleBombCollider);

        // As the level calls every in-game service.
        foreach (IInGameHandler handler in new IInGameHandler[] { merge, previews })
        {
            if (nextLevel)
                handler.OnProceedToNextLevel(new MapData(2, 10, new StarData(100)));
            else
                handler.OnRestartLevel();
        }
        // Read right after the calls with no frame between, so both handlers must clean up at once
        // and not at their next update.
        Assert.False(merge.HasAnyMergingProcess);
        Assert.False(previews.m_IdleCO != null || idle.m_isPlayIdleBombCollider);
    }

    [Fact]
    public void AMergeWhoseBombIsKilledIsDroppedAndTheOtherBombIsFreeAgain()
    {
        var first = Bomb("circle", new(-0.37f, 0));
        var second = Bomb("circle", new(0.37f, 0));
        var merge = MergeHandler.GetInstance();
        _game.Frames(3);
        Assert.True(merge.HasAnyMergingProcess);

        // Kills one partner from outside while the merge runs, as another blast could.
        BallHandler.GetInstance().KillBall(first, true, new SDestroyInfo(true, false, false, false));
        _game.Frames(2);
        Assert.False(merge.HasAnyMergingProcess);
        Assert.False(second.IsSelected || second.isMerging);
        Assert.True(second.IsTouchable);
        // The survivor's body and depth are checked too: with its rotation still locked or its
        // depth changed, it would be free by its flags and yet not behave like the other balls.
        Assert.Equal((false, 0f), (second.rigidbody2D!.LocksRotation, second.transform.Position.Z));
    }

    // The cage brings no look of its own yet: plain pieces are enough for a blast to see it.
    static BirdCage BirdCageAt(Vector2 at)
    {
        // Both renderers are created first because the same instances go onto the scene objects
        // and into the cage's fields.
        var (body, linked) = (new SpriteRenderer(), new SpriteRenderer());
        var root = new SceneObject("BirdCage") { Layer = BallTemplates.BallLayer }.With(body, new CircleCollider(BallTemplates.Radius))
            .WithChildren(new SceneObject("Linked").With(linked));
        var cage = root.Add(new BirdCage { m_spriteRenderer = body, m_spriteRendererLinked = linked });
        Scene.Add(root);
        cage.transform.Position2D = at;
        return cage;
    }

    /// <summary>
    /// Reads whether the object holding the dashes is active. The ball must have a dashes renderer,
    /// or this throws.
    /// </summary>
    static bool DashesShown(Ball ball) => ball.m_spriteRendererDashes!.gameObject.IsActive;

    /// <summary>
    /// Returns a bomb that is spawned and held in place. An unknown kind throws, so a misspelt test
    /// case fails here and does not run with the wrong bomb.
    /// </summary>
    BallTouchableBombMergeable Bomb(string kind, Vector2 at)
    {
        BallTouchableBombMergeable bomb = kind switch
        {
            "circle" => BombTemplates.Circle.Instantiate(new Vector3(at, 0)),
            "cross" => BombTemplates.Cross.Instantiate(new Vector3(at, 0)),
            "double" => BombTemplates.CircleDouble.Instantiate(new Vector3(at, 0)),
            _ => throw new ArgumentException(kind),
        };
        bomb.Spawn();
        Hold(bomb);
        return bomb;
    }

    /// <summary>
    /// Reads places separated by spaces, each as x,y: "0.8,0 -0.5,-0.5" gives balls at (0.8, 0) and
    /// (-0.5, -0.5). The list keeps that order, so tests can pick a ball by its index.
    /// </summary>
    List<Ball> Balls(string places)
    {
        List<Ball> balls = [];
        foreach (var place in places.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The invariant culture matters: under one that uses a decimal comma, "0.8" would be
            // misread or rejected.
            var xy = place.Split(',').Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var ball = BallTemplates.Numeric.Instantiate(new Vector3(xy[0], xy[1], 0));
            ball.Spawn();
            ball.SetColorType(EColor.RED);
            Hold(ball);
            balls.Add(ball);
        }
        return balls;
    }

    // The balls stay where they are put: no gravity, and a body that nothing pushes.
    static void Hold(Ball ball)
    {
        // A ball without a body has nothing to hold and is left as it is.
        if (ball.rigidbody2D != null)
            ball.rigidbody2D.Kind = BodyKind.Kinematic;
    }
}
