using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>On a camera's object, reworks the camera's finished image in passes of a shader. With no passes it costs nothing.</summary>
public abstract class ImageEffect : Component
{
    protected abstract int PassCount { get; }

    /// <summary>The shader of a pass, with its properties set for it.</summary>
    protected abstract PostShader PreparePass(int pass);

    internal void Apply(SKCanvas canvas)
    {
        var passes = IsRunning ? PassCount : 0;
        if (passes <= 0)
            return;
        var bounds = canvas.DeviceClipBounds;
        var image = canvas.Surface!.Snapshot(bounds);
        for (var pass = 0; pass < passes - 1; pass++)
        {
            using var source = image;
            using var scratch = canvas.Context is { } context
                ? SKSurface.Create(context, budgeted: true, source.Info)
                : SKSurface.Create(source.Info);
            PreparePass(pass).Draw(source, scratch.Canvas);
            image = scratch.Snapshot();
        }
        canvas.SetMatrix(SKMatrix.CreateTranslation(bounds.Left, bounds.Top));
        using (image)
            PreparePass(passes - 1).Draw(image, canvas);
    }
}
