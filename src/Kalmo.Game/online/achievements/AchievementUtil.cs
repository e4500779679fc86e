namespace KALMO;

/// <summary>The game's achievement rules: each one posts what the game services are to unlock or count up.</summary>
public static class AchievementUtil
{
    /// <summary>A level lost, or a lost level left for the map.</summary>
    public static void IncrementLoseCount()
    {
        EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.CLASSIC_LOSE_10_TIMES, 1));
        EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.CLASSIC_LOSE_100_TIMES, 1));
        EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.CLASSIC_LOSE_300_TIMES, 1));
    }
}
