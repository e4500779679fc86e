using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class ContentCheckTests
{
    [Theory]
    [InlineData("0 0 9 9", "<circle r='5'/>", null)]
    [InlineData("0 0 9 8", "<circle r='5'/>", "viewBox")]
    [InlineData("0 0 9 9", "<circle r='5'/><text>7</text>", "<text>")]
    [InlineData("0 0 9 9", "<circle r='5' fill='url(#sky)'/>", "#sky")]
    [InlineData("0 0 9 9", "<circle cx='50' r='5'/>", "blank")]
    public void A_faulty_drawing_is_named(string viewBox, string content, string? expected)
    {
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='9' height='9' viewBox='{viewBox}'>{content}</svg>";

        var fault = Record.Exception(() => ArtCheck.Inspect("Art/ui/dot.svg", svg));

        if (expected is null)
            Assert.Null(fault);
        else
            Assert.Contains(expected, fault?.Message);
    }

    [Fact]
    public void Terms_are_found_in_code_that_never_runs()
    {
        var terms = Literals.In([typeof(NeverRun)]).Where(literal => literal.Parameter.Name == "term").Select(literal => literal.Text);

        Assert.Equal(["LEVEL", "LOSE", "WIN"], terms.Order());
    }

    [Fact]
    public void Levels_without_a_theme_or_with_two_are_named_in_runs()
    {
        static SO_ThemeData.ThemeData Covering(int first, int last) => new()
        {
            mapIDRange = new(first, last),
            wallColor = Color.White,
            foregroundThemeData = new(Art.Disc, Color.White),
            backgroundThemeData = new(Art.Disc, Color.White),
            sideBackgroundColor = Color.White,
            topPanel = Art.Disc,
            scoreBarBreakColor = Color.White,
            scoreBar = new(Art.Disc, Art.Disc),
            sideBG = new(Art.Disc, Art.Disc, Art.Disc, Art.Disc),
            separatorTopPanel = Art.Disc,
            levelTextColor = Color.White,
            missionTextColor = Color.White,
            scoreTextColor = Color.White,
            moves = new(Color.White, Color.White),
        };

        var faults = ThemeCheck.Coverage([Covering(2, 100), Covering(90, 120), Covering(130, 400)]);

        Assert.Equal(
        [
            "Levels 1 to 1: no theme covers them",
            "Levels 90 to 100: 2 themes cover them",
            "Levels 121 to 129: no theme covers them",
        ], faults);
        Assert.Empty(ThemeCheck.Coverage(MD_Util.FindModel<SO_ThemeData>()!.m_themeDatas));
    }

    static class NeverRun
    {
        public static string Heading(bool hasWon, int level) =>
            Localization.Get(hasWon ? "WIN" : "LOSE")
            + Localization.Get("LEVEL", ("Number", level > 9 ? "many" : "few"))
            + Localization.Get("ISLAND_" + level);
    }
}
