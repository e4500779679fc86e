namespace KALMO;

/// <summary>The level themes: by a level's id, the pictures and colours of its screen, its walls and its mission counters.</summary>
public sealed partial class SO_ThemeData : ModelData
{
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
        if (Find(mapID) is { } theme)
        {
            Apply(canvasProperties, theme.foregroundThemeData, theme.backgroundThemeData, theme.sideBG, theme.sideBackgroundColor,
                theme.topPanel, theme.separatorTopPanel, theme.scoreBar, theme.scoreBarBreakColor,
                theme.levelTextColor, theme.scoreTextColor, theme.moves);
            return;
        }
        DebugUtils.LogWarningFormat("Theme Data is not found for MapID {0}, will use default instead", mapID);
        Apply(canvasProperties, m_defaultForegroundTheme, m_defaultBackgroundTheme, m_defaultSideBG, m_defaultSideBackgroundColor,
            m_defaultTopPanel, m_defaultSeparatorTopPanel, m_defaultScoreBar, m_defaultScoreBarBreakColor,
            m_defaultLevelTextColor, m_defaultScoreTextColor, m_defaultMovesColor);
    }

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
        var color = m_defaultMissionTextColor;
        if (Find(mapID) is { } theme)
            color = theme.missionTextColor;
        else
            DebugUtils.LogWarningFormat("Classic Theme Data is not found for MapID {0}", mapID);
        foreach (var text in missionTexts)
            text.Color = color;
    }

    ThemeData? Find(int mapID)
    {
        foreach (var theme in m_themeDatas)
        {
            if (theme.mapIDRange.minValue <= mapID && mapID <= theme.mapIDRange.maxValue)
                return theme;
        }
        return null;
    }

    static void Apply(CanvasProperties canvas, ThemeSpriteData foreground, ThemeSpriteData background, SideBGData sideBG,
        Color sideColor, Sprite topPanel, Sprite separator, ScoreBar scoreBar, Color breakColor,
        Color levelTextColor, Color scoreTextColor, Moves moves)
    {
        Show(canvas.themeForeground, foreground.sprite, foreground.color);
        Show(canvas.themeBackground, background.sprite, background.color);

        Show(canvas.topSideBackground, sideBG.top, sideColor);
        Show(canvas.leftSideBackground, sideBG.left, sideColor);
        Show(canvas.rightSideBackground, sideBG.right, sideColor);
        Show(canvas.bottomSideBackground, sideBG.bottom, sideColor);

        canvas.topPanel.Sprite = topPanel;
        canvas.separatorTopPanel.Sprite = separator;

        canvas.scoreBarBreak01.Color = breakColor;
        canvas.scoreBarBreak02.Color = breakColor;
        canvas.scoreBarBase.Sprite = scoreBar.scoreBarBase;
        canvas.scoreBarFilled.Sprite = scoreBar.scoreBarFilled;

        canvas.levelText.Color = levelTextColor;
        canvas.scoreText.Color = scoreTextColor;
        canvas.movesText.Color = moves.movesTextColor;
        canvas.movesCountText.Color = moves.movesCountColor;
    }

    static void Show(Image image, Sprite sprite, Color tint) => (image.Sprite, image.Color) = (sprite, tint);
}
