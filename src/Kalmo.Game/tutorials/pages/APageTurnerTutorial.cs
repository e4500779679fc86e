namespace KALMO;

/// <summary>
/// A tutorial told in pages: a speech bubble over the dimmed board shows one page at a time and Next turns to the
/// following one; after the last page the bubble closes and the board is freed. The pages and their order come from the
/// template, so a page turner has no code of its own. Next shows only while the bubble is open and still.
/// </summary>
public abstract class APageTurnerTutorial : ASpeechBubbleTutorial
{
    // Set by PageTurnerTemplates, which builds every page turner; a page turner without them has nothing to show.
    public ButtonNextTutorial? m_buttonNext { get; init; }

    /// <summary>The pages in the order they are read; exactly one shows at a time.</summary>
    public SceneObject[] m_groupTutorials { get; init; } = [];

    /// <summary>Set-up leaves the dark layer as the template has it, rather than showing it.</summary>
    public bool m_keepTemplateBackground { get; init; }

    /// <summary>Set-up leaves the bubble as the template has it, rather than hiding it until the first page.</summary>
    public bool m_keepTemplateBubble { get; init; }

    /// <summary>The page on show, or -1 before the first and after the close.</summary>
    public int shownPage { get; private set; } = -1;

    public bool isNextShowing => m_buttonNext != null && m_buttonNext.gameObject.IsActiveSelf;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonNext != null)
            m_buttonNext.button.Clicked += NextTutorial;
    }

    protected override void InitIngameTutorials()
    {
        if (!m_keepTemplateBackground)
            ActivateBackground(true);
        if (!m_keepTemplateBubble)
            ActivateSpeechBubble(false);
        ShowNext(false);
        foreach (var page in m_groupTutorials)
            page.SetActive(false);
        if (m_groupTutorials.Length == 0)
            return;
        AddTutorialAction(OpenFirstPage);
        for (var page = 1; page < m_groupTutorials.Length; page++)
        {
            var turnedTo = page;
            AddTutorialAction(() => ShowPage(turnedTo));
        }
        AddTutorialAction(Close);
    }

    protected override void EndTutorial() => SetIsDeactivated(false);

    void OpenFirstPage()
    {
        ShowPage(0);
        ShowSpeechBubble(() => ShowNext(true));
    }

    void ShowPage(int page)
    {
        if (shownPage >= 0)
            m_groupTutorials[shownPage].SetActive(false);
        m_groupTutorials[page].SetActive(true);
        shownPage = page;
    }

    // The last press: the tutorial ends once the bubble has closed.
    void Close()
    {
        ShowNext(false);
        HideSpeechBubble(() => shownPage = -1, NextTutorial);
    }

    void ShowNext(bool show)
    {
        if (m_buttonNext != null)
            m_buttonNext.gameObject.SetActive(show);
    }
}
