/*
 * Checks how attachers stack on balls and on each other, and how they take hits, dim, flash, get
 * pooled, survive a restart and are rebuilt from map records. Each test spawns balls with Spawned,
 * then lays a Layer or a Sheet on a ball or on another attacher through PlaceLayer and PlaceSheet,
 * which go through the shared AttacherHandler. The two private attacher classes stand at opposite
 * ends: Layer has lives, a hit rule and blocks linking, while Sheet has no hit rule and lets a
 * link through. The test framework builds a new instance for each test, so the playtest and the
 * list of collect events start afresh and Dispose takes them down.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AttacherTests : IDisposable
{
    /// <summary>
    /// Link and Blast differ in their first and last flags only. The tests kill sheets with Link
    /// and hit layers with Blast.
    /// </summary>
    static readonly SDestroyInfo Link = new(false, true, true, true);
    static readonly SDestroyInfo Blast = new(true, true, true, false);

    /// <summary>
    /// Field initialisers run from top to bottom, so the playtest exists before the handler is
    /// fetched, and both exist before the constructor adds its listener. Keep this order.
    /// </summary>
    readonly Playtest _game = Playtest.Empty();
    readonly AttacherHandler _handler = AttacherHandler.GetInstance(createNewIfNotFound: true);
    /// <summary>
    /// Filled by the listener added in the constructor, one entry for each collect event, so its
    /// count tells how often a kill was reported to the missions.
    /// </summary>
    readonly List<EventMissionCollectSingle> _collected = [];

    public AttacherTests() => EventManager.AddListener<EventMissionCollectSingle>(_collected.Add);

    public void Dispose()
    {
        // Converting _collected.Add again makes a new delegate, but it equals the one added in the
        // constructor because both have the same list and method. A lambda in each place would not
        // match.
        EventManager.RemoveListener<EventMissionCollectSingle>(_collected.Add);
        _game.Dispose();
    }

    /// <summary>
    /// Gives a red ball numbered 3. Without an argument it stands at the origin, so tests that
    /// place several balls this way have them on top of each other.
    /// </summary>
    static BallNumeric Spawned(Vector2 at = default)
    {
        var ball = BallTemplates.Numeric.Instantiate(at.WithZ());
        ball.Spawn();
        ball.SetNumber(3);
        ball.SetPresetColorType(EColor.RED);
        // Held still, so that only a test moves it.
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        return ball;
    }

    // A layered attacher with a hit rule of its own: each hit takes a layer, the last one lets it go.
    sealed class Layer : ALayerAttacher, ISpecial
    {
        /// <summary>
        /// With one life a single hit brings it to 0 and the layer may go; with three, the first
        /// hit leaves 2 and it stays.
        /// </summary>
        public bool canDestroy => m_life <= 0;
        public bool canSpecialUpdate { get; private set; } = true;

        public void UpdateOnSuccessMatch() => ReduceLife();

        public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

        public void SetIsDoneSpawn(bool isDoneSpawn) { }

        /// <summary>
        /// Makes a sheet an invalid target for a layer, and likewise a target that already has a
        /// sheet on it. A second layer is not ruled out.
        /// </summary>
        protected override void InitIgnoreSet() => AddIgnoreType<Sheet>();
    }

    // A plain attacher with no hit rule, that lets the ball beneath be linked.
    sealed class Sheet : AAttacher
    {
        protected override void InitIgnoreSet() { }
    }

    /// <summary>
    /// One sprite for each life up to the maximum of 3: life n shows Sprites[n - 1], and a life
    /// outside 1 to 3 shows the nearest end.
    /// </summary>
    static readonly Sprite[] Sprites = [new("first"), new("second"), new("third")];

    /// <summary>
    /// The tree matters to the tests: Visual is the first child and Dashes is the second child
    /// inside it, which the dash test reaches by index. The sorting order of 2 is the base that the
    /// raising test adds to.
    /// </summary>
    static readonly Template<Layer> LayerTemplate = new(() =>
    {
        // Both renderers are made first because each is used twice, once in the scene tree and
        // once in the layer's own fields.
        var (main, dashes) = (new SpriteRenderer { SortingOrder = 2 }, new SpriteRenderer());
        return new SceneObject("Layer")
            .WithChildren(new SceneObject("Visual").WithChildren(new SceneObject("Body").With(main), new SceneObject("Dashes").With(dashes)))
            .With(new Layer
            {
                m_spriteRenderer = main,
                m_spriteRendererDashes = dashes,
                m_maxLife = 3,
                m_canFreezeTarget = true,
                // One sprite per set, so that each life shows exactly its own.
                m_spriteLayers = [.. Sprites.Select(sprite => new RandomSpriteData { m_randomSprites = [sprite] })],
            })
            .Require<Layer>();
    });

    static readonly Template<Sheet> SheetTemplate = new(() =>
        new SceneObject("Sheet").With(new Sheet { m_isTouchable = true, m_spriteRenderer = new SpriteRenderer() }).Require<Sheet>());

    /// <summary>
    /// Spawns at the default position and relies on the snap to bring the layer onto its target,
    /// which may be a ball or another attacher. The final false marks it as belonging to the level,
    /// so a kill pools it.
    /// </summary>
    Layer PlaceLayer(AttachTarget on, int life = 1)
    {
        var layer = (Layer)_handler.SpawnAttacher(LayerTemplate, life, default, false);
        layer.AttachToTarget(on, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        return layer;
    }

    /// <summary>
    /// The duringPlay flag decides what a kill does to a newly built sheet: true has it destroyed,
    /// false has it go back to the pool for reuse.
    /// </summary>
    Sheet PlaceSheet(AttachTarget on, bool duringPlay)
    {
        var sheet = (Sheet)_handler.SpawnAttacher(SheetTemplate, 1, default, duringPlay);
        sheet.AttachToTarget(on, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        return sheet;
    }

    /// <summary>
    /// Touchability is read from the top of the stack down: the layer alone blocks its ball, and a
    /// touchable sheet laid over it opens both again, though the layer's own flag stays false.
    /// </summary>
    [Fact]
    public void AStackRidesOnItsBallAndTheTopDecidesWhetherItLinks()
    {
        var ball = Spawned(new(1f, 2f));
        var layer = PlaceLayer(ball);
        // Each step up the stack lowers Z by one gap, so a smaller Z lies nearer the viewer.
        Assert.Equal(ball.transform.Position.Z - AAttacher.ZPositionGap, layer.transform.Position.Z);
        Assert.False(ball.isAttacherTouchable);
        var sheet = PlaceSheet(layer, false);
        Assert.Equal((true, true, false), (ball.isAttacherTouchable, layer.isTouchable, layer.isSelfTouchable));
        Assert.Same(sheet, ball.GetTopAttacher());

        ball.transform.Position = new(-1f, 0.5f, ball.transform.Position.Z);
        // Attachers follow their target when a frame runs, not at the moment the ball is moved.
        _game.Frames(1);
        Assert.Equal(ball.transform.Position2D, layer.transform.Position2D);
        Assert.Equal(ball.transform.Position2D, sheet.transform.Position2D);

        // Taking out the middle one leaves the upper one where it is, lying on nothing.
        layer.ClearAttachments();
        Assert.Equal((false, false), (ball.isAttached, sheet.hasTarget));
        Assert.Null(layer.attacher);
        Assert.Equal(new Vector2(-1f, 0.5f), sheet.transform.Position2D);
    }

    /// <summary>
    /// The ball's own unfreezing is not enough while a layer with m_canFreezeTarget lies on it: the
    /// locks stay at All after Freeze(false, false) and drop only on Detach.
    /// </summary>
    [Fact]
    public void AFreezingLayerReleasesItsBallOnlyWhenItLeaves()
    {
        var ball = Spawned();
        var layer = PlaceLayer(ball);
        ball.Freeze(true, true);
        ball.Freeze(false, false);
        Assert.Equal(BodyLocks.All, ball.rigidbody2D!.Locks);
        layer.Detach();
        Assert.Equal(BodyLocks.None, ball.rigidbody2D.Locks);
    }

    /// <summary>
    /// Only SetLife stops at 0. AddLife passes the maximum of 3 (2 + 3 = 5, which still counts as
    /// full), and ReduceLife goes below zero (0 to -1).
    /// </summary>
    [Fact]
    public void LifeIsUnboundedExceptBelowByASetAndTheSpriteFollowsIt()
    {
        var layer = PlaceLayer(Spawned(), life: 2);
        Assert.Same(Sprites[1], layer.spriteRenderer!.Sprite);
        layer.AddLife();
        layer.AddLife();
        layer.AddLife();
        Assert.Equal((5, true), (layer.life, layer.HasMaxLife()));
        Assert.Same(Sprites[2], layer.spriteRenderer.Sprite);
        layer.SetLife(-3);
        Assert.Equal((0, false), (layer.life, layer.HasMaxLife()));
        layer.ReduceLife();
        Assert.Equal(-1, layer.life);
        Assert.Same(Sprites[0], layer.spriteRenderer.Sprite);
    }

    [Fact]
    public void DashesShowAtFullAlphaAndTheirAbsenceDims()
    {
        var layer = PlaceLayer(Spawned());
        // Children[0] is Visual and its Children[1] is Dashes, as LayerTemplate builds them.
        var dashes = layer.transform.Children[0].Children[1].gameObject;
        Assert.True(layer.SetIsDashed(true));
        Assert.Equal((true, 1f), (dashes.IsActiveSelf, layer.spriteRenderer!.Color.A));
        Assert.Equal(new HexColor(77, 108, 165, 255).ToColor(), layer.dashesColor);
        // Taking the dashes away does more than hide them: it also dims the body to 0.3, so full
        // alpha comes back only through dashes or a reset.
        Assert.False(layer.SetIsDashed(false));
        Assert.Equal((false, 0.3f), (dashes.IsActiveSelf, layer.spriteRenderer.Color.A));

        // On an inactive object the request is refused: the call returns false and the dashes stay
        // hidden.
        layer.gameObject.SetActive(false);
        Assert.False(layer.SetIsDashed(true));
        Assert.False(dashes.IsActiveSelf);

        layer.gameObject.SetActive(true);
        // Entering the kill list turns the dashes on by itself, and Reset has to undo both, along
        // with the alpha.
        layer.SetInKillList(true);
        Assert.Equal((true, true, true), (layer.isInKillList, layer.isDashed, dashes.IsActiveSelf));
        layer.Reset();
        Assert.Equal((false, false, 1f), (layer.isInKillList, layer.isDashed, layer.spriteRenderer.Color.A));
    }

    /// <summary>
    /// The rows cover three answers. ERASER leaves the layer unarmed, so a release undims it;
    /// BOMB_MAKER arms and dims it at once; MOVER arms it at full alpha. An armed layer stays
    /// dimmed after the release, and the end of the power-up brings each back to 1.
    /// </summary>
    [Theory]
    [InlineData(EPowerup.ERASER, 1f, false, 1f)]
    [InlineData(EPowerup.BOMB_MAKER, 0.3f, true, 0.3f)]
    [InlineData(EPowerup.MOVER, 1f, true, 0.3f)]
    public void APowerUpDecidesWhetherATouchReleaseUndimsTheLayer(EPowerup powerup, float alphaWhenArmed, bool armed, float alphaAfterRelease)
    {
        // On no ball, so that only the layer's own rules answer the power-up.
        var layer = _handler.SpawnAttacher(LayerTemplate, 1, default, false);
        EventManager.AddEvent(new EventBallShake(true, powerup));
        Assert.Equal(alphaWhenArmed, layer.spriteRenderer!.Color.A);
        // As a link's first ball of another colour dims it.
        layer.SetIsDimmed(true);
        // The layer is dimmed by now in each row, so the alpha after this release shows whether
        // the release undid it. For ERASER and MOVER it was still 1 before the dimming.
        EventManager.AddEvent(new EventTouch_Up());
        Assert.Equal((armed, alphaAfterRelease), (layer.isPowerupActivate, layer.spriteRenderer.Color.A));
        EventManager.AddEvent(new EventBallShake(false, powerup));
        Assert.Equal((false, 1f), (layer.isPowerupActivate, layer.spriteRenderer.Color.A));
    }

    /// <summary>
    /// Raising twice must add the front amount once, or lowering once would leave the pooled layer
    /// above its base order of 2 when it is used again.
    /// </summary>
    [Fact]
    public void RaisingNeverStacksAndAKillLowersARaisedLayer()
    {
        var layer = PlaceLayer(Spawned());
        var body = layer.spriteRenderer!;
        layer.SetToFront(true);
        layer.SetToFront(true);
        Assert.Equal(2 + GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT, body.SortingOrder);
        // The layer has one life and is still raised here, so the kill itself must lower it.
        Assert.True(_handler.KillAttacher(layer, true, Blast));
        Assert.Equal((2, true, false), (body.SortingOrder, layer.isKilled, layer.isMoveToFront));
    }

    [Fact]
    public void AFlashingLayerSwingsItsAlphaAndStopsAtFullAlpha()
    {
        var layer = PlaceLayer(Spawned());
        layer.SetIsFlashing(true);
        var alphas = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            _game.Frames(1);
            alphas.Add(layer.spriteRenderer!.Color.A);
        }
        // It starts from full alpha; once past the first fall it stays within the swing.
        var swing = alphas.Skip(100).ToList();
        // Both ends are held within a narrow band, so a swing that is too small fails just as one
        // that is too wide does.
        Assert.InRange(swing.Min(), 0.23f, 0.26f);
        Assert.InRange(swing.Max(), 0.89f, 0.92f);
        layer.SetIsFlashing(false);
        Assert.Equal(1f, layer.spriteRenderer!.Color.A);
    }

    /// <summary>
    /// The grey replaces the whole colour, so the layer has to remember the earlier one to give it
    /// back.
    /// </summary>
    [Fact]
    public void DeactivationGreysTheLayerAndGivesItsColourBack()
    {
        var layer = PlaceLayer(Spawned());
        var colour = layer.spriteRenderer!.Color;
        layer.SetIsDeactivated(true);
        Assert.Equal(ThemeData.GetDeactivatedColor(), layer.spriteRenderer.Color);
        layer.SetIsDeactivated(false);
        Assert.Equal(colour, layer.spriteRenderer.Color);
    }

    [Fact]
    public void ALayerRefusesWhatItsKindIgnoresAndWritesItsRecord()
    {
        var ball = Spawned();
        var layer = PlaceLayer(ball);
        // The prototype is asked, not a placed layer, so the answers depend on the target and the
        // ignored types rather than on where a layer lies.
        var template = LayerTemplate.Prototype;
        Assert.True(template.IsTargetValid(Spawned()));
        // This ball already carries a layer, and it is still a valid target.
        Assert.True(template.IsTargetValid(ball));
        Assert.False(template.IsTargetValid(PlaceSheet(Spawned(), false)));
        var sheet = PlaceSheet(layer, false);
        // The layer was acceptable on its own; the sheet now lying on it is what rules it out.
        Assert.False(template.IsTargetValid(layer));

        layer.SetLife(2);
        layer.GenerateData(out var record);
        // The type name is the full name, with + before a nested class. In the record attachID is
        // what lies on the layer (the sheet) and targetID is what it lies on (the ball).
        Assert.Equal(("Kalmo.Tests.Game.AttacherTests+Layer", sheet.uniqueID.ToString(), ball.uniqueID.ToString(), layer.uniqueID.ToString(), 2),
            (record.attachTypeName, record.attachID, record.targetID, record.uniqueID, record.life));
    }

    /// <summary>
    /// A ball kill is absorbed by the layer: life goes from 3 to 2, KillBall returns false and the
    /// ball lives on.
    /// </summary>
    [Fact]
    public void ABallKillHitsOnlyTheTopLayerAndABlastTakesTheRest()
    {
        var ball = Spawned();
        var layer = PlaceLayer(ball, life: 3);
        var balls = BallHandler.GetInstance(createNewIfNotFound: true);
        Assert.False(balls.KillBall(ball, false, Blast));
        Assert.Equal((2, false, true), (layer.life, ball.isKilled, ball.isAttached));
        Assert.Same(Sprites[1], layer.spriteRenderer!.Sprite);

        // Passing true kills the layer whatever its life: it drops from 2 to 1, where canDestroy
        // is still false, and is taken off all the same.
        _handler.KillAttachers([layer], true, Blast);
        Assert.Equal((false, true, 1), (ball.isAttached, layer.isKilled, layer.life));
        Assert.Empty(_handler.activeAttacherList);
    }

    /// <summary>
    /// A sheet spawned during play is not marked killed, since it is destroyed and not pooled, and
    /// it stays in the scene until the next frame. In between a second kill must return false and
    /// report nothing, or a mission would count it twice.
    /// </summary>
    [Fact]
    public void AWebSpunDuringPlayCountsOnceAndIsDestroyedWhileALevelOneIsPooled()
    {
        var ball = Spawned();
        var spun = PlaceSheet(ball, duringPlay: true);
        Assert.True(_handler.KillAttacher(spun, false, Link));
        Assert.False(_handler.KillAttacher(spun, false, Link));
        Assert.Single(_collected);
        Assert.False(spun.isKilled);
        _game.Frames(1);
        Assert.Empty(Scene.FindAll<Sheet>());
        Assert.False(ball.isAttached);

        var level = PlaceSheet(Spawned(), duringPlay: false);
        Assert.True(_handler.KillAttacher(level, false, Link));
        // The pooled kind is marked killed at once and reports its own collect event, which makes
        // two.
        Assert.Equal((true, 2), (level.isKilled, _collected.Count));
        // The pooled one keeps its own flag when a spider's web reuses it.
        var reused = PlaceSheet(Spawned(), duringPlay: true);
        Assert.Same(level, reused);
        // Although duringPlay was true, the sheet from the pool keeps killWhenGameReplay false and
        // so stays out of spawnedAttacherList. Spawning clears the killed mark and makes it active
        // again.
        Assert.Equal((false, false, true), (reused.killWhenGameReplay, reused.isKilled, reused.gameObject.IsActive));
        Assert.Empty(_handler.spawnedAttacherList);
    }

    /// <summary>
    /// A restart clears both lists without a collect event, so it adds nothing to a mission. The
    /// level's layer must lose its target and get back to the pool, where the next PlaceLayer finds
    /// it.
    /// </summary>
    [Fact]
    public void ARestartDestroysSpunAttachersAndPoolsTheLevelsOwn()
    {
        var (spun, level) = (PlaceSheet(Spawned(), duringPlay: true), PlaceLayer(Spawned(), life: 3));
        _handler.OnRestartLevel();
        // Destruction takes effect as frames run, so the scene is searched only after them.
        _game.Frames(2);
        Assert.Empty(_handler.spawnedAttacherList);
        Assert.Empty(_handler.activeAttacherList);
        Assert.DoesNotContain(spun, Scene.FindAll<Sheet>());
        Assert.Equal((true, 1, false), (level.isKilled, level.life, level.hasTarget));
        Assert.Empty(_collected);
        Assert.Same(level, PlaceLayer(Spawned(), life: 2));
    }

    [Fact]
    public void NearbyTargetsAreAttachersFirstThenBallsWithinASquaredRange()
    {
        // Marked is as close to the centre as near is, so only its place in the kill list keeps it
        // out of the results.
        var (centre, near, far, marked) = (Spawned(), Spawned(new(1f, 0f)), Spawned(new(3f, 0f)), Spawned(new(0f, 1f)));
        marked.SetInKillList(true);
        // The result is dropped because the call is made only so that the ball handler exists
        // before the search.
        BallHandler.GetInstance(createNewIfNotFound: true);
        var layer = PlaceLayer(near);
        // 1 squared (1.04 for the layer, which lies nearer), less 0.32 for the centre's scale, is within 0.75; 9 is not.
        Assert.Equal([layer, near], _handler.GetNearbyAttachTarget(centre, 0.75f, true));
        // Near measures 1 - 0.32 = 0.68 and the layer 1.04 - 0.32 = 0.72, both beyond 0.6. Far
        // measures 9 - 0.32 = 8.68, just beyond the 8 used next.
        Assert.Empty(_handler.GetNearbyAttachTarget(centre, 0.6f, true));
        Assert.DoesNotContain(far, _handler.GetNearbyAttachTarget(centre, 8f, true));
    }

    /// <summary>
    /// The layer is active as well, so an empty answer for the other missions shows that the class
    /// is matched and not just any attacher returned.
    /// </summary>
    [Fact]
    public void AMissionFindsOnlyTheAttachersOfItsClass()
    {
        PlaceLayer(Spawned());
        var web = (Web)_handler.SpawnAttacher(new Template<Web>(() => new SceneObject("Web").With(new Web()).Require<Web>()), 1, default, false);
        Assert.Equal([web], _handler.GetRandomAttacherByMissionType(EMissionType.WEB));
        Assert.Empty(_handler.GetRandomAttacherByMissionType(EMissionType.ZOMBIE));
        Assert.Empty(_handler.GetRandomAttacherByMissionType(EMissionType.FROZEN));
    }

    /// <summary>
    /// Records are placed in one pass. With the web first, the spider finds its target 11 already
    /// there; with the spider first, 11 is not yet placed, so the spider is dropped and only the
    /// web remains.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Web", "Spider" })]
    [InlineData(false, new[] { "Web" })]
    public void ALevelRebuildsAStackInRecordOrder(bool webFirst, string[] stack)
    {
        // A web on ball 7 and a spider on that web; a record listed before the one it lies on is not placed.
        var web = Record("KALMO.Web", targetID: "7", uniqueID: "11");
        var spider = Record("KALMO.Spider", targetID: "11", uniqueID: "12");
        var map = new MapData { attachDatas = webFirst ? [web, spider] : [spider, web] };
        var prefabs = TestPrefabs.PuzzleWithAttachers();
        var ball = Spawned();
        var placed = map.RecreateAttachers(prefabs, _handler, ball, "7");
        Assert.Equal(stack, placed.Select(attacher => attacher.GetType().Name));
        // The result runs from the bottom of the stack to the top, so the first entry lies on the
        // ball and the last one is the top attacher.
        Assert.Same(placed[0], ball.attacher);
        Assert.Same(placed[^1], ball.GetTopAttacher());
    }

    /// <summary>
    /// The class name must include its namespace, while the expected stack compares the short type
    /// names only.
    /// </summary>
    static AttachData Record(string className, string targetID, string uniqueID) =>
        new(new Json_AttachData { attachTypeName = className, targetID = targetID, uniqueID = uniqueID, life = 1 });

    /// <summary>
    /// Failed lookups return null and warn instead of throwing. Three sprites have indexes 0 to 2,
    /// so 3 is the first one out of range. Reading the count or a valid sprite adds no warning,
    /// which leaves exactly two.
    /// </summary>
    [Fact]
    public void AnEmptySpriteSetWarnsAndGivesNothing()
    {
        var empty = new RandomSpriteData();
        Assert.Equal(0, empty.spriteCount);
        Assert.Null(empty.randomSprite);
        Assert.Null(new RandomSpriteData { m_randomSprites = Sprites }.GetSpriteAt(3));
        Assert.Same(Sprites[0], new RandomSpriteData { m_randomSprites = Sprites[..2] }.randomSprite);
        Assert.Equal(["No Sprite in the Sprite Array.", "Given index is not within sprite array index range :: 3"], _game.Warnings);
    }
}
