using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// A player's two weeks in the menu scene, in a zone whose clocks change in the middle of them: every grant comes from
/// a popup, and the player's coins, stock, lives, claims and day of the week are what the rules add up to.
/// </summary>
public sealed class EconomyFortnightTests : IDisposable
{
    Playtest? m_game;

    public void Dispose() => m_game?.Dispose();

    Playtest Game => m_game!;

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static readonly EPowerup[] Powerups = [.. Enum.GetValues<EPowerup>().Where(kind => kind is > EPowerup.NONE and < EPowerup.ALL)];

    // What the rules have granted so far, kept apart from the game.
    int m_coins;
    readonly Dictionary<EPowerup, int> m_stock = Powerups.ToDictionary(kind => kind, _ => 0);
    int m_dailyClaims;
    int m_levelsWon;
    int m_rungsClaimed;

    /// <summary>Clears whatever popup is on top until the title is, as a player pressing back would.</summary>
    void BackToTitle()
    {
        Game.WaitUntil(() =>
        {
            var menus = MenuHandler.GetInstance();
            if (menus.GetTopMenu() is MainMenu && !menus.hasPendingMenus)
                return true;
            if (!menus.isTopMenuClosing && menus.GetTopMenu() is not MainMenu)
                Game.Runtime.Input.PressBack();
            return false;
        }, 10, "the title");
        Game.Seconds(0.3);
    }

    void Open(Action show)
    {
        show();
        Game.Seconds(0.6);
    }

    /// <summary>The tip card that stands for a video: it runs its seconds and hands the reward over.</summary>
    void Watch(string label)
    {
        Game.TapButton(label);
        Game.Seconds(TipCard.SECONDS + 0.2);
        Game.TapButton("Collect reward");
        Game.Seconds(1);
    }

    void ClaimTheDaysReward()
    {
        if (!DailyRewardMenu.IsOpen)
            Open(DailyRewardMenu.Show);
        Game.Seconds(0.5);
        var week = Save.dailyRewardWeekData.dailyRewardDayDatas;
        Assert.Equal(7, week.Length);
        var reward = week[m_dailyClaims % 7];
        Assert.Same(reward, DailyRewardMenu.GetInstance().m_currentDay);
        Game.TapButton("Collect");
        Grant(reward.rewardType == EReward.IN_GAME_CURRENCY ? EPowerup.NONE : DailyRewardHandler.GrantedPowerup(reward.rewardType), reward.rewardAmount);
        m_dailyClaims++;
        BackToTitle();
    }

    void Grant(EPowerup kind, int amount)
    {
        if (kind == EPowerup.NONE)
            m_coins += amount;
        else
            m_stock[kind] += amount;
    }

    /// <summary>A free coin, a free hint and two free lives, each for a video.</summary>
    void ClaimTheFreeRewards()
    {
        Assert.True(FreeCoinHandler.GetInstance().canClaimFreeCoin);
        Open(FreeCoinMenu.Show);
        Watch("Watch video");
        Grant(EPowerup.NONE, WatchAdRewardMenu.GetInstance().m_coinAmount);
        BackToTitle();

        Open(FreeHintMenu.Show);
        Watch("Watch video");
        Grant(EPowerup.HINT, DoubleHintRewardMenu.GetInstance().rewardAmount);
        BackToTitle();

        for (var life = 0; life < 2; life++)
        {
            Open(FreeEnergyMenu.Show);
            Watch("Watch video");
            BackToTitle();
        }
    }

    /// <summary>Ten more levels won with three stars and gold, and every star rung that they reach claimed.</summary>
    void WinLevelsAndClaimTheStarRungs()
    {
        for (var i = 0; i < 10; i++)
        {
            m_levelsWon++;
            Save.AddClassicResult(new Json_ResultData(m_levelsWon, 1000, EStarResult.STAR_THREE, EMedalResult.GOLD));
        }
        Save.Save();
        var rungs = SO_StarReward.GetInstance().starRewardDatas;
        Open(StarRewardMenu.Show);
        while (m_rungsClaimed < rungs.Length && rungs[m_rungsClaimed].targetStarCount <= 6 * m_levelsWon)
        {
            Game.TapButton("CLAIM REWARD!");
            Game.Seconds(2.5);
            Game.TapButton("OKAY!");
            Game.Seconds(0.5);
            var rung = rungs[m_rungsClaimed++];
            Grant(rung.rewardType == EReward.IN_GAME_CURRENCY ? EPowerup.NONE : SO_StarReward.GetPowerup(rung.rewardType), rung.rewardCount);
        }
        Assert.DoesNotContain("CLAIM REWARD!", Game.ButtonLabels);
        BackToTitle();
    }

