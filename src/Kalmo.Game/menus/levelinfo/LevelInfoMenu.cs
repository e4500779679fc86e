namespace KALMO;

/// <summary>
/// The popup a level button opens: the level's number, its missions, the auto-count switch, the play button and, for a
/// player logged in socially and online, the best three friends on the level's board.
/// </summary>
public sealed partial class LevelInfoMenu : APopupMenu<LevelInfoMenu>
{
    const int BOARD_ROWS = 3;

    /// <summary>Between two goals in their well, while they fit; many goals close up to the least, then shrink.</summary>
    public const float MissionGap = 28f;
    const float LeastMissionGap = 8f;
    const float WellMargin = 10f;

    public List<SingleLevelLeaderboardEntry> m_leaderboardUIList { get; } = [];
    MissionUI[] m_missionUIs = [];
    Routine? m_retrieveDataCoroutine;
    int m_mapID;

    public required LocalizedText m_localizeText { get; init; }
    public LocalizedText m_paramManager => m_localizeText;
    public required ButtonLevelPlay m_buttonLevelPlay { get; init; }
    public required UiRect m_groupMissionUI { get; init; }
    public required ButtonSetAutoCount m_buttonSetAutoCount { get; init; }
    public required ITemplate<SingleLevelLeaderboardEntry> m_prefabSingleLevelLeaderboardEntry { get; init; }
    public required SceneObject m_groupLeaderboard { get; init; }
    public required Transform m_scrollContent { get; init; }
    public required SceneObject m_groupLoading { get; init; }

    /// <summary>Not written by code.</summary>
    public Label? m_textLevel { get; init; }

    public SO_MissionUI? m_mdMissionUI { get; private set; }

    public IReadOnlyList<MissionUI> missionUIs => m_missionUIs;
    public bool isRetrievingData => m_retrieveDataCoroutine is { IsRunning: true };

    public LevelInfoMenu Init(SO_MissionUI? missionUI, MapData mapData)
    {
        m_mdMissionUI = missionUI ?? SO_MissionUI.GetInstance();
        m_mapID = mapData.mapID;
        m_localizeText.Term = "LEVEL";
        m_localizeText.SetParameter("Number", mapData.mapID);
        m_buttonLevelPlay.UpdatePlayButton(mapData.mapID);
        // Starting the level also clears the board and stops its request.
        m_buttonLevelPlay.button.Clicked -= ClearLeaderboardUI;
        m_buttonLevelPlay.button.Clicked -= ResetRetrieveDataCoroutine;
        m_buttonLevelPlay.button.Clicked += ClearLeaderboardUI;
        m_buttonLevelPlay.button.Clicked += ResetRetrieveDataCoroutine;
        // A second level shown without closing the popup must not keep the first one's missions.
        ReleaseMissionUIs();
        MissionUtils.InstantiateMissionUIs(m_mdMissionUI, mapData.missionDatas, mapData.GetColorTypes(), m_groupMissionUI, false, out m_missionUIs);
        FitMissionsToWell();
        StartRoutine(RetrieveLeaderboardCO(mapData.mapID));
        m_buttonSetAutoCount.GetMapID(mapData.mapID);
        return this;
    }

    public void ActivateLoading(bool activate) => m_groupLoading.SetActive(activate);

    public void ShowLeaderboard(bool show) => m_groupLeaderboard.SetActive(show);

    /// <summary>The rows' pictures are let go before the rows, so that none arrives on a row in the pool.</summary>
    public void ClearLeaderboardUI()
    {
        foreach (var row in m_leaderboardUIList)
            row.currentCallback = null;
        if (m_leaderboardUIList.Count > 0 && UIPoolHandler.TryGetInstance(out var pool))
        {
            foreach (var row in m_leaderboardUIList)
                pool.KillUI(row);
        }
        m_leaderboardUIList.Clear();
    }

    public void ResetRetrieveDataCoroutine()
    {
        StopRoutine(m_retrieveDataCoroutine);
        m_retrieveDataCoroutine = null;
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        ReleaseMissionUIs();
    }

    public override void OnBackPressed()
    {
        ClearLeaderboardUI();
        ResetRetrieveDataCoroutine();
        base.OnBackPressed();
    }

    /// <summary>The rows of a board answer, at most three, in its order.</summary>
    public void RetrieveLeaderboardCallback(bool success, List<APIHandler.LeaderboardData>? rows)
    {
        if (success && rows != null)
        {
            var pool = UIPoolHandler.GetInstance(true);
            for (var i = 0; i < Math.Min(BOARD_ROWS, rows.Count); i++)
                m_leaderboardUIList.Add(pool.SpawnUI(m_prefabSingleLevelLeaderboardEntry, m_scrollContent).Init(i + 1, rows[i]));
        }
        ActivateLoading(false);
    }

    /// <summary>A popup that goes for good gives its pooled pieces back first, so that they are not destroyed with it.</summary>
    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (!DestroyWhenClosed)
            return;
        ClearLeaderboardUI();
        ReleaseMissionUIs();
    }

    protected override void OnDestroy()
    {
        ClearLeaderboardUI();
        base.OnDestroy();
    }

    IEnumerator RetrieveLeaderboardCO(int mapID)
    {
        // A login whose data of the player has not come cannot ask for a board, so it shows none.
        if (!APIHandler.isLoggedIn || !LeaderboardMenu.IsReachable)
        {
            ShowLeaderboard(false);
            yield break;
        }
        ShowLeaderboard(true);
        ActivateLoading(true);
        ClearLeaderboardUI();
        ResetRetrieveDataCoroutine();
        m_retrieveDataCoroutine = APIHandler.GetInstance(true).RetrieveClassicLevelLeaderboard(mapID, (success, rows) =>
        {
            // An answer for a level that the popup no longer shows is not this board's.
            if (m_mapID == mapID)
                RetrieveLeaderboardCallback(success, rows);
        });
        if (m_retrieveDataCoroutine != null)
            yield return m_retrieveDataCoroutine;
        else
            ShowLeaderboard(false);
    }

    // Up to four goals stand apart at the full gap; more close up, and the row as a whole shrinks only when even the
    // least gap leaves it wider than its well.
    void FitMissionsToWell()
    {
        var room = ((UiRect)m_groupMissionUI.Parent!).Size.X - 2 * WellMargin;
        var goals = m_missionUIs.Sum(goal => ((UiRect)goal.transform).Size.X);
        var gaps = Math.Max(1, m_missionUIs.Length - 1);
        var gap = Math.Clamp((room - goals) / gaps, LeastMissionGap, MissionGap);
        m_groupMissionUI.gameObject.Require<LayoutGroup>().Spacing = gap;
        var width = goals + gap * gaps;
        m_groupMissionUI.SetScale(width > room ? room / width : 1f);
    }

    void ReleaseMissionUIs()
    {
        if (m_missionUIs.Length > 0 && UIPoolHandler.TryGetInstance(out var pool))
        {
            foreach (var icon in m_missionUIs)
                pool.KillUI(icon);
        }
        m_missionUIs = [];
    }
}
