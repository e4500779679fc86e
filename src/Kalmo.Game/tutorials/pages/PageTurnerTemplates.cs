namespace KALMO;

/// <summary>One page of a page turner: what Nuk says, and the picture that shows it, built afresh for each copy.</summary>
public sealed record TutorialPage(string term, Func<Entity>? picture = null);

/// <summary>
/// Builds a page turner's screen: the dark layer, and Nuk under a speech bubble that holds the pages with Next at
/// their foot. The bubble pops in and out; its clips set "AnimationDone" at their end, which the tutorial waits for.
/// </summary>
public static class PageTurnerTemplates
{
    // Screen units from the middle: the bubble's foot rests on Nuk's head, who stands on the lower board.
    const float BUBBLE_BOTTOM = -150, NUK_Y = -270, NUK_HEIGHT = 220;

    /// <summary>The height of a page's picture.</summary>
    public const float PICTURE_HEIGHT = 190;

    // Seconds.
    const float POP_IN = 0.26f, POP_OUT = 0.18f;

    /// <summary>
    /// A page turner of the given class over the given pages, which block the board while they show. A template that
    /// keeps its background shows the dark layer from the start; one that keeps its bubble leaves it on from the start.
    /// </summary>
    public static Template<ATutorial> PageTurner<T>(ECompletedTutorial key, Func<TutorialPage[]> pages, bool keepTemplateBackground = false,
        bool keepTemplateBubble = false) where T : APageTurnerTutorial, new() =>
        new(() => Build<T>(key, pages(), keepTemplateBackground, keepTemplateBubble));

    static T Build<T>(ECompletedTutorial key, TutorialPage[] pages, bool keepTemplateBackground, bool keepTemplateBubble)
        where T : APageTurnerTutorial, new()
    {
        var groups = pages.Select((page, index) => Page(page, index)).ToArray();
        var next = Kit.Button("Tutorial/Next").Named("ButtonNextTutorial").Runs(new ButtonNextTutorial());
        var bubble = Kit.Bubble([.. groups, TutorialTemplates.NextSlot(next)]).Named("SpeechBubble");
        bubble.UiRect.Pivot = Anchor.Bottom;
        var speaker = Kit.Box(Screen.Width, Screen.Height, bubble.At(0, BUBBLE_BOTTOM), Kit.Nuk(NukMood.Idle, NUK_HEIGHT).At(0, NUK_Y))
            .Named("AnimatorSpeechBubble");
        var animator = Speaking(speaker);
        var background = TutorialTemplates.DarkLayer();
        if (keepTemplateBackground)
            background.gameObject.SetActive(true);
        var tutorial = new T
        {
            m_completedTutorialType = key,
            m_deactiveBalls = true,
            m_imageBackground = background,
            m_animatorSpeechBubble = animator,
            m_buttonNext = next,
            m_groupTutorials = groups,
            m_keepTemplateBackground = keepTemplateBackground,
            m_keepTemplateBubble = keepTemplateBubble,
        };
        return TutorialTemplates.TutorialScreen(tutorial, speaker);
    }

    static SceneObject Page(TutorialPage page, int index)
    {
        var group = Kit.Column(14).Named($"Page{index + 1}");
        if (page.picture is { } picture)
            group.Holding(Kit.Box(Kit.InnerWidth, PICTURE_HEIGHT, picture()).Named("Picture"));
        return group.Holding(Kit.Body(page.term).Aligned(TextAlign.Center));
    }

    static Animator Speaking(SceneObject speaker)
    {
        var animator = new Animator();
        void Done() => animator.SetBool(ASpeechBubbleTutorial.AnimParam_AnimationDone, true);
        animator.State(ASpeechBubbleTutorial.AnimParam_Popup, new Clip(POP_IN, ASpeechBubbleTutorial.AnimParam_Popup)
            .Scale(speaker, (0f, 0.4f), (POP_IN, 1f, Ease.OutBack)).AtEnd(Done));
        animator.State(ASpeechBubbleTutorial.AnimParam_Close, new Clip(POP_OUT, ASpeechBubbleTutorial.AnimParam_Close)
            .Scale(speaker, (0f, 1f), (POP_OUT, 0f, Ease.InQuad)).AtEnd(Done));
        speaker.Add(animator);
        return animator;
    }
}
