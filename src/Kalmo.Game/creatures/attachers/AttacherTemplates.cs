namespace KALMO;

/// <summary>
/// The frozen layer, the web, the spider and the zombie as they are built. Every sprite of an attacher is a child of its
/// first child, "Visual", which bombs raise to the front.
/// </summary>
public static class AttacherTemplates
{
    // Sorting orders: the ice and the web lie over the ball's face and under its number; the spider stands on top of
    // the number, under the board's effects (9).
    const int LegOrder = 7;
    const int SpiderOrder = 8;
    const int CoverDashesOrder = 7;

    const string Idle = "Idle";
    const string Loop = "Loop";
    const string Air = "Anim_Spider_Air";
    const string Land = "Anim_Spider_Land";
    const string Weak = "Anim_Spider_Weak";

    // Seconds into the jump clip at which the spider leaves its web.
    const float JumpTakeOff = 0.12f;

    // World units from the body's middle to where each leg joins it, and degrees of each leg's bearing, front left first.
    const float LegReach = 0.2f;
    static readonly float[] LegBearings = [200f, 170f, 145f, 120f, -20f, 10f, 35f, 60f];

    static readonly Color WebLineColor = Color.Hex(0xFFF1F8);
    static readonly Color WebLineBorder = Color.Hex(0x7D3F66).WithAlpha(0.85f);

    public static readonly Template<Frozen> FrozenLayer = new(BuildFrozen);
    public static readonly Template<Web> Web = new(BuildWeb);
    public static readonly Template<Spider> Spider = new(BuildSpider);
    public static readonly Template<BallZombie> Zombie = new(BuildZombie);

    static RandomSpriteData[] Layers(Sprite[] sprites) => [.. sprites.Select(sprite => new RandomSpriteData { m_randomSprites = [sprite] })];

