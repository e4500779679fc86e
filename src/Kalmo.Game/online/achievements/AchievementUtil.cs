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

    /// <summary>A power-up used; only five of them have achievements.</summary>
    public static void UpdateUsedPowerupCount(EPowerup powerupType)
    {
        var first = powerupType switch
        {
            EPowerup.COLORBURST => EAchievement.USED_COLOR_BURST_10,
            EPowerup.ERASER => EAchievement.USED_ERASER_1,
            EPowerup.MOVER => EAchievement.USED_MOVER_10,
            EPowerup.SHUFFLE => EAchievement.USED_SHUFFLER_10,
            EPowerup.BOMB_MAKER => EAchievement.USED_BOMB_MAKER_10,
            _ => EAchievement.NONE,
        };
        if (first == EAchievement.NONE)
            return;
        // Each family holds three consecutive codes.
        for (var step = 0; step < 3; step++)
            EventManager.AddEvent(new EventAchievement_IncrementAchievement(first + step, 1));
    }
}
