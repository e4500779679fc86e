namespace KALMO;

/// <summary>
/// The pictures of the tutorial pages, drawn from the game's own templates: a ball or a creature is built as the board
/// builds it, set as the page needs, and its sprites are laid out flat in the interface in their drawing order.
/// </summary>
public static class TutorialPictures
{
    /// <summary>Interface units per world unit at the board's own size, where a ball is about 100 wide.</summary>
    static float BoardScale => Sprite.BoardPixelsPerUnit;

    const float ARROW_SIZE = 44;

    /// <summary>Built objects drawn one over the other, each centred on its own origin, at <paramref name="zoom"/> times board size.</summary>
    public static SceneObject Of(float zoom, params Component[] layers)
    {
        var scale = BoardScale * zoom;
        var pieces = new List<(Image image, Vector2 at, Vector2 size)>();
        foreach (var layer in layers)
        {
            var origin = layer.transform.Position2D;
            var renderers = new List<SpriteRenderer>();
            Collect(layer.gameObject, renderers);
            // Stable: equal orders keep the order in which the template made them.
            foreach (var renderer in renderers.OrderBy(renderer => renderer.SortingOrder))
            {
                var t = renderer.transform;
                var worldSize = renderer.Size ?? renderer.Sprite!.WorldSize;
                var size = new Vector2(MathF.Abs(t.Scale.X) * worldSize.X, MathF.Abs(t.Scale.Y) * worldSize.Y) * scale;
                var image = new Image(renderer.Sprite) { Color = renderer.Color, RaycastTarget = false };
                Kit.Box(size.X, size.Y).Named(renderer.Sprite!.Name).Add(image).Turned(t.Angle);
                if (renderer.FlipX != t.Scale.X < 0)
                    image.Mirrored();
                if (renderer.FlipY != t.Scale.Y < 0)
                    image.transform.LocalScale *= new Vector3(1, -1, 1);
                pieces.Add((image, (t.Position2D - origin) * scale, size));
            }
        }
        var (min, max) = Bounds(pieces);
        var middle = (min + max) / 2;
        var picture = Kit.Box(max.X - min.X, max.Y - min.Y).Named("Portrait");
        foreach (var (image, at, _) in pieces)
            picture.Holding(image.At(at.X - middle.X, at.Y - middle.Y));
        return picture;
    }

    /// <summary>A numbered ball of one colour.</summary>
    public static BallNumeric Ball(EColor colour, int number) => Numbered(BallTemplates.Numeric, colour, number);

    /// <summary>A numbered ball or creature, coloured and numbered by its own code.</summary>
    public static T Numbered<T>(Template<T> template, EColor colour, int number) where T : BallNumeric
    {
        var ball = template.Build();
        ball.SetColorType(colour);
        ball.SetNumber(number);
        return ball;
    }

    /// <summary>Pictures side by side, each led to the next by an arrow: what there is, and what becomes of it.</summary>
    public static SceneObject Becomes(params Entity[] steps)
    {
        var row = Kit.Row(14);
        for (var i = 0; i < steps.Length; i++)
        {
            if (i > 0)
                row.Holding(Arrow());
            row.Holding(steps[i]);
        }
        return row;
    }

    public static SceneObject Side(float gap, params Entity[] pictures) => Kit.Row(gap, [.. pictures.Select(Shown)]);

    /// <summary>Balls in a link, at board size: each in its halo, joined by the link's band.</summary>
    public static SceneObject Link(params Entity[] balls) => Spaced(LINK_GAP, balls);

    static SceneObject Spaced(float gap, Entity[] balls)
    {
        var shown = balls.Select(ball => ball is BallLinkable linked ? Of(1f, Linked(linked)) : Shown(ball)).ToArray();
        var widths = shown.Select(piece => Pieces.RectOf(piece).Size.X).ToArray();
        var width = widths.Sum() + gap * (shown.Length - 1);
        var height = shown.Max(piece => Pieces.RectOf(piece).Size.Y);
        var band = Kit.Box(width - widths[0] / 2 - widths[^1] / 2, LINK_BAND).Named("Link")
            .Add(new Image(Art.Pill) { Color = Color.White, RaycastTarget = false });
        var link = Kit.Box(width, height, band.At((widths[0] - widths[^1]) / 4, 0)).Named("LinkedBalls");
        var x = -width / 2;
        for (var i = 0; i < shown.Length; i++)
        {
            link.Holding(shown[i].At(x + widths[i] / 2, 0));
            x += widths[i] + gap;
        }
        return link;
    }

