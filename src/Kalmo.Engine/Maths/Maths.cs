namespace Kalmo.Engine;

/// <summary>The arithmetic that games keep needing. Angles are degrees, counter-clockwise.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1, as do the vector forms.</summary>
    public static float Lerp(float from, float to, float t) => t >= 1f ? to : from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1f ? to : from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1f ? to : from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0..length, negative ones too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

    /// <summary>The unit vector at an angle from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new(cos, sin);
    }

    /// <summary>One step of critically damped motion towards a target, which it never passes.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var push = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        var next = target + (change + push) * decay;
        if (Vector2.Dot(target - current, next - target) <= 0f)
            return next;
        velocity = Vector2.Zero;
        return target;
    }

    extension(Vector2 v)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() > ShortestDirection ? v / v.Length() : Vector2.Zero;

        public float Angle => MathF.Atan2(v.Y, v.X) * RadToDeg;

        public Vector3 WithZ(float z = 0f) => new(v, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Direction(degrees);
            return new(v.X * turn.X - v.Y * turn.Y, v.X * turn.Y + v.Y * turn.X);
        }
    }

    extension(Vector3 v)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() > ShortestDirection ? v / v.Length() : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);
    }
}
