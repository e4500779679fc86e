namespace KALMO;

/// <summary>Turns places on the board into places on the screen's canvas, whose origin is the middle of the screen.</summary>
public static class HudSpace
{
    /// <summary>Canvas pixels per board unit, at the camera's zoom.</summary>
    public static float PixelsPerUnit
    {
        get
        {
            var camera = Camera.Main;
            return camera != null ? camera.PixelsPerUnit : Sprite.BoardPixelsPerUnit;
        }
    }

    public static Vector2 FromWorld(Vector3 world)
    {
        var camera = Camera.Main;
        return camera != null ? (world.XY - camera.transform.Position2D) * camera.PixelsPerUnit : world.XY * Sprite.BoardPixelsPerUnit;
    }
}
