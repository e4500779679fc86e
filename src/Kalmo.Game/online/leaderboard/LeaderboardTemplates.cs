/*
 * Builds the objects of the boards popup and wires them to the components that run it.
 * Leaderboard() lays out the tabs, the own row and three scroll lists, then hands them to a
 * LeaderboardMenu, which shows and hides them from then on. The row templates are handed over
 * unbuilt: the menu spawns a row only when an answer holds more friends than the board has rows.
 * All three kinds of row share the layout in Entry, while OwnRow lays out the player's own.
 */
namespace KALMO;

/// <summary>The friends' boards popup, its rows, and the button on the map that opens it.</summary>
public static class LeaderboardTemplates
{
    const float RowHeight = 76;
    /// <summary>
    /// The lists, the spinner and the logged-out words share this height, so that they fill the
    /// same area in turn. At 76 a row, 470 shows about six rows before any spacing.
    /// </summary>
    const float BoardHeight = 470;

    /// <summary>
    /// The three row templates differ only in the icon and in the component that fills the labels.
    /// </summary>
    public static readonly ITemplate<StarLeaderboardEntry> StarRow =
        new Template<StarLeaderboardEntry>(() => Entry(Art.Star, (photo, name, rank, ground, value) =>
            new StarLeaderboardEntry { m_userImage = photo, m_userName = name, m_textRank = rank, m_imageRowBackground = ground, m_leaderboardValue = value }));

    public static readonly ITemplate<LevelLeaderboardEntry> LevelRow =
        new Template<LevelLeaderboardEntry>(() => Entry(Art.Trophy, (photo, name, rank, ground, value) =>
            new LevelLeaderboardEntry { m_userImage = photo, m_userName = name, m_textRank = rank, m_imageRowBackground = ground, m_leaderboardValue = value }));

    public static readonly ITemplate<MedalLeaderboardEntry> MedalRow =
        new Template<MedalLeaderboardEntry>(() => Entry(Art.Medal, (photo, name, rank, ground, value) =>
            new MedalLeaderboardEntry { m_userImage = photo, m_userName = name, m_textRank = rank, m_imageRowBackground = ground, m_leaderboardValue = value }));

    /// <summary>The square button of the map's button column.</summary>
    public static Button Button()
    {
        var button = Kit.SquareButton(Art.Friends, null, Accent.Secondary, 84).Named(nameof(ButtonLeaderboard));
        button.Runs(new ButtonLeaderboard());
        return button;
    }

    /// <summary>Three tabs, the player's own row, the board under them, and the login or logout button.</summary>
    public static LeaderboardMenu Leaderboard()
    {
        var tabs = Kit.Row(10,
            Tab(LeaderboardMenu.ELeaderboardType.STAR, "Social/Stars", Art.Star),
            Tab(LeaderboardMenu.ELeaderboardType.LEVEL, "Social/Levels", Art.Trophy),
            Tab(LeaderboardMenu.ELeaderboardType.BRAINMEDAL, "Social/Medals", Art.Medal)).Named("Tabs");
        var own = OwnRow();
        // The menu shows or hides a board through the direct parent of its Content, so another
        // object put between the two would be toggled in place of the list.
        var star = Kit.ScrollList(BoardHeight);
        var level = Kit.ScrollList(BoardHeight);
        var medal = Kit.ScrollList(BoardHeight);
        // Starts hidden; the menu turns it on while it waits for an answer and off when the popup
        // closes.
        var loading = Kit.Box(Kit.ContentWidth, BoardHeight, Kit.Spinner(80)).Named("Loading").Hidden();
        var loggedOut = Kit.Box(Kit.ContentWidth, BoardHeight,
                Kit.Column(16, Kit.Picture(Art.Friends, 150), Kit.Body("Social/LogInForFriends").Aligned(TextAlign.Center)))
            .Named("LoggedOut").Hidden();
        var boards = Kit.Box(Kit.ContentWidth, BoardHeight,
            Pieces.ObjectOf(star).Named("BoardStar"), Pieces.ObjectOf(level).Named("BoardLevel").Hidden(),
            Pieces.ObjectOf(medal).Named("BoardMedal").Hidden(), loggedOut, loading).Named("Boards");
        // Both buttons are built, and the menu keeps just one of them active, depending on whether
        // somebody is logged in.
        var login = SocialTemplates.LoginButton(ButtonFBLogin.EfbButtonAction.LOGIN);
        var logout = SocialTemplates.LoginButton(ButtonFBLogin.EfbButtonAction.LOGOUT);
        var frame = Kit.Popup("Social/Friends", tabs, own.Root, boards, login, logout)
            .WithAccent(Accent.Secondary).WithCrest(Kit.Picture(Art.Trophy, 150).Bobbing(4f), sunk: 30);
        // Each list's content must go to the property of its own type, because the menu pairs it
        // with that type's rows and template.
        return frame.For(new LeaderboardMenu
        {
            m_prefabLevelEntry = LevelRow,
            m_prefabStarEntry = StarRow,
            m_prefabMedalEntry = MedalRow,
            m_currentUserInfo = own.Info,
            m_scrollContentStar = star.Content,
            m_scrollContentLevel = level.Content,
            m_scrollContentBrainMedal = medal.Content,
            m_groupLoading = loading,
            m_groupLoggedOut = loggedOut,
            m_buttonFBLogin = login.gameObject.Get<ButtonFBLogin>()!,
            m_buttonFBLogout = logout.gameObject.Get<ButtonFBLogin>()!,
        });
    }

