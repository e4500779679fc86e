namespace KALMO;

/// <summary>The level scene's main handler: it keeps the level's state, and the in-game menus hand their choices to it.</summary>
public abstract class AGameHandler : MainHandler<AGameHandler>
{
    /// <summary>The level being played.</summary>
    public int mapID { get; set; }

    /// <summary>Changed only through <see cref="UpdateGameState"/>.</summary>
    public EGameState currentGameState { get; private set; }

    /// <summary>Calls back with the restart action when the player has a life for it; otherwise it says so itself.</summary>
    public abstract void EvaluateRestartButtonCallback(Action<Action> callback);

    /// <summary>Always calls back, with the action that leaves the level.</summary>
    public abstract void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback);

    /// <summary>Every listener has seen the new state by the time this returns.</summary>
    public virtual void UpdateGameState(EGameState gameState, bool sendEvent)
    {
        currentGameState = gameState;
        if (sendEvent)
            EventManager.AddEvent(new EventGameState_Update(gameState));
    }

    // What the level's banners and menus ask of the classic game, which is the one kind of game there is.

    /// <summary>Moves left over the level's budget, 0 to 1.</summary>
    public abstract float GetPercentageOfLeftMove();

    /// <summary>Lights the glow behind the win, or puts it out.</summary>
    public abstract void SpawnWinBurstParticle(bool spawn);

    /// <summary>Cashes in the moves left as bombs; the praise banner calls it once, when it has settled.</summary>
    public abstract void StartSpawnWinBombs();

    /// <summary>Leaves the level for the map behind Nuk's iris.</summary>
    public abstract void RunNukTransition();

    /// <summary>A shuffle found no link either: the level is lost, and no continue is offered.</summary>
    public abstract void GameOver_NoLinkPossiblity();
}
