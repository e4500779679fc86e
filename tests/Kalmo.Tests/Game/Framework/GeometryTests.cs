/*
 * Checks the line, curve, mesh and collider geometry against coordinates worked out by hand. A
 * fresh runtime with one Line2D serves each test: Shape sets its anchors and curve, and a runtime
 * frame rebuilds its mesh and collider where a test needs them. Points and AssertPoints let
 * expected shapes be written as short texts of x,y pairs. EveryStyle runs one set of anchors
 * through the combinations of loop, curve and look for the tests of degenerate and ball-holding
 * walls.
 */
using System.Globalization;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class GeometryTests : IDisposable
{
    readonly List<string> _logged = [];
    readonly Runtime _runtime;
    readonly Line2D _line;

    public GeometryTests()
    {
        // Log messages are collected because Dispose requires the list to be empty, so a test that
        // provokes one has to check it and clear the list itself.
        _runtime = new(new Host { DataFolder = "", Seed = 1, Log = (_, message) => _logged.Add(message) });
        _line = Scene.Create("Line").Add(new Line2D { material = new() });
        _line.hasCollider = true;
    }

    public void Dispose()
    {
        _runtime.Quit();
        Assert.Empty(_logged);
    }

    [Fact]
    public void HandlesFollowTheirNeighboursAndTheirTangentOption()
    {
        Shape("0,0 1,0 1,1", ECurveOption.BEZIER);
        // A handle's length is 0.3 of the distance to the neighbour on its side. At the corner
        // both lie along the diagonal from the previous to the next anchor: 0.3 × 0.7071 = 0.2121,
        // so 1 − 0.2121 = 0.7879. The outer handle of an open end rests on its anchor.
        AssertPoints("0,0 .3,0 .7879,-.2121 1.2121,.2121 1,.7 1,1", _line.anchorList.SelectMany(a => new[] { a.tangent0, a.tangent1 }));

        // The move methods take world positions while the anchors are stored relative to the line.
        // With the line at x = 5, handle 4,0 becomes -1,0, and the opposite handle turns into line
        // but keeps its length of 0.3. Moving the point to 6,2 then carries both handles along by
        // 0,2.
        _line.transform.Position2D = new(5, 0);
        _line.SetTangentOption(1, ETangent.CONNECT_ASYMMETRICAL);
        _line.MoveTangent0(1, new(4, 0));
        _line.MovePoint(1, new(6, 2));
        var moved = _line.anchorList[1];
        AssertPoints("-1,2 1,2 1.3,2", [moved.tangent0, moved.point, moved.tangent1]);

        // The point is read before the insertion, which puts the new anchor at index 1 and must
        // not shift the place on the curve.
        var onCurve = _line.GetPointOnCurve(0, 0.5f);
        _line.InsertAnchorOnCurve(0, 0.5f);
        Assert.Equal(0f, Vector2.Distance(onCurve, _line.anchorList[1].point), 0.0001f);
    }

    /// <summary>
    /// The first handle leads. The symmetrical option mirrors -2,0 to 2,0; the asymmetrical one
    /// keeps the second handle's length of 3 but lays it opposite the first, giving 3,0. LINEAR
    /// pulls both onto the point, and BREAK leaves them as they were.
    /// </summary>
    [Theory]
    [InlineData(ETangent.CONNECT_SYMMETRICAL, "-2,0 2,0")]
    [InlineData(ETangent.CONNECT_ASYMMETRICAL, "-2,0 3,0")]
    [InlineData(ETangent.LINEAR, "0,0 0,0")]
    [InlineData(ETangent.BREAK, "-2,0 0,3")]
    public void AnAnchorTiesItsHandlesByItsOptionButKeepsNoOptionInACopy(ETangent option, string handles)
    {
        var anchor = new Anchor2D(default, new(-2, 0), new(0, 3));
        anchor.SetTangentOption(option);
        AssertPoints(handles, [anchor.tangent0, anchor.tangent1]);

        var json = JsonUtil.ToJson(anchor);
        Assert.Equal($"{{\"point\":{{\"x\":0,\"y\":0}},\"tangent0\":{Xy(anchor.tangent0)},\"tangent1\":{Xy(anchor.tangent1)}}}", json);
        // Cloning, a round trip through JSON and adding an empty anchor keep the handles exactly,
        // even the broken 0,3. The option itself falls back to symmetrical without tying the
        // handles again.
        foreach (var copy in new[] { anchor.CloneData(), JsonUtil.FromJson<Anchor2D>(json), anchor + new Anchor2D() })
        {
            Assert.Equal(ETangent.CONNECT_SYMMETRICAL, copy.tangentOption);
            AssertPoints($"0,0 {handles}", [copy.point, copy.tangent0, copy.tangent1]);
        }

        static string Xy(Vector2 v) => FormattableString.Invariant($"{{\"x\":{v.X},\"y\":{v.Y}}}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 3f, 0f)]
    [InlineData(0.5f, 1.5f, 0.75f)]
    [InlineData(1.05f, 3.1f, -0.1025f)]
    public void ACurveRunsOnPastItsEndAlongItsLastHandles(float t, float x, float y)
    {
        // Beyond t = 1 the inner steps are held at the end and only the outer ones run on.
        Vector2 a = new(0, 0), b = new(1, 1), c = new(2, 1), d = new(3, 0);
        // For t = 1.05 the first step is held at b, c and d. The second runs on to 2.05,1 and
        // 3.05,-.05, and the third from there to 3.1,-.1025.
        AssertPoints(FormattableString.Invariant($"{x},{y}"), [Bezier2D.EvaluateCubic(a, b, c, d, t)]);
        AssertPoints(FormattableString.Invariant($"{x},{y}"), [Bezier3D.EvaluateCubic(a.WithZ(), b.WithZ(), c.WithZ(), d.WithZ(), t).XY]);
    }

    /// <summary>
    /// With end 0 at -1,0 its neighbour is 2 away, so the inner handle lies 0.3 × 2 = 0.6 further
    /// on, at -.4,0. The outer handles stay on their own points, so the two ends are not treated as
    /// neighbours.
    /// </summary>
    [Fact]
    public void MovingAnEndOfAnOpenLineLeavesTheOtherEndOpen()
    {
        Shape("0,0 1,0 2,1", ECurveOption.BEZIER);
        _line.autoTangent = true;
        _line.MovePoint(0, new(-1, 0));
        _line.MovePoint(2, new(2, 2));
        AssertPoints("-1,0 -.4,0", [_line.anchorList[0].tangent0, _line.anchorList[0].tangent1]);
        AssertPoints("2,2", [_line.anchorList[2].tangent1]);
    }

    [Theory]
    [InlineData("0,0 1,0 2,0 2,1", "0,0 2,0 2,1")]
    [InlineData("0,0 1,1 2,0 3,0", "0,0 1,1 2,0 3,0")]
    public void OnlyAnchorsInsideAStraightRunAreDropped(string anchors, string kept)
    {
        Shape(anchors);
        AssertPoints(kept, _line.GetPointsFromAnchors());
    }

    /// <summary>
    /// Steps are counted afresh from each corner, and the corner itself is kept, so the last gap of
    /// a stretch may be shorter: 3 to 3.5 here. The loop runs back from 2.5 by whole steps to 1.5
    /// and .5, then closes on the start.
    /// </summary>
    [Fact]
    public void PointsAreSpacedEvenly()
    {
        Shape("0,0 3.5,0", ECurveOption.BEZIER);
        AssertPoints("0,0 1,0 2,0 3,0 3.5,0", _line.GetEvenPoints(1f, 1f));
        _line.loop = true;
        AssertPoints("0,0 1,0 2,0 2.5,0 1.5,0 .5,0 0,0", _line.GetEvenLinearPoints(Points("0,0 2.5,0"), 1f));
    }

    /// <summary>
    /// The outline runs along the left side and returns along the right, half a width (0.5) from
    /// the line. One cap vertex adds a tip at -.5,0 and 2.5,0. Three corner vertices round the
    /// outer side of the turn in steps of 45 degrees, hence 0.5 × 0.7071 = 0.3536 from the corner
    /// at 1,0. The last row turns the other way, so the rounding changes sides.
    /// </summary>
    [Theory]
    [InlineData("0,0 2,0", 0, 1, "-.5,0 0,.5 2,.5 2.5,0 2,-.5 0,-.5", "2 1 0 2 3 1 0 1 4 3 2 5")]
    [InlineData("0,0 1,0 1,1", 0, 0, "0,.5 .5,.5 .5,.5 .5,1 1.5,1 1.5,-.5 1.5,-.5 0,-.5", "2 1 0 2 3 1 6 5 4 6 7 5")]
    [InlineData("0,0 1,0 1,1", 3, 0, "0,.5 .5,.5 .5,.5 .5,1 1.5,1 1.5,0 1.5,0 1.3536,-.3536 1,-.5 0,-.5",
        "2 1 0 2 3 1 4 3 2 5 4 2 6 5 2 8 7 6 8 9 7")]
    [InlineData("0,0 1,0 1,-1", 3, 0, "0,.5 1,.5 1.3536,.3536 1.5,0 1.5,0 1.5,-1 .5,-1 .5,-.5 .5,-.5 0,-.5",
        "2 1 0 2 3 1 2 4 3 4 5 3 5 6 3 8 7 6 8 9 7")]
    public void AStripHasItsJoinsAndCaps(string points, int corners, int caps, string outline, string triangles)
    {
        _line.endCapVertices = caps;
        var mesh = _line.TriangulateLineMesh(Points(points), corners, out var collidePoints);
        AssertPoints(outline, collidePoints!);
        Assert.Equal(triangles, string.Join(' ', mesh!.Triangles));
    }

    [Fact]
    public void DotsHaveWholeDegreeCornersAndTheirBandRoundsTheOutsideOfATurn()
    {
        AssertPoints("-.5,0 -.3536,-.3536 0,-.5 .3536,-.3536 .5,0 .3536,.3536 0,.5 -.3536,.3536", _line.GenerateDottedVertices(0.5f, 8));
        // Seven corners would be 51.43 degrees apart, but the step is cut to 51, so the last one
        // stands at 6 × 51 = 306 degrees. Turning it back by that much must give the first corner,
        // -1,0.
        AssertPoints("-1,0", [_line.GenerateDottedVertices(1f, 7)[^1].Rotated(-306f)]);

        _line.endCapVertices = 0;
        AssertPoints("0,.5 2,.5 2,-.5 0,-.5", _line.DottedLinearCollidePoints(Points("0,0 2,0"))!);
        AssertPoints("0,.5 1,.5 1.25,.433 1.433,.25 1.5,0 1.5,0 1.5,-1 .5,-1 .5,-.5 .5,-.5 0,-.5",
            _line.DottedLinearCollidePoints(Points("0,0 1,0 1,-1"))!);
    }

    /// <summary>
    /// The snapshot's points are relative to the box, so they ignore its place and scale, which are
    /// handed on as separate values. Only the angle is worked in: a quarter turn takes -1,2 to
    /// -2,-1.
    /// </summary>
    [Fact]
    public void AColliderSnapshotTurnsABoxButNeitherMovesNorScalesIt()
    {
        var box = Scene.Create("Branch").Add(new BoxCollider(2, 4));
        AssertPoints("-1,2 1,2 1,-2 -1,-2", new SColliderData2D(box).points);
        (box.transform.Position2D, box.transform.Angle, box.transform.LocalScale) = (new(5, 1), 90f, new(3, 3, 1));
        var turned = new SColliderData2D(box);
        AssertPoints("-2,-1 -2,1 2,1 2,-1", turned.points);
        Assert.Equal((new Vector2(5, 1), new Vector2(3, 3)), (turned.position, turned.localScale));
    }

    [Fact]
    public void ALineIsRebuiltOnlyWhenItChanges()
    {
        Shape("0,0 3,0");
        (_line.meshOption, _line.spacing, _line.dottedDistance, _line.width) = (EMeshOption.DOTTED, 0.1f, 1.6f, 0.1f);
        _runtime.Frame();
        var mesh = _line.mesh!;
        _runtime.Frame();
        Assert.Same(mesh, _line.mesh);
        // The numbers fit twenty dots of eight vertices and six triangles each: 20 × 8 = 160 and
        // 20 × 6 × 3 = 360.
        Assert.Equal((160, 360), (mesh.Vertices.Length, mesh.Triangles.Length));

        // The anchor is changed in place, without a call on the line, so the next frame has to
        // notice the difference by itself. The right edge is then 4 plus half the width of 0.1.
        _line.anchorList[1].point.X = 4;
        _runtime.Frame();
        Assert.Equal(4.05f, _line.bounds.Right, 0.001f);
    }

    [Fact]
    public void TheMeshFollowsTheWallsPlaceButOnlyTheColliderTurnsWithIt()
    {
        Shape("0,0 2,0");
        _line.endCapVertices = 0;
        (_line.transform.Position2D, _line.transform.Angle) = (new(5, 0), 90f);
        _runtime.Frame();
        // The vertices are shifted by 5 but not turned, and the collider's points stay in the
        // line's own space. The bounds show the turned collider: a strip from 5,0 up to 5,2, half
        // a unit to each side.
        AssertPoints("5,.5 5,-.5 7,.5 7,-.5", _line.mesh!.Vertices.Select(vertex => vertex.XY));
        AssertPoints("0,.5 2,.5 2,-.5 0,-.5", _line.colliderData.points);
        AssertPoints("4.5,0 5.5,2", [_line.bounds.Min, _line.bounds.Max]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,1")]
    [InlineData("1,1 1,1")]
    [InlineData("0,0 2,0 0,0")]
    [InlineData("0,0 2,0 2,0 0,0 0,1")]
    [InlineData("0,0 2,0 0,.001")]
    public void DegenerateLinesStayNearTheirAnchors(string anchors)
    {
        Scene.Create("Ball").With(new CircleCollider(), new PhysicsBody());
        // Each style is checked while it is applied. Assert.All passes on an empty list, so a line
        // without an outline has just to be rebuilt without an exception or a log message.
        foreach (var _ in EveryStyle(anchors, [false, true]))
            Assert.All(_line.colliderData.points, point => Assert.True(new Rect(-1, -1, 4, 3).Contains(point), $"{point}"));
    }

    [Theory]
    [InlineData("-2,2 -1.8,-1 0,-2.5 1.8,-1 2,2", false)]
    [InlineData("-2,2 -2,-2 -.3,-1 0,-2.5 .5,-.5 2,-2 2,2", false)]
    [InlineData("-2,2 -2,-2 2,-2 2,2", true)]
    [InlineData("0,-2 2,0 0,2.5 -2,0", true)]
    [InlineData("2.05,0 .14,1.3 -1.48,.9 -.85,-.45 .84,-2.25", true)]
    public void EveryKindOfWallHoldsABallWhereItIsDrawnAndNowhereElse(string anchors, bool loop)
    {
        var ball = Scene.Create("Ball").With(new CircleCollider(0.32f), new PhysicsBody()).Require<PhysicsBody>();
        foreach (var style in EveryStyle(anchors, [loop]))
        {
            // Open walls are cups without a lid, so the ball is shot only downwards, from 180 to
            // 355 degrees; closed ones are tried all round.
            for (var angle = loop ? 0 : 180; angle < 360; angle += 5)
            {
                (ball.transform.Position2D, ball.Velocity) = (new(0, 0.5f), Maths.Direction(angle) * 15f);
                var hasHit = false;
                ball.Require<Collider>().ContactBegan += Hit;
                for (var frame = 0; frame < 30 && !hasHit; frame++)
                    _runtime.Frame();
                ball.Require<Collider>().ContactBegan -= Hit;
                Assert.True(hasHit, $"{style} let a ball through at {angle} degrees.");
                // Hit stops the ball where it touched. Its radius is 0.32 and the search circle's
                // is 0.4, so the wall, which EveryStyle puts on layer 9, must be within 0.08 of
                // its edge.
                Assert.True(Physics.OverlapCircle(ball.transform.Position2D, 0.4f, 1 << 9) != null, $"{style} hit air at {angle} degrees.");
                // The ball goes back to the middle for one frame at rest before the next shot,
                // with the handler already removed.
                ball.transform.Position2D = new(0, 0.5f);
                ball.Velocity = default;
                _runtime.Frame();

                void Hit(Collider _) => (hasHit, ball.Velocity) = (true, default);
            }
        }
    }

    [Fact]
    public void AWallIsDrawnWhereItStandsAndOnlyWhileItIsOn()
    {
        Resources.Mount(typeof(KALMO.KalmoGame).Assembly);
        var camera = Scene.Create("Camera").Add(new Camera());
        (_line.material, _line.width) = (KALMO.WallMaterial.Bamboo(), 0.16f);
        Shape("-2,2 -2,-2 2,-2");
        Assert.Equal([true, true, false], Inked("-2,.3 1,-2 0,0"));
        _line.transform.Position2D = new(1, 0);
        camera.transform.Position2D = new(0, 1);
        Assert.Equal([false, true], Inked("-2,.3 -1,.3"));
        _line.meshOption = EMeshOption.NONE;
        Assert.Equal([false], Inked("-1,.3"));

        bool[] Inked(string points)
        {
            _runtime.Frame();
            using var picture = SkiaSharp.SKBitmap.Decode(Painter.Photograph(0.5f));
            // Screen y runs upwards and picture rows run downwards, so y is flipped. Both
            // coordinates are halved because the photograph is taken at half size.
            return [.. Points(points).Select(camera.WorldToScreen).Select(p => picture.GetPixel((int)p.X / 2, (int)(Screen.Height - p.Y) / 2).Red > 99)];
        }
    }

    [Fact]
    public void PrimitivesAreClosedSurfacesWithinTheirLimits()
    {
        var disc = Circle.Create(1, 2f, EUpAxis.Z, doubleSided: false);
        AssertPoints("0,0 2,0 0,2 -2,0 0,-2", disc.Vertices.Select(vertex => vertex.XY));
        // Vertex 0 is the centre and the triangles fan out around it; the last returns to vertex 1
        // and closes the disc.
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 1], disc.Triangles);

        var sphere = OctahedronSphere.Create(9, 2f);
        // Level 9 is lowered with a log message. The counts are those of 64 divisions per edge:
        // eight faces of 64 × 64 triangles with three indices each.
        Assert.Equal((4 * 65 * 65 - 6 * 64 + 3, 24 * 64 * 64), (sphere.Vertices.Length, sphere.Triangles.Length));
        // Each triangle forms a signed tetrahedron with the origin. These add up to the volume of
        // a sphere of radius 2, about 33.5, only if the surface is closed and wound one way
        // throughout; Abs accepts either way.
        var volume = sphere.Triangles.Select(index => sphere.Vertices[index]).Chunk(3).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6);
        Assert.Equal(4f / 3 * MathF.PI * 8, MathF.Abs(volume), 0.05f);
        Assert.Contains("decreased to maximum", Assert.Single(_logged));
        _logged.Clear();
    }

    /// <summary>
    /// Numbers are taken in pairs, and an empty text gives no points, which is how the degenerate
    /// test gets a line without anchors.
    /// </summary>
    static Vector2[] Points(string text) =>
    [
        .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).Chunk(2).Select(xy => new Vector2(xy)),
    ];

    /// <summary>
    /// Count and order must match, with each point allowed to be less than 0.001 away.
    /// </summary>
    static void AssertPoints(string expected, IEnumerable<Vector2> actual) =>
        Assert.Equal(Points(expected), actual, (a, b) => Vector2.Distance(a, b) < 0.001f);

    void Shape(string anchors, ECurveOption curve = ECurveOption.LINEAR)
    {
        _line.CloneAnchors(Points(anchors).Select(point => new Anchor2D(point)));
        _line.SetCurveOption(curve);
    }

    /// <summary>
    /// The iterator is lazy: each style is set, and two frames run, just before its name is handed
    /// out, so callers must do their checks inside the loop. Collecting the names first would leave
    /// the line in the last style.
    /// </summary>
    IEnumerable<string> EveryStyle(string anchors, bool[] loops)
    {
        (_line.width, _line.spacing, _line.dottedDistance, _line.gameObject.Layer) = (0.16f, 0.1f, 2.4f, 9);
        var styles =
            from loop in loops
            from curve in Enum.GetValues<ECurveOption>()
            from look in new[] { EMeshOption.SOLID, EMeshOption.DOTTED }
            select (loop, curve, look);
        foreach (var style in styles)
        {
            (_line.loop, _line.meshOption) = (style.loop, style.look);
            Shape(anchors, style.curve);
            _runtime.Frame();
            _runtime.Frame();
            yield return style.ToString();
        }
    }
}
