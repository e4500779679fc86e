namespace KALMO;

/// <summary>The fixed palette of ball colours; whatever is painted in a ball colour asks it.</summary>
public static class ThemeData
{
    public const string THEME_MAIN = "MainTheme";

    static readonly string _CURRENT_THEME = THEME_MAIN;

    // In the order of the colours that GetBlockColor knows.
    static readonly Dictionary<string, HexColor[]> _HEX_COLOR_DICT = new()
    {
        [THEME_MAIN] =
        [
            new(236, 114, 118),
            new(115, 186, 212),
            new(243, 185, 107),
            new(140, 198, 133),
            new(162, 162, 162),
            new(163, 130, 237),
        ],
    };

    /// <summary>Black for a colour that the palette has no entry for.</summary>
    public static Color GetBlockColor(EColor colorType)
    {
        if (!_HEX_COLOR_DICT.TryGetValue(_CURRENT_THEME, out var palette))
            return Color.Black;
        var index = colorType switch
        {
            EColor.RED => 0,
            EColor.BLUE => 1,
            EColor.ORANGE => 2,
            EColor.GREEN => 3,
            EColor.COLORLESS => 4,
            EColor.POISONED => 5,
            _ => -1,
        };
        return index < 0 ? Color.Black : palette[index].ToColor();
    }

    /// <summary>The grey of an attacher that no longer acts.</summary>
    public static Color GetDeactivatedColor() => new HexColor(120, 120, 120).ToColor();

    /// <summary>The colour that a colour mission counts; the missions keep the table.</summary>
    public static EColor GetColorType(EMissionType type) => MissionUtils.GetColorByMissionType(type);
}
