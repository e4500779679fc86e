using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The world map alone in a scene, as it stands when the player comes back from a level, on a save of some progress.</summary>
public static class MapStage
{
    /// <summary>The sea between the pictures, should any show.</summary>
    public static readonly Color Sea = Color.Hex(0x2FAECB);

    /// <param name="completed">Levels 1 to this have a result; every third has three stars and a medal.</param>
    /// <param name="focus">The level last chosen to play; the next one to play when 0.</param>
    /// <param name="services">Objects that the scene holds before the map, as the menu scene's services come first.</param>
    public static Playtest Open(int completed, int focus = 0, Action<SaveDataHandler>? save = null, Func<SceneObject[]>? services = null) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Sea }),
        new SceneObject("UIPool").With(new UIPoolHandler()),
        new SceneObject("Audio").With(new FmodHandler(), new AudioHandler().Init(SO_Audio.GetInstance())),
        .. services?.Invoke() ?? [],
        // The menu scene keeps the energy, which the map's top bar counts: full, as a player back from a won level has it.
        new SceneObject("Energy").With(new LifeHandler(), new FullEnergy()),
        ClassicLevelSelectionMenuGO.Build(),
    ], new()
    {
        Prepare = _ =>
        {
            GlobalData.PREVIOUS_SCENE_NAME = GameData.GAME_CLASSIC;
            var data = SaveDataHandler.GetInstance();
            for (var mapID = 1; mapID <= completed; mapID++)
                data.AddClassicResult(new(mapID, 1000, (EStarResult)(1 + mapID % 3), mapID % 3 == 2 ? EMedalResult.GOLD : EMedalResult.NONE));
            data.SetMapToPlay(focus > 0 ? focus : completed + 1);
            data.SetLastUnlockMapID(completed + 1);
            save?.Invoke(data);
            data.Save();
        },
    });

    /// <summary>
    /// Nuk on the given level, to play next, with levels 1 to the one before it won for the given stars in all, spread
    /// as evenly as one to three stars a level allow: one short of a gate's stars holds that gate closed above him.
    /// </summary>
    public static Playtest OnLevelWithStars(int mapID, int stars) => Open(0, save: data =>
    {
        var won = mapID - 1;
        if (stars < won || stars > 3 * won)
            throw new ArgumentOutOfRangeException(nameof(stars), $"{won} levels cannot hold {stars} stars");
        for (var level = 1; level <= won; level++)
            data.AddClassicResult(new(level, 1000, (EStarResult)(stars / won + (level <= stars % won ? 1 : 0)), EMedalResult.NONE));
        data.SetMapToPlay(mapID);
        data.SetLastUnlockMapID(mapID);
    });

    /// <summary>Slides the map in, as the main menu's handler does after a level, and lets it settle.</summary>
    public static ClassicLevelSelectionMenuGO SlideIn(this Playtest game)
    {
        var map = game.WaitFor<ClassicLevelSelectionMenuGO>();
        map.StartAnimation();
        game.Seconds(0.5);
        return map;
    }

    /// <summary>Slides the map in and waits until Nuk has landed and the map takes the finger.</summary>
    public static ClassicLevelSelectionMenuGO SlideInAndLand(this Playtest game)
    {
        var map = game.SlideIn();
        game.WaitUntil(() => map.isInteractable && map.characterFinishedLanding, 5);
        return map;
    }
}

/// <summary>Fills the energy on the first frame, as the menu scene's start-up would from the player's save.</summary>
sealed class FullEnergy : Component
{
    protected override void OnFrame()
    {
        var energy = Require<LifeHandler>();
        energy.SetLifeCount((int)SaveDataHandler.GetInstance().maxLifeCount);
        enabled = false;
    }
}
