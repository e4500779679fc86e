namespace KALMO;

/// <summary>The level's walls, breakable walls and colour crystals.</summary>
public class PuzzleHandler : AInGameHandler<PuzzleHandler>
{
    /// <summary>Builds the walls, breakable walls and colour crystals of a tutorial board.</summary>
    public void InitPuzzleTutorial(MapData mapData, MD_PuzzlePrefab md_puzzlePrefab)
    {
    }

    public override void OnRestartLevel()
    {
    }

    public override void OnProceedToNextLevel(MapData nextLevelMapData)
    {
    }
}
