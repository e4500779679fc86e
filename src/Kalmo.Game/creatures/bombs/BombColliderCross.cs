namespace KALMO;

/// <summary>A blast area of one vertical and one horizontal band through the bomb, from screen edge to screen edge.</summary>
public class BombColliderCross : ABombCollider
{
    protected Collider?[] m_collideResultsH = new Collider?[25];
    protected Collider?[] m_collideResultsV = new Collider?[25];
    protected Vector2 m_topRightPos;
    protected Vector2 m_bottomLeftPos;

    /// <summary>Half the width of a band, in world units.</summary>
    protected float m_radius;

    public override ABombCollider Init(Ball parent)
    {
        base.Init(parent);
        // The bands are a little narrower than the bomb ball itself.
        if (parent.collider2D is not CircleCollider circle)
            throw new InvalidOperationException($"{parent.name} needs a circle collider for a cross blast");
        m_radius = circle.Radius * 0.85f;
        return this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var camera = Camera.Main;
        var view = camera != null ? camera.View : Rect.Around(Vector2.Zero, Screen.Size / Sprite.BoardPixelsPerUnit);
        (m_bottomLeftPos, m_topRightPos) = (view.Min, view.Max);
    }

    // The bands stay level and upright however the bomb ball rolls.
    protected override void OnLateFrame()
    {
        if (transform.Angle != 0f)
            transform.Angle = 0f;
    }

    protected Rect verticalBand => Rect.Between(new(bombPosition.X - m_radius, m_bottomLeftPos.Y), new(bombPosition.X + m_radius, m_topRightPos.Y));

    protected Rect horizontalBand => Rect.Between(new(m_bottomLeftPos.X, transform.Position2D.Y - m_radius), new(m_topRightPos.X, transform.Position2D.Y + m_radius));

    protected override void CollectBalls(List<Ball> found) => AddBandBalls(found);

    protected override bool Reaches(Vector2 at) => InBands(at);

    protected void AddBandBalls(List<Ball> found)
    {
        Array.Clear(m_collideResultsV);
        Array.Clear(m_collideResultsH);
        var vertical = Physics.OverlapArea(verticalBand, m_collideResultsV, m_ballLayerMask);
        var horizontal = Physics.OverlapArea(horizontalBand, m_collideResultsH, m_ballLayerMask);
        AddBalls(found, m_collideResultsV.AsSpan(0, vertical));
        AddBalls(found, m_collideResultsH.AsSpan(0, horizontal));
    }

    protected bool InBands(Vector2 at) => TouchesDisc(verticalBand, at) || TouchesDisc(horizontalBand, at);

    // Whether a ball-sized disc at the point overlaps the rectangle.
    static bool TouchesDisc(Rect area, Vector2 at) =>
        Vector2.DistanceSquared(Vector2.Clamp(at, area.Min, area.Max), at) <= BallTemplates.Radius * BallTemplates.Radius;
}
