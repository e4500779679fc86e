/*
 * Checks how a pupa takes hits and hatches, and what the butterfly does next: paint nearby balls,
 * leave by the top, or fly to a counter. The session field builds a scene with one board, which
 * helpers and tests then reach through its singleton, so the session has to exist first. A test
 * places balls, kills a pupa or sends link events, lets frames or seconds pass, and reads the
 * state that is left. Mission events arrive through a listener and pile up in one list.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>Real pupae and butterflies on a board of real balls, held still where they are put.</summary>
public sealed class PupaTests : IDisposable
{
    /// <summary>
    /// The same flags serve for each kill here; the cases differ in KillBall's second argument,
    /// where false applies the hit rules and true skips them.
    /// </summary>
    static readonly SDestroyInfo Hit = new(false, true, true, true);

    readonly Playtest _game = Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        new SceneObject("Board").With(new BallHandler
        {
            ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric, ballPupa = PupaTemplates.Pupa, touchableBombCircle = BombTemplates.Circle },
        }),
        new SceneObject("Attachers").With(new AttacherHandler()),
        new SceneObject("Link kills").With(new LinkKillableHandler()),
        new SceneObject("Particles").With(new ParticleHandler()),
    ]);

    readonly List<MatchedData.MatchedObjectData> _collected = [];

    /// <summary>
    /// Field initialisers run before this body, so the session and the list are in place when the
    /// listener is added.
    /// </summary>
    public PupaTests() => EventManager.AddListener<EventMissionCollectSingle>(evt => _collected.Add(evt.matchedObjectData));

    public void Dispose() => _game.Dispose();

    static BallHandler Board => BallHandler.GetInstance();

    [Fact]
    public void EachHitThickensTheShellAndTheThirdHatchesAButterflyOfItsColourOnceAgainAfterThePoolGivesItBack()
    {
        // Null in round one, where the pupa is compared with itself and passes; in round two the
        // pool has to hand back this very object.
        BallPupa? first = null;
        for (var round = 0; round < 2; round++)
        {
            var pupa = Pupa(EColor.GREEN, new(0.5f, 1f));
            // The second comes from the pool.
            Assert.Same(first ?? pupa, pupa);
            first = pupa;
            // Indexed by layer minus one: layer 1 shows shell[0] and layer 3 shows shell[2].
            var shell = pupa.GetSpriteData(EColor.GREEN)!.sprite;
            // The first entry is taken before any hit. Layer and hits left add up to 4 throughout:
            // 1 and 3, 2 and 2, 3 and 1.
            List<(int, int, Sprite?, string?)> seen = [(pupa.currentLayer, pupa.hitsLeft, pupa.m_spriteRenderer.Sprite, pupa.m_pupaAnimator!.CurrentState)];
            for (var hit = 1; hit <= 2; hit++)
            {
                // False means that the pupa outlived the hit; the third hit below returns true.
                Assert.False(Board.KillBall(pupa, false, Hit));
                seen.Add((pupa.currentLayer, pupa.hitsLeft, pupa.m_spriteRenderer.Sprite, pupa.m_pupaAnimator.CurrentState));
            }
            Assert.Equal(
                [(1, 3, shell[0], BallPupa.AnimState_Pupa_Idle), (2, 2, shell[1], BallPupa.AnimState_Pupa_Idle), (3, 1, shell[2], BallPupa.AnimState_Pupa_Stage3)],
                seen);
            Assert.True(pupa.m_pupaParticle!.gameObject.IsActive);
            Assert.Empty(_collected);

            Assert.True(Board.KillBall(pupa, false, Hit));
            var butterfly = Assert.Single(Scene.FindAll<Butterfly>());
            Assert.Equal((EColor.GREEN, new Vector3(0.5f, 1f, -1f)), (butterfly.colorType, butterfly.transform.Position));
            var entry = Assert.IsType<MatchedData.MatchedBallData>(Assert.Single(_collected));
            Assert.Equal(typeof(BallPupa), entry.type);
            Assert.False(pupa.m_pupaParticle.gameObject.IsActive);

            // Time for the butterfly to leave. The scene and the list must both be empty again, or
            // Assert.Single would fail in round two.
            _game.Seconds(2);
            Assert.Empty(Scene.FindAll<Butterfly>());
            _collected.Clear();
        }
    }

    [Fact]
    public void AKillThatSkipsTheHitRulesHatchesAtOnceWhateverTheLayer()
    {
        // A fresh pupa has three hits left, so hatching after one call shows that the layers were
        // passed over.
        var pupa = Pupa(EColor.RED, Vector2.Zero);
        Assert.True(Board.KillBall(pupa, true, Hit));
        Assert.Equal(EColor.RED, Assert.Single(Scene.FindAll<Butterfly>()).colorType);
    }

    [Fact]
    public void TheButterflyPaintsTheBallsInReachButNotTheLinkBombsOrOtherPupaeAndTheirNewColourIsTheirBase()
    {
        var pupa = Pupa(EColor.BLUE, Vector2.Zero);
        // The first two lie 0.7 away and are painted; the third, 2 away, is out of reach.
        var (red, colourless, far) = (Numbered(EColor.RED, new(0.7f, 0f)), Numbered(EColor.COLORLESS, new(-0.7f, 0f)), Numbered(EColor.RED, new(2f, 0f)));
        var linked = Numbered(EColor.GREEN, new(0f, 0.7f));
        linked.SetIsSelected(true);
        // As near as the painted balls, so distance cannot be what spares it. The same goes for
        // the linked ball.
        var bomb = Hold(Board.SpawnBall(0, 0, BombTemplates.Circle, new Vector3(0f, -0.7f, 0f), false));
        var other = Pupa(EColor.ORANGE, new(0.6f, 0.6f));
        _game.Frames(2);

        Board.KillBall(pupa, true, Hit);
        _game.Seconds(1);
        Assert.Equal(
            [EColor.BLUE, EColor.BLUE, EColor.RED, EColor.GREEN, EColor.ORANGE],
            new[] { red, colourless, far, linked, other }.Select(ball => ball.colorType));
        Assert.Equal((EColor.BLUE, EColor.BLUE), (red.colorBeforeColorCrystal, colourless.colorBeforeColorCrystal));
        Assert.Equal(EColor.NONE, bomb.colorType);
        Assert.Contains(Scene.FindAll<CParticle>(), particle => particle.gameObject.name.StartsWith(nameof(EParticle.BUTTERFLY_INFECTION), StringComparison.Ordinal));
    }

    [Fact]
    public void ALoneButterflyPaintsNothingAndFliesOffTheTopAtOnce()
    {
        Board.KillBall(Pupa(EColor.BLUE, Vector2.Zero), true, Hit);
        var butterfly = Assert.Single(Scene.FindAll<Butterfly>());
        _game.Seconds(0.6);
        Assert.False(butterfly.Get<Collider>()!.enabled);
        Assert.DoesNotContain(Scene.FindAll<CParticle>(), particle => particle.gameObject.name.StartsWith(nameof(EParticle.BUTTERFLY_INFECTION), StringComparison.Ordinal));
        // Four heights, 0.1 seconds apart, are compared in neighbouring pairs, so a single pause
        // or dip fails the test.
        var heights = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            heights.Add(butterfly.transform.Position.Y);
            _game.Seconds(0.1);
        }
        Assert.True(heights.Zip(heights.Skip(1)).All(pair => pair.Second > pair.First), string.Join(" ", heights));
        _game.Seconds(1);
        Assert.True(butterfly.gameObject.IsDestroyed);
    }

    [Fact]
    public void AButterflyWithACounterOpensABatchFliesThereIsCountedAndGoes()
    {
        var counter = Scene.Create("Counter").Add(new Counter());
        counter.transform.Position2D = new(2f, 3f);
        Board.KillBall(Pupa(EColor.BLUE, Vector2.Zero), true, Hit);
        var butterfly = Assert.Single(Scene.FindAll<Butterfly>());
        // Set before any time passes, so the butterfly has its counter when its first moves are
        // decided.
        butterfly.SetMissionCollectTarget(counter);
        _game.Seconds(0.6);
        Assert.Equal(["add"], counter.calls);
        // The 7 can come only from the counter below, which hands it over while the batch is being
        // opened.
        Assert.Equal(7, butterfly.missionCollectBatchID);
        _game.Seconds(1.2);
        Assert.Equal(["add", "collect"], counter.calls);
        Assert.True(butterfly.gameObject.IsDestroyed);
    }

    [Fact]
    public void AnAcceptedLinkPassingByHitsThePupaAndARefusedOneDoesNot()
    {
        var pupa = Pupa(EColor.BLUE, Vector2.Zero);
        var (near, far) = (Numbered(EColor.RED, new(0.7f, 0f)), Numbered(EColor.RED, new(0f, 1.5f)));
        _game.Frames(2);
        Assert.Contains(pupa, LinkKillableHandler.GetInstance().linkKillables);

        // The order matters, because one pupa goes through all three cases: it must still be on
        // layer 1 after the far link and the refused one for the last to bring it to 2.
        foreach (var (link, accepted, layer) in new[] { (far, true, 1), (near, false, 1), (near, true, 2) })
        {
            EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, [(ILinkable)link]));
            _game.Frames(1);
            // The mark depends on reach alone. A near link shows the dashes while it is drawn,
            // even if it is refused afterwards.
            Assert.Equal(link == near, pupa.hasNearbyValidLinkedBall && pupa.m_spriteRendererDashes!.gameObject.IsActive);
            EventManager.AddEvent(new EventTouch_Up());
            EventManager.AddEvent(new EventGame_MatchLinkableResult(accepted));
            _game.Frames(1);
            Assert.Equal(layer, pupa.currentLayer);
        }
    }

    [Fact]
    public void TheDigitStaysOnTheBadgeOfTheUprightShellHoweverThePupaHasRolled()
    {
        float[] angles = [0f, 90f, 150f, 270f];
        var pupae = angles.Select((angle, i) =>
        {
            var pupa = Pupa(EColor.RED, new(i * 1.5f, 0f));
            pupa.transform.Angle = angle;
            return pupa;
        }).ToList();
        _game.Frames(1);
        // Offsets are in world axes. A digit that turned with its shell would move from (0, -d) to
        // the side at 90°, far beyond the 0.005 allowed below.
        var offsets = pupae.Select(pupa => pupa.m_spriteRendererLife!.Bounds.Center - pupa.transform.Position2D).ToList();
        // Rules out a digit at the centre, where turning would make no difference and the
        // comparison would prove nothing.
        Assert.True(offsets[0].Y < -0.05f, $"the badge lies below the middle, not at {offsets[0]}");
        foreach (var (offset, angle) in offsets.Zip(angles))
            Assert.True(Vector2.Distance(offset, offsets[0]) < 0.005f, $"turned {angle}°, the digit is at {offset}, not {offsets[0]}");
    }

    [Fact]
    public void ClearingTheBoardForARestartHatchesNoButterflies()
    {
        Pupa(EColor.BLUE, Vector2.Zero);
        Pupa(EColor.RED, new(1f, 0f));
        _game.Frames(2);
        Board.OnRestartLevel();
        // Clearing runs on over some frames; the flag checked last shows that it has ended.
        _game.Frames(5);
        Assert.Empty(Board.activeBallList);
        Assert.Empty(Scene.FindAll<Butterfly>());
        Assert.False(Board.isClearingBoard);
    }

    static BallPupa Pupa(EColor color, Vector2 at) => (BallPupa)Hold(Board.SpawnBall(0, 0, PupaTemplates.Pupa, color, at.WithZ()));

    static Ball Numbered(EColor color, Vector2 at) => Hold(Board.SpawnNumeric(0, 0, BallTemplates.Numeric, 5, color, at.WithZ(), false));

    /// <summary>
    /// Kinematic bodies are not pushed about by forces or contacts, which keeps the distances in
    /// the tests exact. A ball without a body passes through unchanged.
    /// </summary>
    static Ball Hold(Ball ball)
    {
        if (ball.rigidbody2D != null)
            (ball.rigidbody2D.Kind, ball.gravityDirection) = (BodyKind.Kinematic, Vector2.Zero);
        return ball;
    }

    // A counter that records what a flyer asks of it.
    sealed class Counter : Component, IMissionCollectTarget
    {
        public readonly List<string> calls = [];

        public void AddMissionCollectable(IMissionCollectable piece)
        {
            calls.Add("add");
            piece.SetMissionCollectBatchID(7);
        }

        public void CollectMissionUI(IMissionCollectable piece) => calls.Add("collect");

        /// <summary>
        /// Leaves no trace in the list, so a call to it would not show up in the expected calls.
        /// </summary>
        public void SpawnSingleCollectMissionUI(MatchedData.MatchedObjectData entry) { }
    }
}
