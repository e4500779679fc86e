using KALMO;

namespace Kalmo.Workbench;

public sealed partial class LinkPlanner
{
    // The weight of a link that hurts a creature an open mission asks for, over one that helps no mission.
    const float CreatureHelp = 100f;

    /// <summary>What a link is worth for the missions of creatures: a link that reaches one, and more for each it reaches.</summary>
    static float CreatureScore(SeenBoard board, IReadOnlyList<SeenBall> link)
    {
        var reached = 0;
        foreach (var creature in board.Creatures)
        {
            if (!board.Missions.Any(mission => mission.Left > 0 && mission.Type == creature.Mission))
                continue;
            if (link.Any(ball => Reaches(board, ball, creature)))
                reached++;
        }
        return reached == 0 ? 0f : CreatureHelp + 2f * reached;
    }

    static bool Reaches(SeenBoard board, SeenBall ball, SeenCreature creature)
    {
        var squared = Vector2.DistanceSquared(ball.Centre, creature.Centre);
        if (creature.ReachSquared <= 0f)
            return squared < ball.Radius * ball.Radius;
        return squared <= creature.ReachSquared && board.WallBetween?.Invoke(creature.Centre, ball.Centre) != true;
    }
}
