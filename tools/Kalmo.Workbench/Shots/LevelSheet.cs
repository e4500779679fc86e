using KALMO;
using SkiaSharp;

namespace Kalmo.Workbench;

/// <summary>
/// Pages of every level's starting board once its balls rest, small, each over its id, stretch and missions: one page to
/// a stretch of the map, with any level beyond the last stretch on the last page. Under a board whose balls lie
/// outside the visible box, sink into each other or never come to rest, a line in red says so.
/// </summary>
public sealed record LevelSheet(string Name, IReadOnlyList<LevelSheet.Level> Levels)
{
    const float Scale = 0.3f;
    const int Columns = 8, Gap = 16, TitleHeight = 64, LineHeight = 21;

    // The board's visible box and a little more, in world units; the thumbnail shows this much of the screen.
    const float ViewTop = 3.45f, ViewBottom = -3.1f;

    // World units. A pile's weight presses its lowest balls up to about 0.1 into each other; two balls that sink
    // further than this are stuck in each other.
    const float DeepestOverlap = 0.15f;

    /// <summary>A level on the sheet: its id, the stretch of the map that holds it, and its missions as shown.</summary>
    public sealed record Level(int MapID, string Stretch, IReadOnlyList<string> Missions);

    /// <summary>The pages for every level of the level file, in the file's order.</summary>
    public static List<LevelSheet> All()
    {
        // The file can only be read inside a running game.
        JsonClassicMap file;
        using (Playtest.Empty())
            JsonClassicMap.Load(out file);
        return Paginate(file.mapDatas.Select(level =>
            new Level(level.mapID, StretchOf(level.mapID), [.. level.missionDatas.Select(mission => Mission(mission.missionType, mission.collectTotal))])));
    }

    /// <summary>Groups the levels by stretch, in their order; those of no stretch join the last page.</summary>
    public static List<LevelSheet> Paginate(IEnumerable<Level> levels)
    {
        var stretches = MapArt.Stretches;
        List<LevelSheet> pages = [.. stretches.Select((stretch, i) => new LevelSheet($"levels-{i + 1}-{stretch.Theme}",
            [.. levels.Where(level => level.Stretch == stretch.Theme)]))];
        pages[^1] = pages[^1] with { Levels = [.. pages[^1].Levels, .. levels.Where(level => stretches.All(stretch => stretch.Theme != level.Stretch))] };
        return [.. pages.Where(page => page.Levels.Count > 0)];
    }

    public static string StretchOf(int mapID) => mapID == MapLayout.CreditsMapID
        ? "credits"
        : MapArt.Stretches.FirstOrDefault(stretch => mapID >= stretch.FirstLevel && mapID <= stretch.LastLevel)?.Theme ?? "beyond the map";

    static string Mission(EMissionType type, int total) => $"{total} {type.ToString().ToLowerInvariant().Replace('_', ' ')}";

    /// <summary>Stages each level, draws the page, and returns a line for each board that looks broken.</summary>
    public List<string> Write(string path)
    {
        List<string> remarks = [];
        List<(Level Level, SKImage? Board, List<string> Faults)> cells = [];
        try
        {
            foreach (var level in Levels)
            {
                var (board, faults) = Stage(level.MapID);
                cells.Add((level, board, faults));
                if (faults.Count > 0)
                    remarks.Add($"level {level.MapID}: {string.Join(", ", faults)}");
            }
            Draw(cells, path);
        }
        finally
        {
            foreach (var cell in cells)
                cell.Board?.Dispose();
        }
        return remarks;
    }

    static (SKImage? Board, List<string> Faults) Stage(int mapID)
    {
        SKImage? board = null;
        List<string> looks = [];
        var fault = Faults.Of("not staged", () =>
        {
            using var game = ThemeShots.Stage(mapID);
            var waits = BallHandler.TryGetInstance(out var before) ? before.restWaitLimitCount : 0;
            LevelBoardShots.Settle(game, mapID);
            var handler = BallHandler.GetInstance();
            var balls = handler.activeBallList
                .Select(ball => (ball.transform.Position2D, ball.gameObject.Get<CircleCollider>()?.Radius ?? 0f, ball.IsViewableOnCamera()));
            looks = Looks([.. balls], handler.restWaitLimitCount > (handler == before ? waits : 0));
            board = Crop(game);
        }).FirstOrDefault();
        return (board, fault is null ? looks : [fault]);
    }

