namespace KALMO;

public sealed partial class ClassicGameHandler
{
    static readonly SDestroyInfo _LINK_KILL = new(false, true, true, true);
    static readonly SDestroyInfo _TAPPED_BOMB_KILL = new(false, true, true, true);
    static readonly SDestroyInfo _BLAST_KILL = new(true, true, true, true);
    static readonly SDestroyInfo _CHAINED_BOMB_KILL = new(false, true, true, true);

    // Bomb chains still going off; the level is not decided while one runs, since its last wave may yet win it.
    int m_runningBombChains;

    /// <summary>Adds a board object that must finish before the level may end; ignored without a level.</summary>
    public static void AddGameOverAffector(IGameOverAffector affector)
    {
        var handler = GetInstance();
        if (handler != null && !handler.m_gameOverAffectorList.Contains(affector))
            handler.m_gameOverAffectorList.Add(affector);
    }

    public static bool RemoveGameOverAffector(IGameOverAffector affector)
    {
        var handler = GetInstance();
        return handler != null && handler.m_gameOverAffectorList.Remove(affector);
    }

    /// <summary>Judges a released link; in the tutorial states the tutorial handler judges it.</summary>
    public override void MatchLinkable(List<Ball> linkedList)
    {
        if (currentGameState is EGameState.TUTORIAL or EGameState.PRESET_TUTORIAL)
            return;
        var points = MissionUtils.GetBallLinkedPoints(linkedList);
        if (linkedList.Count < 2)
            return;
        if (MissionUtils.IsLastDigitMatch(points, LastDigit))
        {
            SuccessMatchLinkableCallback(points, linkedList);
            return;
        }
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.LINKED_CANCEL);
        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(mapID, points, LastDigit, false));
        EventManager.AddEvent(new EventGame_MatchLinkableResult(false));
    }

    public void SuccessMatchLinkableCallback(int linkedPoint, List<Ball> linkedList)
    {
        ReduceMove(1);
        BallHandler.GetInstance().KillMatchLinkable(linkedList, GameData.MIN_SPAWN_BOMB_RATE, _LINK_KILL);
        EventManager.AddEvent(new EventTurnBased_EndMatchUpdate(true));
        EventManager.AddEvent(new EventGame_MatchLinkableResult(true));
    }

    public void ReduceMove(int moves)
    {
        if (currentGameState == EGameState.PRESET_TUTORIAL)
            return;
        moveLeft = Math.Max(0, moveLeft - moves);
        NotifyUI_MoveCount(true);
        if (moveLeft == 0)
        {
            EventManager.AddEvent(new EventTouch_EnableTouch(false));
            if (m_buttonPause != null)
                m_buttonPause.SetInteractable(false);
        }
    }

    public void AddMove(int moves)
    {
        moveLeft += moves;
        NotifyUI_MoveCount(true);
    }

    /// <summary>A tapped bomb, or one eaten by a bird, which costs no move.</summary>
    public override void MatchTouchable(Ball touchable, bool reduceMove) => ExplodeBomb(touchable, reduceMove, false);

    public void MagnetsExplodeBombs(Ball ball) => ExplodeBomb(ball, false, true);

    /// <summary>Whether the level is decided but held back by an object that has not finished.</summary>
    public bool IsGameOverAndWaitForAffector()
    {
        if (missionListener == null)
            return false;
        return (missionListener.AllAccomplished || moveLeft <= 0) && m_gameOverAffectorList.Count > 0;
    }

    public void EvaluateGameOver()
    {
        if (currentGameState is EGameState.START_PANEL or EGameState.ENDED or EGameState.PRESET_TUTORIAL)
            return;
        if (m_gameOverAffectorList.Count > 0 || m_runningBombChains > 0)
            return;
        if (missionAccomplished)
        {
            UpdateGameState(EGameState.ENDED, true);
            m_hasWon = true;
            Win();
            EventManager.AddEvent(new EventGameOver(true));
            DisarmPowerup();
        }
        else if (moveLeft <= 0)
        {
            GameOver(EGameOver.NO_MORE_MOVES, true);
        }
    }

    /// <summary>Called by the no-link popup when even a shuffle found no link.</summary>
    public override void GameOver_NoLinkPossiblity()
    {
        if (currentGameState is not (EGameState.ENDED or EGameState.PRESET_TUTORIAL))
            GameOver(EGameOver.NO_POSSIBLE_LINK, false);
    }

    void ExplodeBomb(Ball touchable, bool reduceMove, bool activateFirst)
    {
        if (touchable is not IBomb bomb)
            return;
        if (reduceMove)
            ReduceMove(1);
        CollectScore(MissionUtils.GetBallScore(touchable));
        AchievementUtil.UpdateBombKilled(touchable);
        if (activateFirst)
            bomb.SetBombActivated(true);
        // The blast lists are taken before the kill, which may hand the bomb back to its pool.
        List<Ball> bombingList = [.. bomb.bombingList];
        List<AAttacher> attacherList = [.. bomb.attacherList];
        var chains = bombingList.Count > 0 || attacherList.Count > 0;
        // A chain that is about to start already holds the decision that the bomb's own kill asks for.
        if (chains)
            m_runningBombChains++;
        try
        {
            BallHandler.GetInstance().KillMatchTouchable(touchable, _TAPPED_BOMB_KILL);
        }
        finally
        {
            if (chains)
                m_runningBombChains--;
        }
        if (chains)
        {
            StartRoutine(RecursiveBombing(bombingList, attacherList, false));
            return;
        }
        EventManager.AddEvent(new EventTurnBased_EndMatchUpdate(true));
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    /// <summary>A bomb chain; the turn ends and the level is judged only after its last wave.</summary>
    IEnumerator RecursiveBombing(List<Ball>? bombingList, List<AAttacher>? attacherList, bool gameOver)
    {
        m_runningBombChains++;
        try
        {
            yield return BlastWave(bombingList ?? [], attacherList ?? []);
        }
        finally
        {
            m_runningBombChains--;
        }
        if (!gameOver)
            EventManager.AddEvent(new EventTurnBased_EndMatchUpdate(true));
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    /// <summary>One blast wave; the bombs it catches arm, wait, and go off as the next wave, which this one waits for.</summary>
    IEnumerator BlastWave(List<Ball> bombingList, List<AAttacher> attacherList)
    {
        // A blast that holds only attachers still goes off.
        if (bombingList.Count == 0 && attacherList.Count == 0)
            yield break;
        GetChainBombs(ref bombingList, out var chainedBombList);
        var ballHandler = BallHandler.GetInstance();
        ballHandler.KillBallsInstant(bombingList, m_currentMatchTouchableSpawn, _BLAST_KILL);
        AttacherHandler.GetInstance().KillAttachers(attacherList, true, _BLAST_KILL);
        if (chainedBombList.Count == 0)
            yield break;

        foreach (var chained in chainedBombList)
        {
            var top = chained is Ball covered ? covered.GetTopAttacher() : null;
            if (top != null)
                AttacherHandler.GetInstance().KillAttacher(top, false, _BLAST_KILL);
        }
        foreach (var chained in chainedBombList)
        {
            chained.SetIsDashed(false);
            chained.SetBombActivated(true);
        }
        yield return Wait.Seconds(GameData.CLASSIC_RECURSIVE_BOMBING_SPEED);

        List<Ball> nextBalls = [];
        List<AAttacher> nextAttachers = [];
        List<Ball> chainedBalls = [];
        foreach (var chained in chainedBombList)
        {
            nextBalls.AddRange(chained.bombingList);
            nextAttachers.AddRange(chained.attacherList);
            if (chained is Ball ball)
                chainedBalls.Add(ball);
        }
        CollectScore(MissionUtils.GetBallScores(chainedBalls));
        foreach (var ball in chainedBalls)
            ballHandler.KillBallInstant(ball, true, _CHAINED_BOMB_KILL);
        // A ball caught by two blasts, or a bomb that went off in this wave, is not blown again.
        nextBalls = [.. nextBalls.Distinct().Where(ball => !ball.isKilled)];
        yield return BlastWave(nextBalls, [.. nextAttachers.Distinct()]);
    }

    void OnEvaluateGameOver(EventGame_EvaluateGameOver evt)
    {
        if (currentGameState is EGameState.TUTORIAL or EGameState.PRESET_TUTORIAL)
            return;
        if (moveLeft <= 0)
            StartRoutine(EvaluateGameOverCO());
        else
            EvaluateGameOver();
    }

    IEnumerator EvaluateGameOverCO()
    {
        if (!missionAccomplished)
            yield return BallHandler.GetInstance().WaitForBallsStopMoving(GameData.BALL_STOP_VALUE);
        EvaluateGameOver();
    }

    void OnNoPossibleLinkTryShuffle(EventGameOver_NoPossibleLink_TryShuffle evt)
    {
        if (currentGameState == EGameState.ENDED)
            return;
        m_noPossibleLinkCount++;
        GameOver_TryShuffle(evt.shuffleRoutine);
    }

    /// <summary>
    /// Frames a free shuffle with the no-link banner, which starts it at its cue and, when even the shuffle found no link,
    /// ends the level through <see cref="GameOver_NoLinkPossiblity"/>. The shuffle costs no move.
    /// </summary>
    public void GameOver_TryShuffle(RoutineAction shuffleAction)
    {
        if (md_panelClassic == null)
        {
            StartRoutine(shuffleAction());
            return;
        }
        md_panelClassic.CreateView<PopupNoLink>().Init(() => StartRoutine(shuffleAction()));
    }
}
