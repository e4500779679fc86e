/*
 * Builds the menus of the level scene from Kit pieces and lists their builders in Registry, beside
 * those of other template classes. A builder first makes the pieces its menu must reach later,
 * such as buttons and labels, then lays them out in a frame, and last hands them to the menu
 * component through its properties. MinusHeart does without the popup frame: it makes its own page
 * and a timed clip that closes it. RestartObjectives and Info share the layout from Objectives,
 * while Pause, Win and Lose share the two buttons from RestartAndMap.
 */
namespace KALMO;

/// <summary>The menus of the level scene, in the game's one look.</summary>
public static class InGameMenuTemplates
{
    /// <summary>The level scene's menu registry; a menu is built the first time it opens.</summary>
    [Authored]
    public static MD_Menu Registry() => new(
    [
        MD_Menu.Entry(InGameBaseMenu.Template),
        MD_Menu.Entry(Pause),
        MD_Menu.Entry(Win),
        MD_Menu.Entry(Lose),
        MD_Menu.Entry(Continue),
        MD_Menu.Entry(PlayOn),
        .. EconomyTemplates.ScenePopups(),
        MD_Menu.Entry(NoConnectionMenu.Template),
        MD_Menu.Entry(FeedbackTemplates.Feedback),
        MD_Menu.Entry(FeedbackTemplates.Attachment),
        MD_Menu.Entry(FeedbackTemplates.Gallery),
        MD_Menu.Entry(FeedbackTemplates.Result),
        MD_Menu.Entry(PainterTemplates.Painter),
        MD_Menu.Entry(PopupUploading.Template),
        MD_Menu.Entry(TutorialRepeatConfirmationMenu.Template),

        MD_Menu.Entry(MinusHeart),
        MD_Menu.Entry(RestartObjectives),
        MD_Menu.Entry(Info),
        MD_Menu.Entry(LoadingTemplates.Page),
    ]);

