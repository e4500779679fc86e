using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using KALMO;
using SkiaSharp;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Times a level's frames beside their floors in one run: the headless frame against a bare physics step of the same
/// pile, and the drawing of the level, and of the world map while it is flung, against a bare background with sixty balls
/// on it. Each may cost twice its floor.
/// </summary>
sealed class BenchCommand : Command<BenchCommand.Settings>
{
    const double MostRatio = 2;
    const int Rounds = 4;

    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        var size = new SKImageInfo((int)(Screen.Width * settings.Scale), (int)(Screen.Height * settings.Scale));
        using var surface = SKSurface.Create(size);
        var painter = new Painter(surface.Canvas, Vector2.Zero, settings.Scale);

        // The level and its floor cannot run at once, so their pictures are timed in turns, lest a busy spell fall on one alone.
        var headless = new Figure("Headless frame", "the level", "bare physics step of its pile");
        var drawn = new Figure("Drawn frame", "the level", "background and 60 balls");
        var flung = new Figure("Drawn frame", "a flung map", "background and 60 balls");
        BareBoard? floor = null;
        for (var round = 0; round < Rounds; round++)
        {
            using (var level = LevelAtRest.Open(settings.Level))
            {
                if (round == 0)
                    TimeHeadless(level, settings.Frames, headless);
                TimeDrawing(level, painter, settings.Pictures / Rounds, drawn.Game);
                floor ??= BareBoard.Like(level);
            }
            using (var bare = floor.Start())
                TimeDrawing(bare, painter, settings.Pictures / Rounds, drawn.Floor);
            using (var map = FlungMap.Open())
                TimeFlungMap(map, painter, settings.Pictures / Rounds, flung.Game);
            using (var bare = floor.Start())
                TimeDrawing(bare, painter, settings.Pictures / Rounds, flung.Floor);
        }

        AnsiConsole.MarkupLine($"Level {settings.Level} with {floor!.BallCount} balls at rest; {settings.Frames} headless frames and "
            + $"{settings.Pictures / Rounds * Rounds} pictures of each after warming up, drawn on the CPU at {size.Width}x{size.Height}.");
        var table = new Table().AddColumns("Figure", "Frame", "Mean ms", "Median ms", "Ratio");
        var passed = true;
        foreach (var figure in new[] { headless, drawn, flung })
        {
            var ratio = figure.Game.Median / figure.Floor.Median;
            var verdict = ratio <= MostRatio ? "[green]PASS[/]" : "[red]FAIL[/]";
            passed &= ratio <= MostRatio;
            table.AddRow(figure.Name, figure.GameName, Ms(figure.Game.Mean), Ms(figure.Game.Median), "");
            table.AddRow("", "floor: " + figure.FloorName, Ms(figure.Floor.Mean), Ms(figure.Floor.Median), $"{Ms(ratio, "0.00")}x {verdict}");
        }
        AnsiConsole.Write(table);
        AnsiConsole.MarkupLine($"A ratio is of the medians; at most {Ms(MostRatio, "0.0")}x passes.");
        return passed ? 0 : 1;

        static string Ms(double value, string format = "0.000") => value.ToString(format, CultureInfo.InvariantCulture);
    }

    // A game frame and a bare step take turns, so that whatever else the machine does falls on both alike.
    static void TimeHeadless(Playtest level, int frames, Figure figure)
    {
        // Made once, so that the timing itself makes no garbage for a collection to fall on a frame.
        var bareStep = Physics.CreateBareStep();
        Action frame = () => level.Frames(1);
        WarmUp(frames, () =>
        {
            frame();
            bareStep();
        });
        for (var i = 0; i < frames; i++)
        {
            figure.Game.Time(frame);
            figure.Floor.Time(bareStep);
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
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    sealed record Figure(string Name, string GameName, string FloorName)
    {
        public FrameTimes Game { get; } = new();
        public FrameTimes Floor { get; } = new();
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--level <ID>"), Description("The level to time.")]
        public int Level { get; init; } = 1;

        [CommandOption("--frames <N>"), Description("The headless frames and bare steps that are timed.")]
        public int Frames { get; init; } = 3600;

        [CommandOption("--pictures <N>"), Description("The pictures of the level and of its floor that are timed.")]
        public int Pictures { get; init; } = 240;

        [CommandOption("--scale <X>"), Description("Window pixels to a screen unit; the screen is 720x1370.")]
        public float Scale { get; init; } = 1f;

        public override ValidationResult Validate() => Frames < 1 || Pictures < Rounds || Scale <= 0f
            ? ValidationResult.Error($"The frames must be at least 1, the pictures at least {Rounds}, and the scale above 0.")
            : ValidationResult.Success();
    }
}