    /// <summary>What is plainly wrong with a settled board, given its balls' centres and radii in world units, and whether each lies in the visible box.</summary>
    public static List<string> Looks(IReadOnlyList<(Vector2 At, float Radius, bool Seen)> balls, bool restless)
    {
        var outside = balls.Count(ball => !ball.Seen);
        var overlap = balls.SelectMany((a, i) => balls.Skip(i + 1).Select(b => a.Radius + b.Radius - Vector2.Distance(a.At, b.At))).DefaultIfEmpty(0f).Max();
        return
        [
            .. balls.Count == 0 ? ["no balls"] : Array.Empty<string>(),
            .. outside > 0 ? [$"{outside} outside"] : Array.Empty<string>(),
            .. overlap > DeepestOverlap ? [FormattableString.Invariant($"overlap {overlap:0.00}")] : Array.Empty<string>(),
            .. restless ? ["never rests"] : Array.Empty<string>(),
        ];
    }

    // The screen from the top of the visible box to below its bottom, small.
    static SKImage Crop(Playtest game)
    {
        var camera = Camera.Main!;
        var (top, bottom) = (Screen.Height - camera.WorldToScreen(new(0f, ViewTop)).Y, Screen.Height - camera.WorldToScreen(new(0f, ViewBottom)).Y);
        using var screen = SKImage.FromEncodedData(game.Picture(Scale));
        return screen.Subset(SKRectI.Round(new SKRect(0, Math.Max(0, top) * Scale, screen.Width, Math.Min(Screen.Height, bottom) * Scale)));
    }

    void Draw(List<(Level Level, SKImage? Board, List<string> Faults)> cells, string path)
    {
        var boards = cells.Select(cell => cell.Board).OfType<SKImage>().ToList();
        var thumb = boards.Count > 0
            ? new SKSizeI(boards.Max(board => board.Width), boards.Max(board => board.Height))
            : new((int)(Screen.Width * Scale), (int)(Screen.Height * Scale / 2));
        var captionLines = 1 + cells.Max(cell => cell.Level.Missions.Count + cell.Faults.Count);
        var cell = new SKSizeI(thumb.Width + Gap, thumb.Height + captionLines * LineHeight + Gap);
        var columns = Math.Min(Columns, cells.Count);
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width + Gap, TitleHeight + rows * cell.Height + Gap));
        using var black = SKTypeface.FromStream(Resources.Open("Fonts/Nunito_900Black.ttf"));
        using var bold = SKTypeface.FromStream(Resources.Open("Fonts/Nunito_800ExtraBold.ttf"));
        using var title = new SKFont(black, 34);
        using var caption = new SKFont(bold, 17);
        using var ink = new SKPaint { Color = new(0xFF4A3150), IsAntialias = true };
        using var soft = new SKPaint { Color = new(0xFF7A5848), IsAntialias = true };
        using var alert = new SKPaint { Color = new(0xFFBF4547), IsAntialias = true };
        using var inset = new SKPaint { Color = new(0xFFF6E6C6) };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFFFFF8E7));
        canvas.DrawText($"{Name}: levels {Levels[0].MapID} to {Levels[^1].MapID}", Gap, 46, SKTextAlign.Left, title, ink);
        foreach (var (i, (level, board, faults)) in cells.Index())
        {
            var place = SKRect.Create(Gap + i % columns * cell.Width, TitleHeight + i / columns * cell.Height, thumb.Width, thumb.Height);
            if (board is null)
                canvas.DrawRect(place, inset);
            else
                canvas.DrawImage(board, SKRect.Create(place.Left, place.Top, board.Width, board.Height), new SKSamplingOptions(SKFilterMode.Nearest));
            // A caption longer than the board is cut off at the next column.
            canvas.Save();
            canvas.ClipRect(SKRect.Create(place.Left, place.Bottom, thumb.Width, cell.Height - thumb.Height));
            var line = place.Bottom + LineHeight - 4;
            canvas.DrawText($"{level.MapID}  {level.Stretch}", place.Left, line, SKTextAlign.Left, caption, ink);
            foreach (var mission in level.Missions)
                canvas.DrawText(mission, place.Left, line += LineHeight, SKTextAlign.Left, caption, soft);
            // A fault's first line is enough here; the whole of it is printed.
            foreach (var fault in faults)
                canvas.DrawText(fault.Split('\n')[0], place.Left, line += LineHeight, SKTextAlign.Left, caption, alert);
            canvas.Restore();
        }
        using var page = surface.Snapshot();
        using var png = page.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
