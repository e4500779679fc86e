namespace KALMO;

/// <summary>The weeks of daily rewards that a new week is drawn from, and the picture of each reward kind.</summary>
public sealed class MD_DailyRewardCard : ModelData
{
    public required DailyRewardWeekData[] dailyRewardWeekDatas { get; init; }

    public DailyRewardSprite dailyRewardSprite { get; init; } = new();

    /// <summary>The table the menu scene hands the daily-reward service.</summary>
    public static MD_DailyRewardCard GetInstance() => MD_Util.FindModel<MD_DailyRewardCard>()!;

    // Each week starts small and ends on its best day, so that coming back every day pays. Coins come every other day,
    // about a continue's worth in two days, and between them the weeks hand out every power-up, so that a player who
    // never watches a video still gets some of each.
    [Authored]
    static MD_DailyRewardCard DailyRewardCard() => new()
    {
        dailyRewardWeekDatas =
        [
            Week((EReward.IN_GAME_CURRENCY, 50), (EReward.POWERUP_HINT, 1), (EReward.IN_GAME_CURRENCY, 75), (EReward.POWERUP_ERASER, 1),
                (EReward.IN_GAME_CURRENCY, 100), (EReward.POWERUP_SHUFFLE, 1), (EReward.IN_GAME_CURRENCY, 200)),
            Week((EReward.POWERUP_HINT, 1), (EReward.IN_GAME_CURRENCY, 50), (EReward.POWERUP_MOVER, 1), (EReward.IN_GAME_CURRENCY, 100),
                (EReward.POWERUP_COLORBURST, 1), (EReward.IN_GAME_CURRENCY, 150), (EReward.POWERUP_BOMB_MAKER, 2)),
            Week((EReward.IN_GAME_CURRENCY, 60), (EReward.POWERUP_SHUFFLE, 1), (EReward.POWERUP_HINT, 2), (EReward.IN_GAME_CURRENCY, 120),
                (EReward.POWERUP_MOVER, 1), (EReward.POWERUP_BOMB_MAKER, 1), (EReward.IN_GAME_CURRENCY, 250)),
        ],
    };

    static DailyRewardWeekData Week(params (EReward type, int amount)[] days) =>
        new() { dailyRewardDayDatas = [.. days.Select(day => new DailyRewardDayData(day.type, day.amount))] };

    /// <summary>The picture of each reward kind that a day can grant.</summary>
    public sealed class DailyRewardSprite
    {
        public Sprite spriteCoin { get; init; } = Art.Coins2;
        public Sprite spriteColorBurst { get; init; } = Art.PowerColourBurst;
        public Sprite spriteBombMaker { get; init; } = Art.PowerRainbow;
        public Sprite spriteEraser { get; init; } = Art.PowerEraser;
        public Sprite spriteMover { get; init; } = Art.PowerMover;
        public Sprite spriteShuffle { get; init; } = Art.PowerShuffle;
        public Sprite spriteHint { get; init; } = Art.PowerHint;
    }
}
