namespace Kalmo.Engine;

/// <summary>A gain that glides to its target, because a jump in volume is heard as a click.</summary>
struct Ramp(float value)
{
    public float Value { get; private set; } = value;

    /// <summary>Advances by one sample frame, at a pace that covers 0 to 1 in the given time.</summary>
    public float Toward(float target, float seconds)
    {
        float step = 1 / (seconds * Mixer.SampleRate);
        return Value += Math.Clamp(target - Value, -step, step);
    }
}
