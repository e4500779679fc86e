using System.Globalization;

namespace KALMO;

/// <summary>Reports how each attempt at a level went, with its play time.</summary>
public sealed partial class FirebaseAnalyticHandler : SingletonMonoBehaviourHandler<FirebaseAnalyticHandler>, IInGameHandler
{
    public const string CLASSIC_LEVEL_EVENT = "Classic_Level";

    // The seven power-ups of a level; uses are counted per attempt.
    static readonly EPowerup[] CountedPowerups =
        [EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.ERASER, EPowerup.MOVER, EPowerup.SHUFFLE, EPowerup.HINT, EPowerup.BOMB_MAKER];

    readonly Dictionary<EPowerup, int> m_usedPowerupDict = [];
    double m_playTime;
    double m_runningSince = double.NaN;

    /// <summary>Game seconds of play in this attempt so far.</summary>
    public double playTime => double.IsNaN(m_runningSince) ? m_playTime : m_playTime + (Clock.Time - m_runningSince);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGamePause>(OnGamePause);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGamePause>(OnGamePause);
        base.OnDisable();
    }

    public FirebaseAnalyticHandler InitClassic(MapData mapData)
    {
        ResetUsedPowerups();
        (m_playTime, m_runningSince) = (0, double.NaN);
        return this;
    }

    /// <summary>One more use of a power-up in this attempt.</summary>
    public void UpdateUsedPowerupDict(EPowerup key)
    {
        if (m_usedPowerupDict.TryGetValue(key, out var count))
            m_usedPowerupDict[key] = count + 1;
        else
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} does not exist in the dict", key));
    }

    public int GetUsedPowerupCount(EPowerup type) => m_usedPowerupDict.GetValueOrDefault(type);

    // A restarted attempt starts its counts again; its play time stays until the restart is logged.
    public void OnRestartLevel()
    {
        ResetUsedPowerups();
        StopStopwatch();
    }

    public void OnProceedToNextLevel(MapData nextLevelMapData) => InitClassic(nextLevelMapData);

    void ResetUsedPowerups()
    {
        foreach (var type in CountedPowerups)
            m_usedPowerupDict[type] = 0;
    }

    public void StartStopwatch() => (m_playTime, m_runningSince) = (0, Clock.Time);

    public void StopStopwatch() => (m_playTime, m_runningSince) = (playTime, double.NaN);

    public void ResumeStopwatch()
    {
        if (double.IsNaN(m_runningSince))
            m_runningSince = Clock.Time;
    }

    // Time under a pause menu, the shop or a tutorial's pause is not play; the end of a pause counts again at once.
    void OnGamePause(EventGamePause evt)
    {
        if (evt.IsPaused)
            StopStopwatch();
        else
            ResumeStopwatch();
    }

    /// <summary>A save left the player without lives.</summary>
    public void LogEnergyUsedUp()
    {
        if (GameData.ENABLE_FIREBASE_ANALYTIC)
            Log.Info("energy_finished");
    }

    /// <summary>The player's two answers at the end of the credits, each 1 for yes and 0 otherwise.</summary>
    public void LogCreditsQuestion(bool questionOne, bool questionTwo)
    {
        if (GameData.ENABLE_FIREBASE_ANALYTIC)
            Log.Info(FormattableString.Invariant($"credits_question question_1={(questionOne ? 1 : 0)} question_2={(questionTwo ? 1 : 0)}"));
    }

    /// <summary>Stops the play time and logs the attempt's event.</summary>
    public void LogClassicGameInfo(int levelID, int remainingMoves, bool hasAutoCount, bool usedContinue, bool firstTime,
        EFirebaseClassicEndState endState, EFirebaseClassicExitState exitState, int count, bool threeStars)
    {
        if (!GameData.ENABLE_FIREBASE_ANALYTIC)
            return;
        StopStopwatch();
        int Used(EPowerup type) => GetUsedPowerupCount(type);
        // The hint and the rainbow do not count against a win without power-ups.
        var noPowerup = Used(EPowerup.COLORBURST) + Used(EPowerup.ERASER) + Used(EPowerup.MOVER) + Used(EPowerup.BOMB_MAKER) + Used(EPowerup.SHUFFLE) == 0;
        Log.Info(FormattableString.Invariant(
            $"{CLASSIC_LEVEL_EVENT} level={levelID} moves={remainingMoves} autoCount={hasAutoCount} continued={usedContinue} firstTime={firstTime} end={endState} exit={exitState} noLink={count} threeStars={threeStars} time={m_playTime:0.0} C={Used(EPowerup.COLORBURST)} E={Used(EPowerup.ERASER)} M={Used(EPowerup.MOVER)} B={Used(EPowerup.BOMB_MAKER)} S={Used(EPowerup.SHUFFLE)} H={Used(EPowerup.HINT)} threeStarsNoPowerup={threeStars && noPowerup}"));
    }
}
