using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Nuk on a level button of the map: at rest, going out in a teleport, landing on his new level, waving; and the refocus button.</summary>
sealed class MapNukShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map-nuk-idle", Stage, game => game.Seconds(0.6)),
        .. new[] { 0.15, 0.3, 0.4 }.Select(at => new Shot($"map-nuk-teleport-out-{at:0.00}s", Stage, game => Play(game, MainCharacter.AnimState_TeleportOut, at))),
        .. new[] { 0.3, 0.5, 0.7 }.Select(at => new Shot($"map-nuk-teleport-in-{at:0.0}s", Stage, game => Play(game, MainCharacter.AnimState_TeleportIn, at))),
        new("map-nuk-wave", Stage, game => Play(game, MascotTemplates.Anim_Wave, 0.5)),
    ];

    static void Play(Playtest game, string state, double at)
    {
        game.Seconds(0.3);
        var animator = Scene.Find<MainCharacter>()!.Require<Animator>();
        animator.SetBool(MainCharacter.AnimParam_HasWaved, true);
        animator.Play(state, 0f);
        game.Seconds(at);
    }

    static Playtest Stage()
    {
        var island = MapArt.Stretches[0];
        var button = Kit.Picture(MapArt.ButtonCurrent).At(0, -120);
        var nuk = MascotTemplates.Mascot();
        nuk.transform.SetParent(button.transform, keepWorldPlace: false);
        nuk.transform.LocalPosition = new(0, 40, -1);
        nuk.SetActive(true);
        var refocus = MascotTemplates.RefocusButton().At(280, -560);
        (refocus.m_imageButton.enabled, refocus.m_imageNuk.enabled) = (true, true);
        return Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera { Background = Palette.Panel }),
            Kit.Page("Map", 0, Kit.Picture(island.Pages[0]).At(0, 0), Kit.Picture(MapArt.ButtonOpen).At(-160, 200), button, refocus).gameObject,
        ]);
    }
}
