namespace KALMO;

/// <summary>The dark sides beside the board while a tutorial runs, over everything that strays past the play area.</summary>
public sealed class CanvasTutorialSideBG : CCanvas
{
    public const float screenWidth = 720f;
    public const float screenHeight = 1370f;

    CanvasScaler? m_canvasScaler;

    public float m_planeDistance { get; init; } = 1f;

    public int m_orderLayer { get; init; } = 30;

    /// <summary>How far the width, against the height, decides the scale.</summary>
    public float m_scaleValue { get; init; }

    CanvasScaler canvasScaler
    {
        get
        {
            if (m_canvasScaler == null)
                m_canvasScaler = Get<CanvasScaler>();
            if (m_canvasScaler == null)
                m_canvasScaler = gameObject.With(new CanvasScaler()).Require<CanvasScaler>();
            return m_canvasScaler;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetCanvas();
        SetCanvasScaler();
    }

    // A screen canvas here always stands just before its camera, so the plane distance needs no setting of its own.
    void SetCanvas()
    {
        canvas.Space = CanvasSpace.Screen;
        canvas.Camera = Camera.Main;
        sortingOrder = m_orderLayer;
    }

    void SetCanvasScaler()
    {
        canvasScaler.ReferenceResolution = new(screenWidth, screenHeight);
        canvasScaler.Expands = true;
        canvasScaler.Match = m_scaleValue;
    }
}
