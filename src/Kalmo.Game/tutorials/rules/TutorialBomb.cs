namespace KALMO;

/// <summary>A one-page reminder of the bombs that long links leave; each level that brings a bigger one has its own.</summary>
public abstract class TutorialBombReminder(PageTurnerTutorial.Parts parts, ECompletedTutorial completedTutorialType)
    : PageTurnerTutorial(parts, completedTutorialType)
{
    protected override void InitIngameTutorials()
    {
        HidePages();
        ActivateSpeechBubble(false);
        AddTutorialAction(Tutorial01);
        AddTutorialAction(Tutorial02_Close);
    }

    void Tutorial01() => OpenOnFirstPage();

    void Tutorial02_Close() => CloseBubble();
}

/// <summary>Six balls or more leave a round bomb, which a tap sets off.</summary>
public sealed class TutorialBomb_1(PageTurnerTutorial.Parts parts) : TutorialBombReminder(parts, ECompletedTutorial.BOMB_REMINDER_01);

/// <summary>Eight or more leave a cross bomb, ten or more a big round one.</summary>
public sealed class TutorialBomb_2(PageTurnerTutorial.Parts parts) : TutorialBombReminder(parts, ECompletedTutorial.BOMB_REMINDER_02);

/// <summary>Twelve or more leave a rain bomb, which clears the board.</summary>
public sealed class TutorialBomb_3(PageTurnerTutorial.Parts parts) : TutorialBombReminder(parts, ECompletedTutorial.BOMB_REMINDER_03);
