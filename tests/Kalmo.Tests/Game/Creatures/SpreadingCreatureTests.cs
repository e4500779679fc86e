/*
 * Plays links and ends of turn against layered covers, spiders and zombies, and checks what they
 * hit, claim, count and leave behind for the pool. Covers stack by attaching one to another, so a
 * spider usually sits on a web and the web on a ball. At an end of turn the target handler hands
 * creatures their targets, which stay claimed on the board's shared list until the creature uses
 * or drops them. A link is a fixed run of events: the link drawn, a frame, the touch lifted, the
 * verdict, then frames for its effects. Two listeners collect mission types and totals.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// The frozen layer, the web, the spider and the zombie on a small board of real balls held still where they are put,
/// with the board's services for link kills and infector targets; each end of turn is the target handler's pass.
/// </summary>
public sealed class SpreadingCreatureTests : IDisposable
{
    static readonly SDestroyInfo Link = new(false, true, true, true);

    readonly Playtest _game = Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        new SceneObject("Particles").With(new ParticleHandler()),
        new SceneObject("Board").With(new BallHandler()),
        new SceneObject("Attachers").With(new AttacherHandler()),
        new SceneObject("Link kills").With(new LinkKillableHandler()),
        new SceneObject("Infectors").With(new FindNearbyTargetHandler()),
    ]);

    readonly List<Type?> _collected = [];
    readonly List<(EMissionType Type, int Amount)> _totals = [];

    /// <summary>
    /// Named methods rather than lambdas, so that Dispose can remove the same listeners.
    /// </summary>
    public SpreadingCreatureTests()
    {
        EventManager.AddListener<EventMissionCollectSingle>(OnCollected);
        EventManager.AddListener<EventMissionAddTotal>(OnTotal);
    }

    public void Dispose()
    {
        EventManager.RemoveListener<EventMissionCollectSingle>(OnCollected);
        EventManager.RemoveListener<EventMissionAddTotal>(OnTotal);
        _game.Dispose();
    }

    void OnCollected(EventMissionCollectSingle evt) => _collected.Add(evt.matchedObjectData.type);

    void OnTotal(EventMissionAddTotal evt) => _totals.Add((evt.missionType, evt.addAmount));

    static BallHandler Balls => BallHandler.GetInstance();

    static AttacherHandler Attachers => AttacherHandler.GetInstance();

    /// <summary>
    /// Red unless told otherwise, which suits Draw, whose event names red as the colour of the
    /// link.
    /// </summary>
    static Ball Ball(float x, float y = 0f, EColor colour = EColor.RED)
    {
        var ball = Balls.SpawnNumeric(0, 0, BallTemplates.Numeric, 5, colour, new(x, y, 0f), false);
        Hold(ball);
        return ball;
    }

    static BallZombie Zombie(float x, float y = 0f)
    {
        var zombie = (BallZombie)Balls.SpawnBall(0, 0, AttacherTemplates.Zombie, new(x, y, 0f), false);
        Hold(zombie);
        return zombie;
    }

    static void Hold(Ball ball)
    {
        if (ball.rigidbody2D != null)
            ball.rigidbody2D.Kind = BodyKind.Kinematic;
    }

    /// <summary>
    /// The target may itself be a cover, and that is how stacks are built. For ice and webs, life
    /// is the number of layers.
    /// </summary>
    static T Lay<T>(ITemplate<T> template, AttachTarget on, int life = 1) where T : AAttacher
    {
        var attacher = (T)Attachers.SpawnAttacher(template, life, on.transform.Position, false);
        attacher.AttachToTarget(on, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        return attacher;
    }

    /// <summary>
    /// The web is what the spider sits on, so this web's own target tells which ball the spider is
    /// at.
    /// </summary>
    static AAttacher WebOf(Spider spider) => (AAttacher)spider.target!;

    /// <summary>
    /// The inner call runs first, so the web with its single layer is on the ball before the spider
    /// comes.
    /// </summary>
    static Spider SpiderOn(Ball ball, int life = 3) => Lay(AttacherTemplates.Spider, Lay(AttacherTemplates.Web, ball), life);

    // One end of turn: the target handler's pass, then time for what it started.
    void EndTurn(double seconds = 1)
    {
        // One second lets a jump or an infection end. Tests that need the middle of one pass less
        // time or call the handler directly.
        FindNearbyTargetHandler.GetInstance().EndTurnUpdate();
        _game.Seconds(seconds);
    }

    [Fact]
    public void IceLosesALayerToEachHitAndStillsEverythingBeneathItUntilItGoes()
    {
        var ball = Ball(0f);
        var ice = Lay(AttacherTemplates.FrozenLayer, ball, 3);
        // The picture follows the life, at index life minus one: three layers show Frozen[2].
        var shown = new List<Sprite?> { ice.spriteRenderer!.Sprite };
        Assert.False(((ILinkable)ball).IsLinkable);
        for (var hit = 1; hit <= 2; hit++)
        {
            // The ice takes the hit, so the ball survives and the kill reports false.
            Assert.False(Balls.KillBall(ball, false, Link));
            shown.Add(ice.spriteRenderer.Sprite);
        }
        Assert.Equal([AttacherArt.Frozen[2], AttacherArt.Frozen[1], AttacherArt.Frozen[0]], shown);
        // Even the hit that breaks the last layer does not reach the ball, and the ice is counted
        // once, not once a layer.
        Assert.False(Balls.KillBall(ball, false, Link));
        Assert.Equal([typeof(Frozen)], _collected);
        Assert.Null(ball.attacher);
        Assert.True(((ILinkable)ball).IsLinkable);

        // A zombie under a web under ice waits; once the ice has gone, both may act again.
        var zombie = Zombie(3f);
        var web = Lay(AttacherTemplates.Web, zombie);
        var cover = Lay(AttacherTemplates.FrozenLayer, web, 1);
        // The ice stills the whole stack below it, not just the web it lies on.
        Assert.Equal((false, false), (web.canSpecialUpdate, zombie.canSpecialUpdate));
        Attachers.KillAttacher(cover, false, Link);
        Assert.Equal((true, true), (web.canSpecialUpdate, zombie.canSpecialUpdate));
    }

    // A web is hit by its ball's link, ice by any kill of its ball.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACoverJoltsAtEachLayerItLosesButItsLastAndRestsWholeAgainAfterThePool(bool web)
    {
        // The second round repeats the checks on a cover that may have been used before, 2 units
        // along from the first ball, which is still there.
        for (var round = 0; round < 2; round++)
        {
            var ball = Ball(round * 2f);
            ALayerAttacher cover = web ? Lay(AttacherTemplates.Web, ball, 2) : Lay(AttacherTemplates.FrozenLayer, ball, 2);
            var (animator, body) = (cover.m_layerAnimator!, cover.spriteRenderer!.transform);
            _game.Seconds(0.2);
            Balls.KillBall(ball, false, Link);
            Assert.Equal(1, cover.life);
            Assert.True(animator.IsIn(ALayerAttacher.AnimState_LayerHit));
            _game.Seconds(0.06);
            // Early in the jolt the cover is squashed: at least 8 per cent lower and wider than
            // its usual size.
            Assert.True(body.LocalScale.Y < 0.92f && body.LocalScale.X > 1.08f);
            _game.Seconds(0.3);
            Assert.False(animator.IsIn(ALayerAttacher.AnimState_LayerHit));
            // The two sides must agree again once the clip has ended; the range below leaves a
            // little room above full size.
            Assert.Equal(body.LocalScale.X, body.LocalScale.Y, 2);
            Assert.InRange(body.LocalScale.Y, 0.99f, 1.04f);
            // One layer is left, so this hit finishes the cover and frees it for the next round.
            Attachers.KillAttacher(cover, false, Link);
            _game.Frames(2);
        }
    }

    [Fact]
    public void AWebFadesInLetsItsBallBeLinkedAndLetsGoOfItWhenItDiesUnderIce()
    {
        var ball = Ball(0f);
        var web = Lay(AttacherTemplates.Web, ball);
        // A new web starts nearly invisible with its collider off, and takes about a second to
        // fade in.
        Assert.False(web.collider2D!.enabled);
        Assert.True(web.spriteRenderer!.Alpha < 0.1f);
        _game.Seconds(1.1);
        Assert.Equal(1f, web.spriteRenderer.Alpha, 3);
        Assert.True(((ILinkable)ball).IsLinkable);
        // Being linkable does not mean being free: the web pins the body of the ball while it
        // holds it.
        Assert.Equal(BodyLocks.All, ball.rigidbody2D!.Locks);

        Lay(AttacherTemplates.FrozenLayer, web);
        // The web dies from the middle of a stack, with the ice still on top, and must still
        // unlock the ball.
        Assert.True(Attachers.KillAttacher(web, true, Link));
        Assert.Equal(BodyLocks.None, ball.rigidbody2D.Locks);
        Assert.True(web.collider2D.enabled);
    }

    [Theory]
    [InlineData(0.94f, true)]
    [InlineData(0.96f, false)]
    public void ALinkMarksAndThenHitsTheCreaturesWithinReach(float gap, bool reached)
    {
        // For a gap of 0.94 the ice is put about 0.918 aside, for 0.96 about 0.939; its depth of
        // 0.2 makes up the rest. In the plane alone, 0.939 would still be within the reach that
        // the zombie shows at 0.94.
        var (first, second) = (Ball(0f), Ball(0f, -0.7f));
        // The ice lies 0.2 nearer than its ball, and the reach is measured in depth too.
        var ice = Lay(AttacherTemplates.FrozenLayer, Ball(MathF.Sqrt(gap * gap - 0.04f)), 2);
        var zombie = Zombie(-gap);
        // Within reach in both cases, so it is the web that keeps it from being marked and hit.
        var hidden = Zombie(0f, 0.94f);
        Lay(AttacherTemplates.Web, hidden);
        Draw(first, second);
        // The marks are there while the link is being drawn, before any verdict.
        Assert.Equal((reached, reached, false), (ice.hasNearbyValidLinkedBall, zombie.hasNearbyValidLinkedBall, hidden.hasNearbyValidLinkedBall));
        Assert.Equal(reached, ice.isDashed);

        EventManager.AddEvent(new EventTouch_Up());
        EventManager.AddEvent(new EventGame_MatchLinkableResult(true));
        _game.Frames(2);
        Assert.Equal(reached ? 1 : 2, ice.life);
        Assert.Equal(reached, zombie.isKilled);
        Assert.False(hidden.isKilled);
        // A lost layer of ice counts for nothing here; the zombie dies of one hit and is counted.
        Assert.Equal(reached ? [typeof(BallZombie)] : [], _collected);
    }

    [Fact]
    public void ARefusedLinkHitsNothingAndAShrunkLinkSparesWhatItNoLongerReaches()
    {
        // The zombie is 0.9 from the third ball but about 1.14 from the second, so it is in reach
        // through the third alone.
        var (first, second, third) = (Ball(0f), Ball(0f, -0.7f), Ball(0f, -1.4f));
        var zombie = Zombie(0.9f, -1.4f);
        var link = Draw(first, second, third);
        Assert.True(zombie.hasNearbyValidLinkedBall);
        EventManager.AddEvent(new EventTouch_Up());
        EventManager.AddEvent(new EventGame_MatchLinkableResult(false));
        _game.Frames(2);
        // The zombie was marked, yet the refusal leaves it alive; the mark by itself does no harm.
        Assert.False(zombie.isKilled);

        link = Draw(first, second, third);
        // Shortens the list that went out with the event. The frame after it lets the reach be
        // worked out again before the touch is lifted.
        link.RemoveAt(2);
        _game.Frames(1);
        EventManager.AddEvent(new EventTouch_Up());
        EventManager.AddEvent(new EventGame_MatchLinkableResult(true));
        _game.Frames(2);
        Assert.False(zombie.isKilled);
    }

    /// <summary>
    /// Returns the list it put in the event, so that a test can change the link while it is being
    /// drawn.
    /// </summary>
    List<ILinkable> Draw(params Ball[] balls)
    {
        var link = balls.Cast<ILinkable>().ToList();
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, link));
        _game.Frames(1);
        return link;
    }

    // Stands in for a creature: it records what it is handed.
    sealed class Picker(params AttachTarget[] candidates) : IInfector
    {
        /// <summary>
        /// A list of its own, filled from the arguments, so what the handler strikes out shows
        /// here.
        /// </summary>
        public List<AttachTarget> nearbyTargetList { get; set; } = [.. candidates];
        public bool canSetNearbyTargetList => false;
        /// <summary>
        /// Keeps nulls as well, which tells a picker that was handed nothing from one that was
        /// never called.
        /// </summary>
        public List<AttachTarget?> handed = [];

        public void SetNearbyBallList() { }

        public void AimTarget() { }

        public void SetTarget(AttachTarget? target) => handed.Add(target);
    }

    [Fact]
    public void TheFewestCandidatesDrawFirstAndNoTwoCreaturesShareATarget()
    {
        var (x, y, z) = (Ball(0f), Ball(1f), Ball(2f));
        var handler = FindNearbyTargetHandler.GetInstance();
        // If this one drew first it could take x and leave b with nothing. The handler serves b
        // first, and y is left for this one.
        var a = new Picker(x, y);
        var b = new Picker(x);
        var c = new Picker(x);
        var idle = new Picker();
        foreach (var picker in (Picker[])[a, b, c, idle])
            handler.AddListener(picker);
        handler.EndTurnUpdate();
        // With one candidate each, b and c tie; b was added first and gets x.
        Assert.Equal((x, y), (b.handed.Single(), a.handed.Single()));
        Assert.Equal([null], c.handed);
        // Without candidates a picker is not called at all, whereas c, whose candidate was taken,
        // is handed null.
        Assert.Empty(idle.handed);
        Assert.True(Balls.IsTargeted(x) && Balls.IsTargeted(y));

        // Claimed draws leave the list until a free one comes up.
        var d = new Picker(x, y, z);
        // The claims on x and y stay although their pickers go, so z is the one free ball for d.
        handler.RemoveListener(a);
        handler.RemoveListener(b);
        handler.RemoveListener(c);
        handler.AddListener(d);
        handler.EndTurnUpdate();
        Assert.Equal([z], d.handed);
        Assert.Equal([z], d.nearbyTargetList);
    }

    [Fact]
    public void ASpiderWebsANeighbourEverySecondTurnAgainAndAfterReuseFromThePool()
    {
        var home = Ball(0f);
        var spider = SpiderOn(home);
        var first = Ball(0.66f);
        _game.Frames(2);

        // The first end of turn marks the spider as spawned and picks a target, leaving the count
        // at 2. The second brings it to 1 and the third makes it jump.
        EndTurn();
        Assert.Equal((true, 2), (spider.isDoneSpawn, spider.m_currentMove));
        Assert.Same(first, spider.m_nextTarget);
        EndTurn();
        Assert.Equal(1, spider.m_currentMove);
        // Short enough to find the spider still on its way, with its update open.
        EndTurn(0.1);
        Assert.False(spider.completeUniqueUpdate);
        _game.WaitUntil(() => spider.completeUniqueUpdate, 3);
        Assert.IsType<Web>(spider.target);
        Assert.Same(first, WebOf(spider).target);
        Assert.Equal(((float, float))(0.66f, 0f), (spider.transform.Position.X, spider.transform.Position.Y));
        // Landing on a bare ball spins a new web, which adds one to the level's total.
        Assert.Equal([(EMissionType.WEB, 1)], _totals);
        // The claim is given up once the spider has landed.
        Assert.False(Balls.IsTargeted(first));

        // Back home to the web it spun first, which gains a layer.
        EndTurn();
        // Two ends of turn are enough this time, since the spider no longer has to get through its
        // spawning turn.
        EndTurn();
        _game.WaitUntil(() => spider.completeUniqueUpdate, 3);
        Assert.Same(home, WebOf(spider).target);
        // The web at home had one layer, so landing there makes it two instead of spinning
        // another.
        Assert.Equal(2, WebOf(spider).life);

        // Killed by a bomb and placed again from the pool, it jumps as before.
        Attachers.KillAttacher(spider, true, Link);
        // Well away from the first balls, so the neighbour placed next, 0.66 along, is the natural
        // target.
        var again = SpiderOn(Ball(-1.8f, 1.5f));
        Assert.Same(spider, again);
        var next = Ball(-1.14f, 1.5f);
        EndTurn();
        EndTurn();
        EndTurn();
        _game.WaitUntil(() => again.completeUniqueUpdate, 3);
        Assert.Same(next, WebOf(again).target);
    }

    [Fact]
    public void ASpiderWhoseTargetDiesMidShotGoesBackToItsWebAndEndsItsTurn()
    {
        var home = Ball(0f);
        var spider = SpiderOn(home);
        var target = Ball(0.66f);
        EndTurn();
        EndTurn();
        // The third pass is called directly, without the second of waiting, so the shot can be
        // interrupted.
        FindNearbyTargetHandler.GetInstance().EndTurnUpdate();
        _game.Frames(2);
        Assert.True(spider.isMovingToTarget);
        // Killed, and handed out again by the pool in the same frame.
        Balls.KillBall(target, true, Link);
        // The reference is the same and the ball is alive again, so the spider cannot rely on
        // either to learn that its target died.
        var reborn = Ball(0.66f);
        Assert.Same(target, reborn);
        _game.WaitUntil(() => spider.completeUniqueUpdate, 3);
        Assert.Same(home, WebOf(spider).target);
        Assert.Null(spider.m_nextTarget);
        // The reborn ball must not inherit the claim made on its earlier life.
        Assert.False(Balls.IsTargeted(reborn));
        // A failed shot still restarts the count at 2.
        Assert.Equal(2, spider.m_currentMove);
    }

    [Fact]
    public void ASpiderWhoseTargetDiesInMidAirLandsOnAnotherNeighbour()
    {
        // Ice under its web keeps it from taking its own ball again.
        var home = Ball(0f);
        // Built from the inside out: ice on the ball, web on the ice, spider on the web. Its first
        // web therefore has the ice as its target, not the ball.
        var spider = Lay(AttacherTemplates.Spider, Lay(AttacherTemplates.Web, Lay(AttacherTemplates.FrozenLayer, home)), 3);
        var (right, above) = (Ball(0.66f), Ball(0f, 0.66f));
        EndTurn();
        EndTurn();
        FindNearbyTargetHandler.GetInstance().EndTurnUpdate();
        // Waits until the spider has left its place, which tells a jump in the air from the shot
        // before it.
        _game.WaitUntil(() => spider.transform.Position2D != home.transform.Position2D, 1);
        // Either neighbour may have been drawn, so the test reads which one and expects the
        // landing on the other.
        var lost = (Ball)spider.m_nextTarget!;
        Balls.KillBall(lost, true, Link);
        _game.WaitUntil(() => spider.completeUniqueUpdate, 3);
        Assert.Same(lost == right ? above : right, WebOf(spider).target);
        // Nothing may stay claimed, neither the dead target nor the one taken in its stead.
        Assert.Equal(0, Balls.globalTargetCount);
    }

    [Fact]
    public void ASpiderLetsGoOfEveryClaimItDoesNotUse()
    {
        SpiderOn(Ball(0f));
        var spider = Scene.Find<Spider>()!;
        var first = Ball(0.66f);
        EndTurn();
        Assert.Same(first, spider.m_nextTarget);
        var other = Ball(-0.66f);
        // The handler claims a target before it hands it over. The test does the same by hand, so
        // there is a claim to give back.
        Balls.AddToGlobalTargetList(other);
        spider.SetTarget(other);
        // A spider with a good target keeps it and releases the newcomer.
        Assert.Same(first, spider.m_nextTarget);
        Assert.False(Balls.IsTargeted(other));

        Balls.KillBall(first, true, Link);
        // The death is noticed within a frame, without waiting for the next end of turn.
        _game.Frames(1);
        Assert.Null(spider.m_nextTarget);
        Assert.False(Balls.IsTargeted(first));

        // Nor does one blown away while it aims keep its claim.
        EndTurn();
        var aimed = spider.m_nextTarget;
        Assert.NotNull(aimed);
        Assert.True(Balls.IsTargeted(aimed));
        Attachers.KillAttacher(spider, true, new(true, false, false, false));
        Assert.False(Balls.IsTargeted(aimed));
    }

    [Fact]
    public void ASpiderGivesUpATargetInABombsReachForTheBallItIsHanded()
    {
        var spider = SpiderOn(Ball(0f));
        var first = Ball(0.66f);
        EndTurn();
        Assert.Same(first, spider.m_nextTarget);
        // Marks the target as about to be killed while it is still alive. Unlike in the test
        // above, the spider now swaps and the claims change places.
        first.SetInKillList(true);
        var other = Ball(-0.66f);
        Balls.AddToGlobalTargetList(other);
        spider.SetTarget(other);
        Assert.Same(other, spider.m_nextTarget);
        Assert.False(Balls.IsTargeted(first));
        Assert.True(Balls.IsTargeted(other));
    }

    [Fact]
    public void ASpiderThatABirdAimsAtHoldsItsShotAndOneUnderIceDoesNotCount()
    {
        var home = Ball(0f);
        var spider = SpiderOn(home);
        var target = Ball(0.66f);
        var iced = SpiderOn(Ball(-3f));
        // This ball is a neighbour the iced spider could take, so its empty list below is due to
        // the ice.
        Ball(-2.34f);
        var ice = Lay(AttacherTemplates.FrozenLayer, iced);
        // The claim stands for another creature aiming at the spider, which must then stay where
        // it is.
        Balls.AddToGlobalTargetList(spider);
        for (var turn = 0; turn < 3; turn++)
            EndTurn();
        Assert.Same(target, spider.m_nextTarget);
        // The count runs down to 0 and the target is kept, but there is no jump. The update must
        // still be complete, or the turn could not end.
        Assert.Equal((0, false, true), (spider.m_currentMove, spider.isMovingToTarget, spider.completeUniqueUpdate));
        Assert.Same(home, WebOf(spider).target);
        Assert.Null(iced.m_nextTarget);
        // Under ice the spider has not even got through its spawning turn, so its count stands at
        // the full 2.
        Assert.Equal((false, 2, 0), (iced.isDoneSpawn, iced.m_currentMove, iced.nearbyTargetList.Count));

        // With the bird gone it shoots at the next end of turn; with the ice gone the other starts counting.
        Balls.RemoveFromGlobalTargetList(spider);
        Attachers.KillAttacher(ice, true, Link);
        // One end of turn does for both: the first spider has its count at 0 and jumps, while the
        // other is only marked as spawned.
        EndTurn();
        _game.WaitUntil(() => spider.completeUniqueUpdate, 3);
        Assert.Same(target, WebOf(spider).target);
        Assert.True(iced.isDoneSpawn);
    }

    [Fact]
    public void ASpiderThatDiedOfItsWoundsComesBackWholeAndLandsOnAFullWebWithoutAddingALayer()
    {
        var spider = SpiderOn(Ball(0f), 1);
        // False, because a spider out of life falls first and is killed at the end of the fall.
        Assert.False(Attachers.KillAttacher(spider, false, Link));
        _game.Seconds(0.6);
        Assert.True(spider.isKilled);

        var again = SpiderOn(Ball(-1.8f, 1.5f), 2);
        Assert.Same(spider, again);
        // With two lives the picture is at index 1; angle and animator flag must have lost what
        // the fall did to them.
        Assert.Same(AttacherArt.Spider[1], again.spriteRenderer!.Sprite);
        Assert.Equal(0f, again.transform.LocalAngle);
        Assert.False(again.m_animatorSpider.GetBool(Spider.AnimParam_IsLastStage));
        // As many layers as there are web pictures, so there is none to show for one more.
        var full = Lay(AttacherTemplates.Web, Ball(-1.14f, 1.5f), AttacherArt.Web.Length);
        for (var turn = 0; turn < 3; turn++)
            EndTurn();
        _game.WaitUntil(() => again.completeUniqueUpdate, 3);
        Assert.Same(full, again.target);
        Assert.Equal(AttacherArt.Web.Length, full.life);
        // No web was spun, so nothing may be added to the total.
        Assert.Empty(_totals);
    }

    [Fact]
    public void ASpiderBlownAwayMidJumpComesBackFromThePoolNeitherFlashingNorFadedAndJumpsAgain()
    {
        var spider = SpiderOn(Ball(0f));
        Ball(0.66f);
        EndTurn();
        EndTurn();
        // Set before the jump, so the spider goes back to the pool both flashing and in mid clip.
        spider.SetIsFlashing(true);
        FindNearbyTargetHandler.GetInstance().EndTurnUpdate();
        _game.Frames(2);
        Assert.True(spider.isMovingToTarget);
        Attachers.KillAttacher(spider, true, new(true, false, false, false));

        var again = SpiderOn(Ball(-1.8f, 1.5f));
        Assert.Same(spider, again);
        Assert.False(again.isFlashing);
        // The jump changes the transparency, so it has to be restored on reuse.
        Assert.Equal(1f, again.spriteRenderer!.Alpha, 3);

        // Taken off in the middle of its jump clip, it jumps again as before.
        var next = Ball(-1.14f, 1.5f);
        // A pooled spider counts as new and needs three ends of turn again, the first for
        // spawning.
        for (var turn = 0; turn < 3; turn++)
            EndTurn();
        _game.WaitUntil(() => again.completeUniqueUpdate, 3);
        Assert.Same(next, WebOf(again).target);
    }

    [Fact]
    public void ASpiderIsHeardSettingOffAndLanding()
    {
        FmodHandler.GetInstance(true);
        List<string> heard = [];
        // Listens from before the spider is placed, so the two expected cues must be the only ones
        // from the placing to the landing.
        Audio.Played += cue => heard.Add(cue.Id);
        var spider = SpiderOn(Ball(0f));
        Ball(0.66f);
        for (var turn = 0; turn < 3; turn++)
            EndTurn();
        _game.WaitUntil(() => spider.completeUniqueUpdate, 3);
        _game.Frames(2);
        Assert.Equal([nameof(ESound.SPIDER_MOVE_START), nameof(ESound.SPIDER_MOVE_LAND)], heard);
    }

    [Fact]
    public void ALinkTakesASpiderLifeByLifeAndItsDeathCounts()
    {
        var spider = SpiderOn(Ball(0f), 2);
        // The link runs past the spider, 0.66 away at its nearest, and not through the spider's
        // own ball.
        var (first, second) = (Ball(0.66f), Ball(1.32f));
        for (var hit = 0; hit < 2; hit++)
        {
            Draw(first, second);
            EventManager.AddEvent(new EventTouch_Up());
            EventManager.AddEvent(new EventGame_MatchLinkableResult(true));
            _game.Frames(2);
        }
        // The second hit puts the spider in its last stage, but it is counted only when its fall
        // is over.
        Assert.True(spider.m_animatorSpider.GetBool(Spider.AnimParam_IsLastStage));
        Assert.Empty(_collected);
        _game.Seconds(0.6);
        Assert.Equal([typeof(Spider)], _collected);
        Assert.True(spider.isKilled);
    }

    [Fact]
    public void ADyingSpiderHitAgainStaysDeadAndFallsOnce()
    {
        var ball = Ball(0f);
        var spider = SpiderOn(ball, 1);
        Assert.False(Balls.KillBall(ball, false, Link));
        _game.Seconds(0.2);
        var falling = spider.transform.Position;
        // A second hit during the fall must neither start it afresh, nor push the life below 0,
        // nor get through to the ball.
        Assert.False(Balls.KillBall(ball, false, Link));
        _game.Frames(1);
        Assert.Equal((0, false), (spider.life, ball.isKilled));
        Assert.Same(AttacherArt.SpiderDead, spider.spriteRenderer!.Sprite);
        // Lower than before the second hit, so the fall went on from where it was.
        Assert.True(spider.transform.Position.Y < falling.Y);
        _game.Seconds(0.4);
        Assert.Equal([typeof(Spider)], _collected);
    }

    [Fact]
    public void AZombieGrowsAngryAndInfectsANeighbourWithItsCoversEachCounted()
    {
        var zombie = Zombie(0f);
        var target = Ball(0.66f);
        var spider = SpiderOn(target);
        var web = spider.target!;
        _game.Frames(2);
        // The spider on the stack rules the ball out. Once it is gone, the web alone does not.
        Assert.Empty(zombie.GetInfectableBalls());
        Attachers.KillAttacher(spider, true, new(true, false, false, false));
        Assert.Equal([target], zombie.GetInfectableBalls());

        // Spawned outside an end of turn, it counts from the first one on.
        EndTurn();
        // One end of turn takes the count from 2 to 1, where the angry picture appears.
        Assert.Equal(1, zombie.remainingMovesToInfect);
        Assert.Same(AttacherArt.ZombieAngry, zombie.m_spriteRenderer.Sprite);
        // Handed the ball, on which a spider has come down meanwhile: the spider dies with the web.
        var cover = Lay(AttacherTemplates.Spider, web);
        zombie.SetTarget(target);
        // Target and aim are given by hand, so no further pass can draw something else.
        zombie.AimTarget();
        Assert.False(zombie.completeUniqueUpdate);
        _game.Seconds(0.6);
        Assert.True(zombie.completeUniqueUpdate);
        Assert.Equal(2, zombie.remainingMovesToInfect);
        // The covers are counted from the top down: first the spider, then the web under it.
        Assert.Equal([typeof(Spider), typeof(Web)], _collected);
        Assert.True(cover.isKilled);
        Assert.True(target.isKilled);
        // The infected ball is replaced by a second zombie, and the first one lives on.
        Assert.Equal(2, Balls.activeBallList.OfType<BallZombie>().Count());
        // No level here asks for zombies, so the new one raises no total.
        Assert.DoesNotContain(_totals, total => total.Type == EMissionType.ZOMBIE);
    }

    [Fact]
    public void AZombieInfectsABallUnderASpunWebAtOnce()
    {
        var zombie = Zombie(0f);
        var target = Ball(0.66f);
        // The last argument is true where Lay passes false, so this web starts in another state
        // than those of the other tests.
        var spun = Attachers.SpawnAttacher(AttacherTemplates.Web, 1, target.transform.Position, true);
        spun.AttachToTarget(target, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        zombie.SetIsDoneSpawn(true);
        // Together with the spawn flag this puts the zombie one step from infecting, without
        // playing the turns before.
        zombie.remainingMovesToInfect = 1;
        zombie.SetTarget(target);
        zombie.AimTarget();
        _game.Seconds(0.6);
        Assert.Equal([typeof(Web)], _collected);
        Assert.Equal(2, Balls.activeBallList.OfType<BallZombie>().Count());
    }

    [Fact]
    public void AZombieWhoseTargetDiesInFlightSpawnsNothingAndOneUnderIceWaits()
    {
        var zombie = Zombie(0f);
        var target = Ball(0.66f);
        zombie.SetIsDoneSpawn(true);
        zombie.remainingMovesToInfect = 1;
        Balls.AddToGlobalTargetList(target);
        zombie.SetTarget(target);
        zombie.AimTarget();
        // Enough for the infection to be on its way, not enough for it to arrive.
        _game.Frames(3);
        Balls.KillBall(target, true, Link);
        // The pool puts the same object back in the same place, and the infection must still not
        // take it.
        Assert.Same(target, Ball(0.66f));
        _game.Seconds(0.6);
        Assert.Single(Balls.activeBallList.OfType<BallZombie>());
        // The count starts over and the update ends although nothing was infected.
        Assert.Equal((2, true), (zombie.remainingMovesToInfect, zombie.completeUniqueUpdate));
        Assert.False(Balls.IsTargeted(target));

        var ice = Lay(AttacherTemplates.FrozenLayer, zombie);
        EndTurn();
        EndTurn();
        // Two ends of turn under ice leave the count as it was; the first one after the ice brings
        // it to 1.
        Assert.Equal(2, zombie.remainingMovesToInfect);
        Attachers.KillAttacher(ice, true, Link);
        EndTurn();
        Assert.Equal(1, zombie.remainingMovesToInfect);

        // Handed another ball, it lets go of the one it held; killed, of the one it holds.
        Balls.AddToGlobalTargetList(target);
        zombie.SetTarget(target);
        var other = Ball(-0.66f);
        Balls.AddToGlobalTargetList(other);
        // Unlike the spider, which keeps a good target, the zombie takes the newer one and drops
        // the old claim.
        zombie.SetTarget(other);
        Assert.False(Balls.IsTargeted(target));
        Balls.KillBall(zombie, false, Link);
        Assert.False(Balls.IsTargeted(other));
    }

    [Fact]
    public void AZombieLeavesBombsZombiesRainbowsAndCagesAlone()
    {
        var zombie = Zombie(0f);
        Zombie(0.66f);
        // Made straight from its template and not spawned through the board, so it is held by hand
        // like the others.
        var bomb = BombTemplates.Circle.Instantiate(new Vector3(-0.66f, 0f, 0f));
        Hold(bomb);
        var rainbow = Balls.SpawnBall(0, 0, BallTemplates.Rainbow, new(0f, 0.66f, 0f), false);
        Hold(rainbow);
        Assert.Empty(zombie.GetInfectableBalls());

        // Nor durians, cages and pupae; a plain ball among them is found.
        Hold(Balls.SpawnBall(0, 0, CreatureBallTemplates.Durian, new(0f, -0.66f, 0f), false));
        Hold(Balls.SpawnBall(0, 0, FlyerTemplates.Cage, new(0.5f, 0.5f, 0f), false));
        Hold(Balls.SpawnBall(0, 0, PupaTemplates.Pupa, EColor.RED, new(-0.5f, -0.5f, 0f)));
        Assert.Empty(zombie.GetInfectableBalls());
        // As far off as the cage and the pupa, about 0.71, so the empty results above come from
        // the kind of ball and not from the distance.
        var plain = Ball(-0.5f, 0.5f);
        Assert.Equal([plain], zombie.GetInfectableBalls());
    }
}
