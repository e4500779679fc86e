namespace KALMO;

/// <summary>A tutorial: an ordered list of steps, each handing over to the next from a later event, and the hand-over to the tutorial handler at the end.</summary>
public abstract class ATutorial : ARectTransform
{
    public delegate void TutorialAction();

    public ECompletedTutorial m_completedTutorialType { get; init; }

    /// <summary>Whether the board's balls are blocked while the tutorial runs.</summary>
    public bool m_deactiveBalls { get; init; }

    ITutorialHandler? m_tutorialHandlerRef;
    protected int m_currentActionIndex;
    protected List<TutorialAction>? m_tutorialActionList;

    public ECompletedTutorial completedTutorialType => m_completedTutorialType;

    public bool deactiveBalls => m_deactiveBalls;

    public ATutorial Init(ITutorialHandler tutorialHandler)
    {
        m_tutorialHandlerRef = tutorialHandler;
        m_currentActionIndex = 0;
        m_tutorialActionList = [];
        InitIngameTutorials();
        return this;
    }

    /// <summary>Builds the step list.</summary>
    protected abstract void InitIngameTutorials();

    /// <summary>Clean-up after the last step.</summary>
    protected abstract void EndTutorial();

    protected void AddTutorialAction(TutorialAction action) => m_tutorialActionList!.Add(action);

    /// <summary>Runs the next step, or ends the tutorial once every step has run.</summary>
    public void NextTutorial()
    {
        if (m_tutorialActionList is null || m_currentActionIndex >= m_tutorialActionList.Count)
        {
            EndTutorial();
            m_tutorialHandlerRef?.CompletedTutorial();
            if (AGameHandler.TryGetInstance(out var gameHandler) && gameHandler is ClassicGameHandler classicGame)
                classicGame.SpawnTutorialSideBG(false);
            gameObject.Destroy();
            return;
        }
        m_tutorialActionList[m_currentActionIndex]();
        // Read again after the step: a step that moved the index back is advanced from there.
        m_currentActionIndex++;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AGameHandler.TryGetInstance(out var gameHandler) && gameHandler is ClassicGameHandler classicGame)
            classicGame.SpawnTutorialSideBG(true);
    }

    protected override void OnDestroy()
    {
        m_tutorialActionList?.Clear();
        m_tutorialActionList = null;
        base.OnDestroy();
    }
}
