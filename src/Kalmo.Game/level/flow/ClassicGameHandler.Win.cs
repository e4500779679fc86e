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

    /// <summary>Started by the win popup at its spawn point: the leftover moves score, then every bomb blows.</summary>
    public override void StartSpawnWinBombs() => StartRoutine(SpawnFirework());

    public void SaveResult(Json_ResultData? bestResult)
    {
        if (bestResult == null)
            return;
        saveDataRef.AddClassicResult(bestResult);
        saveDataRef.Save();
    }

    void Win()
    {
        var floor = WinningFloor(moveTotal);
        if (totalScore < floor)
            SetScore((int)Rng.Range(floor, floor * 1.07f));
        EventManager.AddEvent(new EventButtonActivate(false));
        // The banner's clip starts the fireworks, which end in the win menu; without the banner the level stays ended.
        if (md_panelClassic != null)
            md_panelClassic.CreateView<PopupAstonishing>().StartAnimate(1f);
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.CLASSIC_VICTORY);
        if (md_panelClassic != null)
            SpawnWinBurstParticle(true);
    }

    IEnumerator SpawnFirework()
    {
        var ballHandler = BallHandler.GetInstance();
        ballHandler.GetNumberListAndBombList(out _, out var bombList);
        while (MergeHandler.GetInstance().HasAnyMergingProcess)
            yield return Wait.Seconds(0.3f);
        if (bombList.Count > 0)
        {
            yield return WinGameRecursiveBombing(bombList);
            if (moveLeft > 0)
                yield return ballHandler.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);
        }

        var colorCount = m_mapData.colorTypeCount;
        while (moveLeft > 0)
        {
            ReduceMove(1);
            CollectScore(GameData.ScoreMultiplier(colorCount));
            NotifyUI_Score();
        }
        yield return Wait.Seconds(1f);

        ballHandler.GetNumberListAndBombList(out _, out bombList);
        yield return WinGameRecursiveBombing(bombList);
        yield return Wait.Seconds(1f);
        WinFinalDisplay();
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
            bomb.SetBombActivated(true);
            yield return Wait.Seconds(GameData.CLASSIC_RECURSIVE_BOMBING_SPEED);
            if (ball.isKilled)
                continue;
            CollectScore(ball.value);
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
            SaveResult(best);
        var api = APIHandler.GetInstance(true);
        foreach (var (board, value) in LeaderboardUpdates(previousResult, result, saveDataRef.totalStarCount, saveDataRef.goldMedalCount))
        {
            if (board is { } overall)
                api.UpdateLeaderboard(overall, value);
            else
                api.UpdateClassicLevelLeaderboard(mapID, value);
        }
        EventManager.AddEvent(new EventButtonActivate(true));
        if (HasMenu<ClassicWinMenu>())
        {
            ClassicWinMenu.Show();
            ClassicWinMenu.GetInstance().Init(result, winBonus, previousResult?.totalScore ?? 0);
        }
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
