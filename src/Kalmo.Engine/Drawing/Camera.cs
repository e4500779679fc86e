namespace Kalmo.Engine;

/// <summary>An upright view of the world that fills the screen. Disable it to switch it off.</summary>
public sealed class Camera : Component
{
    /// <summary>The scene's oldest camera on an active object.</summary>
    public static Camera? Main => Scene.Find<Camera>();

    /// <summary>World units from the middle of the screen to its top.</summary>
    public float HalfHeight { get; set; } = Screen.Height / Sprite.BoardPixelsPerUnit / 2f;

    /// <summary>Fills the screen first, unless it is clear.</summary>
    public Color Background { get; set; }

    /// <summary>A bit for each layer that the camera draws.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Screen units in one world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * HalfHeight);

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.Around(transform.Position2D, Screen.Size / PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 point) => transform.Position2D + (point - Screen.Size / 2) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - transform.Position2D) * PixelsPerUnit + Screen.Size / 2;

    /// <summary>The viewport runs from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(point * Screen.Size);
}
