/*
 * Builds the recipes for a bursting ball, a teleport and two kinds of win. Each method only
 * describes emitters and returns them; nothing plays here. RecipeOf picks the method, and each
 * with copies a stock emitter, so a template can serve several layers unchanged.
 */
using static QZ.EffectArt;
using static QZ.Emitters;

namespace QZ;

public static partial class Effects
{
    static EffectRecipe BallBurst() => new(
        [
            Emitters.Ring(0.56f, Coral) with { Paleness = 0.75f },
            Pop(Dot, 0.74f, Coral, 0.15f) with { Paleness = 0.7f, SizeOverLife = Contract },
            Debris(Dot, 8, 0.9f, 0.14f, Coral) with { Paleness = (0.5f, 0.9f) },
            Splash(8, 0.72f, 0.37f, Coral) with { Paleness = (0.18f, 0.35f) },
        ],
        Twinkles(4, 0.6f, White, 0.28f))
    { PoolSize = 40 };

    static EffectRecipe Teleport()
    {
        var middle = new Vector2(0f, 0.35f);
        // Count 0 makes this a template that bursts nothing; Streaming at the end gives it a rate
        // of 45 for 0.35 s, about 16 glints. Gravity -6 lifts them harder than Rising's own -2.6.
        var updraught = Rising(Sparkle, 0, 0.28f, White) with { Box = new(0.6f, 0.5f), Gravity = -6f, Palette = [White, Lemon, Mint] };
        return new(
            [Flash(1.9f, Lemon, 0.45f) with { Offset = middle }],
            new(Beam)
            {
                Count = 1,
                Offset = new(0f, 0.95f),
                Angle = 90,
                Size = 2.6f,
                Aspect = 0.9f,
                Life = 0.42f,
                Color = Cream,
                AspectOverLife = Swell,
            },
            Emitters.Ring(0.7f, White, 0.45f) with { Aspect = 0.4f },
            Puffs(6, 0.3f, 0.34f, Cream) with { Box = new(0.6f, 0f) },
            Flutter(Leaf, 5, 0.75f, 0.24f, Lime) with { Offset = middle, Arc = 220 },
            updraught.Streaming(45, 0.35f));
    }

    static EffectRecipe WinRibbon()
    {
        // Base for three layers that share launch, drag and life. The star layer clears the
        // Rainbow palette that Confetti sets, and both sprite variants drop its tumble.
        var confetti = Emitters.Confetti(60, 1f) with { Arc = 130, Box = new(1.6f, 0.2f), Speed = (3f, 10f), Drag = 3f, Life = (1.5f, 2.3f) };
        return new(
            [Flash(2.4f, Lemon)],
            confetti with { Sprite = Streamer, Count = 12, Size = (0.34f, 0.48f), Tumble = 0f },
            confetti,
            confetti with { Sprite = Star, Count = 9, Size = (0.18f, 0.3f), Tumble = 0f, Palette = null },
            Twinkles(0, 2f, White, 0.3f).Streaming(16, 0.9f));
    }

    static EffectRecipe WinStar() => new(
        [Bloom(Rays, 2.2f, Lemon, 0.55f)],
        Streaks(10, 1.1f, Lemon),
        Debris(Star, 8, 1f, 0.3f, White) with { Life = (0.55f, 0.8f), Gravity = 4f },
        Twinkles(7, 1f, White, 0.3f));
}
