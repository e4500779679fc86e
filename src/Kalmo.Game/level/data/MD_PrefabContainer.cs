namespace KALMO;

/// <summary>The two template tables through which a level laid out in a scene finds its balls, spawn points and obstacles.</summary>
public sealed class MD_PrefabContainer : ModelData
{
    public required SO_BallPrefab md_prefabBallClassic;
    public required MD_PuzzlePrefab md_prefabPuzzle;

    public SO_BallPrefab prefab_BallClassic => md_prefabBallClassic;

    public MD_PuzzlePrefab prefab_Puzzle => md_prefabPuzzle;

    [Authored]
    static MD_PrefabContainer Classic() => new()
    {
        md_prefabBallClassic = SO_BallPrefab.GetInstance(),
        md_prefabPuzzle = MD_PuzzlePrefab.GetInstance(),
    };
}
