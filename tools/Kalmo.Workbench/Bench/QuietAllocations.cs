using KALMO;

namespace Kalmo.Workbench;

/// <summary>The managed bytes that a frame allocates, drawing included, on a screen where nothing happens.</summary>
public static class QuietAllocations
{
    // Frames run and drawn first, so that what is made once on first use is not counted against every frame.
    const int WarmUpFrames = 120;
    const double QuietAfter = 1;

    /// <summary>Bytes a frame, with what the physics library allocated set aside.</summary>
    public static double PerFrame(Playtest game, Painter painter, int frames)
    {
        var renderer = game.Runtime.Renderer;
        Action draw = () => renderer.Draw(painter);
        game.AfterFrame = draw;
        try
        {
            game.Frames(WarmUpFrames);
            var (before, physicsBefore) = (GC.GetAllocatedBytesForCurrentThread(), Physics.LibraryAllocatedBytes);
            game.Frames(frames);
            var (after, physicsAfter) = (GC.GetAllocatedBytesForCurrentThread(), Physics.LibraryAllocatedBytes);
            return (after - before - (physicsAfter - physicsBefore)) / (double)frames;
        }
        finally
        {
            game.AfterFrame = null;
        }
    }

    /// <summary>The world map on a save well into the islands, slid in and left alone.</summary>
    public static Playtest StillMap()
    {
        var game = MapStage.Open(120);
        try
        {
            game.SlideInAndLand();
            game.Seconds(QuietAfter);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
