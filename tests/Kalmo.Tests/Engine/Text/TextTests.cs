/*
 * Checks text from measuring to pixels, and the tables its words come from. Some tests only ask a
 * label for its size or line count, others put labels under the fixture's root and read the drawn
 * picture back. The localisation tests swap the global term table and look at what a label shows.
 * Two tests also go through the shipped tables, so a change to the texts alone can fail them.
 */
using SkiaSharp;

namespace Kalmo.Tests.Engine;

public sealed class TextTests : UiFixture
{
    /// <summary>
    /// The last three values are the line count, whether the font had to shrink, and whether no
    /// problem is reported. "Check your connection" takes two lines at full size in a height of
    /// 100, but shrinks to one in 40. The lone "数" has ample room and is reported all the same.
    /// With no-break spaces the sum can't be split, so "Add", the sum and "now" take a line each.
    /// </summary>
    [Theory]
    [InlineData("Play", 200, 36, 1, false, true)]
    [InlineData("Check your connection", 260, 100, 2, false, true)]
    [InlineData("Check your connection", 260, 40, 1, true, true)]
    [InlineData("Congratulations", 200, 200, 1, true, true)]
    [InlineData("One\n\nThree", 200, 200, 3, false, true)]
    [InlineData("Congratulations", 100, 200, 2, true, false)]
    [InlineData("∞ ≠ é", 200, 40, 1, false, true)]
    [InlineData("数", 200, 40, 1, false, false)]
    [InlineData("Add 9 + 8 + 3 now", 175, 200, 2, false, true)]
    [InlineData("Add 9\u00A0+\u00A08\u00A0+\u00A03 now", 175, 200, 3, false, true)]
    public void ALabelWrapsThenShrinksAndIsReportedWhenItStillDoesNotFit(
        string text, float width, float height, int lines, bool shrinks, bool fits)
    {
        var label = new Label(text);
        Root.AddChild(Box(0, 0, width, height, label));
        Assert.Equal((lines, shrinks, fits), (label.LineCount, label.ShownFontSize < label.FontSize, !Ui.TextProblems().Any()));
    }

    [Fact]
    public void CentredLinesAreBalanced()
    {
        // One unit less than the full width forces a second line. Filling the first line greedily
        // would leave "one two one" as the widest; balanced, both lines read "one two" and the
        // width equals that of the half.
        var (whole, half) = (new Label("one two one two"), new Label("one two").Measure().X);
        Assert.Equal(half, whole.Measure(whole.Measure().X - 1).X, 0.01f);
    }

    [Fact]
    public void TagsTakeNoRoomUnlessTheyAreUnknownOrSwitchedOffAndPairsAreKerned()
    {
        Assert.Equal(Width("15 ≠ 0"), Width("1<color=#E05538><u>5</u></color> ≠ <b><i>0</i></b>"));
        // A tag that isn't understood, by name or by colour value, is measured as plain text and
        // so takes room.
        Assert.True(Width("<x>0") > Width("0") && Width("<color=oops>0") > Width("0"));
        Assert.True(new Label("<b>0", new() { Rich = false }).Measure().X > Width("0"));
        Assert.True(Width("AV") < Width("A") + Width("V") - 1f);

        static float Width(string text) => new Label(text).Measure().X;
    }

    [Theory]
    [InlineData("<b>I</b>", 1, 0, 0)]
    [InlineData("<i>I</i>", 0, 1, 0)]
    [InlineData("<u>I</u>", 0, 0, 1)]
    public void BoldSlantAndUnderlineShowInTheInk(string tagged, int thicker, int leans, int deeper)
    {
        // The style is bold already, so the tag has to thicken even bold text. The boxes are 300
        // wide and centred 300 apart, so the two measuring windows meet without overlapping.
        var style = new TextStyle { Size = 200, Weight = FontWeight.Bold };
        Root.WithChildren(Box(-150, 0, 300, 300, new Label("I", style)), Box(150, 0, 300, 300, new Label(tagged, style)));
        var (plain, marked) = (InkOf(-150), InkOf(150));
        Assert.Equal((thicker, leans, deeper), (Sign(marked.Stem - plain.Stem), Sign(marked.Lean - plain.Lean), Sign(marked.Bottom - plain.Bottom)));

        // Differences of up to two pixels either way count as none, so small drawing differences
        // don't register.
        static int Sign(float difference) => difference > 2 ? 1 : difference < -2 ? -1 : 0;
    }

    [Fact]
    public void TextsThatShareAPictureChangeAndLeaveWithoutHarmingEachOther()
    {
        var style = new TextStyle { Size = 200, OutlineWidth = 30, OutlineColor = Blue };
        // Text, style and colour are equal, so the two labels can share one picture. Changing the
        // left one must not recolour the right, and switching the left one off must not take the
        // picture from it.
        var (left, right) = (new Label("I", style) { Color = Red }, new Label("I", style) { Color = Red });
        Root.WithChildren(Box(-200, 0, 200, 200, left), Box(200, 0, 200, 200, right));
        // The centre hits the red stem, and 35 to the right of it lies the blue outline. Colours
        // read as alpha, red, green, blue.
        Assert.Equal((0xFFFF0000, 0xFF0000FF), ((uint)PixelAt(-200, 0), (uint)PixelAt(-165, 0)));
        left.Text = "<color=#00FF00>I";
        Assert.Equal(0xFF00FF00, (uint)PixelAt(-200, 0));
        left.enabled = false;
        Assert.Equal(0xFFFF0000, (uint)PixelAt(200, 0));
    }

