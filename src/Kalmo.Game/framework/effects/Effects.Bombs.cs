/*
 * Composes the bomb effects out of emitters: looping previews of a bomb's reach, the blasts, and
 * the flourishes for merged bombs. BombCircle and BombBand return finished particle components,
 * while the other effects are EffectRecipe values that still have to be built. In a recipe the
 * first array takes the colour given to the effect and the rest keep their own. Emitters are
 * listed from back to front, so their order decides what covers what.
 */
using static QZ.EffectArt;
using static QZ.Emitters;

namespace QZ;

public static partial class Effects
{
    // Long enough to cross the screen from anywhere on the board.
    const float BandLength = 17f;

    /// <summary>
    /// Ends on the value it starts with, so a looping outline repeats without a jump in opacity.
    /// </summary>
    static readonly Curve Throb = Curve.Of(0.7f, 1, 0.7f);

    /// <summary>The reach of a round bomb, for its blast area to switch on.</summary>
    public static ParticleBombCircle BombCircle()
    {
        var edge = Twinkles(0, 0.1f, Lemon) with { Delay = 0f, Orbit = -50 };
        var rim = new Emitter(Shockwave) { Count = 1, Life = 0.7f, Color = Lemon, AlphaOverLife = Throb };
        var ripple = Emitters.Ring(0.85f, White.WithAlpha(0.6f), 0.66f);
        // Dress is called directly because Build would make a plain CParticle. The rim and the
        // ripple go both into the recipe and into m_outlines.
        return new EffectRecipe([edge], rim, ripple) { Loops = true, SortingOrder = 0 }
            .Dress(new SceneObject("Bomb circle"), new ParticleBombCircle { m_outlines = [rim, ripple] });
    }

    /// <summary>One band of a cross bomb, lying along x, for its blast area to switch on.</summary>
    public static ParticleBombHorizontal BombBand(float width = 0.54f)
    {
        var band = Band(Lane, width, Lemon, 0.7f) with { AlphaOverLife = Throb };
        // The burst count is 0, so the darts come from the stream alone. With no drag they travel
        // from 5 × 0.66 = 3.3 to 8 × 0.66 = 5.3 units, and the second emitter sends them the other
        // way.
        var darts = Darts(0, Cream).Streaming(12) with { Box = new(0f, width * 0.6f), Speed = (5f, 8f), Drag = 0f, Life = 0.66f };
        return new EffectRecipe([band], darts, darts with { Direction = 180 }) { Loops = true, SortingOrder = 0 }
            .Dress(new SceneObject("Bomb band"), new ParticleBombHorizontal());
    }

    /// <summary>
    /// Everything scales with reach: a reach of 1 gives a flash of 2.8 and a ring of 1.1.
    /// </summary>
    static EffectRecipe RoundBlast(float reach) => new([Flash(reach * 2.8f, Lemon)], [Emitters.Ring(reach * 1.1f, Lemon, 0.38f), .. Fireball(reach)]);

    static EffectRecipe DoubleBlast() => new(
        [Flash(3.6f, Mint)],
        [Emitters.Ring(1.75f, Mint, 0.42f), Emitters.Ring(1.35f, Teal, 0.42f).After(0.1f), .. Fireball(1.35f)]);

    /// <summary>
    /// The beams go from wide to narrow, 0.66, 0.46 and 0.22, so that each brighter core lies over
    /// the last; in reverse order the coral would cover them. The narrower ones also live shorter.
    /// </summary>
    static EffectRecipe CrossBlast() => new(
        [Flash(2f, Lemon)],
        [
            .. CrossedBeams(0.66f, Coral, 0.4f),
            .. CrossedBeams(0.46f, Gold, 0.36f),
            .. CrossedBeams(0.22f, Cream, 0.32f),
            .. BeamSparks(0f),
            .. BeamSparks(90f),
            .. Fireball(0.8f),
        ]);

    /// <summary>
    /// The streamed Splash has no burst of its own; it falls straight down, at -90 degrees, from a
    /// box 1 unit wide.
    /// </summary>
    static EffectRecipe Cloudburst() => new(
        [Flash(2.8f, Sky)],
        Emitters.Ring(1.5f, Sky, 0.5f),
        Splash(16, 1.5f, 0.34f, White) with { Palette = Rainbow, Paleness = 0, Life = (0.6f, 0.85f) },
        Splash(0, 0.4f, 0.2f, Sky).Streaming(40, 0.3f).After(0.12f) with { Box = new(1f, 0.2f), Direction = -90, Arc = 10, Drag = 0f },
        Puffs(7, 0.6f, 0.62f, White) with { Life = (0.55f, 0.75f) },
        Pop(Puff, 0.8f, White, 0.55f),
        Twinkles(8, 1.3f, White, 0.3f));

