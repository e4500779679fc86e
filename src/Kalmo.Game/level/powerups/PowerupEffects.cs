using static QZ.EffectArt;
using static QZ.Emitters;

namespace KALMO;

/// <summary>What the board shows where a power-up strikes, one effect for each power-up that has a target.</summary>
public static class PowerupEffects
{
    public static readonly Template<CParticle> Eraser = new(() => new EffectRecipe(
        [Puffs(6, 0.5f, 0.36f, Pink) with { Paleness = 0.6f }],
        Pop(Sparkle, 0.7f, White),
        Debris(Chip, 8, 0.6f, 0.12f, Pink),
        Twinkles(4, 0.5f, White)).Build("Powerup eraser"));

    public static readonly Template<CParticle> ColourBurst = new(() => new EffectRecipe(
        [Flash(2.2f, Lemon), Emitters.Ring(1.4f, Gold, 0.42f)],
        Bloom(Rays, 1.8f, White.WithAlpha(0.8f), 0.5f, 90f),
        Confetti(18, 1.1f),
        Twinkles(8, 1f, White, 0.3f)).Build("Powerup colour burst"));

    public static readonly Template<CParticle> Rainbow = new(() => new EffectRecipe(
        [Bloom(Swirl, 1.2f, White, 0.5f, 540f)],
        Emitters.Ring(0.6f, Violet),
        Confetti(12, 0.7f),
        Twinkles(6, 0.6f, Lemon, 0.26f)).Build("Powerup rainbow"));

    public static readonly Template<CParticle> BombMaker = new(() => new EffectRecipe(
        [Flash(1.6f, Tangerine)],
        Emitters.Ring(0.7f, Gold),
        Streaks(8, 0.8f, Lemon),
        Debris(Dot, 6, 0.5f, 0.08f, Tangerine)).Build("Powerup bomb maker"));

    public static readonly Template<CParticle> Mover = new(() => new EffectRecipe(
        [Emitters.Ring(0.55f, Teal)],
        Puffs(6, 0.45f, 0.3f, Cream),
        Twinkles(4, 0.45f, Mint)).Build("Powerup mover"));

    public static readonly Template<CParticle> Shuffle = new(() => new EffectRecipe(
        [Bloom(Swirl, 3.2f, Mint, 0.7f, -420f)],
        Bloom(Swirl, 2.2f, White.WithAlpha(0.7f), 0.6f, 360f),
        Twinkles(14, 2f, White, 0.32f)).Build("Powerup shuffle"));

    /// <summary>The power-up's effect, or null for one that acts on no place of its own.</summary>
    public static Template<CParticle>? For(EPowerup powerupType) => powerupType switch
    {
        EPowerup.ERASER => Eraser,
        EPowerup.COLORBURST => ColourBurst,
        EPowerup.RAINBOW => Rainbow,
        EPowerup.BOMB_MAKER => BombMaker,
        EPowerup.MOVER => Mover,
        EPowerup.SHUFFLE => Shuffle,
        _ => null,
    };

    /// <summary>Plays the effect at a place on the board and clears it away when it has played.</summary>
    public static void Play(EPowerup powerupType, Vector3 at)
    {
        var template = For(powerupType);
        if (template == null)
            return;
        var effect = template.Instantiate(at with { Z = 0f });
        effect.DestroyAfterPlay();
    }
}
