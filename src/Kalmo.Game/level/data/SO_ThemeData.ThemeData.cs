/*
 * Carries the full look of a theme as required members, so a new one does not compile until each
 * place that builds a theme sets it: the table's factory and the set of defaults.
 */
namespace KALMO;

public sealed partial class SO_ThemeData
{
    /// <summary>One theme, and the level ids it covers, both ends included.</summary>
    public sealed class ThemeData
    {
        /// <summary>
        /// A range whose first id exceeds its last covers no level.
        /// </summary>
        public required RangedInt mapIDRange;
        public required Color wallColor;
        public required ThemeSpriteData foregroundThemeData;
        public required ThemeSpriteData backgroundThemeData;
        public required Color sideBackgroundColor;
        public required Sprite topPanel;
        public required Color scoreBarBreakColor;
        public required ScoreBar scoreBar;
        public required SideBGData sideBG;
        public required Sprite separatorTopPanel;
        public required Color levelTextColor;
        public required Color missionTextColor;
        public required Color scoreTextColor;
        public required Moves moves;
    }
}
