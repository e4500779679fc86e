namespace Kalmo.Engine;

/// <summary>
/// Something that a routine can yield; it holds no progress, so one can be kept and reused. A routine may also yield
/// null (one frame), another routine's body (run nested), or a started <see cref="Routine"/>.
/// </summary>
public sealed class Wait
{
    /// <summary>Until the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new();

    Wait() { }

    internal float Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Seconds of game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds that also pass while game time stands still.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Asks at once, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
