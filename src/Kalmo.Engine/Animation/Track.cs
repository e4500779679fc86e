namespace Kalmo.Engine;

/// <summary>Something whose opacity a clip or a tween can change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>One number that a clip drives. With a getter it can also be blended into and put back.</summary>
sealed class Track(Func<float, float> valueAt, Action<float> set, Func<float>? get)
{
    float _rest;
    float _blendFrom;

    public void RememberRest() => _rest = get?.Invoke() ?? 0f;

    public void BeginBlend() => _blendFrom = get?.Invoke() ?? 0f;

    public void Pose(float time, float weight) =>
        set(weight < 1f && get is not null ? float.Lerp(_blendFrom, valueAt(time), weight) : valueAt(time));

    public void Restore()
    {
        if (get is not null)
            set(_rest);
    }
}
