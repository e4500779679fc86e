/*
 * Draws the level screen without a board in play, once for each theme, on the first level of that
 * theme's range. Stage builds the canvas parts by hand, lets the theme table dress them for the
 * level, sets sample values and then gathers the parts into pages around the frame. Positions are
 * written from the screen's top left, and Piece, Text and MissionIcon turn them into offsets from
 * its centre. ShapeShots uses Stage too, as the backdrop for its boards.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level screen in each theme, without balls: scenery, the bamboo frame in the theme's wall colour, the top panel and the deck.</summary>
sealed class ThemeShots : IShotProvider
{
    /// <summary>
    /// The name's index also picks the theme's data in FirstLevel, so the names and m_themeDatas
    /// must keep the same order.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
        SO_ThemeData.ThemeNames.Select((name, i) => new Shot($"theme-{name}", () => Stage(FirstLevel(i)), game => game.Frames(2)));

    static int FirstLevel(int theme) => Table.m_themeDatas[theme].mapIDRange.minValue;

    static SO_ThemeData Table => MD_Util.FindModel<SO_ThemeData>()!;

    internal static Playtest Stage(int mapID) => Playtest.InScene(() =>
    {
        // The level's own moves badge, where the level's top panel holds it.
        var moves = HudTemplates.MovesBadge();
        // The badge's centre lies 82 from the screen's left and 79 below its top.
        moves.gameObject.At(82 - Screen.Width / 2, Screen.Height / 2 - 79);
        // The two breaks are centred at 55% and 80% of the 220 wide score bar. Half their own
        // width of 16 is taken off for the left edge, so the first starts at 166 + 121 - 8 = 279.
        var canvas = new CanvasProperties
        {
            themeBackground = Piece(0, 0, Screen.Width, Screen.Height),
            themeForeground = Piece(0, 0, Screen.Width, Screen.Height),
            topSideBackground = Piece(0, -300, Screen.Width, 300),
            leftSideBackground = Piece(-300, 0, 300, Screen.Height),
            rightSideBackground = Piece(Screen.Width, 0, 300, Screen.Height),
            bottomSideBackground = Piece(0, 1186, Screen.Width, 300),
            topPanel = Piece(0, 0, 720, 172),
            separatorTopPanel = Piece(12, 150, 696, 40),
            scoreBarBase = Piece(166, 86, 220, 32),
            scoreBarFilled = Piece(166, 86, 220, 32),
            scoreBarBreak01 = Piece(166 + 220 * 0.55f - 8, 94, 16, 16),
            scoreBarBreak02 = Piece(166 + 220 * 0.8f - 8, 94, 16, 16),
            levelText = Text("Level " + mapID, 25, 160, 36, 124),
            scoreText = Text("1,240", 34, 290, 32, 110),
            movesText = moves.gameObject.GetAllInChildren<Label>(true).First(label => label != moves.m_textMoveCount),
            movesCountText = moves.m_textMoveCount,
        };
        // The canvas has to be filled in before this call, since the theme is applied to its
        // parts. The sample count, the bar's fill and the break sprites are set afterwards, so the
        // theme cannot replace them.
        Table.SetTheme(mapID, canvas);
        canvas.movesCountText.Text = "18";
        Table.GetWallColor(mapID, out var wallColor);
        (canvas.scoreBarFilled.Fill, canvas.scoreBarFilled.FillAmount) = (ImageFill.Rightwards, 0.62f);
        canvas.scoreBarBreak01.Sprite = canvas.scoreBarBreak02.Sprite = Art.Disc;
        // Each number is centred 16 to the right of its icon: 440 + 44 = 484 beside the icon at
        // 468, and 574 beside the one at 558.
        Label[] missions = [Text("12", 27, 440, 88, 70), Text("1", 27, 530, 88, 70)];
        // The mission labels are not part of the canvas, so they get the theme's text colour in a
        // call of their own.
        Table.SetMissionTextColor(mapID, missions);

        return
        [
            new SceneObject("Main Camera").With(new Camera { Background = Palette.Panel, HalfHeight = ResolutionQuickfix.ClassicCameraSizeScale() }),
            Kit.Page("Scenery", -10,
                canvas.topSideBackground, canvas.leftSideBackground, canvas.rightSideBackground,
                canvas.themeBackground, canvas.themeForeground, canvas.bottomSideBackground).gameObject,
            Frame(wallColor),
            Kit.Page("Top", 10,
                canvas.separatorTopPanel, canvas.topPanel, canvas.scoreBarBase, canvas.scoreBarFilled,
                canvas.scoreBarBreak01, canvas.scoreBarBreak02, canvas.levelText, canvas.scoreText,
                moves,
                MissionIcon(Color.Hex(0xEC7276), 468), MissionIcon(Color.Hex(0x73BAD4), 558), missions[0], missions[1],
                Kit.SquareButton(Glyph.Pause, null, Accent.Alert).At(298, 600)).gameObject,
        ];
    });

    /// <summary>An image over a rectangle given from the screen's top left, as a drawing program gives it.</summary>
    static Image Piece(float left, float top, float width, float height)
    {
        var image = new Image { RaycastTarget = false };
        // The rectangle is placed by its centre, with y growing upwards. On a screen 720 wide the
        // top panel, 720 by 172 at the top left, gets x = 0 and a centre 86 below the top edge.
        new SceneObject("Piece", UiRect.At(left + width / 2 - Screen.Width / 2, Screen.Height / 2 - top - height / 2, width, height)).With(image);
        return image;
    }

    static Label Text(string text, float size, float left, float top, float width)
    {
        var label = Kit.Value(text, size, width);
        // The label's centre is set 0.62 of the text size below the given top, so size 50 would
        // put it 31 lower.
        label.gameObject.At(left + width / 2 - Screen.Width / 2, Screen.Height / 2 - top - size * 0.62f);
        return label;
    }

    /// <summary>
    /// Only the horizontal centre is given, from the screen's left; the icons share one height, 60
    /// below the top.
    /// </summary>
    static Image MissionIcon(Color color, float centre) => Kit.Picture(Art.Disc, 40).Tinted(color).At(centre - Screen.Width / 2, Screen.Height / 2 - 60);

    static SceneObject Frame(Color wallColor)
    {
        var line = BoardTemplates.Frame();
        // The frame comes without the theme's colour, so the wall colour looked up for the level
        // is put on here.
        line.materialColor = wallColor;
        return line.gameObject;
    }
}