    static EffectRecipe Firework() => new(
        [Flash(2.4f, Lemon)],
        Emitters.Ring(1f, Tangerine, 0.38f) with { Paleness = 0.3f },
        Streaks(14, 1.15f, White) with { Palette = [Lemon, Tangerine, Teal], Life = (0.3f, 0.42f) },
        Pop(Blast, 1.35f, Tangerine),
        Pop(Blast, 0.9f, Cream),
        Emitters.Confetti(12, 1.1f),
        Debris(Star, 6, 1.05f, 0.3f, White),
        Twinkles(5, 1f, White, 0.28f).After(0.18f));

    static EffectRecipe CrossMerge() => Merge(Coral, Streaks(10, 1.2f, Coral) with { Paleness = (0.1f, 0.6f) });

    static EffectRecipe DoubleMerge() => Merge(Teal, Emitters.Ring(0.95f, Mint, 0.42f).After(0.1f));

    static EffectRecipe RainMerge() => Merge(Sky, Splash(10, 0.9f, 0.25f, White) with { Palette = Rainbow, Paleness = 0 });

    /// <summary>
    /// The emblem is what tells the merges apart besides the colour; it is drawn over the ring and
    /// under the sparkle.
    /// </summary>
    static EffectRecipe Merge(Color color, Emitter emblem) => new(
        [Bloom(Rays, 2f, color, 0.5f) with { Paleness = 0.5f }],
        Emitters.Ring(0.8f, color, 0.3f) with { Paleness = 0.3f },
        emblem,
        Pop(Sparkle, 1.2f, White) with { Angle = 0 },
        Twinkles(8, 0.8f, Lemon, 0.26f));

    /// <summary>
    /// Smoke comes first and debris last, so the blasts cover the smoke. For a reach of 0.8 the
    /// three blasts measure 1.6, 1.24 and 0.76, and must keep shrinking to stay visible as layers.
    /// </summary>
    static Emitter[] Fireball(float reach) =>
    [
        Puffs(9, reach * 0.85f, reach * 0.62f, White) with { Palette = [Cream, Lilac, Cream], Delay = 0.04f },
        Puffs(6, reach * 0.5f, reach * 0.6f, White) with { Palette = [Tangerine, Gold], Life = (0.28f, 0.4f) },
        Pop(Blast, reach * 2f, Coral),
        Pop(Blast, reach * 1.55f, Gold),
        Pop(Blast, reach * 0.95f, Cream, 0.2f),
        Streaks(9, reach * 1.3f, Lemon),
        Debris(Chip, 5, reach * 1.2f, 0.21f, Color.Hex(0x75609F)),
        Debris(Sparkle, 7, reach * 1.3f, 0.2f, Gold) with { Paleness = (0, 0.7f), Gravity = 2.5f },
    ];

    static Emitter[] CrossedBeams(float width, Color color, float life)
    {
        // Starts at 0.2 of its length, 17 × 0.2 = 3.4 units, and is full at 0.3 of its life, which
        // is 0.12 seconds for a life of 0.4. The aspect then falls to 0, so the beam thins away
        // instead of shortening.
        var beam = Band(Beam, width, color, life) with
        {
            SizeOverLife = Curve.Of(0.2f, (0.3f, 1, Ease.OutQuad)),
            AspectOverLife = Curve.Of(2.5f, (0.3f, 1, Ease.OutQuad), (0, Ease.InQuad)),
        };
        return [beam, beam with { Angle = 90 }];
    }

    /// <summary>
    /// Covers both arms along one axis, hence the second Darts at angle + 180. The twinkles fill a
    /// box of 6 by 0 for angle 0 and of about 0 by 6 for 90; Abs keeps the box from going negative
    /// at other angles.
    /// </summary>
    static Emitter[] BeamSparks(float angle) =>
    [
        Darts(5, White) with { Direction = angle },
        Darts(5, White) with { Direction = angle + 180f },
        Twinkles(14, 0.3f, Lemon, 0.28f).After(0.16f) with { Box = Vector2.Abs(Maths.Direction(angle)) * 6f },
    ];

    /// <summary>
    /// The aspect is the width over the length, corrected for the sprite's own proportions. A width
    /// of 0.54 with an image four times as long as it is high gives 0.54 / 17 × 4, about 0.127.
    /// </summary>
    static Emitter Band(Sprite sprite, float width, Color color, float life) => new(sprite)
    {
        Count = 1,
        Size = BandLength,
        Aspect = width / BandLength * sprite.Size.X / sprite.Size.Y,
        Life = life,
        Color = color,
    };

    /// <summary>
    /// An arc of 0 keeps the darts parallel, and callers aim them by replacing Direction.
    /// </summary>
    static Emitter Darts(int count, Color color) =>
        Streaks(count, 1.2f, color) with { Direction = 0, Arc = 0, Box = new(0.45f), Speed = (5f, 15f), Drag = 2f, Life = (0.3f, 0.45f) };
}
