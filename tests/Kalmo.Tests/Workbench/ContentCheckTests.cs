/*
 * Feeds the workbench's content checks with faulty drawings, themes, maps, levels, code, effects
 * and screens, and expects each fault to be named. Some checks return a list of faults, which the
 * tests compare or search; others throw, which Record.Exception turns into a message to look at.
 * Where the game's own content is at hand, the same check must find nothing in it. NeverRun and
 * Broken are bait: the checks read their code and fields, and no test calls their methods.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class ContentCheckTests
{
    /// <summary>
    /// The second case has a viewBox of 9 by 8 on a drawing of 9 by 9, the fourth fills with a
    /// gradient that is not defined, and the last puts its circle at x = 50, outside the box, so
    /// nothing would be seen.
    /// </summary>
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
        // Only literals that reach a parameter named term count. Both arms of the conditional are
        // found, "Number", "many" and "few" go to other parameters, and "ISLAND_" is left out
        // because it is only part of a computed key.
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

        // The ranges leave out level 1, overlap on 90 to 100 and leave a gap from 121 to 129.
        // Neighbouring levels with the same fault are joined into one line.
        var faults = ThemeCheck.Coverage([Covering(2, 100), Covering(90, 120), Covering(130, 400)]);

        Assert.Equal(
        [
            "Levels 1 to 1: no theme covers them",
            "Levels 90 to 100: 2 themes cover them",
            "Levels 121 to 129: no theme covers them",
        ], faults);
        Assert.Empty(ThemeCheck.Coverage(MD_Util.FindModel<SO_ThemeData>()!.m_themeDatas));
    }

    [Fact]
    public void Map_stretches_off_their_themes_and_unlisted_map_drawings_are_named()
    {
        MapStretch Stretch(string theme, int first, int last) => new(theme, first, last, [], [], Color.White);

        // Stretches and themes are compared in order. The first pair agrees, the second differs by
        // one level, and the third theme has no stretch to be compared with, so it shows only in
        // the count.
        var ranges = MapArtCheck.Ranges([Stretch("tropical", 1, 40), Stretch("autumn", 40, 85)], [(1, 40), (41, 85), (86, 130)]).ToList();
        // The set holds the drawings that some map picture lists; a drawing of the map that is not
        // in it is a fault.
        var unlisted = MapArtCheck.Unlisted(new HashSet<string> { "Art/map/gate/cloud.svg" }).ToList();

        Assert.Equal(["There are 2 stretches for 3 themes", "The autumn stretch holds levels 40 to 85, its theme 41 to 85"], ranges);
        Assert.Contains("Art/map/tropical/page-a.svg: no map picture lists it", unlisted);
        Assert.DoesNotContain(unlisted, fault => fault.StartsWith("Art/map/gate/cloud.svg"));
        Assert.Empty(new MapArtCheck().FindFaults());
    }

    [Fact]
    public void TheLevelFilePassesItsCheck() => Assert.Empty(new LevelCheck().FindFaults());

    [Fact]
    public void A_creature_met_before_or_after_the_level_of_its_tutorial_is_named()
    {
        var file = JsonNode.Parse(Resources.ReadText("Json/JsonClassicMap_00.json"))!;
        var levels = file["mapDatas"]!.AsArray();
        // A zombie on level 2 comes before its tutorial; the bat level without its bats leaves them to the next level with a
        // bat; without a branch on any level, no level has the branch that its tutorial teaches; a second goal on level 3
        // comes before the lesson on goals.
        levels[1]!["spawnDatas"]![0]!["initBallDatas"]![0]!["blockTypeName"] = "KALMO.BallZombie";
        var goals = levels[2]!["missionDatas"]!.AsArray();
        // A JSON node can have only one parent, so adding the same goal again without a clone
        // would throw.
        goals.Add(goals[0]!.DeepClone());
        // Makes sure that index 149 is level 150 before its bats are taken away.
        Assert.Equal(150, levels[149]!["mapID"]!.GetValue<int>());
        levels[149]!["batDatas"] = new JsonArray();
        foreach (var level in levels)
            level!["brunchDatas"] = new JsonArray();

        var read = JsonUtil.FromJson<JsonClassicMap>(file.ToJsonString());
        var faults = CampaignMechanics.FindFaults([.. read.mapDatas.Select(level => new MapData(level))]);

        // The faults come in the order of the mechanics, not of the levels, so level 3 stands
        // last.
        Assert.Equal(
        [
            "The campaign: zombies come first on level 2, but the ZOMBIE tutorial teaches them on level 45",
            "The campaign: no level has branches, which the BREAKABLE_WALL tutorial on level 64 teaches",
            "The campaign: bats come first on level 151, but the BAT tutorial teaches them on level 150",
            "The campaign: two goals or more come first on level 3, but the NUMERIC_OBJECTIVE tutorial teaches them on level 5",
        ], faults);
    }

    /// <summary>
    /// Bait for the search for terms: a term in a conditional, a term with an argument that has a
    /// conditional of its own, and a key put together at run time.
    /// </summary>
    static class NeverRun
    {
        public static string Heading(bool hasWon, int level) =>
            Localization.Get(hasWon ? "WIN" : "LOSE")
            + Localization.Get("LEVEL", ("Number", level > 9 ? "many" : "few"))
            + Localization.Get("ISLAND_" + level);
    }

    [Fact]
    public void Missing_sprites_and_terms_and_failing_templates_are_named()
    {
        // C# moves the bodies of the lambdas below into a nested type, so without the nested types
        // the term and the exception in the recipes would not be among the code searched.
        Type[] code = [typeof(Broken), .. typeof(Broken).GetNestedTypes(BindingFlags.NonPublic)];

        var assetFaults = string.Join("\n", new AssetCheck([typeof(Broken)], code).FindFaults());
        var termFaults = string.Join("\n", new TermCheck([typeof(Broken)], code).FindFaults());

        Assert.All(["Ghost", "ui/ghost", "Crash: ", "the recipe broke", "ui/nowhere"], name => Assert.Contains(name, assetFaults));
        // The sprite and the term that do exist stand in the same conditionals as the missing
        // ones, which shows that each arm is judged on its own.
        Assert.DoesNotContain("ui/panel", assetFaults);
        Assert.All(["\"NO_SUCH_SIGN\"", "\"NO_SUCH_HEADING\""], term => Assert.Contains(term, termFaults));
        Assert.DoesNotContain("\"OKAY!\"", termFaults);
    }

    [Fact]
    public void An_effect_that_shows_nothing_or_outlives_its_duration_is_refused()
    {
        // The untouched effect must pass first; otherwise the two changed ones could be refused
        // for another reason.
        EffectCheck.Play(EParticle.BIRD_IMPACT);

        var silent = Record.Exception(() => EffectCheck.Play(EParticle.BIRD_IMPACT, effect =>
        {
            foreach (var emitter in effect.m_particleSystem.Emitters)
                (emitter.Count, emitter.Rate) = (0, 0f);
        }));
        // A particle life of 9 outlasts the effect's duration, so the effect is still running when
        // it should have stopped.
        var lingering = Record.Exception(() => EffectCheck.Play(EParticle.BIRD_IMPACT, effect =>
        {
            foreach (var emitter in effect.m_particleSystem.Emitters)
                emitter.Life = 9f;
        }));

        Assert.Contains("emits nothing", silent?.Message);
        Assert.Contains("isStopped", lingering?.Message);
    }

    [Theory]
    [InlineData("Play", null)]
    [InlineData("A label far too long for the little box that it has been given to sit in", "does not fit")]
    [InlineData("<error>", "the screen broke")]
    public void A_screen_that_logs_an_error_or_overflows_is_refused(string text, string? expected)
    {
        // The shot starts from an empty game and puts one label in a box of 120 by 40. The text
        // "<error>" doubles as a signal to log an error, so that a screen whose label fits can
        // still fail.
        var shot = new Shot("sample", () => Playtest.Empty(), game =>
        {
            Scene.Add(new SceneObject("Canvas", UiRect.Fill()).With(new Canvas()).WithChildren(
                new SceneObject("Box", UiRect.At(100, -200, 120, 40)).With(new Label(text))));
            if (text == "<error>")
                Log.Error("the screen broke");
            game.Frames(2);
        });

        var fault = Record.Exception(() => ShotCheck.Inspect(shot));

        if (expected is null)
            Assert.Null(fault);
        else
            Assert.Contains(expected, fault?.Message);
    }

    /// <summary>
    /// Bait for the asset and term checks: a static sprite without a drawing, a template with an
    /// unknown term, a template whose recipe throws, and two methods that name one good and one
    /// missing item each.
    /// </summary>
    static class Broken
    {
        static readonly Sprite Ghost = new("ui/ghost");

        static readonly ITemplate<Label> Sign = new Template<Label>(() =>
            new SceneObject("Sign", UiRect.Fill()).With(new Label(""), new LocalizedText("NO_SUCH_SIGN")).Require<Label>());

        static readonly ITemplate<Label> Crash = new Template<Label>(() => throw new InvalidOperationException("the recipe broke"));

        static Sprite Pick(bool plain) => new(plain ? "ui/panel" : "ui/nowhere");

        static string Heading(bool done) => Localization.Get(done ? "OKAY!" : "NO_SUCH_HEADING");
    }
}
