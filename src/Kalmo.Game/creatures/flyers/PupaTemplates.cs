using static KALMO.BallTemplates;
using static QZ.Emitters;

namespace KALMO;

/// <summary>
/// The pupa and the butterfly as they are built. The shells and wings are drawn in each colour, with the colour's motif,
/// so that colour is never the only cue; the pupa's badge shows the hits it can still take.
/// </summary>
public static class PupaTemplates
{
    // Over the balls and under the board's effects.
    const int ButterflyOrder = 8;
    const int WingOrder = 8;
    const int ButterflyBodyOrder = 9;

    // Sorting orders of the pupa's pieces, as a ball's: the glow behind, the body, the number over it, the dashes on top.
    const int GlowOrder = 1;
    const int BodyOrder = 2;
    const int LifeOrder = 5;

    // World units: the badge on the shell's belly, and the digit's size in it.
    const float BadgeY = -0.085f;
    const float BadgeDigitScale = 0.5f;

    // Seconds: the hatching swells the butterfly out of the shell and lets it go halfway through.
    const float HatchLength = 0.7f;
    const float HatchRelease = 0.45f;
    const float FlapLength = 0.28f;

    // About a ball across, wings open, once it has swelled out of the shell.
    const float FlyingScale = 0.85f;

    // Squared world units, as the nearby query compares them.
    const float InfectionRange = 1.5f;

    static readonly (EColor Color, string Name, int Vfx)[] Colours =
    [
        (EColor.RED, "red", 0xFFB3BC),
        (EColor.BLUE, "blue", 0xB8E6F7),
        (EColor.ORANGE, "orange", 0xFFE0A8),
        (EColor.GREEN, "green", 0xC8F0B8),
        (EColor.COLORLESS, "colorless", 0xF2F2F2),
        (EColor.POISONED, "poisoned", 0xDCCBFF),
    ];

    static readonly BallPupa.PupaSpriteData[] Shells =
        [.. Colours.Select(entry => new BallPupa.PupaSpriteData(entry.Color, [.. Enumerable.Range(1, BallPupa.LastLayer).Select(layer => new Sprite($"flyers/pupa-{entry.Name}-{layer}"))], Color.Hex(entry.Vfx)))];

    static readonly Butterfly.ButterflyColorTypeData[] Wings =
        [.. Colours.Select(entry => new Butterfly.ButterflyColorTypeData(entry.Color, new Sprite($"flyers/wing-{entry.Name}") { Pivot = new(0f, 0.5f) })
        {
            colorParticleSpawn = ThemeData.GetBlockColor(entry.Color),
            colorParticleInfect = ThemeData.GetBlockColor(entry.Color),
        })];

    public static readonly Sprite ButterflyBody = new("flyers/butterfly-body");

    /// <summary>Every picture of the pupa and the butterfly.</summary>
    public static IEnumerable<Sprite> All => [.. Shells.SelectMany(data => data.sprite), .. Wings.Select(data => data.spriteWings), ButterflyBody];

    public static readonly Template<Butterfly> Butterfly = new(BuildButterfly);
    public static readonly Template<BallPupa> Pupa = new(BuildPupa);

