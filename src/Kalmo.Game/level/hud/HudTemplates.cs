using System.Globalization;

namespace KALMO;

/// <summary>The level's heads-up display: the top panel, the pause button, the running sum and the bomb indicator.</summary>
public static class HudTemplates
{
    public const float PanelWidth = 696;
    public const float PanelHeight = 140;

    // The row of mission counters inside the panel's inset.
    const float MissionRowWidth = 206;
    const float CounterWidth = 84;

    // The score bar runs from under the level's title to its third star, which keeps a margin clear of the missions' inset.
    const float TitleX = -205, BarWidth = 216;

    static readonly TextStyle Caption = Lettering.Caption with { Size = 19, LetterSpacing = 1.5f };

    /// <summary>The HUD canvas of the level scene, over the board.</summary>
    public static Canvas Hud() => Kit.Page("Canvas", CommonData.ORDER_ID_UI,
        TopPanel().At(0, -12 - PanelHeight / 2, Anchor.Top),
        PauseButton().At(-50, -12 - PanelHeight / 2, Anchor.TopRight),
        LastDigit().At(-280 + 360 - 12, -12 - PanelHeight + 4, Anchor.TopLeft),
        AutoCount(),
        BombIndicator());

    /// <summary>The top panel with its moves badge.</summary>
    public static PanelClassic TopPanel()
    {
        var bar = ScoreBar(out var fill);
        var panel = Kit.Ground(Art.Panel, PanelWidth, PanelHeight,
            MovesBadge().At(-278, 3),
            Kit.Line(PanelClassic.TERM_LEVEL, 26).Tinted(Palette.SoftInk).Keep(out var title).At(TitleX, 31, Anchor.Middle),
            Kit.Value("0", 36).Keep(out var score).At(0, 31),
            bar.At(TitleX + BarWidth, -22).Holding(Star(out var star01), Star(out var star02), Star(out var star03).At(4, 0, Anchor.Right)),
            Kit.Ground(Art.Inset, MissionRowWidth + 14, 116, Kit.Box(MissionRowWidth, 100).Named("Missions").Keep(out var row)).At(157, 1));
        title.UiRect.Pivot = Anchor.Left;
        // The score ends where the third star does.
        score.UiRect.Pivot = Anchor.Right;
        score.UiRect.AnchoredPosition = new(TitleX + BarWidth + 24, 31);
        return panel.Named("PanelClassic").Runs(new PanelClassic
        {
            m_groupMissionUI = Pieces.RectOf(row),
            m_imageScoreBar = fill,
            m_imageBreak01 = star01,
            m_imageBreak02 = star02,
            m_imageBreak03 = star03,
            m_textStarTotalScore = score,
            m_scoreCounter = score.Runs(new Counter(0) { Seconds = 0.5f, Format = value => QZ.String.FromNumber((int)value, 1) }),
            m_localizeText = title.Require<LocalizedText>(),
            m_spriteStarOn = Art.Star,
            m_spriteStarOff = Art.StarEmpty,
        });
    }

    /// <summary>The bar's reference point is its right end, where the third star sits.</summary>
    static Image ScoreBar(out Image fill)
    {
        const float width = BarWidth, height = 26;
        var scale = height / Art.BarTrack.Size.Y;
        fill = Kit.Ground(Accent.Go.Bar, width - 6 * scale, height - 6 * scale);
        fill.Fill = ImageFill.Rightwards;
        fill.FillAmount = 0f;
        var track = Kit.Ground(Art.BarTrack, width, height, fill).Named("ScoreBar");
        track.PixelSize = fill.PixelSize = scale;
        track.UiRect.Pivot = Anchor.Right;
        return track;
    }

    static Image Star(out Image star) => star = Kit.Picture(Art.StarEmpty, 40).Named("Star").At(0, 0, Anchor.Right);

