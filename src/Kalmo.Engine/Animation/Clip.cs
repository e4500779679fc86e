using System.Collections;

namespace Kalmo.Engine;

/// <summary>
/// A stretch of motion and events, bound to the objects of one template copy. Times are seconds; see
/// <see cref="Keyframe"/> for the ways to write keys.
/// <code>
/// new Clip(0.3f).Scale(body, 1, 1.2f, 1).Alpha(glow, (0.1f, 1), (0.3f, 0, Ease.InQuad)).AtEnd(ball.OnPopped)
/// Clip.Loop(2f).MoveY(cloud, 0, 0.1f, 0).Spin(rays, 360)
/// </code>
/// </summary>
public sealed partial class Clip(float length, string? name = null)
{
    readonly List<Track> _tracks = [];
    readonly List<(float Time, Action<Animator?> Fire)> _events = [];

    /// <summary>A clip without a name of its own takes that of the first state that plays it.</summary>
    public string? Name { get; internal set; } = name;

    public float Length => length;
    public float FrameRate { get; init; } = Clock.FramesPerSecond;
    public bool IsLooping { get; private init; }

    internal List<(float Time, Action<Animator?> Fire)> Events => _events;

    public static Clip Loop(float length, string? name = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        return new(length, name) { IsLooping = true };
    }

    /// <summary>Drives any number. Unlike the named tracks, it is neither blended nor put back on deactivation.</summary>
    public Clip Track(Action<float> set, params ReadOnlySpan<Keyframe> keys) => Add(set, null, keys);

    /// <summary>Drives any number that can also be read, and so be blended and put back.</summary>
    public Clip Track(Func<float> get, Action<float> set, params ReadOnlySpan<Keyframe> keys) => Add(set, get, keys);

    /// <summary>Drives a number round a middle value along a sine wave, a whole number of times if the clip loops.</summary>
    public Clip Wave(Action<float> set, float middle, float amplitude, float cycles = 1f, float phase = 0f) =>
        Add(new(time => middle + amplitude * float.SinPi(2f * (time / length * cycles + phase)), set, null));

    /// <summary>Switches between values, such as sprites, at the given times; the first holds from the start.</summary>
    public Clip Steps<T>(Action<T> set, params (float Time, T Value)[] steps) => Add(new(
        time =>
        {
            var index = steps.Length - 1;
            while (index > 0 && steps[index].Time > time)
                index--;
            return index;
        },
        index => set(steps[(int)index].Value), null));

    /// <summary>Shows each value for an equal share of the clip.</summary>
    public Clip Frames<T>(Action<T> set, params T[] frames) =>
        Steps(set, [.. frames.Select((frame, i) => (length * i / frames.Length, frame))]);

    /// <summary>Calls back once in every pass that reaches the time. Events of one moment keep their order.</summary>
    public Clip At(float time, Action callback) => AddEvent(time, _ => callback());

    public Clip AtEnd(Action callback) => At(length, callback);

    /// <summary>Sets a parameter of the animator that plays the clip.</summary>
    public Clip Set(float time, string parameter, bool value = true) => AddEvent(time, animator => animator?.SetBool(parameter, value));

    public Clip Set(float time, string parameter, float value) => AddEvent(time, animator => animator?.SetFloat(parameter, value));

    public Clip SetAtEnd(string parameter, bool value = true) => Set(length, parameter, value);

    /// <summary>One pass as a routine's body, for a clip that needs no animator.</summary>
    public IEnumerator Once()
    {
        for (var (time, next) = (0f, 0); ; time += Clock.DeltaTime)
        {
            var isOver = IsOverAt(time);
            Pose(isOver ? length : time);
            while (next < _events.Count && (isOver || _events[next].Time <= time))
                _events[next++].Fire(null);
            if (isOver)
                yield break;
            yield return null;
        }
    }

    /// <summary>Gives the objects their look of that moment, without firing events.</summary>
    public void Pose(float time) => Pose(time, 1f);

    // Summed frame times fall a hair short of a length on the frame grid.
    internal bool IsOverAt(double time) => time >= length - 1e-4;

    internal void Pose(float time, float weight)
    {
        foreach (var track in _tracks)
            track.Pose(time, weight);
    }

    internal void RememberRest() => _tracks.ForEach(track => track.RememberRest());

    internal void BeginBlend() => _tracks.ForEach(track => track.BeginBlend());

    internal void Restore() => _tracks.ForEach(track => track.Restore());

    Clip Add(Action<float> set, Func<float>? get, ReadOnlySpan<Keyframe> keys) => Add(new(new Curve(length, keys).At, set, get));

    Clip Add(Track track)
    {
        _tracks.Add(track);
        return this;
    }

    Clip AddEvent(float time, Action<Animator?> fire)
    {
        if (time < 0f || time > length + 1e-4f)
            throw new ArgumentOutOfRangeException(nameof(time), $"An event at {time} s would never fire in a clip of {length} s.");
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, fire));
        return this;
    }
}
