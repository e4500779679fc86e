namespace KALMO;

public partial class HintHandler
{
    // In world units; thinner than a drawn link.
    const float HintLineWidth = 0.08f;

    // Over the balls' bodies, faces and glints but under their numbers: the line crosses each hinted ball, so it shows
    // on balls of every colour and not only in the gaps between them, and the digits stay on top.
    const int HintLineSortingOrder = 4;

    // The line's edge, in the ink of the game: a pale or a strong hint colour alike stands out on a ball of its own colour.
    static readonly Color HintLineEdge = Color.Hex(0x4A3150).WithAlpha(0.85f);
    const float HintLineEdgeWidth = 0.018f;

    // The hint balls were told to play their hinted look; told once, since telling restarts it.
    bool m_hintBallsMarked;

    void InitHintLine()
    {
        if (m_hintLine != null)
            return;
        if (so_touch.prefab_Line is { } template)
            m_hintLine = template.Instantiate(transform);
        else
            m_hintLine = gameObject.AddChild("Hint line", new LineRenderer());
        m_hintLine.gameObject.name = "Hint line";
        m_hintLine.Width = HintLineWidth;
        m_hintLine.Color = so_touch.hintLineColorSet.DEFAULT;
        m_hintLine.BorderColor = HintLineEdge;
        m_hintLine.BorderWidth = HintLineEdgeWidth;
        m_hintLine.SortingOrder = HintLineSortingOrder;
        m_hintLine.enabled = false;
    }

    void ActiveHintLine()
    {
        InitHintLine();
        if (!m_displayHintLine || m_hintLine == null)
            return;
        m_hintLine.enabled = true;
        UpdateHintLinePoints();
    }

    // The line takes the colour of the last ball and follows the balls as they move; a rainbow ball, which has no
    // colour of its own, leaves the line in the colour of the balls before it.
    void UpdateHintLinePoints()
    {
        if (m_hintLine == null)
            return;
        if (!m_hintBallsMarked && hintBallList.Count > 0)
            MarkHintBalls(true);
        m_hintLine.enabled = true;
        m_hintLine.Points.Clear();
        foreach (var ball in hintBallList)
        {
            if (ball is not BallRainbow || m_hintLine.Points.Count == 0)
                m_hintLine.Color = so_touch.GetHintColor(ball.colorType).WithAlpha(1f);
            var at = ball.linkLinePosition;
            m_hintLine.Points.Add(new Vector3(at.X, at.Y, LineZValue));
        }
    }

    void DeactivateHintLine()
    {
        if (m_hintLine != null)
        {
            m_hintLine.enabled = false;
            // The line's chevrons follow its points, so a hidden line keeps none.
            m_hintLine.Points.Clear();
        }
        MarkHintBalls(false);
    }

    void MarkHintBalls(bool show)
    {
        m_hintBallsMarked = show;
        foreach (var ball in hintBallList)
        {
            if (ball is BallLinkable linkable)
                linkable.ShowHint(show);
            else if (ball is BallTouchable touchable)
                touchable.PlayBlockSelectedAnimation(show);
        }
    }
}
