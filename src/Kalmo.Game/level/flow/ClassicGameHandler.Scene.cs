namespace KALMO;

public sealed partial class ClassicGameHandler
{
    // Where the power-up row sits above the screen's bottom edge, in screen units.
    const float POWERUP_ROW_LIFT = 96;

    // The drawing order of the side pictures once the level has opened, and before.
    const int SIDE_ORDER_SHOWN = 30;
    const int SIDE_ORDER_HIDDEN = 0;

    /// <summary>
    /// The classic level scene: the themed scenery behind the board, the board's borders, the HUD with the power-up row,
    /// and the game handler that ties them together and starts the level's services.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        var hud = HudTemplates.Hud();
        // The objective tutorials lift the HUD over their dark layer while they explain it.
        hud.gameObject.With(new UiGroup(), new CanvasTop());
        var panel = hud.gameObject.GetInChildren<PanelClassic>(true)!;
        // The start-up shows the panel once it has filled it in with the level.
        panel.gameObject.Inactive();
        var moves = hud.gameObject.GetInChildren<GroupMoveCount>(true)!;
        var row = PowerupTemplates.RowTemplate.Build();
        var separator = ScreenPiece("SeparatorTopPanel", 12, 150, 696, 40);
        var scenery = new Scenery();
        var canvas = new CanvasProperties
        {
            themeBackground = scenery.Background,
            themeForeground = scenery.Foreground,
            topSideBackground = scenery.Top,
            leftSideBackground = scenery.Left,
            rightSideBackground = scenery.Right,
            bottomSideBackground = scenery.Bottom,
            topPanel = panel.gameObject.Require<Image>(),
            separatorTopPanel = separator,
            scoreBarBase = panel.m_imageScoreBar.transform.Parent!.gameObject.Require<Image>(),
            scoreBarFilled = panel.m_imageScoreBar,
            scoreBarBreak01 = panel.m_imageBreak01,
            scoreBarBreak02 = panel.m_imageBreak02,
            levelText = panel.m_localizeText.gameObject.Require<Label>(),
            scoreText = panel.m_textStarTotalScore,
            movesText = moves.gameObject.GetAllInChildren<Label>(true).First(label => label != moves.m_textMoveCount),
            movesCountText = moves.m_textMoveCount,
            // The confetti lies in a full-screen layer of its own; the layer is what comes and goes.
            classicWinBurstParticle = new Template<Canvas>(() => BannerTemplates.WinBurst().transform.Parent!.gameObject.Require<Canvas>()),
            tutorialSideBG = TutorialTemplates.SideBackground,
        };
        // It draws no world layer of its own: it stands for the end screens, over the board.
        var frame = BoardTemplates.Frame();
        var halfHeight = ResolutionQuickfix.ClassicCameraSizeScale();
        var cameraUI = new Camera { HalfHeight = halfHeight, LayerMask = 0 };
        var transition = LoadingTemplates.Transition();
        var sides = Kit.Page("SideBackground", SIDE_ORDER_HIDDEN, scenery.Top, scenery.Left, scenery.Right);

        yield return new SceneObject("Main Camera")
            .With(new Camera { Background = Palette.Panel, HalfHeight = halfHeight })
            .With(new CameraSizeFit { gameMode = EGameMode.CLASSIC }, new KawaseBlurProcess());
        yield return new SceneObject("Camera UI").With(cameraUI).Inactive();
        yield return Kit.Page("Scenery", -10, scenery.Background, scenery.Foreground, scenery.Bottom).gameObject;
        // Wholly outside the screen's own frame, they show only in a window of another shape.
        yield return sides.gameObject;
        yield return frame.gameObject;
        yield return BoardTemplates.Borders.Build().gameObject;
        yield return Kit.Page("Separator", CommonData.ORDER_ID_UI - 1, separator).gameObject;
        yield return hud.gameObject;
        yield return transition;
        yield return TutorialTemplates.BubbleLayer().gameObject;
        yield return Kit.Page("Powerups", CommonData.ORDER_ID_UI,
            row.gameObject.At(0, -Screen.Height / 2 + POWERUP_ROW_LIFT),
            PowerupTemplates.PanelTemplate.Build().gameObject.At(0, -Screen.Height / 2 + 250)).gameObject;
        yield return new SceneObject("ClassicGameHandler").With(new ClassicGameHandler
        {
            m_mdMenu = InGameMenuTemplates.Registry(),
            md_panelClassic = MD_PanelClassic.Classic(),
            m_canvasProperties = canvas,
            m_canvasGroup = hud.gameObject,
            m_canvasSideBG = sides,
            m_panelClassic = panel,
            m_panelAutoCount = hud.gameObject.GetInChildren<PanelAutoCount>(true),
            m_buttonPause = hud.gameObject.GetInChildren<ButtonPause>(true),
            m_aButtonPowers = row.buttons,
            m_boardFrame = frame,
            m_cameraUI = cameraUI,
            m_nukTransition = transition,
            m_classicWinFireworkPrefab = ClassicWinFirework.Template,
        });
    }

    /// <summary>An image over a rectangle given from the screen's top left.</summary>
    static Image ScreenPiece(string name, float left, float top, float width, float height)
    {
        var image = new Image { RaycastTarget = false };
        new SceneObject(name, UiRect.At(left + width / 2 - Screen.Width / 2, Screen.Height / 2 - top - height / 2, width, height)).With(image);
        return image;
    }

    /// <summary>The theme's pictures around and behind the board, which the theme dresses at level start.</summary>
    sealed class Scenery
    {
        public readonly Image Background = ScreenPiece("ThemeBackground", 0, 0, Screen.Width, Screen.Height);
        public readonly Image Foreground = ScreenPiece("ThemeForeground", 0, 0, Screen.Width, Screen.Height);
        public readonly Image Top = Reposition(ScreenPiece("TopSideBackground", 0, -300, Screen.Width, 300), up: false);
        public readonly Image Left = ScreenPiece("LeftSideBackground", -300, 0, 300, Screen.Height);
        public readonly Image Right = ScreenPiece("RightSideBackground", Screen.Width, 0, 300, Screen.Height);
        public readonly Image Bottom = Reposition(ScreenPiece("BottomSideBackground", 0, 1186, Screen.Width, 300), up: true);

        // On a screen narrower than the game's, the pieces above and below move out by the difference.
        static Image Reposition(Image piece, bool up)
        {
            piece.gameObject.Add(new SideBackgroundReposition { up = up });
            return piece;
        }
    }
}
