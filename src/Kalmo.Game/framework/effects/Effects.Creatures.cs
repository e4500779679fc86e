/*
 * Describes the effects of creatures such as butterflies, zombies, birds and a bat, and of the
 * webs, cages and locks around them. Each method returns a fresh recipe of adjusted stock
 * emitters. Timing inside an effect comes from After, which delays an emitter, and Streaming,
 * which swaps its burst for a rate. Both return copies, so a with placed after them has the last
 * word on the properties it names.
 */
using static QZ.EffectArt;
using static QZ.Emitters;

namespace QZ;

public static partial class Effects
{
    /// <summary>
    /// Shared by the zombie recipes, so a change here recolours them together.
    /// </summary>
    static readonly Color Slime = Color.Hex(0xA9CF55);

    /// <summary>
    /// Petals and dots circle as they spread; the dots have no gravity, so they hang while the
    /// petals sink slowly. The glints wait 0.12 s in place of Twinkles' own 0.05.
    /// </summary>
    static EffectRecipe ButterflyDust() => new(
        [
            Emitters.Ring(1.35f, Sky, 0.6f),
            Bloom(Swirl, 1.9f, Sky, 0.55f, 320f) with { Paleness = 0.5f },
            Flutter(Petal, 12, 1.4f, 0.32f, Sky) with { Orbit = 110, Gravity = 0.4f },
            Flutter(Dot, 20, 1.4f, 0.09f, Sky) with { Orbit = 150, Gravity = 0f, Paleness = (0.3f, 0.8f) },
        ],
        Twinkles(12, 1.35f, White, 0.26f).After(0.12f));

    /// <summary>
    /// Gravity -1 replaces Flutter's 3, so the petals drift up while the chips fall.
    /// </summary>
    static EffectRecipe ButterflyHatch() => new(
        [
            Bloom(Rays, 1.8f, Sky, 0.55f) with { Paleness = 0.55f },
            Debris(Chip, 6, 0.7f, 0.26f, Sky),
            Flutter(Petal, 6, 0.8f, 0.2f, Sky) with { Paleness = (0.3f, 0.6f), Gravity = -1f },
        ],
        Twinkles(7, 0.7f, Lemon));

    /// <summary>
    /// Spin 0 keeps the web from turning as it opens; Bloom still gives it any starting angle.
    /// </summary>
    static EffectRecipe WebTear() => new(
        [Bloom(EffectArt.Web, 1.05f, White, 0.3f, 0f)],
        Flutter(Strand, 7, 0.65f, 0.42f, White),
        Debris(Dot, 7, 0.6f, 0.07f, Lilac));

    /// <summary>
    /// Runs inwards: the swirl shrinks to 0.55 instead of opening out, while Gather pulls streaks
    /// in from at most 0.7. Their speed is -0.7 * 0.8 / 0.25 = -2.24, which covers 0.56 in their
    /// 0.25 s, so they die just short of the middle. The glints start at 0.22 s, as the streaks
    /// arrive.
    /// </summary>
    static EffectRecipe WebSpin() => new(
        [Bloom(Swirl, 1.15f, White, 0.4f, -600f) with { SizeOverLife = Curve.Of(1, 0.55f), AlphaOverLife = Blink }],
        Bloom(EffectArt.Web, 0.85f, White, 0.5f, -120f),
        Gather(Streak, 8, 0.7f, 0.3f, Lilac),
        Twinkles(4, 0.45f, White).After(0.22f));

    static EffectRecipe SpiderHit() => new(
        [Emitters.Ring(0.55f, Lilac)],
        Puffs(7, 0.48f, 0.36f, White) with { Palette = [Violet, Lilac] },
        Pop(Blast, 0.8f, Cream, 0.18f),
        Flutter(Strand, 3, 0.7f, 0.28f, White),
        Debris(Star, 4, 0.75f, 0.22f, White) with { Arc = 200 });

