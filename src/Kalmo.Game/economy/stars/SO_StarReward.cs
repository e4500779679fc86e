namespace KALMO;

/// <summary>The ladder of star rewards, in the order they are offered, and the picture of each kind they grant.</summary>
public sealed class SO_StarReward : SingletonScriptableObject<SO_StarReward>
{
    /// <summary>Every level's three stars and a gold medal's three.</summary>
    public const int CAMPAIGN_STAR_COUNT = 2160;

    public StarRewardData[] starRewardDatas { get; init; } = [];

    public Sprite shuffleSprite { get; init; } = Art.PowerShuffle;
    public Sprite eraserSprite { get; init; } = Art.PowerEraser;
    public Sprite moverSprite { get; init; } = Art.PowerMover;
    public Sprite rainbowSprite { get; init; } = Art.PowerRainbow;
    public Sprite colorBurstSprite { get; init; } = Art.PowerColourBurst;
    public Sprite coinSprite { get; init; } = Art.Coins3;

    /// <summary>The player's stars, with each medal counted as stars.</summary>
    public static int StarTotal(SaveDataHandler save) => save.totalStarCount + save.totalMedalCountToStar;

    /// <summary>The stars toward a rung, as the chest and the popup write them: they stop at the rung once it is reached.</summary>
    public static string ProgressText(int total, int target) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(total, target), target);

    /// <summary>The first rung not yet claimed, with its place in the ladder; false when every rung is claimed.</summary>
    public bool TryGetCurrentRung(SaveDataHandler save, out int index)
    {
        for (index = 0; index < starRewardDatas.Length; index++)
        {
            if (!save.HasClaimedStarReward(starRewardDatas[index].starReward))
                return true;
        }
        index = -1;
        return false;
    }

    public Sprite? GetSprite(EReward kind) => kind switch
    {
        EReward.IN_GAME_CURRENCY => coinSprite,
        EReward.POWERUP_COLORBURST => colorBurstSprite,
        EReward.POWERUP_ERASER => eraserSprite,
        EReward.POWERUP_MOVER => moverSprite,
        EReward.POWERUP_BOMB_MAKER => rainbowSprite,
        EReward.POWERUP_SHUFFLE => shuffleSprite,
        _ => null,
    };

    /// <summary>The power-up a kind grants; the bomb maker's rung grants the rainbow. None for coins and the rest.</summary>
    public static EPowerup GetPowerup(EReward kind) => kind switch
    {
        EReward.POWERUP_COLORBURST => EPowerup.COLORBURST,
        EReward.POWERUP_ERASER => EPowerup.ERASER,
        EReward.POWERUP_MOVER => EPowerup.MOVER,
        EReward.POWERUP_BOMB_MAKER => EPowerup.RAINBOW,
        EReward.POWERUP_SHUFFLE => EPowerup.SHUFFLE,
        _ => EPowerup.NONE,
    };

    /// <summary>The name the reward's text is written with.</summary>
    public static string GetName(EReward kind) => kind switch
    {
        EReward.IN_GAME_CURRENCY => "COIN(S)",
        EReward.POWERUP_COLORBURST => "COLORBURST",
        EReward.POWERUP_ERASER => "ERASER",
        EReward.POWERUP_MOVER => "MOVER",
        EReward.POWERUP_BOMB_MAKER => "RAINBOW",
        EReward.POWERUP_SHUFFLE => "SHUFFLE",
        _ => "",
    };

    /// <summary>
    /// A hundred rungs: one every twenty stars up to 1,800, then ten wider ones up to the whole campaign. Coins come
    /// between the power-ups, each in the order the levels unlock them, and both grow along the way.
    /// </summary>
    [Authored]
    static SO_StarReward Table() => new() { starRewardDatas = [.. Enumerable.Range(1, 100).Select(Rung)] };

    static readonly EReward[] PowerupOrder =
        [EReward.POWERUP_ERASER, EReward.POWERUP_SHUFFLE, EReward.POWERUP_MOVER, EReward.POWERUP_BOMB_MAKER, EReward.POWERUP_COLORBURST];

    static StarRewardData Rung(int n)
    {
        var target = n <= 90 ? 20 * n : 1800 + (CAMPAIGN_STAR_COUNT - 1800) * (n - 90) / 10;
        if (n == 100)
            return new((EStarReward)n, target, EReward.IN_GAME_CURRENCY, 1000);
        if (n <= 2 || n % 2 == 1)
            return new((EStarReward)n, target, EReward.IN_GAME_CURRENCY, 50 + n / 10 * 10 + n / 25 * 50);
        return new((EStarReward)n, target, PowerupOrder[(n / 2 - 2) % PowerupOrder.Length], 1 + n / 35);
    }
}
