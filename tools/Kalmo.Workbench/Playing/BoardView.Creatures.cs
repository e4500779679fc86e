using KALMO;

namespace Kalmo.Workbench;

static partial class BoardView
{
    // The pupae as a player sees them: bare shells, whose end counts for the butterflies.
    static List<SeenLinkKillTarget> LinkKillTargets()
    {
        List<SeenLinkKillTarget> targets = [];
        foreach (var pupa in Scene.FindAll<BallPupa>())
            if (pupa.gameObject.IsActive && !pupa.isKilled && !pupa.isAttached)
                targets.Add(new(pupa.originPosition.XY, EMissionType.BUTTERFLY));
        return targets;
    }
}
