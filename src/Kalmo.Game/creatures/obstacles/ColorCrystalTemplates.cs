namespace KALMO;

/// <summary>
/// The colour crystal as it is built: a cluster of gems on a stone, the three on top in the colour of the turn and the
/// three studs of the stone in the colours to come, over the glow that marks its reach.
/// </summary>
public static class ColorCrystalTemplates
{
    /// <summary>The crystal's own layer: its trigger is nothing that touch or the links look for.</summary>
    public const int LAYER_CRYSTAL = 13;

    /// <summary>Over the scenery (-10) and under the crystal's pieces, which lie under the balls.</summary>
    public const int GLOW_SORTING_ORDER = -8;
    public const int PART_SORTING_ORDER = -6;

    /// <summary>The glow's rim line lies over the balls' numbers and under their dashes.</summary>
    public const int RIM_SORTING_ORDER = 6;

    // Rim vertices: enough for the clipped edge to follow a wall smoothly.
    const int SUBDIVISION = 64;

    // Seconds of the swap, from its first event to its last.
    public const float SWAP_LENGTH = 1f;
    const float BREATH_LENGTH = 2.6f;
    const float SPARKLE_LENGTH = 1.1f;

    public static readonly Sprite Base = new("creatures/crystal-base");
    public static readonly Sprite GemLeft = new("creatures/crystal-gem-left");
    public static readonly Sprite GemMiddle = new("creatures/crystal-gem-middle");
    public static readonly Sprite GemRight = new("creatures/crystal-gem-right");
    public static readonly Sprite OutlineLeft = new("creatures/crystal-outline-left");
    public static readonly Sprite OutlineRight = new("creatures/crystal-outline-right");
    public static readonly Sprite StudLeft = new("creatures/crystal-stud-left");
    public static readonly Sprite StudMiddle = new("creatures/crystal-stud-middle");
    public static readonly Sprite StudRight = new("creatures/crystal-stud-right");
    public static readonly Sprite RingLeft = new("creatures/crystal-ring-left");
    public static readonly Sprite RingRight = new("creatures/crystal-ring-right");
    public static readonly Sprite Glints = new("creatures/crystal-glints");
    public static readonly Sprite Sparkle = new("creatures/crystal-sparkle");

    public static ColorCrystal Build()
    {
        var root = new SceneObject("ColorCrystal") { Layer = LAYER_CRYSTAL };
        var glow = new CrystalGlowMaterial();
        root.With(new MeshRenderer { Material = glow.material, SortingOrder = GLOW_SORTING_ORDER }, new PolygonCollider { IsTrigger = true });
        var rim = new MeshRenderer { Material = glow.rimMaterial, SortingOrder = RIM_SORTING_ORDER };
        root.AddChild(new SceneObject("Rim").With(rim));

        var visual = root.AddChild(new SceneObject("Visual"));
        var stone = Piece(visual, "Stone", Base);
        var top = visual.AddChild(new SceneObject("Top"));
        // Back to front: pieces of one sorting order are drawn in the order they were made.
        var gemLeft = Piece(top, "TopLeftIndicator", GemLeft);
        var gemRight = Piece(top, "TopRightIndicator", GemRight);
        var outlineRight = Piece(top, "TopRightOutline", OutlineRight);
        var gemMiddle = Piece(top, "TopMiddleIndicator", GemMiddle);
        var outlineLeft = Piece(top, "TopLeftOutline", OutlineLeft);
        var studLeft = Piece(visual, "BottomLeftIndicator", StudLeft);
        var studMiddle = Piece(visual, "BottomMiddleIndicator", StudMiddle);
        var studRight = Piece(visual, "BottomRightIndicator", StudRight);
        var ringLeft = Piece(visual, "BottomLeftOutline", RingLeft);
        var ringRight = Piece(visual, "BottomRightOutline", RingRight);
        Piece(top, "Glints", Glints);
        var sparkle = visual.AddChild(new SceneObject("IdleVfx"));
        var twinkle = Piece(sparkle, "Sparkle", Sparkle);
        sparkle.transform.LocalPosition = new(0.2f, 0.32f, 0f);

        var crystal = new ColorCrystal
        {
            m_subdivision = SUBDIVISION,
            so_colorCrystalColorPart = SO_ColorCrystalColorPart.GetInstance(),
            m_glowMaterial = glow,
            m_rimMeshRenderer = rim,
            m_topLeftOutlineSpriteRenderer = outlineLeft,
            m_topRightOutlineSpriteRenderer = outlineRight,
            m_bottomLeftOutlineSpriteRenderer = ringLeft,
            m_bottomRightOutlineSpriteRenderer = ringRight,
            m_topLeftColorIndicatorSpriteRenderer = gemLeft,
            m_topMiddleColorIndicatorSpriteRenderer = gemMiddle,
            m_topRightColorIndicatorSpriteRenderer = gemRight,
            m_bottomLeftColorIndicatorSpriteRenderer = studLeft,
            m_bottomMiddleColorIndicatorSpriteRenderer = studMiddle,
            m_bottomRightColorIndicatorSpriteRenderer = studRight,
            m_idleVfxGO = sparkle,
        };
        sparkle.Add(new Animator(new Clip(SPARKLE_LENGTH)
            .Scale(twinkle, 0f, (0.25f, 0.42f, Ease.OutBack), (SPARKLE_LENGTH, 0f, Ease.InQuad))
            .Angle(twinkle, 0f, (SPARKLE_LENGTH, 90f))));
        root.Add(Animate(crystal, top, stone.gameObject, visual));
        return root.Add(crystal);
    }

