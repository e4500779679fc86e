namespace KALMO;

/// <summary>The round part of a blast area: what lies within a radius of the bomb, for the areas that have one.</summary>
sealed class BlastCircle
{
    Collider?[] m_collideResults = new Collider?[10];

    /// <summary>Scales the circle's radius: 1 is the ordinary bomb's circle.</summary>
    public float multiplier { get; init; } = 1f;

    public float radius => GameData.CIRCLE_BOMB_RADIUS * multiplier;

    /// <summary>Room for every ball that a circle of this size can hold.</summary>
    public void Prepare() => m_collideResults = new Collider?[(int)MathF.Round(2f * multiplier, MidpointRounding.ToEven) * 10];

    public void Release()
    {
        Array.Clear(m_collideResults);
        m_collideResults = [];
    }

    public ReadOnlySpan<Collider?> Overlap(Vector2 centre, int layerMask)
    {
        Array.Clear(m_collideResults);
        var count = Physics.OverlapCircle(centre, radius, m_collideResults, layerMask);
        return m_collideResults.AsSpan(0, count);
    }

    /// <summary>Whether an attacher at this place lies within the circle, counting the ball under it.</summary>
    public bool Reaches(Vector2 at, Vector2 centre)
    {
        var reach = radius + BallTemplates.Radius;
        return Vector2.DistanceSquared(at, centre) <= reach * reach;
    }
}
