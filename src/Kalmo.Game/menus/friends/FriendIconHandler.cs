namespace KALMO;

/// <summary>
/// The friends' progress for the map: who stands on which level, from the game's web service, and the best friend on
/// one level. It outlives scene loads, and listens for logins again after each one.
/// </summary>
public sealed class FriendIconHandler : SingletonMonoBehaviourHandler<FriendIconHandler>
{
    /// <summary>The rows of the level board that are taken, in its order.</summary>
    public const int MAX_ROWS = 100;

    Routine? m_retrieveAllFriendsRoutine;
    Routine? m_currentLevelRoutine;
    int m_requestIndex;

    /// <summary>The friends' ids by the level each has reached; a new table at each retrieval, and an empty one once disabled.</summary>
    public Dictionary<int, List<string>> classicLevelFriendRankingDict { get; private set; } = [];

    public bool isRetrieveDataCompleted { get; private set; }

    /// <summary>The first friend other than the player on the board of the level last asked for.</summary>
    public string? currentLevelFriendID { get; private set; }

    public int requestIndex => m_requestIndex;

    /// <summary>The table was replaced by an empty one or filled; the map's pictures are placed again from it.</summary>
    public event Action? friendsChanged;

    APIHandler apiHandler => field != null ? field : field = APIHandler.GetInstance(true);

    FBHandler fbHandler => field != null ? field : field = FBHandler.GetInstance(true);

    public void RetrieveLeaderboardData()
    {
        classicLevelFriendRankingDict = [];
        m_requestIndex++;
        // A logout or another player's login: the pictures of the last table go at once.
        friendsChanged?.Invoke();
        StartRoutine(RetrieveLeaderboardDataCO(m_requestIndex));
    }

    /// <summary>Asks for one level's board and keeps its best friend; offline or logged out it keeps none.</summary>
    public IEnumerator Init(int mapID)
    {
        currentLevelFriendID = null;
        if (!APIHandler.isLoggedIn || !LeaderboardMenu.IsReachable)
            yield break;
        m_currentLevelRoutine = apiHandler.RetrieveClassicLevelLeaderboard(mapID, CurrentLevelCallback);
        if (m_currentLevelRoutine != null)
            yield return m_currentLevelRoutine;
        m_currentLevelRoutine = null;
    }

    /// <summary>Gives the icon the best friend of the level once <see cref="Init"/> has found one.</summary>
    public IEnumerator GetFriendSprite(ClassicFriendIconInfo classicFriendIconInfo)
    {
        yield return Wait.Until(() => currentLevelFriendID != null);
        classicFriendIconInfo.Init(currentLevelFriendID!);
    }

    /// <summary>Only the latest retrieval fills the table, and only from an answer.</summary>
    public void RetrieveLeaderboardDataCallback(int index, APIHandler.ERetrieveFriendLeaderboard type, bool success,
        List<APIHandler.LeaderboardData>? rows)
    {
        if (!success || index != m_requestIndex || rows == null)
            return;
        var table = classicLevelFriendRankingDict;
        foreach (var row in rows.Take(MAX_ROWS))
        {
            if (!table.TryGetValue(row.leaderboardValue, out var friends))
                table[row.leaderboardValue] = friends = [];
            friends.Add(row.facebookID);
        }
        isRetrieveDataCompleted = true;
        friendsChanged?.Invoke();
    }

    public void CurrentLevelCallback(bool success, List<APIHandler.LeaderboardData>? rows)
    {
        if (!success || rows == null)
            return;
        var player = fbHandler.currentFBUserInfo?.facebookID;
        if (rows.FirstOrDefault(row => row.facebookID != player) is { } friend)
            currentLevelFriendID = friend.facebookID;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(FirstRetrievalCO());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen();
        Scene.Unloaded += OnSceneUnloaded;
    }

    protected override void OnDisable()
    {
        Scene.Unloaded -= OnSceneUnloaded;
        EventManager.RemoveListener<EventFB_NotifyLoginResult>(OnNotifyLoginResult);
        classicLevelFriendRankingDict.Clear();
        classicLevelFriendRankingDict = [];
        base.OnDisable();
    }

    void Listen() => EventManager.AddListener<EventFB_NotifyLoginResult>(OnNotifyLoginResult);

    // The event manager forgets every listener when a scene loads; this service outlives the load, so it listens anew
    // once the new scene has taken over.
    void OnSceneUnloaded(string scene) => App.Post(() =>
    {
        if (this != null && IsRunning)
            Listen();
    });

    void OnNotifyLoginResult(EventFB_NotifyLoginResult evt) => RetrieveLeaderboardData();

    IEnumerator FirstRetrievalCO()
    {
        yield return Wait.Until(() => fbHandler.initializeCompleted);
        if (!FBHandler.isLoggedIn)
            yield break;
        isRetrieveDataCompleted = false;
        RetrieveLeaderboardData();
    }

    IEnumerator RetrieveLeaderboardDataCO(int index)
    {
        // After a change of player the new player's data is on its way; the last player's would ask for the wrong friends.
        yield return Wait.Until(() => fbHandler.initializeCompleted && !fbHandler.isQuerying);
        // A later retrieval that began meanwhile asks alone: this one would stop its request, and its own answer
        // would be dropped as stale, leaving the table empty for good.
        if (index != m_requestIndex)
            yield break;
        StopRoutine(m_retrieveAllFriendsRoutine);
        var request = m_retrieveAllFriendsRoutine = apiHandler.RetrieveFriendLeaderboard(this, index,
            APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL, RetrieveLeaderboardDataCallback);
        if (request != null)
            yield return request;
        if (m_retrieveAllFriendsRoutine == request)
            m_retrieveAllFriendsRoutine = null;
    }
}
