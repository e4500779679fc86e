namespace KALMO;

/// <summary>A week of daily rewards; empty until one is drawn for the player.</summary>
[Serializable]
public sealed class DailyRewardWeekData
{
    public const int DAYS = 7;

    public DailyRewardDayData[] dailyRewardDayDatas = [];
}