    /// <summary>
    /// Gravity below zero makes dots and bubbles climb, and Angle and Spin at 0 keep the bubbles
    /// upright.
    /// </summary>
    static EffectRecipe Spores() => new(
        [
            Emitters.Ring(1.05f, Violet, 0.55f),
            Puffs(10, 0.95f, 0.5f, Violet.WithAlpha(0.9f)) with { Life = (0.55f, 0.8f), Paleness = (0, 0.4f) },
            Flutter(Dot, 16, 1.15f, 0.09f, Violet) with { Gravity = -0.8f, Paleness = (0.4f, 0.8f) },
            Flutter(Bubble, 8, 1f, 0.22f, Violet) with { Gravity = -2f, Angle = 0, Spin = 0, Paleness = 0.5f },
        ],
        Flutter(Petal, 5, 0.8f, 0.26f, Color.Hex(0xFA6E7C)));

    // Loops while the zombie gathers itself: a sickly glow throbs once a pass, and fumes and bubbles keep rising.
    static EffectRecipe ZombieFumes() => new(
        [
            Flash(1.1f, Slime.WithAlpha(0.7f), 1f) with { SizeOverLife = Curve.Of(0.75f, (0.5f, 1, Ease.InOutSine), 0.75f), AlphaOverLife = Curve.Of(0.4f, (0.5f, 1, Ease.InOutSine), 0.4f) },
            Rising(Puff, 2, 0.4f, Slime.WithAlpha(0.8f)) with { Radius = 0.28f, Arc = 220, Life = (0.7f, 1f), Gravity = -1f },
            Rising(Puff, 0, 0.4f, Slime.WithAlpha(0.8f)).Streaming(12) with { Radius = 0.28f, Arc = 220, Life = (0.7f, 1f), Gravity = -1f },
        ],
        Rising(Bubble, 2, 0.24f, Slime) with { Radius = 0.3f, Paleness = (0.1f, 0.5f) },
        Rising(Bubble, 0, 0.24f, Slime).Streaming(9) with { Radius = 0.3f, Paleness = (0.1f, 0.5f) },
        Rising(Dot, 0, 0.09f, Slime).Streaming(14) with { Radius = 0.34f, Paleness = (0.3f, 0.7f) })
    { Loops = true };

    static EffectRecipe ZombieBurst() => new(
        [Flash(1.3f, Slime)],
        Puffs(7, 0.55f, 0.38f, White) with { Palette = [Lilac, Violet, Slime] },
        Pop(Splat, 1f, Slime, 0.32f),
        Splash(9, 0.85f, 0.28f, Slime),
        Rising(Bubble, 5, 0.2f, Slime).After(0.12f) with { Paleness = 0.4f });

    /// <summary>
    /// Spin 0 stops the turn that Pop adds, but its tilt of up to 20 degrees either way stays.
    /// </summary>
    static EffectRecipe ZombieSplat() => new(
        [Emitters.Ring(0.55f, Slime)],
        Pop(Splat, 0.95f, Slime, 0.45f) with { Spin = 0 },
        Splash(8, 0.6f, 0.22f, Slime),
        Rising(Bubble, 6, 0.18f, Slime).After(0.15f) with { Paleness = 0.4f });

    // Flies along x and reaches the next ball in the 0.4 s that the zombie waits.
    static EffectRecipe ZombieSpit()
    {
        // Arc 0 keeps the shot on one line. It is full size at 0.3 of its life, about 0.13 s,
        // holds until 0.36 s and ends at 0.6 of that size, so it is still visible on arrival.
        var gob = new Emitter(Drop)
        {
            Count = 1,
            Direction = 0,
            Arc = 0,
            Speed = 1.1f,
            Life = 0.42f,
            Size = 0.5f,
            Color = Slime,
            SizeOverLife = Curve.Of(0.3f, (0.3f, 1, Ease.OutBack), (0.85f, 1), 0.6f),
        };
        // Copied from the gob to inherit its direction and colour. Its top speed equals the gob's,
        // so droplets trail it or keep pace.
        var spray = gob with { Sprite = Dot, Arc = 60, Speed = (0.4f, 1.1f), Size = (0.05f, 0.11f), Life = 0.3f, SizeOverLife = Swell };
        // A rate of 36 for 0.3 s gives about 11 droplets; Streaming also clears the Count of 1
        // inherited from the gob.
        return new([Puffs(3, 0.12f, 0.22f, Slime) with { Paleness = 0.4f }], spray.Streaming(36, 0.3f) with { Paleness = (0, 0.5f) }, gob);
    }

