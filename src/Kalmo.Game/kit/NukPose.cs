/*
 * Works out how the character's joints stand for a mood at a given time, and blends two such
 * poses. `Of` keeps no state: it builds an idle pose from sine waves, then lets the mood replace
 * some joints, so the same mood and time give the same pose. `Lerp` mixes two results joint by
 * joint, which lets a caller pass from one mood to another without a jump.
 */
namespace KALMO;

/// <summary>What Nuk is doing.</summary>
public enum NukMood { Idle, Wave, Cheer, Sad, Walk, Thinking, Sleepy, Surprised }

/// <summary>Nuk's joints at one instant. Angles are degrees; a pair is left then right as the player sees them.</summary>
struct NukPose
{
    /// <summary>
    /// Zero is neutral for these; `Stretch` is a small fraction, negative when squashed, as at the
    /// bottom of a cheer's bounce.
    /// </summary>
    public float Hop, Lean, Stretch, Tilt, Nod, Sprout, Tail;

    /// <summary>Positive pricks an ear up.</summary>
    public Vector2 Ears;

    /// <summary>0 hangs, 1 is raised, and below 0 folds over the belly.</summary>
    public Vector2 Arms;

    /// <summary>How far each foot is lifted.</summary>
    public Vector2 Feet;

    /// <summary>
    /// Joints that a mood doesn't mention keep their idle sway.
    /// </summary>
    public static NukPose Of(NukMood mood, float time)
    {
        var breath = Swing(2.6f);
        NukPose rest = new()
        {
            Stretch = 0.016f * breath,
            Nod = 1.5f * Swing(2.6f, 0.12f),
            Sprout = 5 * Swing(3.1f),
            Tail = 4 + 6 * Swing(2.1f),
            Ears = new(2 + 3 * Swing(2.6f, 0.2f), 6 + 3 * Swing(2.6f, 0.26f)),
            Arms = new(0.02f * breath),
        };
        // The absolute value turns one swing into two hops, so a bounce lasts 0.55 seconds, half
        // the period.
        var bounce = MathF.Abs(Swing(1.1f));
        // The sign picks the foot: 0.5 lifts the left by 5 and leaves the right at 0, and -0.5
        // does the reverse.
        var step = Swing(0.44f);
        return mood switch
        {
            NukMood.Wave => rest with { Arms = new(0.85f + 0.13f * Swing(0.55f), 0), Tilt = 3 + Swing(1.1f), Ears = rest.Ears + new Vector2(-4, 6) },
            NukMood.Cheer => rest with
            {
                Hop = 16 * bounce,
                Stretch = 0.07f * bounce - 0.04f,
                Tilt = 3 * Swing(2.2f),
                Arms = new(0.82f + 0.14f * bounce),
                Ears = new(22 - 14 * bounce),
                Feet = new(3 * bounce),
                Sprout = 10 * Swing(1.1f, 0.2f),
                Tail = 24 + 8 * Swing(0.55f),
            },
            NukMood.Sad => rest with { Ears = new(-48 + 2 * breath), Arms = new(-1), Nod = rest.Nod - 4, Sprout = 28, Tail = 12 + 2 * breath },
            NukMood.Walk => rest with
            {
                Hop = 6 * MathF.Abs(step),
                Lean = 4 * step,
                Feet = Vector2.Max(Vector2.Zero, new(10 * step, -10 * step)),
                Arms = new(0.1f - 0.14f * step, 0.1f + 0.14f * step),
                Ears = new(8 - 9 * MathF.Abs(step)),
                Sprout = -9 * step,
                Tail = 4 + 9 * step,
            },
            NukMood.Thinking => rest with { Tilt = 6 + Swing(3.4f), Ears = new(14, -26 + 3 * breath), Arms = new(-1, -0.7f) },
            NukMood.Sleepy => rest with
            {
                Stretch = 0.028f * Swing(3.6f),
                Tilt = -7 + 2 * Swing(3.6f),
                Ears = new(-34, -40),
                Arms = new(-0.6f),
                Sprout = -24,
                Tail = 14,
            },
            NukMood.Surprised => rest with { Stretch = 0.04f, Ears = new(30 + 2 * Swing(0.5f)), Arms = new(0.9f), Tail = 26 },
            _ => rest,
        };

        // A sine from -1 to 1 with its period in seconds; `lag` is a share of the period, so 0.12
        // of 2.6 comes about 0.31 seconds late.
        float Swing(float period, float lag = 0f) => float.SinPi(2 * (time / period - lag));
    }

    /// <summary>
    /// A joint added to the struct needs a line here too, or it drops to zero in blended poses.
    /// </summary>
    public static NukPose Lerp(in NukPose from, in NukPose to, float t) => new()
    {
        Hop = Maths.Lerp(from.Hop, to.Hop, t),
        Lean = Maths.Lerp(from.Lean, to.Lean, t),
        Stretch = Maths.Lerp(from.Stretch, to.Stretch, t),
        Tilt = Maths.Lerp(from.Tilt, to.Tilt, t),
        Nod = Maths.Lerp(from.Nod, to.Nod, t),
        Sprout = Maths.Lerp(from.Sprout, to.Sprout, t),
        Tail = Maths.Lerp(from.Tail, to.Tail, t),
        Ears = Maths.Lerp(from.Ears, to.Ears, t),
        Arms = Maths.Lerp(from.Arms, to.Arms, t),
        Feet = Maths.Lerp(from.Feet, to.Feet, t),
    };
}
