/*
 * Converts design points to screen pixels and gives them to a polygon collider, once on creation
 * and again whenever UpdateOnEditor is called with a camera set. The screen size is stored first,
 * because the points are scaled by it.
 */
namespace QZ;

/// <summary>Stretches a polygon drawn in a square design space over the screen's pixels, as a collider.</summary>
public class ColliderAdjuster : Component
{
    public Camera? m_camera;
    public Vector2 m_defaultSize = new(500f);
    public Vector2 m_offset;
    public Vector2[] m_points = [];
    public PolygonCollider? m_targetCollider2D;
    Vector2 m_screenSize;
    Vector2[] m_adjustedPoints = [];

    CanvasScaler? m_canvasScaler => field != null ? field : field = gameObject.GetInParents<CanvasScaler>();

    public void UpdateOnEditor()
    {
        if (m_camera == null)
            Log.Error("Cannot Update, camera variable is empty");
        else
            Adjust();
    }

    protected override void OnCreate() => Adjust();

    protected override void OnDestroy() => m_adjustedPoints = [];

    void Adjust()
    {
        UpdateCanvasScaler();
        UpdateAdjustedCollider();
    }

    void UpdateCanvasScaler()
    {
        m_screenSize = Screen.Size;
        if (m_canvasScaler != null)
            m_canvasScaler.ReferenceResolution = m_screenSize;
    }

    void UpdateAdjustedCollider()
    {
        // With a design size of 500, no offset and a 1000 by 2000 screen, the point (250, 125)
        // becomes the fraction (0.5, 0.25) and then the pixel (500, 500).
        m_adjustedPoints = [.. m_points.Select(point => (point + m_offset) / m_defaultSize * m_screenSize)];
        AssignAdjustedCollider().Points = m_adjustedPoints;
    }

    PolygonCollider AssignAdjustedCollider()
    {
        if (m_targetCollider2D == null)
            m_targetCollider2D = gameObject.GetInChildren<PolygonCollider>();
        if (m_targetCollider2D == null)
        {
            // Reached only when no collider is assigned or found among the children; one that
            // already exists keeps its position.
            m_targetCollider2D = gameObject.AddChild("Target_Collider", new PolygonCollider());
            m_targetCollider2D.transform.Position = Vector3.Zero;
        }
        return m_targetCollider2D;
    }
}
