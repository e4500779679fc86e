using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// A preset tutorial's board laid out in a scene, to be settled and recorded: it rebuilds a recorded board under its
/// own object, and records the balls and colour crystals that the scene holds.
/// </summary>
public sealed class TutorialMap : Component
{
    public EPresetTutorial presetTutorialType;
    public MD_PrefabContainer? md_prefabContainer;

    /// <summary>Names the object after its board, as every change of the board's key does.</summary>
    public void OnValidate() => gameObject.name = "Tutorial_" + presetTutorialType;

    /// <summary>Records the scene: every ball in it and every colour crystal. Walls are not recorded.</summary>
    public void GenerateMapData(out TutorialMapData data)
    {
        data = new TutorialMapData(presetTutorialType)
        {
            initBallDatas = [.. Scene.FindAll<Ball>().Where(ball => ball.gameObject.IsActive).Select(ball => new TutorialInitBallData(ball))],
            colorCrystalDatas = [.. Scene.FindAll<ColorCrystal>().Select(crystal => new ColorCrystalData(crystal))],
        };
    }

    /// <summary>Rebuilds a board under this object: its balls, attachers included, its walls, branches and crystals.</summary>
    public void RecreateSceneFrom(TutorialMapData mapData)
    {
        presetTutorialType = mapData.presetTutorialType;
        OnValidate();
        LoadPrefabContainer();
        var container = md_prefabContainer!;
        mapData.RecreateBalls(container.prefab_BallClassic, container.prefab_Puzzle, CreateGroup("Group_Balls", transform).transform);
        mapData.RecreateWalls(container.prefab_Puzzle, CreateGroup(MapData.GROUP_NAME_WALLS, transform).transform, out _);
        mapData.RecreateBreakableWalls(container.prefab_Puzzle.prefabBreakableWall, CreateGroup(MapData.GROUP_NAME_BRANCHES, transform).transform, out _);
        mapData.RecreateTutorialColorFilters(container.prefab_Puzzle.prefabColorFilter,
            CreateGroup(MapData.GROUP_NAME_COLORFILTERS, transform).transform, out _);
    }

    public static SceneObject CreateGroup(string name, Transform parent)
    {
        var group = new SceneObject(name);
        Scene.Add(group, parent);
        return group;
    }

    /// <summary>Takes the template container of the scene when none is set.</summary>
    public void LoadPrefabContainer() => md_prefabContainer ??= MD_Util.FindModel<MD_PrefabContainer>();

    /// <summary>An object "Tutorial_" + key in the scene, with the board rebuilt under it.</summary>
    public static TutorialMap CreateTutorialMapScene(TutorialMapData data)
    {
        var map = new TutorialMap { presetTutorialType = data.presetTutorialType };
        Scene.Add(new SceneObject("Tutorial_" + data.presetTutorialType).With(map));
        map.RecreateSceneFrom(data);
        return map;
    }
}
