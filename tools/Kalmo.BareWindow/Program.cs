using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

// The floor of the game's launch: a window of the game's size that shows one picture, the title's beach, drawn by Skia
// on the window's GL context. It says "shown" once the picture is on screen, and stays until it is closed.
const float ShareOfDesktopHeight = 0.86f;
const uint GlRgba8 = 0x8058;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
Raylib.InitWindow(225, 400, "Bare window");
var monitor = Raylib.GetCurrentMonitor();
var height = (int)(Raylib.GetMonitorHeight(monitor) * ShareOfDesktopHeight);
var width = (int)MathF.Round(height * 720 / 1370f);
Raylib.SetWindowSize(width, height);
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

using var context = GRContext.CreateGl() ?? throw new PlatformNotSupportedException("The graphics driver cannot be drawn with.");
using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(0, GlRgba8));
using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
using var picture = Rasterise(width, height);
Show();
Console.WriteLine("shown");
while (!Raylib.WindowShouldClose())
{
    Thread.Sleep(16);
    Show();
}
Raylib.CloseWindow();

void Show()
{
    surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
    context.Flush();
    Raylib.SwapScreenBuffer();
    Raylib.PollInputEvents();
}

static SKImage Rasterise(int width, int height)
{
    using var stream = typeof(Program).Assembly.GetManifestResourceStream("picture.svg")!;
    using var svg = new SKSvg();
    var drawing = svg.Load(stream)!;
    using var raster = SKSurface.Create(new SKImageInfo(width, height));
    raster.Canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
    raster.Canvas.DrawPicture(drawing);
    return raster.Snapshot();
}
