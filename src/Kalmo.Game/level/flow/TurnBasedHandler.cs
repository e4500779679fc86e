/*
 * Turn events drive a coroutine here. A successful match, or a direct request, starts
 * EndTurnUpdateCO, which waits on the ball handler, lets the entities and then the services act,
 * waits again and calls StartTurnUpdate; a failed match goes straight to that last step.
 * StartTurnUpdate asks for the level to be judged and gives input back only if the game-over flag
 * is clear, a move is left or a tutorial runs, and nothing holds the level. Services are gathered
 * by Init, while entities come and go through their own add and remove methods.
 */
namespace KALMO;

/// <summary>
/// Runs the end of each turn: once the kills are over and the board has settled, every creature and every turn-taking
/// service acts, the board settles again, the level is judged, and touch comes back.
/// </summary>
public sealed class TurnBasedHandler : AInGameHandler<TurnBasedHandler>
{
    List<ITurnBased> m_turnBasedHandlerList = [];
    List<ITurnBasedEntity> m_turnBasedEntityList = [];
    /// <summary>
    /// Set by EventGameOver and cleared by a continue, a restart, the next level or ResetState.
    /// While it is true, StartTurnUpdate leaves input as it is.
    /// </summary>
    bool m_gameOver;
    BallHandler? m_ballHandlerRef;
    /// <summary>
    /// The state last announced by event. It is NONE until one arrives, which counts as no
    /// tutorial.
    /// </summary>
    EGameState m_currentGameState;

    BallHandler ballHandlerRef
    {
        get
        {
            if (m_ballHandlerRef == null)
                m_ballHandlerRef = BallHandler.GetInstance();
            return m_ballHandlerRef;
        }
    }

    bool m_isTutorial => m_currentGameState is EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL;

    public static TurnBasedHandler GetInstance(AGameHandler gameHandler, bool createNewIfNotFound)
    {
        // Init runs on every call, so calling this again also picks up services registered since
        // the last time.
        var handler = GetInstance(createNewIfNotFound);
        handler.Init(gameHandler);
        return handler;
    }

    /// <summary>Takes as members the turn-taking services registered so far, in their order.</summary>
    public void Init(AGameHandler gameHandler)
    {
        // A new list replaces the old one instead of emptying it, so a walk over the services that
        // is already under way is not disturbed.
        m_turnBasedHandlerList = [];
        foreach (var handler in gameHandler.MonoBehaviourHandlerDict.Values)
        {
            if (handler is ITurnBased turnBased && !ReferenceEquals(handler, this))
                m_turnBasedHandlerList.Add(turnBased);
        }
    }

    public void AddTurnBasedEntity(ITurnBasedEntity entity)
    {
        // An entity listed twice would act twice in one turn.
        if (!m_turnBasedEntityList.Contains(entity))
            m_turnBasedEntityList.Add(entity);
    }

    public bool RemoveTurnBasedEntity(ITurnBasedEntity entity) => m_turnBasedEntityList.Remove(entity);

    public void ResetState() => m_gameOver = false;

    public void EndTurnUpdate() => StartRoutine(EndTurnUpdateCO());

    public override void OnRestartLevel()
    {
        // A turn still being finished would otherwise go on to act and judge in the restarted
        // level.
        StopAllRoutines();
        m_gameOver = false;
    }

    public override void OnProceedToNextLevel(MapData nextLevelMapData)
    {
        StopAllRoutines();
        m_gameOver = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_turnBasedEntityList = [];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTurnBased_StartTurnUpdate>(OnStartTurnUpdate);
        EventManager.AddListener<EventTurnBased_EndMatchUpdate>(OnEndMatchUpdate);
        EventManager.AddListener<EventTurnBased_EndTurnUpdate>(OnEndTurnUpdate);
        EventManager.AddListener<EventGameOver>(OnGameOver);
        EventManager.AddListener<EventGame_LoseContinue>(OnLoseContinue);
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTurnBased_StartTurnUpdate>(OnStartTurnUpdate);
        EventManager.RemoveListener<EventTurnBased_EndMatchUpdate>(OnEndMatchUpdate);
        EventManager.RemoveListener<EventTurnBased_EndTurnUpdate>(OnEndTurnUpdate);
        EventManager.RemoveListener<EventGameOver>(OnGameOver);
        EventManager.RemoveListener<EventGame_LoseContinue>(OnLoseContinue);
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_turnBasedHandlerList.Clear();
        m_turnBasedEntityList.Clear();
        base.OnDestroy();
    }

    void OnStartTurnUpdate(EventTurnBased_StartTurnUpdate evt) => StartTurnUpdate();

    void OnEndMatchUpdate(EventTurnBased_EndMatchUpdate evt)
    {
        // Input is shut for both outcomes, and StartTurnUpdate opens it again: at once after a
        // failed match, after the whole coroutine following a successful one.
        EventManager.AddEvent(new EventTouch_EnableTouch(false));
        EventManager.AddEvent(new EventPowerup_EnableInteract(false));
        if (evt.MatchSuccess)
            StartRoutine(EndTurnUpdateCO());
        else
            StartTurnUpdate();
    }

    void OnEndTurnUpdate(EventTurnBased_EndTurnUpdate evt) => StartRoutine(EndTurnUpdateCO());

    void OnGameOver(EventGameOver evt) => m_gameOver = true;

    /// <summary>
    /// Only the flag is cleared here; touch comes back with the next StartTurnUpdate.
    /// </summary>
    void OnLoseContinue(EventGame_LoseContinue evt) => m_gameOver = false;

    void OnGameStateUpdate(EventGameState_Update evt) => m_currentGameState = evt.gameState;

    IEnumerator EndTurnUpdateCO()
    {
        EventManager.AddEvent(new EventTurnBased_EndTurnUpdating(true));
        yield return ballHandlerRef.WaitForKillBatchCleared();
        yield return ballHandlerRef.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);

        // The count is taken first, so that an entity that leaves during its action does not upset the walk.
        var count = m_turnBasedEntityList.Count;
        // Going backwards keeps the indices still to come valid when the acting entity removes
        // itself: with three entries, index 2 leaves and index 1 is still the next one. If two
        // leave during that action, one entry remains and the check below skips index 1. Entities
        // added meanwhile lie beyond the count and wait for the next turn.
        for (var i = count - 1; i >= 0; i--)
        {
            if (i < m_turnBasedEntityList.Count)
                m_turnBasedEntityList[i].EndTurnUpdate();
        }
        // The services act in the same frame as the entities and after them, so they see what the
        // entities have done.
        foreach (var turnBased in m_turnBasedHandlerList)
            turnBased.EndTurnUpdate();

        EventManager.AddEvent(new EventTurnBased_EndTurnUpdating(false));
        // The actions may have set balls moving or started specials, so both are waited for, and
        // one more frame passes, before the level is judged.
        yield return ballHandlerRef.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);
        yield return ballHandlerRef.WaitForISpecialCompleteUpdate();
        yield return null;
        StartTurnUpdate();
    }

    void StartTurnUpdate()
    {
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        if (m_gameOver)
            return;
        var gameHandler = ClassicGameHandler.GetInstance();
        // A tutorial may go on with no moves left. Without a game handler, only a tutorial gives
        // input back, and nothing can hold the level.
        var canMove = m_isTutorial || (gameHandler != null && gameHandler.moveLeft > 0);
        var held = gameHandler != null && gameHandler.IsGameOverAndWaitForAffector();
        if (canMove && !held)
        {
            EventManager.AddEvent(new EventTouch_EnableTouch(true));
            EventManager.AddEvent(new EventPowerup_EnableInteract(true));
        }
    }
}
