namespace KALMO;

/// <summary>The level handler of a classic level: it runs the level's start, its turns and its end.</summary>
public class ClassicGameHandler : AGameHandler
{
    /// <summary>Whether the running sum of a link shows.</summary>
    public bool hasAutoCount { get; set; }

    /// <summary>Stores the level's phase and, when asked, tells everyone.</summary>
    public void UpdateGameState(EGameState gameState, bool sendEvent)
    {
        currentGameState = gameState;
        if (sendEvent)
            EventManager.AddEvent(new EventGameState_Update(gameState));
    }

    /// <summary>Shows the HUD and begins the level's own start.</summary>
    public void InitPanel()
    {
    }

    /// <summary>An accepted link: one move spent and the balls killed.</summary>
    public void SuccessMatchLinkableCallback(int linkedPoint, List<Ball> linkedList)
    {
        EventManager.AddEvent(new EventTurnBased_EndMatchUpdate(true));
        EventManager.AddEvent(new EventGame_MatchLinkableResult(true));
    }

    /// <summary>The dark sides behind a tutorial: made once while tutorials run, removed when one ends.</summary>
    public void SpawnTutorialSideBG(bool spawn)
    {
    }

    public override void EvaluateRestartButtonCallback(Action<Action> callback)
    {
    }

    public override void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback)
    {
    }
}
