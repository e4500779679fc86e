namespace KALMO;

/// <summary>
/// The question at the start of a level whose tutorial the player has finished before: play it again or not. The
/// answer is stored by the button pressed; the level goes on once the popup has closed.
/// </summary>
public sealed class TutorialRepeatConfirmationMenu : APopupMenu<TutorialRepeatConfirmationMenu>
{
    ERepeatTutorialType m_repeatTutorialType;

    public ERepeatTutorialType repeatTutorialType => m_repeatTutorialType;

    public void Init(ERepeatTutorialType repeatTutorialType) => m_repeatTutorialType = repeatTutorialType;

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        EventManager.AddEvent(new EventGameSetRepeatTutorialDone(m_repeatTutorialType));
    }

    /// <summary>Opens the question about the tutorial of the given kind.</summary>
    public static void Ask(ERepeatTutorialType repeatTutorialType)
    {
        Show();
        if (IsOpen)
            GetInstance().Init(repeatTutorialType);
    }

    public static TutorialRepeatConfirmationMenu Template() =>
        Kit.Popup("Tutorial/RepeatTitle",
                Kit.Showcase(Kit.Picture(Art.Hand, 130)),
                Kit.Body("Tutorial/RepeatBody").Aligned(TextAlign.Center),
                Kit.Choice(
                    Kit.Button("Tutorial/RepeatNo", accent: Accent.Secondary, width: 220).Runs(new ButtonSetRepeatTutorial { m_canRepeatTutorial = false }),
                    Kit.Button("Tutorial/RepeatYes", width: 220).Runs(new ButtonSetRepeatTutorial { m_canRepeatTutorial = true })))
            .WithNuk(NukMood.Thinking)
            .For(new TutorialRepeatConfirmationMenu());
}
