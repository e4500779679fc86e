namespace Kalmo.Engine;

/// <summary>Makes a screen canvas measure in the units of another resolution than the screen's.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = Screen.Size;

    /// <summary>Keeps the whole reference area in view, whatever <see cref="Match"/> says.</summary>
    public bool Expands { get; set => Change(ref field, value); }

    /// <summary>0 keeps the reference width, 1 its height.</summary>
    public float Match { get; set => Change(ref field, value); }

    /// <summary>Screen units in one unit of the canvas.</summary>
    internal float Zoom
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return Expands ? MathF.Min(ratio.X, ratio.Y) : ratio.X * MathF.Pow(ratio.Y / ratio.X, Match);
        }
    }

    void Change<T>(ref T stored, T value)
    {
        stored = value;
        if (IsCreated && Get<Canvas>() is { } canvas)
            canvas.FitToCamera();
    }
}
