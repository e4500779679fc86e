/*
 * Turns a pair of play lists, one for the casual and one for the skilled bot, into every output of
 * the balance command. Execute checks the options first, then gets the lists either by playing or
 * from the file of an earlier run, so measuring, tuning and drawing work the same on both. The
 * stretches with their targets are computed once and handed to the figures, the tuning and the
 * chart, which therefore agree on them. The methods are static and share nothing but their
 * arguments; both lists must be complete before the first output.
 */
using System.ComponentModel;
using System.Globalization;
using KALMO;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Lets the casual and the skilled bot play levels on the same seeds, without power-ups or continues, and holds the plays to
/// the campaign's balance: a table of every figure with its verdict, a line per level in a CSV file, a chart of the win rate
/// by level, and for tuning a level, the spread of its plays with the moves and star scores that they suggest. Fails when
/// any figure that was measured misses.
/// </summary>
sealed class BalanceCommand : Command<BalanceCommand.Settings>
{
    /// <summary>
    /// Returns 1 for an unusable option as well as for a missed figure, and 0 otherwise. The levels
    /// and seeds are checked before the first play, so that a mistyped range costs no playing time.
    /// </summary>
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        if (!PlayCommand.TryLevels(settings.Levels, out var levels))
        {
            Console.Error.WriteLine($"\"{settings.Levels}\" is no range of levels; write it as 1-10, or as one level.");
            return 1;
        }
        if (settings.Seeds < 1)
        {
            Console.Error.WriteLine("--seeds must be at least 1.");
            return 1;
        }
        var file = PlayCommand.LevelFile().ToDictionary(level => level.mapID);
        // Tune and WriteCsv look each level up in the file by its ID and would throw on an absent
        // one; this check is what lets them do so.
        var missing = levels.Where(level => !file.ContainsKey(level)).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"No such level in the level file: {string.Join(", ", missing)}.");
            return 1;
        }
        // With --from nothing is played and --plays writes nothing, since only Play writes that
        // file.
        var (casual, skilled) = settings.From is { } from ? Read(from, levels, settings) : Play(levels, settings);
        // Takes the whole campaign's stretches, not just those of the levels asked for, because a
        // target depends on the stretch's place among all: of eight stretches the third gets 0.85
        // - 0.35 * 2 / 7 = 0.75.
        var stretches = BalanceFigures.Stretches([.. MapArt.Stretches.Select(stretch => (stretch.Theme, stretch.FirstLevel, stretch.LastLevel))]);
        var figures = BalanceFigures.Measure(casual, skilled, stretches, [.. ClassicLevelSelectionMenuGO.IslandGates]);

        // Must come before the first table, as Tune and Report both draw to this width; it is only
        // ever raised, so that long figure names wrap less in a file or pipe.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 160);
        if (settings.Tune)
            Tune(levels, file, casual, skilled, stretches);
        Report(figures, settings);
        // Stalls are listed here too, though the figures count them as hangs and not as errors.
        foreach (var play in casual.Concat(skilled).Where(play => play.Error is not null))
            Console.Error.WriteLine($"level {play.Level}, seed {play.Seed}: {play.Error}");
        if (settings.Csv is { } csv)
            WriteCsv(csv, levels, file, casual, skilled);
        if (settings.Chart is { } chart)
        {
            var title = $"Win rate by level, {settings.Seeds} seeds from {settings.FirstSeed}, no power-ups or continues";
            // The full path is taken first because a bare file name has no folder part to create.
            if (Path.GetDirectoryName(Path.GetFullPath(chart)) is { } folder)
                Directory.CreateDirectory(folder);
            File.WriteAllText(chart, BalanceChart.Svg(levels[0], levels[^1], Rates(casual), Rates(skilled), stretches, title));
        }
        // Compared with false because null means not measured: a stretch played only in part must
        // not fail the run.
        return figures.Any(figure => figure.Passed == false) ? 1 : 0;
    }

    static (List<PlayResult> Casual, List<PlayResult> Skilled) Play(List<int> levels, Settings settings)
    {
        // Both bots get this same list, so their plays can be compared seed by seed; levels 1-10
        // on 25 seeds make 250 plays for each.
        var jobs = levels.SelectMany(level => Enumerable.Range(settings.FirstSeed, settings.Seeds).Select(seed => (level, seed))).ToList();
        var casual = PlayCommand.Run(jobs, PlayerKind.Casual, hintEvery: 0);
        if (settings.Plays is { } plays)
            PlayCommand.WriteCsv(plays, casual, PlayerKind.Casual);
        var skilled = PlayCommand.Run(jobs, PlayerKind.Skilled, hintEvery: 0);
        // Appends, since the casual plays are already in the file. Read skips a single heading
        // line, so this second part must not bring another.
        if (settings.Plays is { } more)
            PlayCommand.WriteCsv(more, skilled, PlayerKind.Skilled, append: true);
        return (casual, skilled);
    }

    // The plays of an earlier run, as --plays wrote them, of the levels and seeds asked for.
    static (List<PlayResult> Casual, List<PlayResult> Skilled) Read(string path, List<int> levels, Settings settings)
    {
        // The seeds run from the first up to, but not including, first plus count: 1 and 50 keep
        // seeds 1 to 50. Levels or seeds that the file lacks raise no error here; they just leave
        // fewer plays to measure.
        var plays = File.ReadLines(path).Skip(1).Select(PlayCommand.ReadCsvLine)
            .Where(play => levels.Contains(play.Result.Level) && play.Result.Seed >= settings.FirstSeed && play.Result.Seed < settings.FirstSeed + settings.Seeds)
            .ToList();
        return ([.. plays.Where(play => play.Player == PlayerKind.Casual).Select(play => play.Result)],
            [.. plays.Where(play => play.Player == PlayerKind.Skilled).Select(play => play.Result)]);
    }

    /// <summary>
    /// A level without plays gets no entry, rather than a rate of 0.
    /// </summary>
    static Dictionary<int, double> Rates(List<PlayResult> plays) =>
        plays.GroupBy(play => play.Level).ToDictionary(level => level.Key, level => BalanceFigures.WinRate([.. level]));

    static void Report(List<BalanceFigure> figures, Settings settings)
    {
        var table = new Table().Title($"balance of levels {settings.Levels}, {settings.Seeds} seeds from {settings.FirstSeed}").RoundedBorder();
        table.AddColumn("Figure").AddColumn("Target").AddColumn("Measured").AddColumn("Verdict");
        // The texts are escaped because the table reads square brackets as markup.
        foreach (var figure in figures)
            table.AddRow(figure.Name.EscapeMarkup(), figure.Target.EscapeMarkup(), figure.Measured.EscapeMarkup(),
                figure.Passed switch { true => "[green]pass[/]", false => "[red]fail[/]", null => "[grey]-[/]" });
        AnsiConsole.Write(table);
    }

    static void Tune(List<int> levels, Dictionary<int, MapData> file, List<PlayResult> casual, List<PlayResult> skilled, List<BalanceStretch> stretches)
    {
        foreach (var level in levels)
        {
            var data = file[level];
            var stars = data.starData;
            var moveScore = GameData.ScoreMultiplier(data.colorTypeCount);
            var table = new Table().Title($"level {level}: {data.moveCount} moves, stars at {stars.score01} / {stars.score02} / {stars.score03}, {moveScore} a move left").RoundedBorder();
            foreach (var column in (string[])["Player", "Wins", "Moves left (min / 25% / median / 75% / max)", "Score", "Stars 0 / 1 / 2 / 3"])
                table.AddColumn(column);
            var own = (Casual: casual.Where(play => play.Level == level).ToList(), Skilled: skilled.Where(play => play.Level == level).ToList());
            foreach (var (name, plays) in (ReadOnlySpan<(string, List<PlayResult>)>)[("casual", own.Casual), ("skilled", own.Skilled)])
            {
                // Moves left and scores are spread over wins alone, while the win rate and the
                // star counts take in the losses, a loss counting as no stars.
                var wins = plays.Where(play => play.Won).ToList();
                // Five wins that left 0, 2, 3, 7 and 9 moves show as "0 / 2 / 3 / 7 / 9"; without
                // a win there is no spread, and a dash stands instead.
                table.AddRow(name, $"{wins.Count} of {plays.Count} ({BalanceFigures.Percent(BalanceFigures.WinRate(plays))})",
                    Spread.Of([.. wins.Select(play => play.MovesLeft)])?.ToString() ?? "-",
                    Spread.Of([.. wins.Select(play => play.Score)])?.ToString() ?? "-",
                    string.Join(" / ", Enumerable.Range(0, 4).Select(count => plays.Count(play => (play.Won ? play.Stars : 0) == count))));
            }
            AnsiConsole.Write(table);
            // Levels 1 to 10 aim at 95%, the easy levels' 90% and 5 points to spare; later ones
            // aim at their stretch's mean.
            var target = BalanceFigures.CasualTarget(level, stretches);
            // Gets the losses too, as the win rate needs them. Say 9 of 10 casual plays won,
            // leaving 9 down to 1 moves, with a target of 75%: 8 wins are needed, the eighth
            // largest leftover is 2, so 20 moves become 18.
            var suggestion = TuningAid.Suggest(data.moveCount, moveScore, target, own.Casual, own.Skilled);
            AnsiConsole.WriteLine($"  suggested for a casual win rate of {BalanceFigures.Percent(target)}: {suggestion.Moves} moves, "
                + $"stars at {suggestion.Score01} / {suggestion.Score02} / {suggestion.Score03} ({suggestion.Note})");
        }
    }

    /// <summary>
    /// Writes a line for every level asked for, even one without plays.
    /// </summary>
    static void WriteCsv(string path, List<int> levels, Dictionary<int, MapData> file, List<PlayResult> casual, List<PlayResult> skilled)
    {
        var stretches = MapArt.Stretches;
        var lines = levels.Select(level =>
        {
            var (own, best) = (casual.Where(play => play.Level == level).ToList(), skilled.Where(play => play.Level == level).ToList());
            List<PlayResult> all = [.. own, .. best];
            var stars = file[level].starData;
            var stretch = stretches.FirstOrDefault(stretch => level >= stretch.FirstLevel && level <= stretch.LastLevel)?.Theme ?? "";
            // The order must match the heading below, column for column. Nothing is quoted, so a
            // stretch's name must hold no comma.
            return string.Join(",", level, stretch, file[level].moveCount, stars.score01, stars.score02, stars.score03,
                own.Count, Rate(own), MeanLeft(own), own.Count(play => play.Won && play.Stars == 3), MedianScore(own),
                best.Count, Rate(best), MeanLeft(best), best.Count(play => play.Won && play.Stars == 3), MedianScore(best),
                all.Sum(play => play.Turns), all.Sum(play => play.CappedTurns), all.Count(play => play.NoLinkLoss), all.Sum(play => play.Escapes),
                all.Count(play => play.Error is not null && !PlayBot.IsStall(play.Error)), all.Count(play => PlayBot.IsStall(play.Error)));
        });
        File.WriteAllLines(path, [
            "level,stretch,moves,score01,score02,score03,casual_plays,casual_win_rate,casual_moves_left,casual_three_stars,casual_median_score,"
            + "skilled_plays,skilled_win_rate,skilled_moves_left,skilled_three_stars,skilled_median_score,turns,capped_turns,no_link_losses,escapes,errors,hangs",
            .. lines]);
    }

    /// <summary>
    /// Invariant, as a decimal comma would split the column. No plays also give 0.000; the count of
    /// plays beside it tells the two apart.
    /// </summary>
    static string Rate(List<PlayResult> plays) => BalanceFigures.WinRate(plays).ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Left empty without a win, because an average of nothing throws.
    /// </summary>
    static string MeanLeft(List<PlayResult> plays) =>
        plays.Any(play => play.Won) ? plays.Where(play => play.Won).Average(play => play.MovesLeft).ToString("0.0", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// The median is a score that was really made, never a mean of two: of 100, 200, 300 and 400 it
    /// is 200.
    /// </summary>
    static string MedianScore(List<PlayResult> plays) =>
        Spread.Of([.. plays.Where(play => play.Won).Select(play => play.Score)])?.Median.ToString(CultureInfo.InvariantCulture) ?? "";

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--levels <A-B>", isRequired: true), Description("The levels to play, as 1-360 or as one level.")]
        public string Levels { get; init; } = "";

        /// <summary>
        /// Twelve seeds make two players for the star gates, and the two left over make none; fewer
        /// than five leave the gates unmeasured.
        /// </summary>
        [CommandOption("--seeds <N>", isRequired: true), Description("How many seeds each bot plays each level on; every five make one player's tries.")]
        public int Seeds { get; init; }

        [CommandOption("--first-seed <S>"), Description("The first seed; the others follow it. Measure on seeds that were not used for tuning.")]
        public int FirstSeed { get; init; } = 1;

        [CommandOption("--csv <FILE>"), Description("Also writes one line per level to this file.")]
        public string? Csv { get; init; }

        [CommandOption("--from <FILE>"), Description("Reads the plays that --plays wrote instead of playing, to draw and measure them again.")]
        public string? From { get; init; }

        [CommandOption("--plays <FILE>"), Description("Also writes one line per play of either player to this file.")]
        public string? Plays { get; init; }

        [CommandOption("--chart <FILE>"), Description("Also draws the win rate by level into this SVG file.")]
        public string? Chart { get; init; }

        [CommandOption("--tune"), Description("Also shows each level's moves left and scores, and the moves and star scores that they suggest.")]
        public bool Tune { get; init; }
    }
}
