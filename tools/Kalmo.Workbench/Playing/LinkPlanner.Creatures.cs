using KALMO;

namespace Kalmo.Workbench;

public sealed partial class LinkPlanner
{
    // Squared world units within which a linked ball hits a creature beside it, a little short of the game's reach so
    // that a ball that settles under the finger still hits.
    const float LinkKillReach = 0.8f;

    // What a hit on a creature whose mission is open is worth, against the weight of a link that leaves a bomb.
    const float LinkKillWorth = 60f;

    /// <summary>The worth of the creatures that the link would hit as it passes them, for missions still open.</summary>
    static float LinkKillScore(IReadOnlyList<SeenBall> link, SeenBoard board)
    {
        var hits = 0;
        foreach (var target in board.LinkKillTargets)
        {
            if (!board.Missions.Any(mission => mission.Left > 0 && mission.Type == target.Mission))
                continue;
            if (link.Any(ball => Vector2.DistanceSquared(ball.Centre, target.Centre) <= LinkKillReach))
                hits++;
        }
        return hits * LinkKillWorth;
    }

    /// <summary>A casual player who sees a creature of an open mission and no short link that hits it looks at longer links.</summary>
    static bool LooksFurtherForCreatures(SeenBoard board, List<(PlannedMove Move, float Score)> options) =>
        board.LinkKillTargets.Any(target => board.Missions.Any(mission => mission.Left > 0 && mission.Type == target.Mission))
        && !options.Any(option => LinkKillScore(option.Move.Link, board) > 0f);
}
