using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// What the bot tells of the creatures' missions from their looks: a numbered creature helps its own mission when it is
/// linked, and a ball that lies on a durian's way down helps the durian's, since taking it lets the durian sink to its anchor.
/// </summary>
static class CreatureMissions
{
    // World units: how far to the side of a durian's way down a ball still holds it up, and how far below its middle it
    // must lie. The way down runs from the durian to the bowl's lowest point, in the middle, where the anchor is.
    const float UnderReach = 0.7f;
    const float UnderDepth = 0.03f;

    /// <summary>Whether the ball helps the mission; none for a mission that is not a creature's.</summary>
    public static bool? Helps(EMissionType type, SeenBall ball) => type switch
    {
        EMissionType.RAFFLESIA => BoardView.Live(ball) is BallRafflesia,
        EMissionType.COLOR_BUG => BoardView.Live(ball) is BallColorBug,
        EMissionType.NUMBER_LEAF => BoardView.Live(ball) is BallNumberLeaf,
        EMissionType.DURIAN => IsUnderADurian(ball),
        _ => null,
    };

    /// <summary>A durian deep in the pile wants the balls under it gone, which a short link seldom reaches.</summary>
    public static bool WantsLongLinks(SeenBoard board) => board.Missions.Any(mission => mission.Left > 0 && mission.Type == EMissionType.DURIAN);

    static bool IsUnderADurian(SeenBall ball)
    {
        foreach (var durian in Scene.FindAll<BallDurian>())
        {
            if (!durian.gameObject.IsActive || durian.isKilled)
                continue;
            var at = durian.originPosition.XY;
            var (left, right) = (MathF.Min(at.X, 0f) - UnderReach, MathF.Max(at.X, 0f) + UnderReach);
            if (ball.Centre.Y < at.Y - UnderDepth && ball.Centre.X > left && ball.Centre.X < right)
                return true;
        }
        return false;
    }
}
