/*
 * Stages a small scene of a camera, a backdrop and a main handler whose menu table holds just the
 * hard reset popup, then shows that popup and lets a second pass before the picture is taken.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>What a player with a save from an older version is told.</summary>
public sealed class SaveShots : IShotProvider
{
    public static Playtest HardResetStage() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        Kit.Page("Beach", 0, Kit.Picture(Art.Beach)).gameObject,
        new SceneObject("Main").With(new Main { m_mdMenu = new(MD_Menu.Entry(HardResetSaveDataMenu.Template)) }),
    ]);

    public IEnumerable<Shot> Shots() =>
    [
        new("hard-reset", HardResetStage, game =>
        {
            HardResetSaveDataMenu.Show();
            game.Seconds(1);
        }),
    ];

    sealed class Main : MainHandler<Main>;
}
