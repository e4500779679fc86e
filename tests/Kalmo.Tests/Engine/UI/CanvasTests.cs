/*
 * Checks that what a canvas draws, and what the pointer hits, agree with its camera, sorting,
 * masks and layouts. Tests build a small tree under the fixture's root, then read single pixels or
 * ask which element lies at a point. Coordinates count from the middle of the screen with y
 * upwards, so expected values can be worked out from the box sizes. The last test instead draws
 * frames through a painter of its own and counts the memory they take.
 */
using SkiaSharp;

namespace Kalmo.Tests.Engine;

public sealed class CanvasTests : UiFixture
{
    [Fact]
    public void AScreenCanvasFollowsItsCameraAndGoesOffWithIt()
    {
        // Anchored to the upper right corner. On a screen of 720 by 1370 that puts the centre at
        // (660, 1300), or (300, 615) from the middle, wherever the camera stands and however much
        // it shows.
        var corner = Root.AddChild(new SceneObject("Corner", UiRect.At(-60, -70, 40, 40, Vector2.One)).With(new Image(Red)));
        (Camera.HalfHeight, Camera.transform.Position2D) = (7f, new(3, -20));
        Run();
        Assert.True(Vector2.Distance(new(660, 1300), Camera.WorldToScreen(corner.transform.Position2D)) < 0.01f);
        Assert.Equal(SKColors.Red, PixelAt(300, 615));

        // This camera is disabled, so a canvas handed to it must neither draw nor answer the
        // pointer.
        var own = Camera.gameObject.AddChild("Own camera", new Camera { HalfHeight = 7f, enabled = false });
        Root.Require<Canvas>().Camera = own;
        Assert.Equal(SKColors.Black, PixelAt(300, 615));
        Assert.Null(Ui.Pick(At(300, 615)));
    }

    [Fact]
    public void ANestedCanvasCanRiseAboveASpriteAndStillFadesAndHidesWithItsParent()
    {
        // The order of 20 has no effect until overriding is switched on; before that the sprite at
        // 10 covers the nested canvas.
        var nested = new Canvas { SortingOrder = 20 };
        Root.AddChild(Box(0, 0, 100, 100, nested, new Image(Red)));
        var square = Sprite.FromSvg("square",
            """<svg xmlns="http://www.w3.org/2000/svg" width="50" height="50"><path d="M0 0H50V50H0Z" fill="#00f"/></svg>""");
        Scene.Create("Sprite").Add(new SpriteRenderer(square) { SortingOrder = 10 });
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
        nested.OverrideSorting = true;
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        Root.Add(new UiGroup { Alpha = 0.5f });
        // Half of 255 is 127.5, and the blue behind adds no red.
        Assert.InRange(PixelAt(0, 0).Red, 126, 129);
        Root.Require<Canvas>().enabled = false;
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
    }

    /// <summary>
    /// A quarter of the 200 wide box is a strip of 50, so filling rightwards covers -100 to -50:
    /// -80 is in, 0 is out. The round fills begin at the top, so clockwise shows the upper right
    /// quarter first and anticlockwise the upper left.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Rightwards, -80, 0, 0, 0)]
    [InlineData(ImageFill.Leftwards, 80, 0, 0, 0)]
    [InlineData(ImageFill.Upwards, 0, -80, 0, 0)]
    [InlineData(ImageFill.Downwards, 0, 80, 0, 0)]
    [InlineData(ImageFill.Clockwise, 50, 50, 50, -50)]
    [InlineData(ImageFill.Anticlockwise, -50, 50, 50, 50)]
    public void AQuarterFilledImageShowsOnlyItsFirstQuarter(ImageFill fill, float shownX, float shownY, float hiddenX, float hiddenY)
    {
        Root.AddChild(Box(0, 0, 200, 200, new Image(Red) { Fill = fill, FillAmount = 0.25f }));
        Assert.Equal((SKColors.Red, SKColors.Black), (PixelAt(shownX, shownY), PixelAt(hiddenX, hiddenY)));
    }

    [Fact]
    public void AMaskTrimsPictureAndPointerAndAHoleShowsWhatLiesBehind()
    {
        Root.AddChild(Box(0, 0, 200, 200, new Mask())).AddChild(Box(0, 0, 600, 600, new Image(Red)));
        // The mask ends at 100, between the two points, although the image within reaches 300.
        Assert.Equal((SKColors.Red, SKColors.Black), (PixelAt(90, 0), PixelAt(110, 0)));
        Assert.Null(Ui.Pick(At(110, 0)));

        Root.AddChild(Box(0, 0, 40, 40, new Image { Cutout = CutoutRole.Hole }));
        Root.AddChild(Box(0, 0, 600, 600, new Image(Blue) { Cutout = CutoutRole.Pierced }));
        // The hole reaches 20 from the middle: at 0 the red behind shows through, at 30 the
        // pierced blue covers it.
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(0, 0), PixelAt(30, 0)));
    }

    [Fact]
    public void NestedLayoutsFitTheirContentAndCloseUpWhenAChildLeaves()
    {
        var (first, second, last) = (Box(0, 0, 40, 20), Box(0, 0, 60, 30), Box(0, 0, 20, 50));
        var row = Box(0, 0, 0, 0, new LayoutGroup(LayoutAxis.Row, 10), new FitToContent()).WithChildren(first, second);
        var column = new LayoutGroup(LayoutAxis.Column, 4) { Padding = new(5), Alignment = new(0, 1) };
        Root.AddChild(Box(0, 0, 0, 0, column, new FitToContent()).WithChildren(row, Box(0, 0, 500, 500, new IgnoreLayout()), last));
        // The row is 40 + 10 + 60 = 110 wide and 30 high. With padding the column is 110 + 10 =
        // 120 wide and 5 + 30 + 4 + 50 + 5 = 94 high; the 500 box that ignores layout adds
        // nothing.
        Assert.Equal(new(120, 94), column.UiRect.Size);
        Assert.Equal((new(25, 0), new(-45, -17)), (second.transform.LocalPosition.XY, last.transform.LocalPosition.XY));
        first.SetActive(false);
        Run();
        // Without the first box its gap goes too: 60 + 10 = 70. The second is then alone in the
        // row and sits in its middle.
        Assert.Equal((new(70, 94), Vector2.Zero), (column.UiRect.Size, second.transform.LocalPosition.XY));
    }

    [Fact]
    public void AQuietScreenAllocatesNothing()
    {
        Root.AddChild(Box(0, 0, 300, 300, new Mask { CornerRadius = 9 }, new UiGroup(), new LayoutGroup(LayoutAxis.Column))).WithChildren(
            Box(0, 0, 0, 0, new Label("Still"), new FitToContent()),
            Box(0, 0, 50, 50, new Image(Red) { Fill = ImageFill.Clockwise, FillAmount = 0.4f }, new Button()));
        Scene.Create("Digit").Add(new TextRenderer("7"));
        using var surface = SKSurface.Create(new SKImageInfo(72, 137));
        var painter = new Painter(surface.Canvas, Vector2.Zero, 0.1f);
        // Made before the loop, so that noting the readings takes no memory itself.
        var allocated = new long[5];
        for (var i = 0; i < allocated.Length; i++)
        {
            Runtime.Frame(painter);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread();
        }
        // The first two frames may allocate while things are set up; the three after them must add
        // nothing on this thread.
        Assert.Equal(0, allocated[^1] - allocated[1]);
    }
}
