namespace KALMO;

/// <summary>On the first level where auto-count may be switched off: what it does, and what playing without it earns.</summary>
public sealed class TutorialAutoCount(PageTurnerTutorial.Parts parts) : PageTurnerTutorial(parts, ECompletedTutorial.AUTO_COUNT)
{
    protected override void InitIngameTutorials()
    {
        HidePages();
        AddTutorialAction(Tutorial01_AutoCount);
        AddTutorialAction(Tutorial02_BombReminder);
        AddTutorialAction(Tutorial03_Close);
    }

    void Tutorial01_AutoCount() => OpenOnFirstPage();

    // The second page is about the medal that counting alone earns.
    void Tutorial02_BombReminder() => TurnTo(1);

    void Tutorial03_Close() => CloseBubble();
}
