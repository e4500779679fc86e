using System.Globalization;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LevelMenuTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the stage is up when the listeners
    /// are added.
    /// </summary>
    readonly Playtest _game = LevelMenuShots.Stage();
    readonly List<string> _heard = [];

    public LevelMenuTests()
    {
        EventManager.AddListener<EventGamePause>(evt => _heard.Add($"pause {evt.IsPaused}"));
        EventManager.AddListener<EventTouch_EnableTouch>(evt => _heard.Add($"touch {evt.Enable}"));
        EventManager.AddListener<EventButtonActivate>(evt => _heard.Add($"buttons {evt.isActivate}"));
        EventManager.AddListener<EventGame_LoseContinue>(_ => _heard.Add("continue"));
    }

    LevelMenuShots.StandInLevel Level => (LevelMenuShots.StandInLevel)AGameHandler.GetInstance();

    public void Dispose() => _game.Dispose();

    // The form stands on its own once the pause menu has gone, and the level stays paused behind it.
    [Fact]
    public void ThePauseMenuLeadsToTheFeedbackFormForABugInTheLevel()
    {
        _game.Escape();
        _game.WaitUntil(() => PauseMenu.IsOpen, 0.1);
        _game.TapButton("ButtonFeedback");
        _game.WaitUntil(() => FeedbackMenu.IsOpen, 1);
        Assert.False(PauseMenu.IsOpen);
        Assert.Equal(EReportOption.BUG_INGAME, FeedbackMenu.GetInstance().m_reportOption);
        // The lone entry shows that closing the pause menu on the way to the form sent no resume.
        Assert.Equal(["pause True"], _heard);
    }

    [Fact]
    public void TheBackKeyPausesTheLevelAndResumingLeavesTouchToWhoeverTurnedItOff()
    {
        var taps = 0;
        Scene.Add(Kit.Page("Hud", CommonData.ORDER_ID_UI, Kit.Button(Kit.Value("Hud"), () => taps++)).gameObject);
        // Proves that the button can be tapped at all before the pause is tried.
        _game.TapButton("Hud");
        Assert.Equal(1, taps);

        _game.Escape();
        _game.WaitUntil(() => PauseMenu.IsOpen, 0.1);
        Assert.Equal(PopupFrame.SortingOrder, PauseMenu.GetInstance().canvas.SortingOrder);
        _game.TapButton("Resume");
        _game.WaitUntil(() => !PauseMenu.IsOpen, 1);
        // Resuming adds no touch entry: the menu leaves that switch as it found it.
        Assert.Equal(["pause True", "pause False"], _heard);

        // With buttons switched off the back key must not pause. The half second that follows
        // gives a wrongly opened menu time to appear.
        EventManager.AddEvent(new EventButtonActivate(false));
        _game.Escape();
        _game.Seconds(0.5);
        Assert.False(PauseMenu.IsOpen);
    }

    [Fact]
    public void ThePauseLiesOverATutorialAndARestartFromItDoesNotResume()
    {
        // The state is set before Show because the sorting order is checked straight after it.
        Level.UpdateGameState(EGameState.TUTORIAL, false);
        PauseMenu.Show();
        Assert.Equal(PauseMenu.TUTORIAL_SORTING_ORDER, PauseMenu.GetInstance().canvas.SortingOrder);
        _game.Seconds(0.4);

        // Without a life the restart is refused: the level records "no life" and the menu stays
        // open, so the same button can be tapped again once a life is there.
        Level.Lives = 0;
        _game.TapButton("Restart");
        _game.Seconds(0.5);
        Assert.True(PauseMenu.IsOpen);
        Level.Lives = 1;
        _game.TapButton("Restart");
        _game.WaitUntil(() => !PauseMenu.IsOpen, 1);
        Assert.Equal(["no life", "restart"], Level.Requests);
        // There is no "pause False", since a restart abandons the paused attempt instead of going
        // on with it.
        Assert.Equal(["pause True"], _heard);
    }

    /// <summary>
    /// The offer costs 1000 - 900 = 100 coins, so 99 is the largest purse that must be refused, and
    /// it must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, "continue", "touch True")]
    [InlineData(99, 99, null, null)]
    public void BuyingTheContinueSpendsItsCoinsOnceAndLeadsToFiveMoreMoves(int coins, int left, string? first, string? then)
    {
        // AddCoin takes a difference, so this brings the purse to exactly the wanted sum whatever
        // the save held before.
        SaveDataHandler.GetInstance().AddCoin(coins - SaveDataHandler.GetInstance().GetCoin());
        ClassicLoseContinueMenu.Show();
        _game.Seconds(0.5);
        var yes = ClassicLoseContinueMenu.GetInstance().m_buttonContinueYes!;
        _game.Tap(yes);
        // The second tap must not pay again: a double charge would leave 800 of the 1000 coins.
        _game.Tap(yes);
        _game.Seconds(1);
        Assert.Equal(left, SaveDataHandler.GetInstance().GetCoin());
        Assert.Equal(first is null, ClassicLoseContinueMenu.IsOpen);
        // Too few coins bring up the notice over the offer, once however often Yes is pressed.
        Assert.Equal(first is null, InsufficientCoinMenu.IsOpen);
        if (first is null)
            return;
        _game.TapButton("Play on");
        _game.WaitUntil(() => !ClassicPlayOnMenu.IsOpen, 1);
        // The continue is announced before touch comes back, and touch comes back only through the
        // play-on notice.
        Assert.Equal([first, then!], _heard);
        Assert.Empty(Level.Requests);
    }

    [Theory]
    [InlineData(true, "ENERGY")]
    [InlineData(false, null)]
    public void TheNoLifeNoticeShowsTheWaitAndOnlyItsButtonLeadsToTheShopsLives(bool shop, string? tab)
    {
        var tabs = new List<string>();
        EventManager.AddListener<EventShop_SwitchShopType>(evt => tabs.Add($"{evt.ShopType}"));
        // The timer is changed in place within the saved life data, before the notice opens. Its 4
        // and 7 must appear padded to two digits, as 04 and 07.
        var wait = SaveDataHandler.GetInstance().lifeData.remainingRegenTimer;
        (wait.minute, wait.second) = (4, 7);
        InsufficientLivesMenu.Show();
        _game.Seconds(0.5);
        Assert.Contains("04", _game.Texts);
        Assert.Contains("07", _game.Texts);
        if (shop)
            _game.TapButton("Shop");
        else
            _game.Escape();
        _game.WaitUntil(() => !InsufficientLivesMenu.IsOpen, 1);
        Assert.Equal(shop, ShopMenu.IsOpen);
        // The shop opens on its items, and the notice then turns it to the lives.
        Assert.Equal(tab is null ? [] : ["ITEM", tab], tabs);
    }

    /// <summary>
    /// A null button stands for the back key, which must have the same result as the refusal
    /// button.
    /// </summary>
    [Theory]
    [InlineData("No, thanks")]
    [InlineData(null)]
    public void DecliningTheContinueInAnyWayLeavesForTheMap(string? button)
    {
        ClassicLoseContinueMenu.Show();
        _game.Seconds(0.5);
        if (button is null)
            _game.Escape();
        else
            _game.TapButton(button);
        _game.WaitUntil(() => !ClassicLoseContinueMenu.IsOpen, 1);
        Assert.Equal(["to the map"], Level.Requests);
        Assert.False(ClassicPlayOnMenu.IsOpen);
    }

    [Theory]
    [InlineData(EGameOver.NO_MORE_MOVES, "Out of moves", "You ran out of moves")]
    [InlineData(EGameOver.NO_POSSIBLE_LINK, "No more links", "Not even a shuffle")]
    public void TheLoseMenuSaysWhyAndItsBackKeyLeadsToTheMap(EGameOver reason, string title, string line)
    {
        ClassicLoseMenu.Show();
        // The reason is given after Show, and the title and text follow from it.
        ClassicLoseMenu.GetInstance().Init(reason);
        _game.Seconds(0.5);
        Assert.Contains(title, _game.Texts);
        // Only the start of the sentence is compared, so its ending may change freely.
        Assert.Contains(_game.Texts, text => text.StartsWith(line));

        _game.Escape();
        _game.WaitUntil(() => !ClassicLoseMenu.IsOpen, 1);
        Assert.Equal(["to the map"], Level.Requests);
    }

    [Fact]
    public void TheLoseMenusMapButtonQuitsWithoutASecondWayOut()
    {
        ClassicLoseMenu.Show();
        _game.Seconds(0.4);
        _game.TapButton("Map");
        _game.WaitUntil(() => !ClassicLoseMenu.IsOpen, 1);
        // The button asks for "quit" where the back key asks for "to the map". Having both in the
        // list would mean leaving twice.
        Assert.Equal(["quit"], Level.Requests);
    }

    // The score counts at 0.7 of its base a second, three times faster for one star, then the bonus waits 0.75 s or a third of it.
    [Theory]
    [InlineData(EStarResult.STAR_THREE, 3432, 572, 3120, 1.43, 0.75, "3,432", true)]
    [InlineData(EStarResult.STAR_ONE, 1200, 200, 0, 0.48, 0.25, "1,200", true)]
    [InlineData(EStarResult.STAR_TWO, 980, 0, 0, 1.43, 0, "980", false)]
    [InlineData(EStarResult.STAR_THREE, 3000, 500, 5000, 1.43, 0.75, "5,000", true)]
    public void TheWinCountsItsScoreLightsEachStarInTurnAndShowsTheMedalWithTheBonus(
        EStarResult stars, int total, int bonus, int best, double counting, double pause, string bestAfter, bool medal)
    {
        FmodHandler.GetInstance(true);
        List<string> sounds = [];
        // The listener is in place before the menu opens, so the first cue cannot be missed.
        Audio.Played += cue => sounds.Add(cue.Id);
        ClassicWinMenu.Show();
        // The count runs to the total without the bonus, which is added afterwards: 3432 - 572 =
        // 2860 first, then 3432.
        var menu = ClassicWinMenu.GetInstance().Init(new(24, total, stars, medal ? EMedalResult.GOLD : EMedalResult.NONE), bonus, best);
        var score = menu.m_textStarTotalScore;
        // A best score of 0 means there is none yet and shows as empty text; 3120 shows as 3,120.
        Assert.Equal(best == 0 ? "" : best.ToString("#,#", CultureInfo.InvariantCulture), menu.m_textBestScore.Text);

        // Stops 0.05 s before the count ends. By now the first two stars are lit if earned, but
        // the third must wait for the end.
        _game.Seconds(counting - 0.05);
        Assert.True(QZ.String.GetDigit(score.Text) < total - bonus);
        Assert.Equal((true, stars >= EStarResult.STAR_TWO, false), Lit(menu));
        _game.Seconds(0.1);
        Assert.Equal($"{total - bonus}", score.Text);
        Assert.Equal((true, stars >= EStarResult.STAR_TWO, stars == EStarResult.STAR_THREE), Lit(menu));
        Assert.False(menu.m_medal.gameObject.IsActiveSelf);

        // The clock now stands 0.1 s past the moment the bonus is due. The best score changes only
        // here and only when beaten: 3432 replaces 3120, but 3000 leaves 5000 standing.
        _game.Seconds(pause + 0.05);
        Assert.Equal(($"{total}", medal, bestAfter), (score.Text, menu.m_medal.gameObject.IsActiveSelf, menu.m_textBestScore.Text));

        // The enum's number is the count of stars, and each star brings two cues, its own and the
        // shared one.
        string[] starSounds = [.. Enumerable.Range(1, (int)stars).SelectMany(star => (string[])[$"CLASSIC_VICTORY_STAR_{star}", "CLASSIC_VICTORY_STAR_SECONDARY"])];
        Assert.Equal(["CLASSIC_VICTORY_SCORE", .. starSounds], sounds);

        // The back key must do nothing here, so a win is left only through a button.
        _game.Escape();
        _game.Seconds(0.5);
        Assert.True(ClassicWinMenu.IsOpen);
        _game.TapButton("Restart");
        _game.WaitUntil(() => !ClassicWinMenu.IsOpen, 1);
        Assert.Equal(["restart"], Level.Requests);
    }

    // The count first stands at the lives before the spend, never over the most a player can hold, and drops as the heart breaks.
    [Theory]
    [InlineData(3, "3", "2")]
    [InlineData(1, "1", "0")]
    [InlineData(GameData.MAX_LIFE_COUNT + 2, "10", "11")]
    public void TheMinusHeartSpendsALifeAsItOpensShowsItGoAndThenStartsWhatItWasGiven(int lives, string before, string after)
    {
        // With 12 lives and a most of 10, the text first shows 10 and then 12 - 1 = 11: the limit
        // applies to the first number alone.
        LifeHandler.GetInstance(true).SetLifeCount(lives);
        var started = 0;
        ClassicMinusHeartMenu.Show();
        var menu = ClassicMinusHeartMenu.GetInstance();
        menu.Init(() => started++, 24);
        // No frame has run since Init, so the life is already spent while the text still shows the
        // old count.
        Assert.Equal((lives - 1, before), (LifeHandler.GetInstance().CurrentLiveCount, menu.m_textLifeCount.Text));

        _game.Seconds(0.9);
        Assert.Equal((after, 0), (menu.m_textLifeCount.Text, started));
        _game.WaitUntil(() => !ClassicMinusHeartMenu.IsOpen, 2);
        // Extra time after closing would reveal a second start or a second spent life.
        _game.Seconds(0.5);
        Assert.Equal((1, lives - 1), (started, LifeHandler.GetInstance().CurrentLiveCount));
    }

    [Fact]
    public void TheObjectivesMenuSpreadsTheGoalsDownItsGroupShowsTheMovesAndItsPlayButtonReplaysTheLevel()
    {
        var moves = new List<(int, bool)>();
        EventManager.AddListener<EventMoveCountNotifyUI>(evt => moves.Add((evt.moveCount, evt.restartCO)));
        ClassicInGameRestartObjectivesMenu.Show();
        var menu = ClassicInGameRestartObjectivesMenu.GetInstance().Init(SO_MissionUI.GetInstance(), LevelMenuShots.Goals());
        var group = menu.m_groupMissionUI.Rect;
        // Three goals split the height into four equal parts, so the rows lie one, two and three
        // quarters below the top, first goal highest.
        Assert.Equal([group.Top - group.Height / 4, group.Top - group.Height / 2, group.Top - group.Height * 3 / 4],
            menu.missionUIs.Select(row => row.transform.LocalPosition.Y));
        // Init itself announces the 18 moves, once, before any frame has run.
        Assert.Equal([(18, true)], moves);
        _game.Seconds(0.5);
        Assert.Contains("Level 24", _game.Texts);
        Assert.Contains("18", _game.Texts);

        _game.TapButton("Play");
        _game.WaitUntil(() => !ClassicInGameRestartObjectivesMenu.IsOpen, 1);
        Assert.Equal(["replay"], Level.Requests);
    }

    /// <summary>
    /// Gathers the three stars into one value, so a single assertion checks which are lit and which
    /// are dark.
    /// </summary>
    static (bool, bool, bool) Lit(ClassicWinMenu menu) =>
        (menu.m_imageStar01.m_starIsActivated, menu.m_imageStar02.m_starIsActivated, menu.m_imageStar03.m_starIsActivated);
}