    static EffectRecipe CageBreak() => new(
        [Bloom(Rays, 2.1f, Lemon, 0.55f)],
        Debris(Bar, 8, 1f, 0.42f, White) with { Gravity = 8f, Life = (0.55f, 0.8f) },
        Flutter(Feather, 6, 0.9f, 0.42f, White) with { Palette = [Gold, Gold, Teal] },
        Twinkles(7, 0.9f, White, 0.26f));

    static EffectRecipe BirdStrike() => new(
        [Emitters.Ring(0.6f, Cream)],
        Pop(Blast, 1.05f, Gold, 0.2f),
        Pop(Blast, 0.65f, Cream, 0.18f),
        Streaks(8, 0.85f, White),
        Flutter(Feather, 7, 0.8f, 0.42f, White) with { Palette = [Gold, Gold, Teal] });

    static EffectRecipe LockBreak() => new(
        [Emitters.Ring(0.42f, Lemon, 0.28f), Debris(Chip, 8, 0.6f, 0.22f, Gold)],
        Flash(0.8f, Lemon.WithAlpha(0.7f), 0.2f),
        Streaks(6, 0.55f, White),
        Debris(Bar, 2, 0.55f, 0.22f, White) with { Arc = 140 },
        Pop(Sparkle, 0.6f, White, 0.22f),
        Twinkles(5, 0.5f, Lemon, 0.18f));

    // The bat draws the colour in from all round, and its mouth fills with it.
    static EffectRecipe BatGulp() => new(
    [
        Emitters.Ring(0.6f, Coral, 0.3f).After(0.1f) with { SizeOverLife = Contract, AlphaOverLife = Blink, Paleness = 0.4f },
        Flash(0.7f, Coral.WithAlpha(0.6f), 0.45f).After(0.05f) with { SizeOverLife = Curve.Of(0.2f, (0.8f, 1, Ease.OutQuad), 0) },
        Gather(Drop, 0, 0.65f, 0.32f, Coral).Streaming(55, 0.35f) with { Paleness = (0, 0.3f) },
        Gather(Dot, 0, 0.75f, 0.08f, Coral).Streaming(40, 0.35f) with { Orbit = 200, Paleness = 0.6f },
    ],
        Twinkles(3, 0.3f, White, 0.16f).After(0.35f));

    // The colour leaves along the effect's y, which the bat turns towards its mouth.
    static EffectRecipe ColorDrain()
    {
        // Count 0 leaves emission to Streaming below. Without drag or gravity, and with an arc of
        // only 14, the drops form a straight, narrow jet: Splash gives speeds of 0.4 * 2.6 = 1.04
        // to 0.4 * 4.6 = 1.84, so in 0.28 to 0.4 s they travel about 0.3 to 0.74.
        var stream = Splash(0, 0.4f, 0.3f, Coral) with { Box = new(0.34f, 0.3f), Arc = 14, Drag = 0f, Gravity = 0f, Life = (0.28f, 0.4f) };
        return new(
            [
                Pop(Dot, 0.64f, Coral, 0.45f) with { SizeOverLife = Contract, AlphaOverLife = FadeLate },
                Bloom(Swirl, 0.9f, Coral, 0.5f, 520f) with { SizeOverLife = Contract, Paleness = 0.55f },
                stream.Streaming(32, 0.4f),
            ],
            Twinkles(3, 0.35f, White, 0.16f).After(0.3f));
    }

    static EffectRecipe BugBurst() => new(
        [Emitters.Ring(0.55f, Tangerine) with { Paleness = 0.4f }, Splash(6, 0.65f, 0.24f, Tangerine), Debris(Chip, 4, 0.7f, 0.32f, Tangerine)],
        Pop(Blast, 0.7f, Cream, 0.18f),
        Debris(Dot, 10, 0.85f, 0.12f, White) with { Palette = Rainbow },
        Twinkles(4, 0.6f, White));
}
