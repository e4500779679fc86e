namespace KALMO;

/// <summary>The level scene's board frame: four borders that a level switches, and the catch frame outside them.</summary>
public static class BoardTemplates
{
    // The layer of spawn boxes and the other area triggers.
    public const int LAYER_AREA = 14;

    // The camera's half width on a screen of the layouts' shape; a narrower screen sees more height, never less width.
    static readonly float ViewHalfHeight = ResolutionQuickfix.ClassicCameraSizeScale();
    static readonly float ViewHalfWidth = ViewHalfHeight * Screen.Width / Screen.Height;

    // The inside of the board in world units: the sides and the top at the edges of the view, the bottom under the bowl.
    public static readonly Rect Board = Rect.Between(new(-ViewHalfWidth, -2.9f), new(ViewHalfWidth, ViewHalfHeight));

    // Thick enough that a fast ball cannot pass through in one physics step.
    const float BORDER_THICKNESS = 1f;

    // The bottom border is the durians' anchor. It rises just through the bowl's lowest point, so that a durian that has
    // sunk to the bottom touches it, and the pile's floor keeps its curve.
    const float ANCHOR_TOP = -2.72f;

    // The catch frame stands well off the board, beyond where a ball thrown out by a bomb would still come back by itself.
    const float CATCH_GAP = 0.8f;
    const float CATCH_THICKNESS = 2f;

    public static readonly ITemplate<CanvasCollider> Borders = new Template<CanvasCollider>(() =>
    {
        var borders = new CanvasCollider();
        new SceneObject("CanvasCollider").Add(borders);
        var root = borders.gameObject;
        root.WithChildren(
            Side("Border_Left", Board, 0f, BORDER_THICKNESS, Wall.LAYER_SOLID, "", Edge.Left),
            Side("Border_Right", Board, 0f, BORDER_THICKNESS, Wall.LAYER_SOLID, "", Edge.Right),
            Side("Border_Top", Board, 0f, BORDER_THICKNESS, Wall.LAYER_SOLID, "", Edge.Top),
            Side("Border_Bottom", Rect.Between(new(Board.X, ANCHOR_TOP), Board.Max), 0f, BORDER_THICKNESS, Wall.LAYER_SOLID, GameData.TAG_ANCHOR_WALL, Edge.Bottom),
            // Its pieces are named by compass so that the border search never takes one of them for a border.
            new SceneObject(GameData.TAG_RESPAWN_COLLIDER).WithChildren(
                Side("Catch_West", Board, CATCH_GAP, CATCH_THICKNESS, LAYER_AREA, GameData.TAG_RESPAWN_COLLIDER, Edge.Left),
                Side("Catch_East", Board, CATCH_GAP, CATCH_THICKNESS, LAYER_AREA, GameData.TAG_RESPAWN_COLLIDER, Edge.Right),
                Side("Catch_North", Board, CATCH_GAP, CATCH_THICKNESS, LAYER_AREA, GameData.TAG_RESPAWN_COLLIDER, Edge.Top),
                Side("Catch_South", Board, CATCH_GAP, CATCH_THICKNESS, LAYER_AREA, GameData.TAG_RESPAWN_COLLIDER, Edge.Bottom)));
        return borders;
    });

    // The bowl that the board's frame draws and the balls rest in, in world units, from its top left round to its top right;
    // it lies over the water that the themes paint behind the board.
    static readonly Vector2[] Bowl =
    [
        new(-2.06f, 2.01f), new(-2.12f, -0.03f), new(-1.72f, -1.96f), new(-1.16f, -2.59f), new(0f, -2.88f),
        new(1.16f, -2.59f), new(1.72f, -1.96f), new(2.12f, -0.03f), new(2.06f, 2.01f),
    ];

    /// <summary>
    /// Whether a point lies within the bowl: below the line between the tops of its sides and inside the frame, or at most
    /// <paramref name="reach"/> world units beyond the frame, where a wall's end may stand in the bamboo.
    /// </summary>
    public static bool InBowl(Vector2 point, float reach = 0f)
    {
        var inside = false;
        for (int i = 0, j = Bowl.Length - 1; i < Bowl.Length; j = i++)
        {
            var (a, b) = (Bowl[i], Bowl[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        if (inside || reach <= 0f || point.Y > Bowl[0].Y)
            return inside;
        for (var i = 1; i < Bowl.Length; i++)
        {
            if (DistanceToSegment(point, Bowl[i - 1], Bowl[i]) <= reach)
                return true;
        }
        return false;
    }

    static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + along * t);
    }

    /// <summary>The bamboo frame round the board, a solid wall along the bowl; the level's theme gives it the colour of its walls.</summary>
    public static Line2D Frame()
    {
        var line = new Line2D { material = WallMaterial.Bamboo(), width = 0.12f, meshOption = EMeshOption.SOLID };
        new SceneObject("Frame") { Layer = Wall.LAYER_SOLID }.With(line);
        line.hasCollider = true;
        line.CloneAnchors(Bowl.Select(point => new Anchor2D(point)));
        line.SetCurveOption(ECurveOption.BEZIER);
        return line;
    }

    enum Edge { Left, Right, Top, Bottom }

    /// <summary>A bar along one side of the rectangle, a gap away from it, long enough to close the corners.</summary>
    static SceneObject Side(string name, Rect inside, float gap, float thickness, int layer, string tag, Edge edge)
    {
        var reach = gap + thickness;
        var (centre, size) = edge switch
        {
            Edge.Left => (new Vector2(inside.X - gap - thickness / 2f, inside.Center.Y), new Vector2(thickness, inside.Height + 2f * reach)),
            Edge.Right => (new Vector2(inside.Right + gap + thickness / 2f, inside.Center.Y), new Vector2(thickness, inside.Height + 2f * reach)),
            Edge.Top => (new Vector2(inside.Center.X, inside.Top + gap + thickness / 2f), new Vector2(inside.Width + 2f * reach, thickness)),
            _ => (new Vector2(inside.Center.X, inside.Y - gap - thickness / 2f), new Vector2(inside.Width + 2f * reach, thickness)),
        };
        var side = new SceneObject(name) { Layer = layer, Tag = tag }.With(new BoxCollider(size.X, size.Y));
        side.transform.LocalPosition = centre.WithZ();
        return side;
    }
}
