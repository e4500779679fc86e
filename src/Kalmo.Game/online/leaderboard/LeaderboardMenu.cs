namespace KALMO;

/// <summary>
/// The popup with the boards of the player's friends: stars, level reached and gold medals, each with the player's own
/// row on top. Logged out or offline it shows the player's own values from this computer. It is built once and kept.
/// </summary>
public sealed class LeaderboardMenu : APopupMenu<LeaderboardMenu>
{
    /// <summary>The rows of an answer that are shown, in its order.</summary>
    public const int MAX_ROWS = 100;

    /// <summary>The popup's tabs; the web service numbers its boards otherwise.</summary>
    public enum ELeaderboardType
    {
        NONE = 0,
        STAR = 1,
        LEVEL = 2,
        BRAINMEDAL = 3,
    }

    readonly List<ALeaderboardEntry> m_leaderboardBrainMedalUIList = [];
    readonly List<ALeaderboardEntry> m_leaderboardLevelUIList = [];
    readonly List<ALeaderboardEntry> m_leaderboardStarUIList = [];
    Routine? m_requestLeaderboard;
    Routine? m_webRequest;
    Routine? m_waitForUpload;
    public int m_currentRequestIndex { get; private set; }

    public LeaderboardMenu() => m_menuSettings.destroyWhenClosed = false;

    public required ITemplate<LevelLeaderboardEntry> m_prefabLevelEntry { get; init; }
    public required ITemplate<StarLeaderboardEntry> m_prefabStarEntry { get; init; }
    public required ITemplate<MedalLeaderboardEntry> m_prefabMedalEntry { get; init; }
    public required ClassicLeaderboardCurrentUserInfo m_currentUserInfo { get; init; }
    public required Transform m_scrollContentBrainMedal { get; init; }
    public required Transform m_scrollContentStar { get; init; }
    public required Transform m_scrollContentLevel { get; init; }
    public required SceneObject m_groupLoading { get; init; }
    public required ButtonFBLogin m_buttonFBLogin { get; init; }
    public required ButtonFBLogin m_buttonFBLogout { get; init; }

    /// <summary>The words in place of the boards while nobody is logged in.</summary>
    public SceneObject? m_groupLoggedOut { get; init; }

    public ELeaderboardType m_currentSelectedLeaderboardType { get; private set; }
    public bool isLoading => m_groupLoading.IsActiveSelf;

    /// <summary>The boards need both the social network and the game's web service.</summary>
    public static bool IsReachable => SocialNetwork.Current.IsReachable && APIHandler.IsReachable;