    /// <summary>The moves badge: the count on a square in the moves' colour, which the themes' panels leave to it.</summary>
    public static GroupMoveCount MovesBadge()
    {
        var lip = Kit.Ground(Art.SquareLip, 118, 112).Tinted(Accent.Secondary.Lip).At(0, -5);
        var face = Kit.Ground(Accent.Secondary.Square, 118, 108,
            Kit.Line("MOVES", 19).At(0, 30).Keep(out var caption),
            Kit.Value("0", 60).Outlined(Accent.Secondary.Edge).Keep(out var count).At(0, -10));
        caption.Style = Caption with { Align = TextAlign.Center };
        caption.Tinted(Color.White);
        return Kit.Box(118, 116, lip, face.At(0, 2)).Named("GroupMoveCount").Runs(new GroupMoveCount
        {
            m_textMoveCount = count,
            m_particlePrefab = new Template<CParticle>(MoveAlert),
        });
    }

    /// <summary>A burst of the moves' colour around the count, drawn with the panel.</summary>
    static CParticle MoveAlert() => new EffectRecipe(
        [QZ.Emitters.Ring(0.4f, Accent.Secondary.Face, 0.5f)],
        QZ.Emitters.Twinkles(5, 0.42f, Color.White, 0.14f)).BuildForUi("MoveAlert");

    static ButtonPause PauseButton() =>
        Kit.SquareButton(Glyph.Pause, null, Accent.Alert, 76).Named("ButtonPause").Runs(new ButtonPause());

    /// <summary>The digit that a link's sum must end in, on a tab under the moves badge.</summary>
    static GroupLastDigit LastDigit()
    {
        var dim = new Image(Palette.Dim) { RaycastTarget = false };
        var darken = Kit.Box(Screen.Width * 3, Screen.Height * 3).Named("DarkenBG").Add(dim);
        var digit = Kit.Value(string.Format(CultureInfo.InvariantCulture, GroupLastDigit.TextFormat, 0), 24).Outlined(Accent.Reward.Edge);
        var badge = Kit.Ground(Accent.Reward.Badge, 54, 48, digit.At(0, 2)).Named("Badge");
        badge.RaycastTarget = false;
        var group = Kit.Box(54, 48, darken, badge).Named("GroupLastDigit");
        var view = Pieces.ObjectOf(group);
        view.Add(OneShot(GroupLastDigit.ANIM_HINT, new Clip(0.6f)
            .Active(darken.gameObject, 0f, 0.6f)
            .Alpha(dim, 0f, 0.35f, (0.6f, 0f))
            .Scale(badge, 1f, (0.12f, 1.45f, Ease.OutBack), (0.45f, 1.45f), (0.6f, 1f))
            .Angle(badge, 0f, (0.18f, -14f), (0.26f, 12f), (0.34f, -8f), (0.42f, 0f))));
        return group.Runs(new GroupLastDigit { m_textLastDigit = digit, m_imageDarkenBG = dim });
    }

    static PanelAutoCount AutoCount()
    {
        var left = SumSide("Left");
        var right = SumSide("Right");
        return Kit.Box(Screen.Width, Screen.Height, left.Root.At(-236, 430), right.Root.At(236, 430)).Named("PanelAutoCount")
            .Runs(new PanelAutoCount { m_autoCountLeft = left.Ui, m_autoCountRight = right.Ui });
    }

    static (SceneObject Root, PanelAutoCount.AutoCountUI Ui) SumSide(string side)
    {
        var text = Kit.Value("0", 46).Outlined(Accent.Alert.Edge);
        var frame = Kit.Ground(Art.Pill, 124, 74, text.At(0, 2)).Tinted(Accent.Alert.Face);
        // The sum sits over the board, where the finger must reach the balls beneath it.
        frame.RaycastTarget = false;
        var tick = Kit.Badge(Kit.Picture(Glyph.Tick), Accent.Go).At(54, 30).Hidden();
        var bubble = Kit.Box(124, 74, frame, tick).Named("Bubble");
        var root = Kit.Box(124, 74, bubble).Named(side);
        var animator = new Animator()
            .Default(PanelAutoCount._PARAM_SHOW, 0f)
            .FromAny("Shown", When.On(PanelAutoCount._PARAM_SHOW))
            .FromAny("Hidden", When.Off(PanelAutoCount._PARAM_SHOW));
        animator.State("Hidden", new Clip(0.12f).Scale(bubble, 1f, (0f, Ease.InQuad)));
        animator.State("Shown", new Clip(0.22f).Scale(bubble, 0f, (1f, Ease.OutBack)));
        root.Add(animator);
        return (root, new() { autoCountGO = root, imageFrame = frame, textAutoCount = text, animator = animator, tick = tick });
    }

