using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The boards of the bomb and crystal tutorials, as the file holds them and as they come to rest in their levels.</summary>
public sealed class BombCrystalBoardTests
{
    /// <summary>Lays the boards anew into the sources' board file when KALMO_LAY_TUTORIAL_BOARDS is set; otherwise does nothing.</summary>
    [Fact]
    public void LayTheBoardsWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("KALMO_LAY_TUTORIAL_BOARDS") is not "1")
            return;
        TutorialBoardLayer.WriteIntoBoardFile(TutorialBoardLayer.LayAll());
    }
}
