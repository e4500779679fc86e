/*
 * Checks how the workbench judges the balance of levels, writes and reads plays as CSV, suggests
 * moves and star scores, and draws its chart, with made-up plays instead of real games. Play
 * builds one result and Plays ten to a level; most tests hand such lists, one for the casual and
 * one for the skilled player, to BalanceFigures.Measure and look a figure up by the start of its
 * name. A verdict is true when the figure holds, false when it misses and null when too little was
 * played to judge.
 */
using System.Xml.Linq;

namespace Kalmo.Tests.Workbench;

public sealed class BalanceTests
{
    /// <summary>
    /// Name, first level and last level, both ends included: levels 1 and 2, then 3 and 4.
    /// </summary>
    static readonly List<BalanceStretch> TwoStretches = BalanceFigures.Stretches([("first", 1, 2), ("second", 3, 4)]);

    /// <summary>
    /// A lost play has no moves left, no stars and no score, whatever the caller passes, so a test
    /// can set won alone and still get a result that hangs together.
    /// </summary>
    static PlayResult Play(int level, int seed, bool won, int stars = 2, int left = 5, int score = 1000, string? error = null,
        int turns = 10, int capped = 0, int escapes = 0, bool noLink = false) =>
        new(level, seed, won, won ? left : 0, won ? stars : 0, 10, turns, capped, 0, 0, 0, 0, 0, 1, error, won ? score : 0, 0, escapes, noLink);

    // Each level played on ten seeds, the first so many of them won.
    static List<PlayResult> Plays(params (int Level, int Wins, Func<int, int> Stars)[] levels) =>
        [.. levels.SelectMany(level => Enumerable.Range(1, 10).Select(seed => Play(level.Level, seed, seed <= level.Wins, level.Stars(seed))))];

    /// <summary>
    /// Single throws when no figure or more than one starts with the name, so a prefix must be long
    /// enough to tell "Casual wins each of" from "Casual wins each level".
    /// </summary>
    static bool? Verdict(List<BalanceFigure> figures, string name) => figures.Single(figure => figure.Name.StartsWith(name, StringComparison.Ordinal)).Passed;

    [Fact]
    public void EachFigureOfTheBalanceHoldsOrMissesByItsOwnRuleAndNamesTheLevelsThatMiss()
    {
        // Levels 1 to 4 are won on 10, 9, 5 and 1 of ten seeds, so the first stretch averages 95%
        // and the second 30%. One of the 25 wins, level 2 on seed 1, earns three stars, which is
        // 4%.
        var casual = Plays((1, 10, _ => 2), (2, 9, seed => seed == 1 ? 3 : 2), (3, 5, _ => 1), (4, 1, _ => 1));
        var skilled = Plays((1, 10, _ => 3), (2, 10, _ => 3), (3, 6, _ => 3), (4, 4, _ => 2));
        // Seeds 1-5 and 6-10 make two players for the star gates. Their best stars on levels 1 and
        // 2 add up to 2 + 3 and 2 + 2, both enough for 4 stars, while all four levels together
        // give the better player 7, far from 100.
        var figures = BalanceFigures.Measure(casual, skilled, TwoStretches, [(4, 2), (100, 4)]);

        foreach (var (name, verdict) in new (string, bool?)[]
        {
            ("Skilled wins each level", false), ("Skilled earns three stars", false), ("Casual wins each of levels 1-10", false),
            ("Casual wins each level at least", false), ("Casual mean win rate, first", true), ("Casual mean win rate, second", false),
            ("Casual's best of 5 tries passes the 4-star", true), ("Casual's best of 5 tries passes the 100-star", false),
            ("Casual wins that earn three stars", true), ("Errors", true), ("Hangs", true), ("Escaped balls", true),
            ("Turns in which the rest cap", true), ("Runs lost for want", true),
        })
            Assert.True(verdict == Verdict(figures, name), name);
        // Level 3, which the skilled player wins on 6 of 10 seeds, is not among the misses, so 60%
        // is enough here and 40% is not.
        Assert.Contains("1 of 4 levels miss: 4 (40%)", figures.Single(figure => figure.Name.StartsWith("Skilled wins", StringComparison.Ordinal)).Measured);
        // The skilled player's four wins on level 4 earn two stars each, hence no run with three.
        Assert.Contains("4 (0 runs)", figures.Single(figure => figure.Name.StartsWith("Skilled earns", StringComparison.Ordinal)).Measured);
        Assert.Contains("2 of 4 levels miss: 3 (50%), 4 (10%)", figures.Single(figure => figure.Name.StartsWith("Casual wins each of", StringComparison.Ordinal)).Measured);
        // Level 3 with its 5 wins misses the rule for levels 1-10 above but holds under this one,
        // where the single win of level 4 is too few.
        Assert.Contains("4 (1 wins)", figures.Single(figure => figure.Name.StartsWith("Casual wins each level", StringComparison.Ordinal)).Measured);
    }

