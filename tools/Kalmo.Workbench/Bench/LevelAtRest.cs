using KALMO;

namespace Kalmo.Workbench;

/// <summary>A level opened from the title screen as a player opens it, running, with its pile at rest.</summary>
public static class LevelAtRest
{
    // Physics steps in a row in which no ball may move.
    const int StillSteps = 60;

    public static Playtest Open(int mapID)
    {
        var game = Playtest.Start();
        try
        {
            var level = game.PlayFromMenu(mapID);
            // A level that teaches something first is read through as a player reads it.
            game.PlayThroughTutorial(20);
            if (level.mapID != mapID)
                throw new PlaytestException($"Level {mapID} did not open; level {level.mapID} did.");
            var still = 0;
            game.WaitUntil(() => (still = BallHandler.GetInstance().ballStoppedMoving ? still + 1 : 0) >= StillSteps, 10, "the pile to rest");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
