using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Nuk on the map: at rest on his level, and teleporting on to the level that his last win opened.</summary>
sealed class MapNukShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map-nuk-idle", () => MapStage.Open(6), game =>
        {
            game.SlideIn();
            game.Seconds(2.5);
        }),
        .. new[] { 0.15, 0.3, 0.4, 0.6, 1.0, 1.3, 1.5 }.Select(at => new Shot($"map-nuk-teleport-{at:0.00}s", Teleporting, game =>
        {
            NukTransition.NUK_TRANSITION_ENDED = true;
            game.SlideIn();
            game.WaitUntil(() => Nuk(game).IsIn(MainCharacter.AnimState_TeleportOut), 3);
            game.Seconds(at);
        })),
        new("map-nuk-refocus-button", () => MapStage.Open(6), game =>
        {
            var map = game.SlideIn();
            game.Seconds(2.5);
            map.m_scrollContent!.transform.LocalPosition = new(0, -12, 0);
            game.Seconds(0.2);
        }),
    ];

    // Level 6 was just won for the first time, and Nuk still stands on it.
    static Playtest Teleporting() => MapStage.Open(6, save: save => save.SetLastUnlockMapID(6));

    static Animator Nuk(Playtest game) => game.WaitFor<MainCharacter>().Require<Animator>();
}