    [Fact]
    public void WhatWasNotPlayedIsNotMeasuredAndAPartOfAStretchIsShownWithoutAVerdict()
    {
        var casual = Plays((13, 10, _ => 3));
        // Only level 13 was played: nothing of the first stretch and one of the two levels of the
        // second, which is why the second still gets a measured value but no verdict.
        var figures = BalanceFigures.Measure(casual, casual, BalanceFigures.Stretches([("first", 11, 12), ("second", 13, 14)]), [(4, 2)]);
        Assert.Null(Verdict(figures, "Casual wins each of levels 1-10"));
        Assert.Null(Verdict(figures, "Casual mean win rate, first"));
        Assert.Null(Verdict(figures, "Casual mean win rate, second"));
        Assert.Contains("over 1 of its levels", figures.Single(figure => figure.Name.StartsWith("Casual mean win rate, second", StringComparison.Ordinal)).Measured);
        // Level 13 tells nothing of the stars gathered up to an early gate, so the figure stays
        // open instead of missing.
        Assert.Null(Verdict(figures, "Casual's best of 5 tries"));
        // All of its wins earned three stars.
        Assert.False(Verdict(figures, "Casual wins that earn three stars"));
    }

    [Fact]
    public void FaultsAreCountedApartHangsFromOtherErrorsAndEscapesTheRestCapAndNoLinkLossesAgainstTheirLimits()
    {
        // The message decides the kind of fault: the one about a game that neither moved on nor
        // took a move counts as a hang and not as an error too, so both figures measure 1.
        List<PlayResult> casual =
        [
            Play(1, 1, false, error: "The game logged an error: boom"),
            Play(1, 2, false, error: "For 20 s of game time the game neither moved on nor took a move: scene GameClassic."),
            Play(1, 3, true, escapes: 2),
            Play(1, 4, false, noLink: true, turns: 100, capped: 1),
        ];
        var figures = BalanceFigures.Measure(casual, [], TwoStretches, []);
        Assert.Equal(("1", "1", "2 in 1 runs"), (figures.Single(f => f.Name == "Errors").Measured, figures.Single(f => f.Name == "Hangs").Measured,
            figures.Single(f => f.Name == "Escaped balls").Measured));
        Assert.Equal((false, false, false), (Verdict(figures, "Errors"), Verdict(figures, "Hangs"), Verdict(figures, "Escaped balls")));
        // One capped turn in 130 passes; one run of four lost for want of a link does not.
        Assert.Equal((true, false), (Verdict(figures, "Turns in which the rest cap"), Verdict(figures, "Runs lost for want")));
    }