    static PanelBombIndicator BombIndicator()
    {
        var picture = Kit.Picture(HudArt.BombCircle, 64).Named("ImageBomb");
        picture.Playing(Clip.Loop(0.8f).Scale(picture, 1f, 1.1f, 1f));
        return Kit.Box(Screen.Width, Screen.Height, picture).Named("PanelBombIndicator").Runs(new PanelBombIndicator
        {
            m_imageCircleBomb = picture,
            m_spriteBombs = [HudArt.BombCircle, HudArt.BombDouble, HudArt.BombCross, HudArt.BombRain],
        });
    }

    /// <summary>A mission's icon and total, side by side, for the menus.</summary>
    public static MissionUI MissionCounter()
    {
        var icon = MissionIcon(64, out var number);
        var total = Kit.Value("0", 34);
        return Kit.Row(10, Pieces.ObjectOf(icon), total).Named("MissionUI").Runs(new MissionUI
        {
            m_imageIcon = icon,
            m_imageNumber = number,
            m_textTotal = total,
        });
    }

    /// <summary>A mission's icon over its count, or over a tick once it is done.</summary>
    public static MissionUI_Ingame MissionCounterInGame()
    {
        var icon = MissionIcon(60, out var number);
        var burst = Kit.Picture(HudArt.Burst, 60).Named("Explode");
        burst.Alpha = 0f;
        burst.gameObject.Add(OneShot(ImageExplode.STATE_EXPLODE, new Clip(0.25f)
            .Scale(burst, 0.7f, (1.6f, Ease.OutCubic))
            .Alpha(burst, 1f, (0f, Ease.InQuad))
            .Scale(icon, 1f, (0.08f, 1.2f), (0.25f, 1f))));
        var explode = burst.gameObject.Add(new ImageExplode());

        var collected = Kit.Value("0", 24);
        collected.gameObject.Add(OneShot(TextMissionUICollect.ANIM_INDICATION, new Clip(0.12f).Scale(collected, 1f, 1.3f, 1f)));
        var text = collected.Runs(new TextMissionUICollect());
        var separator = Kit.Value("/", 20);
        var total = Kit.Value("0", 24);
        var counts = Kit.Row(1, collected, separator, total).Named("GroupTotal").At(0, -32);
        var done = Kit.Badge(Kit.Picture(Glyph.Tick), Accent.Go).Named("GroupAccomplished").At(0, -33).Hidden();
        done.Playing(new Clip(0.28f).Scale(done, 0f, (1f, Ease.OutBack)));

        return Kit.Box(CounterWidth, 100, burst.At(0, 14), Pieces.ObjectOf(icon).At(0, 14), counts, done).Named("MissionUI_Ingame")
            .Runs(new MissionUI_Ingame
            {
                m_imageIcon = icon,
                m_imageNumber = number,
                m_textTotal = total,
                m_groupAccomplished = done.gameObject,
                m_groupTotal = counts,
                m_imageExplode = explode,
                m_textCollectTotal = text,
                m_separator = separator,
            });
    }

    /// <summary>The icon that flies to a counter, over everything else on the screen.</summary>
    public static MissionUI_Collect MissionFlyer()
    {
        var icon = MissionIcon(48, out var number);
        var flyer = Pieces.ObjectOf(icon).Named("MissionUI_Collect");
        flyer.Add(new Canvas { OverrideSorting = true, SortingOrder = CommonData.ORDER_ID_TUTORIAL + 10 });
        return flyer.Runs(new MissionUI_Collect { m_imageIcon = icon, m_imageNumber = number });
    }

    /// <summary>A mission's picture with the digit of a numeric mission written over it.</summary>
    static Image MissionIcon(float size, out Label number)
    {
        number = Kit.Value("", size * 0.5f).Tinted(Palette.Ink).Hidden();
        return Kit.Picture(HudArt.Ball, size).Named("Icon").Holding(number.At(0, 1));
    }

    /// <summary>An animator that rests until it is told to play its one state, and then rests again.</summary>
    static Animator OneShot(string state, Clip clip)
    {
        var animator = new Animator();
        animator.State("Idle");
        animator.State(state, clip).Then("Idle");
        return animator;
    }
}
