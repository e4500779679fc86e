/*
 * Passes width, colour, sorting order and positions straight to a LineRenderer, which is looked up
 * on first use and then remembered.
 */
namespace QZ;

/// <summary>Sets up the line renderer of its object.</summary>
public class LineRendererConfig : Component
{
    LineRenderer? m_lineRenderer;

    public LineRenderer lineRenderer => m_lineRenderer != null ? m_lineRenderer : m_lineRenderer = Require<LineRenderer>();

    public bool hasPositions => lineRenderer.Points.Count > 0;

    public int sortingOrder
    {
        get => lineRenderer.SortingOrder;
        set => lineRenderer.SortingOrder = value;
    }

    public void Init(float lineWidth, Color color)
    {
        SetWidth(lineWidth);
        SetColor(color);
    }

    public void SetWidth(float width) => lineRenderer.Width = width;

    public void SetColor(Color color) => lineRenderer.Color = color;

    /// <summary>
    /// Replaces the present points rather than adding to them. A given positionZ overrides the Z of
    /// every point, zero included; null leaves each point its own.
    /// </summary>
    public void SetPositions(List<Vector3> positionList, float? positionZ = null)
    {
        Clear();
        foreach (var position in positionList)
            lineRenderer.Points.Add(position with { Z = positionZ ?? position.Z });
    }

    public void Clear() => lineRenderer.Points.Clear();
}
