namespace KALMO;

/// <summary>The level scene's main handler; the in-game menus ask it whether a restart or a quit may go ahead.</summary>
public abstract class AGameHandler : MainHandler<AGameHandler>
{
    /// <summary>The map of the level being played.</summary>
    public int mapID { get; protected set; }

    public EGameState currentGameState { get; protected set; }

    /// <summary>Calls back with the restart action when the player has a life for it; otherwise it says so itself.</summary>
    public abstract void EvaluateRestartButtonCallback(Action<Action> callback);

    /// <summary>Always calls back, with the action that leaves the level.</summary>
    public abstract void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback);
}
