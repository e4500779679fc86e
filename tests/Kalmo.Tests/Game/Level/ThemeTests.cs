/*
 * Checks how a theme table dresses a level's screen for a given level number. The first test runs
 * against a small made-up table of two overlapping themes plus defaults, calling SetTheme,
 * GetWallColor and SetMissionTextColor in turn and comparing pictures, colours and warnings. The
 * last runs the game's own table at the edges of its level ranges. The helpers at the bottom build
 * the made-up table so that sprite names carry the theme's name and colours are numbered shades of
 * the theme's base, which lets an assertion tell which theme, and which of its fields, a value
 * came from.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ThemeTests
{
    // Two themes that overlap on levels 15 to 20, so that the order of the table decides.
    static readonly SO_ThemeData Overlapping = Table(Theme("first", 1, 20, 0x112233), Theme("second", 15, 40, 0x445566));

    /// <summary>
    /// The cases sit on the edges of the ranges 1 to 20 and 15 to 40. Level 17 lies in both and
    /// goes to the first theme in the table, 21 is the first level that the second theme wins, and
    /// 41 and 0 lie outside both and fall to the defaults.
    /// </summary>
    [Theory]
    [InlineData(17, "first")]
    [InlineData(20, "first")]
    [InlineData(21, "second")]
    [InlineData(40, "second")]
    [InlineData(41, "default")]
    [InlineData(0, "default")]
    public void The_first_theme_whose_range_holds_the_level_dresses_its_screen(int mapID, string expected)
    {
        // Stays open for the whole test, because the warnings compared at the end are read from
        // it.
        using var game = Playtest.Empty();
        var canvas = Canvas();

        Overlapping.SetTheme(mapID, canvas);
        Overlapping.GetWallColor(mapID, out var wallColor);
        Label[] missions = [new(), new()];
        Overlapping.SetMissionTextColor(mapID, missions);

        // Finds the expected theme by the name of its top side picture. No entry is called
        // "default/top", so for the default cases this is null and both the tint and Colour below
        // switch to the table's default set.
        var theme = Overlapping.m_themeDatas.FirstOrDefault(theme => theme.sideBG.top.Name == $"{expected}/top");
        var tint = theme?.sideBackgroundColor ?? Overlapping.m_defaultSideBackgroundColor;
        Assert.Equal(
            [$"{expected}/background", $"{expected}/foreground", $"{expected}/top", $"{expected}/left", $"{expected}/right", $"{expected}/bottom",
                $"{expected}/panel", $"{expected}/separator", $"{expected}/bar", $"{expected}/filled"],
            Pictures(canvas));
        // The four sides share one tint and the two score bar marks share one colour, so the
        // expected list repeats them in the order of the images.
        Assert.Equal([Colour(1), Colour(2), tint, tint, tint, tint, Colour(3), Colour(3)],
            new[] { canvas.themeBackground, canvas.themeForeground, canvas.topSideBackground, canvas.leftSideBackground,
                canvas.rightSideBackground, canvas.bottomSideBackground, canvas.scoreBarBreak01, canvas.scoreBarBreak02 }.Select(image => image.Color));
        // Two labels are passed so that colouring just the first would fail here.
        Assert.Equal([Colour(4), Colour(5), Colour(6), Colour(7), Colour(8), Colour(9), Colour(9)],
            [canvas.levelText.Color, canvas.scoreText.Color, canvas.movesCountText.Color, canvas.movesText.Color, wallColor, missions[0].Color, missions[1].Color]);
        // Outside the ranges the three calls above leave three warnings, compared as an ordered
        // list. Inside a range the list must be empty, so a needless warning fails too.
        string[] warnings = expected == "default"
            ? [$"Theme Data is not found for MapID {mapID}, will use default instead", $"Classic Theme Data is not found for MapID {mapID}", $"Classic Theme Data is not found for MapID {mapID}"]
            : [];
        Assert.Equal(warnings, game.Warnings);

        // Each theme's colours differ from the others' by its own base, so a colour from the wrong set shows.
        Color Colour(int n) => Shade(theme is null ? 0x000000 : expected == "first" ? 0x112233 : 0x445566, n);
    }

    [Fact]
    public void Colouring_no_mission_labels_changes_nothing_and_says_nothing()
    {
        // Level 30 belongs to the second theme, so the empty array is the one unusual input here.
        using var game = Playtest.Empty();

        Overlapping.SetMissionTextColor(30, []);

        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Each pair of rows gives the first and last level of one scenery, so moving a boundary by a
    /// single level breaks a row: 40 is still tropical and 41 is already autumn.
    /// </summary>
    [Theory]
    [InlineData(1, "tropical")]
    [InlineData(40, "tropical")]
    [InlineData(41, "autumn")]
    [InlineData(85, "autumn")]
    [InlineData(86, "spring")]
    [InlineData(130, "spring")]
    [InlineData(131, "desert")]
    [InlineData(175, "desert")]
    [InlineData(176, "swamp")]
    [InlineData(230, "swamp")]
    [InlineData(231, "winter")]
    [InlineData(255, "winter")]
    [InlineData(256, "cave")]
    [InlineData(310, "cave")]
    [InlineData(311, "night-sky")]
    [InlineData(360, "night-sky")]
    public void The_game_s_levels_take_the_scenery_of_their_part_of_the_world(int mapID, string theme)
    {
        using var game = Playtest.Empty();
        var canvas = Canvas();

        // Takes the table registered as a model, not the made-up one, so these rows must change
        // together with the game's own theme data.
        MD_Util.FindModel<SO_ThemeData>()!.SetTheme(mapID, canvas);

        Assert.Equal($"themes/{theme}/background", canvas.themeBackground.Sprite?.Name);
        Assert.Equal($"themes/{theme}/top-panel", canvas.topPanel.Sprite?.Name);
        // The bar's two marks are stars, unearned at the start: a gold tint made them look won before the first link.
        Assert.Equal([Color.White, Color.White], new[] { canvas.scoreBarBreak01.Color, canvas.scoreBarBreak02.Color });
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Lists sprite names in the order the first test expects. A slot without a sprite gives null,
    /// which shows up as a mismatch instead of an exception.
    /// </summary>
    static IEnumerable<string?> Pictures(CanvasProperties canvas) =>
        new[] { canvas.themeBackground, canvas.themeForeground, canvas.topSideBackground, canvas.leftSideBackground, canvas.rightSideBackground,
            canvas.bottomSideBackground, canvas.topPanel, canvas.separatorTopPanel, canvas.scoreBarBase, canvas.scoreBarFilled }.Select(image => image.Sprite?.Name);

    static CanvasProperties Canvas() => new()
    {
        themeForeground = new(),
        themeBackground = new(),
        topSideBackground = new(),
        leftSideBackground = new(),
        rightSideBackground = new(),
        bottomSideBackground = new(),
        topPanel = new(),
        scoreBarBreak01 = new(),
        scoreBarBreak02 = new(),
        scoreBarBase = new(),
        scoreBarFilled = new(),
        separatorTopPanel = new(),
        levelText = new(),
        scoreText = new(),
        movesCountText = new(),
        movesText = new(),
    };

    /// <summary>
    /// Adds n to the red, green and blue channels alike: base 0x112233 with n = 4 gives 0x152637.
    /// The bases and the largest n, 11, are small enough that no channel carries into the next.
    /// </summary>
    static Color Shade(int baseColour, int n) => Color.Hex(baseColour + n * 0x010101);

    static SideBGData Sides(string name) => new(new($"{name}/top"), new($"{name}/left"), new($"{name}/right"), new($"{name}/bottom"));

    /// <summary>
    /// Every colour field gets its own n, and the first test repeats the same numbers, so a change
    /// here must be made there and in Table as well.
    /// </summary>
    static SO_ThemeData.ThemeData Theme(string name, int first, int last, int colour) => new()
    {
        mapIDRange = new(first, last),
        backgroundThemeData = new(new($"{name}/background"), Shade(colour, 1)),
        foregroundThemeData = new(new($"{name}/foreground"), Shade(colour, 2)),
        sideBackgroundColor = Shade(colour, 11),
        sideBG = Sides(name),
        topPanel = new($"{name}/panel"),
        separatorTopPanel = new($"{name}/separator"),
        scoreBarBreakColor = Shade(colour, 3),
        scoreBar = new(new($"{name}/bar"), new($"{name}/filled")),
        levelTextColor = Shade(colour, 4),
        scoreTextColor = Shade(colour, 5),
        moves = new(Shade(colour, 6), Shade(colour, 7)),
        wallColor = Shade(colour, 8),
        missionTextColor = Shade(colour, 9),
    };

    /// <summary>
    /// Defaults use base 0 with the same n for each field as Theme does, so Shade(0, 4) is 0x040404
    /// for the level text.
    /// </summary>
    static SO_ThemeData Table(params SO_ThemeData.ThemeData[] themes) => new()
    {
        m_defaultBackgroundTheme = new(new("default/background"), Shade(0, 1)),
        m_defaultForegroundTheme = new(new("default/foreground"), Shade(0, 2)),
        m_defaultSideBackgroundColor = Shade(0, 11),
        m_defaultSideBG = Sides("default"),
        m_defaultTopPanel = new("default/panel"),
        m_defaultSeparatorTopPanel = new("default/separator"),
        m_defaultScoreBarBreakColor = Shade(0, 3),
        m_defaultScoreBar = new(new("default/bar"), new("default/filled")),
        m_defaultLevelTextColor = Shade(0, 4),
        m_defaultScoreTextColor = Shade(0, 5),
        m_defaultMovesColor = new(Shade(0, 6), Shade(0, 7)),
        m_defaultWallColor = Shade(0, 8),
        m_defaultMissionTextColor = Shade(0, 9),
        m_themeDatas = themes,
    };
}
