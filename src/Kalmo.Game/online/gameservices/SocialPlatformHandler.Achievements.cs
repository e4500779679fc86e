namespace KALMO;

public sealed partial class SocialPlatformHandler
{
    // Steps of the creature achievements collected in this frame, sent together once it ends.
    readonly Dictionary<EAchievement, int> m_collectedCreatures = [];
    bool m_isCreatureSendPosted;

    /// <summary>The account's identifier of a code; empty text for <see cref="EAchievement.NONE"/>.</summary>
    public static string GetAchievementID(EAchievement code) => AchievementInfo.IdOf(code);

    public static string GetLeaderboardID(ESocialLeaderobard leaderboardType) => leaderboardType switch
    {
        ESocialLeaderobard.STAR => "board_stars",
        ESocialLeaderobard.MEDAL => "board_medals",
        ESocialLeaderobard.LEVEL => "board_level",
        _ => "",
    };

    bool canReport => !m_noInternetAccess && IsAuthenticated;

    public void UnlockAchievement(string achievementID)
    {
        if (!canReport || m_unlockedAchievementList.Contains(achievementID))
            return;
        services.ReportProgress(achievementID, 100);
        m_unlockedAchievementList.Add(achievementID);
    }

    /// <summary>Steps made offline or signed out are not kept for later.</summary>
    public void IncrementAchievement(string achievementID, int steps)
    {
        if (canReport)
            services.IncrementAchievement(achievementID, steps);
    }

    public void ShowAchievementsUI() => ShowScreen(AchievementsMenu.Show, ShowAchievementsUI);

    public void ShowAllLeaderboardUI() => ShowScreen(GameServicesBoardsMenu.Show, ShowAllLeaderboardUI);

    public void ShowLeaderbardUI(string leaderboardID)
    {
        if (canReport && leaderboardID.Length > 0)
            GameServicesBoardsMenu.Show();
    }

    public void PostToLeaderboard(ESocialLeaderobard leaderboardType, int score)
    {
        if (canReport)
            services.ReportScore(score, GetLeaderboardID(leaderboardType));
    }

    /// <summary>The player's totals after a better result, for the account's three boards.</summary>
    public void PostProgressToLeaderboards()
    {
        PostToLeaderboard(ESocialLeaderobard.STAR, saveDataRef.totalStarCount);
        PostToLeaderboard(ESocialLeaderobard.MEDAL, saveDataRef.totalMedalCountToStar);
        PostToLeaderboard(ESocialLeaderobard.LEVEL, saveDataRef.GetLatestCompletedMapID());
    }

    /// <summary>The achievements as the account holds them, for the achievements screen.</summary>
    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> reply) => services.LoadAchievements(reply);

    public void LoadScores(Action<IReadOnlyDictionary<string, long>> reply) => services.LoadScores(reply);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventAchievement_UnlockAchievement>(OnEvent_UnlockAchievement);
        EventManager.AddListener<EventAchievement_IncrementAchievement>(OnEvent_IncrementAchievement);
        EventManager.AddListener<EventMissionCollectSingle>(OnEvent_MissionCollected);
        services.AchievementUnlocked += OnAchievementUnlocked;
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventAchievement_UnlockAchievement>(OnEvent_UnlockAchievement);
        EventManager.RemoveListener<EventAchievement_IncrementAchievement>(OnEvent_IncrementAchievement);
        EventManager.RemoveListener<EventMissionCollectSingle>(OnEvent_MissionCollected);
        services.AchievementUnlocked -= OnAchievementUnlocked;
        base.OnDisable();
    }

    public void OnEvent_UnlockAchievement(EventAchievement_UnlockAchievement evt)
    {
        if (IsHeard(evt.achievementType))
            UnlockAchievement(GetAchievementID(evt.achievementType));
    }

    public void OnEvent_IncrementAchievement(EventAchievement_IncrementAchievement evt)
    {
        if (IsHeard(evt.achievementType))
            IncrementAchievement(GetAchievementID(evt.achievementType), evt.steps);
    }

    // An event sent while the scene changes is dropped; one that names no achievement is dropped with a warning.
    static bool IsHeard(EAchievement achievement)
    {
        if (EventManager.ON_SCENE_CHANGE)
            return false;
        if (achievement != EAchievement.NONE)
            return true;
        DebugUtils.LogWarning("Trying to a unlock a non-exist achievement");
        return false;
    }

    /// <summary>A creature that left the board counts once on each of its family's three achievements.</summary>
    public void OnEvent_MissionCollected(EventMissionCollectSingle evt)
    {
        if (EventManager.ON_SCENE_CHANGE || CreatureFamilyOf(evt.matchedObjectData.type) is not { } first)
            return;
        for (var step = 0; step < 3; step++)
            m_collectedCreatures[first + step] = m_collectedCreatures.GetValueOrDefault(first + step) + 1;
        if (m_isCreatureSendPosted)
            return;
        m_isCreatureSendPosted = true;
        App.Post(SendCollectedCreatures);
    }

    /// <summary>The first code of a creature's family, by its exact class; none for anything else.</summary>
    public static EAchievement? CreatureFamilyOf(Type? type) => type switch
    {
        _ when type == typeof(BallDurian) => EAchievement.DURIAN_10,
        _ when type == typeof(BallRafflesia) => EAchievement.RAFFLESIA_10,
        _ when type == typeof(Web) => EAchievement.WEB_10,
        _ when type == typeof(Spider) => EAchievement.SPIDER_10,
        _ when type == typeof(BallPupa) => EAchievement.BUTTERFLY_10,
        _ when type == typeof(BreakableWall) => EAchievement.BRANCH_10,
        _ when type == typeof(BallZombie) => EAchievement.ZOMBIE_10,
        _ => null,
    };

    void SendCollectedCreatures()
    {
        m_isCreatureSendPosted = false;
        if (IsOnDestroy)
            return;
        foreach (var (code, count) in m_collectedCreatures)
            IncrementAchievement(GetAchievementID(code), count);
        m_collectedCreatures.Clear();
    }

    void OnAchievementUnlocked(string achievementID)
    {
        if (!IsOnDestroy && AchievementInfo.Of(achievementID) is { } info)
            AchievementToast.Show(info);
    }

    // Offline there is nothing to show; signed out, the screen opens once a sign-in and its sync have ended.
    void ShowScreen(Action show, Action again)
    {
        if (m_noInternetAccess)
        {
            NoConnectionMenu.Show();
        }
        else if (IsAuthenticated)
        {
            show();
        }
        else
        {
            SynPlayerDataMenu.Show();
            Authenticate(null, () =>
            {
                SynPlayerDataMenu.Hide();
                if (IsAuthenticated)
                    again();
            });
        }
    }
}
