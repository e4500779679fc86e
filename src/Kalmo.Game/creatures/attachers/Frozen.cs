namespace KALMO;

/// <summary>
/// A frozen layer over a ball: it holds the ball still, keeps everything beneath it from acting at the end of turns, and
/// loses a layer to each hit, a link that passes close by included.
/// </summary>
public class Frozen : ALayerAttacher, ISpecial, ILinkKillable
{
    LinkKillableHandler? m_linkKillableHandler;

    public bool canSpecialUpdate { get; private set; } = true;

    public bool hasNearbyValidLinkedBall { get; private set; }

    public bool canDestroy => m_life <= 0;

    public void UpdateOnSuccessMatch() => ReduceLife();

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) { }

    public void SetHasNearbyValidLinkedBall(bool hasNearbyValidLinkedBall) => this.hasNearbyValidLinkedBall = hasNearbyValidLinkedBall;

    protected override void InitIgnoreSet() => AddIgnoreType<BallRainbow>();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_dimmedAlpha = 0.5f;
    }

    public override void Reset()
    {
        base.Reset();
        canSpecialUpdate = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LinkKillableHandler.TryGetInstance(out var handler))
            (m_linkKillableHandler = handler).AddLinkKillable(this);
    }

    protected override void OnDisable()
    {
        if (m_linkKillableHandler != null)
            m_linkKillableHandler.RemoveLinkKillable(this);
        m_linkKillableHandler = null;
        base.OnDisable();
    }

    /// <summary>Lies on the target, stills everything beneath, and locks a ball in place.</summary>
    public override void AttachToTarget(AttachTarget target, ESnapOption snapOption)
    {
        base.AttachToTarget(target, snapOption);
        RecursiveSetCanSpeciaUpdate(target, false);
        if (target is Ball ball)
            ball.Freeze(true, true);
    }

    // Everything beneath may act again, whatever else still lies in the stack.
    public override void ClearAttachments()
    {
        if (target != null)
            RecursiveSetCanSpeciaUpdate(target, true);
        base.ClearAttachments();
    }

    /// <summary>A burst for the layer lost, stronger as the ice gets thinner; none past the third layer.</summary>
    public override void ReduceLife()
    {
        EParticle? particle = m_life switch
        {
            3 => EParticle.SNOW_BALL_LIFE_3,
            2 => EParticle.SNOW_BALL_LIFE_2,
            1 => EParticle.SNOW_BALL_LIFE_1,
            _ => null,
        };
        var particles = particleHandler;
        if (particle is { } burst && particles != null)
            particles.SpawnParticle(burst, transform.Position);
        base.ReduceLife();
    }

    /// <summary>Down the stack from the target, through the objects with a hit rule, to the ball at its foot.</summary>
    public static void RecursiveSetCanSpeciaUpdate(AttachTarget? target, bool canSpecialUpdate)
    {
        while (target is ISpecial special)
        {
            special.SetCanSpecialUpdate(canSpecialUpdate);
            if (target is not AAttacher attacher)
                return;
            target = attacher.target;
        }
    }
}
