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

/// <summary>Advances a counted achievement of the game-services account by some steps.</summary>
public class EventAchievement_IncrementAchievement(EAchievement achievementType, int steps) : Event
{
    public EAchievement achievementType { get; } = achievementType;
    public int steps { get; } = steps;
}

/// <summary>Turns the friends' boards to a tab.</summary>
public class EventLeaderboard_SwitchLeaderboard(LeaderboardMenu.ELeaderboardType leaderboardType) : Event
{
    public LeaderboardMenu.ELeaderboardType leaderboardType { get; } = leaderboardType;
}

/// <summary>The player chose where a feedback picture comes from.</summary>
public class Event_AttachmentOptionButton(EAttachmentOption eAttachmentOption) : Event
{
    public EAttachmentOption eAttachmentOption { get; } = eAttachmentOption;
}

/// <summary>The painter's brush takes another colour.</summary>
public class EventBurshColorChange(EBrushColor eBrushColor, Color color) : Event
{
    public EBrushColor eBrushColor { get; } = eBrushColor;
    public Color color { get; } = color;
}

/// <summary>A painter tool was chosen.</summary>
public class EventPainterTools_OnSetActivate(EToolType toolType) : Event
{
    public EToolType toolType { get; } = toolType;
}

/// <summary>A marker on the painted picture was pressed.</summary>
public class EventPointer_OnSelected(ImagePointer selectedPointer) : Event
{
    public ImagePointer selectedPointer { get; } = selectedPointer;
}

/// <summary>The finger came over a marker on the painted picture.</summary>
public class EventPointer_OnEnter(ImagePointer selectedPointer) : Event
{
    public ImagePointer selectedPointer { get; } = selectedPointer;
}
