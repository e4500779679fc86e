namespace KALMO;

/// <summary>
/// Pages through a shop tab's items a few at a time, by dragging or with its arrows, and lights the dot of the page
/// in view. Arrows and dots hide while every item fits one page.
/// </summary>
public sealed class ShopScrollRect : ASectionScrollRect
{
    // Nearer than this to its page, a glide has arrived.
    const float ARRIVED_DISTANCE = 0.5f;

    public SceneObject? m_sectionArrowDots { get; init; }
    public SceneObject[] m_choiceCount { get; init; } = [];
    public Button? m_leftArrowButton { get; init; }
    public Button? m_rightArrowButton { get; init; }
    public int m_itemPerPage { get; init; } = 3;

    bool m_isLerping;

    public int currentPage => m_currentPage;
    public bool isLerping => m_isLerping;

    /// <summary>The items shown; those switched off take no room.</summary>
    public int activeItemCount => m_choiceCount.Count(choice => choice.IsActive);

    /// <summary>Enough pages for every item shown, the last one perhaps only partly filled.</summary>
    public void CalculateMaxPage()
    {
        var perPage = Math.Max(1, m_itemPerPage);
        m_pageCount = (activeItemCount + perPage - 1) / perPage;
    }

    public void NextScreen()
    {
        if (m_currentPage >= m_pageCount - 1)
            return;
        LerpToPage(m_currentPage + 1);
        SetSectionDot(m_currentPage);
    }

    public void PreviousScreen()
    {
        if (m_currentPage <= 0)
            return;
        LerpToPage(m_currentPage - 1);
        SetSectionDot(m_currentPage);
    }

    public void LerpToPage(int index)
    {
        if (index < 0 || index >= m_sectionCenteredPositions.Length)
            return;
        m_isLerping = true;
        m_targetPosition = m_isHorizontal
            ? new(m_sectionCenteredPositions[index], content.AnchoredPosition.Y)
            : new(content.AnchoredPosition.X, m_sectionCenteredPositions[index]);
        m_currentPage = index;
    }

    public void ActivateSectionArrowDot()
    {
        if (m_sectionArrowDots != null)
            m_sectionArrowDots.SetActive(activeItemCount > m_itemPerPage);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_currentPage = 0;
        CalculateMaxPage();
        PlaceSections();
        ActivateSectionArrowDot();
        SetSectionDot(0);
        if (m_rightArrowButton != null)
            m_rightArrowButton.Clicked += NextScreen;
        if (m_leftArrowButton != null)
            m_leftArrowButton.Clicked += PreviousScreen;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventShop_NotifyUI>(OnNotifyUI);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventShop_NotifyUI>(OnNotifyUI);
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_isLerping || m_isDragging)
            return;
        var axis = m_isHorizontal ? 0 : 1;
        if (activeItemCount <= m_itemPerPage || MathF.Abs(m_currentPosition - m_targetPosition[axis]) < ARRIVED_DISTANCE)
            m_isLerping = false;
    }

    void OnNotifyUI(EventShop_NotifyUI evt) => ActivateSectionArrowDot();

    // A page is the view's length of content, so page i rests i views along.
    void PlaceSections()
    {
        var size = ((UiRect)transform).Size;
        var view = m_isHorizontal ? size.X : size.Y;
        var step = m_isHorizontal ? -view : view;
        m_sectionCenteredPositions = [.. Enumerable.Range(0, m_pageCount).Select(page => page * step)];
    }
}
