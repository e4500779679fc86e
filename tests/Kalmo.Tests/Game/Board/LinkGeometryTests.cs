/*
 * Checks two geometry helpers of MathUtil: where two segments cross, and the point on a ball's rim
 * where its link to another ball begins. At puts a ball with the collider under test into the
 * scene, and the expected points follow by hand from centres and radii. xUnit makes a new instance
 * for each case, so each one starts from its own empty Playtest, which Dispose ends.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LinkGeometryTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    static Ball At(float x, float y, Collider collider)
    {
        var ball = new Ball { m_spriteRenderer = new SpriteRenderer() };
        Scene.Add(new SceneObject("Ball").With(ball, collider));
        ball.transform.Position = new(x, y, 0f);
        return ball;
    }

    /// <summary>
    /// The fourth row only touches the end (2,0) and still counts, while the fifth lies on the
    /// first segment itself but is parallel and so a miss. A miss also has to hand back (0,0) as
    /// its point.
    /// </summary>
    public static TheoryData<float, float, float, float, bool, float, float> Segments => new()
    {
        // p3 and p4 as (x, y), then whether the segment (0,0)-(2,0) meets p3-p4, and where.
        { 1f, -1f, 1f, 1f, true, 1f, 0f },
        { 1f, 1f, 1f, -1f, true, 1f, 0f },
        { 3f, -1f, 3f, 1f, false, 0f, 0f },
        { 2f, 0f, 2f, 5f, true, 2f, 0f },
        { 0.5f, 0f, 1.5f, 0f, false, 0f, 0f },
        { 0f, 1f, 2f, 1f, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void SegmentsMeetEndPointsIncludedAndParallelOnesNever(float x3, float y3, float x4, float y4, bool meets, float x, float y)
    {
        Assert.Equal(meets, MathUtil.LineIntersection(new(0f, 0f), new(2f, 0f), new(x3, y3), new(x4, y4), out var point));
        Assert.Equal(new Vector2(x, y), point);
    }

    [Fact]
    public void TwoCirclesAreMeasuredBetweenTheirRimsEvenWhenTheyOverlap()
    {
        // With centres 1 apart, the rims face each other at 0.35 and 1 - 0.35 = 0.65, a gap of 0.3
        // or 0.09 squared.
        var (a, b) = (At(0f, 0f, new CircleCollider(0.35f)), At(1f, 0f, new CircleCollider(0.35f)));
        var (p1, p2) = (MathUtil.CalculateLinkPosition(a, b), MathUtil.CalculateLinkPosition(b, a));
        Assert.Equal((0.35f, 0.65f), (p1.X, p2.X));
        Assert.Equal(0.09f, (p2 - p1).LengthSquared(), 4);

        // Now the rims overlap: a's point stays at 0.35 while b's is 0.5 - 0.35 = 0.15, so the
        // squared distance is 0.04 and no longer tells a gap from an overlap.
        b.transform.Position = new(0.5f, 0f, 0f);
        Assert.Equal(0.04f, (MathUtil.CalculateLinkPosition(b, a) - MathUtil.CalculateLinkPosition(a, b)).LengthSquared(), 4);
        Assert.Equal(Vector2.Zero, MathUtil.CalculateLinkPosition(a, At(0f, 0f, new CircleCollider(0.3f))));
    }

    [Fact]
    public void APolygonBallIsLeftAtTheFirstEdgeItCrossesAndAtNoughtWhenItCrossesNone()
    {
        var square = At(1f, 1f, new PolygonCollider(new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)));
        var right = At(3f, 1f, new CircleCollider(0.3f));
        Assert.Equal(new Vector2(1.5f, 1f), MathUtil.CalculateLinkPosition(square, right));
        Assert.Equal(new Vector2(2.7f, 1f), MathUtil.CalculateLinkPosition(right, square));
        // The other centre (1.2, 1.1) lies inside the square, so the line between the centres
        // crosses no edge.
        Assert.Equal(Vector2.Zero, MathUtil.CalculateLinkPosition(square, At(1.2f, 1.1f, new CircleCollider(0.1f))));
    }
}
