namespace QZ;

/// <summary>A paged scroll view: once let go, it glides to the nearest section and lights that section's dot.</summary>
public abstract class ASectionScrollRect : AScrollRect
{
    const float m_scrollSmoothTime = 0.2f;

    public UiRect[] m_rectTransformDots = [];

    /// <summary>For each section, the content's anchored position on the scrolling axis that shows it.</summary>
    protected float[] m_sectionCenteredPositions = [];

    protected Vector2 m_targetPosition;
    protected bool m_isDragging;
    public int m_pageCount { get; protected set; }
    protected int m_currentPage;
    Vector2 m_scrollVelocity;

    protected bool m_isHorizontal => scrollRect.Horizontal;

    protected float m_currentPosition => content.AnchoredPosition[Axis];

    int Axis => m_isHorizontal ? 0 : 1;

    public override void OnBeginDrag(PointerEvent eventData) => m_isDragging = true;

    public override void OnEndDrag(PointerEvent eventData)
    {
        m_targetPosition = content.AnchoredPosition.WithElement(Axis, GetTargetSectionCenteredPositions());
        m_isDragging = false;
        // A fling would pull against the glide.
        scrollRect.Velocity = Vector2.Zero;
    }

    /// <summary>Makes the nearest section the current one; of two that are equally near, the earlier.</summary>
    protected float GetTargetSectionCenteredPositions()
    {
        m_currentPage = -1;
        var least = float.PositiveInfinity;
        for (var i = 0; i < m_sectionCenteredPositions.Length; i++)
        {
            var distance = MathF.Abs(m_sectionCenteredPositions[i] - m_currentPosition);
            if (distance < least)
                (least, m_currentPage) = (distance, i);
        }
        SetSectionDot(m_currentPage);
        return m_currentPage < 0 ? 0f : m_sectionCenteredPositions[m_currentPage];
    }

    protected void SetSectionDot(int index)
    {
        for (var i = 0; i < m_rectTransformDots.Length; i++)
            m_rectTransformDots[i].gameObject.SetActive(i == index);
    }

    protected override void OnFrame()
    {
        if (m_isDragging || m_currentPosition == m_targetPosition[Axis])
            return;
        content.AnchoredPosition =
            Maths.SmoothDamp(content.AnchoredPosition, m_targetPosition, ref m_scrollVelocity, m_scrollSmoothTime, Clock.DeltaTime);
    }
}
