namespace KALMO;

public partial class Ball
{
    // The board's visible box, in world units.
    const float ViewHalfWidth = 2.1f;
    const float ViewBottom = -2.9f;
    const float ViewTop = 3.35f;

    // Squared speeds: a bump below the first is silent, and of two balls only the one hit harder than this sounds.
    const float CollideSoundSpeed = 1f;
    const float CollideSpeedMargin = 0.25f;

    // From the centre to the rim every 45 degrees, counter-clockwise from the right: worked out once, not at every step.
    static readonly Vector2[] EdgeDirections = [.. Enumerable.Range(0, 8).Select(i => Maths.Direction(i * 45f))];

    /// <summary>The unit direction of the ball's own gravity; zero for none.</summary>
    public Vector2 gravityDirection { get; set; }

    /// <summary>The displacement over the last physics step, not the body's velocity.</summary>
    public Vector2 velocity => m_currPosition - m_prevPosition;

    public virtual Vector3 originPosition => transform.Position;

    public virtual Vector3 linkLinePosition => transform.Position;

    public virtual BodyLocks defaultRigidbodyConstraints2D => BodyLocks.None;

    /// <summary>No caller in the game.</summary>
    public void SetGravity(Vector2 direction)
    {
        var length = direction.Length();
        gravityDirection = length > 1e-5f ? direction / length : Vector2.Zero;
    }

    public void AddForce(Vector2 force, bool isImpulse = false)
    {
        if (m_rigidbody2D == null)
            return;
        if (isImpulse)
            m_rigidbody2D.AddImpulse(force);
        else
            m_rigidbody2D.AddForce(force);
    }

    /// <summary>A freezing or self-touchable attacher holds the ball as it is, unless forced.</summary>
    public virtual void Freeze(bool isFreezed, bool force)
    {
        if (m_rigidbody2D != null && (force || (!hasAttacherTouchable && !hasAttacherFreeze)))
            m_rigidbody2D.Locks = isFreezed ? BodyLocks.All : BodyLocks.None;
    }

    /// <summary>Slides the ball to a place; <paramref name="speed"/> is the duration in seconds.</summary>
    public void MoveToPosition(Vector3 targetPosition, float speed)
    {
        StopRoutine(m_moveBlockCoroutine);
        isShuffleMoving = true;
        m_moveBlockCoroutine = StartRoutine(MoveToPositionCO(targetPosition, speed));
    }

    public bool IsViewableOnCamera()
    {
        var at = transform.Position2D;
        return at.X > -ViewHalfWidth && at.X < ViewHalfWidth && at.Y > ViewBottom && at.Y < ViewTop;
    }

    public void UpdatePositionForVelocity()
    {
        m_prevPosition = m_currPosition;
        m_currPosition = transform.Position2D;
    }

    protected override void OnPhysicsStep()
    {
        ApplyGravity();
        UpdatePositionForVelocity();
        UpdateEdgePoints();
    }

    void ApplyGravity()
    {
        if (m_rigidbody2D == null)
            return;
        if (m_rigidbody2D.Kind == BodyKind.Kinematic)
        {
            (m_rigidbody2D.Velocity, m_rigidbody2D.Spin) = (Vector2.Zero, 0f);
            return;
        }
        if (gravityDirection != Vector2.Zero)
            m_rigidbody2D.AddSteadyForce(gravityDirection * GravityAcceleration * m_rigidbody2D.Mass * Clock.Step * 100f);
    }

    void UpdateEdgePoints()
    {
        if (m_collider2D is not CircleCollider circle)
            return;
        var center = transform.Position2D;
        for (var i = 0; i < edgePoints.Length; i++)
            edgePoints[i] = center + circle.Radius * EdgeDirections[i];
    }

    protected virtual void OnCollisionEnter(Collider other)
    {
        var tag = other.gameObject.Tag;
        // The catch frame stands off the board: whatever touches it has left the board.
        if (tag == GameData.TAG_RESPAWN_COLLIDER && ballHandler != null)
            ballHandler.CountEscape();
        if (!m_playCollidedSound)
            return;
        if (tag is GameData.TAG_BALL or GameData.TAG_LINE_WALL or GameData.TAG_ANCHOR_WALL or GameData.TAG_BOMB)
            PlayCollideSound(tag, other);
        else if (tag == GameData.TAG_RESPAWN_COLLIDER && spawnPointID != 0)
            Respawn();
    }

    void PlayCollideSound(string tag, Collider other)
    {
        var ownSpeed = SquaredSpeedOf(m_rigidbody2D);
        var ball = tag == GameData.TAG_BALL ? other.Get<Ball>() : null;
        if (ball != null && SquaredSpeedOf(ball.m_rigidbody2D) - ownSpeed <= CollideSpeedMargin)
            return;
        if (ownSpeed >= CollideSoundSpeed && audioHandler != null)
            audioHandler.PlayCollideSound();
    }

    static float SquaredSpeedOf(PhysicsBody? body) => body != null ? body.Velocity.LengthSquared() : 0f;

    // Catches a ball that has escaped the board.
    void Respawn()
    {
        var spawnPoint = ballHandler != null ? ballHandler.GetSpawnPoint(spawnPointID) : null;
        if (spawnPoint != null)
            transform.Position = spawnPoint.GetSpawnPosition();
    }

    IEnumerator MoveToPositionCO(Vector3 targetPosition, float speed)
    {
        var start = transform.Position;
        var elapsed = 0f;
        while (elapsed < speed)
        {
            elapsed += Clock.DeltaTime;
            transform.Position = Vector3.Lerp(start, targetPosition, MathF.Min(elapsed / speed, 1f));
            yield return null;
        }
        isShuffleMoving = false;
        m_moveBlockCoroutine = null;
    }
}