    public IReadOnlyList<ALeaderboardEntry> RowsOf(ELeaderboardType type) => Board(type).rows;

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        ShowLoginButton(!FBHandler.isLoggedIn);
        var social = FBHandler.GetInstance(true);
        if (social.isJustLogin && FBHandler.isLoggedIn)
        {
            // The progress upload that the first opening asked for chooses the tab when it ends; a query that failed
            // uploads nothing, so the tab is chosen once it is clear that none is coming.
            StopRoutine(m_waitForUpload);
            m_groupLoading.SetActive(true);
            m_waitForUpload = StartRoutine(WaitForUploadCO(social));
            return;
        }
        EventManager.AddEvent(new EventLeaderboard_SwitchLeaderboard(ELeaderboardType.STAR));
    }

    public override void OnBackPressed()
    {
        // A board cut off in mid-request is fetched again at the next opening, and no spinner is left turning.
        if (m_webRequest != null || m_requestLeaderboard != null || m_waitForUpload != null)
            m_currentSelectedLeaderboardType = ELeaderboardType.NONE;
        StopRoutine(m_requestLeaderboard);
        m_requestLeaderboard = null;
        StopRoutine(m_webRequest);
        m_webRequest = null;
        StopRoutine(m_waitForUpload);
        m_waitForUpload = null;
        m_groupLoading.SetActive(false);
        m_currentUserInfo.currentCallback = null;
        foreach (var row in m_leaderboardBrainMedalUIList.Concat(m_leaderboardLevelUIList).Concat(m_leaderboardStarUIList))
            row.currentCallback = null;
        base.OnBackPressed();
    }

    /// <summary>Shows the friends' values of the board, or the player's own while they cannot be had.</summary>
    public void SwitchLeaderboard(ELeaderboardType type)
    {
        if (!APIHandler.isLoggedIn || !IsReachable)
        {
            ShowLoginButton(!FBHandler.isLoggedIn);
            m_groupLoading.SetActive(false);
            ShowOnly(type);
            m_currentUserInfo.SetLeaderboardInfo(type, OwnValue(type));
            return;
        }
        ShowLoginButton(false);
        m_groupLoading.SetActive(true);
        m_currentRequestIndex++;
        StopRoutine(m_requestLeaderboard);
        m_requestLeaderboard = StartRoutine(RequestLeaderboard(type));
    }

    public void RetrieveLeaderboardCallback(int index, APIHandler.ERetrieveFriendLeaderboard board, bool success,
        List<APIHandler.LeaderboardData>? list)
    {
        if (success && index != m_currentRequestIndex)
            return;
        if (success && list != null)
        {
            var type = TabOf(board);
            var (rows, content, fill) = Board(type);
            ShowOnly(type);
            var n = Math.Clamp(list.Count, 0, MAX_ROWS);
            var player = FBHandler.GetInstance(true).currentFBUserInfo?.facebookID;
            // Until the answer names the player, the own row shows the player's own value.
            SwitchOwnRowToLocal(type);
            for (var i = 0; i < n; i++)
            {
                var rank = i + 1;
                if (list[i].facebookID == player)
                    m_currentUserInfo.SetLeaderboardInfo(type, rank, list[i].leaderboardValue);
                if (i < rows.Count)
                {
                    rows[i].gameObject.SetActive(true);
                    rows[i].Init(rank, list[i]);
                }
                else
                {
                    rows.Add(fill(content, rank, list[i]));
                }
            }
            // Rows left from a longer answer would show friends who are not on this one.
            for (var i = n; i < rows.Count; i++)
            {
                rows[i].currentCallback = null;
                rows[i].gameObject.SetActive(false);
            }
        }
        m_groupLoading.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var social = FBHandler.GetInstance(true);
        if (FBHandler.isLoggedIn)
        {
            social.isJustLogin = true;
            social.GetFBInfo();
        }
        ShowLoginButton(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventLeaderboard_SwitchLeaderboard>(OnSwitchLeaderboard);
        EventManager.AddListener<EventFB_NotifyLoginResult>(OnNotify_FBLogin);
        EventManager.AddListener<EventLeaderboard_SyncData>(OnLeaderboardDataSync);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventLeaderboard_SwitchLeaderboard>(OnSwitchLeaderboard);
        EventManager.RemoveListener<EventFB_NotifyLoginResult>(OnNotify_FBLogin);
        EventManager.RemoveListener<EventLeaderboard_SyncData>(OnLeaderboardDataSync);
        base.OnDisable();
    }

    // The boards have changed, so the tab is fetched again even when it is the one on show.
    void OnLeaderboardDataSync(EventLeaderboard_SyncData evt)
    {
        StopRoutine(m_waitForUpload);
        m_waitForUpload = null;
        m_currentSelectedLeaderboardType = ELeaderboardType.NONE;
        EventManager.AddEvent(new EventLeaderboard_SwitchLeaderboard(ELeaderboardType.STAR));
    }

    void OnSwitchLeaderboard(EventLeaderboard_SwitchLeaderboard evt)
    {
        if (evt.leaderboardType == m_currentSelectedLeaderboardType)
            return;
        m_currentSelectedLeaderboardType = evt.leaderboardType;
        SwitchLeaderboard(evt.leaderboardType);
    }

    void OnNotify_FBLogin(EventFB_NotifyLoginResult evt)
    {
        if (!evt.loginResult)
        {
            if (IsOpen)
                OnBackPressed();
            return;
        }
        ShowLoginButton(false);
        foreach (var content in new[] { m_scrollContentBrainMedal, m_scrollContentStar, m_scrollContentLevel })
            content.gameObject.SetActive(true);
    }

    IEnumerator RequestLeaderboard(ELeaderboardType type)
    {
        var social = FBHandler.GetInstance(true);
        // A query that failed never completes the login's data; the own values then show in place of a spinner for ever.
        yield return Wait.Until(() => !social.isQuerying);
        StopRoutine(m_webRequest);
        m_webRequest = null;
        APIHandler.ERetrieveFriendLeaderboard? board = type switch
        {
            ELeaderboardType.STAR => APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR,
            ELeaderboardType.LEVEL => APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL,
            ELeaderboardType.BRAINMEDAL => APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_BRAINMEDAL,
            _ => null,
        };
        if (board is not { } web)
        {
            m_groupLoading.SetActive(false);
            m_requestLeaderboard = null;
            yield break;
        }
        m_webRequest = APIHandler.GetInstance(true).RetrieveFriendLeaderboard(this, m_currentRequestIndex, web, RetrieveLeaderboardCallback);
        if (m_webRequest == null)
        {
            // Logged out, or the login has no data of the player: nothing will answer.
            m_requestLeaderboard = null;
            SwitchLeaderboard(type);
            yield break;
        }
        yield return m_webRequest;
        m_webRequest = null;
        m_requestLeaderboard = null;
    }

    IEnumerator WaitForUploadCO(FBHandler social)
    {
        yield return Wait.Until(() => !social.isQuerying);
        m_waitForUpload = null;
        if (social.isJustLogin)
        {
            social.isJustLogin = false;
            EventManager.AddEvent(new EventLeaderboard_SwitchLeaderboard(ELeaderboardType.STAR));
        }
    }

    void SwitchOwnRowToLocal(ELeaderboardType type)
    {
        m_currentUserInfo.SetLeaderboardInfo(type, 0, OwnValue(type));
        m_currentUserInfo.m_textRanking.Text = "-";
    }

    /// <summary>The player's own value on a board, from this computer's save: stars, gold medals, or the level of its latest result.</summary>
    static int OwnValue(ELeaderboardType type)
    {
        var save = SaveDataHandler.GetInstance();
        return type switch
        {
            ELeaderboardType.STAR => save.totalStarCount,
            ELeaderboardType.BRAINMEDAL => save.goldMedalCount,
            ELeaderboardType.LEVEL => save.classicResultDataList.Count > 0 ? save.classicResultDataList[^1].mapID : 0,
            _ => 0,
        };
    }

    void ShowLoginButton(bool show)
    {
        m_buttonFBLogin.gameObject.SetActive(show);
        m_buttonFBLogout.gameObject.SetActive(!show);
        if (m_groupLoggedOut != null)
            m_groupLoggedOut.SetActive(show);
    }

    // Only the tab's scroll view shows; with no tab, none does.
    void ShowOnly(ELeaderboardType type)
    {
        ViewOf(m_scrollContentStar).SetActive(type == ELeaderboardType.STAR);
        ViewOf(m_scrollContentLevel).SetActive(type == ELeaderboardType.LEVEL);
        ViewOf(m_scrollContentBrainMedal).SetActive(type == ELeaderboardType.BRAINMEDAL);
    }

    static SceneObject ViewOf(Transform content) => content.Parent!.gameObject;

    static ELeaderboardType TabOf(APIHandler.ERetrieveFriendLeaderboard board) => board switch
    {
        APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR => ELeaderboardType.STAR,
        APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL => ELeaderboardType.LEVEL,
        APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_BRAINMEDAL => ELeaderboardType.BRAINMEDAL,
        _ => ELeaderboardType.NONE,
    };

    (List<ALeaderboardEntry> rows, Transform content, Func<Transform, int, APIHandler.LeaderboardData, ALeaderboardEntry> fill) Board(ELeaderboardType type)
    {
        var pool = UIPoolHandler.GetInstance(true);
        return type switch
        {
            ELeaderboardType.LEVEL => (m_leaderboardLevelUIList, m_scrollContentLevel, (parent, rank, data) => Spawned(pool.SpawnUI(m_prefabLevelEntry, parent), rank, data)),
            ELeaderboardType.BRAINMEDAL => (m_leaderboardBrainMedalUIList, m_scrollContentBrainMedal, (parent, rank, data) => Spawned(pool.SpawnUI(m_prefabMedalEntry, parent), rank, data)),
            // With no tab the star board's list and content are used.
            _ => (m_leaderboardStarUIList, m_scrollContentStar, (parent, rank, data) => Spawned(pool.SpawnUI(m_prefabStarEntry, parent), rank, data)),
        };
    }

    static ALeaderboardEntry Spawned(ALeaderboardEntry row, int rank, APIHandler.LeaderboardData data)
    {
        row.Init(rank, data);
        return row;
    }
}
