namespace KALMO;

/// <summary>
/// Shows, while the player is idle during play, what each bomb on the board would destroy: the bombs take turns,
/// each marking its targets for a moment. Any touch, a power-up in use or a state other than play stops it at once.
/// </summary>
public sealed class IdleBombHandler : AInGameHandler<IdleBombHandler>
{
    /// <summary>Seconds of idleness before the bombs show their blasts.</summary>
    public const float _IDLE_FIXED_INTERVAL = 4.5f;

    // The classes in the order they were first registered; a class stays once registered.
    readonly Dictionary<Type, List<IBomb>> m_idleColliderDict = [];
    readonly List<Type> m_registerOrder = [];
    // The register's lists as a cycle found them; kept from cycle to cycle, since only one runs at a time.
    readonly List<List<IBomb>> m_cycleLists = [];
    float m_currentIdleInterval = _IDLE_FIXED_INTERVAL;
    EGameState m_gameState;
    bool m_isUsingPowerup;
    /// <summary>The running preview cycle, or none.</summary>
    public Routine? m_IdleCO { get; private set; }
    Routine? m_bombCO;

    public IBomb? selectedIdleBomb { get; private set; }

    bool m_isPlayerIdle => Input.TouchCount == 0;

    bool m_canActivateIdle => !m_isUsingPowerup && m_isPlayerIdle && m_gameState == EGameState.RUN;

    public void AddBombToDict(IBomb bomb)
    {
        var type = bomb.GetType();
        if (!m_idleColliderDict.TryGetValue(type, out var list))
        {
            m_idleColliderDict[type] = list = [];
            m_registerOrder.Add(type);
        }
        if (!list.Contains(bomb))
            list.Add(bomb);
    }

    public void RemoveBombFromDict(IBomb bomb)
    {
        if (m_idleColliderDict.TryGetValue(bomb.GetType(), out var list))
            list.Remove(bomb);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventPowerup_UpdateState>(OnPowerupUpdateState);
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.AddListener<EventBall_StopIdleBombCollider>(OnStopIdleBombCollider);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventPowerup_UpdateState>(OnPowerupUpdateState);
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.RemoveListener<EventBall_StopIdleBombCollider>(OnStopIdleBombCollider);
        base.OnDisable();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_currentIdleInterval = _IDLE_FIXED_INTERVAL;
        if (AGameHandler.TryGetInstance(out var game))
            m_gameState = game.currentGameState;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_canActivateIdle)
        {
            m_currentIdleInterval = _IDLE_FIXED_INTERVAL;
            StopCycle();
            return;
        }
        if (m_registerOrder.Count == 0)
            return;
        if (m_currentIdleInterval > 0f)
            m_currentIdleInterval -= Clock.DeltaTime;
        else if (m_IdleCO == null)
            m_IdleCO = StartRoutine(ActivateIdleBombCO());
    }

    public override void OnRestartLevel() => StopCycle();

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => StopCycle();

    IEnumerator ActivateIdleBombCO()
    {
        // The lists themselves are live: bombs that register or leave during the cycle are seen.
        m_cycleLists.Clear();
        foreach (var type in m_registerOrder)
            m_cycleLists.Add(m_idleColliderDict[type]);
        for (var pair = 0; pair < m_cycleLists.Count; pair++)
        {
            var list = m_cycleLists[pair];
            for (var i = 0; i < list.Count; i++)
            {
                selectedIdleBomb = list[i];
                m_bombCO = StartRoutine(selectedIdleBomb.StartIdleBombColliderCO());
                yield return m_bombCO;
                m_bombCO = null;
            }
        }
        m_currentIdleInterval = _IDLE_FIXED_INTERVAL;
        selectedIdleBomb = null;
        m_IdleCO = null;
        yield return null;
    }

    void StopCycle()
    {
        if (m_IdleCO == null)
            return;
        StopRoutine(m_bombCO);
        StopRoutine(m_IdleCO);
        (m_bombCO, m_IdleCO) = (null, null);
        selectedIdleBomb?.ResetIdleCollider();
    }

    void OnPowerupUpdateState(EventPowerup_UpdateState evt) =>
        m_isUsingPowerup = evt.powerupState is EventPowerup_UpdateState.EPowerupState.ACTIVATING or EventPowerup_UpdateState.EPowerupState.RUNNING;

    void OnGameStateUpdate(EventGameState_Update evt) => m_gameState = evt.gameState;

    void OnStopIdleBombCollider(EventBall_StopIdleBombCollider evt)
    {
        if (evt.stop && selectedIdleBomb != null)
            selectedIdleBomb.ResetIdleCollider();
    }
}
