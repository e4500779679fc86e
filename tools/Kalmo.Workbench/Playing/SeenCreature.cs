using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// A creature on show that a link hurts, as a player sees it: where it is, the mission it counts for, and how near a linked
/// ball must come, in squared world units; a web is hurt only by linking the ball beneath it, which is zero reach.
/// </summary>
public readonly record struct SeenCreature(Vector2 Centre, EMissionType Mission, float ReachSquared);

/// <summary>Reads the creatures that links hurt off the board: ice, webs, spiders and zombies.</summary>
static class CreatureView
{
    // The game measures a link's reach in depth too, and each cover lies a step nearer than what it covers; the bot keeps
    // a little inside that, as balls settle under a finger.
    const float Reach = GameData.KILL_NEARBY_SPECIALBALL_DISTANCE;
    const float Margin = 0.06f;

    public static List<SeenCreature> Look()
    {
        List<SeenCreature> seen = [];
        foreach (var attacher in Scene.FindAll<AAttacher>())
        {
            if (!attacher.gameObject.IsActive || attacher.isKilled || attacher.attacher != null || !attacher.hasTarget)
                continue;
            var depth = attacher.transform.Position.Z - attacher.target!.transform.Position.Z;
            EMissionType? mission = attacher switch
            {
                Frozen => EMissionType.FROZEN,
                Spider => EMissionType.SPIDER,
                Web => EMissionType.WEB,
                _ => null,
            };
            if (mission is not { } kind)
                continue;
            var reach = kind == EMissionType.WEB ? 0f : Reach - depth * depth - Margin;
            seen.Add(new(attacher.transform.Position2D, kind, reach));
        }
        foreach (var zombie in Scene.FindAll<BallZombie>())
            if (zombie.gameObject.IsActive && !zombie.isKilled && !zombie.isAttached)
                seen.Add(new(zombie.transform.Position2D, EMissionType.ZOMBIE, Reach - Margin));
        return seen;
    }
}
