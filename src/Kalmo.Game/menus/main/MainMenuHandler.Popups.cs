namespace KALMO;

public sealed partial class MainMenuHandler
{
    // Seconds on the map before a reminder may open.
    const float REMINDER_DELAY = 1f;

    // Coins owed once to a player of the oldest saves who had claimed a star reward.
    const int COMPENSATION_COINS = 300;

    // The chance of the free-energy reminder by the lives left, from none to two.
    static readonly float[] FreeEnergyReminderChance = [1f, 0.8f, 0.5f];

    public bool ShowStopUpdateNotificationMenu() => !saveDataRef.hasShownStopUpdateMessage;

    public bool ShowResetDataMenu() => !saveDataRef.hardResetedData;

    public bool ShowDailyRewardMenu() => saveDataRef.firstLoginOfTheDay && saveDataRef.dailyRewardData.dailyRewardReady;

    public bool ShowRateUsMenu() => !saveDataRef.hasRated && AGameHandler.PLAYED_X_GAME_SHOW_RATE_US > GameData.PLAY_GAME_COUNT - 1;

    public bool ShowFreeEnergyReminderMenu()
    {
        var energy = saveDataRef.watchAdGetEnergyData;
        var lives = saveDataRef.lifeData.remainingLiveCount;
        if (energy is null || energy.remainingPopupCount < 1 || lives > 2 || energy.remainingClaimCount < 1)
            return false;
        return FreeEnergyReminderChance[lives] >= Rng.Range(0f, 1f);
    }

    /// <summary>The start-up notices follow the sync on a fresh start; back from a level they are not offered again.</summary>
    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (GlobalData.PREVIOUS_SCENE_NAME != GameData.GAME_CLASSIC)
            CheckTopMenu();
    }

    /// <summary>The notices wait for the main menu to be on top, also while the stack is still empty.</summary>
    public void CheckTopMenu()
    {
        if (MenuHandler.GetInstance(false).GetTopMenu() is MainMenu)
            InitPopupMenu();
        else
            StartRoutine(WaitForMainMenuCO());
    }

    /// <summary>At most three start-up notices, each queued behind the one before, so that they open one after the other.</summary>
    public void InitPopupMenu()
    {
        // Before the reset notice, which forgets what is owed.
        RewardCompensation();
        var opened = false;
        if (ShowStopUpdateNotificationMenu())
        {
            StopUpdateNotificationMenu.Show();
            opened = true;
        }
        if (ShowResetDataMenu())
        {
            if (opened)
                HardResetSaveDataMenu.Append();
            else
                HardResetSaveDataMenu.Show();
            opened = true;
        }
        if (ShowDailyRewardMenu())
        {
            if (opened)
                DailyRewardMenu.Append();
            else
                DailyRewardMenu.Show();
        }
    }

    void RewardCompensation()
    {
        if (!saveDataRef.canRewardCompensation || saveDataRef.HasClaimedStarReward() == 0)
            return;
        saveDataRef.AddCoin(COMPENSATION_COINS);
        saveDataRef.canRewardCompensation = false;
        saveDataRef.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
    }

    /// <summary>
    /// Each time the map is shown, one reminder may follow a second later, if the map is still all that shows by then: a
    /// level's popup, or the way into a level, may have opened over it meanwhile. None comes while the end credits wait
    /// for the player, for the map is taking Nuk to them or rolling them.
    /// </summary>
    public IEnumerator ShowMenuCO()
    {
        yield return Wait.Seconds(REMINDER_DELAY);
        if (!IsMapAlone() || EndCreditsDue())
            yield break;
        if (ShowRateUsMenu())
            RateUsMenu.Show();
        else if (ShowFreeEnergyReminderMenu())
            FreeCoinReminderMenu.Show();
    }

    bool EndCreditsDue() =>
        !saveDataRef.hasPlayedSpecialCredits && saveDataRef.classicResultDataList.Count >= AnimCreditsQuestionReady.CREDITS_RESULT_COUNT;

    bool IsMapAlone()
    {
        var menus = MenuHandler.GetInstance(false);
        return playMapID == 0 && menus.GetTopMenu() is MainMenu && !menus.hasPendingMenus && !menus.isTopMenuClosing
            && classicLevelSelectionMenuGO.m_childGroup != null && classicLevelSelectionMenuGO.m_childGroup.IsActive;
    }

    IEnumerator WaitForMainMenuCO()
    {
        var menus = MenuHandler.GetInstance(false);
        yield return Wait.Until(() => menus.GetTopMenu() is MainMenu);
        InitPopupMenu();
    }
}
