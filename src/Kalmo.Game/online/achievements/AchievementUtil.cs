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

    /// <summary>A tap bomb that blew: its family's three counters each go up by one.</summary>
    public static void UpdateBombKilled(Ball bomb)
    {
        // By the exact class: the mascot bomb of the win, say, counts for nothing.
        var first = bomb.GetType() switch
        {
            var type when type == typeof(BallTouchableBombCircle) => EAchievement.SMALL_BOMB_10,
            var type when type == typeof(BallTouchableBombCross) => EAchievement.CROSS_BOMB_10,
            var type when type == typeof(BallTouchableBombCircleDouble) => EAchievement.BIG_BOMB_10,
            var type when type == typeof(BallRainBomb) => EAchievement.RAIN_BOMB_10,
            _ => EAchievement.NONE,
        };
        if (first == EAchievement.NONE)
            return;
        for (var step = 0; step < 3; step++)
            EventManager.AddEvent(new EventAchievement_IncrementAchievement(first + step, 1));
    }

    /// <summary>The islands cleared so far, by the latest level completed.</summary>
    public static void UpdateClearedArea() => UnlockReached(SaveDataHandler.GetInstance().GetLatestCompletedMapID(),
        (40, EAchievement.CLEARED_TROPICAL), (85, EAchievement.CLEARED_AUTUMN), (130, EAchievement.CLEARED_SPRING),
        (175, EAchievement.CLEARED_DESERT), (230, EAchievement.CLEARED_SWAMP), (255, EAchievement.CLEARED_WINTER),
        (310, EAchievement.CLEARED_CAVE));

    public static void UpdateClearLevelWith3Stars() => UnlockReached(SaveDataHandler.GetInstance().totalLevelWith3Stars,
        (10, EAchievement.STARS_3_10_LEVELS), (40, EAchievement.STARS_3_40_LEVELS), (100, EAchievement.STARS_3_100_LEVELS),
        (200, EAchievement.STARS_3_200_LEVELS), (310, EAchievement.STARS_3_310_LEVELS));

    public static void UpdateClearLevelWithAutocount() => UnlockReached(SaveDataHandler.GetInstance().classicResultDataList.Count,
        (10, EAchievement.CLEARED_WITH_AUTOCOUNT_10_LEVELS), (100, EAchievement.CLEARED_WITH_AUTOCOUNT_100_LEVELS),
        (300, EAchievement.CLEARED_WITH_AUTOCOUNT_300_LEVELS));

    public static void UpdateClearLevelWithoutAutocount() => UnlockReached(SaveDataHandler.GetInstance().totalLevelWithoutAutocount,
        (10, EAchievement.CLEARED_WITHOUT_AUTOCOUNT_10_LEVELS), (100, EAchievement.CLEARED_WITHOUT_AUTOCOUNT_100_LEVELS),
        (300, EAchievement.CLEARED_WITHOUT_AUTOCOUNT_300_LEVELS));

    // Thresholds in order; the first one the value is below ends the run.
    static void UnlockReached(int value, params ReadOnlySpan<(int Threshold, EAchievement Code)> steps)
    {
        foreach (var (threshold, code) in steps)
        {
            if (value < threshold)
                return;
            EventManager.AddEvent(new EventAchievement_UnlockAchievement(code));
        }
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
