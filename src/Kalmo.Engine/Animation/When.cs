namespace Kalmo.Engine;

/// <summary>A condition on one of an animator's parameters.</summary>
public readonly struct When
{
    readonly float _least;
    readonly float _most;

    When(string parameter, float least, float most) => (Parameter, _least, _most) = (parameter, least, most);

    internal string Parameter { get; }
    internal bool IsTrigger { get; private init; }

    public static When On(string parameter) => Is(parameter, 1);

    public static When Off(string parameter) => Is(parameter, 0);

    /// <summary>The trigger has been set; the transition that it causes clears it.</summary>
    public static When Trigger(string parameter) => On(parameter) with { IsTrigger = true };

    public static When Is(string parameter, int value) => new(parameter, value, value);

    public static When Above(string parameter, float value) => new(parameter, MathF.BitIncrement(value), float.PositiveInfinity);

    public static When Below(string parameter, float value) => new(parameter, float.NegativeInfinity, MathF.BitDecrement(value));

    internal bool HoldsFor(float value) => value >= _least && value <= _most;
}

/// <summary>A way out of a state, open while all its conditions hold.</summary>
readonly record struct StateTransition(string Target, bool WaitsForEnd, When[] Conditions);