    [Fact]
    public void LocalisedTextsFollowTermParametersAndLanguageEvenWhileHidden()
    {
        Localization.Table = new("aa", [("a.json", """{ "LEVEL": "Level {Number}" }""")]);
        var (label, localized) = (new Label(), new LocalizedText("LEVEL"));
        var title = Root.AddChild(Box(0, 0, 400, 50, label, localized));
        // The term wants a number that hasn't been given yet, which counts as one problem.
        Assert.Contains("parameter", Assert.Single(Ui.TextProblems()));
        localized.SetParameter("Number", 7);
        Assert.Equal("Level 7", label.Text);

        // The parameter set earlier is kept by the component and filled into the new table's
        // wording.
        Localization.Table = new("bb", [("b.json", """{ "LEVEL": "{Number}. taso" }""")]);
        Assert.Equal("7. taso", label.Text);
        // The table changes while the object is inactive; the label must be up to date once it is
        // active again.
        title.SetActive(false);
        Localization.Table = new("cc", [("c.json", """{ "LEVEL": "Niveau {Number}" }""")]);
        title.SetActive(true);
        // The direct lookup uses its own 3 and is not touched by the component's 7.
        Assert.Equal(("Niveau 7", "Niveau 3"), (label.Text, Localization.Get("LEVEL", ("Number", 3))));

        Localization.Language = "English";
        // Emptied here so that the single entry expected below can only come from the unknown
        // term, which is shown as it stands.
        Logged.Clear();
        localized.Term = "Nobody wrote this";
        Assert.Equal(("en", "Nobody wrote this"), (Localization.Table.Code, label.Text));
        Assert.Contains("Nobody wrote this", Assert.Single(Logged));
        Logged.Clear();
    }

    [Fact]
    public void NoShippedTextBreaksASumAcrossLines()
    {
        // A sum is held together by no-break spaces, so that a line never ends on "+" or starts on a figure of a sum.
        var sum = new System.Text.RegularExpressions.Regex(@"\d+(\s*[+=]\s*\d+)+(\s+makes\s+\d+)?");
        // In the pattern, white space matches no-break spaces too, so a sum is found either way;
        // only those with an ordinary space are then listed, with their term.
        var broken = TermTable.All.SelectMany(table => table.Texts)
            .SelectMany(term => sum.Matches(term.Value).Where(found => found.Value.Contains(' ')).Select(found => $"{term.Key}: \"{found.Value}\""));
        Assert.Empty(broken);
    }

    [Fact]
    public void MergingReportsConflictsAndBrokenFilesAndTheShippedTablesHaveNone()
    {
        // "A" has the same value in both files and is no conflict, while "B" differs. The third
        // text is valid JSON but not an object, so it is reported under its file's name.
        var table = new TermTable("aa", [("a", """{ "A": "1", "B": "2" }"""), ("b", """{ "A": "1", "B": "3" }"""), ("c", "[1]")]);
        Assert.Collection(table.Problems, problem => Assert.Contains("\"B\"", problem), problem => Assert.StartsWith("c ", problem));
        Assert.Empty(TermTable.All.SelectMany(shipped => shipped.Problems));
    }

    /// <summary>
    /// Of the ink within 150 of a point on the middle line: the width of the stem halfway down, how far the middle of the
    /// top row lies right of the ink's middle, and the lowest row.
    /// </summary>
    static (float Stem, float Lean, float Bottom) InkOf(float x)
    {
        using var picture = SKBitmap.Decode(Painter.Photograph());
        var middle = At(x, 0);
        var (columns, rows) = (Enumerable.Range((int)middle.X - 150, 300), Enumerable.Range((int)middle.Y - 150, 300));
        // Ink is whatever has more than half the red channel, so the text has to be light on a
        // dark ground. Rows without ink are dropped; if none were left, the minimum below would
        // throw.
        var inked = rows.Select(row => (Row: row, Columns: columns.Where(column => picture.GetPixel(column, row).Red > 128).ToList()))
            .Where(row => row.Columns.Count > 0).ToList();
        var (left, right) = (inked.Min(row => row.Columns.Min()), inked.Max(row => row.Columns.Max()));
        var (top, stem) = (inked[0].Columns, inked[inked.Count / 2].Columns);
        // The stem is last column minus first: 140 to 160 gives 20. For the lean, a top row from
        // 150 to 170 in ink from 130 to 170 gives (320 - 300) / 2 = 10. Rows count downwards, so a
        // larger bottom lies deeper.
        return (stem.Max() - stem.Min(), (top.Min() + top.Max() - left - right) / 2f, inked[^1].Row);
    }
}