    static BallPupa BuildPupa()
    {
        var root = new SceneObject("BallPupa") { Tag = GameData.TAG_BALL, Layer = BallTemplates.BallLayer };
        root.With(new PhysicsBody { Mass = 1f }, new CircleCollider(BallTemplates.Radius));
        var visual = root.AddChild(new SceneObject("Visual"));
        var body = Piece(visual, "Body", Shells[0].sprite[0], BodyOrder);
        var life = Piece(visual, "Life", BallArt.NumberInks[BallPupa.LastLayer], LifeOrder);
        life.transform.LocalPosition = new(0f, BadgeY, 0f);
        life.transform.LocalScale = new(BadgeDigitScale, BadgeDigitScale, 1f);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);
        var pupaAnimator = visual.Add(ShellAnimator(visual));
        root.Add(BallTemplates.Animate(visual));
        var glow = Stage3Glow();
        root.AddChild(glow.gameObject.Inactive());
        return root.Add(new BallPupa
        {
            m_spriteRenderer = body,
            m_spriteRendererOverlays = [life],
            m_spriteRendererDashes = dashes,
            m_spriteRendererLife = life,
            m_lifeBadgeOffset = new(0f, BadgeY),
            m_pupaSpriteDatas = Shells,
            m_butterflyPrefab = Butterfly,
            m_pupaParticle = glow,
            m_pupaAnimator = pupaAnimator,
            presetColor = EColor.BLUE,
            value = 0,
            m_particleType = EParticle.BALL_EXPLODE,
        });
    }

    // The shell breathes while it sleeps, and wriggles once the butterfly is nearly out.
    static Animator ShellAnimator(SceneObject visual)
    {
        var animator = new Animator();
        animator.State(BallPupa.AnimState_Pupa_Idle, Clip.Loop(2.4f)
            .ScaleY(visual, (0f, 1f), (1.2f, 1.05f, Ease.InOutSine), (2.4f, 1f, Ease.InOutSine))
            .ScaleX(visual, (0f, 1f), (1.2f, 0.97f, Ease.InOutSine), (2.4f, 1f, Ease.InOutSine)));
        animator.State(BallPupa.AnimState_Pupa_Stage3, Clip.Loop(1.2f)
            .Angle(visual, (0f, 0f), (0.1f, 9f, Ease.OutQuad), (0.2f, -9f, Ease.InOutSine), (0.3f, 6f, Ease.InOutSine), (0.4f, 0f, Ease.InQuad), (1.2f, 0f))
            .Scale(visual, (0f, 1f), (0.2f, 1.08f, Ease.OutQuad), (0.45f, 1f, Ease.InOutSine), (1.2f, 1f)));
        return animator;
    }

    static CParticle Stage3Glow() => new EffectRecipe(
        [Bloom(EffectArt.Glow, 0.95f, Color.White, 1.2f, 0f) with { AlphaOverLife = Curve.Of(0.35f, (0.5f, 1f, Ease.InOutSine), 0.35f) }, Twinkles(3, 0.5f, Color.White, 0.14f)])
    { Loops = true, SortingOrder = GlowOrder }.Build("Stage3Glow");

    static Butterfly BuildButterfly()
    {
        var root = new SceneObject("Butterfly").With(new CircleCollider(BallTemplates.Radius) { IsTrigger = true });
        var visual = root.AddChild(new SceneObject("Visual"));
        var left = Wing(visual, "WingLeft", flip: true);
        var right = Wing(visual, "WingRight", flip: false);
        var body = visual.AddChild(new SceneObject("Body").With(new SpriteRenderer(ButterflyBody) { SortingOrder = ButterflyBodyOrder }));
        body.transform.LocalPosition = new(0f, 0.02f, 0f);
        var butterfly = root.Add(new Butterfly
        {
            m_spriteRendererWings = [left, right],
            m_butterflyColorTypeDatas = Wings,
            m_infectionRange = InfectionRange,
        });
        var relay = visual.Add(new ButterflyAnimationEvent { m_butterfly = butterfly });
        visual.Add(FlightAnimator(visual, left.gameObject, right.gameObject, relay));
        return butterfly;
    }

    static SpriteRenderer Wing(SceneObject visual, string name, bool flip)
    {
        var renderer = new SpriteRenderer(Wings[0].spriteWings) { SortingOrder = WingOrder, FlipX = flip };
        visual.AddChild(new SceneObject(name).With(renderer));
        return renderer;
    }

    // The butterfly swells out of the shell with its wings shut, opens them, and is let go to paint and fly.
    static Animator FlightAnimator(SceneObject visual, SceneObject left, SceneObject right, ButterflyAnimationEvent relay)
    {
        var voice = visual.Add(new FmodPlayAnimKey());
        var animator = new Animator();
        animator.State(KALMO.Butterfly.AnimState_Butterfly_Hatch, new Clip(HatchLength)
            .At(0f, () => voice.PlayEvent(ESound.BUTTERFLY_SPAWN))
            .Scale(visual, (0f, 0.2f), (0.25f, 1.05f, Ease.OutBack), (HatchLength, FlyingScale, Ease.InOutSine))
            .ScaleX(left, (0f, 0.15f), (0.3f, 0.15f), (0.5f, 1f, Ease.OutBack), (HatchLength, 0.6f, Ease.InOutSine))
            .ScaleX(right, (0f, 0.15f), (0.3f, 0.15f), (0.5f, 1f, Ease.OutBack), (HatchLength, 0.6f, Ease.InOutSine))
            .At(HatchRelease, relay.InfectBallsAndStartFlying)).Then(KALMO.Butterfly.AnimState_Butterfly_Fly);
        animator.State(KALMO.Butterfly.AnimState_Butterfly_Fly, Clip.Loop(FlapLength)
            .ScaleX(left, (0f, 0.6f), (FlapLength / 2f, 1f, Ease.InOutSine), (FlapLength, 0.6f, Ease.InOutSine))
            .ScaleX(right, (0f, 0.6f), (FlapLength / 2f, 1f, Ease.InOutSine), (FlapLength, 0.6f, Ease.InOutSine)));
        return animator;
    }
}
