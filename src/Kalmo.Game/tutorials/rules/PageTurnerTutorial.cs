namespace KALMO;

/// <summary>
/// A tutorial that talks through a speech bubble, one page at a time, and goes on at a press of its Next button. The
/// button shows only once the bubble has finished appearing, and goes as soon as the bubble starts to close, so each
/// press turns exactly one page.
/// </summary>
public abstract class PageTurnerTutorial : ASpeechBubbleTutorial
{
    /// <summary>What the template of a page turner gives it: its Next button, pages, bubble, finger and dark layer.</summary>
    public sealed record Parts(ButtonNextTutorial Next, SceneObject[] Pages, Animator Bubble, ImageFinger Finger, Image Dark);

    /// <summary>A page turner that records itself under the key given, and by default blocks the board while it talks.</summary>
    protected PageTurnerTutorial(Parts parts, ECompletedTutorial completedTutorialType, bool deactiveBalls = true)
    {
        m_buttonNext = parts.Next;
        m_pages = parts.Pages;
        m_animatorSpeechBubble = parts.Bubble;
        m_imageFinger = parts.Finger;
        m_imageBackground = parts.Dark;
        m_completedTutorialType = completedTutorialType;
        m_deactiveBalls = deactiveBalls;
    }

    public ButtonNextTutorial m_buttonNext { get; }

    /// <summary>The pages in order; exactly one shows at a time.</summary>
    public SceneObject[] m_pages { get; }

    /// <summary>The page now showing, or -1 before the first.</summary>
    public int currentPage { get; private set; } = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonNext.button.Clicked += NextTutorial;
    }

    /// <summary>Hides the Next button and every page; a subclass then sets out the dark layer and the bubble as it needs.</summary>
    protected void HidePages()
    {
        ShowNext(false);
        foreach (var page in m_pages)
            page.SetActive(false);
        currentPage = -1;
    }

    protected void ShowNext(bool show) => m_buttonNext.gameObject.SetActive(show);

    /// <summary>Shows the first page in the bubble, and the Next button once the bubble is up.</summary>
    protected void OpenOnFirstPage(Action? onShown = null)
    {
        TurnTo(0);
        ShowSpeechBubble(() => ShowNext(true), onShown);
    }

    /// <summary>Puts the page showing away and shows the given one.</summary>
    protected void TurnTo(int page)
    {
        if (currentPage >= 0)
            m_pages[currentPage].SetActive(false);
        m_pages[page].SetActive(true);
        currentPage = page;
    }

    /// <summary>Closes the bubble and, when it has closed, goes on past the last step, which ends the tutorial.</summary>
    protected void CloseBubble(params Action?[] onClosed)
    {
        ShowNext(false);
        HideSpeechBubble([.. onClosed, NextTutorial]);
    }

    /// <summary>Frees the board's balls and creatures again.</summary>
    protected override void EndTutorial() => SetIsDeactivated(false);
}
