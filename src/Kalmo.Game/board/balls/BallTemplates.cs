namespace KALMO;

/// <summary>
/// The balls as they are built. Every visible sprite is a direct child of the ball's first child, "Visual", which
/// the shake moves and the selection pops; body, glint and number stay upright however the ball rolls.
/// </summary>
public static class BallTemplates
{
    public const float Radius = 0.32f;
    public const int BallLayer = 8;

    // Sorting orders: the link marker is a halo behind the body, the dashes ring it from above. The board's pieces
    // keep under the board's effects (9) and the HUD (10), so that the HUD, the running sum and every popup show
    // over the balls; a ball raised to the front (+20) comes over the tutorials' dimmer (20).
    public const int MarkerOrder = 1;
    const int BodyOrder = 2;
    const int FaceOrder = 3;
    const int GlintOrder = 4;

    /// <summary>Where a cover such as the frozen layer lies: over the face and glint, under the number.</summary>
    public const int CoverOrder = 4;

    public const int NumberOrder = 5;
    public const int InkOrder = 6;
    public const int DashesOrder = 7;

    const string Idle = "Idle";
    const string Loop = "Loop";

    public static readonly Template<BallNumeric> Numeric = new(BuildNumeric);
    public static readonly Template<BallRainbow> Rainbow = new(BuildRainbow);

    /// <summary>The dashes of a ball of each colour: its pale tone, which shows on the dark water.</summary>
    static readonly BallNumeric.NumericBallDashColorData[] DashColors =
    [
        new(EColor.RED, Color.Hex(0xF5B3B5)),
        new(EColor.BLUE, Color.Hex(0xB3DAE8)),
        new(EColor.ORANGE, Color.Hex(0xF9D9AF)),
        new(EColor.GREEN, Color.Hex(0xC1E0BD)),
        new(EColor.COLORLESS, Color.Hex(0xE4E4E4)),
        new(EColor.POISONED, Color.Hex(0xD7C8F8)),
    ];

    /// <summary>A hinted ball's marker and the hint line: a vivid tone of each colour, bright on the dark water.</summary>
    public static readonly HintColorSet HintColors = new()
    {
        RED = Color.Hex(0xFF4F6D),
        BLUE = Color.Hex(0x2FA8F0),
        ORANGE = Color.Hex(0xFF9A1F),
        GREEN = Color.Hex(0x45C950),
        POISON = Color.Hex(0x9A5CFF),
        DEFAULT = Color.Hex(0xFFF8E7),
    };

    static BallNumeric BuildNumeric()
    {
        var (root, visual) = Frame("BallNumeric");
        var marker = Piece(visual, "Linked", BallArt.Linked, MarkerOrder, active: false);
        var body = Piece(visual, "Body", BallArt.Body, BodyOrder);
        var face = Piece(visual, "Face", null, FaceOrder, upright: false);
        var glint = Piece(visual, "Glint", BallArt.Glint, GlintOrder);
        var number = Piece(visual, "Number", BallArt.Numbers[1], NumberOrder);
        var ink = Piece(visual, "NumberInk", BallArt.NumberInks[1], InkOrder);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);
        root.Add(Animate(visual));
        return root.Add(new BallNumeric
        {
            m_spriteRenderer = body,
            m_spriteRendererOverlays = [face, glint, ink],
            m_spriteRendererFace = face,
            m_spriteNumberInk = ink,
            m_spriteRendererDashes = dashes,
            m_spriteRendererLinked = marker,
            m_spriteNumber = number,
            so_numberSprite = SO_NumberSprite.GetInstance(),
            m_defaultSprites = [BallArt.Body],
            m_poisonSprites = [BallArt.BodyPoison],
            m_numericBallDashColorDatas = DashColors,
            m_hintBallColorSet = HintColors,
        });
    }

    static BallRainbow BuildRainbow()
    {
        var (root, visual) = Frame("BallRainbow");
        var marker = Piece(visual, "Linked", BallArt.Linked, MarkerOrder, active: false);
        // The pinwheel turns as the ball rolls; its shade and glint are drawn upright on top.
        var body = Piece(visual, "Body", BallArt.Rainbow, BodyOrder, upright: false);
        var glint = Piece(visual, "Glint", BallArt.Glint, GlintOrder);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);
        root.Add(Animate(visual));
        return root.Add(new BallRainbow
        {
            m_spriteRenderer = body,
            m_spriteRendererOverlays = [glint],
            m_spriteRendererDashes = dashes,
            m_spriteRendererLinked = marker,
            m_hintBallColorSet = HintColors,
            presetColor = EColor.RAINBOW,
            // It shows no number, so it adds nothing to a link's sum: it lends the link its colour, not a value.
            value = 0,
        });
    }

    /// <summary>A bomb's look, for the bombs' own templates: its picture on a "Visual" child, with dashes and a halo.</summary>
    public static SceneObject BombLook(Sprite bomb, out SpriteRenderer body, out SpriteRenderer dashes)
    {
        var visual = new SceneObject("Visual");
        Piece(visual, "Linked", BallArt.Linked, MarkerOrder, active: false);
        body = Piece(visual, "Body", bomb, BodyOrder);
        dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);
        return visual;
    }

    /// <summary>A ball's root, with its body and collider, and the "Visual" child that the shake moves and the selection pops.</summary>
    public static (SceneObject Root, SceneObject Visual) Frame(string name)
    {
        var root = new SceneObject(name) { Tag = GameData.TAG_BALL, Layer = BallLayer };
        var visual = root.AddChild(new SceneObject("Visual"));
        root.With(new PhysicsBody { Mass = 1f }, new CircleCollider(Radius));
        return (root, visual);
    }

    /// <summary>A picture on a child of its own, upright however the ball rolls unless told otherwise.</summary>
    public static SpriteRenderer Piece(SceneObject visual, string name, Sprite? sprite, int order, bool upright = true, bool active = true)
    {
        var renderer = new SpriteRenderer(sprite) { SortingOrder = order, StaysUpright = upright };
        var piece = visual.AddChild(new SceneObject(name).With(renderer));
        if (!active)
            piece.Inactive();
        return renderer;
    }

    /// <summary>A pop when the ball is picked, and a slower swell while it is hinted, again and again while "Loop" is on.</summary>
    public static Animator Animate(SceneObject visual)
    {
        var animator = new Animator();
        animator.State(Idle);
        animator.State(Ball.AnimState_BallSelected, new Clip(0.24f)
            .Scale(visual, 1f, (0.09f, 1.16f, Ease.OutQuad), (0.24f, 1f, Ease.InOutSine))).Then(Idle);
        animator.State(Ball.AnimState_BallHinted, new Clip(0.7f)
            .Scale(visual, 1f, (0.35f, 1.16f, Ease.InOutSine), (0.7f, 1f, Ease.InOutSine)))
            .Then(Ball.AnimState_BallHinted, When.On(Loop)).Then(Idle);
        return animator;
    }
}
