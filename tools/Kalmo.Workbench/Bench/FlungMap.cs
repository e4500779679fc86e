using KALMO;

namespace Kalmo.Workbench;

/// <summary>The world map kept in motion: whenever a fling dies down, the finger flings it again, up and down in turn.</summary>
public static class FlungMap
{
    const float FlingPixels = 140f;

    /// <summary>The map on a save well into the islands, slid in and ready to drag.</summary>
    public static Playtest Open()
    {
        var game = MapStage.Open(120);
        try
        {
            game.SlideIn();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Runs a frame, flinging the map first when it has come to rest; whether a fling was given.</summary>
    public static bool Step(Playtest game, ref int flings)
    {
        var content = ClassicLevelSelectionMenuGO.GetInstance().m_scrollContent!.transform;
        var before = content.LocalPosition.Y;
        game.Frames(1);
        if (content.LocalPosition.Y != before)
            return false;
        // Up the map and back, so that a long run stays among the open islands.
        var (from, to) = flings++ % 2 == 0 ? (900f, 900f - FlingPixels) : (500f, 500f + FlingPixels);
        game.Press(new(360, from));
        game.MoveTo(new(360, to), 3);
        game.Release(new(360, to + (to - from) / 3f));
        return true;
    }
}
