namespace KALMO;

/// <summary>A blast area of both bands of the cross and a circle around the bomb.</summary>
public sealed class BombColliderCrossCircle : BombColliderCross
{
    /// <summary>Scales the circle's radius: 1 is the ordinary bomb's circle.</summary>
    public float m_multiplier { get; init; } = 1f;

    Collider?[] m_collideResults = new Collider?[10];

    public float radius => GameData.CIRCLE_BOMB_RADIUS * m_multiplier;

    protected override void OnStart() =>
        m_collideResults = new Collider?[(int)MathF.Round(2f * m_multiplier, MidpointRounding.ToEven) * 10];

    protected override void OnDestroy()
    {
        Array.Clear(m_collideResults);
        m_collideResults = [];
        base.OnDestroy();
    }

    public override List<Ball> GetCollidedBallList()
    {
        var found = new List<Ball>();
        AddBandBalls(found);
        Array.Clear(m_collideResults);
        var count = Physics.OverlapCircle(bombPosition, radius, m_collideResults, m_ballLayerMask);
        AddBalls(found, m_collideResults.AsSpan(0, count));
        return found;
    }

    public override List<AAttacher> GetCollidedAttacherList()
    {
        var found = new List<AAttacher>();
        var (centre, reach) = (bombPosition, radius + BallTemplates.Radius);
        AddAttachers(found, at => InBands(at) || Vector2.DistanceSquared(at, centre) <= reach * reach);
        return found;
    }
}
