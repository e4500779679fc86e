/*
 * Exercises balls on an empty playtest scene: draw order, reuse after a kill, colour, flashing,
 * own gravity, shuffle moves, respawning, landing sounds, and their response to board events and
 * attachers. Most tests take a numbered ball from Spawned, change it directly or through an event,
 * step the game by frames or seconds where time matters, and then read the ball's state. xUnit
 * builds a new instance of the class for each case, so each one gets its own playtest and ends it
 * in Dispose.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class BallTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Spawn comes before the number and the colour. The colour goes in as the preset, which the
    /// pool test expects to see again after a kill and a second Spawn.
    /// </summary>
    static BallNumeric Spawned(EColor colour = EColor.RED, int number = 3, Vector2 at = default)
    {
        var ball = BallTemplates.Numeric.Instantiate(at.WithZ());
        ball.Spawn();
        ball.SetNumber(number);
        ball.SetPresetColorType(colour);
        return ball;
    }

    /// <summary>
    /// Reads the sprites directly under the ball's first child into a new array, so a result kept
    /// from before a change still holds the old orders and can be compared piece by piece.
    /// </summary>
    static int[] Orders(Ball ball) => [.. ball.transform.Children[0].Children.Select(child => child.gameObject.Require<SpriteRenderer>().SortingOrder)];

    [Fact]
    public void TheBallsAndTheLinkDrawUnderTheHudAndARaisedBallOverTheTutorialsDimmer()
    {
        Ball[] balls = [Spawned(), BallTemplates.Rainbow.Instantiate(), BombTemplates.Rain.Instantiate()];
        // The link line and the chevrons drawn above it share the board's band with the balls.
        // InRange includes both ends, hence the 1 taken off the upper bound.
        int[] board = [.. balls.SelectMany(Orders), LinkLineTemplates.SortingOrder, LinkLineTemplates.SortingOrder + LinkLineTemplates.ChevronOrderAbove];
        Assert.All(board, order => Assert.InRange(order, CommonData.ORDER_ID_NORMAL, Effects.BoardOrder - 1));
        foreach (var ball in balls)
        {
            ball.SetToFront(true);
            // The 1 added and the 1 taken off make this strictly above the tutorial's order and
            // strictly below the banner's.
            Assert.All(Orders(ball), order => Assert.InRange(order, CommonData.ORDER_ID_TUTORIAL + 1, BannerTemplates.SortingOrder - 1));
        }
    }

    [Fact]
    public void RaisingToTheFrontNeverStacks()
    {
        var ball = Spawned();
        var lowered = Orders(ball);
        // Raised twice, the pieces must gain the front amount once; an implementation that adds on
        // each call would give twice the amount here, and would sink below the start when lowered
        // twice.
        ball.SetToFront(true);
        ball.SetToFront(true);
        Assert.Equal(lowered.Select(order => order + GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT), Orders(ball));
        ball.SetToFront(false);
        ball.SetToFront(false);
        Assert.Equal(lowered, Orders(ball));
    }

    [Fact]
    public void AKilledBallComesBackFromThePoolAsNew()
    {
        var ball = Spawned(EColor.BLUE);
        var lowered = Orders(ball);
        // From here to the kill, each state that a reused ball could carry over is made dirty:
        // flash, dimming, front order, kill list, move, gravity, body kind and speed.
        ball.SetIsFlashing(true);
        _game.Frames(20);
        ball.SetIsDimmed(true);
        ball.SetToFront(true);
        ball.SetInKillList(true);
        // The move lasts a second and only three frames follow, so it is still under way when Kill
        // has to end it.
        ball.MoveToPosition(new(1f, 1f, 0f), 1f);
        ball.gravityDirection = Vector2.UnitY;
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.rigidbody2D.Velocity = new(3f, 0f);
        ball.PowerUpActivate(true);
        _game.Frames(3);

        ball.Kill(isKilledByBomb: false, playKilledSound: false, spawnParticle: false);
        Assert.True(ball.isKilled);
        Assert.False(ball.isShuffleMoving);
        // Switching the object off and on and spawning it again plays the trip through the pool;
        // the checks after it see what Kill and Spawn together have reset.
        ball.gameObject.SetActive(false);
        ball.gameObject.SetActive(true);
        ball.Spawn();

        Assert.False(ball.isKilled || ball.isInKillList || ball.isDimmed || ball.isDashed || ball.isFlashing || ball.isMoveToFront);
        Assert.Equal(lowered, Orders(ball));
        Assert.Equal(ThemeData.GetBlockColor(EColor.BLUE), ball.m_spriteRenderer.Color);
        Assert.Equal((Vector2.Zero, BodyKind.Dynamic, Vector2.Zero), (ball.gravityDirection, ball.rigidbody2D.Kind, ball.rigidbody2D.Velocity));
        Assert.Equal(Vector3.Zero, ball.transform.Children[0].LocalPosition);
    }

    [Fact]
    public void NoneKeepsTheTintAndTheBaseColourIsTheFirstSinceTheKill()
    {
        var ball = Spawned(EColor.GREEN);
        ball.SetColorType(EColor.NONE);
        // Dimming and undimming makes the ball work out its tint again, which must still come out
        // green although its type is now NONE.
        ball.SetIsDimmed(true);
        ball.SetIsDimmed(false);
        Assert.Equal((EColor.NONE, ThemeData.GetBlockColor(EColor.GREEN)), (ball.colorType, ball.m_spriteRenderer.Color));

        ball.SetColorType(EColor.RED);
        Assert.Equal(EColor.GREEN, ball.colorBeforeColorCrystal);
        // The kill forgets the base colour. Of the two colours set afterwards, orange comes first
        // and becomes the new base, and blue does not replace it.
        ball.Kill(false, false, false);
        ball.Spawn();
        ball.SetColorType(EColor.ORANGE);
        ball.SetColorType(EColor.BLUE);
        Assert.Equal(EColor.ORANGE, ball.colorBeforeColorCrystal);
    }

    [Fact]
    public void FlashingSwingsTheAlphaBetweenItsBoundsAndEndsOpaque()
    {
        var ball = Spawned();
        ball.SetIsFlashing(true);
        var (alphas, numberAlphas) = (new List<float>(), new List<float>());
        // The alpha is sampled after each of 240 frames, and the first 90 samples are left out of
        // the bounds below, so the fall from opaque does not count.
        for (var frame = 0; frame < 240; frame++)
        {
            _game.Frames(1);
            alphas.Add(ball.m_spriteRenderer.Color.A);
            numberAlphas.Add(ball.m_spriteNumber.Color.A);
        }
        // It starts from opaque and falls first; after that it swings within its bounds.
        Assert.InRange(alphas.Skip(90).Min(), 0.22f, 0.26f);
        Assert.InRange(alphas.Skip(90).Max(), 0.89f, 0.93f);
        // The digit must fade in step with the body, or it would stand out on a faint ball.
        Assert.Equal(alphas, numberAlphas, new ToleranceComparer());

        // No frame runs between this call and the check, so ending the flash has to restore full
        // alpha at once.
        ball.SetIsFlashing(false);
        Assert.Equal((1f, 1f), (ball.m_spriteRenderer.Color.A, ball.m_spriteNumber.Color.A));
    }

    [Fact]
    public void OwnGravityPullsAlongItsDirectionAndTheDisplacementIsSampled()
    {
        var ball = Spawned();
        // Gravity points left, so the ball must gain ground in x while y stays at zero to three
        // decimals; a general downward pull would show there.
        ball.gravityDirection = -Vector2.UnitX;
        _game.Seconds(0.5);
        Assert.True(ball.transform.Position2D.X < -0.5f);
        Assert.Equal(0f, ball.transform.Position2D.Y, 3);
        Assert.True(ball.velocity.X < 0f);

        // A kinematic body no longer falls. The ball's velocity comes from how far it moved
        // between samples, so it needs a few frames at rest to read zero.
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        _game.Frames(3);
        Assert.Equal(Vector2.Zero, ball.velocity);
        Assert.Equal(ball.transform.Position2D + new Vector2(BallTemplates.Radius, 0f), ball.edgePoints[0]);
        // Point 0 is the right end of the rim and point 2 the top, a quarter turn on. The top is
        // compared with a tolerance because its coordinates may carry rounding.
        Assert.Equal(ball.transform.Position2D + new Vector2(0f, BallTemplates.Radius), ball.edgePoints[2], new VectorComparer());
    }

    [Fact]
    public void AShuffleMoveLandsOnItsTargetInItsTime()
    {
        var ball = Spawned();
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        // Despite its name the constant is used as a duration: the wait below is that many seconds
        // plus 0.05 to spare.
        ball.MoveToPosition(new(1f, 2f, 0f), GameData.BALL_SHUFFLE_SPEED);
        Assert.True(ball.isShuffleMoving);
        _game.Seconds(GameData.BALL_SHUFFLE_SPEED + 0.05);
        Assert.False(ball.isShuffleMoving);
        Assert.Equal(new Vector2(1f, 2f), ball.transform.Position2D);
    }

    /// <summary>
    /// The edges themselves are outside: x 2.09 is in and 2.1 is out, y 3.34 is in and 3.35 is out.
    /// The box is not centred in height, since -2.9 is already out below.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2.09f, 3.34f, true)]
    [InlineData(2.1f, 0f, false)]
    [InlineData(-2.1f, 0f, false)]
    [InlineData(0f, -2.9f, false)]
    [InlineData(0f, 3.35f, false)]
    public void OnlyTheInsideOfTheBoardsBoxIsViewable(float x, float y, bool viewable) =>
        Assert.Equal(viewable, Spawned(at: new(x, y)).IsViewableOnCamera());

    [Fact]
    public void TheMoverDimsEveryOtherBallAndKeepsThemDimmedWhenTheShakeEnds()
    {
        var (moved, other) = (Spawned(), Spawned(at: new(1f, 0f)));
        // An event has taken effect by the time AddEvent returns, so no frame is needed. Arming
        // the mover dims nothing until a ball has been picked.
        EventManager.AddEvent(new EventBallShake(true, EPowerup.MOVER));
        Assert.False(moved.isDimmed || other.isDimmed);
        EventManager.AddEvent(new EventBall_MoverActivated(true, moved));
        // With other powerups the end of the shake clears the dimming, as the next test shows;
        // with the mover the other ball has to stay dim.
        EventManager.AddEvent(new EventBallShake(false, EPowerup.MOVER));
        Assert.Equal((false, true), (moved.isDimmed, other.isDimmed));
    }

    [Fact]
    public void ThePowerupsPickTheirTargets()
    {
        var ball = Spawned();
        // The flag says whether a numeric ball is a target. Only a ball that is none gets dimmed,
        // which here is the case for HINT alone.
        foreach (var (powerup, target) in new[] { (EPowerup.ERASER, true), (EPowerup.SHUFFLE, true), (EPowerup.HINT, false), (EPowerup.COLORBURST, true) })
        {
            EventManager.AddEvent(new EventBallShake(true, powerup));
            Assert.Equal(!target, ball.isDimmed);
            EventManager.AddEvent(new EventBallShake(false, powerup));
            Assert.False(ball.isDimmed);
        }
    }

    /// <summary>
    /// From 1.5 the ball falls long enough to be put back on reaching the edge; from 0.33 it
    /// touches so soon after spawning that it is left where it is.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.33f, false)]
    public void ABallThatFallsOutIsPutBackAtItsSpawnPointButNotInItsFirstMomentsAndIsCountedAsEscapedEitherWay(float height, bool putBack)
    {
        var spawnPoint = Scene.Create("SpawnPoint").Add(new SpawnPoint());
        spawnPoint.transform.Position2D = new(1.5f, 3f);
        var balls = BallHandler.GetInstance(createNewIfNotFound: true);
        balls.spawnPointDict[7] = spawnPoint;
        var edge = Scene.Create("Edge").Add(new BoxCollider(4f, 0.2f));
        edge.gameObject.Tag = GameData.TAG_RESPAWN_COLLIDER;
        var ball = BallTemplates.Numeric.Instantiate(new Vector3(0f, height, 0f));
        // The ball is built by hand because the ID has to be in place before Spawn, and Spawned
        // offers no way to do that. It must equal the dictionary key above.
        ball.spawnPointID = 7;
        ball.Spawn();
        ball.gravityDirection = -Vector2.UnitY;
        Assert.Equal(0, balls.escapedBallCount);
        _game.Seconds(0.6);
        // The spawn point lies at x 1.5 and the ball falls along x 0, so an x above 1 can only
        // come from being put back.
        Assert.Equal(putBack, ball.transform.Position2D.X > 1f);
        // A range, as the ball may meet the edge more than once within the 0.6 seconds.
        Assert.InRange(balls.escapedBallCount, 1, 3);
    }

    [Theory]
    [InlineData(GameData.TAG_LINE_WALL, 2f, 1)]
    [InlineData(GameData.TAG_LINE_WALL, 0.43f, 0)]
    [InlineData("Untagged", 2f, 0)]
    public void ABallLandsAudiblyOnAWallOnlyOnceItsFirstMomentsArePast(string tag, float height, int landings)
    {
        var heard = new List<Cue>();
        FmodHandler.GetInstance(true);
        Audio.Played += heard.Add;
        try
        {
            // The wall is 40 wide because the ball slides along it at 3 a second and must not run
            // off its end.
            Scene.Create("Wall").Add(new BoxCollider(40f, 0.2f)).gameObject.Tag = tag;
            // Contacts are reported after the solver has stopped the fall, so only the sideways speed is left to hear.
            var ball = Spawned(at: new(0f, height));
            (ball.gravityDirection, ball.rigidbody2D!.Velocity) = (-Vector2.UnitY, new(3f, 0f));
            _game.Seconds(1);
            Assert.Equal(landings, heard.Count(cue => cue.Id == nameof(ESound.BALL_LANDING)));
        }
        finally
        {
            // The event outlives the test, so a handler left on it would go on filling this list.
            // Removal works because both delegates have the same target and method.
            Audio.Played -= heard.Add;
        }
    }

    [Fact]
    public void AFreezingAttacherKeepsTheBallAsItIsUnlessForced()
    {
        var (free, covered) = (Spawned(), Spawned(at: new(1f, 0f)));
        // The attached Ice reports that it can freeze its target, so the plain Freeze leaves this
        // ball's body unlocked, and only the forced one locks it.
        new SceneObject("Ice").Add(new Ice()).AttachToTarget(covered, AttachTarget.ESnapOption.NONE);
        free.Freeze(true, false);
        covered.Freeze(true, false);
        Assert.Equal((BodyLocks.All, BodyLocks.None), (free.rigidbody2D!.Locks, covered.rigidbody2D!.Locks));
        covered.Freeze(true, true);
        Assert.Equal(BodyLocks.All, covered.rigidbody2D.Locks);
    }

    [Fact]
    public void BoardEventsSwitchTheBodiesExceptThoseOfAStaticSpawnPoint()
    {
        var spawnPoint = SpawnTemplates.Point.Instantiate();
        spawnPoint.gravityObject!.SetGravityAngle(180f, false, true);
        BallHandler.GetInstance(createNewIfNotFound: true).spawnPointDict[3] = spawnPoint;
        var (free, pinned) = (Spawned(), Spawned(at: new(1f, 0f)));
        // The ID leads through the dictionary to the spawn point set up above, and that alone
        // keeps this body dynamic when the event makes the other one kinematic.
        pinned.spawnPointID = 3;
        EventManager.AddEvent(new EventBall_EnableKinematic(true));
        Assert.Equal((BodyKind.Kinematic, BodyKind.Dynamic), (free.rigidbody2D!.Kind, pinned.rigidbody2D!.Kind));

        EventManager.AddEvent(new EventBall_EnableKinematic(false));
        free.gravityDirection = -Vector2.UnitY;
        free.Freeze(true, false);
        EventManager.AddEvent(new EventBall_WaitFinishSpawnBall());
        Assert.Equal((BodyKind.Dynamic, BodyLocks.None), (free.rigidbody2D.Kind, free.rigidbody2D.Locks));
        // No frame has run since the event, so this speed was set by the ball's handler along its
        // gravity direction and is not the result of falling.
        Assert.Equal(-10f, free.rigidbody2D.Velocity.Y, 3);
    }

    [Fact]
    public void AnAttacherThatCannotTakeTheBallIsDroppedWithAnError()
    {
        // The text has to match the logged one exactly, spelling included; Spider is the name of
        // the attacher's object.
        const string error = "This object cannot be targetted by the Attacher :: Spider, desired type is wrong.";
        _game.ExpectError(error);
        var ball = Spawned();
        ball.SetAttacher(new SceneObject("Spider").Add(new Picky()));
        // SetAttacher alone is not what is checked: the validation asks the attacher whether it
        // accepts the ball, and on a refusal logs the error and clears the field.
        ball.OnValidate();
        Assert.Null(ball.attacher);
        Assert.Contains(error, _game.Errors);
    }

    sealed class Picky : AAttacher
    {
        public override bool IsTargetValid(AttachTarget target) => false;

        protected override void InitIgnoreSet() { }
    }

    sealed class Ice : AAttacher
    {
        public override bool canFreezeTarget => true;

        protected override void InitIgnoreSet() { }
    }

    /// <summary>
    /// Equality within a tolerance has no matching hash, since close values may hash apart; one
    /// constant hash keeps the contract that equal values share a hash.
    /// </summary>
    sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public int GetHashCode(float value) => 0;
    }

    /// <summary>
    /// Compares by distance, so a small error in either coordinate passes; the hash is constant for
    /// the same reason as above.
    /// </summary>
    sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
