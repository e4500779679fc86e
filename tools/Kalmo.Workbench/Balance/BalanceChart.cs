/*
 * Builds the chart as SVG text, appended in painting order, so later shapes cover earlier ones:
 * bands with targets and means, then grid and labels, then the two players' lines, the legend and
 * the frame. Svg maps levels and rates to pixels through its local functions X and Y, which it
 * also hands to Line. Text with numbers in it goes through Invariant, so the picture is the same
 * under any culture.
 */
using System.Globalization;
using System.Text;

namespace Kalmo.Workbench;

/// <summary>
/// Draws the win rate of both players by level as an SVG picture: one line for each player, the stretches as bands with
/// the casual player's mean over each and its target, and the skilled player's floor.
/// </summary>
public static class BalanceChart
{
    const int Width = 1400, Height = 520;
    /// <summary>
    /// Margins around the plot, which leaves it 1400 - 64 - 24 = 1312 wide and 520 - 56 - 56 = 408
    /// high.
    /// </summary>
    const int Left = 64, Right = 24, Top = 56, Bottom = 56;
    // Plain colours rather than opacity, so that every viewer draws them alike.
    const string CasualColour = "#e0701b", CasualMeanColour = "#f3b98a", SkilledColour = "#7fa6e6", TargetColour = "#6b6b6b", GridColour = "#d4d4d4";
    static readonly string[] BandColours = ["#f4efe4", "#e9f0f6"];

    /// <summary>The picture for the levels from first to last; a level without plays leaves a gap in its player's line.</summary>
    public static string Svg(int first, int last, IReadOnlyDictionary<int, double> casual, IReadOnlyDictionary<int, double> skilled,
        IReadOnlyList<BalanceStretch> stretches, string title)
    {
        var plotWidth = Width - Left - Right;
        var plotHeight = Height - Top - Bottom;
        // At least 1, so that X never divides by zero when last lies before first.
        var span = Math.Max(1, last - first + 1);
        // Centres a level in its slot: for levels 1 to 10 a slot is 131.2 wide and level 1 sits at
        // 64 + 65.6 = 129.6.
        double X(double level) => Left + (level - first + 0.5) * plotWidth / span;
        // SVG's y grows downwards, so the rate is turned over: 1 lands at 56, the top of the plot,
        // and 0 at 464.
        double Y(double rate) => Top + (1 - rate) * plotHeight;
        var svg = new StringBuilder();
        svg.AppendLine(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\" font-family=\"sans-serif\" font-size=\"13\">"));
        svg.AppendLine(Invariant($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#ffffff\"/>"));
        svg.AppendLine(Invariant($"<text x=\"{Left}\" y=\"24\" font-size=\"17\" font-weight=\"bold\">{Escape(title)}</text>"));

        // Keeps stretches that overlap the charted levels even in part; the loop below trims their
        // bands to the chart.
        var shown = stretches.Where(stretch => stretch.LastLevel >= first && stretch.FirstLevel <= last).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var stretch = shown[i];
            var (from, to) = (Math.Max(first, stretch.FirstLevel), Math.Min(last, stretch.LastLevel));
            // Half a level either way reaches the slots' outer edges, so the bands of adjoining
            // stretches meet without a gap.
            var (x0, x1) = (X(from - 0.5), X(to + 0.5));
            svg.AppendLine(Invariant($"<rect x=\"{x0:0.0}\" y=\"{Top}\" width=\"{x1 - x0:0.0}\" height=\"{plotHeight}\" fill=\"{BandColours[i % 2]}\" stroke=\"none\"/>"));
            // The label gives the stretch's full range, even where its band is trimmed.
            svg.AppendLine(Invariant($"<text x=\"{(x0 + x1) / 2:0.0}\" y=\"{Top - 8}\" text-anchor=\"middle\" fill=\"#444\">{Escape(stretch.Name)} {stretch.FirstLevel}-{stretch.LastLevel}</text>"));
            svg.AppendLine(Invariant($"<line x1=\"{x0:0.0}\" y1=\"{Y(stretch.Target):0.0}\" x2=\"{x1:0.0}\" y2=\"{Y(stretch.Target):0.0}\" stroke=\"{TargetColour}\" stroke-width=\"1.5\" stroke-dasharray=\"6 4\"/>"));
            // Levels without plays are left out rather than counted as zero, and each remaining
            // level weighs the same however many plays it had. The mean covers just the charted
            // part of the stretch.
            var rates = Enumerable.Range(from, to - from + 1).Where(casual.ContainsKey).Select(level => casual[level]).ToList();
            if (rates.Count > 0)
                svg.AppendLine(Invariant($"<line x1=\"{x0:0.0}\" y1=\"{Y(rates.Average()):0.0}\" x2=\"{x1:0.0}\" y2=\"{Y(rates.Average()):0.0}\" stroke=\"{CasualMeanColour}\" stroke-width=\"5\"/>"));
        }

        // Five grid lines, from 0% to 100% in steps of 25, painted after the bands so that these
        // don't hide them.
        for (var tick = 0; tick <= 4; tick++)
        {
            var y = Y(tick / 4.0);
            svg.AppendLine(Invariant($"<line x1=\"{Left}\" y1=\"{y:0.0}\" x2=\"{Width - Right}\" y2=\"{y:0.0}\" stroke=\"{GridColour}\"/>"));
            svg.AppendLine(Invariant($"<text x=\"{Left - 8}\" y=\"{y + 4:0.0}\" text-anchor=\"end\">{tick * 25}%</text>"));
        }
        var step = span <= 20 ? 1 : span <= 100 ? 10 : 20;
        for (var level = first; level <= last; level++)
        {
            // The first level is labelled whatever its number, then the multiples of step: levels
            // 1 to 60 give 1, 10, 20 and so on to 60.
            if (level != first && level % step != 0)
                continue;
            svg.AppendLine(Invariant($"<text x=\"{X(level):0.0}\" y=\"{Top + plotHeight + 18}\" text-anchor=\"middle\">{level}</text>"));
        }
        svg.AppendLine(Invariant($"<text x=\"{Left + plotWidth / 2}\" y=\"{Height - 12}\" text-anchor=\"middle\">level</text>"));
        // The skilled player's floor, fixed at a rate of 0.5 for the whole chart.
        svg.AppendLine(Invariant($"<line x1=\"{Left}\" y1=\"{Y(0.5):0.0}\" x2=\"{Width - Right}\" y2=\"{Y(0.5):0.0}\" stroke=\"{SkilledColour}\" stroke-dasharray=\"2 3\"/>"));

        // The skilled line is drawn wide under the casual one, so that it shows where both win alike.
        Line(svg, first, last, skilled, X, Y, SkilledColour, 4);
        Line(svg, first, last, casual, X, Y, CasualColour, 1.6);
        // Four entries of 130 make 520, so the legend ends at the plot's right edge.
        Legend(svg, Width - Right - 520, 24);
        svg.AppendLine(Invariant($"<rect x=\"{Left}\" y=\"{Top}\" width=\"{plotWidth}\" height=\"{plotHeight}\" fill=\"none\" stroke=\"#888\"/>"));
        svg.AppendLine("</svg>");
        return svg.ToString();
    }

