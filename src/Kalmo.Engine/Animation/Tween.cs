using System.Collections;

namespace Kalmo.Engine;

/// <summary>One-off motions in game time, as routine bodies: start one with <c>StartRoutine</c>, or yield it from another.</summary>
public static class Tween
{
    /// <summary>Hands out the eased progress from 0 to exactly 1, once a frame.</summary>
    public static IEnumerator Over(float seconds, Action<float> apply, Easing? easing = null) =>
        new Clip(seconds).Track(apply, 0f, (1f, easing ?? Ease.Smooth)).Once();

    /// <summary>To a local position, or an anchored one for a UI object.</summary>
    public static IEnumerator Move(Animated target, Vector2 to, float seconds, Easing? easing = null)
    {
        var from = target.Place;
        yield return Over(seconds, t => target.Place = Vector2.Lerp(from, to, t), easing);
    }

    public static IEnumerator Scale(Animated target, float to, float seconds, Easing? easing = null)
    {
        var from = target.Transform.LocalScale;
        yield return Over(seconds, t => target.Transform.LocalScale = Vector3.Lerp(from, new(to, to, from.Z), t), easing);
    }

    public static IEnumerator Fade(IFadeable target, float to, float seconds, Easing? easing = null)
    {
        var from = target.Alpha;
        yield return Over(seconds, t => target.Alpha = float.Lerp(from, to, t), easing);
    }

    /// <summary>Swells an object of scale 1 and lets it settle again.</summary>
    public static IEnumerator Punch(Animated target, float peak = 1.2f, float seconds = 0.25f) =>
        new Clip(seconds).Scale(target, 1f, (seconds * 0.3f, peak, Ease.OutQuad), (1f, Ease.OutBack)).Once();
}
