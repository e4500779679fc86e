namespace KALMO;

/// <summary>
/// A heavy fruit that cannot be linked: it sinks as the balls below it go, and is collected when it reaches an anchor
/// wall or lands on a branch, which it breaks. While it moves the level can be neither won nor lost.
/// </summary>
public class BallDurian : Ball, IGameOverAffector
{
    static readonly SDestroyInfo CollectKill = new(false, true, true, true);

    bool m_isGameOverAffector;

    // Seconds that it has held the decision without a rest; a durian that jitters in place never comes to rest, so after
    // the board's rest cap it lets go, and holds again only once it has rested or really rolled on.
    float m_heldTime;
    bool m_isCapped;
    Vector2 m_cappedAt;

    /// <summary>Registered with the game handler as holding the decision back.</summary>
    public bool isGameOverAffector => m_isGameOverAffector;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (collider2D != null)
            collider2D.ContactStayed += DurianInteraction;
    }

    protected override void OnDisable()
    {
        ClassicGameHandler.RemoveGameOverAffector(this);
        (m_isGameOverAffector, m_isCapped) = (false, false);
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Squared displacement per physics step, not a velocity.
        var squaredSpeed = velocity.LengthSquared();
        if (m_isCapped && (squaredSpeed < GameData.DURIAN_STOP_VALUE || Vector2.Distance(transform.Position2D, m_cappedAt) > BallTemplates.Radius))
            m_isCapped = false;
        if (!m_isGameOverAffector && !m_isCapped && squaredSpeed > GameData.DURIAN_STOP_VALUE)
        {
            ClassicGameHandler.AddGameOverAffector(this);
            (m_isGameOverAffector, m_heldTime) = (true, 0f);
            return;
        }
        if (!m_isGameOverAffector)
            return;
        m_heldTime += Clock.DeltaTime;
        if (squaredSpeed < GameData.DURIAN_STOP_VALUE)
            Release();
        else if (m_heldTime >= BallHandler.REST_WAIT_LIMIT)
        {
            (m_isCapped, m_cappedAt) = (true, transform.Position2D);
            Release();
        }
    }

    void Release()
    {
        ClassicGameHandler.RemoveGameOverAffector(this);
        m_isGameOverAffector = false;
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    protected override void OnCollisionEnter(Collider other)
    {
        base.OnCollisionEnter(other);
        DurianInteraction(other);
    }

    /// <summary>The collection rule, tried on every contact: an anchor wall takes the durian, a branch breaks under it.</summary>
    public void DurianInteraction(Collider other)
    {
        if (isAttached || isShuffleMoving || isKilled)
            return;
        var tag = other.gameObject.Tag;
        if (tag == GameData.TAG_ANCHOR_WALL)
        {
            ClassicGameHandler.RemoveGameOverAffector(this);
            Collect();
        }
        else if (tag == GameData.TAG_BREAKABLE_WALL)
        {
            ClassicGameHandler.RemoveGameOverAffector(this);
            var branch = other.gameObject.Get<BreakableWall>();
            if (branch != null)
                branch.ReduceLayer();
            Collect();
        }
    }

    void Collect()
    {
        var balls = ballHandler;
        if (balls != null)
            balls.KillBallInstant(this, false, CollectKill);
    }
}
