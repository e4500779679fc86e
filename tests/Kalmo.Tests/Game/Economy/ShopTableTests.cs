using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ShopTableTests
{
    static readonly VirtualCurrencyItemData[] Items = SO_CurrencyItemData.GetInstance().m_virtualCurrencyItemDatas;

    static readonly EPowerup[] Sold =
        [EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.ERASER, EPowerup.MOVER, EPowerup.SHUFFLE, EPowerup.HINT, EPowerup.BOMB_MAKER];

    // Every item costs something, each pack shows the power-up it adds, and no kind is sold twice, which would hide
    // the second from the buttons.
    [Fact]
    public void EveryItemIsPricedOnceAndShowsWhatItAdds()
    {
        Assert.All(Items, item => Assert.True(item.cost >= 1 && item.amount >= 1, $"{item.itemType}"));
        Assert.All(Items.Where(item => VirtualCurrencyItemUtil.IsPack(item.itemType)),
            item => Assert.Equal(VirtualCurrencyItemUtil.GetPowerupType(item.itemType), item.powerupType));
        Assert.Equal(Items.Length, Items.Select(item => (item.currencyType, item.itemType)).Distinct().Count());
        Assert.DoesNotContain(Items, item => item.itemType == EVirtualCurrencyItemType.FREE_ENERGY);
    }

    // The power-up tutorials buy the first pack of what they teach with the coins they give, and a continue costs 100
    // of the 500 that a player starts with: a single power-up must be cheaper than a continue, and a bigger pack cheaper
    // by the unit than a small one.
    [Fact]
    public void TutorialPacksHoldOneAndBiggerPacksCostLessByTheUnit()
    {
        foreach (var powerup in new[] { EPowerup.ERASER, EPowerup.MOVER, EPowerup.SHUFFLE, EPowerup.COLORBURST, EPowerup.BOMB_MAKER })
        {
            var first = Pack(powerup, 0);
            Assert.Equal(1, first.amount);
            Assert.InRange(first.cost, 1, GameData.COST_CLASSICLOSECONTINUE - 1);
        }
        foreach (var powerup in Sold)
        {
            var (small, big) = (Pack(powerup, 0), Pack(powerup, 1));
            Assert.True(big.amount > small.amount && big.cost * small.amount < small.cost * big.amount, $"{powerup}");
        }
    }

    // Every spend button of the shop finds its item, and every power-up has a category to open on.
    [Fact]
    public void EveryButtonOfTheShopFindsItsItem()
    {
        using var game = ShopShots.Stage();
        ShopMenu.Show();
        game.Seconds(0.5);
        var buttons = ShopMenu.GetInstance().gameObject.GetAllInChildren<ButtonShopSpendVirtualCurrency>(includeInactive: true).ToList();
        Assert.Equal(2 * Sold.Length + 2, buttons.Count);
        Assert.All(buttons, button => Assert.NotNull(button.itemData));
        Assert.Equal(Sold.Select(ShopUtil.GetPowerupProductType).Order(),
            ShopMenu.GetInstance().gameObject.GetAllInChildren<ButtonShopItemCategory>(includeInactive: true).Select(category => category.m_itemType).Order());
    }

    // Product types and power-ups are paired by name, both ways; an item type names its power-up in the same way.
    [Fact]
    public void ProductsItemsAndPowerupsArePairedByName()
    {
        static string Bare(object value) => value.ToString()!.Replace("_", "");
        foreach (var powerup in Sold)
        {
            var product = ShopUtil.GetPowerupProductType(powerup);
            Assert.Equal(Bare(powerup), Bare(product));
            Assert.Equal(powerup, ShopUtil.GetPowerupType(product));
        }
        Assert.Equal(EProductType.NONE, ShopUtil.GetPowerupProductType(EPowerup.AUTO_COUNT));
        Assert.Equal(EPowerup.NONE, ShopUtil.GetPowerupType(EProductType.LIFE));
        foreach (var itemType in Enum.GetValues<EVirtualCurrencyItemType>())
        {
            var powerup = VirtualCurrencyItemUtil.GetPowerupType(itemType);
            var name = VirtualCurrencyItemUtil.GetVirtualCurrencyItemString(itemType);
            if (powerup == EPowerup.NONE)
                continue;
            Assert.StartsWith(Bare(powerup), Bare(itemType));
            Assert.StartsWith(Bare(powerup).TrimEnd('S'), name.Replace(" ", "").TrimEnd('S'));
        }
        Assert.Equal(["", ""], new[] { EVirtualCurrencyItemType.FREE_ENERGY, EVirtualCurrencyItemType.FULL_EVENT_TICKET }
            .Select(VirtualCurrencyItemUtil.GetVirtualCurrencyItemString));
    }

    static VirtualCurrencyItemData Pack(EPowerup powerup, int which) =>
        Items.Where(item => VirtualCurrencyItemUtil.GetPowerupType(item.itemType) == powerup).OrderBy(item => item.itemType).ElementAt(which);

    // A player who never watches a video lives on the daily rewards and the star ladder (levels pay no coins, and no
    // level needs a power-up). Over the campaign at a slow pace, always drawing the poorest week and winning two stars
    // a level without medals, that income alone pays a continue every ten levels, hands out some of every power-up,
    // and earns the dearest item of the shop within a week; at full marks the ladder pays for a good deal more.
    [Theory]
    [InlineData(6, 2, 3600)]
    [InlineData(12, 6, 9000)]
    public void AVideolessPlayerEarnsEnoughOverTheCampaign(int levelsADay, int starsALevel, int coinsAtLeast)
    {
        const int levels = 360;
        var days = (levels + levelsADay - 1) / levelsADay;
        var weeks = MD_DailyRewardCard.GetInstance().dailyRewardWeekDatas;
        var poorest = weeks.MinBy(week => week.dailyRewardDayDatas.Where(day => day.rewardType == EReward.IN_GAME_CURRENCY).Sum(day => day.rewardAmount))!;
        var daily = Enumerable.Range(0, days).Select(day => poorest.dailyRewardDayDatas[day % 7]).ToArray();
        var rungs = SO_StarReward.GetInstance().starRewardDatas.Where(rung => rung.targetStarCount <= levels * starsALevel).ToArray();

        var coins = daily.Where(day => day.rewardType == EReward.IN_GAME_CURRENCY).Sum(day => day.rewardAmount)
            + rungs.Where(rung => rung.rewardType == EReward.IN_GAME_CURRENCY).Sum(rung => rung.rewardCount);
        Assert.InRange(coins, coinsAtLeast, int.MaxValue);
        Assert.InRange(coins, GameData.COST_CLASSICLOSECONTINUE * levels / 10, int.MaxValue);
        Assert.InRange(Items.Max(item => item.cost), 1, 7 * coins / days);

        var earned = daily.Select(day => DailyRewardHandler.GrantedPowerup(day.rewardType))
            .Concat(rungs.Select(rung => SO_StarReward.GetPowerup(rung.rewardType))).Where(kind => kind != EPowerup.NONE).Distinct();
        var granted = weeks.SelectMany(week => week.dailyRewardDayDatas).Select(day => DailyRewardHandler.GrantedPowerup(day.rewardType))
            .Concat(SO_StarReward.GetInstance().starRewardDatas.Select(rung => SO_StarReward.GetPowerup(rung.rewardType))).Where(kind => kind != EPowerup.NONE);
        Assert.Equal(granted.Distinct().Order(), earned.Order());
    }
}
