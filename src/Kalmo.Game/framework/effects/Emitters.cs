namespace QZ;

/// <summary>
/// The stock emitters that give all effects one look; adjust one with <c>with</c>. Lengths are world units (a ball is 0.64
/// wide), and a reach is how far from the middle the particles get.
/// </summary>
public static class Emitters
{
    public static readonly Color White = Color.White;
    public static readonly Color Cream = Color.Hex(0xFFF8E7);
    public static readonly Color Gold = Color.Hex(0xFFCB3D);
    public static readonly Color Lemon = Color.Hex(0xFFEE9C);
    public static readonly Color Tangerine = Color.Hex(0xFF9A4D);
    public static readonly Color Coral = Color.Hex(0xF4705E);
    public static readonly Color Pink = Color.Hex(0xFF9CC0);
    public static readonly Color Teal = Color.Hex(0x2FD0C4);
    public static readonly Color Mint = Color.Hex(0x9DF2E2);
    public static readonly Color Lime = Color.Hex(0x86D655);
    public static readonly Color Sky = Color.Hex(0x7CCBF7);
    public static readonly Color Violet = Color.Hex(0xA47CF0);
    public static readonly Color Lilac = Color.Hex(0xDCCFF7);
    public static readonly Color[] Rainbow = [Coral, Gold, Lime, Sky, Violet, Pink, Teal];

    public static readonly Curve Expand = Curve.Of(0.25f, (1, Ease.OutCubic));
    public static readonly Curve Contract = Curve.Of(1, (0.1f, Ease.InQuad));
    public static readonly Curve ShrinkLate = Curve.Of(0.6f, (0.1f, 1), (0.55f, 1), (0, Ease.InQuad));
    public static readonly Curve Swell = Curve.Of(0.3f, (0.3f, 1, Ease.OutCubic), (0, Ease.InQuad));
    public static readonly Curve Blink = Curve.Of(0, (0.3f, 1, Ease.OutQuad), 0);
    public static readonly Curve FadeOut = Curve.Of(1, (0, Ease.Linear));
    public static readonly Curve FadeLate = Curve.Of(1, (0.4f, 1), 0);

    /// <summary>A soft light that flares and dies.</summary>
    public static Emitter Flash(float size, Color color, float life = 0.25f) =>
        new(EffectArt.Glow) { Count = 1, Size = size, Life = life, Color = color, SizeOverLife = Swell, AlphaOverLife = FadeLate };

    /// <summary>A ring that runs outwards.</summary>
    public static Emitter Ring(float reach, Color color, float life = 0.32f) => new(reach < 0.8f ? EffectArt.Ring : EffectArt.Shockwave)
    {
        Count = 1,
        Size = 2f * reach,
        Life = life,
        Color = color,
        SizeOverLife = Expand,
        AlphaOverLife = Curve.Of(1, (0.25f, 1), 0),
    };

    /// <summary>One big shape that springs up in the middle and collapses.</summary>
    public static Emitter Pop(Sprite sprite, float size, Color color, float life = 0.24f) =>
        new(sprite) { Count = 1, Size = size, Life = life, Color = color, Angle = (-20, 20), Spin = 90, SizeOverLife = Swell };

    /// <summary>One big shape that turns as it opens out and fades.</summary>
    public static Emitter Bloom(Sprite sprite, float size, Color color, float life = 0.45f, float spin = 60f) =>
        Ring(size / 2f, color, life) with { Sprite = sprite, Spin = spin, Angle = (0, 360) };

    /// <summary>Pieces that are thrown out, spin and fall.</summary>
    public static Emitter Debris(Sprite sprite, int count, float reach, float size, Color color) => new(sprite)
    {
        Count = count,
        Radius = (0.1f, 0.22f),
        Speed = (reach * 2.6f, reach * 4.6f),
        Drag = 4f,
        Gravity = 5.5f,
        Life = (0.42f, 0.65f),
        Size = (size * 0.65f, size),
        Angle = (0, 360),
        Spin = (-420, 420),
        Color = color,
        SizeOverLife = ShrinkLate,
    };

    /// <summary>Drops that fly head first.</summary>
    public static Emitter Splash(int count, float reach, float size, Color color) =>
        Debris(EffectArt.Drop, count, reach, size, color) with { FacesMotion = true, Paleness = (0, 0.2f) };

