namespace Kalmo.Engine;

/// <summary>
/// A value at a moment, with the easing that leads up to it. Write it as <c>value</c>, <c>(value, easing)</c>,
/// <c>(time, value)</c> or <c>(time, value, easing)</c>; keys without a time are spread evenly between their neighbours.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Easing? Easing = null)
{
    public static implicit operator Keyframe(float value) => new(float.NaN, value);

    public static implicit operator Keyframe((float Value, Easing Easing) key) => new(float.NaN, key.Value, key.Easing);

    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Easing Easing) key) => new(key.Time, key.Value, key.Easing);
}

/// <summary>A number that changes through keyframes, smoothly unless a key says otherwise, and holds beyond them.</summary>
public sealed class Curve
{
    readonly Keyframe[] _keys;

    /// <param name="length">The time of a last key that has none; a first key without one is at 0.</param>
    public Curve(float length, ReadOnlySpan<Keyframe> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        _keys = keys.ToArray();
        if (float.IsNaN(_keys[0].Time))
            _keys[0] = _keys[0] with { Time = 0f };
        if (float.IsNaN(_keys[^1].Time))
            _keys[^1] = _keys[^1] with { Time = length };
        for (var i = 1; i < _keys.Length; i++)
        {
            var timed = Array.FindIndex(_keys, i, key => !float.IsNaN(key.Time));
            var previous = _keys[i - 1].Time;
            if (_keys[timed].Time < previous)
                throw new ArgumentException("The keys are not in the order of their times.", nameof(keys));
            if (timed > i)
                _keys[i] = _keys[i] with { Time = previous + (_keys[timed].Time - previous) / (timed - i + 1) };
        }
    }

    /// <summary>A curve over the times 0 to 1.</summary>
    public static Curve Of(params ReadOnlySpan<Keyframe> keys) => new(1f, keys);

    public float At(float time)
    {
        if (time < _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time >= _keys[i].Time)
                continue;
            var (from, to) = (_keys[i - 1], _keys[i]);
            return float.Lerp(from.Value, to.Value, (to.Easing ?? Ease.Smooth)((time - from.Time) / (to.Time - from.Time)));
        }
        return _keys[^1].Value;
    }
}
