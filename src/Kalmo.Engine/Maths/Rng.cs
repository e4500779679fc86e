namespace Kalmo.Engine;

/// <summary>A seeded source of random numbers.</summary>
public sealed class Dice(int seed)
{
    readonly Random _random = new(seed);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    public Vector2 Direction() => Maths.Direction(Range(0f, 360f));

    public Vector2 InsideUnitCircle() => Direction() * MathF.Sqrt(Range(0f, 1f));
}

/// <summary>The random numbers that the rules draw.</summary>
public static class Rng
{
    /// <summary>For whatever only changes the picture or the sound, so that a new sparkle never changes a seed's game.</summary>
    public static Dice Cosmetic => Runtime.Current.CosmeticDice;

    /// <inheritdoc cref="Dice.Range(int, int)"/>
    public static int Range(int min, int max) => Runtime.Current.Dice.Range(min, max);

    public static float Range(float min, float max) => Runtime.Current.Dice.Range(min, max);

    public static Vector2 Direction() => Runtime.Current.Dice.Direction();

    public static Vector2 InsideUnitCircle() => Runtime.Current.Dice.InsideUnitCircle();
}
