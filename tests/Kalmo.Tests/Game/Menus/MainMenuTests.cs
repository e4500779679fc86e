/*
 * Checks the title and map menu from launch to level: the notices queued at the start, the
 * reminders over the map, the way into a level, quitting, notifications, remote configuration and
 * the services that the scene sets up. Most tests start a whole game and call
 * HearOutStartUpNotices first, because the start-up popups would otherwise cover what they tap.
 * State lives in singletons and in the save, so a test that restarts or changes the scene fetches
 * its handlers again. Times are waited out on the game's clock, and many limits sit just around a
 * delay of the menu.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void AFreshSaveHearsTheStopUpdateNoticeOnceAndThenTheDaysRewardWhichComesBackTheNextDay()
    {
        using var game = Playtest.Start();
        game.WaitUntil(() => StopUpdateNotificationMenu.IsOpen, 1);
        // The flag is set as soon as the notice opens, not when it is tapped away, and the daily
        // reward already waits behind it.
        Assert.True(SaveDataHandler.GetInstance().hasShownStopUpdateMessage);
        Assert.True(MenuHandler.GetInstance().hasPendingMenus);
        game.TapButton("OKAY!");
        game.WaitUntil(() => DailyRewardMenu.IsOpen, 1);
        ClaimTheDaysReward(game, day: 0);

        // Two hours later it is still the same day, so neither the notice nor the reward comes
        // back.
        game.KillAndRestart(TimeSpan.FromHours(2));
        game.Seconds(2);
        Assert.IsType<MainMenu>(MenuHandler.GetInstance().GetTopMenu());
        // A day later the reward is due again, while the stop-update notice stays away for good.
        game.KillAndRestart(TimeSpan.FromDays(1));
        game.WaitUntil(() => DailyRewardMenu.IsOpen, 2);
        Assert.False(StopUpdateNotificationMenu.IsOpen);
        ClaimTheDaysReward(game, day: 1);
    }

    [Fact]
    public void EachLaunchLogsOnceThatTheTitleTakesInputTheFirstTimeItDoes()
    {
        using var game = Playtest.Start();
        // Counts over the whole log, which a restart does not empty, so the second launch has to
        // bring the count to 2.
        int Told() => game.Logged.Count(line => line.Message == MainMenuHandler.TITLE_READY_LOG);

        game.WaitUntil(() => Told() == 1, 2);
        Assert.True(Ui.InputEnabled);
        game.HearOutStartUpNotices();
        game.Seconds(1);
        Assert.Equal(1, Told());

        game.KillAndRestart();
        game.WaitUntil(() => Told() == 2, 2);
    }

    [Fact]
    public void ASaveFromAnOldVersionHearsTheStopUpdateNoticeThenTheResetThenTheDaysRewardEachQueuedBehindTheLast()
    {
        // An old save file is written before the game starts, so that the launch finds it and has
        // to reset the data.
        using var game = Playtest.Start(new() { Prepare = _ => FileUtils.SaveData(SaveData_V2.FILEPATH, new SaveData_V2 { coin = 7 }) });
        game.WaitUntil(() => StopUpdateNotificationMenu.IsOpen, 1);
        // The reset has to wait in the queue: it is pending, but not open yet.
        Assert.True(MenuHandler.GetInstance().hasPendingMenus);
        Assert.False(HardResetSaveDataMenu.IsOpen);

        game.TapButton("OKAY!");
        game.WaitUntil(() => HardResetSaveDataMenu.IsOpen, 1);
        Assert.IsType<HardResetSaveDataMenu>(MenuHandler.GetInstance().GetTopMenu());
        game.TapButton("OKAY!");
        game.WaitUntil(() => DailyRewardMenu.IsOpen, 1);
        // The reset save starts with 1500 coins; the 7 of the old file are not carried over.
        Assert.Equal((1500, true), (SaveDataHandler.GetInstance().GetCoin(), SaveDataHandler.GetInstance().hardResetedData));
        game.Escape();
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 1);
        Assert.False(MenuHandler.GetInstance().hasPendingMenus);
    }

    /// <summary>
    /// With a claimed star reward 300 coins are paid and the debt is cleared. Without one nothing
    /// is paid and the debt stays.
    /// </summary>
    [Theory]
    [InlineData(true, 300, false)]
    [InlineData(false, 0, true)]
    public void ACompensationThatAnOldSaveOwesIsPaidAtStartOnceAStarRewardWasClaimed(bool claimed, int paid, bool stillOwed)
    {
        var before = 0;
        using var game = Playtest.Start(new()
        {
            Prepare = _ =>
            {
                var save = SaveDataHandler.GetInstance();
                save.canRewardCompensation = true;
                if (claimed)
                    save.AddClaimedStarReward(EStarReward.STAR_REWARD_20);
                // Read while the save is being prepared, so that the amount before the payment at
                // the start is known.
                before = save.GetCoin();
            },
        });
        game.HearOutStartUpNotices();
        var save = SaveDataHandler.GetInstance();
        Assert.Equal((before + paid, stillOwed), (save.GetCoin(), save.canRewardCompensation));

        // Paid once: the next start owes nothing more.
        game.Restart();
        game.HearOutStartUpNotices();
        Assert.Equal((before + paid, stillOwed), (SaveDataHandler.GetInstance().GetCoin(), SaveDataHandler.GetInstance().canRewardCompensation));
    }

    [Fact]
    public void TheTitlesLoginButtonShowsOnlyWhileNobodyIsLoggedIn()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var button = Scene.Find<ButtonFBLogin>()!.gameObject;
        Assert.True(button.IsActive);

        game.TapButton("ButtonFBLogin");
        game.WaitUntil(() => SocialLoginMenu.IsOpen, 1);
        game.Tap("TextField");
        game.Type("Mira");
        game.TapButton("Log in");
        // Waits for both together, since the button hides in answer to the login.
        game.WaitUntil(() => FBHandler.isLoggedIn && !button.IsActive, 5);

        // Logging out has to bring the button back without a new visit to the title.
        FBHandler.GetInstance().Logout();
        game.Seconds(0.5);
        Assert.True(button.IsActive);
    }

    /// <summary>
    /// Collects the reward on show and closes its popup. The popup must be open, and day is the
    /// index into the week, counted from 0.
    /// </summary>
    static void ClaimTheDaysReward(Playtest game, int day)
    {
        var save = SaveDataHandler.GetInstance();
        var reward = save.dailyRewardWeekData.dailyRewardDayDatas[day];
        // The popup has to show the very object from the save, not an equal one, since the amount
        // is read from it below.
        Assert.Same(reward, DailyRewardMenu.GetInstance().m_currentDay);
        var before = Holdings(save);
        game.Seconds(0.5);
        game.TapButton("Collect");
        // Collecting moves the day on by one and clears both flags, which keeps the reward from
        // being offered again today.
        Assert.Equal((day + 1, false, false), (save.dailyRewardData.day, save.dailyRewardData.dailyRewardReady, save.firstLoginOfTheDay));
        // The difference in holdings is compared, so the check works whether the day grants coins
        // or a power-up.
        Assert.Equal(reward.rewardAmount, Holdings(save) - before);
        game.Escape();
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 1);
    }

    // Coins and every power-up's stock together, since a day grants one of them.
    static int Holdings(SaveDataHandler save) =>
        save.GetCoin() + Enum.GetValues<EPowerup>().Where(kind => kind is > EPowerup.NONE and < EPowerup.ALL).Sum(save.GetPowerupCount);

    [Fact]
    public void TheTitlesMailButtonOpensTheFeedbackFormOnASuggestion()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.TapButton("ButtonFeedback");
        game.WaitUntil(() => FeedbackMenu.IsOpen, 1);
        game.Seconds(0.5);
        var form = FeedbackMenu.GetInstance();
        Assert.Equal((EReportOption.SUGGESTION, "Suggestion"), (form.m_reportOption, form.m_reportOptionsDropDown.Caption.Text));
        // Leaving with the back key sends nothing, so no result popup may follow.
        game.Escape();
        game.WaitUntil(() => !FeedbackMenu.IsOpen, 1);
        Assert.False(SendFeedbackResultMenu.IsOpen);
    }

    [Fact]
    public void TheNoticesWaitForThePopupOverTheTitleAndAreNotOfferedAgainBackFromALevel()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var save = SaveDataHandler.GetInstance();
        // Makes the notice due again in the middle of a run, with a popup opened over the title
        // before the menu looks.
        save.hasShownStopUpdateMessage = false;
        NoConnectionMenu.Show();
        game.Seconds(0.5);
        // The check finds another popup on top and opens nothing. The notice comes when that popup
        // closes.
        MainMenuHandler.GetInstance().CheckTopMenu();
        game.Seconds(1);
        Assert.False(StopUpdateNotificationMenu.IsOpen);
        game.TapButton("OKAY!");
        game.WaitUntil(() => StopUpdateNotificationMenu.IsOpen, 1);
        game.TapButton("OKAY!");

        game.PlayFromMenu();
        // The scene has changed since, so the save handler is fetched again before its flag is
        // reset.
        save = SaveDataHandler.GetInstance();
        save.hasShownStopUpdateMessage = false;
        EventManager.AddEvent(new EventGame_LoadScene(GameData.MAIN_MENU));
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && MainMenuHandler.TryGetInstance(out _), 8);
        // The notice is due once more, but the way back from a level does not offer it; three
        // seconds leave it ample time to show.
        game.Seconds(3);
        Assert.IsType<MainMenu>(MenuHandler.GetInstance().GetTopMenu());
    }

    [Fact]
    public void TheFirstBackPressOnTheTitleAlwaysWarnsAndASecondWithinThreeSecondsQuits()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.Escape();
        Assert.Contains("Tap back to quit", game.Texts);
        // Three full seconds let the first warning lapse, so the next press warns again instead of
        // quitting. The press after it comes 2.9 seconds later and quits.
        game.Seconds(3);
        game.Escape();
        Assert.False(game.Runtime.WantsToQuit);
        game.Seconds(2.9);
        game.Escape();
        Assert.True(game.Runtime.WantsToQuit);
    }

    [Fact]
    public void TheBackWarningOnTheTitleCoversNoneOfItsButtons()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.Seconds(1);
        // Taken before the warning shows, so that the list holds the title's own buttons.
        var buttons = Ui.Tappables().ToList();
        // Makes sure the Play button is among them, or the check for overlaps could pass with
        // nothing to cover.
        Assert.Contains(buttons, button => game.LabelsOn(button.Target).Contains("Play"));
        game.Escape();
        // Over the whole of its rise, not only where it comes to rest.
        for (var frame = 0; frame < 30; frame++)
        {
            var plate = game.Find("Plate");
            var area = ((UiRect)plate.transform).WorldRect;
            Assert.DoesNotContain(buttons, button => ((UiRect)button.Target.transform).WorldRect.Overlaps(area));
            // The plate must also not hang below the lower edge of the screen while it rises.
            Assert.True(plate.GetInParents<Canvas>()!.Camera!.WorldToScreen(area.Min).Y >= 0f);
            game.Frames(1);
        }
    }

    [Fact]
    public void PlayHoldsTheMapSpendsALifeClosesTheIrisWithInputOffAndOpensTheChosenLevel()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var lives = LifeHandler.GetInstance().CurrentLiveCount;
        List<bool> scrolls = [];
        EventManager.AddListener<EventMap_EnableScrollMap>(evt => scrolls.Add(evt.canScroll));

        MainMenuHandler.GetInstance().PlayClassic(3);
        // The map is held within the call itself, before any frame has passed, so the player
        // cannot scroll it while the life is spent.
        Assert.Equal([false], scrolls);
        game.WaitUntil(() => ClassicMinusHeartMenu.IsOpen, 1);
        Assert.Equal(lives - 1, LifeHandler.GetInstance().CurrentLiveCount);
        // The heart popup closes by itself. The iris may start only after it.
        game.WaitUntil(() => !ClassicMinusHeartMenu.IsOpen, 5);
        var iris = MainMenuHandler.GetInstance().m_nukTransition!;
        game.WaitUntil(() => iris.IsActiveSelf, 1);
        // The camera that draws the iris is not the one that closing it switches off.
        var camera = iris.Require<Canvas>().Camera;
        Assert.True(camera == null || camera.gameObject.IsActiveSelf);
        // Input is off while the iris closes, so a tap cannot start a second way out of the map.
        Assert.False(Ui.InputEnabled);
        game.WaitUntil(() => LoadingMenu.IsOpen, 2);
        Assert.Equal(3, SaveDataHandler.GetInstance().mapID);

        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, 6);
        Assert.Equal(3, ClassicGameHandler.GetInstance()!.mapID);
    }

    [Fact]
    public void OnTheMapRateUsWinsThenTheEnergyReminderShowsWhileItsCountLastsAndLeadsToTheShop()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        // Both reminders are due at once: no life is left, and the number of games played has
        // reached the mark for the rating.
        LifeHandler.GetInstance().SetLifeCount(0);
        AGameHandler.PLAYED_X_GAME_SHOW_RATE_US = GameData.PLAY_GAME_COUNT;
        var handler = MainMenuHandler.GetInstance();
        handler.DisplayLevels();
        // Nothing shows at 0.9 seconds and the popup is there by 1.2, which puts the delay at
        // about a second.
        game.Seconds(0.9);
        Assert.False(RateUsMenu.IsOpen);
        game.WaitUntil(() => RateUsMenu.IsOpen, 0.3);
        Assert.False(FreeCoinReminderMenu.IsOpen);
        game.Escape();
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 1);

        // With no life left the reminder always shows, until the cycle's reminders are used up.
        var shopTabs = new List<EShopType>();
        EventManager.AddListener<EventShop_SwitchShopType>(evt => shopTabs.Add(evt.ShopType));
        // The rating was offered the last time, so now the energy reminder gets its turn.
        handler.DisplayLevels();
        game.WaitUntil(() => FreeCoinReminderMenu.IsOpen, 1.2);
        // Showing the reminder uses up one of the cycle's count, whether or not the player follows
        // it.
        Assert.Equal(GameData.ENERGY_POPUP_COUNT_X_TIMES_EVERY_SIX_HOUR_CYCLE - 1,
            SaveDataHandler.GetInstance().watchAdGetEnergyData.remainingPopupCount);
        game.TapButton("Shop");
        game.WaitUntil(() => ShopMenu.IsOpen, 1);
        // The shop is switched twice, to items and then to energy. The order matters, as the last
        // switch decides which tab the player sees.
        Assert.Equal([EShopType.ITEM, EShopType.ENERGY], shopTabs);
        game.Escape();
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 1);

        // The second reminder uses up the count, so the visit after it shows none although there
        // is still no life.
        handler.DisplayLevels();
        game.WaitUntil(() => FreeCoinReminderMenu.IsOpen, 1.2);
        game.Escape();
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 1);
        handler.DisplayLevels();
        game.Seconds(1.5);
        Assert.Equal((0, false), (SaveDataHandler.GetInstance().watchAdGetEnergyData.remainingPopupCount, FreeCoinReminderMenu.IsOpen));

        // The reminders shown are written at once, so a kill does not give them back.
        game.KillAndRestart();
        Assert.Equal(0, SaveDataHandler.GetInstance().watchAdGetEnergyData.remainingPopupCount);
    }

    [Fact]
    public void NoReminderOpensWhileTheEndCreditsWaitAndRateUsComesBackOnceTheyArePlayed()
    {
        using var game = Playtest.Start(new()
        {
            Prepare = _ =>
            {
                var save = SaveDataHandler.GetInstance();
                // Fills the save with the number of results that makes the end credits due, which
                // holds the rating back.
                for (var mapID = 1; mapID <= AnimCreditsQuestionReady.CREDITS_RESULT_COUNT; mapID++)
                    save.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_THREE, EMedalResult.GOLD));
            },
        });
        game.HearOutStartUpNotices();
        AGameHandler.PLAYED_X_GAME_SHOW_RATE_US = GameData.PLAY_GAME_COUNT;
        var handler = MainMenuHandler.GetInstance();
        handler.DisplayLevels();
        game.Seconds(1.5);
        Assert.False(RateUsMenu.IsOpen);

        // Once the credits count as played, the same visit to the map offers the rating that was
        // held back.
        SaveDataHandler.GetInstance().SetHasPlayedSpecialCredits();
        handler.DisplayLevels();
        game.WaitUntil(() => RateUsMenu.IsOpen, 1.2);
    }

    [Fact]
    public void NoReminderOpensOverTheWayIntoALevelOrALevelsPopupThatCameWithinItsSecond()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        LifeHandler.GetInstance().SetLifeCount(2);
        // Makes the rating due in both halves of the test, so that its absence comes from what
        // happens during the delay.
        AGameHandler.PLAYED_X_GAME_SHOW_RATE_US = GameData.PLAY_GAME_COUNT;
        var handler = MainMenuHandler.GetInstance();

        // A popup that opened over the map meanwhile keeps it.
        handler.DisplayLevels();
        // Half a second lies within the reminder's delay of about a second, so the popup arrives
        // after the reminder was planned and before it opens.
        game.Seconds(0.5);
        NoConnectionMenu.Show();
        game.Seconds(1);
        Assert.False(RateUsMenu.IsOpen);
        Assert.Same(NoConnectionMenu.GetInstance(), MenuHandler.GetInstance().GetTopMenu());
        game.Escape();
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 1);

        // The life popup closes by itself as its heart breaks; under a reminder it could not, and the level never came.
        handler.DisplayLevels();
        game.Seconds(0.5);
        handler.PlayClassic(3);
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, 8);
        Assert.Equal(3, ClassicGameHandler.GetInstance()!.mapID);
    }

    [Fact]
    public void APlayerWhoRatedOrHasThreeLivesIsOfferedNoReminder()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        LifeHandler.GetInstance().SetLifeCount(3);
        SaveDataHandler.GetInstance().hasRated = true;
        AGameHandler.PLAYED_X_GAME_SHOW_RATE_US = GameData.PLAY_GAME_COUNT + 5;
        // Five visits, each waited out past the delay, all have to stay without a popup, although
        // the played games are five over the mark.
        for (var i = 0; i < 5; i++)
        {
            MainMenuHandler.GetInstance().DisplayLevels();
            game.Seconds(1.2);
            Assert.False(RateUsMenu.IsOpen || FreeCoinReminderMenu.IsOpen);
        }
    }

    [Fact]
    public void TheMainMenuButtonTakesALevelBackToTheMenuSceneBehindTheLoadingPage()
    {
        using var game = Playtest.Start();
        game.PlayFromMenu();
        game.PlayThroughTutorial();
        // Builds the button by hand and names it after its class, so that TapButton finds it; a
        // page of its own puts it over the level.
        var home = Kit.Button("Map").Named(nameof(ButtonMainMenu));
        home.Runs(new ButtonMainMenu());
        Scene.Add(Kit.Page("Home", 90, home).gameObject);
        game.Frames(1);
        game.TapButton(nameof(ButtonMainMenu));
        game.WaitUntil(() => LoadingMenu.IsOpen, 1);
        // The page already names its target while the level's scene is still there.
        Assert.Equal(GameData.MAIN_MENU, LoadingMenu.GetInstance().m_nextSceneName);
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && MainMenuHandler.TryGetInstance(out _), 6);
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 3);
    }

    [Fact]
    public void WithNoLifePlayOpensTheNoLivesPopupOneStepHigherAndStartsNothing()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        LifeHandler.GetInstance().SetLifeCount(0);
        var stops = 0;
        EventManager.AddListener<EventMap_EnableScrollMap>(_ => stops++);
        // The title holds no canvas of its own, so the stack leaves a popup over it at its own order.
        var placed = MainMenuTemplates.Registry().GetMenuPrefab<InsufficientLivesMenu>().Prototype.canvas.SortingOrder;

        MainMenuHandler.GetInstance().PlayClassic(4);
        // The no-lives popup opens one sorting order above its template's.
        Assert.Equal(placed + 1, InsufficientLivesMenu.GetInstance().canvas.SortingOrder);
        game.Seconds(2);
        // A play refused for want of lives leaves no trace: the map was not held, no heart popup
        // opened and no level was chosen.
        Assert.Equal((0, false, 0), (stops, ClassicMinusHeartMenu.IsOpen, MainMenuHandler.GetInstance().playMapID));

        // The popup leads on to the shop, which the menu scene has too.
        game.TapButton("Shop");
        game.WaitUntil(() => ShopMenu.IsOpen, 1);
        game.FailOnErrors();
    }

    [Fact]
    public void TheNoLivesPopupCountsTheWaitDown()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        // Uses the lives up through play rather than setting the count, so that the wait for the
        // next one is running.
        LifeHandler.GetInstance().UseLife(10);
        MainMenuHandler.GetInstance().PlayClassic(4);
        // After 90 seconds the popup reads 13:30, so the wait counts down from 15 minutes. The
        // extra half second keeps the check off the edge between two seconds.
        game.Seconds(90.5);
        // Minutes, colon and seconds are separate texts, so the three are read in a row from the
        // first "13" on.
        Assert.Equal(["13", ":", "30"], game.Texts.SkipWhile(text => text != "13").Take(3));
    }

    [Fact]
    public void PausingSchedulesTheInactivityReminderInTwoDaysAndResumingCancelsIt()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var notifications = NotificationHandler.GetInstance();
        game.Pause();
        // The daily reward's reminder of midnight goes with it.
        var (type, fireTime) = Assert.Single(notifications.scheduled.Values, notice => notice.type != ENotification.DAILY_REWARD_RESET);
        Assert.Equal((ENotification.INACTIVE_FOR_LONG_TIME, Clock.Now.AddDays(2)), (type, fireTime));
        game.Resume();
        // Resuming clears the whole list, the daily reward's reminder included.
        Assert.Empty(notifications.scheduled);

        // With notifications switched off in the save, pausing schedules none at all.
        SaveDataHandler.GetInstance().hasPushNotification = false;
        game.Pause();
        Assert.Empty(notifications.scheduled);
        game.Resume();
    }

    [Fact]
    public void TheRemoteConfigurationAsksForAnUpdateSetsUpTheTaskBoardAndSwitchesAnalyticsOffForGood()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        Assert.True(GameData.ENABLE_FIREBASE_ANALYTIC);
        var config = RemoteConfigHandler.GetInstance();
        // The configuration names version 999, far above the app's, and leaves out firebaseEnable,
        // which switches analytics off.
        config.ActivateFetched(new Dictionary<string, string>
        {
            ["latestAppVersion"] = "999 (next)",
            ["trelloLaunchDate"] = "2019 11 4",
            ["trelloKey"] = "key",
            ["trelloToken"] = "token",
            ["trelloBoardName"] = "board",
        });
        game.Frames(1);
        var trello = TrelloController.GetInstance();
        Assert.Equal((true, new DateTime(2019, 11, 4), "board"), (UpdatesAvailableMenu.IsOpen, trello.launchDate, trello.currentBoard));
        Assert.False(GameData.ENABLE_FIREBASE_ANALYTIC);
        // The back key does not close the update popup.
        game.Escape();
        Assert.True(UpdatesAvailableMenu.IsOpen);

        // A later "true" does not switch analytics on again, and 30 February is no real day, so
        // the earlier launch date stays.
        config.ActivateFetched(new Dictionary<string, string> { ["firebaseEnable"] = "true", ["trelloLaunchDate"] = "2020 2 30" });
        Assert.Equal((false, new DateTime(2019, 11, 4)), (GameData.ENABLE_FIREBASE_ANALYTIC, trello.launchDate));
    }

    /// <summary>
    /// Three numbers have to be there and name a real day; text after the third is ignored, and
    /// anything else gives null. 2021 has no 29 February, while 2020 does.
    /// </summary>
    [Theory]
    [InlineData("2019 11 4", 2019, 11, 4)]
    [InlineData("2019 11", 0, 0, 0)]
    [InlineData("2019 x 4", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData("2019 13 4", 0, 0, 0)]
    [InlineData("2021 2 29", 0, 0, 0)]
    [InlineData("2020 2 29 extra", 2020, 2, 29)]
    public void ALaunchDateIsThreeNumbersOfARealDay(string text, int year, int month, int day) =>
        Assert.Equal(year == 0 ? null : new DateTime(year, month, day), MainMenuHandler.GetTrelloLaunchDate(text));

    /// <summary>
    /// "12 stable" and "12.0.3" both count as 12, so the app is up to date; 13 against 12.9 is not.
    /// An empty remote version or an app version without a number counts as the latest. Off Android
    /// the matching 12 does not help.
    /// </summary>
    [Theory]
    [InlineData("12 stable", "12.0.3", true, true)]
    [InlineData("13", "12.9", true, false)]
    [InlineData("", "12.9", true, true)]
    [InlineData("13", "beta", true, true)]
    [InlineData("12", "12.9", false, false)]
    public void OnlyTheLeadingNumbersOfTheVersionsCount(string remote, string app, bool isAndroid, bool latest)
    {
        using var game = Playtest.Start();
        var config = RemoteConfigHandler.GetInstance();
        // Both settings are filled with different versions, so that the result shows which of them
        // was used.
        config.ActivateFetched(new Dictionary<string, string> { ["androidLatestAppVersion"] = remote, ["latestAppVersion"] = "99" });
        Assert.Equal(latest, MainMenuHandler.IsLatestAppVersion(config, app, isAndroid, isIos: false));
    }

    [Fact]
    public void ASecondLoadOfTheMenuSceneMakesItsOwnServicesAnewAndKeepsTheOnesThatOutliveIt()
    {
        using var game = Playtest.Start();
        // The order in which the scene sets its services up is checked as well as which ones there
        // are, since a dictionary's keys are compared with this list in sequence.
        List<Type> order =
        [
            typeof(MenuHandler), typeof(DailyRewardHandler), typeof(LifeHandler), typeof(ShopHandler), typeof(UIPoolHandler),
            typeof(SocialPlatformHandler), typeof(FirebaseAnalyticHandler), typeof(EventTicketHandler), typeof(FreeCoinHandler),
            typeof(FreeHintHandler), typeof(FreeEnergyHandler), typeof(RemoteConfigHandler), typeof(NotificationHandler),
            typeof(AdHandler), typeof(FmodHandler), typeof(APIHandler), typeof(FBHandler), typeof(FriendIconHandler),
            typeof(AudioHandler), typeof(ParticleHandler),
        ];
        var first = MainMenuHandler.GetInstance().MonoBehaviourHandlerDict;
        Assert.Equal(order, first.Keys);
        // Copied before the second load, so that each service can be compared with its successor
        // by reference.
        var before = first.Values.ToList();
        Scene.Load(GameData.MAIN_MENU);
        game.Frames(2);

        var again = MainMenuHandler.GetInstance().MonoBehaviourHandlerDict.Values.ToList();
        var kept = order.Select((type, i) => ReferenceEquals(before[i], again[i]) ? type : null).OfType<Type>();
        // Indices 12 to 18 are kept, from NotificationHandler to AudioHandler. The twelve before
        // them and ParticleHandler after them are made anew.
        Assert.Equal(order[12..19], kept);
        // A second load must not leave a second copy of a service that outlives the scene.
        Assert.Equal((1, 1), (Scene.Count<NotificationHandler>(), Scene.Count<TrelloController>()));
    }

    [Fact]
    public void ThePanelGroupsSlideInAMomentAfterTheMapWhileTheButtonsMayBeHeldOut()
    {
        using var game = Playtest.Empty();
        var panel = Scene.Add(PanelMainInfo.Template().gameObject).Require<PanelMainInfo>();
        var checks = 0;
        EventManager.AddListener<EventDailyReward_ReadyCheck>(_ => checks++);
        (bool, bool, bool) SlidIn() => (panel.m_animatorGroupTopMiddle.GetBool(PanelMainInfo._PARAM_SLIDE_IN),
            panel.m_animatorGroupBottom.GetBool(PanelMainInfo._PARAM_SLIDE_IN), panel.m_animatorGroupButtons.GetBool(PanelMainInfo._PARAM_SLIDE_IN));

        // The second argument holds the button group back, so only the top and bottom groups slide
        // in, somewhere between 0.05 and 0.15 seconds later.
        panel.ActivateGroup(true, true);
        game.Seconds(0.05);
        Assert.Equal((false, false, false), SlidIn());
        game.Seconds(0.1);
        Assert.Equal((true, true, false), SlidIn());
        // The override brings the held buttons in at once, without the delay.
        panel.GroupButtonsActivateOverride();
        Assert.Equal((true, true, true), SlidIn());

        panel.ActivateGroup(true, false);
        // Hiding right after showing has to win: the slide-in still waiting must not run later.
        // The three checks match the three calls of ActivateGroup.
        panel.ActivateGroup(false, false);
        game.Seconds(0.2);
        Assert.Equal(((false, false, false), 3), (SlidIn(), checks));
    }

    [Fact]
    public void TheMapSlidesInOverTheTitleWhilePopupsStillOpenOverTheMap()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.TapButton("Play");
        game.Seconds(2);
        // The title's art is drawn by a canvas and the map by sprite renderers, so their sorting
        // orders are compared directly.
        var title = MainMenu.GetInstance().gameObject.GetAllInChildren<Canvas>().Single(canvas => canvas.name == "TitleArt").SortingOrder;
        var map = ClassicLevelSelectionMenuGO.GetInstance().gameObject.GetAllInChildren<SpriteRenderer>();
        // All passes on an empty list, so the map has to have pictures before the comparison means
        // anything.
        Assert.NotEmpty(map);
        Assert.True(map.All(picture => picture.SortingOrder > title));

        NoConnectionMenu.Show();
        // Compared with the map's highest picture, so the popup lies over all of it.
        Assert.True(NoConnectionMenu.GetInstance().canvas.SortingOrder > map.Max(picture => picture.SortingOrder));
    }
}
