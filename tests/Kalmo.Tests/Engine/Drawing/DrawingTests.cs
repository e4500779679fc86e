/*
 * Draws small scenes and reads single pixels back to check sorting, mirroring and the ways an
 * image fills its box. The fixture supplies the camera, the canvas root and the pixel reader,
 * whose positions count from the middle of the screen. The sprites are made from inline pictures
 * in plain colours, so the colour of one pixel tells which drawing, or which part of it, lies on
 * top there.
 */
using SkiaSharp;

namespace Kalmo.Tests.Engine;

public sealed class DrawingTests : UiFixture
{
    /// <summary>
    /// Full green is SKColors.Lime when read back; SKColors.Green is a darker tone.
    /// </summary>
    static readonly Color Green = new(0, 1, 0);

    // Left half red, right half blue, so that a mirror shows.
    static readonly Sprite Halves = Sprite.FromSvg("halves",
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><path d="M0 0H50V100H0Z" fill="#f00"/><path d="M50 0H100V100H50Z" fill="#00f"/></svg>""");

    // A red ring 20 wide round a blue middle.
    static readonly Sprite Framed = Sprite.FromSvg("framed",
        """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60"><path d="M0 0H60V60H0Z" fill="#f00"/><path d="M20 20H40V40H20Z" fill="#00f"/></svg>""")
        with
    { Border = new(20) };

    /// <summary>
    /// These names must match the keys of the dictionary in the sorting test, which looks its case
    /// up by name.
    /// </summary>
    public static TheoryData<string> Kinds => ["sprite", "line", "mesh", "particles", "nested canvas", "text"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindOfDrawingTakesItsPlaceInOneSortingOrder(string raised)
    {
        // The six drawings all cover the middle of the screen, each in a colour of its own.
        var drawn = new Dictionary<string, (Drawable Drawing, SKColor Shows)>
        {
            ["sprite"] = (Scene.Create("Sprite").Add(new SpriteRenderer(Plain("#f00")) { Size = new(2) }), SKColors.Red),
            ["line"] = (Line(), SKColors.Lime),
            ["mesh"] = (Scene.Create("Mesh").Add(new MeshRenderer { Mesh = Square(1f), Material = new() { Color = Blue } }), SKColors.Blue),
            ["particles"] = (Particles(), SKColors.Yellow),
            ["nested canvas"] = (Nested(), SKColors.Magenta),
            ["text"] = (Text(), SKColors.Cyan),
        };
        // Orders 0 to 5 keep the drawings distinct, so 10 is above the rest and -10 below them.
        var order = 0;
        foreach (var (drawing, _) in drawn.Values)
            drawing.SortingOrder = order++;
        // Gives the particle system frames in which to emit before a pixel is read.
        Run(3);
        drawn[raised].Drawing.SortingOrder = 10;
        Assert.Equal(drawn[raised].Shows, PixelAt(0, 0));
        drawn[raised].Drawing.SortingOrder = -10;
        Assert.NotEqual(drawn[raised].Shows, PixelAt(0, 0));

        // Without the camera nothing is left at the middle, the nested canvas included.
        Camera.enabled = false;
        Assert.Equal(SKColors.Black, PixelAt(0, 0));
    }

    [Fact]
    public void ANegativeScaleMirrorsSpritesAndImages()
    {
        var sprite = Scene.Create("Sprite").Add(new SpriteRenderer(Halves) { Size = new(1) });
        sprite.transform.Position = new(-1f, 0f, 0f);
        var image = Root.AddChild(Box(200, 0, 100, 100, new Image(Halves)));
        // Both points lie in the left half: the sprite spans -1.5 to -0.5 in the world and the
        // image 150 to 250 on the canvas. Taking away the middle turns a screen position into the
        // offset that PixelAt expects.
        var (spriteAt, imageAt) = (Camera.WorldToScreen(new(-1.25f, 0f)) - At(0, 0), new Vector2(175, 0));
        Assert.Equal((SKColors.Red, SKColors.Red), (PixelAt(spriteAt.X, spriteAt.Y), PixelAt(imageAt.X, imageAt.Y)));
        sprite.transform.LocalScale = new(-1f, 1f, 1f);
        image.transform.LocalScale = new(-1f, 1f, 1f);
        Assert.Equal((SKColors.Blue, SKColors.Blue), (PixelAt(spriteAt.X, spriteAt.Y), PixelAt(imageAt.X, imageAt.Y)));
    }

    /// <summary>
    /// The box runs from -180 to 180. Sliced, the ring stays 20 wide, so -170 is red and -150 blue.
    /// Stretched six times it is 120 wide, so -150 is red. Tiled, -110 lies 70 from the edge, which
    /// is 10 into the second tile and red, while -90 is 30 into it and blue.
    /// </summary>
    [Theory]
    [InlineData(SpriteFit.NineSlice, -170, 0, true)]
    [InlineData(SpriteFit.NineSlice, -150, 0, false)]
    [InlineData(SpriteFit.NineSlice, -110, -150, false)]
    [InlineData(SpriteFit.Stretch, -150, 0, true)]
    [InlineData(SpriteFit.Stretch, 0, 0, false)]
    [InlineData(SpriteFit.Tile, -110, -150, true)]
    [InlineData(SpriteFit.Tile, -90, -150, false)]
    public void ANineSlicedImageKeepsItsBorderAndATiledOneRepeats(SpriteFit fit, float x, float y, bool onBorder)
    {
        // Six tiles across, so the grid lies the same from either edge.
        Root.AddChild(Box(0, 0, 360, 360, new Image(Framed) { Fit = fit }));
        Assert.Equal(onBorder ? SKColors.Red : SKColors.Blue, PixelAt(x, y));
    }

    static Sprite Plain(string fill) => Sprite.FromSvg($"plain {fill}",
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60"><path d="M0 0H60V60H0Z" fill="{fill}"/></svg>""");

    static Mesh Square(float half) => new()
    {
        Vertices = [new(-half, -half, 0), new(half, -half, 0), new(half, half, 0), new(-half, half, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    static LineRenderer Line()
    {
        var line = Scene.Create("Line").Add(new LineRenderer { Width = 1f, Color = Green });
        line.Points.AddRange([new(-1, 0, 0), new(1, 0, 0)]);
        return line;
    }

    static TextRenderer Text()
    {
        var cyan = new Color(0, 1, 1);
        // The outline has the colour of the letter, so the middle pixel is cyan whether it falls
        // on the stem or on its thick edge.
        return Scene.Create("Text").Add(new TextRenderer("I", new() { Size = 300, OutlineWidth = 30, OutlineColor = cyan }) { Color = cyan });
    }

    /// <summary>
    /// One particle that outlives the test, so the middle stays covered in the frames that are
    /// read.
    /// </summary>
    static ParticleSystem Particles() => Scene.Create("Particles").Add(new ParticleSystem(
        new Emitter(Plain("#ff0")) { Count = 1, Life = 100f, Size = 1.5f })
    { Duration = 100f });

    /// <summary>
    /// Returns the canvas and not its image, since the test sets the sorting order on the canvas.
    /// Overriding lets that order count against the drawings outside it.
    /// </summary>
    Canvas Nested()
    {
        var nested = new Canvas { OverrideSorting = true };
        Root.AddChild(Box(0, 0, 100, 100, nested, new Image(new Color(1, 0, 1))));
        return nested;
    }
}
