/*
 * Drives a ClassicTutorialHandler in a small hand-made scene and checks when it starts, ends,
 * skips or drops a tutorial. The constructor builds the scene, hands the handler two empty tables
 * and then subscribes to events, which are written as text into one shared log. A test fills a
 * table, starts the handler by RunIngameTutorials or by a change of game state, and compares the
 * log with the lines expected in order. Links are not drawn by touch: Post makes numbered balls
 * and raises the match event itself. The tutorials are stubs that count their steps, so a test
 * decides when each Next comes.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class TutorialHandlerTests : IDisposable
{
    /// <summary>
    /// Shared by the scene's map, the level handler, Init and the table entries; they must agree
    /// for an entry to be found. Tests use 3, 4 or Map + 1 for some other map.
    /// </summary>
    const int Map = 7;

    readonly Playtest _game;
    /// <summary>
    /// Events in the order they arrived. Tests clear it after their setup when only later events
    /// matter.
    /// </summary>
    readonly List<string> _heard = [];
    readonly ClassicTutorialHandler _handler = new();
    readonly TouchHandler _touch = new();
    readonly ButtonPause _pause = new();
    /// <summary>
    /// The handler keeps this table and the preset one from Init, so a test can replace the entries
    /// afterwards and the handler sees them.
    /// </summary>
    readonly SO_AnimatedTutorial _inGame = new() { m_animatedTutorials = [] };
    readonly SO_PresetAnimatedTutorials _preset = new() { m_animatedTutorials = [] };

    public TutorialHandlerTests()
    {
        _game = Playtest.InScene(() =>
        [
            new SceneObject("Camera").With(new Camera()),
            new SceneObject("Map").With(new Map { mapID = Map, moveCount = 10, starData = new StarData(100) }),
            new SceneObject("Level").With(new ClassicGameHandler { m_debugMapID = Map }),
            new SceneObject("Tutorials").With(_handler),
            new SceneObject("Touch").With(_touch),
            new SceneObject("Pause").With(new Button(), _pause),
        ]);
        // Listeners are added only after this call, so events raised while the scene is set up
        // stay out of the log.
        _handler.Init(null, null, _inGame, _preset, _pause, Map);
        Hear<EventGameState_Update>(evt => $"state {evt.gameState}");
        Hear<EventBall_SetTutorialDeactivated>(evt => $"balls blocked {evt.isTutorialDeactivated}");
        Hear<EventGameLastDigit_HintIndicate>(evt => $"hint {evt.mapID} {evt.linkedPoint} +{evt.lastDigit} {evt.matchSuccess}");
        Hear<EventTurnBased_EndMatchUpdate>(_ => "move spent");
        Hear<EventGame_MatchLinkableResult>(_ => "link accepted");
        Hear<EventAchievement_UnlockAchievement>(evt => $"achievement {evt.achievementType}");
        Hear<EventGamePause>(evt => $"paused {evt.IsPaused}");
    }

    public void Dispose() => _game.Dispose();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static ClassicGameHandler LevelHandler => (ClassicGameHandler)AGameHandler.GetInstance();

    [Fact]
    public void TheInGameTableCountsAMapsLastEntryAndThePresetTableItsFirstWhileBothShowTheLastPicture()
    {
        // Two entries for map 7 with different pictures and kinds make the choice visible: the
        // in-game table answers OBJECTIVE, its last, the preset table BASIC, its first, and both
        // give the second picture.
        var (first, second) = (new Sprite("first"), new Sprite("second"));
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.BASIC), first), new(3, Lesson(ECompletedTutorial.BAT), null), new(Map, Lesson(ECompletedTutorial.OBJECTIVE), second)];
        _preset.m_animatedTutorials = [new(Map, EPresetTutorial.BASIC, Preset(ECompletedTutorial.BASIC), first), new(Map, EPresetTutorial.RAIN_BOMB, Preset(ECompletedTutorial.RAIN_BOMB), second)];

        Assert.Equal(ECompletedTutorial.OBJECTIVE, _inGame.GetTutorialTypeByMapID(Map));
        Assert.Same(second, _inGame.GetLevelSpriteByMapID(Map));
        Assert.Equal(ECompletedTutorial.BASIC, _preset.GetTutorialTypeByMapID(Map));
        Assert.Equal(ECompletedTutorial.BASIC, _preset.GetTutorialByMapID(Map, out var board)!.Prototype.completedTutorialType);
        Assert.Equal(EPresetTutorial.BASIC, board);
        Assert.Same(second, _preset.GetLevelSpriteByMapID(Map));

        // Map 4 is in neither table. Tuple elements are evaluated from left to right, so board is
        // read after the out call beside it has overwritten the earlier BASIC with NONE.
        Assert.Equal((ECompletedTutorial.NONE, null, null), (_inGame.GetTutorialTypeByMapID(4), _inGame.GetTutorialByMapID(4), _inGame.GetLevelSpriteByMapID(4)));
        Assert.Equal((ECompletedTutorial.NONE, null, EPresetTutorial.NONE, false), (_preset.GetTutorialTypeByMapID(4), _preset.GetTutorialByMapID(4, out board), board, _preset.hasTutorialWithMapID(4)));

        // The sort must keep entries of the same map in their order: if the two for map 7 changed
        // places, the last one would no longer be OBJECTIVE.
        _inGame.SortByMapID();
        Assert.Equal([3, Map, Map], _inGame.m_animatedTutorials.Select(data => data.mapID));
        Assert.Equal(ECompletedTutorial.OBJECTIVE, _inGame.GetTutorialTypeByMapID(Map));
    }

    [Fact]
    public void ALevelThatTheGameTablesGiveNoTutorialGoesStraightToRun()
    {
        // These two checks guard the precondition: if the game's own tables gave map 7 a tutorial,
        // the rest of the test would mean nothing.
        Assert.Null(SO_AnimatedTutorial.GetInstance().GetTutorialByMapID(Map));
        Assert.False(SO_PresetAnimatedTutorials.GetInstance().hasTutorialWithMapID(Map));
        _handler.Init(null, null, SO_AnimatedTutorial.GetInstance(), SO_PresetAnimatedTutorials.GetInstance(), null, Map);

        LevelHandler.UpdateGameState(EGameState.PRESET_TUTORIAL, true);
        _handler.RunIngameTutorials();

        Assert.Equal(["state PRESET_TUTORIAL", "state RUN", "balls blocked False"], _heard);
        Assert.Equal(EGameState.RUN, LevelHandler.currentGameState);
        Assert.Null(Scene.Find<Steps>());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void AnInGameTutorialRunsUnlessItIsDoneAndThePlayerDeclinedARepeat(bool completed, bool canRepeat, bool runs)
    {
        // The lesson itself asks for blocked balls, so the log tells the outcomes apart: "True"
        // when it runs, "False" when it is passed over.
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.OBJECTIVE, steps: 2, deactiveBalls: true), null)];
        if (completed)
            Save.AddCompletedTutorial(ECompletedTutorial.OBJECTIVE);
        // The answer counts only for a tutorial already completed: in the first case it is false
        // and the tutorial still runs.
        Save.canRepeatTutorial = canRepeat;
        // Set beforehand, so that a block left alone and a block lifted can be told apart at the
        // end.
        _handler.EnableDeactiveBalls(true);

        _handler.RunIngameTutorials();

        if (runs)
        {
            Assert.Equal(["state TUTORIAL", "balls blocked True"], _heard);
            // Starting the tutorial already runs its first step; the second would wait for a Next.
            Assert.Equal(1, Scene.Find<Steps>()!.Ran);
            // An in-game tutorial leaves the spawn block as it stands.
            Assert.True(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
        }
        else
        {
            Assert.Equal(["state RUN", "balls blocked False"], _heard);
            Assert.Null(Scene.Find<Steps>());
            Assert.False(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
        }
    }

    [Fact]
    public void AFinishedTutorialIsRecordedHandsTheLevelToRunAndUnlocksTheAchievementAtEveryCompletionOnceAllFivePowerupsAreDone()
    {
        // Four of the five power-ups are recorded in advance, so finishing BOMB_MAKER below
        // completes the set.
        foreach (var powerup in new[] { ECompletedTutorial.COLOR_BURST, ECompletedTutorial.ERASER, ECompletedTutorial.MOVER, ECompletedTutorial.SHUFFLE })
            Save.AddCompletedTutorial(powerup);
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.BOMB_MAKER, steps: 1, deactiveBalls: true), null)];
        _handler.RunIngameTutorials();
        // An ask for three balls and a block are left standing on purpose, to show that finishing
        // clears both.
        _handler.SetCollectBallTotal(3);
        _handler.EnableDeactiveBalls(true);
        // The pause button stays above the tutorial's layer while it runs, and a power-up tutorial may lock it.
        Assert.Equal((true, CommonData.ORDER_ID_TUTORIAL), (_pause.canvas.OverrideSorting, _pause.canvas.SortingOrder));
        EventManager.AddEvent(new EventPowerup_TutorialSetButtonPauseInteractable(false));
        Assert.False(_pause.button.interactable);
        _heard.Clear();

        // The only step ran at the start, so this first Next finds none left and ends the
        // tutorial.
        Scene.Find<Steps>()!.NextTutorial();
        _game.Frames();

        Assert.False(_pause.canvas.OverrideSorting);
        Assert.Equal(["state RUN", "achievement UNLOCKED_ALL_POWERUP"], _heard);
        Assert.True(Save.IsTutorialCompleted(ECompletedTutorial.BOMB_MAKER));
        Assert.False(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
        Assert.Null(Scene.Find<Steps>());

        // The count is cleared: a link of two is judged again, and as the game runs now, by the game, not by the tutorial.
        Post(4, 6);
        // The log was not cleared, so its first two lines are still those of the finish. The link
        // 4 + 6 = 10 adds a spent move and an acceptance, but no hint, as it would during an
        // in-game tutorial.
        Assert.Equal(["state RUN", "achievement UNLOCKED_ALL_POWERUP", "move spent", "link accepted"], _heard);

        _heard.Clear();
        // BOMB_MAKER is recorded as completed by now, so it runs again only because repeating is
        // allowed here. The achievement event is raised a second time, not just on the first
        // completion.
        _handler.RunIngameTutorials();
        Scene.Find<Steps>()!.NextTutorial();
        Assert.Equal(["state TUTORIAL", "balls blocked True", "state RUN", "achievement UNLOCKED_ALL_POWERUP"], _heard);
    }

    [Fact]
    public void ATutorialWithoutStepsIsOverAtTheFirstNext()
    {
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.BAT), null)];

        // With no steps to wait for, the run goes through TUTORIAL to RUN and records the
        // completion without the test calling Next.
        _handler.RunIngameTutorials();
        _game.Frames();

        Assert.Equal(["state TUTORIAL", "balls blocked False", "state RUN"], _heard);
        Assert.True(Save.IsTutorialCompleted(ECompletedTutorial.BAT));
        Assert.Null(Scene.Find<Steps>());
    }

    // Two Nexts in the frame of the last step, or one that comes after the tutorial is gone, end it only once.
    [Fact]
    public void ATutorialEndsAndIsRecordedOnceHoweverManyNextsReachIt()
    {
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.BAT, steps: 1), null)];
        _handler.RunIngameTutorials();
        var lesson = Scene.Find<Steps>()!;

        // The first Next ends the one-step lesson, the second comes before a frame has passed, and
        // the third after the object has left the scene. A repeated ending would show as a second
        // RUN in the log or as Ended at 2.
        lesson.NextTutorial();
        lesson.NextTutorial();
        _game.Frames();
        lesson.NextTutorial();
        _game.Frames();

        Assert.Equal((1, 1), (lesson.Ran, lesson.Ended));
        Assert.Equal(["state TUTORIAL", "balls blocked False", "state RUN"], _heard);
        Assert.Null(Scene.Find<Steps>());
    }

    // A tutorial taken away by a restart is not completed by a Next that reaches it afterwards.
    [Fact]
    public void ATutorialCutShortByARestartIsNotRecordedByALateNext()
    {
        // With two steps, the first late Next could run the second step and the next one could end
        // the lesson; Ran staying at 1 and Ended at 0 rules out both.
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.BAT, steps: 2), null)];
        _handler.RunIngameTutorials();
        var lesson = Scene.Find<Steps>()!;

        _handler.OnRestartLevel();
        _game.Frames();
        lesson.NextTutorial();
        lesson.NextTutorial();

        Assert.Equal((1, 0), (lesson.Ran, lesson.Ended));
        Assert.False(Save.IsTutorialCompleted(ECompletedTutorial.BAT));
    }

    /// <summary>
    /// Each row holds the count asked (0 asks for none), the last digit asked, the linked values
    /// and the log expected. The 7 after "hint" is the map, followed by the sum. With a count of 2,
    /// 5 + 5 + 5 is refused for its count without a hint, while 7 + 8 = 15 gets one for its digit.
    /// A lone 10 ends in 0 and is refused all the same. With digit 5, 9 + 6 = 15 passes and 9 + 7 +
    /// 4 = 20 does not.
    /// </summary>
    public static TheoryData<int, int, int[], string[]> Links => new()
    {
        { 2, 0, [5, 5, 5], [] },
        { 2, 0, [7, 8], ["hint 7 15 +0 False"] },
        { 0, 0, [10], ["hint 7 10 +0 False"] },
        { 0, 0, [3, 4], ["hint 7 7 +0 False"] },
        { 2, 0, [4, 6], ["move spent", "link accepted", "hint 7 10 +0 True"] },
        { 0, 5, [9, 6], ["move spent", "link accepted", "hint 7 15 +5 True"] },
        { 0, 5, [9, 7, 4], ["hint 7 20 +5 False"] },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void DuringATutorialOnlyALinkOfTheAskedCountEndingInTheAskedDigitIsAccepted(int count, int lastDigit, int[] values, string[] heard)
    {
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.OBJECTIVE, steps: 2), null)];
        _handler.RunIngameTutorials();
        _handler.SetCollectBallTotal(count);
        _handler.SetLastDigit(lastDigit);
        // Drops the lines written by the start of the tutorial, so that only the link's own events
        // are compared.
        _heard.Clear();

        Post(values);

        Assert.Equal(heard, _heard);
    }

    [Fact]
    public void OnAPresetBoardLinksAreJudgedWithoutAnyHint()
    {
        LevelHandler.UpdateGameState(EGameState.PRESET_TUTORIAL, true);
        _heard.Clear();

        // 7 + 8 = 15 is refused without leaving a line, so the two lines below come from 4 + 6 =
        // 10 alone.
        Post(7, 8);
        Post(4, 6);

        Assert.Equal(["move spent", "link accepted"], _heard);
    }

    [Fact]
    public void APresetEntryWithoutItsBoardStartsTheLevelUnblockedAndAMapWithoutOnePassesStraightOn()
    {
        // No tutorial has a rainbow board.
        _preset.m_animatedTutorials = [new(Map, EPresetTutorial.POWERUP_RAINBOW, Preset(ECompletedTutorial.BASIC), null)];
        _handler.EnableDeactiveBalls(true);

        // The preset tutorial is started by this change of state, not by RunIngameTutorials. The
        // missing board means that no tutorial object appears, and the block set above is lifted
        // so that the level can still fill.
        LevelHandler.UpdateGameState(EGameState.PRESET_TUTORIAL, true);

        Assert.False(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
        Assert.Null(Scene.Find<Steps>());

        // Other maps' entries lift the block as well; only an empty table leaves it alone.
        _preset.m_animatedTutorials = [new(Map + 1, EPresetTutorial.BASIC, Preset(ECompletedTutorial.BASIC), null)];
        _handler.EnableDeactiveBalls(true);
        LevelHandler.UpdateGameState(EGameState.PRESET_TUTORIAL, true);
        Assert.False(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);

        _preset.m_animatedTutorials = [];
        _handler.EnableDeactiveBalls(true);
        LevelHandler.UpdateGameState(EGameState.PRESET_TUTORIAL, true);
        Assert.True(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
    }

    [Fact]
    public void ARestartRemovesTheRunningTutorialForgetsItsAsksAndLowersTheLinkLine()
    {
        _inGame.m_animatedTutorials = [new(Map, Lesson(ECompletedTutorial.OBJECTIVE, steps: 2), null)];
        _handler.RunIngameTutorials();
        _handler.SetCollectBallTotal(2);
        _handler.SetLastDigit(5);
        // The line is raised as a tutorial would raise it, to give the restart something to lower.
        _touch.SetLineSortingOrder(CommonData.ORDER_ID_TUTORIAL);
        _heard.Clear();

        _handler.OnRestartLevel();
        _game.Frames();

        Assert.Equal(["paused False"], _heard);
        Assert.Null(Scene.Find<Steps>());
        Assert.Equal(CommonData.ORDER_ID_NORMAL, _touch.gameObject.GetInChildren<LineRenderer>(true)!.SortingOrder);
        // Three balls making 10 break both former asks, two balls and a final 5, so acceptance
        // shows that both are gone. The hint shows that links are still judged as in a tutorial:
        // the restart raised no change of state.
        Post(3, 3, 4);
        Assert.Equal(["paused False", "move spent", "link accepted", "hint 7 10 +0 True"], _heard);
    }

    [Theory]
    [InlineData(false, ERepeatTutorialType.IN_GAME, false)]
    [InlineData(false, ERepeatTutorialType.PRESET, true)]
    [InlineData(true, ERepeatTutorialType.IN_GAME, true)]
    public void DecliningTheInGameRepeatLiftsTheSpawnBlock(bool canRepeat, ERepeatTutorialType kind, bool stillBlocked)
    {
        Save.canRepeatTutorial = canRepeat;
        _handler.EnableDeactiveBalls(true);

        // The event carries only the kind of question; the answer is read from the save data,
        // which is why it has to be stored before the event is raised. Only a declined IN_GAME
        // question lifts the block.
        EventManager.AddEvent(new EventGameSetRepeatTutorialDone(kind));

        Assert.Equal(stillBlocked, ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
    }

    /// <summary>
    /// The text is made while the event is being handled, so it holds the values of that moment.
    /// </summary>
    void Hear<T>(Func<T, string> describe) where T : Event => EventManager.AddListener<T>(evt => _heard.Add(describe(evt)));

    /// <summary>
    /// Stands in for a finished touch: it links new balls with these values, in this order, and
    /// raises the event that the handler judges.
    /// </summary>
    static void Post(params int[] values) =>
        EventManager.AddEvent(new EventTouch_MatchLinkable([.. values.Select(Numbered)], false));

    /// <summary>
    /// The balls share one colour, so only their numbers and count can decide a link, and they are
    /// kinematic, so gravity does not move them.
    /// </summary>
    static Ball Numbered(int value)
    {
        var ball = BallTemplates.Numeric.Instantiate();
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.SetColorType(EColor.RED);
        ball.SetNumber(value);
        return ball;
    }

    /// <summary>
    /// The stub is built when the template is instantiated, not here, so a test finds no Steps in
    /// the scene until the handler runs the lesson, and a second run gets a fresh count.
    /// </summary>
    static Template<ATutorial> Lesson(ECompletedTutorial key, int steps = 0, bool deactiveBalls = false) =>
        new(() => Build(new Steps(steps) { m_completedTutorialType = key, m_deactiveBalls = deactiveBalls }));

    static Template<APresetTutorial> Preset(ECompletedTutorial key) =>
        new(() => Build(new PresetSteps { m_completedTutorialType = key }));

    /// <summary>
    /// The tutorial has to sit on a scene object before it is returned, since the tests look for it
    /// with Scene.Find and expect it to vanish with that object.
    /// </summary>
    static T Build<T>(T tutorial) where T : ATutorial
    {
        _ = new SceneObject(tutorial.GetType().Name).With(tutorial);
        return tutorial;
    }

    // A tutorial whose steps only count; each waits for the test to call the next.
    sealed class Steps(int steps) : ATutorial
    {
        public int Ran { get; private set; }

        public int Ended { get; private set; }

        /// <summary>
        /// With steps at 0 nothing is added, which gives the tutorial that is over as soon as it
        /// runs.
        /// </summary>
        protected override void InitIngameTutorials()
        {
            for (var i = 0; i < steps; i++)
                AddTutorialAction(() => Ran++);
        }

        /// <summary>
        /// Counts endings, so a test can tell a tutorial that finished (1) from one that was taken
        /// away (0).
        /// </summary>
        protected override void EndTutorial() => Ended++;
    }

    sealed class PresetSteps : APresetTutorial
    {
        protected override void InitIngameTutorials() { }

        protected override void EndTutorial() { }
    }
}
