/*
 * Sets up a running engine for a UI test and takes it down again, failing the test if a message
 * was left in the log. xUnit makes a new instance for each test, so Root, Heard and Logged start
 * afresh. Input helpers turn centre-based points into screen points, queue the input and run one
 * frame to deliver it.
 */
using SkiaSharp;

namespace Kalmo.Tests.Engine;

/// <summary>A camera and a screen canvas, with a finger to try them; points are measured from the screen's centre.</summary>
public abstract class UiFixture : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected UiFixture()
    {
        Resources.Mount(typeof(KALMO.KalmoGame).Assembly);
        // Log messages are collected instead of printed, so that Dispose can check them. The empty
        // scene "Next" gives tests something to load.
        Runtime = new(new Host { DataFolder = "", Seed = 1, Log = (_, message) => Logged.Add(message) },
            new SceneDefinition("Next", () => []));
        Scene.Add(new SceneObject("Camera").With(Camera));
        Root = NewCanvas(0);
    }

    protected Runtime Runtime { get; }
    protected Camera Camera { get; } = new();
    protected SceneObject Root { get; }
    protected List<string> Logged { get; } = [];
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Runtime.Quit();
        // A test that provokes a message on purpose must clear the list before it ends.
        Assert.Empty(Logged);
        GC.SuppressFinalize(this);
    }

    protected static SceneObject NewCanvas(int order) =>
        Scene.Add(new SceneObject("Canvas", new UiRect()).With(new Canvas { SortingOrder = order }, new Raycaster()));

    protected static SceneObject Box(float x, float y, float width, float height, params Component[] components) =>
        new SceneObject("Box", UiRect.At(x, y, width, height)).With(components);

    protected static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    protected static SKColor PixelAt(float x, float y)
    {
        using var picture = SKBitmap.Decode(Painter.Photograph(0.5f));
        // Bitmap rows run downwards while y here runs upwards, hence -y. The picture is taken at
        // half size, so a screen point of 600 is read at pixel 300.
        return picture.GetPixel((int)(At(x, y).X / 2), (int)(At(x, -y).Y / 2));
    }

    protected void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Frame();
    }

    protected void Press(float x, float y) => Send(Runtime.Input.Press, x, y);

    protected void Move(float x, float y) => Send(Runtime.Input.Move, x, y);

    protected void Release(float x, float y) => Send(Runtime.Input.Release, x, y);

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    protected void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected Button Says(string word) => new(() => Heard.Add(word));

    void Send(Action<Vector2> input, float x, float y)
    {
        input(At(x, y));
        Run();
    }
}