    static Frozen BuildFrozen()
    {
        var (root, visual) = Frame("Frozen");
        var body = Piece(visual, "Body", AttacherArt.Frozen[0], BallTemplates.CoverOrder);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, CoverDashesOrder, active: false);
        // Ice holds still; a lost layer jolts it.
        var animator = AnimateCover(body, Clip.Loop(1f).Scale(body, 1f, (1f, 1f)));
        return root.Add(new Frozen
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_spriteLayers = Layers(AttacherArt.Frozen),
            m_layerAnimator = animator,
            m_maxLife = AttacherArt.Frozen.Length,
            m_canFreezeTarget = true,
            m_killSoundType = ESound.BLOCK_KILLED,
        });
    }

    static Web BuildWeb()
    {
        var (root, visual) = Frame("Web");
        var body = Piece(visual, "Body", AttacherArt.Web[0], BallTemplates.CoverOrder);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, CoverDashesOrder, active: false);
        // A web that lies on nothing still stops what falls on it.
        root.With(new CircleCollider(BallTemplates.Radius) { IsTrigger = true });
        // The web sways a little, as in a draught, and shudders when it loses a layer.
        var animator = AnimateCover(body, Clip.Loop(3f)
            .Scale(body, 1f, (1.5f, 1.03f, Ease.InOutSine), (3f, 1f, Ease.InOutSine))
            .Angle(body, 0f, (0.75f, 2.5f, Ease.InOutSine), (2.25f, -2.5f, Ease.InOutSine), (3f, 0f, Ease.InOutSine)));
        return root.Add(new Web
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_spriteLayers = Layers(AttacherArt.Web),
            m_layerAnimator = animator,
            m_maxLife = AttacherArt.Web.Length,
            m_isTouchable = true,
            m_killSoundType = ESound.BLOCK_KILLED,
        });
    }

    static Spider BuildSpider()
    {
        var (root, visual) = Frame("Spider");
        var legs = new SpriteRenderer[LegBearings.Length];
        var legObjects = new SceneObject[LegBearings.Length];
        for (var i = 0; i < LegBearings.Length; i++)
        {
            var radians = LegBearings[i] * MathF.PI / 180f;
            var pivot = visual.AddChild(new SceneObject($"Leg{i + 1:00}"));
            pivot.transform.LocalPosition = new(LegReach * MathF.Cos(radians), LegReach * MathF.Sin(radians), 0f);
            pivot.transform.LocalAngle = LegBearings[i];
            var leg = pivot.AddChild(new SceneObject("Leg"));
            // The leg's root is at the body, so that it swings from there.
            leg.transform.LocalPosition = new(AttacherArt.SpiderLeg.WorldSize.X / 2f - 0.03f, 0f, 0f);
            legs[i] = new SpriteRenderer(AttacherArt.SpiderLeg) { SortingOrder = LegOrder, FlipY = i < 4 };
            leg.With(legs[i]);
            legObjects[i] = pivot;
        }
        var body = Piece(visual, "Body", AttacherArt.Spider[^1], SpiderOrder);
        var flash = Piece(visual, "Flash", AttacherArt.SpiderFlash, SpiderOrder);
        flash.Alpha = 0f;
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, SpiderOrder, active: false);
        var line = new LineRenderer { Width = 0.05f, Color = WebLineColor, BorderColor = WebLineBorder, BorderWidth = 0.015f, SortingOrder = LegOrder };
        root.AddChild(new SceneObject("WebLine").With(line));
        line.enabled = false;
        var relay = new SpiderAnimationEvent();
        var animator = AnimateSpider(visual, body, legObjects, relay);
        visual.Add(animator);
        visual.Add(relay);
        var spider = new Spider
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_spriteRendererFlash = flash,
            m_spriteLayers = Layers(AttacherArt.Spider),
            m_maxLife = AttacherArt.Spider.Length,
            m_prefab = Web,
            m_shootWebLineRenderer = line,
            m_spriteDeadSpider = AttacherArt.SpiderDead,
            m_spriteNormalLeg = AttacherArt.SpiderLeg,
            m_spriteWoundedLeg = AttacherArt.SpiderLegWounded,
            m_spriteRendererLegs = legs,
            m_animatorSpider = animator,
            m_killSoundType = ESound.SPIDER_CLEAR,
        };
        relay.m_spiderParent = spider;
        return root.Add(spider);
    }

    /// <summary>
    /// It breathes while it waits and trembles on its last life; it scuttles round to face its target, and crouches and
    /// springs for the jump, which leaves the web part-way through, and lands with a bounce.
    /// </summary>
    static Animator AnimateSpider(SceneObject visual, SpriteRenderer body, SceneObject[] legs, SpiderAnimationEvent relay)
    {
        var voice = visual.Add(new FmodPlayAnimKey());
        var animator = new Animator();
        var idle = Clip.Loop(1.4f).Squash(body, 1f, (0.7f, 1.05f, Ease.InOutSine), (1.4f, 1f, Ease.InOutSine));
        foreach (var (leg, i) in legs.Select((leg, i) => (leg, i)))
            idle.Angle(leg, LegBearings[i], (0.7f, LegBearings[i] + (i < 4 ? -3f : 3f), Ease.InOutSine), (1.4f, LegBearings[i], Ease.InOutSine));
        animator.State(Idle, idle).GoTo(Weak, When.On(KALMO.Spider.AnimParam_IsLastStage));
        var weak = Clip.Loop(0.5f).Angle(body, 0f, (0.125f, -4f), (0.375f, 4f), (0.5f, 0f));
        animator.State(Weak, weak).GoTo(Idle, When.Off(KALMO.Spider.AnimParam_IsLastStage));
        var walk = Clip.Loop(0.24f);
        foreach (var (leg, i) in legs.Select((leg, i) => (leg, i)))
        {
            var swing = i % 2 == 0 ? 14f : -14f;
            walk.Angle(leg, LegBearings[i], (0.06f, LegBearings[i] + swing), (0.18f, LegBearings[i] - swing), (0.24f, LegBearings[i]));
        }
        animator.State(KALMO.Spider.AnimState_Walk, walk).GoTo(Idle, When.On(KALMO.Spider.AnimParam_StopWalking));
        var jump = new Clip(0.22f, KALMO.Spider.AnimState_Jump)
            .Squash(visual, 1f, (JumpTakeOff, 0.78f, Ease.OutQuad), (0.22f, 1.12f, Ease.OutBack))
            .At(JumpTakeOff, relay.MoveToTarget);
        animator.State(KALMO.Spider.AnimState_Jump, jump).Then(Air);
        animator.State(Air).GoTo(Land, When.On(KALMO.Spider.AnimParam_ReachTarget));
        var land = new Clip(0.18f)
            .Squash(visual, 1.12f, (0.07f, 0.84f, Ease.OutQuad), (0.18f, 1f, Ease.OutBack))
            .At(0f, () => voice.PlayEvent(ESound.SPIDER_MOVE_LAND));
        animator.State(Land, land).Then(Idle);
        return animator;
    }

    static BallZombie BuildZombie()
    {
        var root = new SceneObject("BallZombie") { Tag = GameData.TAG_BALL, Layer = BallTemplates.BallLayer };
        var visual = root.AddChild(new SceneObject("Visual"));
        root.With(new PhysicsBody { Mass = 1f }, new CircleCollider(BallTemplates.Radius));
        var glow = visual.AddChild(new SceneObject("BeforeSpread"));
        var fumes = new SpriteRenderer(EffectArt.Glow) { Size = new(1.25f, 1.25f), Color = Color.Hex(0xA6E36B).WithAlpha(0.8f), SortingOrder = 1, StaysUpright = true };
        glow.With(fumes).Add(new Animator(Clip.Loop(0.8f).Scale(glow, 0.9f, (0.4f, 1.1f, Ease.InOutSine), (0.8f, 0.9f, Ease.InOutSine))
            .Alpha(fumes, 0.55f, (0.4f, 0.9f, Ease.InOutSine), (0.8f, 0.55f, Ease.InOutSine))));
        glow.Inactive();
        var body = Piece(visual, "Body", AttacherArt.Zombie, 2);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, 7, active: false);
        root.Add(AnimateZombie(visual, body));
        return root.Add(new BallZombie
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_normalZombieSprite = AttacherArt.Zombie,
            m_angryZombieSprite = AttacherArt.ZombieAngry,
            m_beforeSpreadVFX = glow,
            m_killSoundType = ESound.ZOMBIE_CLEAR,
            m_particleType = EParticle.ZOMBIE_DEATH,
        });
    }

    /// <summary>A slow sway while calm, and a snarling pulse, again and again while "Loop" is on, as it gets ready to spread.</summary>
    static Animator AnimateZombie(SceneObject visual, SpriteRenderer body)
    {
        var animator = new Animator();
        animator.State(Idle, Clip.Loop(2f).Angle(body, 0f, (0.5f, -5f, Ease.InOutSine), (1.5f, 5f, Ease.InOutSine), (2f, 0f, Ease.InOutSine)));
        animator.State(Ball.AnimState_BallSelected, new Clip(0.4f)
                .Squash(visual, 1f, (0.12f, 0.86f, Ease.OutQuad), (0.26f, 1.12f, Ease.OutQuad), (0.4f, 1f, Ease.InOutSine)))
            .Then(Ball.AnimState_BallSelected, When.On(Loop)).Then(Idle);
        return animator;
    }

    // The idle clip must set the body's scale, so that a cover from the pool rests whole after a hit.
    static Animator AnimateCover(SpriteRenderer body, Clip idle)
    {
        var animator = new Animator();
        animator.State(Idle, idle);
        animator.State(ALayerAttacher.AnimState_LayerHit, new Clip(0.26f)
            .Squash(body, 1f, (0.07f, 0.84f, Ease.OutQuad), (0.17f, 1.1f, Ease.OutQuad), (0.26f, 1f, Ease.InOutSine)))
            .Then(Idle);
        body.gameObject.Add(animator);
        return animator;
    }

    static (SceneObject Root, SceneObject Visual) Frame(string name)
    {
        var root = new SceneObject(name);
        var visual = root.AddChild(new SceneObject("Visual"));
        return (root, visual);
    }

    // A cover's pictures turn with the ball they lie on.
    static SpriteRenderer Piece(SceneObject visual, string name, Sprite? sprite, int order, bool active = true) =>
        BallTemplates.Piece(visual, name, sprite, order, upright: false, active);
}
