using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// A whole game from an empty data folder, through the same input that the window gives: every level in order with its
/// tutorials, earlier levels played again for stars when a cloud gate asks for more, waits for lives on the virtual
/// clock, the rewards that come up claimed, the game closed and started again now and then, and at the end the credits
/// and their questions. Fails at the first logged error, screen that does not come, or result or coin lost, naming the
/// step.
/// </summary>
public sealed class Journey
{
    /// <summary>Game seconds that a screen may take to come; the first start waits for the cloud sync, which gives up after ten.</summary>
    const double ScreenLimit = 60;

    // Plays of one level before the journey gives up on winning it.
    const int Tries = 12;

    // Plays of earlier levels for stars, at one gate, before the journey gives up on opening it.
    const int ReplayLimit = 200;

    // Levels between two closes of the game.
    const int RestartEvery = 25;

    // Drags up or down the map that a search for a level makes at most.
    const int SeekDrags = 60;

    // Game seconds that the end credits may take to ask their questions, and then to give the map back.
    const double CreditsLimit = 120;

    readonly Playtest _game;
    readonly int _seed;
    readonly Action<string> _say;
    readonly System.Diagnostics.Stopwatch _wall = System.Diagnostics.Stopwatch.StartNew();
    // How often each level was played again for stars.
    readonly int[] _playedAgain = new int[LevelCount + 1];
    int _plays;
    string _step = "the start";
    TimeSpan _waited;

    Journey(Playtest game, int seed, Action<string> say) => (_game, _seed, _say) = (game, seed, say);

    /// <summary>The playable levels; the record after them is the end-credits slot.</summary>
    public const int LevelCount = AnimCreditsQuestionReady.CREDITS_RESULT_COUNT;

    /// <summary>What the journey did, for its summary.</summary>
    public JourneySummary Summary { get; } = new();

    /// <summary>
    /// Travels from an empty data folder through the gate given (1 to 6), or through every level and the credits when
    /// none is; tells its progress through <paramref name="say"/>. Fails with the step that did not come.
    /// </summary>
    public static JourneySummary Travel(int seed, int? throughGate, Action<string> say) => Travel(seed, throughGate, say, wonBefore: 0);

    /// <summary>
    /// Travels from a save in which the first levels are won, with three stars each or with those that
    /// <paramref name="starsOf"/> gives a level, and their tutorials done, as a journey that is picked up further on.
    /// </summary>
    public static JourneySummary Travel(int seed, int? throughGate, Action<string> say, int wonBefore, Func<int, EStarResult>? starsOf = null)
    {
        using var game = Playtest.Start(new() { Seed = seed, Prepare = _ => WinBefore(wonBefore, starsOf ?? (_ => EStarResult.STAR_THREE)) });
        var journey = new Journey(game, seed, say);
        try
        {
            journey.Run(throughGate, wonBefore + 1);
        }
        catch (PlaytestException failure)
        {
            throw new PlaytestException($"At {journey._step}: {failure.Message}");
        }
        finally
        {
            journey.Summary.GameTime = TimeSpan.FromSeconds(game.GameSeconds) + journey._waited;
            journey.Summary.Stars = HeldStars;
            journey.Summary.WallTime = journey._wall.Elapsed;
        }
        return journey.Summary;
    }

    static void WinBefore(int levels, Func<int, EStarResult> starsOf)
    {
        if (levels == 0)
            return;
        var save = SaveDataHandler.GetInstance();
        for (var won = 1; won <= levels; won++)
            save.AddClassicResult(new Json_ResultData(won, 1000, starsOf(won), EMedalResult.NONE));
        foreach (var entry in TutorialEntry.InTables().Where(entry => entry.Level <= levels))
            save.AddCompletedTutorial(entry.Tutorial);
        save.SetLastUnlockMapID(levels + 1);
        save.Save();
    }

