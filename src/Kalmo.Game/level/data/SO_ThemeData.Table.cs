/*
 * Builds the theme table in code: Table makes eight themes through Theme, which turns a name, a
 * level range and plain hex colours into a full record. The ranges run on from each other without
 * gap or overlap, from level 1 to level 360. The lookup by level id takes the first range that
 * fits, so a range that is moved or widened needs its neighbours changed with it. The four side
 * pictures are one shared set, and the picture paths of the rest come from the theme's name.
 */
namespace KALMO;

public sealed partial class SO_ThemeData
{
    // The pictures of a theme lie in Art/themes/<name>/; the side pieces are shared and take the theme's tint.
    static readonly SideBGData Sides = new(new("themes/side-top"), new("themes/side-left"), new("themes/side-right"), new("themes/side-bottom"));

    /// <summary>The themes' names in the order of the levels, as the workbench shows them.</summary>
    public static readonly string[] ThemeNames = ["tropical", "autumn", "spring", "desert", "swamp", "winter", "cave", "night-sky"];

    [Authored]
    static SO_ThemeData Table()
    {
        // Made ahead of the table because it serves twice: as the theme of levels 1 to 40 and as
        // the source of the defaults below.
        var tropical = Theme("tropical", 1, 40, wall: 0xFFFFFF, side: 0xEDBB74, level: 0x7A5848, mission: 0x4A3150, score: 0x4A3150, movesCount: 0xFFFFFF, movesText: 0xD6F5EF);
        // The defaults point at the same values as the first theme, so level 361, which no range
        // covers, looks like level 40, and a change to tropical changes the defaults too. Tropical
        // must still stand in the list, or levels 1 to 40 would be logged as having no theme.
        return new()
        {
            m_defaultWallColor = tropical.wallColor,
            m_defaultForegroundTheme = tropical.foregroundThemeData,
            m_defaultBackgroundTheme = tropical.backgroundThemeData,
            m_defaultSideBackgroundColor = tropical.sideBackgroundColor,
            m_defaultTopPanel = tropical.topPanel,
            m_defaultScoreBarBreakColor = tropical.scoreBarBreakColor,
            m_defaultScoreBar = tropical.scoreBar,
            m_defaultSideBG = tropical.sideBG,
            m_defaultSeparatorTopPanel = tropical.separatorTopPanel,
            m_defaultLevelTextColor = tropical.levelTextColor,
            m_defaultMissionTextColor = tropical.missionTextColor,
            m_defaultScoreTextColor = tropical.scoreTextColor,
            m_defaultMovesColor = tropical.moves,
            m_themeDatas =
            [
                tropical,
                Theme("autumn", 41, 85, wall: 0xF6D2AE, side: 0xC9824E, level: 0x8A4B2E, mission: 0x5C3A2E, score: 0x5C2F28, movesCount: 0xFFFFFF, movesText: 0xFFE0C2),
                Theme("spring", 86, 130, wall: 0xFFF4E2, side: 0xB9DE86, level: 0x6E7A3C, mission: 0x4A3150, score: 0x4A3150, movesCount: 0xFFFFFF, movesText: 0xFFE3EC),
                Theme("desert", 131, 175, wall: 0xFFE6C4, side: 0xE6A66C, level: 0x9A5A3A, mission: 0x5E3426, score: 0x5E3426, movesCount: 0xFFFFFF, movesText: 0xFFE2C4),
                Theme("swamp", 176, 230, wall: 0xD9E6BE, side: 0x7FA07C, level: 0x4F6E5C, mission: 0x2F4A3E, score: 0x2F4A3E, movesCount: 0xFFFFFF, movesText: 0xD8EEC4),
                Theme("winter", 231, 255, wall: 0xE6F0FA, side: 0xA9C6E8, level: 0x4E6E8E, mission: 0x35506E, score: 0x35506E, movesCount: 0xFFFFFF, movesText: 0xD9ECFF),
                Theme("cave", 256, 310, wall: 0xD8CCEE, side: 0x5E4C86, level: 0x6B5796, mission: 0x3E2F5E, score: 0x3E2F5E, movesCount: 0xFFFFFF, movesText: 0xCFF7EC),
                Theme("night-sky", 311, 360, wall: 0xD2D6F4, side: 0x3F4A8E, level: 0x56609E, mission: 0x2C3370, score: 0x2C3370, movesCount: 0xFFF4C8, movesText: 0xD6DAFF),
            ],
        };
    }

    /// <summary>
    /// The name becomes part of each picture path, so "autumn" asks for themes/autumn/foreground
    /// and must match its folder exactly. Both ends of the range belong to the theme: 41 and 85
    /// give 45 levels.
    /// </summary>
    static ThemeData Theme(string name, int first, int last, int wall, int side, int level, int mission, int score, int movesCount, int movesText) => new()
    {
        mapIDRange = new(first, last),
        wallColor = Color.Hex(wall),
        foregroundThemeData = new(new($"themes/{name}/foreground"), Color.White),
        backgroundThemeData = new(new($"themes/{name}/background"), Color.White),
        sideBackgroundColor = Color.Hex(side),
        topPanel = new($"themes/{name}/top-panel"),
        // The marks are star pictures that show for themselves whether they are earned: a tint would make an unearned one look won.
        scoreBarBreakColor = Color.White,
        scoreBar = new(new($"themes/{name}/score-bar"), new($"themes/{name}/score-bar-filled")),
        sideBG = Sides,
        separatorTopPanel = new($"themes/{name}/separator"),
        levelTextColor = Color.Hex(level),
        missionTextColor = Color.Hex(mission),
        scoreTextColor = Color.Hex(score),
        moves = new(Color.Hex(movesCount), Color.Hex(movesText)),
    };
}
