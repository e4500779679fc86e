/*
 * Swaps one touched ball for a bomb by killing it and letting the kill's callback put the bomb in
 * its place. TrySelect picks the target, which UsePower reads from m_selectedBall, spends and
 * clears. UsePower does nothing without a selection, and the end is reported by the wait routine
 * it starts last.
 */
namespace KALMO;

/// <summary>Turns the touched ball into the circle bomb that a six-ball link leaves.</summary>
public sealed class ButtonPowerUp_BombMaker : AButtonPower
{
    /// <summary>The link length whose bomb the power-up makes.</summary>
    public const int BombKillCount = 6;

    static readonly SDestroyInfo KillInfo = new(false, true, true, false);

    ITemplate<BallTouchableBombCircle>? m_smallBombPrefab;

    /// <summary>
    /// Looked up on first read and then kept; a null result is not kept, so the next read looks
    /// again.
    /// </summary>
    public ITemplate<BallTouchableBombCircle>? smallBombPrefab => m_smallBombPrefab ??= ballHandlerRef.ballPrefab?.GetPrefabBall<BallTouchableBombCircle>();

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        AddIgnoreType<BirdCage>();
    }

    public override IEnumerator ActivatePowerCO() => PickTargetCO();

    protected override bool TrySelect() =>
        GetTouchedBall() is BallLinkable ball && IsTargetValid(ball.GetType()) && !IsBlocked(ball)
            && ball is not IBomb && !ball.isAttached && Select(ball);

    /// <summary>Takes the place of the killed ball's refill.</summary>
    public Ball? SpawnSmallBomb(KilledInfo info) =>
        ballHandlerRef.SpawnTouchableBomb(info.areaID, info.spawnPointID, info.position, BombKillCount);

    public override void UsePower()
    {
        if (m_selectedBall == null)
            return;
        var ball = m_selectedBall;
        PowerupEffects.Play(powerupType, ball.transform.Position);
        if (m_hasTutorial)
            ball.SetToFront(true);
        // SpawnSmallBomb goes in as the callback, so the bomb gets the area, spawn point and
        // position of the kill.
        ballHandlerRef.KillBallInstant(ball, SpawnSmallBomb, KillInfo);
        ball.SetIsDashed(false);
        m_selectedBall = null;
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        StartRoutine(WaitBallStopThenNotifyPowerupEnded());
    }
}
