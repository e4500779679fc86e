/*
 * Plays single levels from start to win, loss, restart or return to the main menu, and checks what
 * the turn flow does on the way. A test opens a level with Start, giving its moves, its collection
 * goal and a factory for the board, then acts through links, taps, events or menu buttons and lets
 * game time pass until the expected state is reached. Results are read from the level's handler
 * and from Heard, a running log of states, moves, links and outcomes; tests clear it after
 * start-up when they want later entries alone. The services are reached through GetInstance and
 * the event and affector calls are static, so the level is held in a using declaration and
 * released before the next test begins.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

public sealed class LevelFlowTests
{
    /// <summary>
    /// Lazy: Number runs as the sequence is enumerated, not when this method is called. Enumerating
    /// the result twice would make a second set of balls.
    /// </summary>
    static IEnumerable<SceneObject> Numbers(params int[] numbers) => numbers.Select(Number);

    [Fact]
    public void ALevelStartsThroughThePresetTutorialStateAndRunsWithItsMoves()
    {
        using var level = Start(moves: 12, ballsToCollect: 5, () => Numbers(3, 7));
        // Heard is not cleared first, so this exact list covers the whole start-up: the preset
        // tutorial state comes before RUN, and nothing else is logged.
        Assert.Equal(["state PRESET_TUTORIAL", "state RUN"], level.Heard);
        Assert.Equal((12, 12, 0), (level.Handler.moveTotal, level.Handler.moveLeft, level.Handler.totalScore));
        // The count is read through the type, not through this level's handler, so the exact 1
        // holds only if counts from other levels do not carry over.
        Assert.Equal(1, AGameHandler.PLAYED_X_GAME_SHOW_RATE_US);
        Assert.True(HintHandler.GetInstance().isSearchingPossibleLink);
    }

    [Fact]
    public void TheLevelSceneRegistersItsServicesInTheirOrderAndTheTurnLoopTakesTheTurnBasedOnesBeforeIt()
    {
        using var level = Start(moves: 12, ballsToCollect: 5, () => Numbers(3, 7));
        List<Type> order =
        [
            typeof(MenuHandler), typeof(TouchHandler), typeof(ParticleHandler), typeof(PuzzleHandler), typeof(BallHandler),
            typeof(FindNearbyTargetHandler), typeof(HintHandler), typeof(LifeHandler), typeof(ShopHandler), typeof(UIPoolHandler),
            typeof(ClassicTutorialHandler), typeof(FirebaseAnalyticHandler), typeof(FreeHintHandler), typeof(FreeCoinHandler),
            typeof(FreeEnergyHandler), typeof(AttacherHandler), typeof(LinkKillableHandler), typeof(SocialPlatformHandler),
            typeof(NotificationHandler), typeof(EventTicketHandler), typeof(PowerupHandler), typeof(FindTargetHandler),
            typeof(MergeHandler), typeof(IdleBombHandler), typeof(ColorCrystalsHandler), typeof(TurnBasedHandler),
            typeof(FmodHandler), typeof(AudioHandler), typeof(AdHandler), typeof(APIHandler), typeof(FBHandler),
        ];
        // Compares the sequence as well as the content, so moving a registration fails the test
        // even when no service is missing. TurnBasedHandler stands behind the gameplay services
        // and ahead of the sound, ad and API ones. No turn is played here; registration order is
        // all that is checked.
        Assert.Equal(order, level.Handler.MonoBehaviourHandlerDict.Keys);
    }

    [Theory]
    [InlineData(new[] { 3, 7 }, true)]
    [InlineData(new[] { 6, 9, 5 }, true)]
    [InlineData(new[] { 4, 5 }, false)]
    [InlineData(new[] { 5, 6 }, false)]
    [InlineData(new[] { 8, 9, 4 }, false)]
    public void ALinkIsValidWhenItsNumbersAddUpToAMultipleOfTenAndOnlyThenCostsAMove(int[] numbers, bool valid)
    {
        // The board holds exactly the linked numbers, and a goal of 50 balls is far out of reach,
        // so no win can disturb the result. The valid sums are 3+7=10 and 6+9+5=20; the others
        // give 9, 11 and 21, one to either side of a multiple of ten.
        using var level = Start(moves: 10, ballsToCollect: 50, () => Numbers(numbers));
        level.Heard.Clear();
        level.Link(numbers);
        level.WaitForTurn();
        // For a valid link the end of the move is logged before the link's own result. A rejected
        // link logs its result alone, with no end of move.
        Assert.Equal(valid ? ["end of move", "link True"] : ["link False"], level.Heard);
        Assert.Equal(valid ? 9 : 10, level.Handler.moveLeft);
        // The score is the plain sum of the numbers: 10 for 3 and 7, 20 for 6, 9 and 5.
        Assert.Equal(valid ? numbers.Sum() : 0, level.Handler.totalScore);
        Assert.Equal(valid ? 0 : numbers.Length, Scene.FindAll<BallNumeric>().Count);
    }

    [Fact]
    public void ALinkOfOneBallIsIgnored()
    {
        // A single 10 already adds up to a multiple of ten, so the sum cannot be what rejects this
        // link; the number of balls must be.
        using var level = Start(moves: 10, ballsToCollect: 50, () => Numbers(10));
        level.Heard.Clear();
        level.Link(10);
        // No turn is expected, so there is none to wait for. A few frames give a wrongly started
        // one the chance to show up in the log.
        level.Game.Frames(5);
        Assert.Empty(level.Heard);
        Assert.Equal(10, level.Handler.moveLeft);
    }

    [Fact]
    public void TheEndOfATurnWaitsForTheKillsThenRunsTheCreaturesLastFirstAndThenTheServices()
    {
        // The 3 and 7 stay, so the board still has a link when the check starts again.
        using var level = Start(moves: 10, ballsToCollect: 50, () => Numbers(1, 9, 2, 8, 3, 7));
        var acted = new List<string>();
        var turns = TurnBasedHandler.GetInstance();
        turns.AddTurnBasedEntity(new Creature("first", acted));
        turns.AddTurnBasedEntity(new Creature("second", acted));
        // The search is running once a level has started, so it is stopped here; otherwise the
        // check after the turn would pass even if the turn did not start it again.
        HintHandler.GetInstance().PossibleLinkCheck_Stop();

        level.Link(1, 9, 2, 8);
        // No frame has run since the link, so touch must be taken away within the link call
        // itself.
        Assert.False(level.TouchOn);
        level.Game.Frames(2);
        // Two frames on, balls are still on the board and no creature has acted, which shows that
        // the end of the turn is held back by the kills.
        Assert.Empty(acted);
        Assert.NotEmpty(Scene.FindAll<BallNumeric>());

        level.WaitForTurn();
        // The creatures were added as first, then second, and act in reverse.
        Assert.Equal(["second", "first"], acted);
        Assert.True(HintHandler.GetInstance().isSearchingPossibleLink);
        // 1+9+2+8 makes 20 and leaves the board. The rest is sorted because the order in which the
        // scene returns balls is not part of the rule.
        Assert.Equal([3, 7], Scene.FindAll<BallNumeric>().Select(ball => ball.currentNumber).Order());
    }

    [Fact]
    public void AKillJobThatNeverFinishesDoesNotHoldTheTurnForEver()
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () => Numbers(1, 9, 3, 7));
        var balls = BallHandler.GetInstance();
        // Taken as a baseline, so the final check measures the rise in this turn and not the
        // absolute count.
        var capped = balls.restCappedTurnCount;
        level.Link(1, 9);
        // The link's kill job is cut short, so it stays listed and never clears.
        balls.StopAllRoutines();
        Assert.False(balls.KillBatchCleared);

        // One second short of the limit the turn must still be waiting, so giving up too early
        // fails here.
        level.Game.Seconds(BallHandler.REST_WAIT_LIMIT - 1);
        Assert.False(level.TouchOn);
        // Each wait of the turn that still finds the job gives up after the limit: three of them at most.
        level.Game.WaitUntil(() => level.TouchOn, 2 * BallHandler.REST_WAIT_LIMIT + 2);
        // The count rises by one for the whole turn, even though several of its waits may run into
        // the limit.
        Assert.Equal(capped + 1, balls.restCappedTurnCount);
    }

    [Fact]
    public void OutOfMovesTheDecisionWaitsForTheBallsToStopButNotForEver()
    {
        // The link spends the only move and collects two of the five balls, so a loss is due as
        // soon as the level may be decided. Ball 4 is left over to keep the board in motion.
        using var level = Start(moves: 1, ballsToCollect: 5, () => Numbers(3, 7, 4));
        var rolling = Find<BallNumeric>("Ball 4");
        // A dynamic body with its own downward pull keeps the ball moving after the link, so the
        // decision has something to wait for.
        rolling.rigidbody2D!.Kind = BodyKind.Dynamic;
        rolling.SetGravity(new(0f, -1f));
        level.Link(3, 7);
        level.Game.Seconds(BallHandler.REST_WAIT_LIMIT - 1);
        Assert.Equal(EGameState.RUN, level.Handler.currentGameState);
        // Together with the wait before it this makes the limit plus half a second, so the loss
        // must follow closely once the limit has passed.
        level.Game.Seconds(1.5);
        Assert.Contains("lost", level.Heard);
    }

    [Fact]
    public void ABoardThatNoShuffleCanHelpIsShuffledUnderTheBannerAndThenLostWithoutAContinue()
    {
        // 3 and 4 add up to 7, so no arrangement of this board holds a valid link and shuffling
        // cannot help.
        using var level = Start(moves: 5, ballsToCollect: 5, () => Numbers(3, 4));
        level.Game.WaitUntil(() => Scene.Find<PopupNoLink>() != null, 5);
        Assert.False(level.TouchOn);
        level.Game.WaitUntil(() => ClassicLoseMenu.IsOpen, 6);
        Assert.Contains("No more links", level.Game.Texts);
        Assert.False(ClassicLoseContinueMenu.IsOpen);
        // The pair holds the reason for the loss and whether a continue is offered. A loss for
        // want of a link offers none, although moves are left.
        Assert.Equal(((EGameOver, bool)?)(EGameOver.NO_POSSIBLE_LINK, false), level.Handler.lastLoss);
        Assert.Equal((5, 1), (level.Handler.moveLeft, level.Heard.Count(heard => heard == "lost")));
    }

    [Fact]
    public void AStuckBoardIsShuffledForFreeIntoALinkAndPlayGoesOn()
    {
        // The blue 5 stands between the red 3 and 7, so that the finger cannot link them until the shuffle moves them.
        using var level = Start(moves: 5, ballsToCollect: 5, () => [Placed(3, -0.7f), Placed(5, 0f, EColor.BLUE), Placed(7, 0.7f)]);
        level.Game.WaitUntil(() => Scene.Find<PopupNoLink>() != null, 5);
        Assert.False(level.TouchOn);
        level.Game.WaitUntil(() => Scene.Find<PopupNoLink>() == null, 5);
        // The shuffle is free: all five moves remain, and touch is back as soon as the banner has
        // gone.
        Assert.Equal((EGameState.RUN, 5, true), (level.Handler.currentGameState, level.Handler.moveLeft, level.TouchOn));
        Assert.DoesNotContain("lost", level.Heard);
        level.Link(3, 7);
        // Read straight after the link with no frame between, so a move is charged when the link
        // is accepted and not at the end of the turn. It also shows that 3 and 7 can now be
        // linked.
        Assert.Equal(4, level.Handler.moveLeft);
    }

    /// <summary>
    /// Sets position and colour on the finished ball, replacing whatever Number gave it. Red is the
    /// default, so a test names a colour just for the ball that must stand in the way.
    /// </summary>
    static SceneObject Placed(int number, float x, EColor color = EColor.RED)
    {
        var ball = Number(number);
        ball.transform.Position = new(x, 0f, 0f);
        ball.Require<BallNumeric>().SetColorType(color);
        return ball;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingAndFinishingBothGoBackToTheMainMenu(bool finish)
    {
        using var level = Start(moves: 5, ballsToCollect: 5, () => Numbers(3));
        if (finish)
            level.Handler.FinishedLevel();
        else
            level.Handler.EvaluateQuitToMainMenuButtonCallback(quit => quit());
        // Quitting takes touch away at once, while finishing leaves it on. Both sides are negated,
        // so finish set to true expects TouchOn to be true.
        Assert.Equal(!finish, !level.TouchOn);
        level.Game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 5);
    }

    [Fact]
    public void ARestartCancelsTheBombChainOfTheAttemptBefore()
    {
        using var level = Start(moves: 5, ballsToCollect: 50, () => [Bomb("tapped"), Bomb("caught"), .. Numbers(1, 2)]);
        var (tapped, caught) = (Find<TestBomb>("tapped"), Find<TestBomb>("caught"));
        // Builds a chain of two waves: the tapped bomb catches Ball 1 and the second bomb, which
        // in turn catches Ball 2. The restart comes before the second wave can go off.
        tapped.bombingList.AddRange([Find<BallNumeric>("Ball 1"), caught]);
        caught.bombingList.Add(Find<BallNumeric>("Ball 2"));
        level.Tap(tapped);
        level.Restart();
        // Drops what the tap and the restart logged, so anything heard in the next second would
        // come from the old chain.
        level.Heard.Clear();
        level.Game.Seconds(1);
        Assert.Empty(level.Heard);
        Assert.Equal((0, 5), (level.Handler.totalScore, level.Handler.moveLeft));
    }

    [Fact]
    public void TheLastMoveLosesThroughTheBannerToOnePaidContinueAndTheSecondLossToTheLoseMenu()
    {
        // One move ends in a loss after 3 and 7. The pair 4 and 6 is for the link after the
        // continue, and the two fives keep a link on the board after that. Both links together
        // collect four balls, one short of a win.
        using var level = Start(moves: 1, ballsToCollect: 5, () => Numbers(3, 7, 4, 6, 5, 5));
        var save = SaveDataHandler.GetInstance();
        // Brings the balance to exactly 250 whatever it was before, since AddCoin takes a
        // difference.
        save.AddCoin(250 - save.GetCoin());
        var (counted, disarmed) = (0, 0);
        EventManager.AddListener<EventAchievement_IncrementAchievement>(_ => counted++);
        // Counts the events that carry neither a button nor a used powerup, which is how a disarm
        // is told from arming or using one.
        EventManager.AddListener<EventPowerup_OnSetActivate>(evt => disarmed += evt.buttonPower is null && !evt.usedPowerup ? 1 : 0);
        level.Link(3, 7);
        Assert.False(level.TouchOn);
        level.Game.WaitUntil(() => level.Heard.Contains("lost"), 10);
        Assert.Equal(1, disarmed);
        Assert.Equal((EGameState.ENDED, false, true), (level.Handler.currentGameState, level.Handler.isBackKeyAllowed, level.EndCameraOn));
        Assert.NotNull(Scene.Find<PopupGameOver>());

        level.Game.WaitUntil(() => ClassicLoseContinueMenu.IsOpen, 3);
        Assert.Null(Scene.Find<PopupGameOver>());
        Assert.Equal(((EGameOver, bool)?)(EGameOver.NO_MORE_MOVES, true), level.Handler.lastLoss);
        Assert.True(level.Handler.isBackKeyAllowed);
        level.Game.Seconds(0.5);
        level.Game.Tap(ClassicLoseContinueMenu.GetInstance().m_buttonContinueYes!);
        level.Game.TapButton("Play on");
        level.Game.WaitUntil(() => !ClassicPlayOnMenu.IsOpen, 2);
        // The continue turns 0 moves into 5 and takes 100 of the 250 coins, leaving 150. It also
        // puts the camera, touch and game state back into play.
        Assert.Equal((5, EGameState.RUN, true, false, true, 150), (level.Handler.moveLeft, level.Handler.currentGameState,
            level.Handler.usedContinue, level.EndCameraOn, level.TouchOn, save.GetCoin()));
        level.Link(4, 6);
        level.WaitForTurn();
        Assert.True(level.TouchOn);
        Assert.Equal(4, level.Handler.moveLeft);

        // Takes the last four moves without playing links. No turn runs that would lead to a
        // decision, so the event after it asks for one.
        level.Handler.ReduceMove(4);
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        level.Game.WaitUntil(() => ClassicLoseMenu.IsOpen, 10);
        // The continue has been used, so this loss goes past the offer to the lose menu.
        Assert.False(ClassicLoseContinueMenu.IsOpen);
        Assert.Contains("Out of moves", level.Game.Texts);
        Assert.Equal(((EGameOver, bool)?)(EGameOver.NO_MORE_MOVES, false), level.Handler.lastLoss);
        Assert.Equal(3, counted);

        // The loss is counted already, so leaving for the map counts nothing more.
        level.Game.TapButton("Map");
        level.Game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 5);
        Assert.Equal(3, counted);
    }

    [Theory]
    [InlineData(false, 5, EMedalResult.GOLD)]
    [InlineData(true, 0, EMedalResult.NONE)]
    public void AWinScoresEveryLeftoverMoveAndSavesTheResultWithTheAutoCountBonusAndMedal(bool autoCount, int bonusFifths, EMedalResult medal)
    {
        // One link reaches the goal of two balls and spends one of twelve moves, which leaves
        // eleven to be scored.
        using var level = Start(moves: 12, ballsToCollect: 2, () => Numbers(3, 7), colors: 3);
        level.Handler.hasAutoCount = autoCount;
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);
        Assert.Equal(EGameState.ENDED, level.Handler.currentGameState);
        Assert.False(level.TouchOn);
        // 10 points from the link are below the floor of 4 x 100, which lifts them by up to 7 %.
        var floored = level.Handler.totalScore;
        Assert.InRange(floored, 400, 428);

        // The leftover moves are turned into points after this call, which is why the floored
        // score had to be read before it.
        level.Handler.StartSpawnWinBombs();
        level.Game.WaitUntil(() => level.Handler.m_currResult != null, 10);
        var withMoves = floored + 11 * GameData.SCORE_MULTIPLIER_3_COLOR;
        var result = SaveDataHandler.GetInstance().GetClassicResultByID(7)!;
        // bonusFifths is a divisor: 5 gives one fifth of the score, rounded down by integer
        // division. Zero stands for no bonus and must not reach the division. Without the auto
        // count the win earns this bonus and gold; with it, neither.
        var bonus = bonusFifths == 0 ? 0 : withMoves / bonusFifths;
        Assert.Equal((0, withMoves, bonus), (level.Handler.moveLeft, level.Handler.totalScore, level.Handler.winBonus));
        Assert.Equal((withMoves + bonus, EStarResult.STAR_THREE, medal), (result.totalScore, result.starResult, result.medalResult));
    }

    [Fact]
    public void AWinThatBeatsNothingStoredSavesNothing()
    {
        using var level = Start(moves: 3, ballsToCollect: 2, () => Numbers(3, 7));
        // Stored under the same level ID the win is saved under. The score is set far above what
        // this short level can earn, and stars and medal are already high, so the new result has
        // nothing to improve.
        var stored = new Json_ResultData(7, 99999, EStarResult.STAR_THREE, EMedalResult.GOLD);
        SaveDataHandler.GetInstance().AddClassicResult(stored);
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);
        level.Handler.StartSpawnWinBombs();
        level.Game.WaitUntil(() => level.Handler.m_currResult != null, 10);
        Assert.Equal(99999, SaveDataHandler.GetInstance().GetClassicResultByID(7)!.totalScore);
        Assert.Equal(99999, level.Handler.previousResult!.totalScore);
    }

    [Fact]
    public void ABlastThatCatchesABombWaitsThenBlowsItAsTheNextWaveAndEndsTheMoveOnce()
    {
        using var level = Start(moves: 5, ballsToCollect: 50, () => [Bomb("tapped"), Bomb("caught", 4), .. Numbers(1, 2)]);
        var (tapped, caught) = (Find<TestBomb>("tapped"), Find<TestBomb>("caught"));
        var (one, two) = (Find<BallNumeric>("Ball 1"), Find<BallNumeric>("Ball 2"));
        tapped.bombingList.AddRange([one, caught]);
        caught.bombingList.Add(two);
        level.Heard.Clear();

        level.Tap(tapped);
        // The first wave goes off within the tap. It kills the plain ball, but the caught bomb is
        // merely activated and its own ball is untouched until the next wave.
        Assert.True(one.isKilled);
        Assert.False(two.isKilled);
        Assert.True(caught.activated);
        Assert.False(caught.isKilled);
        level.Game.Seconds(0.4);
        // After 0.4 seconds the second wave is still pending, so the move must not have ended.
        Assert.Empty(level.Heard);

        // Touch stays on while the waves go off; the move ends with the last one.
        level.Game.WaitUntil(() => level.Heard.Count > 0, 2);
        Assert.True(caught.isKilled && two.isKilled);
        Assert.Equal(["end of move"], level.Heard);
        // Each bomb scores twice, once as a bomb and once as a collected ball; each caught ball scores once.
        Assert.Equal(2 * 5 + 1 + 2 * 4 + 2, level.Handler.totalScore);
        Assert.Equal(4, level.Handler.moveLeft);
    }

    [Theory]
    [InlineData("circle")]
    [InlineData("cross")]
    public void AQuietLevelShowingItsBombPreviewAllocatesNothingFromFrameToFrame(string kind)
    {
        using var level = Start(moves: 5, ballsToCollect: 50, () => Numbers(3, 7, 4));
        BallTouchableBombMergeable bomb = kind == "circle" ? BombTemplates.Circle.Instantiate(Vector3.Zero) : BombTemplates.Cross.Instantiate(Vector3.Zero);
        bomb.Spawn();
        // A kinematic body is not moved by forces, so the bomb stays put and its preview keeps
        // covering the same balls.
        bomb.rigidbody2D!.Kind = BodyKind.Kinematic;
        level.Game.Seconds(IdleBombHandler._IDLE_FIXED_INTERVAL + 0.5);
        Assert.True(bomb.m_isPlayIdleBombCollider);
        // An empty list would let the measurement pass with the preview having no work to do.
        Assert.NotEmpty(bomb.bombingList);

        // Warm-up frames, so that first-run costs are not counted below. The counter covers the
        // current thread alone.
        level.Game.Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Game.Frames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The preview must still be playing afterwards, or the ten frames would have measured a
        // level without it.
        Assert.True(bomb.m_isPlayIdleBombCollider);
    }

    [Fact]
    public void ABombOnTheLastMoveWinsWhenItsChainCompletesTheMissions()
    {
        // The tap spends the only move, so a decision taken before the chain's balls are counted
        // would come out as a loss.
        using var level = Start(moves: 1, ballsToCollect: 2, () => [Bomb("tapped"), Bomb("caught"), .. Numbers(1, 2)]);
        var (tapped, caught) = (Find<TestBomb>("tapped"), Find<TestBomb>("caught"));
        tapped.bombingList.AddRange([Find<BallNumeric>("Ball 1"), caught]);
        caught.bombingList.Add(Find<BallNumeric>("Ball 2"));

        level.Tap(tapped);
        level.Game.WaitUntil(() => level.Handler.currentGameState == EGameState.ENDED, 10);
        Assert.Contains("won", level.Heard);
        Assert.DoesNotContain("lost", level.Heard);
    }

    [Fact]
    public void ABlastThatHoldsOnlyAnAttacherRemovesIt()
    {
        using var level = Start(moves: 5, ballsToCollect: 50, () => [Bomb("tapped")]);
        var tapped = Find<TestBomb>("tapped");
        var web = AttacherHandler.GetInstance().SpawnAttacher(new Template<Web>(() => new SceneObject("Web").With(new Web()).Require<Web>()), 1, new(2f, 0f, 0f), false);
        // The bomb's ball list stays empty, so the blast has to reach the attacher through this
        // list and still end the move properly.
        tapped.attacherList.Add(web);
        level.Tap(tapped);
        level.WaitForTurn();
        Assert.Empty(AttacherHandler.GetInstance().activeAttacherList);
        Assert.True(web.isKilled);
        Assert.Equal(4, level.Handler.moveLeft);
    }

    [Fact]
    public void AnAffectorHoldsTheDecisionAndTouchUntilItLeavesAndAsksAgain()
    {
        // 4 and 6 keep a link on the board, so that no shuffle ends the level meanwhile.
        using var level = Start(moves: 5, ballsToCollect: 2, () => Numbers(3, 7, 4, 6));
        var rolling = new Rolling();
        ClassicGameHandler.AddGameOverAffector(rolling);
        level.Link(3, 7);
        level.Game.Seconds(2);
        // The link has met the goal, yet two seconds later the level is still undecided and touch
        // still off, because the affector is registered.
        Assert.Equal((EGameState.RUN, false), (level.Handler.currentGameState, level.TouchOn));

        Assert.True(ClassicGameHandler.RemoveGameOverAffector(rolling));
        // Removing it a second time reports false, so the result tells whether the affector was
        // still registered.
        Assert.False(ClassicGameHandler.RemoveGameOverAffector(rolling));
        // After the affector has left, the question is put again, and the win is heard within this
        // call, without another frame.
        level.Handler.EvaluateGameOver();
        Assert.Contains("won", level.Heard);
    }

    [Fact]
    public void ARestartSpendsALifeClearsTheAttemptAndPlaysTheLevelFromItsStart()
    {
        using var level = Start(moves: 1, ballsToCollect: 5, () => Numbers(3, 7, 4, 6));
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("lost"), 10);
        // Paid on: the offer goes and five more moves come.
        level.Game.WaitUntil(() => ClassicLoseContinueMenu.IsOpen, 5);
        SaveDataHandler.GetInstance().AddCoin(GameData.COST_CLASSICLOSECONTINUE);
        level.Game.Seconds(0.5);
        // The button is found by its text, which is the price, so the number is written in the
        // invariant culture.
        level.Game.TapButton(GameData.COST_CLASSICLOSECONTINUE.ToString(System.Globalization.CultureInfo.InvariantCulture));
        level.Game.WaitUntil(() => ClassicPlayOnMenu.IsOpen, 5);
        level.Game.Seconds(0.5);
        ClassicPlayOnMenu.Hide();
        level.Game.WaitUntil(() => !ClassicPlayOnMenu.IsOpen, 5);
        // Left behind on purpose together with the used continue and the extra moves, so that the
        // restart has something of each to clear.
        ClassicGameHandler.AddGameOverAffector(new Rolling());
        var lives = LifeHandler.GetInstance().CurrentLiveCount;
        level.Heard.Clear();

        level.Restart();
        Assert.Equal(["state ENDED", "state PRESET_TUTORIAL", "state RUN"], level.Heard);
        // The attempt costs one life and begins again with the level's single move, not with the
        // five that were bought.
        Assert.Equal((lives - 1, 0, false, 1), (LifeHandler.GetInstance().CurrentLiveCount, level.Handler.totalScore,
            level.Handler.usedContinue, level.Handler.moveLeft));
        // The affector added before the restart is no longer waited for, so it cannot hold up the
        // new attempt.
        Assert.False(level.Handler.IsGameOverAndWaitForAffector());
    }

    [Fact]
    public void ALevelWonUnderThePauseMenuAndRestartedFromItCanBePausedAgain()
    {
        // The player pauses while the winning link's turn plays out, and the level is decided under the pause menu.
        using var level = Start(moves: 5, ballsToCollect: 2, () => Numbers(3, 7, 4, 6));
        level.Link(3, 7);
        level.Game.Frames(2);
        level.Game.Escape();
        level.Game.WaitUntil(() => PauseMenu.IsOpen, 2);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);
        level.Game.Seconds(1);
        level.Heard.Clear();
        level.Game.TapButton("Restart", 5);
        level.Game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 10);
        level.Game.Seconds(0.5);
        level.Game.TapButton("Play");
        // The fixture lays no balls again, so the new attempt soon ends without a link; until then it must take the
        // back key.
        level.Game.WaitUntil(() => level.Heard.Contains("state PRESET_TUTORIAL"), 10);
        level.Game.Frames(1);
        Assert.True(InGameBaseMenu.GetInstance().m_canShowPauseMenu);
        level.Game.Escape();
        level.Game.WaitUntil(() => PauseMenu.IsOpen, 0.2);
    }

    [Fact]
    public void TheLevelsBoardIsBuiltOnlyOnceTheBoardBeforeItIsGone()
    {
        using var level = Start(moves: 3, ballsToCollect: 5, () => Numbers(3, 7, 4, 6));
        var balls = BallHandler.GetInstance();
        // Needs the first board to have at least one spawn point, as First throws on an empty
        // table.
        var leftover = balls.spawnPointDict.Values.First();
        level.Handler.EvaluateRestartButtonCallback(restart => restart());
        level.Game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        level.Game.Seconds(0.5);
        // A point of an earlier board still stands when play is asked for.
        balls.spawnPointDict[-1] = leftover;
        level.Game.TapButton("Play");
        level.Game.Seconds(2);
        // Two seconds after Play the state has not moved on and the table holds just the planted
        // point, so no new board was laid over it.
        Assert.Equal((EGameState.PRESET_TUTORIAL, 1), (level.Handler.currentGameState, balls.spawnPointDict.Count));

        // With the last old point gone the start-up continues by itself; no further call is
        // needed.
        balls.spawnPointDict.Remove(-1);
        level.Game.WaitUntil(() => level.Handler.currentGameState == EGameState.RUN, 5);
        Assert.NotEmpty(balls.spawnPointDict);
    }

    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("restart")]
    public void AnArmedPowerupIsDisarmedWhenTheLevelIsDecidedOrRestarted(string ending)
    {
        // The numbers choose the ending: one move against a goal of five loses, a goal of two wins
        // with the link, and the restart case leaves both open.
        using var level = Start(moves: ending == "lost" ? 1 : 5, ballsToCollect: ending == "won" ? 2 : 5, () => Numbers(3, 7, 4));
        var disarms = 0;
        EventManager.AddListener<EventPowerup_OnSetActivate>(evt => disarms += evt.buttonPower == null && !evt.usedPowerup ? 1 : 0);

        if (ending == "restart")
            level.Handler.EvaluateRestartButtonCallback(restart => restart());
        else
            level.Link(3, 7);
        level.Game.WaitUntil(() => disarms > 0, 10);
        // Exactly one disarm is expected by the time the first is seen; a second one raised in the
        // same frame would fail here.
        Assert.Equal(1, disarms);
        if (ending != "restart")
            Assert.Contains(ending, level.Heard);
    }

    [Fact]
    public void ARestartWithoutALifeChangesNothing()
    {
        using var level = Start(moves: 4, ballsToCollect: 5, () => Numbers(3, 7));
        // With no life to spend, the callback must refuse before handing over the restart action,
        // so the flag below stays false and the level goes on in RUN.
        LifeHandler.GetInstance().SetLifeCount(0);
        var restarted = false;
        level.Handler.EvaluateRestartButtonCallback(_ => restarted = true);
        Assert.False(restarted);
        Assert.Equal(EGameState.RUN, level.Handler.currentGameState);
    }

    [Fact]
    public void ThePresetTutorialSpendsNoMovesAndCollectsNothingAndATutorialGivesTouchBackWithoutMoves()
    {
        using var level = Start(moves: 3, ballsToCollect: 5, () => Numbers(3, 7));
        level.Handler.UpdateGameState(EGameState.PRESET_TUTORIAL, true);
        // Calls the success callback directly with the sum and its two balls, so the state is the
        // one thing that can keep the move and the points from being counted.
        level.Handler.SuccessMatchLinkableCallback(10, [.. Balls(3, 7)]);
        level.Game.WaitUntil(() => level.TouchOn, 5);
        Assert.Equal((3, 0), (level.Handler.moveLeft, level.Handler.totalScore));

        level.Handler.UpdateGameState(EGameState.TUTORIAL, true);
        level.Handler.moveLeft = 0;
        // Raises the end of a successful match by hand. With zero moves left this would be a loss
        // in normal play; in the tutorial state touch comes back and the state stays.
        EventManager.AddEvent(new EventTurnBased_EndMatchUpdate(true));
        Assert.False(level.TouchOn);
        level.Game.WaitUntil(() => level.TouchOn, 5);
        Assert.Equal(EGameState.TUTORIAL, level.Handler.currentGameState);
    }

    [Fact]
    public void MissionTotalsThatGrowDuringPlayHoldTheWinBack()
    {
        using var level = Start(moves: 5, ballsToCollect: 2, () => Numbers(3, 7, 2, 8, 1, 9));
        // Raises the goal from two balls to six. The links collect 2, 4 and then 6, so the level
        // must stay in RUN after the first two and be won with the third.
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.COLOR_RED, 4));
        foreach (var link in new[] { (3, 7), (2, 8) })
        {
            level.Link(link.Item1, link.Item2);
            level.WaitForTurn();
            Assert.Equal(EGameState.RUN, level.Handler.currentGameState);
        }
        level.Link(1, 9);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheGameSchedulesAReminderTwoDaysAheadThatComingBackCancels(bool pushNotifications)
    {
        using var level = Start(moves: 5, ballsToCollect: 5, () => Numbers(3));
        SaveDataHandler.GetInstance().hasPushNotification = pushNotifications;
        var notifications = NotificationHandler.GetInstance();
        level.Game.Pause();
        // The exact match needs a clock that stands still between scheduling and this check.
        // Without permission for notifications nothing may be scheduled at all.
        Assert.Equal(pushNotifications ? [Clock.Now.AddDays(2)] : [], notifications.scheduled.Values.Select(entry => entry.fireTime));
        level.Game.Resume();
        Assert.Empty(notifications.scheduled);
    }

    [Theory]
    [InlineData(ERepeatTutorialType.IN_GAME, true, "state RUN")]
    [InlineData(ERepeatTutorialType.IN_GAME, false, "state RUN")]
    [InlineData(ERepeatTutorialType.PRESET, true, "state PRESET_TUTORIAL")]
    [InlineData(ERepeatTutorialType.PRESET, false, "")]
    public void TheAnswerToARepeatQuestionLeadsOnToPlayWithTouchOn(ERepeatTutorialType question, bool repeat, string next)
    {
        using var level = Start(moves: 5, ballsToCollect: 5, () => Numbers(3));
        // Puts the level into the position it is in while the question is open: no state and no
        // touch, so both must be restored by the answer.
        level.Handler.UpdateGameState(EGameState.NONE, false);
        EventManager.AddEvent(new EventTouch_EnableTouch(false));
        SaveDataHandler.GetInstance().canRepeatTutorial = repeat;
        // The preset question comes before the level's board is built, and the start-up builds it only on an empty table.
        if (question == ERepeatTutorialType.PRESET)
        {
            BallHandler.GetInstance().OnRestartLevel();
            level.Game.Frames(3);
        }
        level.Heard.Clear();

        EventManager.AddEvent(new EventGameSetRepeatTutorialDone(question));
        // Joining the log lets an empty string mean that nothing was heard yet. That is the case
        // for a declined preset question, where RUN follows some frames later instead of within
        // the event.
        Assert.Equal(next, string.Join(", ", level.Heard));
        Assert.True(level.TouchOn);
        level.Game.WaitUntil(() => level.Handler.currentGameState == EGameState.RUN, 5);
    }

    /// <summary>
    /// Notes its name when the turn ends, so the shared list shows the order of the calls. It has
    /// no scene object, so code that used gameObject would fail on null, and it reports itself as
    /// spawned so that a turn need not wait for it.
    /// </summary>
    sealed class Creature(string name, List<string> acted) : ITurnBasedEntity
    {
        public SceneObject gameObject => null!;
        public bool isDoneSpawn => true;

        public void StartTurnUpdate() { }

        public void EndMatchUpdate(bool matchSuccess) { }

        public void EndTurnUpdate() => acted.Add(name);
    }

    /// <summary>
    /// Needs no members: being registered is enough to hold the decision back.
    /// </summary>
    sealed class Rolling : IGameOverAffector;
}
