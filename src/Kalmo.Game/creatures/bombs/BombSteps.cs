namespace KALMO;

/// <summary>
/// The steps that every tap bomb takes alike: the rain bomb and the bombs with a blast area share no base below the
/// touchable ball, so both call these.
/// </summary>
static class BombSteps
{
    const string LoopParameter = "Loop";

    /// <summary>Whether a bomb spawned now runs its idle selected animation: not once the game has ended.</summary>
    public static bool runsIdleLoop => !AGameHandler.TryGetInstance(out var game) || game.currentGameState != EGameState.ENDED;

    /// <summary>The finger came down on the bomb: a running idle preview stops before the bomb arms.</summary>
    public static void ArmByTouch(IBomb bomb, ref bool isTouched)
    {
        EventManager.AddEvent(new EventBall_StopIdleBombCollider(true));
        isTouched = true;
        bomb.SetBombActivated(true);
    }

    /// <summary>Leaving the game while holding a bomb lets go of it; it does not go off.</summary>
    public static void LetGoOnPause<T>(T bomb, bool isPaused) where T : BallTouchable, IBomb
    {
        if (isPaused && bomb.isBombActivated)
            bomb.UnTouch();
    }

    /// <summary>Counts the seconds since the last selected animation and plays it again once they reach the gap.</summary>
    public static void TickIdleLoop(IBomb bomb, ref float sinceLast, float gap)
    {
        sinceLast += Clock.DeltaTime;
        if (sinceLast < gap)
            return;
        bomb.PlayBlockSelectedAnimation(false);
        sinceLast = 0f;
    }

    /// <summary>The selected pop, once or again and again; nothing while the bomb is off the board.</summary>
    public static void PlaySelectedAnimation(Ball bomb, bool loop)
    {
        if (!bomb.gameObject.IsActive || bomb.animator == null)
            return;
        bomb.animator.SetBool(LoopParameter, loop);
        bomb.animator.Play(BallTouchableBomb.AnimState_BombSelected);
    }

    /// <summary>A power-up that can take the covered bomb dims what covers it, and the bomb clears when the power-up ends.</summary>
    public static void Shake(Ball bomb, EventBallShake evt)
    {
        if (bomb.attacher == null)
            return;
        if (!evt.activate)
            bomb.SetIsDimmed(false);
        else if (evt.powerupType is EPowerup.COLORBURST or EPowerup.ERASER or EPowerup.MOVER or EPowerup.SHUFFLE or EPowerup.BOMB_MAKER)
            bomb.attacher.SetIsDimmed(true);
    }
}