    [Fact]
    public void PlaysWrittenToAFileReadBackAsTheyWereAnErrorWithCommasAndQuotesIncluded()
    {
        var path = Path.GetTempFileName();
        try
        {
            List<PlayResult> casual = [Play(3, 7, true, stars: 3, left: 4, score: 2310, escapes: 1, capped: 2), Play(3, 8, false, noLink: true)];
            List<PlayResult> skilled = [Play(4, 7, false, error: "At (1, 2) the game said \"no\", twice")];
            PlayCommand.WriteCsv(path, casual, PlayerKind.Casual);
            // Appending must not write a second heading, because the reading below skips one line
            // only and would take another heading for a play.
            PlayCommand.WriteCsv(path, skilled, PlayerKind.Skilled, append: true);
            // ToList reads to the end of the file, which closes it before the finally block
            // deletes it.
            var read = File.ReadLines(path).Skip(1).Select(PlayCommand.ReadCsvLine).ToList();
            Assert.Equal([.. casual.Select(play => (PlayerKind.Casual, play)), .. skilled.Select(play => (PlayerKind.Skilled, play))], read);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void EveryFiveSeedsMakeOnePlayerWhoKeepsItsBestStarsOnEachLevelAndSeedsLeftOverMakeNone()
    {
        // Seeds 1-5 are the first player and 6-10 the second. On level 1 seed 2 brings the first
        // three stars and seed 9 the second one. Level 2 is won on seed 11 alone, which is left
        // over with seed 12, so both players hold 0 stars there.
        List<PlayResult> plays =
        [
            .. Enumerable.Range(1, 12).Select(seed => Play(1, seed, seed is 2 or 9, stars: seed == 2 ? 3 : 1)),
            .. Enumerable.Range(1, 12).Select(seed => Play(2, seed, seed == 11, stars: 3)),
        ];
        var players = BalanceFigures.BestOfTries(plays);
        Assert.Equal(2, players.Count);
        Assert.Equal((3, 0), (players[0][1], players[0][2]));
        Assert.Equal((1, 0), (players[1][1], players[1][2]));
    }

    /// <summary>
    /// The array holds the moves left on each seed, -1 for a loss, on a level of 20 moves. In the
    /// first case a cut of 5 keeps the eight plays with 5 or more left. In the second 0.3 × 20
    /// gives the 6 moves to add. In the third 19 moves could go, but the floor stops the cut at 17.
    /// </summary>
    [Theory]
    // Won on every seed with 2 to 10 moves left: eight in ten still win with the fifth-most moves left taken away.
    [InlineData(new[] { 10, 9, 8, 8, 7, 6, 5, 5, 4, 2 }, 0.8, 15, "casual would win 80%")]
    // Won on half of the seeds against a target of 80%: 30 points of 20 moves more.
    [InlineData(new[] { 10, 9, 8, 8, 7, -1, -1, -1, -1, -1 }, 0.8, 26, "try 6 more moves")]
    // A level is never cut below three moves.
    [InlineData(new[] { 19, 19, 19, 19, 19 }, 0.8, 3, "with 17 moves fewer")]
    public void TheAidCutsMovesTillTheCasualPlayerWinsAsOftenAsTheTargetAndAsksForMoreWhenItWinsTooSeldom(int[] left, double target, int moves, string note)
    {
        // A win's score grows with the moves that it left; the skilled player scores more.
        var casual = left.Select((l, seed) => Play(1, seed, l >= 0, left: l, score: 1000 + 240 * l)).ToList();
        var skilled = left.Select((l, seed) => Play(1, seed, true, left: 12, score: 6000)).ToList();
        var suggestion = TuningAid.Suggest(20, 200, target, casual, skilled);
        Assert.Equal(moves, suggestion.Moves);
        Assert.Contains(note, suggestion.Note, StringComparison.Ordinal);
        // One star is the win floor; three stars are above most casual wins that are left, and stars rise.
        Assert.Equal(suggestion.Moves / 3 * 100, suggestion.Score01);
        Assert.True(suggestion.Score01 < suggestion.Score02 && suggestion.Score02 < suggestion.Score03);
        // A suggestion of more moves cuts nothing, hence the Min: 26 moves give a cut of 0.
        // Otherwise a play with fewer moves left than the cut no longer counts as won, and each
        // move cut takes 200 points off the others: with a cut of 5, the win with 10 left falls
        // from 3400 to 2400.
        var cut = 20 - Math.Min(20, suggestion.Moves);
        var wins = casual.Where(play => play.Won && play.MovesLeft >= cut).Select(play => play.Score - cut * 200).ToList();
        Assert.True(wins.Count(score => score >= suggestion.Score03) <= wins.Count / 2, $"{suggestion}");
    }

    [Fact]
    public void TheAidSaysSoWhenTheSkilledPlayerCannotReachThreeStars()
    {
        var casual = Enumerable.Range(1, 10).Select(seed => Play(1, seed, true, left: 6, score: 3000 + seed * 100)).ToList();
        var skilled = Enumerable.Range(1, 10).Select(seed => Play(1, seed, true, left: 6, score: 2000)).ToList();
        // Every play has 6 of the 10 moves left, so 6 are cut at 200 points each. The skilled
        // player's 2000 becomes 800, while the casual scores of 3100 to 4000 become 1900 to 2800
        // and put the third star out of its reach.
        Assert.Contains("skilled's best, 800, falls short", TuningAid.Suggest(10, 200, 0.5, casual, skilled).Note, StringComparison.Ordinal);
    }

    [Fact]
    public void TheChartIsAnSvgWithALineOfEachPlayerBrokenWhereALevelWasNotPlayedAndItsStretchesNamed()
    {
        var casual = Enumerable.Range(1, 4).Where(level => level != 3).ToDictionary(level => level, level => 1 - level * 0.1);
        var skilled = Enumerable.Range(1, 4).ToDictionary(level => level, _ => 1.0);
        // Parsing the chart as XML also proves that the ampersand of the title is escaped, since
        // Parse throws on a bare one.
        var svg = XDocument.Parse(BalanceChart.Svg(1, 4, casual, skilled, TwoStretches, "Win rate & more"));
        XNamespace ns = "http://www.w3.org/2000/svg";
        // Casual: levels 1 and 2 as a line and level 4 as a dot; skilled: one line.
        Assert.Equal(2, svg.Descendants(ns + "polyline").Count());
        Assert.Single(svg.Descendants(ns + "circle"));
        var texts = svg.Descendants(ns + "text").Select(text => text.Value).ToList();
        Assert.Contains("first 1-2", texts);
        Assert.Contains("second 3-4", texts);
        Assert.Contains("Win rate & more", texts);
    }
}
