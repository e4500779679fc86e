namespace KALMO;

/// <summary>Looks for a possible link, shows it as a hint, and asks for a shuffle when there is none.</summary>
public class HintHandler : AInGameHandler<HintHandler>, ITurnBased
{
    EGameState m_currentGameState;

    /// <summary>A possible-link check is running.</summary>
    public bool isCheckingPossibleLink { get; private set; }

    public HintHandler Init(BallHandler ballHandler) => this;

    /// <summary>Whether the stored possible link can still be drawn.</summary>
    public virtual bool CanUseHint() => false;

    /// <summary>Hides a shown hint, then searches for one and shows it.</summary>
    public virtual void FindHintsUsingPowerUp() { }

    public void PossibleLinkCheck_Start() => isCheckingPossibleLink = true;

    public void PossibleLinkCheck_Stop() => isCheckingPossibleLink = false;

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate()
    {
        if (m_currentGameState is not (EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL or EGameState.ENDED))
            PossibleLinkCheck_Start();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        base.OnDisable();
    }

    void OnGameStateUpdate(EventGameState_Update evt) => m_currentGameState = evt.gameState;
}