    // A polyline for each run of levels that have plays; a single level gets a dot.
    static void Line(StringBuilder svg, int first, int last, IReadOnlyDictionary<int, double> rates, Func<double, double> x, Func<double, double> y, string colour, double width)
    {
        List<string> run = [];
        void Flush()
        {
            // A polyline of one point would show nothing, hence the dot. Its centre is split back
            // out of the "x,y" text, which works because Invariant never writes a decimal comma.
            if (run.Count == 1)
                svg.AppendLine(Invariant($"<circle cx=\"{run[0].Split(',')[0]}\" cy=\"{run[0].Split(',')[1]}\" r=\"{width + 1}\" fill=\"{colour}\"/>"));
            else if (run.Count > 1)
                svg.AppendLine(Invariant($"<polyline points=\"{string.Join(" ", run)}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width}\" stroke-linejoin=\"round\"/>"));
            run.Clear();
        }
        for (var level = first; level <= last; level++)
        {
            if (rates.TryGetValue(level, out var rate))
                run.Add(Invariant($"{x(level):0.0},{y(rate):0.0}"));
            else
                Flush();
        }
        // The last run has no gap after it to close it, so it is written here.
        Flush();
    }

    static void Legend(StringBuilder svg, int x, int y)
    {
        (string Label, string Colour, string Dash, double Width)[] entries =
        [
            ("casual", CasualColour, "", 2), ("skilled", SkilledColour, "", 4),
            ("casual mean", CasualMeanColour, "", 5), ("casual target", TargetColour, " stroke-dasharray=\"6 4\"", 1.5),
        ];
        foreach (var (label, colour, dash, width) in entries)
        {
            svg.AppendLine(Invariant($"<line x1=\"{x}\" y1=\"{y - 4}\" x2=\"{x + 24}\" y2=\"{y - 4}\" stroke=\"{colour}\" stroke-width=\"{width}\"{dash}/>"));
            svg.AppendLine(Invariant($"<text x=\"{x + 30}\" y=\"{y}\">{label}</text>"));
            x += 130;
        }
    }

    /// <summary>
    /// The ampersand must go first, or the one in "&amp;lt;" would be escaped again. Quotes stay as
    /// they are, so use this for text between tags, not for attribute values.
    /// </summary>
    static string Escape(string text) => text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    /// <summary>
    /// Taking a FormattableString puts off the formatting until the culture is chosen; a plain
    /// string parameter would arrive already formatted with the current one.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
