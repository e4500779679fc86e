using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using KALMO;
using SkiaSharp;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Measures the game beside its floors in one run, and says of each figure whether it passes: the drawing of the busiest
/// level, its first bomb and first popup included, and of the world map while it is flung, against a bare background
/// with sixty balls on it; the headless frame against a bare physics step of the same pile; the bytes a frame allocates on
/// a quiet board and map; the memory after 10 and after 100 levels; and, in a real window, the launch to a title screen
/// that takes input against a bare window with one picture, and the processor that the minimised window takes.
/// </summary>
sealed class BenchCommand : Command<BenchCommand.Settings>
{
    // The limits, as ratios to the floors.
    const double MostMeanRatio = 2;
    const double MostP99Ratio = 3;
    const double MostHeadlessRatio = 2;
    const double MostLaunchRatio = 3;
    const double MostMemoryRatio = 2;
    const double MostQuietBytes = 1024;
    // Next to no processor: a fiftieth of one core.
    const double MostMinimisedShare = 0.02;
    // A heap is no byte-exact thing from one collection to the next: growth within this share is none.
    const double MemoryNoise = 0.02;

    const int Rounds = 4;
    // Two seconds of frames after each shake of the pile, and untimed shakes first for the compiler.
    const int SettleFrames = 120;
    const int WarmUpShakes = 10;
    // Pictures of the still level before and after each of its first events, in each round.
    const int QuietPictures = 20;
    const int QuietFrames = 600;
    const int Launches = 3;
    const int FewLevels = 10, ManyLevels = 100;

    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);
    static readonly TimeSpan CpuWindow = TimeSpan.FromSeconds(5);
    static readonly TimeSpan AfterMinimising = TimeSpan.FromSeconds(1);

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        var size = new SKImageInfo((int)(Screen.Width * settings.Scale), (int)(Screen.Height * settings.Scale));
        using var surface = SKSurface.Create(size);
        var painter = new Painter(surface.Canvas, Vector2.Zero, settings.Scale);
        var busiest = settings.Level is null ? BusiestLevel.Find() : (BusiestLevel.Choice?)null;
        var levelID = settings.Level ?? busiest!.Value.Level;
        List<Verdict> verdicts = [];

        // The level and its floor cannot run at once, so their pictures are timed in turns, lest a busy spell fall on one alone.
        var headless = new Figure();
        var drawn = new Figure();
        var flung = new Figure();
        BareBoard? floor = null;
        for (var round = 0; round < Rounds; round++)
        {
            using (var level = LevelAtRest.Open(levelID))
            {
                if (round == 0)
                    TimeHeadless(level, settings.Frames, headless);
                floor ??= BareBoard.Like(level);
                TimeLevel(level, painter, drawn.Game);
            }
            using (var bare = floor.Start())
                TimeDrawing(bare, painter, drawn.Game.Count - drawn.Floor.Count, drawn.Floor);
            using (var map = FlungMap.Open())
                TimeFlungMap(map, painter, settings.Pictures / Rounds, flung.Game);
            using (var bare = floor.Start())
                TimeDrawing(bare, painter, settings.Pictures / Rounds, flung.Floor);
        }
        verdicts.Add(new($"Drawn level {levelID}: mean", drawn.Game.Mean, drawn.Floor.Mean, MostMeanRatio, "ms"));
        verdicts.Add(new($"Drawn level {levelID}: 99th percentile", drawn.Game.Percentile(99), drawn.Floor.Percentile(99), MostP99Ratio, "ms"));
        verdicts.Add(new("Drawn flung map: mean", flung.Game.Mean, flung.Floor.Mean, MostMeanRatio, "ms"));
        verdicts.Add(new("Drawn flung map: 99th percentile", flung.Game.Percentile(99), flung.Floor.Percentile(99), MostP99Ratio, "ms"));
        verdicts.Add(new($"Headless frame of level {levelID}: mean", headless.Game.Mean, headless.Floor.Mean, MostHeadlessRatio, "ms"));

        using (var level = LevelAtRest.Open(levelID))
            verdicts.Add(new($"Bytes a frame, quiet level {levelID}", QuietAllocations.PerFrame(level, painter, QuietFrames), MostQuietBytes, 1, "B", absolute: true));
        using (var map = QuietAllocations.StillMap())
            verdicts.Add(new("Bytes a frame, quiet map", QuietAllocations.PerFrame(map, painter, QuietFrames), MostQuietBytes, 1, "B", absolute: true));

        var held = LevelMemory.After(painter, FewLevels, ManyLevels);
        verdicts.Add(new($"Managed heap after {ManyLevels} levels", Mb(held[ManyLevels].Managed), Mb(held[FewLevels].Managed), 1 + MemoryNoise, "MB", floorName: $"after {FewLevels}"));
        verdicts.Add(new($"Resident memory after {ManyLevels} levels", Mb(held[ManyLevels].Resident), Mb(held[FewLevels].Resident), 1 + MemoryNoise, "MB", floorName: $"after {FewLevels}"));

        if (WindowLaunch.HasDisplay)
            verdicts.AddRange(TimeWindows());
        else
            verdicts.Add(Verdict.Unmeasured("Window launch, memory and minimised processor", "no DISPLAY to open a window on"));

        Report(levelID, busiest, settings.Frames, floor!, drawn, flung, size, verdicts);
        return verdicts.All(verdict => verdict.Passed) ? 0 : 1;
    }

    static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    // The launches take turns, as the pictures do, and each figure is the median of its launches.
    static IEnumerable<Verdict> TimeWindows()
    {
        List<(double Seconds, double Mb)> games = [], bares = [];
        double shown = 0, minimised = 0;
        for (var launch = 0; launch < Launches; launch++)
        {
            using (var bare = WindowLaunch.Bare())
                bares.Add((bare.Ready.TotalSeconds, Mb(bare.Resident)));
            using var game = WindowLaunch.Game();
            games.Add((game.Ready.TotalSeconds, Mb(game.Resident)));
            if (launch > 0)
                continue;
            shown = game.CoreShare(CpuWindow);
            game.Minimise();
            Thread.Sleep(AfterMinimising);
            minimised = game.CoreShare(CpuWindow);
        }
        yield return new("Launch to a title that takes input", Median(games, launch => launch.Seconds), Median(bares, launch => launch.Seconds), MostLaunchRatio, "s", floorName: "bare window, one picture");
        yield return new("Resident memory at the title", Median(games, launch => launch.Mb), Median(bares, launch => launch.Mb), MostMemoryRatio, "MB", floorName: "bare window, one picture");
        yield return new($"Minimised window, share of a core (shown: {shown:P0})", minimised * 100, MostMinimisedShare * 100, 1, "%", absolute: true);

        static double Median(List<(double, double)> launches, Func<(double Seconds, double Mb), double> value)
        {
            var sorted = launches.Select(value).Order().ToList();
            return sorted[sorted.Count / 2];
        }
    }

    static void Report(int levelID, BusiestLevel.Choice? busiest, int frames, BareBoard floor, Figure drawn, Figure flung, SKImageInfo size, List<Verdict> verdicts)
    {
        var why = busiest is { } choice
            ? $"the busiest: of the {choice.Tried} levels that start with the most free balls, the one whose shaken pile met the solver with the most awake bodies and touching contacts over two seconds of settling ({choice.Work})"
            : "as asked";
        AnsiConsole.MarkupLine($"Level {levelID}, {why}, with {floor.BallCount} balls; {frames} headless frames of a shaken pile settling; "
            + $"{drawn.Game.Count} pictures of the level with its first bomb and first popup, and {flung.Game.Count} of the flung map, each beside as many of the floor, "
            + $"drawn on the CPU at {size.Width}x{size.Height} after warming up. Load average at the end: {LoadAverage()}.");
        var table = new Table().AddColumns("Figure", "Measured", "Floor", "Ratio", "At most", "Verdict");
        foreach (var verdict in verdicts)
            table.AddRow(Markup.Escape(verdict.Name), verdict.MeasuredText, Markup.Escape(verdict.FloorText), verdict.RatioText, verdict.LimitText, verdict.Passed ? "[green]PASS[/]" : "[red]FAIL[/]");
        AnsiConsole.Write(table);
        AnsiConsole.MarkupLine($"The worst picture of the level took {Ms(drawn.Game.Max)} ms, of the map {Ms(flung.Game.Max)} ms. "
            + $"Memory may grow by {MemoryNoise:P0} from {FewLevels} to {ManyLevels} levels, a collection's noise.");
    }

    static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    static string Ms(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    // A pile at rest sleeps and costs the solver next to nothing, so both are timed while the same pile settles: the
    // bench shakes it, copies the world at that instant, and a game frame and a bare step of the copy take turns, so
    // that whatever else the machine does falls on both alike.
    static void TimeHeadless(Playtest level, int frames, Figure figure)
    {
        var random = new Random(1);
        var shakes = Math.Max(1, frames / SettleFrames);
        Action frame = () => level.Frames(1);
        for (var shake = -WarmUpShakes; shake < shakes; shake++)
        {
            LevelAtRest.Shake(random);
            // Made before the timing, so that the timing itself makes no garbage for a collection to fall on a frame.
            var bareStep = Physics.CreateBareStep();
            if (shake == 0)
                Collect();
            for (var i = 0; i < SettleFrames; i++)
            {
                if (shake < 0)
                {
                    frame();
                    bareStep();
                    continue;
                }
                figure.Game.Time(frame);
                figure.Floor.Time(bareStep);
            }
        }
    }

    // The still level is drawn until warm, and then every frame is timed while a player makes the level's first bomb and
    // opens its first popup: the art, sounds and code that they bring in for the first time fall inside the timing.
    static void TimeLevel(Playtest level, Painter painter, FrameTimes times)
    {
        var renderer = level.Runtime.Renderer;
        Action draw = () => renderer.Draw(painter);
        WarmUp(QuietPictures, () =>
        {
            level.Frames(1);
            draw();
        });
        level.AfterFrame = () => times.Time(draw);
        try
        {
            level.Frames(QuietPictures);
            FirstEvents.MakeBomb(level);
            level.Frames(QuietPictures);
            FirstEvents.OpenAndClosePopup(level);
            level.Frames(QuietPictures);
        }
        finally
        {
            level.AfterFrame = null;
        }
    }

    // The game runs on between two pictures, as in the window, but only the drawing is timed.
    static void TimeDrawing(Playtest game, Painter painter, int pictures, FrameTimes times)
    {
        var renderer = game.Runtime.Renderer;
        // Made once, as above.
        Action draw = () => renderer.Draw(painter);
        WarmUp(pictures, () =>
        {
            game.Frames(1);
            draw();
        });
        for (var i = 0; i < pictures; i++)
        {
            game.Frames(1);
            times.Time(draw);
        }
    }

    // As above, but each picture is of a map in motion: a fling that has died down is given again, untimed.
    static void TimeFlungMap(Playtest map, Painter painter, int pictures, FrameTimes times)
    {
        var renderer = map.Runtime.Renderer;
        Action draw = () => renderer.Draw(painter);
        var flings = 0;
        WarmUp(pictures, () =>
        {
            FlungMap.Step(map, ref flings);
            draw();
        });
        for (var i = 0; i < pictures; i++)
        {
            FlungMap.Step(map, ref flings);
            times.Time(draw);
        }
    }

    // A quarter of the count, and long enough that the code that runs most has been compiled again at its best.
    static void WarmUp(int count, Action work)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count / 4 || Stopwatch.GetElapsedTime(start) < WarmUpTime; i++)
            work();
        // What was made while getting ready must not be collected while timing.
        Collect();
    }

    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    sealed class Figure
    {
        public FrameTimes Game { get; } = new();
        public FrameTimes Floor { get; } = new();
    }

    /// <summary>One figure beside its floor, or beside a fixed limit when it has none.</summary>
    sealed record Verdict(string Name, double Measured, double Floor, double Limit, string Unit, bool absolute = false, string? floorName = null, string? Missing = null)
    {
        public double Ratio => Measured / Floor;
        public bool Passed => Missing is null && Ratio <= Limit;
        public string MeasuredText => Missing ?? $"{Format(Measured)} {Unit}";
        public string FloorText => Missing is not null ? "" : absolute ? "limit" : $"{Format(Floor)} {Unit}{(floorName is null ? "" : $" ({floorName})")}";
        public string RatioText => Missing is not null || absolute ? "" : $"{Ratio.ToString("0.00", CultureInfo.InvariantCulture)}x";
        public string LimitText => Missing is not null ? "" : absolute ? $"{Format(Floor)} {Unit}" : $"{Limit.ToString("0.##", CultureInfo.InvariantCulture)}x";

        public static Verdict Unmeasured(string name, string why) => new(name, 0, 1, 0, "", Missing: why);

        static string Format(double value) => value.ToString(value < 10 ? "0.000" : "0.0", CultureInfo.InvariantCulture);
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--level <ID>"), Description("The level to time; the busiest by default.")]
        public int? Level { get; init; }

        [CommandOption("--frames <N>"), Description("The headless frames and bare steps that are timed.")]
        public int Frames { get; init; } = 3600;

        [CommandOption("--pictures <N>"), Description("The pictures of the flung map and of its floor that are timed.")]
        public int Pictures { get; init; } = 240;

        [CommandOption("--scale <X>"), Description("Window pixels to a screen unit; the screen is 720x1370.")]
        public float Scale { get; init; } = 1f;

        public override ValidationResult Validate() => Frames < 1 || Pictures < Rounds || Scale <= 0f
            ? ValidationResult.Error($"The frames must be at least 1, the pictures at least {Rounds}, and the scale above 0.")
            : ValidationResult.Success();
    }
}
