namespace KALMO;

/// <summary>
/// A web over a ball, spun by a spider or laid by the level: it fades in, holds its ball still, lets the ball be linked,
/// and loses a layer to each hit.
/// </summary>
public class Web : ALayerAttacher, ISpecial
{
    /// <summary>Seconds of the fade-in when the web is placed.</summary>
    public float m_fadeInSpeed { get; init; } = 1f;

    Collider? m_collider2D;
    Routine? m_spawnTransition;

    public Collider? collider2D => m_collider2D != null ? m_collider2D : m_collider2D = Get<Collider>();

    public bool canSpecialUpdate { get; private set; } = true;

    public bool canDestroy => m_life <= 0;

    public void UpdateOnSuccessMatch()
    {
        ReduceLife();
        SetIsFlashing(false);
    }

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) { }

    protected override void InitIgnoreSet() => AddIgnoreType<BallRainbow>();

    public override void Reset()
    {
        base.Reset();
        canSpecialUpdate = true;
        StopRoutine(m_spawnTransition);
        m_spawnTransition = StartRoutine(SpawnTransition());
    }

    // A dying web lets go of its ball even when something else still lies above it.
    protected override void OnDisable()
    {
        if (target is Ball ball)
            ball.Freeze(false, true);
        base.OnDisable();
    }

    public override void AttachToTarget(AttachTarget target, ESnapOption snapOption)
    {
        base.AttachToTarget(target, snapOption);
        if (target is Ball ball)
            ball.Freeze(true, true);
        if (collider2D != null)
            collider2D.enabled = false;
    }

    public override void ClearAttachments()
    {
        base.ClearAttachments();
        if (collider2D != null)
            collider2D.enabled = true;
    }

    public override void ReduceLife()
    {
        base.ReduceLife();
        var particles = particleHandler;
        if (particles != null)
            particles.SpawnParticle(EParticle.SPIDER_WEB_REDUCE_LIFE, transform.Position);
    }

    IEnumerator SpawnTransition()
    {
        var renderer = spriteRenderer;
        if (renderer == null)
            yield break;
        for (var t = 0f; t < m_fadeInSpeed; t += Clock.DeltaTime)
        {
            renderer.Color = renderer.Color.WithAlpha(m_fadeInSpeed > 0f ? t / m_fadeInSpeed : 1f);
            yield return null;
        }
        renderer.Color = renderer.Color.WithAlpha(1f);
    }
}
