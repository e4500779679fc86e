/*
 * Runs batches of bot plays and turns them into a table, an optional CSV file and an exit code.
 * Execute checks the settings, pairs each level with each seed, and hands the pairs to Run, which
 * farms them out through WorkerPool to processes running PlayWorkerCommand. The PlayResult records
 * that come back are sorted there, summed up by Report and Row, and written by WriteCsv.
 * ReadCsvLine turns such a line back into a record, so the CSV column order is shared by writer,
 * header and reader and must change in all of them together.
 */
using System.ComponentModel;
using System.Globalization;
using KALMO;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Lets a bot play levels on many seeds, a game per worker on every core, and reports wins, moves left, stars and how
/// often the rest waits ran out of time, and how the hints that it asked for fared. Fails when any play logged an error or
/// stalled, or was shown a hint that a finger cannot draw or that the game would not take.
/// </summary>
public sealed class PlayCommand : Command<PlayCommand.Settings>
{
    /// <summary>
    /// Returns 1 both for settings it rejects, before any play starts, and for a batch with a
    /// failed play; 0 means that every play ended without an error or an escape.
    /// </summary>
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        if (!TryLevels(settings.Levels, out var levels))
        {
            Console.Error.WriteLine($"\"{settings.Levels}\" is no range of levels; write it as 1-10, or as one level.");
            return 1;
        }
        // Looks for missing levels up front, so that a range such as 1-10 with no level 9 is
        // refused whole instead of failing once per seed in the workers.
        var missing = levels.Except(ExistingLevels()).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"No such level in the level file: {string.Join(", ", missing)}.");
            return 1;
        }
        if (settings.HintEvery < 0)
        {
            Console.Error.WriteLine("--hint-every must be 0 (no hints) or more.");
            return 1;
        }
        if (settings.Seeds < 1)
        {
            Console.Error.WriteLine("--seeds must be at least 1.");
            return 1;
        }
        // Seeds run upwards from the first one: levels 1-2 with 3 seeds from 5 give (1,5), (1,6),
        // (1,7), (2,5), (2,6), (2,7).
        var jobs = levels.SelectMany(level => Enumerable.Range(settings.FirstSeed, settings.Seeds).Select(seed => (level, seed))).ToList();
        var results = Run(jobs, settings.Player, settings.HintEvery);
        Report(results, settings.Player);
        if (settings.Csv is { } csv)
            WriteCsv(csv, results, settings.Player);
        // Judged only after the table and the CSV are out, so a failed play still shows up in
        // both. An error takes precedence over escapes in the message.
        var failed = results.Where(result => result.Error is not null || result.Escapes > 0).ToList();
        foreach (var result in failed)
            Console.Error.WriteLine($"level {result.Level}, seed {result.Seed}: {result.Error ?? $"a ball left the board {result.Escapes} times."}");
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>"A-B" or "A", each a level number from 1.</summary>
    public static bool TryLevels(string text, out List<int> levels)
    {
        // Set before the checks, so a caller that gets false holds an empty list, not null.
        levels = [];
        var parts = text.Split('-');
        // With a single number the first and last part are the same, so "7" gives just level 7.
        // "5-3" fails as it runs backwards, and "-5" because its first part is empty.
        if (parts.Length is < 1 or > 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[^1], CultureInfo.InvariantCulture, out var last) || first < 1 || last < first)
            return false;
        levels = [.. Enumerable.Range(first, last - first + 1)];
        return true;
    }

    public static HashSet<int> ExistingLevels() => [.. LevelFile().Select(level => level.mapID)];

    /// <summary>The levels of the level file.</summary>
    public static MapData[] LevelFile()
    {
        // The file can only be read inside a running game.
        JsonClassicMap file;
        using (Playtest.Empty())
        {
            JsonClassicMap.Load(out file);
            // The spread runs the lazy Select here, so each MapData is built while the playtest is
            // still open; returning the bare query would put that off until after its disposal.
            return [.. file.mapDatas.Select(level => new MapData(level))];
        }
    }

    /// <summary>Plays each level and seed given, in order of level and then seed.</summary>
    public static List<PlayResult> Run(List<(int Level, int Seed)> jobs, PlayerKind player, int hintEvery)
    {
        // The job line must stay two integers parted by a space, as in "3 7" for level 3 and seed
        // 7, because PlayWorkerCommand accepts nothing else. Player and hint interval are the same
        // for the whole batch, so they go as worker options instead.
        var results = WorkerPool.Run(jobs, $"{player.ToString().ToLowerInvariant()} plays",
            [PlayWorkerCommand.Name, "--player", player.ToString(), "--hint-every", $"{hintEvery}"],
            job => $"{job.Level} {job.Seed}",
            PlayResult.FromLine,
            (job, error) => PlayResult.Failed(job.Level, job.Seed, error));
        return [.. results.OrderBy(result => result.Level).ThenBy(result => result.Seed)];
    }

    static void Report(List<PlayResult> results, PlayerKind player)
    {
        var table = new Table().Title($"{player.ToString().ToLowerInvariant()} player").RoundedBorder();
        // These headings must match the cells of Row in number and order.
        foreach (var column in (string[])["Level", "Plays", "Wins", "Moves left", "Stars", "Turns", "Rest capped", "Misses", "Hints seen", "Drawable", "Taken", "Reshuffles", "No-link losses", "Escapes", "Errors"])
            table.AddColumn(new TableColumn(column).RightAligned());
        // GroupBy keeps the order in which levels first appear, so the rows follow the sorting
        // done in Run.
        foreach (var level in results.GroupBy(result => result.Level))
            table.AddRow(Row(level.Key.ToString(CultureInfo.InvariantCulture), [.. level]));
        // Computed afresh from all plays, so its averages weigh each win alike, not each level.
        table.AddRow(Row("all", results));
        // A log or a pipe is no narrow terminal; the table keeps one line per row there.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 140);
        AnsiConsole.Write(table);
    }

    /// <summary>
    /// Moves left and stars are averaged over wins only, with a dash when there are none, since
    /// Average throws on an empty list. Three wins in four plays with 5, 6 and 10 moves left show
    /// as 75.0% and an average of 7.
    /// </summary>
    static string[] Row(string name, List<PlayResult> plays)
    {
        var wins = plays.Where(play => play.Won).ToList();
        var turns = plays.Sum(play => play.Turns);
        var capped = plays.Sum(play => play.CappedTurns);
        return
        [
            name,
            $"{plays.Count}",
            $"{wins.Count} ({Share(wins.Count, plays.Count)})",
            wins.Count == 0 ? "-" : $"{wins.Average(win => win.MovesLeft):0.0}",
            wins.Count == 0 ? "-" : $"{wins.Average(win => win.Stars):0.00}",
            $"{turns}",
            $"{capped} ({Share(capped, turns)})",
            $"{plays.Sum(play => play.Misses)}",
            $"{plays.Sum(play => play.HintsSeen)}",
            $"{plays.Sum(play => play.HintsDrawable)}",
            $"{plays.Sum(play => play.HintsTaken)}",
            $"{plays.Sum(play => play.Reshuffles)}",
            $"{plays.Count(play => play.NoLinkLoss)}",
            $"{plays.Sum(play => play.Escapes)}",
            $"{plays.Count(play => play.Error is not null)}",
        ];
    }

    static string Share(int part, int whole) => whole == 0 ? "-" : (part / (double)whole).ToString("0.0%", CultureInfo.InvariantCulture);

    /// <summary>Writes one line per play, under a header; a second player's plays may be added after the first's.</summary>
    public static void WriteCsv(string path, List<PlayResult> results, PlayerKind player, bool append = false)
    {
        var lines = results.Select(result => string.Join(",", player.ToString().ToLowerInvariant(), result.Level, result.Seed,
            result.Won ? 1 : 0, result.MovesLeft, result.Stars, result.Moves, result.Turns, result.CappedTurns, result.Misses,
            result.HintsSeen, result.HintsDrawable, result.HintsTaken, result.Reshuffles,
            result.GameSeconds.ToString("0.00", CultureInfo.InvariantCulture), result.Score, result.Bonus, result.Escapes, result.NoLinkLoss ? 1 : 0, Quoted(result.Error)));
        // Appending adds no header, so the first batch for a file has to be written without it.
        if (append)
            File.AppendAllLines(path, lines);
        else
            File.WriteAllLines(path, ["player,level,seed,won,moves_left,stars,moves,turns,capped_turns,misses,hints_seen,hints_drawable,hints_taken,reshuffles,game_seconds,score,bonus,escapes,no_link_loss,error", .. lines]);
    }

    // The columns before the error, which comes last, quoted, and may hold commas.
    const int CsvColumnsBeforeError = 19;

    /// <summary>A play as <see cref="WriteCsv"/> wrote it, with its player.</summary>
    public static (PlayerKind Player, PlayResult Result) ReadCsvLine(string line)
    {
        // The limit of 20 cells stops the splitting at the error, whose own commas then stay in
        // the last cell. The header line also has 20 cells but fails at the player's name, so
        // callers must skip it.
        var cells = line.Split(',', CsvColumnsBeforeError + 1);
        if (cells.Length != CsvColumnsBeforeError + 1)
            throw new FormatException($"Not a line of plays: {line}");
        int Int(int column) => int.Parse(cells[column], CultureInfo.InvariantCulture);
        // Reverses Quoted: the error no "x", y is stored as "no ""x"", y" and comes back
        // unchanged, while an empty cell stands for null.
        var error = cells[^1] is ['"', .. var quoted, '"'] ? quoted.Replace("\"\"", "\"", StringComparison.Ordinal) : cells[^1].Length == 0 ? null : cells[^1];
        var player = Enum.Parse<PlayerKind>(cells[0], ignoreCase: true);
        // The error precedes the score in the record's constructor though it is the last column,
        // so cells 15 to 18 follow it here. Game seconds come back rounded to the two decimals
        // written.
        return (player, new(Int(1), Int(2), Int(3) == 1, Int(4), Int(5), Int(6), Int(7), Int(8), Int(9), Int(10), Int(11), Int(12), Int(13),
            double.Parse(cells[14], CultureInfo.InvariantCulture), error, Int(15), Int(16), Int(17), Int(18) == 1));
    }

    static string Quoted(string? text) => text is null ? "" : $"\"{text.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--levels <A-B>", isRequired: true), Description("The levels to play, as 1-10 or as one level.")]
        public string Levels { get; init; } = "";

        [CommandOption("--seeds <N>", isRequired: true), Description("How many seeds to play each level on.")]
        public int Seeds { get; init; }

        [CommandOption("--player <KIND>"), Description("casual (the default) or skilled.")]
        public PlayerKind Player { get; init; } = PlayerKind.Casual;

        [CommandOption("--first-seed <S>"), Description("The first seed; the others follow it.")]
        public int FirstSeed { get; init; } = 1;

        [CommandOption("--hint-every <N>"), Description("Asks for a hint before every Nth move and plays it; 0 asks for none.")]
        public int HintEvery { get; init; } = PlayBot.DefaultHintEvery;

        [CommandOption("--csv <FILE>"), Description("Also writes one line per play to this file.")]
        public string? Csv { get; init; }
    }
}
