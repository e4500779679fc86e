using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Kalmo.Desktop;

/// <summary>The native window, with Skia drawing straight into its frame buffer.</summary>
sealed class GameWindow : IDisposable
{
    const string Title = "KALMO";
    const float ShareOfDesktopHeight = 0.86f; // Leaves room for a title bar and a task bar.
    const int SmallestHeight = 400;
    const uint GlRgba8 = 0x8058;

    static readonly SKColor Blank = new(0xFF2B1F5C);

    readonly GRContext _context;
    readonly Surround _surround;
    GRBackendRenderTarget? _target;
    SKSurface? _surface;
    Painter? _painter;

    public unsafe GameWindow()
    {
        // The first drawing takes a while, as does the window: they overlap.
        var icon = Task.Run(() => WindowArt.Render("icon", 128));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WidthFor(SmallestHeight), SmallestHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        FitDesktop();
        SetIcon(icon.Result);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        _context = GRContext.CreateGl() ?? throw new PlatformNotSupportedException("The graphics driver cannot be drawn with.");
        _surround = new Surround(_context);
    }

    /// <summary>Puts a notification in the title, or the plain title back for none.</summary>
    public static void ShowNotice(Notice? notice) =>
        Raylib.SetWindowTitle(notice is null ? Title : $"{notice.Title} {notice.Text} - {Title}");

    /// <summary>Somewhere to draw the next frame, at the window's true resolution.</summary>
    public Painter BeginPicture()
    {
        var box = new Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (_painter is null || _target!.Size != box.Window)
            _painter = new(NewCanvas(box.Window), new(box.Area.Left, box.Area.Top), box.Scale);
        var canvas = _surface!.Canvas;
        canvas.Clear(Blank);
        if (box.LeavesRoom)
            _surround.Draw(canvas, box);
        return _painter;
    }

    public void ShowPicture()
    {
        _context.Flush();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        _surround.Dispose();
        _surface?.Dispose();
        _target?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        Raylib.CloseWindow();
    }

    SKCanvas NewCanvas(SKSizeI size)
    {
        _surface?.Dispose();
        _target?.Dispose();
        // Raylib sets the viewport behind Skia's back when the window is resized.
        _context.ResetContext();
        _target = new(size.Width, size.Height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(0, GlRgba8));
        _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return _surface.Canvas;
    }

    static int WidthFor(int height) => (int)MathF.Round(height * Screen.Width / (float)Screen.Height);

    static void FitDesktop()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var desktop = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = Math.Max(SmallestHeight, (int)(desktop.Y * ShareOfDesktopHeight));
        var size = new Vector2(WidthFor(height), height);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(Vector2.Zero, (desktop - size) / 2);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    static void SetIcon(SKImage picture)
    {
        using var png = picture.Encode();
        var icon = Raylib.LoadImageFromMemory(".png", png.ToArray());
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    // Raylib carries on without a window and crashes, so its warning is the last chance to tell the player why.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => "no display was found",
            "GLFW: Failed to initialize Window" => "the graphics driver does not offer OpenGL 3.3",
            _ => null,
        };
        if (reason != null)
        {
            Console.Error.WriteLine($"KALMO cannot open its window: {reason}.");
            Environment.Exit(1);
        }
    }
}
