namespace KALMO;

/// <summary>A preset tutorial's own small board: its balls, walls, breakable walls and colour crystals.</summary>
public sealed class TutorialMapData : MapData
{
    public EPresetTutorial presetTutorialType { get; init; }

    /// <summary>Spawns the board's balls through the tutorial spawn point.</summary>
    public void RecreateInGameBalls(SO_BallPrefab so_ballPrefab, MD_PuzzlePrefab so_puzzlePrefab, SpawnPoint spawnPoint)
    {
    }
}