    /// <summary>Light things that burst out and then drift down.</summary>
    public static Emitter Flutter(Sprite sprite, int count, float reach, float size, Color color) =>
        Debris(sprite, count, reach, size, color) with
        {
            Speed = (reach * 2.5f, reach * 5.5f),
            Drag = 6f,
            Gravity = 3f,
            Life = (0.7f, 1f),
            Spin = (-160, 160),
            Paleness = (0, 0.12f),
        };

    public static Emitter Confetti(int count, float reach) =>
        Flutter(EffectArt.Confetti, count, reach, 0.19f, White) with { Palette = Rainbow, Tumble = 1.6f, Paleness = 0 };

    /// <summary>Speed lines that shoot outwards.</summary>
    public static Emitter Streaks(int count, float reach, Color color) => new(EffectArt.Streak)
    {
        Count = count,
        Radius = reach * 0.35f,
        Speed = (reach * 4.5f, reach * 6.5f),
        Drag = 8f,
        Life = (0.22f, 0.32f),
        Size = (reach * 0.3f, reach * 0.45f),
        FacesMotion = true,
        Color = color,
        SizeOverLife = Swell,
    };

    /// <summary>Four-pointed glints that blink after the main event.</summary>
    public static Emitter Twinkles(int count, float reach, Color color, float size = 0.22f) => new(EffectArt.Sparkle)
    {
        Count = count,
        Delay = 0.05f,
        Radius = (reach * 0.35f, reach * 0.7f),
        Speed = (reach * 0.6f, reach * 1.6f),
        Drag = 4f,
        Gravity = -0.5f,
        Life = (0.3f, 0.6f),
        Size = (size * 0.55f, size),
        Color = color,
        SizeOverLife = Blink,
    };

    /// <summary>Round clouds that billow out and shrink away.</summary>
    public static Emitter Puffs(int count, float reach, float size, Color color) => new(EffectArt.Puff)
    {
        Count = count,
        Radius = reach * 0.25f,
        Speed = (reach * 3.6f, reach * 5.2f),
        Drag = 7f,
        Gravity = -1f,
        Life = (0.38f, 0.56f),
        Size = (size * 0.65f, size),
        Angle = (-30, 30),
        Spin = (-50, 50),
        Color = color,
        SizeOverLife = Swell,
    };

    /// <summary>Things that float upwards from within a ball's width.</summary>
    public static Emitter Rising(Sprite sprite, int count, float size, Color color) => new(sprite)
    {
        Count = count,
        Radius = (0.1f, 0.32f),
        Speed = (0.2f, 0.7f),
        Drag = 3f,
        Gravity = -2.6f,
        Life = (0.45f, 0.8f),
        Size = (size * 0.5f, size),
        Color = color,
        SizeOverLife = Swell,
    };

    /// <summary>Things that are drawn in from a circle and vanish in its middle.</summary>
    public static Emitter Gather(Sprite sprite, int count, float reach, float size, Color color, float life = 0.25f) => new(sprite)
    {
        Count = count,
        Radius = (reach * 0.85f, reach),
        Speed = -reach * 0.8f / life,
        Life = life,
        Size = (size * 0.7f, size),
        FacesMotion = true,
        Color = color,
        SizeOverLife = Swell,
    };

    /// <summary>Glints that a moving object leaves behind; for a looping effect.</summary>
    public static Emitter Trail(Color color, float size = 0.2f) => new(EffectArt.Sparkle)
    {
        RateOverDistance = 12f,
        StaysBehind = true,
        Radius = (0, 0.07f),
        Speed = (0, 0.3f),
        Life = (0.25f, 0.45f),
        Size = (size * 0.5f, size),
        Color = color,
        Paleness = (0, 0.6f),
        SizeOverLife = FadeOut,
    };

    /// <summary>Turns a burst into a steady stream, for some seconds or for as long as the effect loops.</summary>
    public static Emitter Streaming(this Emitter burst, float rate, float seconds = float.PositiveInfinity) =>
        burst with { Count = 0, Rate = rate, Until = burst.Delay + seconds };

    public static Emitter After(this Emitter emitter, float delay) => emitter with { Delay = delay, Until = emitter.Until + delay - emitter.Delay };
}
