namespace KALMO;

public sealed partial class ClassicGameHandler
{
    static readonly SDestroyInfo _WIN_KILL = new(false, true, true, false);

    /// <summary>The bonus of the last win, shown by the win menu.</summary>
    public int winBonus { get; private set; }

    /// <summary>The stored result before the last win, or null for a first win.</summary>
    public Json_ResultData? previousResult { get; private set; }

    /// <summary>The lowest score that a won level of this many moves ends with.</summary>
    public static int WinningFloor(int moveTotal) => moveTotal / 3 * 100;

    // World units along x from the move counter to where the fireworks take off.
    const float FIREWORK_LAUNCH_OFFSET = 0.4f;

    // The win popup's clip asks for the win bombs once; a second ask, or one without a win, is ignored.
    bool m_winBombsStarted = true;

    /// <summary>The firework that each leftover move sends; the authored one when unset.</summary>
    public ITemplate<ClassicWinFirework>? m_classicWinFireworkPrefab { get; init; }

    /// <summary>The fireworks sent by the last win.</summary>
    public int winFireworkCount { get; private set; }

    /// <summary>Started by the win popup at its spawn point: the leftover moves score, then every bomb blows.</summary>
    public override void StartSpawnWinBombs()
    {
        if (m_winBombsStarted)
            return;
        m_winBombsStarted = true;
        StartRoutine(SpawnFirework());
    }

    public void SaveResult(Json_ResultData? bestResult)
    {
        if (bestResult == null)
            return;
        saveDataRef.AddClassicResult(bestResult);
        saveDataRef.Save();
    }

