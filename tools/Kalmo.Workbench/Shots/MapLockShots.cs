using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The cloud lock over the last levels of an island: at rest with its count, counting up, and parting.</summary>
sealed class MapLockShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        // On the map itself, with the island's paths and levels under the cloud, as the player scrolls up to the gate.
        new("map-lock", AtTheGate, game => Hold(game, 1f)),
        new("map-lock-drifting-in", AtTheGate, game => Hold(game, 0.45f)),
        .. new[] { 0.3, 0.7, 1.2 }.Select(at => new Shot($"map-lock-opening-{at:0.0}s", AtTheGate, game =>
        {
            var area = Hold(game, 1f);
            area.SetIslandUnlockPlaying(true);
            area.PlayUnlockedAreaAnim();
            area.StartRoutine(area.SetStarCountAnimationCO());
            game.WaitUntil(() => area.m_cloudAnimator.IsIn(LockedArea.Anim_Cloud_Unlock), 10);
            game.Seconds(at);
        })),
        .. new[] { ("map-unlock-counting", 0.9), ("map-unlock-opening", 2.2) }.Select(shot => new Shot(shot.Item1, Unlocking, game =>
        {
            NukTransition.NUK_TRANSITION_ENDED = true;
            game.SlideIn();
            var area = game.WaitFor<ClassicLevelSelectionMenuGO>().m_lockedArea!;
            game.WaitUntil(() => area.islandUnlockPlaying, 10);
            game.Seconds(shot.Item2);
        })),
    ];

    // Back on the map from a level that brought the stars up from 79 to 81: the first island opens.
    static Playtest Unlocking() => MapStage.Open(0, save: data =>
    {
        for (var mapID = 1; mapID <= 27; mapID++)
            data.AddClassicResult(new Json_ResultData(mapID, 100, mapID == 27 ? EStarResult.STAR_ONE : EStarResult.STAR_THREE, EMedalResult.NONE));
        data.AddClassicResult(new Json_ResultData(28, 100, EStarResult.STAR_TWO, EMedalResult.NONE));
        data.SetMapToPlay(28);
        data.SetLastUnlockMapID(28);
        data.checkIslandUnlock = true;
    });

    // Nuk on the first island's last level, a few stars short of its gate.
    static Playtest AtTheGate() => MapStage.OnLevelWithStars(40, GameData.AREA_01_REQUIRED_STARS - 6);

    /// <summary>
    /// Scrolls the map down from its top limit, as the player's finger would, to the given point of the lock zone: 1 at
    /// the top limit, where the cloud closes the gate, 0 where the zone ends and the cloud has drifted out of view.
    /// </summary>
    static LockedArea Hold(Playtest game, float along)
    {
        var map = game.SlideInAndLand();
        var area = map.m_lockedArea!;
        var content = map.m_scrollContent!.transform;
        game.Frames(2);
        if (along < 1f)
        {
            var top = content.LocalPosition;
            List<float> zone = [];
            while (area.gameObject.IsActive)
            {
                zone.Add(content.LocalPosition.Y);
                content.LocalPosition += new System.Numerics.Vector3(0f, 0.02f, 0f);
                game.Frames();
            }
            content.LocalPosition = top with { Y = zone[(int)((1f - along) * (zone.Count - 1))] };
        }
        game.Seconds(0.4);
        return area;
    }
}