    /// <summary>
    /// Restart, Map and feedback carry no action here and reach the menu through its properties;
    /// PauseMenu hooks ShowFeedbackMenu to the feedback button when it is created. Resume needs no
    /// property, since it calls the static PauseMenu.Hide itself.
    /// </summary>
    public static PauseMenu Pause()
    {
        // Going on is the choice to prefer here, so the way out is the quiet one.
        var (restart, leave) = RestartAndMap(Accent.Cream);
        // Kept in a local because it is used twice: laid out in the frame, and given to the menu,
        // whose OnOpenMenu enables it or shows its medal side depending on whether the level has
        // an auto count.
        var autoCount = AutoCountTemplates.SidePanel();
        var feedback = Kit.SquareButton(Glyph.Mail, null, Accent.Cream, 64).Named("ButtonFeedback");
        return Kit.Popup("Paused",
                Kit.Body("The balls will wait for you."),
                Kit.Row(20, ShopTemplates.CoinPanel(), feedback),
                Kit.Inset(autoCount),
                Kit.Choice(restart, leave),
                Kit.Button("Resume", PauseMenu.Hide, icon: Glyph.Play, width: Kit.ContentWidth))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Sleepy)
            .For(new PauseMenu { m_buttonRestart = restart, m_buttonMainMenu = leave, m_panelSetAutoCount = autoCount, m_buttonFeedback = feedback });
    }

    /// <summary>
    /// Pieces that the menu changes later are made first, so that the same object can be placed in
    /// the layout and set on ClassicWinMenu. The title is fixed praise; the level's name goes into
    /// the subtitle, whose LocalizedText the menu receives.
    /// </summary>
    public static ClassicWinMenu Win()
    {
        var (restart, leave) = RestartAndMap();
        var level = Kit.Line("LEVEL", 27);
        level.Require<LocalizedText>().Capitals = true;
        var score = Kit.Value("0", 78);
        var best = Kit.Value("", 29);
        // Shares a box with the picture of an empty medal, which is listed first and stays visible
        // when this one is off. The ImageMedal added further down hides the medal on creation, so
        // it needs a DisplayMedal call with a result other than NONE to appear.
        var medal = Kit.Picture(Art.Medal, 156).PoppingIn();
        // The order matters: the entries become m_imageStar01 to m_imageStar03 by index, left to
        // right, and each has its own victory sound. The outer two mirror each other at 168 to
        // either side, turned 14 and -14.
        var stars = new[]
        {
            WinStar(144, ESound.CLASSIC_VICTORY_STAR_1).At(-168, -14).Turned(14),
            WinStar(188, ESound.CLASSIC_VICTORY_STAR_2).At(0, 4),
            WinStar(144, ESound.CLASSIC_VICTORY_STAR_3).At(168, -14).Turned(-14),
        };
        // It rains for as long as the menu is open.
        var confetti = (Effects.RecipeOf(EParticle.WIN_RIBBON) with { Loops = true }).BuildForUi("Confetti");
        var frame = Kit.Popup("Wonderful!",
                Kit.Subtitle(level),
                Kit.Box(Kit.ContentWidth, 172,
                    Kit.Glow(380),
                    stars[0], stars[1], stars[2],
                    Kit.Picture(Art.Sparkle, 30).At(-84, 66).Tinted(Accent.Reward.Face).Twinkling(),
                    Kit.Picture(Art.Sparkle, 30).At(238, 40).Tinted(Accent.Reward.Face).Twinkling(0.4f)),
                Kit.Inset(Kit.Row(36,
                    Kit.Box(156, 156, Kit.Picture(Art.MedalEmpty, 140).Tinted(Color.White.WithAlpha(0.55f)), medal),
                    Kit.Column(-2,
                        Kit.Line("SCORE", 22).Tinted(Palette.SoftInk),
                        Kit.Box(250, 98, score),
                        Kit.Pill(Kit.Line("Best", 25).Tinted(Palette.SoftInk), Kit.Box(30, 0), best).Tinted(Palette.Panel).Bumping(best)))),
                Kit.Choice(restart, leave))
            .WithNuk(NukMood.Cheer).WithRays().Insistent();
        // The ribbon hangs in the part behind the popup instead of in its content. The menu gets
        // the same object as m_particleUIRibbon.
        frame.Behind.Holding(confetti.At(0, 260));
        return frame.For(new ClassicWinMenu
        {
            m_buttonRestart = restart,
            m_buttonMainMenu = leave,
            m_textBestScore = best,
            m_imageStar01 = stars[0],
            m_imageStar02 = stars[1],
            m_imageStar03 = stars[2],
            m_textStarTotalScore = score,
            m_medal = medal.gameObject.Add(new ImageMedal()),
            m_particleUIRibbon = confetti,
            m_localizeText = level.Require<LocalizedText>(),
        });
    }

    /// <summary>
    /// One menu serves both ways of losing, so it receives the title and subtitle labels together
    /// with two pairs of wording. The frame is built with the out-of-moves pair, which is written
    /// twice here: in the layout and in m_outOfMoveMessage. Change both together.
    /// </summary>
    public static ClassicLoseMenu Lose()
    {
        var (restart, leave) = RestartAndMap();
        var popup = Kit.Popup("Out of moves",
                Kit.Body("Out of moves before every goal was met.").Keep(out var subtitle).Aligned(TextAlign.Center),
                Kit.Inset(Kit.Box(Kit.InnerWidth, 150,
                    Kit.Glow(260, Accent.Alert.Face.WithAlpha(0.35f)),
                    Kit.Picture(Art.Failed, 130).PoppingIn(0.15f))),
                Kit.Choice(restart, leave))
            .WithNuk(NukMood.Sad);
        return popup.For(new ClassicLoseMenu
        {
            m_buttonRestart = restart,
            m_buttonMainMenu = leave,
            m_textTitle = popup.Title,
            m_textSubTitle = subtitle,
            m_outOfMoveMessage = new("Out of moves", "Out of moves before every goal was met."),
            m_noPossibleLinkMessage = new("No more links", "Not even a shuffle could find a link on this board."),
        });
    }

    /// <summary>
    /// The price on the button and the number on the badge come from constants, but the word "Five"
    /// in the sentence is plain text, here and in PlayOn. A change to CONTINUE_MOVES has to be
    /// carried into both sentences. Neither button has an action here; the menu gets them as yes
    /// and no.
    /// </summary>
    public static ClassicLoseContinueMenu Continue()
    {
        var no = Kit.Button("No, thanks", null, Accent.Cream);
        var yes = Kit.Button(Kit.Value($"{GameData.COST_CLASSICLOSECONTINUE}"), null, Accent.Go, Art.Coin).Pulsing(1.04f);
        return Kit.Popup("Keep going?",
                Kit.Body("Five more moves, and the level is yours to finish.").Aligned(TextAlign.Center),
                Kit.Showcase(MoreMoves()),
                Kit.Choice(no, yes))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Thinking)
            .For(new ClassicLoseContinueMenu { m_buttonContinueYes = yes, m_buttonContinueNo = no });
    }

    /// <summary>
    /// Needs no pieces handed over: the wording is fixed, and the only button made here calls the
    /// static Hide directly.
    /// </summary>
    public static ClassicPlayOnMenu PlayOn() =>
        Kit.Popup("Keep going!",
                Kit.Showcase(MoreMoves()),
                Kit.Body("Five more moves. You can do it!").Aligned(TextAlign.Center),
                Kit.Button("Play on", ClassicPlayOnMenu.Hide, icon: Glyph.Play))
            .WithAccent(Accent.Go).WithNuk(NukMood.Cheer)
            .For(new ClassicPlayOnMenu());

    /// <summary>
    /// A heart with the lives counted under it: it beats once, cracks down the middle and falls apart as a "-1" rises and
    /// the count drops, and then the whole fades away.
    /// </summary>
    public static ClassicMinusHeartMenu MinusHeart()
    {
        const float heartSize = 300;
        var dim = Kit.Box(0, 0).Named("Backdrop").Filling().Add(new Image(Palette.Dim) { RaycastTarget = true });
        var glow = Kit.Glow(520, Accent.Alert.Face.WithAlpha(0.5f));
        var whole = Kit.Picture(Art.Heart, heartSize).Named("Heart");
        var left = Kit.Picture(Art.HeartHalfLeft, heartSize).Named("HalfLeft");
        var right = Kit.Picture(Art.HeartHalfRight, heartSize).Named("HalfRight");
        var minus = Kit.Value("-1", 78).Outlined(Accent.Alert.Edge).Named("Minus");
        // The glow, the heart, its halves and the "-1" share this parent, so scaling it moves them
        // as one. The halves and the "-1" start hidden, and the clip switches them on.
        var heart = Kit.Box(0, 0, glow, whole, left.Hidden(), right.Hidden(), minus.Hidden()).Named("Hearts").At(0, 90);
        var count = Kit.Value("0", 52);
        var lives = Kit.Pill(Kit.Picture(Art.Heart, 56), Kit.Box(14, 0), count).Tinted(Palette.Panel).Named("Lives").At(0, -130);
        var caption = Kit.Line("One life for a new try", 36).Outlined(Palette.Ink).At(0, -215);
        var page = Kit.Page(nameof(ClassicMinusHeartMenu), PopupFrame.SortingOrder, dim, heart, lives, caption);
        // Must come before the animator, because the clip below takes PlaySound and CloseMenu from
        // this very instance.
        var menu = page.gameObject.Add(new ClassicMinusHeartMenu { m_textLifeCount = count });
        // The menus underneath stay active, so the page has to catch taps itself: its backdrop is
        // a raycast target and the group below blocks raycasts.
        menu.m_menuSettings.disableMenusUnderneath = false;
        var fade = page.gameObject.Add(new UiGroup { BlocksRaycasts = true });
        // Times are in seconds on one 1.75 s line. The page fades in by 0.15, the whole heart
        // beats from 0.45 to 0.68, and at 0.7 it is swapped for the two halves, which must start
        // at the same place and size for the break to look seamless. They part to -54 and 54, rise
        // by 12, then fall to -150 and are gone by 1.45. The "-1", the sound and the bump of the
        // count all start at 0.75, so move those together. The page has no button: the end of the
        // clip closes it.
        page.gameObject.Add(new Animator { UsesRealTime = true }).State("Break", new Clip(1.75f)
            .Alpha(fade, 0f, (0.15f, 1f), (1.5f, 1f), (1.75f, 0f))
            .Alpha(dim, 0f, (0.15f, Palette.Dim.A))
            .Scale(heart, 0.3f, (0.25f, 1.08f, Ease.OutBack), (0.4f, 1f))
            .Scale(whole, 1f, (0.45f, 1f), (0.55f, 1.14f, Ease.OutQuad), (0.68f, 0.94f, Ease.InQuad))
            .Scale(lives, 0f, (0.1f, 0f), (0.35f, 1f, Ease.OutBack))
            .Alpha(caption, 0f, (0.3f, 0f), (0.5f, 1f))
            .Active(whole.gameObject, 0f, 0.7f)
            .Active(left.gameObject, 0.7f)
            .Active(right.gameObject, 0.7f)
            .Active(minus.gameObject, 0.75f)
            .MoveX(left, 0f, (0.7f, 0f), (1.2f, -54f, Ease.OutCubic))
            .MoveX(right, 0f, (0.7f, 0f), (1.2f, 54f, Ease.OutCubic))
            .MoveY(left, 0f, (0.7f, 0f), (0.85f, 12f, Ease.OutQuad), (1.45f, -150f, Ease.InQuad))
            .MoveY(right, 0f, (0.7f, 0f), (0.85f, 12f, Ease.OutQuad), (1.45f, -150f, Ease.InQuad))
            .Angle(left, 0f, (0.7f, 0f), (1.45f, 26f))
            .Angle(right, 0f, (0.7f, 0f), (1.45f, -26f))
            .Alpha(left, 1f, (1.05f, 1f), (1.45f, 0f))
            .Alpha(right, 1f, (1.05f, 1f), (1.45f, 0f))
            .MoveY(minus, 0f, (0.75f, 0f), (1.3f, 120f, Ease.OutCubic))
            .Scale(minus, 0.4f, (0.75f, 0.4f), (0.95f, 1.15f, Ease.OutBack), (1.3f, 1f))
            .Alpha(minus, 1f, (1.2f, 1f), (1.5f, 0f))
            .Scale(count, 1f, (0.75f, 1f), (0.85f, 1.4f, Ease.OutQuad), (1f, 1f))
            .At(0.75f, menu.PlaySound)
            .AtEnd(menu.CloseMenu));
        return menu;
    }

    /// <summary>
    /// Differs from Info only in the menu type and in whose static Hide the Play button calls; a
    /// change to the look belongs in Objectives.
    /// </summary>
    public static ClassicInGameRestartObjectivesMenu RestartObjectives()
    {
        var (frame, parts) = Objectives(ClassicInGameRestartObjectivesMenu.Hide);
        return frame.For(new ClassicInGameRestartObjectivesMenu
        {
            m_groupMissionUI = parts.Missions,
            m_buttonSetAutoCountInGame = parts.AutoCount,
            m_localizedLevelText = parts.Title,
            m_textMoveCount = parts.Moves,
        });
    }

    public static ClassicInGameInfoMenu Info()
    {
        var (frame, parts) = Objectives(ClassicInGameInfoMenu.Hide);
        return frame.For(new ClassicInGameInfoMenu
        {
            m_groupMissionUI = parts.Missions,
            m_buttonSetAutoCountInGame = parts.AutoCount,
            m_localizedLevelText = parts.Title,
            m_textMoveCount = parts.Moves,
        });
    }

    // The level's goals in a column beside its moves, the auto-count switch, and the one way on.
    static (PopupFrame Frame, (UiRect Missions, ButtonSetAutoCountInGame AutoCount, LocalizedText Title, Label Moves) Parts) Objectives(Action play)
    {
        // Left empty here; the caller passes its rect to the menu as m_groupMissionUI.
        var missions = Kit.Box(200, 300).Named("Missions");
        var moves = Kit.Value("0", 70).Outlined(Accent.Secondary.Edge);
        var movesBadge = Kit.Ground(Art.Disc, 170, 170,
                Kit.Ground(Art.Disc, 146, 146).Tinted(Accent.Secondary.Face).At(0, 3),
                moves.At(0, 16),
                Kit.Line("moves", 26).Outlined(Accent.Secondary.Edge).At(0, -38))
            .Tinted(Accent.Secondary.Lip).PoppingIn(0.2f);
        var autoCount = AutoCountTemplates.InGameSwitch.Build();
        var frame = Kit.Popup("LEVEL",
                Kit.Subtitle(Kit.Line("Your goals", 27)),
                Kit.Inset(Kit.Row(30, missions, movesBadge)),
                Pieces.ObjectOf(autoCount),
                Kit.Button("Play", play, Accent.Go, Glyph.Play, Kit.ContentWidth).Named("Play").Pulsing(1.04f))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Wave).WithoutCloseButton();
        // Returns the frame without a menu, since the two callers attach different types. The
        // title's LocalizedText goes out too, because here the level is named in the title itself,
        // unlike in Win.
        return (frame, (Pieces.RectOf(missions), autoCount, frame.Title.Require<LocalizedText>(), moves));
    }

    /// <summary>
    /// Both buttons are made without an action, so a caller must hand them to its menu. With no
    /// accent given, Map takes Accent.Go; Pause passes Cream to make it quieter.
    /// </summary>
    static (Button Restart, Button Map) RestartAndMap(Accent? map = null) =>
        (Kit.Button("Restart", null, Accent.Secondary, Glyph.Restart), Kit.Button("Map", null, map ?? Accent.Go, Glyph.Map));

    /// <summary>The five moves of a continue, as a counter of moves would show them.</summary>
    static Image MoreMoves() =>
        Kit.Ground(Art.Disc, 150, 150,
                Kit.Ground(Art.Disc, 126, 126).Tinted(Accent.Secondary.Face).At(0, 3),
                Kit.Value($"+{ClassicLoseContinueMenu.CONTINUE_MOVES}", 70).Outlined(Accent.Secondary.Edge).At(0, 14),
                Kit.Line("moves", 24).Outlined(Accent.Secondary.Edge).At(0, -34))
            .Tinted(Accent.Secondary.Lip);

    /// <summary>
    /// Builds from the inside out: the burst exists before the star that lists it, and the star
    /// before the clip that calls its methods. The picture is made with the lit sprite, but
    /// ImageStar puts the empty one on it at creation.
    /// </summary>
    static ImageClassicWinStar WinStar(float size, ESound sound)
    {
        var picture = Kit.Picture(Art.Star, size);
        // The copy made by "with" leaves the shared recipe as it is. Playing on enable is off
        // because the clip starts the burst itself.
        var burst = (Effects.RecipeOf(EParticle.WINSTAR) with { PlaysOnEnable = false }).BuildForUi("Burst");
        picture.gameObject.Holding(burst);
        var star = picture.gameObject.Add(new ImageClassicWinStar
        {
            m_spriteBackground = Art.StarEmpty,
            m_spriteActivated = Art.Star,
            m_soundOnWin = sound,
            m_particleUIWinStars = [burst],
        });
        var animator = picture.gameObject.Add(new Animator());
        animator.State("Unlit");
        // The star shrinks from 1.7 to 0.9 and straightens from -18 degrees in the first 0.22 s,
        // then settles at 1 by 0.4. The burst and the step sound sit at 0.22, the moment it lands,
        // so all of these times change together.
        animator.State(ImageClassicWinStar.AnimState_WinStar, new Clip(0.4f)
            .Scale(picture, 1.7f, (0.22f, 0.9f, Ease.InQuad), (0.4f, 1f, Ease.OutBack))
            .Angle(picture, -18f, (0.22f, 0f, Ease.OutCubic))
            .At(0f, star.PlayVictoryStarSound)
            .At(0.22f, burst.Play)
            .At(0.22f, star.PlayVictorySingleStepSound));
        return star;
    }
}
