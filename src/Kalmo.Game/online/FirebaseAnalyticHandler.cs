using System.Globalization;

namespace KALMO;

/// <summary>
/// The game's one gateway to analytics, in both scenes: it names every event and its parameters, and for the level
/// event counts the power-ups used and the time played in each attempt. Events are dropped while analytics is
/// switched off, and until the analytics report themselves ready in this scene.
/// </summary>
public sealed partial class FirebaseAnalyticHandler : SingletonMonoBehaviourHandler<FirebaseAnalyticHandler>, IInGameHandler
{
    public const string EVENT_RATE_US_MENU_CLICKED = "rate_us_clicked";
    public const string PARAM_RATE_US = "Rate_Us";
    public const string EVENT_FINISHED_ENERGY = "energy_finished";
    public const string PARAM_ENERGY_CUR_TIME = "TIme";
    public const string EVENT_CREDITS_QUESTION = "credits_question";
    public const string PARAM_CREDITS_QUESTION_1 = "question_1";
    public const string PARAM_CREDITS_QUESTION_2 = "question_2";

    // The seven power-ups of a level, in the order the counts are made; uses are counted per attempt.
    static readonly EPowerup[] CountedPowerups =
        [EPowerup.COLORBURST, EPowerup.SHUFFLE, EPowerup.MOVER, EPowerup.ERASER, EPowerup.RAINBOW, EPowerup.HINT, EPowerup.BOMB_MAKER];

    Dictionary<EPowerup, int>? m_usedPowerupDict = [];
    double m_playTime;
    double m_runningSince = double.NaN;
    bool m_isStopwatchRunning;
    /// <summary>The analytics reported themselves ready in this scene.</summary>
    public bool m_hasInit { get; private set; }
    SaveDataHandler? m_saveDataRef;

    /// <summary>Game seconds of play in this attempt so far; game time stands still while the application is away.</summary>
    public double playTime => double.IsNaN(m_runningSince) ? m_playTime : m_playTime + (Clock.Time - m_runningSince);

    SaveDataHandler saveData => m_saveDataRef ??= SaveDataHandler.GetInstance();

    protected override void OnCreate()
    {
        base.OnCreate();
        var analytics = Analytics.Current;
        analytics.CheckDependencies(status =>
        {
            if (status == 0)
            {
                analytics.SetCollectionEnabled(true);
                m_hasInit = true;
            }
            else
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Analytics are not available (status {0}), so this scene's events are dropped.", status));
            }
        });
    }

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

    protected override void OnDestroy()
    {
        m_usedPowerupDict?.Clear();
        m_usedPowerupDict = null;
        base.OnDestroy();
    }

    public FirebaseAnalyticHandler InitClassic(MapData mapData)
    {
        ResetUsedPowerups();
        (m_playTime, m_runningSince, m_isStopwatchRunning) = (0, double.NaN, false);
        return this;
    }

    /// <summary>One more use of a power-up in this attempt.</summary>
    public void UpdateUsedPowerupDict(EPowerup key)
    {
        if (m_usedPowerupDict != null && m_usedPowerupDict.TryGetValue(key, out var count))
            m_usedPowerupDict[key] = count + 1;
        else
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} does not exist in the dict", key));
    }

    public int GetUsedPowerupCount(EPowerup type) => m_usedPowerupDict?.GetValueOrDefault(type) ?? 0;

    // A restarted attempt starts its counts again; its play time stays until the restart is logged.
    public void OnRestartLevel()
    {
        if (m_usedPowerupDict != null)
        {
            foreach (var type in m_usedPowerupDict.Keys.ToList())
                m_usedPowerupDict[type] = 0;
        }
        StopStopwatch();
    }

    public void OnProceedToNextLevel(MapData nextLevelMapData) => InitClassic(nextLevelMapData);

    void ResetUsedPowerups()
    {
        m_usedPowerupDict ??= [];
        m_usedPowerupDict.Clear();
        foreach (var type in CountedPowerups)
            m_usedPowerupDict[type] = 0;
    }

    public void StartStopwatch() => (m_playTime, m_runningSince, m_isStopwatchRunning) = (0, Clock.Time, true);

    public void StopStopwatch()
    {
        (m_playTime, m_runningSince) = (playTime, double.NaN);
        m_isStopwatchRunning = false;
    }

    public void ResumeStopwatch()
    {
        m_isStopwatchRunning = true;
        StartWatch();
    }

    void StartWatch()
    {
        if (double.IsNaN(m_runningSince))
            m_runningSince = Clock.Time;
    }

    // Time under a pause menu, the shop or a tutorial's pause is not play; the end of a pause counts again at once.
    void OnGamePause(EventGamePause evt)
    {
        if (evt.IsPaused)
            (m_playTime, m_runningSince) = (playTime, double.NaN);
        else
            StartWatch();
    }

    bool IsOpen => GameData.ENABLE_FIREBASE_ANALYTIC && m_hasInit;

    static bool IsMainMenu() => Scene.Name == GameData.MAIN_MENU;

    void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (IsOpen)
            Analytics.Current.LogEvent(name, parameters);
    }

    static long Flag(bool value) => value ? 1 : 0;

    /// <summary>The player answered the rate-us question: 1 for the answer that leads on to the store.</summary>
    public void LogRateUsButton(bool rateUs) => LogEvent(EVENT_RATE_US_MENU_CLICKED, new AnalyticsParameter(PARAM_RATE_US, Flag(rateUs)));

    /// <summary>A save left the player without lives.</summary>
    public void LogEnergyUsedUp() =>
        LogEvent(EVENT_FINISHED_ENERGY, new AnalyticsParameter(PARAM_ENERGY_CUR_TIME, Clock.Now.ToString(CultureInfo.CurrentCulture)));

    /// <summary>The player's two answers at the end of the credits, each 1 for yes and 0 otherwise.</summary>
    public void LogCreditsQuestion(bool questionOne, bool questionTwo) =>
        LogEvent(EVENT_CREDITS_QUESTION, new AnalyticsParameter(PARAM_CREDITS_QUESTION_1, Flag(questionOne)),
            new AnalyticsParameter(PARAM_CREDITS_QUESTION_2, Flag(questionTwo)));
}