    /// <summary>An item bought with coins in the shop, opened on its tab.</summary>
    void Buy(EVirtualCurrencyItemType itemType)
    {
        var item = SO_CurrencyItemData.GetInstance().GetItemData(EVirtualCurrencyType.COIN, itemType)!;
        Open(ShopMenu.Show);
        if (item.powerupType == EPowerup.NONE)
            Game.TapButton("Energy");
        else
            ShopMenu.GetInstance().SwitchToItemCategory(EProductType.HINT);
        Game.Seconds(0.5);
        Game.Tap(Game.Find(itemType.ToString()));
        Game.Seconds(0.5);
        Game.TapButton("Buy");
        Game.WaitUntil(() => !BuyItemConfirmationMenu.IsOpen, 2);
        m_coins -= item.cost;
        if (item.powerupType != EPowerup.NONE)
            m_stock[item.powerupType] += item.amount;
        BackToTitle();
    }

    static void SpendLives(int count)
    {
        for (var i = 0; i < count; i++)
            Assert.True(LifeHandler.GetInstance().UseLife(1));
    }

    void AssertHoldings(string when)
    {
        var stock = Powerups.ToDictionary(kind => kind, Save.GetPowerupCount);
        Assert.True(m_coins == Save.GetCoin(), $"{when}: {Save.GetCoin()} coins, not {m_coins}");
        Assert.Equal(m_stock, stock);
        Assert.Equal((m_dailyClaims % 7, m_rungsClaimed), (Save.dailyRewardData.day, Save.HasClaimedStarReward()));
        Assert.Equal(5, EventTicketHandler.GetInstance().currentTicketCount);
    }

    static void AssertLives(int lives, string when) =>
        Assert.True(lives == LifeHandler.GetInstance().CurrentLiveCount, $"{when}: {LifeHandler.GetInstance().CurrentLiveCount} lives, not {lives}");

    void Leave(int way, TimeSpan away)
    {
        switch (way)
        {
            case 0:
                Game.PauseFor(away);
                break;
            case 1:
                Game.Restart(away);
                break;
            default:
                Game.KillAndRestart(away);
                break;
        }
    }

