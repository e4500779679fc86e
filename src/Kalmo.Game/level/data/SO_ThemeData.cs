/*
 * Finds the theme of a level by its id and hands out its look in three ways: SetTheme dresses the
 * screen, GetWallColor gives the tint for the walls, and SetMissionTextColor colours the mission
 * counters. Each call searches the list anew and keeps no current theme, so they can come in any
 * order, but all need the same level id to match. An id outside the ranges is logged as a warning
 * and gets the default values, never an error.
 */
namespace KALMO;

/// <summary>The level themes: by a level's id, the pictures and colours of its screen, its walls and its mission counters.</summary>
public sealed partial class SO_ThemeData : ModelData
{
    /// <summary>
    /// The defaults repeat the members of a theme one for one, apart from the range; a member added
    /// to the theme needs its default here as well.
    /// </summary>
    public required Color m_defaultWallColor { get; init; }
    public required ThemeSpriteData m_defaultForegroundTheme { get; init; }
    public required ThemeSpriteData m_defaultBackgroundTheme { get; init; }
    public required Color m_defaultSideBackgroundColor { get; init; }
    public required Sprite m_defaultTopPanel { get; init; }
    public required Color m_defaultScoreBarBreakColor { get; init; }
    public required ScoreBar m_defaultScoreBar { get; init; }
    public required SideBGData m_defaultSideBG { get; init; }
    public required Sprite m_defaultSeparatorTopPanel { get; init; }
    public required Color m_defaultLevelTextColor { get; init; }
    public required Color m_defaultMissionTextColor { get; init; }
    public required Color m_defaultScoreTextColor { get; init; }
    public required Moves m_defaultMovesColor { get; init; }

    /// <summary>Searched in order; the first whose range holds a level's id is its theme.</summary>
    public required IReadOnlyList<ThemeData> m_themeDatas { get; init; }

    /// <summary>Dresses the level screen in the theme of the level, or in the defaults when no theme covers it.</summary>
    public void SetTheme(int mapID, CanvasProperties canvasProperties)
    {
        var theme = Find(mapID);
        if (theme is null)
            DebugUtils.LogWarningFormat("Theme Data is not found for MapID {0}, will use default instead", mapID);
        Apply(canvasProperties, theme ?? Defaults);
    }

    /// <summary>
    /// The board's setup writes this colour into the shared wall settings before it builds the
    /// walls, so the call has to come first for the walls to take it.
    /// </summary>
    public void GetWallColor(int mapID, out Color wallColor)
    {
        if (Find(mapID) is { } theme)
        {
            wallColor = theme.wallColor;
            return;
        }
        DebugUtils.LogWarningFormat("Classic Theme Data is not found for MapID {0}", mapID);
        wallColor = m_defaultWallColor;
    }

    public void SetMissionTextColor(int mapID, IReadOnlyList<Label> missionTexts)
    {
        // Starts from the default, which stands unless a theme is found; an empty list of labels
        // still runs the search and may log the warning.
        var color = m_defaultMissionTextColor;
        if (Find(mapID) is { } theme)
            color = theme.missionTextColor;
        else
            DebugUtils.LogWarningFormat("Classic Theme Data is not found for MapID {0}", mapID);
        foreach (var text in missionTexts)
            text.Color = color;
    }

    /// <summary>
    /// Both ends count: id 40 stops at the range 1 to 40, while 41 fails its upper bound and goes
    /// on to 41 to 85. Where ranges overlap, the earlier entry wins. Null means that no range holds
    /// the id, as with 0 or 361 in the authored table, and each caller then chooses the default
    /// itself.
    /// </summary>
    ThemeData? Find(int mapID)
    {
        foreach (var theme in m_themeDatas)
        {
            if (theme.mapIDRange.minValue <= mapID && mapID <= theme.mapIDRange.maxValue)
                return theme;
        }
        return null;
    }

    // The default set, in the shape of a theme, so that one path dresses the screen either way.
    ThemeData Defaults => field ??= new()
    {
        mapIDRange = new(0, -1),
        wallColor = m_defaultWallColor,
        foregroundThemeData = m_defaultForegroundTheme,
        backgroundThemeData = m_defaultBackgroundTheme,
        sideBackgroundColor = m_defaultSideBackgroundColor,
        topPanel = m_defaultTopPanel,
        scoreBarBreakColor = m_defaultScoreBarBreakColor,
        scoreBar = m_defaultScoreBar,
        sideBG = m_defaultSideBG,
        separatorTopPanel = m_defaultSeparatorTopPanel,
        levelTextColor = m_defaultLevelTextColor,
        missionTextColor = m_defaultMissionTextColor,
        scoreTextColor = m_defaultScoreTextColor,
        moves = m_defaultMovesColor,
    };

    /// <summary>
    /// Sets the same slots for whichever theme comes in, so nothing of the previous level's theme
    /// remains in them. The wall and mission colours are not applied here; they go out through
    /// their own methods.
    /// </summary>
    static void Apply(CanvasProperties canvas, ThemeData theme)
    {
        Show(canvas.themeForeground, theme.foregroundThemeData.sprite, theme.foregroundThemeData.color);
        Show(canvas.themeBackground, theme.backgroundThemeData.sprite, theme.backgroundThemeData.color);

        // The four side pictures are the same for all authored themes, so this one tint is what
        // sets them apart.
        Show(canvas.topSideBackground, theme.sideBG.top, theme.sideBackgroundColor);
        Show(canvas.leftSideBackground, theme.sideBG.left, theme.sideBackgroundColor);
        Show(canvas.rightSideBackground, theme.sideBG.right, theme.sideBackgroundColor);
        Show(canvas.bottomSideBackground, theme.sideBG.bottom, theme.sideBackgroundColor);

        // Only the picture changes on these two; their tint stays as the canvas has it.
        canvas.topPanel.Sprite = theme.topPanel;
        canvas.separatorTopPanel.Sprite = theme.separatorTopPanel;

        // Only the colour of the marks is set, since a theme carries no picture for them.
        canvas.scoreBarBreak01.Color = theme.scoreBarBreakColor;
        canvas.scoreBarBreak02.Color = theme.scoreBarBreakColor;
        canvas.scoreBarBase.Sprite = theme.scoreBar.scoreBarBase;
        canvas.scoreBarFilled.Sprite = theme.scoreBar.scoreBarFilled;

        canvas.levelText.Color = theme.levelTextColor;
        canvas.scoreText.Color = theme.scoreTextColor;
        canvas.movesText.Color = theme.moves.movesTextColor;
        canvas.movesCountText.Color = theme.moves.movesCountColor;
    }

    /// <summary>
    /// Sets picture and tint together, so an image cannot keep the tint of an earlier theme under a
    /// new picture.
    /// </summary>
    static void Show(Image image, Sprite sprite, Color tint) => (image.Sprite, image.Color) = (sprite, tint);
}
