namespace Kalmo.Engine;

/// <summary>What a track moves: a transform, or the object or component that has it.</summary>
public readonly record struct Animated(Transform Transform)
{
    /// <summary>The local position, or the anchored one of a UI object.</summary>
    public Vector2 Place
    {
        get => Transform is UiRect rect ? rect.AnchoredPosition : Transform.LocalPosition.XY;
        set
        {
            if (Transform is UiRect rect)
                rect.AnchoredPosition = value;
            else
                Transform.LocalPosition = value.WithZ(Transform.LocalPosition.Z);
        }
    }

    public static implicit operator Animated(Transform transform) => new(transform);

    public static implicit operator Animated(SceneObject sceneObject) => new(sceneObject.transform);

    public static implicit operator Animated(Component component) => new(component.transform);
}

public sealed partial class Clip
{
    public Clip Scale(Animated target, params ReadOnlySpan<Keyframe> keys) => ScaleX(target, keys).ScaleY(target, keys);

    public Clip ScaleX(Animated target, params ReadOnlySpan<Keyframe> keys)
    {
        var transform = target.Transform;
        return Track(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, keys);
    }

    public Clip ScaleY(Animated target, params ReadOnlySpan<Keyframe> keys)
    {
        var transform = target.Transform;
        return Track(() => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, keys);
    }

    /// <summary>Squash and stretch: the keys give the height's scale, and the width makes up for it.</summary>
    public Clip Squash(Animated target, params ReadOnlySpan<Keyframe> keys)
    {
        var transform = target.Transform;
        var height = new Curve(length, keys);
        return ScaleY(target, keys).Add(new(
            time => 2f - height.At(time), x => transform.LocalScale = transform.LocalScale with { X = x }, () => transform.LocalScale.X));
    }

    /// <summary>The local angle in degrees.</summary>
    public Clip Angle(Animated target, params ReadOnlySpan<Keyframe> keys) =>
        Track(() => target.Transform.LocalAngle, angle => target.Transform.LocalAngle = angle, keys);

    /// <summary>Turns at an even pace through the whole clip.</summary>
    public Clip Spin(Animated target, float degrees) =>
        Angle(target, target.Transform.LocalAngle, (target.Transform.LocalAngle + degrees, Ease.Linear));

    /// <summary>The x of <see cref="Animated.Place"/>.</summary>
    public Clip X(Animated target, params ReadOnlySpan<Keyframe> keys) => Slide(target, 0, 0f, keys);

    /// <summary>The y of <see cref="Animated.Place"/>.</summary>
    public Clip Y(Animated target, params ReadOnlySpan<Keyframe> keys) => Slide(target, 1, 0f, keys);

    /// <summary>The offset in x from where the object stands as the clip is written.</summary>
    public Clip MoveX(Animated target, params ReadOnlySpan<Keyframe> keys) => Slide(target, 0, target.Place.X, keys);

    /// <summary>The offset in y from where the object stands as the clip is written.</summary>
    public Clip MoveY(Animated target, params ReadOnlySpan<Keyframe> keys) => Slide(target, 1, target.Place.Y, keys);

    public Clip Alpha(IFadeable target, params ReadOnlySpan<Keyframe> keys) => Track(() => target.Alpha, alpha => target.Alpha = alpha, keys);

    /// <summary>Mixes two colours; the keys give the share of the second.</summary>
    public Clip Tint(Action<Color> set, Color from, Color to, params ReadOnlySpan<Keyframe> keys) =>
        Track(share => set(Color.Lerp(from, to, share)), keys);

    /// <summary>Keeps an object active from one time until another, and inactive for the rest of the clip.</summary>
    public Clip Active(SceneObject target, float from = 0f, float until = float.PositiveInfinity) =>
        Add(new(time => time >= from && time < until ? 1f : 0f, on => target.SetActive(on >= 0.5f), () => target.IsActiveSelf ? 1f : 0f));

    public Clip Inactive(SceneObject target) => Active(target, 0f, 0f);

    Clip Slide(Animated target, int axis, float origin, ReadOnlySpan<Keyframe> keys) =>
        Track(() => target.Place[axis] - origin, value => target.Place = target.Place.WithElement(axis, origin + value), keys);
}
