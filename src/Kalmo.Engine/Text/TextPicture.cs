/*
 * Paints a finished TextLayout into an image and shares it between users through a reference
 * count. Acquire looks the recipe up in InUse and paints only when it is not there; Release drops
 * the entry and the image with the last user. The constructor turns glyphs into paths, measures
 * them for the bitmap's bounds, then paints shadow, outline and letters in that order. Paths are
 * in text units, and the canvas scales them to pixels by the density.
 */
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>A text painted once into a bitmap, shared by all that show the same and freed when the last lets go.</summary>
sealed class TextPicture
{
    const float ItalicSlant = -0.2f;
    const float UnderlineDrop = 0.1f;
    const float UnderlineThickness = 0.09f;
    const int LongestSide = 4096;

    static readonly Dictionary<Recipe, TextPicture> InUse = [];

    readonly Recipe _recipe;
    int _users;

    TextPicture(Recipe recipe, TextLayout layout)
    {
        _recipe = recipe;
        // Made into a list because the paths are walked several times and disposed at the end;
        // enumerating again would build new ones.
        var shapes = Shapes(layout, recipe.Style).ToList();
        var shrink = layout.FontSize / recipe.Style.Size;
        Pixels = PixelBounds(shapes);
        using var surface = SKSurface.Create(new SKImageInfo(Pixels.Width, Pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The shift comes before the scale because Pixels is already in bitmap pixels, not text
        // units.
        surface.Canvas.Translate(-Pixels.Left, -Pixels.Top);
        surface.Canvas.Scale(recipe.Density);
        Paint(surface.Canvas, shapes, shrink);
        Image = surface.Snapshot();
        foreach (var shape in shapes)
            shape.Path.Dispose();
    }

    public SKImage Image { get; }

    /// <summary>Where the bitmap lies about the box's centre, in its own pixels with y down.</summary>
    public SKRectI Pixels { get; }

    public float Density => _recipe.Density;

    /// <summary>
    /// The layout must come from the recipe's own text, style and box, since it is used only when
    /// the picture is new. Each call must be matched by one Release, after which the caller must
    /// let go of the picture.
    /// </summary>
    public static TextPicture Acquire(Recipe recipe, TextLayout layout)
    {
        if (!InUse.TryGetValue(recipe, out var picture))
            InUse[recipe] = picture = new(recipe, layout);
        picture._users++;
        return picture;
    }

    public void Release()
    {
        if (--_users > 0)
            return;
        InUse.Remove(_recipe);
        Image.Dispose();
    }

    static IEnumerable<Shape> Shapes(TextLayout layout, TextStyle style)
    {
        var size = layout.FontSize;
        foreach (var (character, glyph, origin, width) in layout.Glyphs)
        {
            // Transforms apply in the order size, slant, place, bend. Slanting about the baseline
            // leaves a letter's foot where it is: a point 10 above it moves 2 to the right.
            var place = SKMatrix.CreateTranslation(origin.X, origin.Y).PostConcat(Bend(origin.X + width / 2, style.ArcRadius));
            var slant = SKMatrix.CreateSkew(character.Italic ? ItalicSlant : 0f, 0f);
            var toSize = SKMatrix.CreateScale(size / Font.OutlineSize, size / Font.OutlineSize);
            // Transform changes a path in place, so it works on a copy and the glyph's own outline
            // stays reusable.
            var letter = new SKPath(glyph.Outline);
            letter.Transform(toSize.PostConcat(slant).PostConcat(place));
            yield return new(letter, character.Color);
            if (character.Underline)
                yield return new(Underline(width, size, place), character.Color);
        }
    }

    /// <summary>
    /// Drawn per character, spaces included, so that the line follows the bend. At size 50 it runs
    /// from 5 to 9.5 below the baseline.
    /// </summary>
    static SKPath Underline(float width, float size, SKMatrix place)
    {
        // Neighbours overlap a little, or the seams between them would show.
        const float Overlap = 0.5f;
        using var builder = new SKPathBuilder();
        builder.AddRect(SKRect.Create(-Overlap, size * UnderlineDrop, width + 2 * Overlap, size * UnderlineThickness));
        var line = builder.Detach();
        line.Transform(place);
        return line;
    }

    /// <summary>
    /// Moves the glyph's middle to x = 0, then turns it about a point one radius below the box's
    /// centre, so distance along the line becomes distance along the arc. With x = 100 and radius
    /// 200 it turns by 0.5 radians and lands near (96, 25). A negative radius curves the ends
    /// upwards.
    /// </summary>
    static SKMatrix Bend(float x, float radius) => radius == 0f
        ? SKMatrix.Identity
        : SKMatrix.CreateTranslation(-x, 0f).PostConcat(SKMatrix.CreateRotation(x / radius, 0f, radius));

    SKRectI PixelBounds(List<Shape> shapes)
    {
        // Empty paths, such as those of spaces, would pull the union towards the origin. With no
        // ink at all, the padding below still leaves a bitmap of at least 2 by 2 pixels.
        var inked = shapes.Where(shape => !shape.Path.IsEmpty)
            .Select(shape => shape.Path.Bounds).DefaultIfEmpty().Aggregate(SKRect.Union);
        var reach = new Vector2(_recipe.Style.OutlineWidth) + Vector2.Abs(_recipe.Style.ShadowOffset);
        inked.Inflate(reach.X, reach.Y);
        // Rounds outwards and adds a pixel for soft edges: -10 to 30 at density 2 becomes -21 to
        // 61. A side beyond LongestSide is cut off at the right or bottom.
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(Density, Density).MapRect(inked), outwards: true);
        pixels.Inflate(1, 1);
        return SKRectI.Create(pixels.Left, pixels.Top, Math.Min(pixels.Width, LongestSide), Math.Min(pixels.Height, LongestSide));
    }

    void Paint(SKCanvas canvas, List<Shape> shapes, float shrink)
    {
        var style = _recipe.Style;
        // Outline and shadow lengths are meant for the full Size, so they shrink with the font.
        // The shadow includes the outline's reach, to match the outlined letters above it.
        PaintSilhouette(canvas, shapes, style.ShadowColor, style.OutlineWidth * shrink, style.ShadowOffset * shrink);
        if (style.OutlineWidth > 0f)
            PaintSilhouette(canvas, shapes, style.OutlineColor, style.OutlineWidth * shrink, Vector2.Zero);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var shape in shapes)
        {
            paint.Color = new((shape.Color ?? _recipe.Color).ToArgb());
            canvas.DrawPath(shape.Path, paint);
        }
    }

    static void PaintSilhouette(SKCanvas canvas, List<Shape> shapes, Color color, float reach, Vector2 offset)
    {
        if (color.A <= 0f)
            return;
        // Painted solid and faded as a whole, so that it is no darker where letters overlap.
        using var fade = new SKPaint { Color = new(color.ToArgb()) };
        // A stroke lies half inside the edge, so a reach of 3 needs a width of 6.
        using var paint = new SKPaint { IsAntialias = true, Color = fade.Color.WithAlpha(255), StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.StrokeWidth) = (reach > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, 2 * reach);
        canvas.SaveLayer(fade);
        // Shadow offsets have y up, the canvas has y down. Restore undoes this shift as well as
        // merging the layer.
        canvas.Translate(offset.X, -offset.Y);
        foreach (var shape in shapes)
            canvas.DrawPath(shape.Path, paint);
        canvas.Restore();
    }

    /// <summary>Everything that the pixels depend on; the density is pixels in one unit of the text.</summary>
    public readonly record struct Recipe(string Text, TextStyle Style, Vector2 Box, Color Color, float Density);

    readonly record struct Shape(SKPath Path, Color? Color);
}
