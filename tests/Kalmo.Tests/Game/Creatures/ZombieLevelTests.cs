/*
 * Plays a real level from the menu past its tutorial, then forces one zombie to infect a
 * neighbouring ball and compares the mission and the live zombies with what they were before.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The zombie level as it is played: a zombie that spreads raises the level's zombie count.</summary>
public sealed class ZombieLevelTests
{
    const int ZombieLevel = 45;

    [Fact]
    public void AZombieThatSpreadsLeavesANewZombieWhichTheMissionMustAlsoClear()
    {
        using var game = Playtest.Start();
        var level = game.PlayFromMenu(ZombieLevel);
        game.PlayThroughTutorial();
        var mission = level.missionListener!.GetMissions.Single(found => found.missionType == EMissionType.ZOMBIE);
        var total = mission.missionTotal;
        var zombies = Live();
        // First throws when no zombie has a ball to infect, so the level must offer one at its
        // start.
        var zombie = zombies.First(found => found.GetInfectableBalls().Count > 0);
        var target = (Ball)zombie.GetInfectableBalls()[0];

        zombie.SetIsDoneSpawn(true);
        // With one move remaining, the infection falls due on this aim.
        zombie.remainingMovesToInfect = 1;
        zombie.SetTarget(target);
        zombie.AimTarget();
        game.WaitUntil(() => zombie.completeUniqueUpdate, 2);
        game.Frames(2);
        Assert.Equal(total + 1, mission.missionTotal);
        Assert.Equal(zombies.Count + 1, Live().Count);
        Assert.Equal(0, mission.currentCollected);
    }

    /// <summary>
    /// Copied into a list, so the earlier count stays fixed while the scene changes.
    /// </summary>
    static List<BallZombie> Live() => [.. Scene.FindAll<BallZombie>().Where(found => found.gameObject.IsActive && !found.isKilled)];
}
