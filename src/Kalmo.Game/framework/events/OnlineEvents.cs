namespace KALMO;

/// <summary>The player logged in or out.</summary>
public class EventFB_NotifyLoginResult(bool loginResult) : Event
{
    public bool loginResult { get; } = loginResult;
}

/// <summary>Whether the player was still logged in at start-up.</summary>
public class EventFB_NotifyLoginStartup(bool loginResult) : Event
{
    public bool loginResult { get; } = loginResult;
}

/// <summary>A JSON post has ended, answered or not.</summary>
public class EventLeaderboard_SyncData : Event;

/// <summary>The remote configuration has arrived.</summary>
public class EventRemoteConfig_ApplyFetchConfigs : Event;

/// <summary>Shows or hides the note that feedback needs a description.</summary>
public class EventOnShowEmptyDescriptionText(bool display) : Event
{
    public bool display { get; } = display;
}

/// <summary>Shows or hides the note that the painting was kept.</summary>
public class EventOnShowPainterSaved(bool display) : Event
{
    public bool display { get; } = display;
}

/// <summary>Unlocks an achievement of the game-services account.</summary>
public class EventAchievement_UnlockAchievement(EAchievement achievementType) : Event
{
    public EAchievement achievementType { get; } = achievementType;
}

/// <summary>Counts an achievement of the game-services account up by the given steps.</summary>
public class EventAchievement_IncrementAchievement(EAchievement achievementType, int steps) : Event
{
    public EAchievement achievementType { get; } = achievementType;
    public int steps { get; } = steps;
}
