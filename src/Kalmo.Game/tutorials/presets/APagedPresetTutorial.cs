namespace KALMO;

/// <summary>
/// A preset tutorial that shows its pages one at a time in the speech bubble, over a Next button: it hears every end of
/// a move, and checks on every frame that the balls it guides still lie close enough to link.
/// </summary>
public abstract class APagedPresetTutorial : APresetTutorial
{
    /// <summary>Dresses the tutorial with its bubble, its pages and their button; its balls are blocked but for its own.</summary>
    protected APagedPresetTutorial(ECompletedTutorial completed, PresetTutorialTemplates.PagedBubble bubble)
    {
        m_completedTutorialType = completed;
        m_deactiveBalls = true;
        m_imageFinger = bubble.Finger;
        m_animatorSpeechBubble = bubble.Animator;
        m_pages = bubble.Pages;
        m_completeTutorialButton = bubble.Next;
    }

    /// <summary>The pages, in the order the tutorial shows them.</summary>
    public SceneObject[] m_pages { get; }

    public Button m_completeTutorialButton { get; }

    /// <summary>An end of a move; the tutorial decides whether it moves on.</summary>
    protected abstract void OnLinkMatch(EventTurnBased_EndMatchUpdate evt);

    /// <summary>Shows exactly the page of that index, or none for -1.</summary>
    protected void ShowPage(int index) => PresetTutorialTemplates.ShowPage(m_pages, index);

    protected void ShowButton(bool show) => PresetTutorialTemplates.SetActive(m_completeTutorialButton, show);

    /// <summary>The first page, with the button once the bubble has popped up.</summary>
    protected void ShowFirstPage()
    {
        ShowPage(0);
        ShowSpeechBubble(() => ShowButton(true));
    }

    /// <summary>The last step: the bubble shrinks away, and the tutorial ends after it.</summary>
    protected void CloseBubble()
    {
        ShowButton(false);
        HideSpeechBubble(NextTutorial);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_completeTutorialButton.Clicked += NextTutorial;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckFrontBallLinkIsValid();
    }
}
