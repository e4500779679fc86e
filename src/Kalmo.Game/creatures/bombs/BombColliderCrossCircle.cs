namespace KALMO;

/// <summary>A blast area of both bands of the cross and a circle around the bomb.</summary>
public sealed class BombColliderCrossCircle : BombColliderCross
{
    BlastCircle m_circle = new();

    /// <summary>Scales the circle's radius: 1 is the ordinary bomb's circle.</summary>
    public float m_multiplier { get => m_circle.multiplier; init => m_circle = new() { multiplier = value }; }

    public float radius => m_circle.radius;

    private protected override BlastCircle circle => m_circle;

    protected override void CollectBalls(List<Ball> found)
    {
        AddBandBalls(found);
        AddBalls(found, m_circle.Overlap(bombPosition, m_ballLayerMask));
    }

    protected override bool Reaches(Vector2 at) => InBands(at) || m_circle.Reaches(at, bombPosition);
}
