/*
 * Holds one shared Sprite for each particle shape, made when the class is initialised and reused
 * by the emitters that name it. Colour, size and proportions are left to the emitter, so one image
 * serves several looks: Fireball layers Blast three times in different colours and sizes. Ring and
 * Confetti are also names of methods in Emitters; the bomb effects write the class name in front
 * to mean those.
 */
namespace QZ;

/// <summary>The sprites that particles are made of. Most are white, to be tinted; those with a direction point right.</summary>
public static class EffectArt
{
    public static readonly Sprite Bar = new("effects/bar");
    /// <summary>
    /// Band stretches it to BandLength and allows for the image's own proportions when it works out
    /// the aspect.
    /// </summary>
    public static readonly Sprite Beam = new("effects/beam");
    public static readonly Sprite Blast = new("effects/blast");
    public static readonly Sprite Bubble = new("effects/bubble");
    public static readonly Sprite Chip = new("effects/chip");
    public static readonly Sprite Confetti = new("effects/confetti");
    public static readonly Sprite Dot = new("effects/dot");
    public static readonly Sprite Drop = new("effects/drop");
    public static readonly Sprite Feather = new("effects/feather");
    public static readonly Sprite Gem = new("effects/gem");
    public static readonly Sprite Glow = new("effects/glow");
    public static readonly Sprite Ice = new("effects/ice");
    /// <summary>
    /// BombBand shows it unrotated, while CrossedBeams turns a copy of Beam by 90 degrees.
    /// </summary>
    public static readonly Sprite Lane = new("effects/lane");
    public static readonly Sprite Leaf = new("effects/leaf");
    public static readonly Sprite Petal = new("effects/petal");
    public static readonly Sprite Puff = new("effects/puff");
    public static readonly Sprite Rays = new("effects/rays");
    public static readonly Sprite Ring = new("effects/ring");
    public static readonly Sprite Shockwave = new("effects/shockwave");
    public static readonly Sprite Snowflake = new("effects/snowflake");
    public static readonly Sprite Sparkle = new("effects/sparkle");
    public static readonly Sprite Splat = new("effects/splat");
    public static readonly Sprite Splinter = new("effects/splinter");
    public static readonly Sprite Star = new("effects/star");
    public static readonly Sprite Strand = new("effects/strand");
    public static readonly Sprite Streak = new("effects/streak");
    public static readonly Sprite Streamer = new("effects/streamer");
    public static readonly Sprite Swirl = new("effects/swirl");
    public static readonly Sprite Thorn = new("effects/thorn");
    public static readonly Sprite Web = new("effects/web");
}
