namespace Kalmo.Engine;

/// <summary>Turns the share of time that has passed, 0 to 1, into the share of the way that is covered.</summary>
public delegate float Easing(float t);

/// <summary>The standard easings: "in" starts slowly, "out" ends slowly.</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing Smooth = t => t * t * (3f - 2f * t);

    /// <summary>Stays put and jumps at the end.</summary>
    public static readonly Easing Step = t => t < 1f ? 0f : 1f;

    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Mirror(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Mirror(InCubic);
    public static readonly Easing InOutCubic = t => t < 0.5f ? InCubic(2f * t) / 2f : 1f - InCubic(2f - 2f * t) / 2f;
    public static readonly Easing InSine = t => 1f - float.CosPi(t / 2f);
    public static readonly Easing OutSine = Mirror(InSine);
    public static readonly Easing InOutSine = t => (1f - float.CosPi(t)) / 2f;

    /// <summary>Draws back before it sets off.</summary>
    public static readonly Easing InBack = t => t * t * (t + Overshoot * (t - 1f));

    /// <summary>Overshoots by a tenth and returns.</summary>
    public static readonly Easing OutBack = Mirror(InBack);

    public static readonly Easing OutElastic = t => 1f - MathF.Pow(2f, -8f * t) * float.CosPi(5.5f * t);

    public static readonly Easing OutBounce = t => (t * 2.75f) switch
    {
        < 1f and var x => x * x,
        < 2f and var x => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f and var x => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        var x => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };

    static Easing Mirror(Easing easing) => t => 1f - easing(1f - t);
}