    /// <summary>
    /// At rest the gems breathe. The swap gathers light, then moves the colours on one group of pieces after another,
    /// from the last stud to the top gems, and lets the crystal settle with its new colour.
    /// </summary>
    static Animator Animate(ColorCrystal crystal, SceneObject top, SceneObject stone, SceneObject visual)
    {
        var animator = new Animator();
        animator.State(ColorCrystal.AnimState_ColorCrystal_Idle, Clip.Loop(BREATH_LENGTH)
            .Wave(y => top.transform.LocalPosition = top.transform.LocalPosition with { Y = y }, 0.015f, 0.015f)
            .Wave(scale => top.transform.LocalScale = new(1f - (scale - 1f) * 0.5f, scale, 1f), 1.015f, 0.015f));
        var swap = new Clip(SWAP_LENGTH)
            .At(0f, crystal.SpawnVfxAnimationEvent)
            .Squash(top, 1f, (0.25f, 0.88f, Ease.OutQuad), (0.5f, 1.14f, Ease.OutBack), (0.8f, 0.96f, Ease.InOutSine), (SWAP_LENGTH, 1f, Ease.InOutSine))
            .Angle(top, 0f, (0.3f, -4f), (0.4f, 4f), (0.5f, -3f), (0.6f, 2f), (0.7f, 0f))
            .Scale(stone, 1f, (0.3f, 1.04f), (0.55f, 0.98f), (SWAP_LENGTH, 1f));
        for (var phase = 0; phase <= 5; phase++)
        {
            var step = phase;
            swap.At(0.4f + 0.1f * phase, () => crystal.SwapColorAnimationEvent(step));
        }
        swap.At(SWAP_LENGTH, crystal.UpdateColorAnimationEvent);
        animator.State(ColorCrystal.AnimState_ColorCrystal_ColorSwap, swap).Then(ColorCrystal.AnimState_ColorCrystal_Idle);
        visual.transform.LocalScale = new(1.08f, 1.08f, 1f);
        return animator;
    }

    static SpriteRenderer Piece(SceneObject parent, string name, Sprite sprite)
    {
        var renderer = new SpriteRenderer(sprite) { SortingOrder = PART_SORTING_ORDER };
        parent.AddChild(new SceneObject(name).With(renderer));
        return renderer;
    }
}
