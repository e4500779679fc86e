/*
 * Creates the link's line from the settings' template, shows or hides it, and lays its points
 * along m_linkedList. While m_line is null, as when the settings name no template, ShowLine and
 * UpdateLine do nothing.
 */
namespace KALMO;

public partial class TouchHandler
{
    void InitLine()
    {
        if (SO_touch.prefab_Line is not { } template)
            return;
        m_line = template.Instantiate(transform);
        m_lineOffsetZ = SO_touch.lineOffsetZ;
        SetLineColor(SO_touch.lineColor);
        SetLineWidth(SO_touch.lineWidth);
        ShowLine(false);
    }

    void ShowLine(bool show)
    {
        if (m_line != null && m_line.gameObject.IsActiveSelf != show)
            m_line.gameObject.SetActive(show);
    }

    // One point for each ball of the link; a link member that is no ball keeps the point it had.
    void UpdateLine()
    {
        if (m_line == null)
            return;
        var points = m_line.Points;
        // Cutting from the end keeps each remaining point at its ball's index; an emptied link
        // leaves no points.
        if (points.Count > m_linkedList.Count)
            points.RemoveRange(m_linkedList.Count, points.Count - m_linkedList.Count);
        // Added points sit at (0, 0) until the loop below places them.
        while (points.Count < m_linkedList.Count)
            points.Add(new(0f, 0f, m_lineOffsetZ));
        for (var i = 0; i < m_linkedList.Count; i++)
            if (m_linkedList[i] is Ball ball)
                points[i] = new(ball.linkLinePosition.XY, m_lineOffsetZ);
    }
}
