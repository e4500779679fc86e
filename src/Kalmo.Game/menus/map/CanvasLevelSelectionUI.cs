namespace KALMO;

/// <summary>The canvas of the map's screen buttons: drawn through the main camera, over the map.</summary>
public sealed class CanvasLevelSelectionUI : CCanvas
{
    /// <summary>A screen canvas always stands in front of the world here, so the distance is kept only as the scene gives it.</summary>
    public float m_planeDistance { get; init; }
    public int m_orderLayer { get; init; }
    public float m_scaleModeMatchWidthHeight { get; init; }

    CanvasScaler? m_canvasScaler;

    protected override void OnCreate()
    {
        m_canvasScaler = Get<CanvasScaler>();
        if (m_canvasScaler != null)
            m_canvasScaler.Match = m_scaleModeMatchWidthHeight;
        var canvas = Require<Canvas>();
        canvas.Space = CanvasSpace.Screen;
        // The map's own camera, which its slide-in has fitted; the scene's first camera may draw nothing.
        canvas.Camera = ClassicLevelSelectionMenuGO.TryGetInstance(out var map) && map.mainCamera != null ? map.mainCamera : Camera.Main;
        canvas.SortingOrder = m_orderLayer;
    }
}