    /// <summary>Things standing on a wall.</summary>
    public static SceneObject Resting(Entity wall, params Entity[] standing) =>
        Kit.Column(-6, Kit.Row(2, [.. standing.Select(Shown)]), wall);

    /// <summary>Two balls linked across a wall that stands between them.</summary>
    public static SceneObject Across(Entity wall, BallLinkable left, BallLinkable right)
    {
        var link = Spaced(ACROSS_GAP, [left, right]);
        var size = Pieces.RectOf(link).Size;
        Pieces.RectOf(wall).LocalAngle = 90;
        return Kit.Box(size.X, size.Y, link.At(0, 0), wall.At(0, 0)).Named("Across");
    }

    /// <summary>A branch at board size, bark tiled between its two ends.</summary>
    public static Image Branch(float width = 340)
    {
        var height = BranchBark.Size.Y;
        var end = BranchEnd.Size;
        return Kit.Box(width, height,
                Kit.Box(end.X, end.Y).Add(new Image(BranchEnd) { RaycastTarget = false }).At(-width / 2, 0),
                Kit.Box(end.X, end.Y).Add(new Image(BranchEnd) { RaycastTarget = false }).Mirrored().At(width / 2, 0))
            .Named("Branch").Add(new Image(BranchBark) { Fit = SpriteFit.Tile, RaycastTarget = false });
    }

    /// <summary>A dotted wall at board size: a row of pegs with gaps that a link slips through.</summary>
    public static SceneObject Dots(int count = 9)
    {
        var row = Kit.Box(count * DOT_STEP, DOT_SIZE).Named("DottedWall");
        for (var i = 0; i < count; i++)
            row.Holding(Kit.Box(DOT_SIZE, DOT_SIZE).Add(new Image(Peg) { RaycastTarget = false }).At((i - (count - 1) / 2f) * DOT_STEP, 0));
        return row;
    }

    static readonly Sprite BranchBark = new("walls/branch");
    static readonly Sprite BranchEnd = new("walls/branch-end");
    static readonly Sprite Peg = new("walls/peg");

    // Interface units: a link's band and the room between linked balls; a dotted wall's pegs as the board draws them.
    const float LINK_BAND = 22, LINK_GAP = -8, ACROSS_GAP = 44, DOT_SIZE = 30, DOT_STEP = 38;

    static Entity Shown(Entity piece) => piece is Component built and not Graphic and not NukRig ? Of(1f, built) : piece;

    static BallLinkable Linked(BallLinkable ball)
    {
        ball.m_spriteRendererLinked.gameObject.SetActive(true);
        return ball;
    }

    public static Image Arrow() => Kit.Picture(Glyph.ArrowRight, ARROW_SIZE).Tinted(Palette.SoftInk);

    static void Collect(SceneObject node, List<SpriteRenderer> found)
    {
        if (!node.IsActiveSelf)
            return;
        foreach (var renderer in node.Components.OfType<SpriteRenderer>())
        {
            if (renderer.enabled && renderer.Sprite is not null && renderer.Color.A > 0f)
                found.Add(renderer);
        }
        foreach (var child in node.transform.Children)
            Collect(child.gameObject, found);
    }

    static (Vector2 min, Vector2 max) Bounds(List<(Image image, Vector2 at, Vector2 size)> pieces)
    {
        if (pieces.Count == 0)
            return (Vector2.Zero, Vector2.Zero);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (_, at, size) in pieces)
        {
            min = Vector2.Min(min, at - size / 2);
            max = Vector2.Max(max, at + size / 2);
        }
        return (min, max);
    }
}