    // Each day: up at half past one to claim the day's reward (or not: every third day is missed, and the streak goes
    // on; on some days the game is killed right after), spend lives and put the game down until ten past three, over
    // the night the clocks change; in the morning the free rewards, a hint pack bought, ten levels won and their star
    // rungs claimed, lives spent, minimised, killed and started again, and on some days full lives bought; put down in
    // the evening in one of three ways. Lives are counted in real time; the day's reward comes once a date.
    [Theory]
    [InlineData(10, 20, 6, 10)]
    [InlineData(3, 24, 6, 5)]
    public void AFortnightGrantsWhatTheRulesSayAndNothingTwice(int month, int firstDay, int changeDay, int livesAtTenPastThreeThen)
    {
        var zone = SummerTime.Zone();
        var first = new DateTime(2025, month, firstDay);
        var start = first.AddHours(1.5);
        m_game = Playtest.Start(new()
        {
            Date = new DateTimeOffset(start, zone.GetUtcOffset(start)),
            Zone = zone,
            Prepare = _ => Save.hasShownStopUpdateMessage = true,
        });
        TimeSpan Until(DateTime local) => TimeZoneInfo.ConvertTimeToUtc(local, zone) - Game.Wall.GetUtcNow().UtcDateTime;
        Game.Seconds(1);
        m_coins = Save.GetCoin();
        foreach (var kind in Powerups)
            m_stock[kind] = Save.GetPowerupCount(kind);

        var claimedYesterday = false;
        var launched = true;
        for (var d = 0; d < 14; d++)
        {
            var day = first.AddDays(d);
            var when = $"{day:MMM d}";
            var claims = d % 3 != 1;

            // 01:30. The reward waits; it opens by itself on a start after a day it was claimed.
            Game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu or DailyRewardMenu && !MenuHandler.GetInstance().isTopMenuClosing, 10);
            Game.Seconds(1);
            Assert.True(DailyRewardHandler.GetInstance().RewardIsReady, when);
            Assert.Equal(launched && (claimedYesterday || d == 0), DailyRewardMenu.IsOpen);
            if (claims)
                ClaimTheDaysReward();
            else
                BackToTitle();
            Assert.Equal(!claims, DailyRewardHandler.GetInstance().RewardIsReady);
            claimedYesterday = claims;
            if (claims && d % 2 == 0)
            {
                // Killed straight after the claim: it was saved, and is not offered again.
                Game.KillAndRestart(TimeSpan.FromMinutes(1));
                BackToTitle();
                Assert.False(DailyRewardHandler.GetInstance().RewardIsReady, when);
            }
            AssertHoldings($"{when} 01:30");
            AssertLives(10, $"{when} 01:30");
            SpendLives(7);
            Game.PauseFor(Until(day.AddHours(3).AddMinutes(10)));
            Game.Frames(1);
            AssertLives(d == changeDay ? livesAtTenPastThreeThen : 9, $"{when} 03:10");

            // 08:00, started again, the reward not offered twice.
            Leave(1 + d % 2, Until(day.AddHours(8)));
            BackToTitle();
            Assert.Equal(!claims, DailyRewardHandler.GetInstance().RewardIsReady);
            AssertLives(10, $"{when} 08:00");
            SpendLives(5);
            ClaimTheFreeRewards();
            Buy(EVirtualCurrencyItemType.HINT_PACK_1);
            WinLevelsAndClaimTheStarRungs();
            AssertHoldings($"{when} morning");
            AssertLives(7, $"{when} morning");
            Game.PauseFor(TimeSpan.FromMinutes(20));
            Game.Frames(1);
            AssertLives(8, $"{when} 08:20");
            Game.KillAndRestart(TimeSpan.FromMinutes(17));
            BackToTitle();
            AssertLives(9, $"{when} 08:40");
            if (d % 2 == 0)
            {
                Buy(EVirtualCurrencyItemType.FULL_ENERGY);
                AssertLives(10, $"{when} bought");
            }
            AssertHoldings($"{when} 08:40");

            // 20:00, then away until the next night in one of three ways.
            Game.PauseFor(Until(day.AddHours(20)));
            Game.Seconds(1);
            AssertLives(10, $"{when} 20:00");
            AssertHoldings($"{when} 20:00");
            Leave(d % 3, Until(day.AddDays(1).AddHours(1.5)));
            launched = d % 3 != 0;
        }
    }

    // The night the clocks change, lives and tickets left at 01:30 with a full wait ahead come back by the real time
    // until 03:10: forty minutes in spring, two hours and forty in autumn, however the game was left.
    [Theory]
    [InlineData(3, 30, "pause", 5, 3)]
    [InlineData(3, 30, "quit", 5, 3)]
    [InlineData(10, 26, "pause", 10, 5)]
    [InlineData(10, 26, "kill", 10, 5)]
    public void TheClocksChangingWhileAwayGiveNoHourOfLivesOrTickets(int month, int day, string how, int lives, int tickets)
    {
        var zone = SummerTime.Zone();
        var night = new DateTime(2025, month, day);
        var start = night.AddHours(1.5);
        m_game = Playtest.InScene(() =>
        [
            new SceneObject("Lives").With(new LifeHandler()),
            new SceneObject("Tickets").With(new EventTicketHandler()),
        ], new() { Date = new DateTimeOffset(start, zone.GetUtcOffset(start)), Zone = zone });
        Save.lifeData.remainingLiveCount = 3;
        Save.lifeData.remainingRegenTimer = new KALMO.Timer { minute = 15 };
        Save.eventTicketData.remainingTicketCount = 1;
        Save.eventTicketData.remainingRegenTimer = new KALMO.Timer { minute = 15 };
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        Game.Frames(1);
        Save.Save();
        var away = TimeZoneInfo.ConvertTimeToUtc(night.AddHours(3).AddMinutes(10), zone) - Game.Wall.GetUtcNow().UtcDateTime;
        Leave(how switch { "pause" => 0, "quit" => 1, _ => 2 }, away);
        if (how != "pause")
            EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        Game.Frames(1);
        Assert.Equal((lives, tickets), (LifeHandler.GetInstance().CurrentLiveCount, EventTicketHandler.GetInstance().currentTicketCount));
        if (lives < 10)
            Assert.InRange(LifeHandler.GetInstance().RegenHealthCountDownTimer.Minute, 4, 5);
    }
}
