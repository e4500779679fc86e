namespace KALMO;

/// <summary>A blast area that is a circle around the bomb.</summary>
public sealed class BombColliderCircle : ABombCollider
{
    BlastCircle m_circle = new();

    /// <summary>Scales the circle's radius: 1 is the ordinary bomb.</summary>
    public float m_multiplier { get => m_circle.multiplier; init => m_circle = new() { multiplier = value }; }

    public float radius => m_circle.radius;

    /// <summary>The shimmer over the circle while the bomb is armed.</summary>
    public ParticleBombCircle? m_particle { get; init; }

    private protected override BlastCircle circle => m_circle;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_particle != null)
            m_particle.SetRadius(m_multiplier);
    }

    protected override void CollectBalls(List<Ball> found) => AddBalls(found, m_circle.Overlap(bombPosition, m_ballLayerMask));

    protected override bool Reaches(Vector2 at) => m_circle.Reaches(at, bombPosition);
}