    void Run(int? throughGate, int firstLevel)
    {
        var lastLevel = throughGate is { } gate ? MapLayout.Gates[gate - 1] + 1 : LevelCount;
        Step("the title screen and the map after the first start", () => ToMap());
        var groupFrom = firstLevel;
        var groupSeconds = _game.GameSeconds;
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            if (Array.IndexOf(MapLayout.Gates, level - 1) is var passed and >= 0)
                OpenGate(passed, level);
            WinLevel(level);
            if (level % 10 == 0 || level == lastLevel)
            {
                var stars = Enumerable.Range(groupFrom, level - groupFrom + 1).Sum(StarsOf);
                _say($"  {(groupFrom == level ? $"level {level}" : $"levels {groupFrom}-{level}")} won, {stars} stars, {HeldStars} in all ({_game.GameSeconds - groupSeconds:0} s of play)");
                (groupFrom, groupSeconds) = (level + 1, _game.GameSeconds);
            }
            if (!CreditsDue())
                ClaimRewards();
            if (level % RestartEvery == 0)
                RestartAndCompare($"after level {level}");
        }
        CheckTutorials(lastLevel);
        if (throughGate is { } through)
        {
            _say($"  gate {through} is open and level {lastLevel} won");
            RestartAndCompare("at the end");
            return;
        }
        SeeCredits();
        ClaimRewards();
        RestartAndCompare("after the credits");
        Step("the map looping after the credits, on the next start", () =>
        {
            if (!ClassicLevelSelectionMenuGO.GetInstance().isLoopLevelEnabled)
                throw new PlaytestException("The map does not loop after the credits were played.");
        });
    }

    // Every tutorial that opens on a level played must have been played through.
    void CheckTutorials(int lastLevel)
    {
        _step = "the tutorials' count";
        var due = TutorialEntry.InTables().Where(entry => entry.Level <= lastLevel).Select(entry => entry.Tutorial).Distinct().ToList();
        var missed = due.Where(tutorial => !SaveDataHandler.GetInstance().IsTutorialCompleted(tutorial)).ToList();
        if (missed.Count > 0)
            throw new PlaytestException($"These tutorials of the levels played were never completed: {string.Join(", ", missed)}.");
        Summary.Tutorials = due.Count;
    }

    static bool CreditsDue() => SaveDataHandler.GetInstance() is { hasPlayedSpecialCredits: false } save
        && save.classicResultDataList.Count >= LevelCount;

    // The stars of all the kept results.
    static int HeldStars => SaveDataHandler.GetInstance().classicResultDataList.Sum(result => (int)result.starResult);

    static int StarsOf(int level) => SaveDataHandler.GetInstance().GetClassicResultByID(level) is { } result ? (int)result.starResult : 0;

    // The level is played until it is won, each loss a try.
    void WinLevel(int level)
    {
        for (var attempt = 1; ; attempt++)
        {
            if (attempt > Tries)
                throw new PlaytestException($"Level {level} was lost {Tries} times.");
            var before = StarsOf(level);
            var play = Play(level, $"level {level}, play {attempt}");
            if (play.Won)
            {
                Summary.Won++;
                CheckKept(level, Math.Max(before, play.Stars), "after its win");
                return;
            }
        }
    }

    // Enters the level from the map and plays it to its end, back on the map.
    PlayResult Play(int level, string what)
    {
        _step = what;
        Enter(level);
        var play = PlayBot.PlayEntered(_game, unchecked(_seed * 7919 + ++_plays), PlayerKind.Skilled);
        if (play.Error is { } error)
            throw new PlaytestException($"The level could not be played: {error}");
        Summary.Lost += play.Won ? 0 : 1;
        _step = $"{what}, the map after it";
        // Once every level is won, the map is the credits' and takes no taps until they have asked their questions.
        if (CreditsDue())
            _game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && ClassicLevelSelectionMenuGO.TryGetInstance(out _), ScreenLimit, "the map after the last level");
        else
            ToMap();
        return play;
    }

    // From the map onto the level's board: the level is sought on the map and its Play pressed; with no life left, the
    // player closes the game's offer, waits for a life and tries again.
    void Enter(int level)
    {
        for (var wait = 0; ; wait++)
        {
            ToMap();
            Seek(level);
            var end = _game.GameSeconds + ScreenLimit;
            while (!(Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() is { } handler && handler.mapID == level)
                && !InsufficientLivesMenu.IsOpen)
            {
                if (_game.GameSeconds > end)
                    throw new PlaytestException($"Waited {ScreenLimit} s in vain for level {level} to open.");
                _game.Frames(1);
            }
            if (!InsufficientLivesMenu.IsOpen)
                return;
            if (wait > 0)
                throw new PlaytestException("After a wait for a life, the game still had none to play with.");
            ToMap();
            WaitForLife();
        }
    }

    // Makes for the level on the map as a player looking for it does: drags up or down the map until its button shows,
    // a tap on it, and the info popup's Play. A tap that opens no popup, as one on a map still gliding, is made again.
    void Seek(int level)
    {
        var middle = Screen.Size / 2;
        var reach = new Vector2(0, Screen.Size.Y * 0.3f);
        string? seen = null;
        for (var drag = 0; drag < SeekDrags; drag++)
        {
            ToMap();
            var buttons = Scene.FindAll<ButtonLevelGO>().Where(found => found.gameObject.IsActive).ToList();
            var button = buttons.FirstOrDefault(found => found.mapID == level);
            if (button != null && Ui.TapPointOf(button.gameObject) is { } point)
            {
                if (button.isLocked)
                    throw new PlaytestException($"Level {level} shows locked on the map.");
                _game.Tap(point);
                for (var frames = 0; frames < 3 * Clock.FramesPerSecond; frames++)
                {
                    if (LevelInfoMenu.IsOpen && _game.ButtonLabels.Contains("Play"))
                    {
                        _game.TapButton("Play");
                        return;
                    }
                    _game.Frames(1);
                }
                seen = $"a tap on its button opened {TopMenu()}";
                continue;
            }
            // Levels further on lie higher up the map; the content follows the finger, so a drag down brings them.
            var up = button != null && Camera.Main is { } camera ? camera.WorldToScreen(button.transform.Position2D).Y > middle.Y
                : buttons.Count == 0 || level > buttons.Max(found => found.mapID);
            seen = buttons.Count == 0 ? "no level buttons" : $"levels {buttons.Min(found => found.mapID)} to {buttons.Max(found => found.mapID)}";
            _game.Drag(up ? middle + reach : middle - reach, up ? middle - reach : middle + reach, 20);
            _game.Frames(20);
        }
        throw new PlaytestException($"Level {level} could not be reached on the map in {SeekDrags} drags; last seen: {seen}, {MapState()}.");
    }

    // A player with no life left leaves the game minimised until every life has grown back.
    void WaitForLife()
    {
        var lives = LifeHandler.GetInstance();
        var regen = lives.RegenHealthCountDownTimer;
        var each = TimeSpan.FromMinutes(GameData.LIFE_REGEN_EVERY_X_MINUTE);
        var first = regen.isCountDownFinished ? each : new TimeSpan(regen.Hour, regen.Minute, regen.Second);
        var away = first + each * Math.Max(0, (int)SaveDataHandler.GetInstance().maxLifeCount - lives.CurrentLiveCount - 1) + TimeSpan.FromSeconds(2);
        _game.PauseFor(away);
        _game.Seconds(1);
        _waited += away;
        Summary.EnergyWaits++;
        if (!lives.reachedMaxLives)
            throw new PlaytestException($"After {away:h\\:mm\\:ss} away, the game counts {lives.CurrentLiveCount} lives of {(int)SaveDataHandler.GetInstance().maxLifeCount}.");
    }

    // A cloud gate stands before the level: earlier levels are played again, each in turn and those with the fewest stars
    // first, until the stars reach what the gate asks, and then the map must show the cloud open and the level free.
    void OpenGate(int gate, int level)
    {
        var needed = GateStars(gate);
        List<int> replayed = [];
        while (HeldStars < needed)
        {
            if (replayed.Count >= ReplayLimit)
                throw new PlaytestException($"Gate {gate + 1} asks for {needed} stars, and {ReplayLimit} plays again brought only {HeldStars}.");
            var again = NextToPlayAgain(level, StarsOf, _playedAgain)
                ?? throw new PlaytestException($"Gate {gate + 1} asks for {needed} stars, and every level before it holds three, {HeldStars} in all.");
            _playedAgain[again]++;
            var before = StarsOf(again);
            var play = Play(again, $"gate {gate + 1}, level {again} played again for stars");
            replayed.Add(again);
            Summary.PlayedAgain.Add(again);
            CheckKept(again, Math.Max(before, play.Won ? play.Stars : 0), "after a play for stars");
        }
        Step($"gate {gate + 1} opening with {HeldStars} of {needed} stars", () =>
        {
            // The cloud opens on the map once the last stars are in, and the gate's island is no longer the locked one.
            var island = (EIsland)(gate + 1);
            var end = _game.GameSeconds + ScreenLimit;
            for (ToMap(); !(ClassicLevelSelectionMenuGO.TryGetInstance(out var map)
                && (map.m_eCurrentLockedIsland == EIsland.NONE || map.m_eCurrentLockedIsland > island)
                && !SaveDataHandler.GetInstance().checkIslandUnlock && MenuScreens.OnMap()); ToMap())
            {
                if (_game.GameSeconds > end)
                    throw new PlaytestException($"Waited {ScreenLimit} s in vain for the cloud of {island} to open: {MapState()}.");
                _game.Frames(1);
            }
        });
        if (replayed.Count > 0)
            _say($"  gate {gate + 1}: {replayed.Count} plays again (of levels {string.Join(", ", replayed)}) brought {HeldStars} of {needed} stars");
        Summary.Gates++;
        ClaimRewards();
    }

    /// <summary>
    /// The level below <paramref name="level"/> to play again for stars: of those short of three, the one played again
    /// the fewest times, then the one with the fewest stars, then the latest, which the map shows near. Every level that
    /// can still give stars is so tried once before any is tried twice, and one that its player cannot better is not
    /// played again and again while others could bring the stars. None when every level holds three.
    /// </summary>
    public static int? NextToPlayAgain(int level, Func<int, int> starsOf, IReadOnlyList<int> playedAgain) =>
        Enumerable.Range(1, level - 1).Where(earlier => starsOf(earlier) < 3)
            .OrderBy(earlier => playedAgain[earlier]).ThenBy(starsOf).ThenByDescending(earlier => earlier)
            .Cast<int?>().FirstOrDefault();

    static int GateStars(int gate) => gate switch
    {
        0 => GameData.AREA_01_REQUIRED_STARS,
        1 => GameData.AREA_02_REQUIRED_STARS,
        2 => GameData.AREA_03_REQUIRED_STARS,
        3 => GameData.AREA_04_REQUIRED_STARS,
        4 => GameData.AREA_05_REQUIRED_STARS,
        _ => GameData.AREA_06_REQUIRED_STARS,
    };

    void ClaimRewards()
    {
        ClaimDailyReward();
        ClaimStarRewards();
    }

    // The map's gift shows while a daily reward waits that the start did not offer, as one that became ready while the
    // game ran; a player taps it and collects.
    void ClaimDailyReward()
    {
        if (!DailyRewardHandler.TryGetInstance(out var daily) || !daily.RewardIsReady
            || Scene.Find<ButtonDailyRewardMenu>() is not { } gift || Ui.TapPointOf(gift.gameObject) is null)
            return;
        _step = "the daily reward from the map's gift";
        var collected = Summary.DailyRewards;
        _game.Tap(gift);
        _game.WaitUntil(() => DailyRewardMenu.IsOpen, ScreenLimit, "the daily reward to open");
        ToMap();
        if (Summary.DailyRewards == collected || daily.RewardIsReady)
            throw new PlaytestException("The daily reward opened from the map's gift and could not be collected.");
    }

    // The star chest on the map is opened whenever it shows a reward ready, and each ready rung is claimed; the chest
    // is closed once it has nothing more to give.
    void ClaimStarRewards()
    {
        if (Scene.Find<ButtonStarReward>() is not { canClaim: true } chest)
            return;
        _step = $"the star chest at {HeldStars} stars";
        var save = SaveDataHandler.GetInstance();
        _game.WaitUntil(() => Ui.TapPointOf(chest.gameObject) is not null, ScreenLimit, "the star chest to answer a tap");
        _game.Tap(chest);
        _game.WaitUntil(() => StarRewardMenu.IsOpen, ScreenLimit, "the star rewards to open");
        var end = _game.GameSeconds + ScreenLimit;
        while (StarRewardMenu.IsOpen)
        {
            if (_game.GameSeconds > end)
                throw new PlaytestException($"The star rewards stayed open for {ScreenLimit} s after the last claim; these can be tapped: {string.Join(", ", _game.ButtonLabels)}.");
            _game.Seconds(0.5);
            var labels = _game.ButtonLabels.ToList();
            if (labels.Contains("CLAIM REWARD!"))
            {
                var claimed = save.HasClaimedStarReward();
                var rung = chest.so_starReward.TryGetCurrentRung(save, out var index) ? chest.so_starReward.starRewardDatas[index]
                    : throw new PlaytestException("The star chest offers a claim with every reward claimed.");
                var held = Holding(rung.rewardType, SO_StarReward.GetPowerup);
                _game.TapButton("CLAIM REWARD!");
                if (save.HasClaimedStarReward() != claimed + 1)
                    throw new PlaytestException("A star reward was claimed and the claim was not kept.");
                if (Holding(rung.rewardType, SO_StarReward.GetPowerup) != held + rung.rewardCount)
                    throw new PlaytestException($"The star reward of {rung.rewardCount} {rung.rewardType} was claimed, and {held} became {Holding(rung.rewardType, SO_StarReward.GetPowerup)}.");
                Summary.Rewards++;
                Summary.StarRewards++;
                _game.Seconds(2.5);
                end = _game.GameSeconds + ScreenLimit;
            }
            else if (labels.Contains("OKAY!"))
                _game.TapButton("OKAY!");
        }
        ToMap();
        if (Scene.Find<ButtonStarReward>() is { canClaim: true })
            throw new PlaytestException("The star chest still shows a reward ready after its rewards were claimed.");
    }

    // Back on the map, through whatever comes up on the way: a daily reward is collected, the rest is closed.
    void ToMap()
    {
        var end = _game.GameSeconds + ScreenLimit;
        for (var step = 0; !MenuScreens.OnMap(); step++)
        {
            if (_game.GameSeconds > end)
                throw new PlaytestException($"Waited {ScreenLimit} s in vain for the map; the top menu is {TopMenu()}.");
            if (DailyRewardMenu.IsOpen && _game.ButtonLabels.Contains("Collect") && DailyRewardMenu.GetInstance().m_currentDay is { } day)
            {
                var held = Holding(day.rewardType, DailyRewardHandler.GrantedPowerup);
                _game.TapButton("Collect");
                if (Holding(day.rewardType, DailyRewardHandler.GrantedPowerup) != held + day.rewardAmount)
                    throw new PlaytestException($"The daily reward of {day.rewardAmount} {day.rewardType} was collected, and {held} became {Holding(day.rewardType, DailyRewardHandler.GrantedPowerup)}.");
                (Summary.Rewards, Summary.DailyRewards) = (Summary.Rewards + 1, Summary.DailyRewards + 1);
                _game.Seconds(1);
                continue;
            }
            if (MenuScreens.OnTitle())
            {
                _game.TapButton("ButtonGameMode");
                _game.Frames(1);
                continue;
            }
            if (Ui.InputEnabled && MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is { } top
                && top is not MainMenu && !menus.isTopMenuClosing && step % 30 == 29)
                MenuScreens.StepBack(_game, step);
            else
                _game.Frames(1);
        }
    }

    // What the player holds of a reward's kind: coins, or the power-up that it grants.
    static int Holding(EReward kind, Func<EReward, EPowerup> powerupOf) => kind == EReward.IN_GAME_CURRENCY
        ? SaveDataHandler.GetInstance().GetCoin() : SaveDataHandler.GetInstance().GetPowerupCount(powerupOf(kind));

    static string MapState() => ClassicLevelSelectionMenuGO.TryGetInstance(out var map)
        ? $"the map locks {map.m_eCurrentLockedIsland}, an unlock {(SaveDataHandler.GetInstance().checkIslandUnlock ? "is" : "is not")} due, "
            + $"the map {(map.isInteractable ? "takes" : "does not take")} taps, the top menu is {TopMenu()}, the map is {(MenuScreens.OnMap() ? "" : "not ")}up"
        : "no map";

    static string TopMenu() => MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu()?.GetType().Name ?? "none" : "none";

    // The level's result as saved must hold the best stars it was won with, and the map must show the next level open.
    void CheckKept(int level, int stars, string when)
    {
        var kept = StarsOf(level);
        if (kept != stars)
            throw new PlaytestException($"Level {level} has {kept} stars kept {when}, and {stars} were won.");
        if (level < LevelCount && !MenuScreens.IsLevelOpen(level + 1) && Array.IndexOf(MapLayout.Gates, level) < 0)
            throw new PlaytestException($"Level {level + 1} is not open {when} of level {level}.");
    }

    // The achievements that the game-services account holds as won, as its own screen would list them.
    int Achievements()
    {
        int? unlocked = null;
        GameServices.Current.LoadAchievements(list => unlocked = list.Count(achievement => achievement.IsUnlocked));
        _game.WaitUntil(() => unlocked is not null, ScreenLimit, "the achievements to load");
        return unlocked ?? 0;
    }

    // The game is closed as its window's button closes it and started again; every result, coin, power-up and
    // achievement must be kept.
    void RestartAndCompare(string when)
    {
        _step = $"the restart {when}";
        var achievements = Achievements();
        var before = Holdings.Read();
        _game.Restart(TimeSpan.FromMinutes(1));
        ToMap();
        var after = Holdings.Read();
        if (after.LostResult(before) is { } lost)
            throw new PlaytestException($"Across the restart {lost}.");
        if (after.Results.Count != before.Results.Count)
            throw new PlaytestException($"{before.Results.Count} results were kept before the restart and {after.Results.Count} after.");
        if (after.Coins != before.Coins)
            throw new PlaytestException($"{before.Coins} coins were held before the restart and {after.Coins} after.");
        if (before.Stock.Any(pair => after.Stock.GetValueOrDefault(pair.Key) != pair.Value))
            throw new PlaytestException($"The power-ups changed across the restart, from {Stock(before)} to {Stock(after)}.");
        Summary.Achievements = Achievements();
        if (Summary.Achievements < achievements)
            throw new PlaytestException($"{achievements} achievements were won before the restart and {Summary.Achievements} after.");
        Summary.Restarts++;
        _say($"  closed and started again {when}: {after.Results.Count} results, {after.Coins} coins and the power-ups kept");

        static string Stock(Holdings holdings) => string.Join(" ", holdings.Stock.Select(pair => $"{pair.Key} {pair.Value}"));
    }

    // After the last level the mascot goes to the credits at the top of the map, which stop for two questions; once they
    // are answered the map takes him home to level 1 and loops.
    void SeeCredits()
    {
        _step = "the end credits";
        var ready = _game.WaitFor<AnimCreditsQuestionReady>(CreditsLimit);
        _game.WaitUntil(() => ready.m_questionsGO.IsActiveSelf, CreditsLimit, "the credits' questions");
        Answer(ready.m_questionToggleGroupOne, AnimCreditsQuestionReady.YES);
        Answer(ready.m_questionToggleGroupTwo, AnimCreditsQuestionReady.YES);
        var kept = _game.GameSeconds + ScreenLimit;
        while (!SaveDataHandler.GetInstance().hasPlayedSpecialCredits)
        {
            if (_game.GameSeconds > kept)
                throw new PlaytestException($"The credits' answers were given and not kept within {ScreenLimit} s: {CreditsState(ready)}.");
            _game.Frames(1);
        }
        var map = ClassicLevelSelectionMenuGO.GetInstance();
        _game.WaitUntil(() => map.isLastPlayableLevel && MenuScreens.OnMap(), CreditsLimit, "the map to take the mascot home after the credits");
        Summary.Credits = true;
        var closed = Summary.ClosedOverCredits.Count == 0 ? "" : $" ({string.Join(", ", Summary.ClosedOverCredits)} closed over them first)";
        _say($"  the end credits rolled, their questions were answered{closed}, and the map took the mascot home to level 1");

        // An answer is tapped until it shows chosen; a reminder that opens over the credits is closed first, as a player
        // would close it.
        void Answer(ToggleGroup question, string answer)
        {
            var toggle = question.transform.Children.Single(child => child.gameObject.name == answer).gameObject;
            var end = _game.GameSeconds + ScreenLimit;
            for (var step = 0; question.Selected?.gameObject != toggle; step++)
            {
                if (_game.GameSeconds > end)
                    throw new PlaytestException($"Waited {ScreenLimit} s in vain for the answer {answer} to be chosen: {CreditsState(ready)}.");
                if (Ui.InputEnabled && MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is { } top && top is not MainMenu
                    && !menus.isTopMenuClosing && step % 30 == 29)
                {
                    Summary.ClosedOverCredits.Add(top.GetType().Name);
                    MenuScreens.StepBack(_game, step);
                }
                else if (step % 30 == 0 && Ui.TapPointOf(toggle) is { } point)
                    _game.Tap(point);
                else
                    _game.Frames(1);
            }
        }
    }

    string CreditsState(AnimCreditsQuestionReady ready) =>
        $"questions {(ready.m_questionsGO.IsActiveSelf ? "shown" : "hidden")}, chosen {ready.m_questionToggleGroupOne.Selected?.gameObject.name ?? "none"} "
        + $"and {ready.m_questionToggleGroupTwo.Selected?.gameObject.name ?? "none"}, closed over them {string.Join(" ", Summary.ClosedOverCredits)}, {MapState()}; "
        + $"these can be tapped: {string.Join(", ", Ui.Tappables().Select(button => _game.LabelsOn(button.Target).FirstOrDefault() ?? button.Target.name))}";

    void Step(string what, Action step)
    {
        _step = what;
        step();
    }
}

/// <summary>The counts of a journey, for its closing lines.</summary>
public sealed class JourneySummary
{
    public int Won { get; set; }
    public int Lost { get; set; }

    /// <summary>The levels played again for stars at the gates, in the order they were played.</summary>
    public List<int> PlayedAgain { get; } = [];
    public int Replays => PlayedAgain.Count;

    public int EnergyWaits { get; set; }
    public int Restarts { get; set; }
    public int Rewards { get; set; }
    public int DailyRewards { get; set; }
    public int StarRewards { get; set; }
    public int Gates { get; set; }
    public int Tutorials { get; set; }
    public int Achievements { get; set; }

    /// <summary>The popups that opened over the end credits' questions and had to be closed first.</summary>
    public List<string> ClosedOverCredits { get; } = [];
    public bool Credits { get; set; }
    public TimeSpan GameTime { get; set; }
    public TimeSpan WallTime { get; set; }

    public int Stars { get; set; }
}
