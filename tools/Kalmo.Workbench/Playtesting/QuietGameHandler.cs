using KALMO;

namespace Kalmo.Workbench;

/// <summary>A level's main handler that does nothing of its own, for scenes that try the menus and buttons without a game.</summary>
public abstract class QuietGameHandler : AGameHandler
{
    public override void EvaluateRestartButtonCallback(Action<Action> callback) { }

    public override void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback) { }

    public override float GetPercentageOfLeftMove() => 0f;

    public override void SpawnWinBurstParticle(bool spawn) { }

    public override void StartSpawnWinBombs() { }

    public override void RunNukTransition() { }

    public override void GameOver_NoLinkPossiblity() { }

    public override void RunGame() { }

    public override void ReplayGame() { }

    public override void PauseGame() { }

    public override void RunTutorial() { }

    public override void MatchLinkable(List<Ball> linkedList) { }

    public override void MatchTouchable(Ball touchable, bool reduceMove) { }

    public override void NotifyUI_Score() { }
}
