namespace KALMO;

/// <summary>Runs the level's tutorials, and hands the level on to play when it has none.</summary>
public sealed class ClassicTutorialHandler : AInGameHandler<ClassicTutorialHandler>
{
    /// <summary>Set while a preset tutorial keeps the balls from being linked or tapped.</summary>
    public static bool TUTORIAL_DEACTIVE_BALLS;

    /// <summary>While a preset tutorial runs, whether the running sum may show.</summary>
    public bool enablePanelAutoCount { get; set; }

    /// <summary>Starts the level's in-game tutorial, or lets the level run when it has none to play.</summary>
    public void RunIngameTutorials()
    {
        var gameHandler = ClassicGameHandler.GetInstance();
        if (gameHandler != null)
            gameHandler.UpdateGameState(EGameState.RUN, true);
        EventManager.AddEvent(new EventBall_SetTutorialDeactivated(false));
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

    void OnGameStateUpdate(EventGameState_Update evt)
    {
        var gameHandler = ClassicGameHandler.GetInstance();
        if (evt.gameState == EGameState.PRESET_TUTORIAL && gameHandler != null)
            gameHandler.InitPanel();
    }
}
