namespace QZ;

/// <summary>Bezier curves in the plane; only the innermost interpolation is clamped, so a curve runs on past its end.</summary>
public static class Bezier2D
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        float clamped = Math.Clamp(t, 0, 1);
        return Lerp(Lerp(a, b, clamped), Lerp(b, c, clamped), t);
    }

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);
}

/// <summary><see cref="Bezier2D"/> in space.</summary>
public static class Bezier3D
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 EvaluateQuadratic(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        float clamped = Math.Clamp(t, 0, 1);
        return Lerp(Lerp(a, b, clamped), Lerp(b, c, clamped), t);
    }

    public static Vector3 EvaluateCubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);
}
