namespace Kalmo.Workbench;

/// <summary>The spread of one bot's plays of a level: the lowest, quartiles, median and highest of what its wins left.</summary>
public sealed record Spread(int Min, int Low, int Median, int High, int Max)
{
    public static Spread? Of(IReadOnlyCollection<int> values)
    {
        if (values.Count == 0)
            return null;
        var sorted = values.Order().ToList();
        return new(sorted[0], Quantile(sorted, 0.25), Quantile(sorted, 0.5), Quantile(sorted, 0.75), sorted[^1]);
    }

    /// <summary>The value that this share of the sorted values lies at or below, by the nearest rank.</summary>
    public static int Quantile(IReadOnlyList<int> sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

    public override string ToString() => $"{Min} / {Low} / {Median} / {High} / {Max}";
}

/// <summary>What the bots' plays of one level suggest for its moves and star scores.</summary>
public sealed record TuningSuggestion(int Moves, int Score01, int Score02, int Score03, string Note);

/// <summary>
/// Suggests a level's moves and star scores from both bots' plays. A casual win that left L moves would still have been won
/// with L moves fewer, so the moves are cut until the casual player wins as often as the target; a level that the casual
/// player wins too seldom needs more moves, by a guess to be measured again. Each move taken away costs a win the score of
/// one leftover move, the bonus on top where the win earned one. One star is the win floor, so that every win earns it;
/// three stars lie above most casual wins and within the skilled player's reach; two lie between.
/// </summary>
public static class TuningAid
{
    // The share of casual wins that reach three stars and two, aimed below the balance's limit of a half.
    const double ThreeStarShare = 0.4, TwoStarShare = 0.75;

    // Star scores are rounded to this.
    const int Round = 10;

    // The fewest moves that a level is given.
    const int FewestMoves = 3;

    public static TuningSuggestion Suggest(int moves, int moveScore, double casualTarget, IReadOnlyList<PlayResult> casual, IReadOnlyList<PlayResult> skilled)
    {
        var casualWins = casual.Where(play => play.Won).ToList();
        var rate = BalanceFigures.WinRate(casual);
        var cut = 0;
        string note;
        if (casual.Count == 0)
            return new(moves, 0, 0, 0, "not played");
        if (rate < casualTarget)
        {
            var more = Math.Max(1, (int)Math.Round(moves * (casualTarget - rate)));
            note = $"casual wins {BalanceFigures.Percent(rate)}, under {BalanceFigures.Percent(casualTarget)}: try {more} more moves and measure again";
            var scoresAsIs = StarScores(moves + more, casualWins, skilled.Where(play => play.Won).ToList(), out var reach);
            return new(moves + more, scoresAsIs.One, scoresAsIs.Two, scoresAsIs.Three, note + reach);
        }
        var needed = (int)Math.Ceiling(casualTarget * casual.Count);
        var left = casualWins.Select(play => play.MovesLeft).OrderDescending().ToList();
        cut = Math.Min(left[Math.Clamp(needed, 1, left.Count) - 1], moves - FewestMoves);
        cut = Math.Max(cut, 0);
        var newMoves = moves - cut;
        var kept = Cut(casualWins, cut, moveScore);
        var skilledKept = Cut([.. skilled.Where(play => play.Won)], cut, moveScore);
        note = $"casual would win {BalanceFigures.Percent(kept.Count / (double)casual.Count)}, skilled "
            + $"{BalanceFigures.Percent(skilled.Count == 0 ? 0 : skilledKept.Count / (double)skilled.Count)} with {cut} moves fewer";
        var (one, two, three) = StarScores(newMoves, kept, skilledKept, out var within);
        return new(newMoves, one, two, three, note + within);
    }

    // The wins that would still be wins with so many moves fewer, at the score that they would have made.
    static List<PlayResult> Cut(List<PlayResult> wins, int cut, int moveScore) =>
        [.. wins.Where(play => play.MovesLeft >= cut).Select(play => play with
        {
            MovesLeft = play.MovesLeft - cut,
            Score = play.Score - cut * moveScore * (play.Bonus > 0 ? 6 : 5) / 5,
        })];

    static (int One, int Two, int Three) StarScores(int moves, List<PlayResult> casualWins, List<PlayResult> skilledWins, out string reach)
    {
        var one = moves / 3 * 100;
        reach = "";
        if (casualWins.Count == 0)
            return (one, one + Round, one + 2 * Round);
        var scores = casualWins.Select(play => play.Score).Order().ToList();
        var three = Up(Spread.Quantile(scores, 1 - ThreeStarShare) + 1);
        var two = Up(Spread.Quantile(scores, 1 - TwoStarShare) + 1);
        var best = skilledWins.Count == 0 ? 0 : skilledWins.Max(play => play.Score);
        if (best < three)
            reach = $"; skilled's best, {best}, falls short of three stars: the level needs a wider spread of scores";
        three = Math.Max(three, one + 2 * Round);
        two = Math.Clamp(two, one + Round, three - Round);
        return (one, two, three);
    }

    static int Up(int score) => (score + Round - 1) / Round * Round;
}
