/*
 * Checks rendered frames by reading single pixels from the middle row of a picture. Each test
 * builds a small scene from the white Square sprite, lets some frames pass and compares colours
 * before and after a change. PixelAt takes and decodes a new picture on each call, so it shows the
 * scene as it stands then.
 */
using KALMO;
using QZ;
using SkiaSharp;

namespace Kalmo.Tests.Game;

public sealed class EffectPictureTests
{
    static readonly Sprite Square = Sprite.FromSvg("square",
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0H8V8H0Z" fill="#fff"/></svg>""");

    [Fact]
    public void AnEffectOnAPopupIsDrawnOverItAndFadesWithIt()
    {
        using var game = Playtest.Empty();
        var group = new UiGroup();
        var popup = new SceneObject("Popup", new UiRect()).With(new Canvas { SortingOrder = 30 }, group, new Image(Square));
        popup.AddChild(new EffectRecipe([new(Square) { Count = 1, Size = 1f, Color = Color.Hex(0xFF0000) }]).BuildForUi("Mark").gameObject);
        Scene.Add(popup);
        game.Frames(2);
        Assert.Equal(SKColors.Red, PixelAt(game, 0.5f));
        // The effect is a child of the popup, so hiding the group must uncover the camera's
        // background where the red mark was.
        group.Alpha = 0f;
        Assert.Equal(new SKColor(Camera.Main!.Background.ToArgb()), PixelAt(game, 0.5f));
    }

    [Fact]
    public void TheBlurLeavesTheImageAloneUntilItIsAnnounced()
    {
        using var game = Playtest.Empty();
        EventManager.Initialize();
        Camera.Main!.Background = Color.Black;
        var blur = Camera.Main.gameObject.Add(new KawaseBlurProcess());
        // The pivot at the left edge makes the square start at the centre and cover the right
        // side. The pixel at 0.48 lies just left of that edge, so it turns grey only if blur
        // spreads white over it.
        Scene.Create("Right half").Add(new SpriteRenderer(Square with { Pivot = new(0f, 0.5f) }) { Size = new(10f) });
        game.Seconds(1);
        Assert.Equal(0, PixelAt(game, 0.48f).Red);

        EventManager.AddEvent(new EventCameraBlur(25));
        game.Frames(4);
        // The amount reads 20 here although 25 was announced.
        Assert.Equal(20, blur.blurAmount);
        Assert.InRange(PixelAt(game, 0.48f).Red, 20, 128);

        blur.SetBlurAmount(-3);
        game.Seconds(1);
        Assert.Equal(0, PixelAt(game, 0.48f).Red);
    }

    static SKColor PixelAt(Playtest game, float shareOfWidth)
    {
        using var picture = SKBitmap.Decode(game.Picture(0.1f));
        return picture.GetPixel((int)(picture.Width * shareOfWidth), picture.Height / 2);
    }
}
