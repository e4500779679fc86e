namespace KALMO;

public partial class HintHandler
{
    // In world units; thinner than a drawn link.
    const float HintLineWidth = 0.08f;

    // With the balls' link markers, and in front of them by its z: the line shows between the balls, under their bodies.
    const int HintLineSortingOrder = 1;

    // The hint balls were told to play their hinted look; told once, since telling restarts it.
    bool m_hintBallsMarked;

    void InitHintLine()
    {
        if (m_hintLine != null)
            return;
        m_hintLine = gameObject.AddChild("Hint line", new LineRenderer
        {
            Width = HintLineWidth,
            Color = so_touch.hintLineColorSet.DEFAULT,
            SortingOrder = HintLineSortingOrder,
        });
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
            m_hintLine.enabled = false;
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
