using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The cloud lock over the last levels of an island: at rest with its count, counting up, and parting.</summary>
sealed class MapLockShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map-lock", () => Stage(out _), game => Hold(game, 1f)),
        new("map-lock-drifting-in", () => Stage(out _), game => Hold(game, 0.45f)),
        .. new[] { 0.3, 0.7, 1.2 }.Select(at => new Shot($"map-lock-opening-{at:0.0}s", () => Stage(out _), game =>
        {
            Hold(game, 1f);
            Area.PlayUnlockedAreaAnim();
            Area.StartRoutine(Area.SetStarCountAnimationCO());
            game.WaitUntil(() => Area.m_cloudAnimator.IsIn(LockedArea.Anim_Cloud_Unlock), 10);
            game.Seconds(at);
        })),
    ];

    static LockedArea Area => s_lock.Get<LockedArea>()!;

    static SceneObject s_lock = null!;

    static void Hold(Playtest game, float along)
    {
        game.Frames(1);
        Area.gameObject.SetActive(true);
        Area.Init(74, 80);
        Area.PlayLockedAreaAnim(0f, 1f, along);
        game.Seconds(0.4);
    }

    static Playtest Stage(out SceneObject lockObject)
    {
        SceneObject built = null!;
        var game = Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera { Background = Palette.Panel }),
            Kit.Page("Map", 0, Backdrop(MapArt.Stretches[1].Pages[0], -330), Backdrop(MapArt.Stretches[0].Pages[2], 330), Backdrop(MapArt.Stretches[0].Pages[1], 1030)).gameObject,
            built = LockTemplates.Lock(),
        ]);
        lockObject = s_lock = built;
        SaveDataHandler.GetInstance().AddClassicResult(new Json_ResultData(1, 100, EStarResult.STAR_THREE, EMedalResult.GOLD));
        return game;
    }

    static Entity Backdrop(Sprite page, float top) => Kit.Picture(page).At(0, Screen.Height / 2 - (top + page.Size.Y / 2));
}
