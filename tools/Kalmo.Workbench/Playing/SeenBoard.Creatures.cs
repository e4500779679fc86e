using KALMO;

namespace Kalmo.Workbench;

/// <summary>A creature that a link passing by hits, and the mission its end counts for.</summary>
public readonly record struct SeenLinkKillTarget(Vector2 Centre, EMissionType Mission);

public sealed partial record SeenBoard
{
    /// <summary>The uncovered creatures on show that a successful link hits as it passes them.</summary>
    public IReadOnlyList<SeenLinkKillTarget> LinkKillTargets { get; init; } = [];
}
