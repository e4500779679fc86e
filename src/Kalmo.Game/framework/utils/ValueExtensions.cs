/*
 * Small extension methods on flags, texts and vectors that return a new value and leave their
 * argument as it was.
 */
namespace QZ;

/// <summary>Turns flags into numbers.</summary>
public static class BooleanExtension
{
    public static int ToInt(this bool value) => value ? 1 : 0;
}

/// <summary>Searches texts.</summary>
public static class StringExtension
{
    public static bool CaseInsensitiveContains(
        this string text, string value, StringComparison stringComparison = StringComparison.OrdinalIgnoreCase) =>
        text.Contains(value, stringComparison);
}

/// <summary>Turns in the plane, counter-clockwise being positive.</summary>
public static class Vector2Extension
{
    /// <summary>
    /// The cross product of the two: (1, 0) with (0, 1) gives 1, the reverse order gives -1, and
    /// parallel vectors give 0.
    /// </summary>
    public static float Orient(this Vector2 vectorA, Vector2 vectorB) => vectorA.X * vectorB.Y - vectorA.Y * vectorB.X;

    /// <summary>
    /// Twice the signed area of the triangle, positive when center, pointA and pointB run
    /// counter-clockwise.
    /// </summary>
    public static float Orient(this Vector2 center, Vector2 pointA, Vector2 pointB) => Orient(pointA - center, pointB - center);

    public static Vector2 Rotate(this Vector2 vect, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos * vect.X - sin * vect.Y, sin * vect.X + cos * vect.Y);
    }
}

/// <summary>Flattens points into the plane.</summary>
public static class Vector3Extension
{
    /// <summary>
    /// Drops Z without any projection.
    /// </summary>
    public static Vector2[] ToVector2Array(this Vector3[] src) => [.. src.Select(point => new Vector2(point.X, point.Y))];
}