    void Win()
    {
        if (m_buttonPause != null)
            m_buttonPause.SetInteractable(false);
        var floor = WinningFloor(moveTotal);
        if (totalScore < floor)
            SetScore((int)Rng.Range(floor, floor * 1.07f));
        EventManager.AddEvent(new EventButtonActivate(false));
        m_winBombsStarted = false;
        winFireworkCount = 0;
        if (md_panelClassic != null)
            md_panelClassic.CreateView<PopupAstonishing>().StartAnimate(1f);
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.CLASSIC_VICTORY);
        SpawnWinBurstParticle(true);
    }

    IEnumerator SpawnFirework()
    {
        var ballHandler = BallHandler.GetInstance();
        // A merge under way would leave its new bomb out of the list.
        while (MergeHandler.GetInstance().HasAnyMergingProcess)
            yield return Wait.Seconds(0.3f);
        ballHandler.GetNumberListAndBombList(out _, out var bombList);
        if (bombList.Count > 0)
        {
            yield return WinGameRecursiveBombing(bombList);
            if (moveLeft > 0)
                yield return ballHandler.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);
        }

        // The targets are listed only now, so that no firework flies to a ball that the board's bombs have blown.
        ballHandler.GetNumberListAndBombList(out var numberList, out _);
        var oneThird = moveTotal / 3;
        var colorCount = m_mapData.colorTypeCount;
        var launch = FireworkLaunchPosition();
        while (moveLeft > 0)
        {
            ReduceMove(1);
            CollectScore(GameData.ScoreMultiplier(colorCount));
            NotifyUI_Score();
            numberList.RemoveAll(ball => ball.isKilled);
            if (numberList.Count == 0)
                continue;
            if (winFireworkCount > oneThird)
            {
                yield return Wait.Seconds(GameData.WINGAME_SPAWNBOMB_SPEED);
                continue;
            }
            var index = Rng.Range(0, numberList.Count);
            var chosen = numberList[index];
            numberList.RemoveAt(index);
            SendFirework(chosen, launch);
            winFireworkCount++;
            yield return Wait.Seconds(0.1f);
            yield return Wait.Seconds(GameData.WINGAME_SPAWNBOMB_SPEED);
        }
        yield return Wait.Seconds(1f);

        // Taken afresh from the board: the mascot bombs, and any other bomb that came since, all go.
        ballHandler.GetNumberListAndBombList(out _, out bombList);
        yield return WinGameRecursiveBombing(bombList);
        yield return Wait.Seconds(1f);
        WinFinalDisplay();
    }

    Vector3 FireworkLaunchPosition()
    {
        var counter = Scene.Find<GroupMoveCount>();
        var from = counter != null ? counter.transform.Position : transform.Position;
        return from + new Vector3(FIREWORK_LAUNCH_OFFSET, 0, 0);
    }

    void SendFirework(Ball chosen, Vector3 launch)
    {
        var firework = UIPoolHandler.GetInstance(true).SpawnUI(m_classicWinFireworkPrefab ?? ClassicWinFirework.Template, transform);
        firework.transform.Position = launch;
        firework.Init(chosen, () => FireworkLanded(firework, chosen, launch));
    }

    // Where a firework lands its ball becomes a mascot bomb; a covered ball loses its cover instead, and the cover goes too.
    void FireworkLanded(ClassicWinFirework firework, Ball chosen, Vector3 launch)
    {
        var ballHandler = BallHandler.GetInstance();
        if (chosen.isKilled || SO_BallPrefab.GetInstance().ballBombNuk is not { } mascot)
            return;
        ballHandler.SpawnBall(chosen.areaID, chosen.spawnPointID, mascot, chosen.transform.Position, true);
        ballHandler.KillBall(chosen, false, _WIN_KILL);
        firework.transform.Position = launch;
        if (chosen.attacher != null)
            AttacherHandler.GetInstance().KillAttacher(chosen.attacher, true, _WIN_KILL);
    }

    /// <summary>Blows the bombs one after another, each with its whole chain; one that has already gone is skipped.</summary>
    IEnumerator WinGameRecursiveBombing(List<Ball>? bombList)
    {
        if (bombList == null)
            yield break;
        var ballHandler = BallHandler.GetInstance();
        foreach (var ball in bombList.ToList())
        {
            if (ball.isKilled || ball is not IBomb bomb)
                continue;
            if (ball is BallBombNuk mascot)
                mascot.FinishAnim();
            bomb.SetBombActivated(true);
            yield return Wait.Seconds(GameData.CLASSIC_RECURSIVE_BOMBING_SPEED);
            if (ball.isKilled)
                continue;
            CollectScore(ball.value);
            AchievementUtil.UpdateBombKilled(ball);
            List<Ball> bombingList = [.. bomb.bombingList];
            List<AAttacher> attacherList = [.. bomb.attacherList];
            ballHandler.KillBallInstant(ball, false, _WIN_KILL);
            yield return RecursiveBombing(bombingList, attacherList, true);
        }
    }

    void WinFinalDisplay()
    {
        winBonus = m_hasAutoCount ? 0 : (int)(totalScore * 0.2f);
        var result = new Json_ResultData(m_mapData.mapID, totalScore + winBonus, m_mapData.starData, m_hasAutoCount);
        m_currResult = result;
        // A copy, since the stored result is the one that a save replaces.
        previousResult = saveDataRef.GetClassicResultByID(mapID) is { } stored
            ? new Json_ResultData(stored.mapID, stored.totalScore, stored.starResult, stored.medalResult)
            : null;
        var best = result.GenerateBestResult(previousResult);
        ReportClassicGameInfo(EFirebaseClassicEndState.WIN, EFirebaseClassicExitState.NONE, previousResult == null,
            result.starResult == EStarResult.STAR_THREE);
        if (previousResult == null || IsBetter(best, previousResult))
        {
            SaveResult(best);
            AchievementUtil.UpdateClearLevelWith3Stars();
            AchievementUtil.UpdateClearLevelWithAutocount();
            AchievementUtil.UpdateClearLevelWithoutAutocount();
            AchievementUtil.UpdateClearedArea();
            if (SocialPlatformHandler.TryGetInstance(out var social))
                social.PostProgressToLeaderboards();
        }
        var api = APIHandler.GetInstance(true);
        foreach (var (board, value) in LeaderboardUpdates(previousResult, result, saveDataRef.totalStarCount, saveDataRef.goldMedalCount))
        {
            if (board is { } overall)
                api.UpdateLeaderboard(overall, value);
            else
                api.UpdateClassicLevelLeaderboard(mapID, value);
        }
        EventManager.AddEvent(new EventButtonActivate(true));
        var bestBefore = previousResult?.totalScore ?? 0;
        ShowWhenNoPopupLeaves(() =>
        {
            ClassicWinMenu.Show();
            ClassicWinMenu.GetInstance().Init(result, winBonus, bestBefore);
        });
    }

    /// <summary>
    /// Opens a menu that ends the level at once, or once the popup on its way out has gone: an open during a hide is
    /// dropped, and the level would be left without a way on.
    /// </summary>
    void ShowWhenNoPopupLeaves(Action show)
    {
        var menus = MenuHandler.GetInstance(false);
        if (menus.isTopMenuClosing)
            StartRoutine(ShowWhenNoPopupLeavesCO(menus, show));
        else
            show();
    }

    static IEnumerator ShowWhenNoPopupLeavesCO(MenuHandler menus, Action show)
    {
        yield return Wait.While(() => menus.isTopMenuClosing);
        show();
    }

    /// <summary>
    /// The leaderboards that a win moves, in the order they are sent: the levels cleared, the stars, the medals, and last the
    /// level's own board, which has no overall kind.
    /// </summary>
    public static List<(APIHandler.EUpdateLeaderboard? board, int value)> LeaderboardUpdates(Json_ResultData? previous,
        Json_ResultData result, int totalStarCount, int goldMedalCount)
    {
        List<(APIHandler.EUpdateLeaderboard?, int)> updates = [];
        if (previous == null)
            updates.Add((APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_LEVEL, result.mapID));
        if (previous == null || result.starResult > previous.starResult)
            updates.Add((APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_STAR, totalStarCount));
        if (previous == null ? result.medalResult != EMedalResult.NONE : result.medalResult > previous.medalResult)
            updates.Add((APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_MEDAL, goldMedalCount));
        if (previous == null || result.totalScore > previous.totalScore)
            updates.Add((null, result.totalScore));
        return updates;
    }

    static bool IsBetter(Json_ResultData best, Json_ResultData previous) =>
        best.totalScore > previous.totalScore || best.starResult > previous.starResult || best.medalResult > previous.medalResult;
}
