using KALMO;

namespace Kalmo.Workbench;

public sealed partial class LinkPlanner
{
    // The weight of a link that hurts a creature an open mission asks for, over one that helps no mission; a skilled
    // player serves the mission before making a bomb, as the creatures spread, sink or hold the pile meanwhile.
    const float CreatureHelp = 100f;
    const float SkilledCreatureHelp = 150f;

    /// <summary>What a link is worth for the missions of creatures: a link that reaches one, and more for each it reaches.</summary>
    float CreatureScore(SeenBoard board, IReadOnlyList<SeenBall> link)
    {
        var reached = 0;
        foreach (var creature in board.Creatures)
        {
            if (!board.Missions.Any(mission => mission.Left > 0 && mission.Type == creature.Mission))
                continue;
            if (link.Any(ball => Reaches(board, ball, creature)))
                reached++;
        }
        return reached == 0 ? 0f : (player == PlayerKind.Skilled ? SkilledCreatureHelp : CreatureHelp) + 2f * reached;
    }

    static bool Reaches(SeenBoard board, SeenBall ball, SeenCreature creature)
    {
        var squared = Vector2.DistanceSquared(ball.Centre, creature.Centre);
        if (creature.ReachSquared <= 0f)
            return squared < ball.Radius * ball.Radius;
        return squared <= creature.ReachSquared && board.WallBetween?.Invoke(creature.Centre, ball.Centre) != true;
    }

    /// <summary>Whether blowing the bomb counts for an open mission: each bomb mission counts the bombs of one look.</summary>
    static bool BlowsForAMission(SeenBoard board, SeenBall bomb) => BoardView.Live(bomb) is { } live && board.Missions.Any(mission => mission.Left > 0 && mission.Type switch
    {
        EMissionType.BOMB => live is BallTouchableBombCircle,
        EMissionType.BIG_BOMB => live is BallTouchableBombCircleDouble,
        EMissionType.CROSS_BOMB => live is BallTouchableBombCross,
        EMissionType.RAIN_BOMB => live is BallRainBomb,
        _ => false,
    });

    /// <summary>Whether the bomb that a link of this length leaves is of the kind that an open mission counts.</summary>
    static bool LeavesAMissionBomb(IReadOnlyList<SeenMission> missions, int length)
    {
        EMissionType? kind = length switch
        {
            >= GameData.MIN_SPAWN_RAINBOMB => EMissionType.RAIN_BOMB,
            >= GameData.MIN_SPAWN_DOUBLERADIUSBOMB_RATE => EMissionType.BIG_BOMB,
            >= GameData.MIN_SPAWN_CROSSBOMB_RATE => EMissionType.CROSS_BOMB,
            >= GameData.MIN_SPAWN_BOMB_RATE => EMissionType.BOMB,
            _ => null,
        };
        return kind is { } asked && missions.Any(mission => mission.Left > 0 && mission.Type == asked);
    }
}
