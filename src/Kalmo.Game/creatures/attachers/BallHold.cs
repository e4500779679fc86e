namespace KALMO;

/// <summary>
/// A creature's hold on the ball it aims at. A ball killed and taken again from the pool within one frame is the same
/// object in a new life: the hold counts it as gone.
/// </summary>
public readonly struct BallHold(Ball? ball)
{
    readonly int m_serial = ball != null ? ball.spawnCount : 0;

    public Ball? ball { get; } = ball;

    /// <summary>No ball, or the ball of this hold has died since, whether or not the object came back.</summary>
    public bool isGone => ball == null || ball.isKilled || ball.spawnCount != m_serial || !ball.gameObject.IsActive;
}
