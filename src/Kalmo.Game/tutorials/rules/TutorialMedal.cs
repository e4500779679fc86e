namespace KALMO;

/// <summary>
/// Marks the level on which the medal for counting alone is first in reach. It shows nothing: it ends as soon as the
/// level's auto-count has been settled, which it settles itself on the frame after it starts, so the level goes on at once.
/// </summary>
public sealed class TutorialMedal : ATutorial
{
    protected override void InitIngameTutorials() => AddTutorialAction(Tutorial01_SetAutoCount);

    // The level keeps the player's own setting; that it is settled is told one frame on, once this step has returned.
    void Tutorial01_SetAutoCount() => StartRoutine(TellAutoCountSet());

    static IEnumerator TellAutoCountSet()
    {
        yield return null;
        EventManager.AddEvent(new EventGameSetAutoCountDone());
    }

    protected override void EndTutorial() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGameSetAutoCountDone>(OnSetAutoCountDone);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGameSetAutoCountDone>(OnSetAutoCountDone);
        base.OnDisable();
    }

    void OnSetAutoCountDone(EventGameSetAutoCountDone evt) => NextTutorial();
}
