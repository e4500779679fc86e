namespace KALMO;

/// <summary>The level info popup and the rows of its friends' board.</summary>
public static class LevelInfoTemplates
{
    const float RowHeight = 76;

    public static readonly ITemplate<SingleLevelLeaderboardEntry> SingleLevelRow = new Template<SingleLevelLeaderboardEntry>(SingleLevelEntry);

    /// <summary>
    /// The goals in a well, the auto-count card, the friends who played the level when there are any to ask, and play.
    /// A tap beside the popup leaves it, as the back key does.
    /// </summary>
    public static LevelInfoMenu LevelInfo()
    {
        var missions = Kit.Row(LevelInfoMenu.MissionGap).Named("Missions");
        var autoCount = AutoCountTemplates.LevelInfoSwitch.Build();
        var rows = Kit.Column(8).Named("Rows");
        var loading = Kit.Box(Kit.InnerWidth, 90, Kit.Spinner(64)).Named("Loading");
        var board = Kit.Column(12,
                Kit.Subtitle(Kit.Line("Friends on this level", 25)),
                Kit.Inset(rows, loading))
            .Named("Leaderboard");
        var play = Kit.Button("Play", null, Accent.Go, Glyph.Play, Kit.ContentWidth).Named("Play").Pulsing(1.04f);
        var frame = Kit.Popup("LEVEL",
                Kit.Subtitle(Kit.Line("Your goals", 27)),
                Kit.Inset(Kit.Box(Kit.InnerWidth, 96, missions)),
                Pieces.ObjectOf(autoCount),
                board,
                play)
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Wave);
        return frame.For(new LevelInfoMenu
        {
            m_localizeText = frame.Title.Require<LocalizedText>(),
            m_buttonLevelPlay = play.Runs(new ButtonLevelPlay()),
            m_groupMissionUI = Pieces.RectOf(missions),
            m_buttonSetAutoCount = autoCount,
            m_prefabSingleLevelLeaderboardEntry = SingleLevelRow,
            m_groupLeaderboard = board,
            m_scrollContent = rows.transform,
            m_groupLoading = loading,
        });
    }

    /// <summary>The medal of the first three, the friend's picture in a ring, the name, and the score on the right.</summary>
    static SingleLevelLeaderboardEntry SingleLevelEntry()
    {
        var medal = Kit.Picture(Art.Medal, 52).At(40, 0, Anchor.Left);
        var (ring, photo) = SocialTemplates.Photo(52, Palette.Panel);
        ring.At(106, 0, Anchor.Left);
        var name = Kit.Value("", 27, 200).Named("Name");
        name.UiRect.Pivot = Anchor.Left;
        var score = Kit.Value("0", 30).Named("Score");
        score.UiRect.Pivot = Anchor.Right;
        var row = Kit.ListRow(RowHeight, medal, ring, name.At(146, 2, Anchor.Left), score.At(-26, 2, Anchor.Right));
        name.UiRect.AnchoredPosition = new(146, 2);
        score.UiRect.AnchoredPosition = new(-26, 2);
        return row.Runs(new SingleLevelLeaderboardEntry
        {
            m_userImage = photo,
            m_userName = name,
            m_imageMedal = medal,
            m_textScore = score,
            m_goldMedalSprite = Art.Medal,
            m_silverMedalSprite = Art.MedalSilver,
            m_bronzeMedalSprite = Art.MedalBronze,
        });
    }
}