    /// <summary>
    /// Both faces have the same size and lie in one box, the lit one hidden. No tab is lit until
    /// the first switch event reaches ButtonSwitchLeaderboard, which then shows one face and hides
    /// the other.
    /// </summary>
    static Button Tab(LeaderboardMenu.ELeaderboardType type, string term, Sprite icon)
    {
        var off = Kit.Ground(Art.TabOff, 156, 68, Kit.Row(6, Kit.Picture(icon, 34), Kit.Line(term, 24, 100).Tinted(Palette.SoftInk)).At(0, 3)).Filling();
        var on = Kit.Ground(Art.TabOn, 156, 68, Kit.Row(6, Kit.Picture(icon, 38), Kit.Line(term, 24, 100).Outlined(Accent.Secondary.Edge)).At(0, 4)).Filling().Hidden();
        var button = Kit.Tappable(Kit.Box(156, 68, off, on).Named(term)).Shrinking();
        button.Runs(new ButtonSwitchLeaderboard { m_leaderboardType = type, m_imageActivated = on.gameObject, m_imageDeactivated = off.gameObject });
        return button;
    }

    /// <summary>
    /// Returns the row's object for the popup's layout and its component for the menu, which sets
    /// the values.
    /// </summary>
    static (SceneObject Root, ClassicLeaderboardCurrentUserInfo Info) OwnRow()
    {
        var rank = Kit.Value("1", 34).Named("Rank").At(42, 2, Anchor.Left);
        var (ring, photo) = SocialTemplates.Photo(72, Accent.Reward.Face);
        ring.At(128, 0, Anchor.Left);
        var crown = Kit.Picture(Art.Crown, 46).At(128, 40, Anchor.Left).Turned(-14);
        var name = Kit.Value("", 29, 190).Named("Name");
        // With the pivot at the left, a longer name grows to the right from a fixed start; the
        // value below has its pivot at the right and grows to the left, away from the icon.
        name.UiRect.Pivot = Anchor.Left;
        var title = Kit.Line("Social/Stars", 22, 190).Tinted(Palette.SoftInk).Named("Title");
        title.UiRect.Pivot = Anchor.Left;
        var value = Kit.Value("0", 34).Named("Value");
        value.UiRect.Pivot = Anchor.Right;
        var icon = Kit.Picture(Art.Star, 40).At(-34, 0, Anchor.Right);
        var row = Kit.Ground(Art.Card, Kit.ContentWidth, 110, rank, ring, crown, name.At(182, 14, Anchor.Left),
            title.At(182, -22, Anchor.Left), value.At(-70, 2, Anchor.Right), icon).Tinted(Palette.Sunlight).Named("OwnRow");
        // These repeat the offsets given to At above and are set last, so moving a label means
        // changing both places.
        name.UiRect.AnchoredPosition = new(182, 14);
        title.UiRect.AnchoredPosition = new(182, -22);
        value.UiRect.AnchoredPosition = new(-70, 2);
        // The title and icon come from the record whose type matches the board. A board without a
        // record would leave the title, icon, rank and value of the previous one in the row, so a
        // new tab needs an entry here too.
        var info = row.Runs(new ClassicLeaderboardCurrentUserInfo
        {
            m_imageProfilePicture = photo,
            m_textName = name,
            m_defaultName = "Social/You",
            m_textRanking = rank,
            m_textLeaderboardValue = value,
            m_imageCrown = crown,
            m_imageLeaderboard = icon,
            m_textLeaderboardTitle = title.Require<LocalizedText>(),
            m_leaderboardInfoDatas =
            [
                new(LeaderboardMenu.ELeaderboardType.STAR, "Social/Stars", Art.Star),
                new(LeaderboardMenu.ELeaderboardType.LEVEL, "Social/Levels", Art.Trophy),
                new(LeaderboardMenu.ELeaderboardType.BRAINMEDAL, "Social/Medals", Art.Medal),
            ],
        });
        return (row.gameObject, info);
    }

    /// <summary>
    /// The function gets the picture, name, rank, ground and value in that order. Three of them are
    /// labels, so swapping two would still compile and put the texts in the wrong places.
    /// </summary>
    static T Entry<T>(Sprite icon, Func<Image, Label, Label, Image, Label, T> make) where T : ALeaderboardEntry
    {
        // The texts given here only stand until Init writes the friend's rank, name and value.
        var rank = Kit.Value("1", 28).Named("Rank").At(34, 2, Anchor.Left);
        var (ring, photo) = SocialTemplates.Photo(52, Palette.Panel);
        ring.At(104, 0, Anchor.Left);
        var name = Kit.Value("", 27, 180).Named("Name");
        name.UiRect.Pivot = Anchor.Left;
        var value = Kit.Value("0", 30).Named("Value");
        value.UiRect.Pivot = Anchor.Right;
        var mark = Kit.Picture(icon, 34).At(-26, 0, Anchor.Right);
        var row = Kit.ListRow(RowHeight, rank, ring, name.At(146, 2, Anchor.Left), value.At(-70, 2, Anchor.Right), mark);
        name.UiRect.AnchoredPosition = new(146, 2);
        value.UiRect.AnchoredPosition = new(-70, 2);
        // The row itself is passed as the ground, so Init colours the whole row: rank 1 gets the
        // alternate colour, rank 2 white, rank 3 the alternate again.
        return row.Runs(make(photo, name, rank, row, value));
    }
}
