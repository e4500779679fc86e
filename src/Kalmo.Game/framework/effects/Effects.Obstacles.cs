/*
 * Describes the effects of obstacles that split, crack, change or charge: durians, branches,
 * number leaves, ice and crystals. BranchBreak and IceBreak take a strength of 1 to 3 from
 * RecipeOf, which scales their counts and sizes; the other recipes keep fixed amounts.
 */
using static QZ.EffectArt;
using static QZ.Emitters;

namespace QZ;

public static partial class Effects
{
    // A branch scales its effect's x by an eighth of its own width.
    const float BranchSpan = 8f;

    /// <summary>
    /// Thorns point along their flight, and Gravity 2.5 instead of Debris's 5.5 keeps that flight
    /// flatter.
    /// </summary>
    static EffectRecipe DurianSplit() => new(
        [Emitters.Ring(0.65f, Lemon)],
        Pop(Splat, 0.95f, Color.Hex(0xFFE27A), 0.3f),
        Splash(6, 0.7f, 0.24f, Color.Hex(0xFFE27A)),
        Debris(Chip, 5, 0.75f, 0.34f, Color.Hex(0xB9CB50)),
        Debris(Thorn, 11, 1.05f, 0.21f, White) with { FacesMotion = true, Gravity = 2.5f },
        Flutter(Leaf, 1, 0.7f, 0.26f, Lime) with { Arc = 60 });

    /// <summary>
    /// Counts are multiples of strength: 1 gives 3 puffs and 4 splinters, 3 gives 9 and 12.
    /// </summary>
    static EffectRecipe BranchBreak(int strength)
    {
        // The effect's x scale is the branch's width / 8, so a box 8 wide ends up as wide as the
        // branch: for width 4, 8 * 0.5 = 4.
        var along = new Vector2(BranchSpan, 0.12f);
        return new(
            [Puffs(3 * strength, 0.22f, 0.22f + 0.06f * strength, Color.Hex(0xF6E6C6)) with { Box = along }],
            Debris(Dot, 5 * strength, 0.5f, 0.07f, Color.Hex(0xEDBB74)) with { Box = along },
            Debris(Splinter, 4 * strength, 0.5f, 0.22f + 0.07f * strength, White) with { Box = along, Gravity = 9f, Life = (0.55f, 0.8f) },
            Flutter(Leaf, 2 * strength, 0.55f, 0.26f, Lime) with { Box = along });
    }

    static EffectRecipe LeafChange() => new(
        [
            Bloom(Swirl, 1.1f, Mint, 0.45f, 420f),
            Rising(Leaf, 6, 0.3f, Mint) with { Radius = 0.3f, Orbit = 160, Angle = (0, 360), Spin = 200, Gravity = -1.4f },
        ],
        Pop(Sparkle, 0.6f, White),
        Rising(Sparkle, 5, 0.2f, White));

    static EffectRecipe LeafFall(int rgb) => new(
        [Emitters.Ring(0.52f, Color.Hex(rgb)) with { Paleness = 0.5f }],
        Pop(Puff, 0.62f, Color.Hex(rgb), 0.22f) with { Paleness = 0.7f },
        Debris(Dot, 6, 0.65f, 0.08f, Color.Hex(rgb)) with { Paleness = 0.5f },
        Flutter(Leaf, 9, 0.75f, 0.36f, Color.Hex(rgb)),
        Twinkles(3, 0.5f, White));

    /// <summary>
    /// Strength 3 throws 1 + 3 * 3 = 10 ice pieces, strength 1 only 4. The ring's reach peaks at
    /// 0.64, under the 0.8 at which Ring changes to the shockwave sprite.
    /// </summary>
    static EffectRecipe IceBreak(int strength) => new(
        [Emitters.Ring(0.4f + 0.08f * strength, Color.Hex(0xD6F1FF))],
        Puffs(2 + strength, 0.42f, 0.16f + 0.06f * strength, Color.Hex(0xF2FBFF)),
        Debris(Ice, 1 + 3 * strength, 0.45f + 0.13f * strength, 0.17f + 0.06f * strength, White) with { Gravity = 8f },
        Flutter(Snowflake, 1 + 2 * strength, 0.5f + 0.1f * strength, 0.19f, White),
        Pop(Sparkle, 0.35f + 0.2f * strength, White, 0.2f),
        Twinkles(1 + strength, 0.6f, White));

    /// <summary>
    /// Two stages that overlap: streaks are emitted for 0.25 s and live 0.25 s, so the last arrive
    /// near 0.5 s, while rays and gems break out from 0.35 s.
    /// </summary>
    static EffectRecipe CrystalCharge() => new(
        [
            Flash(1.7f, Sky, 0.6f),
            Gather(Streak, 0, 1f, 0.4f, Sky).Streaming(45, 0.25f) with { Paleness = (0.2f, 0.7f) },
            Bloom(Rays, 2.4f, Sky, 0.6f).After(0.35f) with { Paleness = 0.4f },
            Flutter(Gem, 8, 0.95f, 0.27f, Sky).After(0.35f) with { Gravity = 0.5f, Angle = (-30, 30), Spin = (-60, 60) },
        ],
        Pop(Sparkle, 1f, White, 0.3f).After(0.3f),
        Twinkles(8, 0.95f, White).After(0.4f));

    static EffectRecipe CrystalTouch() => new(
        [
            Flash(1f, Sky, 0.35f) with { Paleness = 0.4f },
            Emitters.Ring(0.5f, Sky, 0.4f) with { Paleness = 0.3f },
            Rising(Gem, 6, 0.28f, Sky) with { Radius = 0.3f, Angle = (-20, 20), Paleness = (0, 0.3f) },
        ],
        Twinkles(4, 0.45f, White))
    { PoolSize = 25 };
}
