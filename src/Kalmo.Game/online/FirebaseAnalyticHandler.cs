namespace KALMO;

/// <summary>Reports how each attempt at a level went, with its play time.</summary>
public sealed class FirebaseAnalyticHandler : SingletonMonoBehaviourHandler<FirebaseAnalyticHandler>
{
    public const string CLASSIC_LEVEL_EVENT = "Classic_Level";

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
        (m_playTime, m_runningSince) = (0, double.NaN);
        return this;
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

    /// <summary>Stops the play time and logs the attempt's event.</summary>
    public void LogClassicGameInfo(int levelID, int remainingMoves, bool hasAutoCount, bool usedContinue, bool firstTime,
        EFirebaseClassicEndState endState, EFirebaseClassicExitState exitState, int count, bool threeStars)
    {
        if (!GameData.ENABLE_FIREBASE_ANALYTIC)
            return;
        StopStopwatch();
        Log.Info(FormattableString.Invariant(
            $"{CLASSIC_LEVEL_EVENT} level={levelID} moves={remainingMoves} autoCount={hasAutoCount} continued={usedContinue} firstTime={firstTime} end={endState} exit={exitState} noLink={count} threeStars={threeStars} time={m_playTime:0.0}"));
    }
}
