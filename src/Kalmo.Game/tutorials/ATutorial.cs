namespace KALMO;

/// <summary>A tutorial: an ordered list of steps, each handing over to the next from a later event, and the hand-over to the tutorial handler at the end.</summary>
public abstract class ATutorial : ARectTransform
{
    public delegate void TutorialAction();

    /// <summary>The finger's drawing order: over the link line and over every piece of a raised ball, which lie up to a
    /// board's worth of orders above the tutorial layer.</summary>
    public const int FINGER_SORTING_ORDER = GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT + Effects.BoardOrder;

    public ECompletedTutorial m_completedTutorialType { get; init; }

    /// <summary>Whether the board's balls are blocked while the tutorial runs.</summary>
    public bool m_deactiveBalls { get; init; }

    /// <summary>The pointing finger; a tutorial that points at nothing has none.</summary>
    public ImageFinger? m_imageFinger { get; init; }

    /// <summary>The dark layer that the tutorial shows behind what it explains.</summary>
    public Image? m_imageBackground { get; init; }

    ITutorialHandler? m_tutorialHandlerRef;
    protected int m_currentActionIndex;
    protected List<TutorialAction>? m_tutorialActionList;

    // Set once the tutorial has ended or been taken away: a Next that arrives later, in the same frame or from a
    // routine or listener still on its way, must not end it again (a second completion would start the level twice).
    bool m_isOver;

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
        if (m_isOver)
            return;
        if (m_tutorialActionList is null || m_currentActionIndex >= m_tutorialActionList.Count)
        {
            m_isOver = true;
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

    /// <summary>Points the finger at one object, bobbing over it.</summary>
    public void ActivateFinger(SceneObject target)
    {
        if (m_imageFinger == null)
            return;
        m_imageFinger.SetTarget(target);
        FingerRunAction();
    }

    /// <summary>Runs the finger along the objects in order, as a link is drawn; it follows later changes to the list.</summary>
    public void ActivateFinger(List<SceneObject> targetList)
    {
        if (m_imageFinger == null)
            return;
        m_imageFinger.SetTargets(targetList);
        FingerRunAction();
    }

    public void FingerRunAction()
    {
        if (m_imageFinger == null)
            return;
        m_imageFinger.SetActive(true).RunAction();
        m_imageFinger.sortingOrder = FINGER_SORTING_ORDER;
    }

    /// <summary>Hides the finger; running it again starts its motion anew on the targets it has then.</summary>
    public void DeactivateFinger()
    {
        if (m_imageFinger != null)
            m_imageFinger.SetActive(false);
    }

    public void SetFingerPosition(Vector3 newPos)
    {
        if (m_imageFinger != null)
            m_imageFinger.transform.Position = newPos;
    }

    public void SetFingerScale(Vector3 newScale)
    {
        if (m_imageFinger != null)
            m_imageFinger.transform.LocalScale = newScale;
    }

    /// <summary>The finger's turn, in degrees.</summary>
    public void SetFingerRotation(float newRotation)
    {
        if (m_imageFinger != null)
            m_imageFinger.transform.LocalAngle = newRotation;
    }

    public void ClearFingerTarget()
    {
        if (m_imageFinger != null)
            m_imageFinger.ClearAllTargets();
    }

    /// <summary>Shows or hides the dark layer behind what the tutorial explains.</summary>
    protected void ActivateBackground(bool activate)
    {
        if (m_imageBackground != null)
            m_imageBackground.gameObject.SetActive(activate);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DeactivateFinger();
        if (AGameHandler.TryGetInstance(out var gameHandler) && gameHandler is ClassicGameHandler classicGame)
            classicGame.SpawnTutorialSideBG(true);
    }

    protected override void OnDestroy()
    {
        m_isOver = true;
        m_tutorialActionList?.Clear();
        m_tutorialActionList = null;
        base.OnDestroy();
    }
}
