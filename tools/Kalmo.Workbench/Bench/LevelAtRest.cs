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

    /// <summary>Every ball is tossed up a little, as after a big link, and comes down on the others.</summary>
    public static void Shake(Random random)
    {
        foreach (var ball in Scene.FindAll<BallNumeric>())
            ball.rigidbody2D?.AddImpulse(new Vector2(random.NextSingle() - 0.5f, 1f + random.NextSingle()) * 1.5f);
    }
}
