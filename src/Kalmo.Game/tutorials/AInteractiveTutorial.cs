namespace KALMO;

/// <summary>
/// A tutorial that acts on the board: it finds a link for the player to draw, raises its balls above the others,
/// unblocks them while every other ball stays blocked, and points the finger along it.
/// </summary>
public abstract class AInteractiveTutorial : ATutorial
{
    // Seconds before each search, and between searches while none finds a link.
    const float SEARCH_DELAY = 0.5f;

    // Squared speed per physics step under which the board counts as settled for a search.
    const float SETTLED_SPEED = 0.075f;

    protected float m_linkableDistance;
    protected readonly List<Ball> m_frontBallList = [];
    readonly List<SceneObject> m_fingerTargets = [];
    readonly List<(Action Start, Action Stop)> m_heardWhileEnabled = [];
    BallHandler? m_ballHandlerRef;
    AttacherHandler? m_attacherHandlerRef;
    HintHandler? m_hintHandlerRef;
    PuzzleHandler? m_puzzleHandlerRef;

    protected BallHandler ballHandlerRef => m_ballHandlerRef != null ? m_ballHandlerRef : m_ballHandlerRef = BallHandler.GetInstance();

    protected AttacherHandler? attacherHandlerRef =>
        m_attacherHandlerRef != null ? m_attacherHandlerRef : AttacherHandler.TryGetInstance(out var found) ? m_attacherHandlerRef = found : null;

    protected HintHandler hintHandlerRef => m_hintHandlerRef != null ? m_hintHandlerRef : m_hintHandlerRef = HintHandler.GetInstance();

    protected PuzzleHandler puzzleHandlerRef => m_puzzleHandlerRef != null ? m_puzzleHandlerRef : m_puzzleHandlerRef = PuzzleHandler.GetInstance();

    /// <summary>The balls of the guided link, in the order the finger draws them.</summary>
    public IReadOnlyList<Ball> frontBallList => m_frontBallList;

    /// <summary>
    /// Searches the settled board for <paramref name="desiredBallCount"/> balls whose numbers add up to
    /// <paramref name="matchingNumber"/>, then raises, unblocks and points at them. A board that has no such link yet is
    /// searched again until it has one: a bomb is never offered in place of a link.
    /// </summary>
    public Routine FindBalls(int matchingNumber, int desiredBallCount) => StartRoutine(FindBallsCO(matchingNumber, desiredBallCount));

    IEnumerator FindBallsCO(int matchingNumber, int desiredBallCount)
    {
        while (true)
        {
            yield return Wait.Seconds(SEARCH_DELAY);
            yield return ballHandlerRef.WaitForBallsStopMoving(SETTLED_SPEED);
            var hints = hintHandlerRef;
            hints.Reset();
            hints.FindHints(1, false, false, matchingNumber, desiredBallCount);
            while (hints.isSearchingHint)
                yield return null;
            // A lone ball in the result is a bomb offered because no colour makes a link.
            if (hints.hintBallList.Count >= 2)
            {
                m_frontBallList.AddRange(hints.hintBallList);
                break;
            }
        }
        foreach (var ball in m_frontBallList)
        {
            ball.SetToFront(true);
            ball.SetIsTutorialDeactivated(false);
        }
        SetFingerTarget();
    }

    /// <summary>Searches again when two neighbours of the guided link have rolled out of each other's reach.</summary>
    public void CheckFrontBallLinkIsValid()
    {
        if (m_frontBallList.Count < 2)
            return;
        for (var i = 0; i + 1 < m_frontBallList.Count; i++)
        {
            var (ball, next) = (m_frontBallList[i], m_frontBallList[i + 1]);
            var gap = MathUtil.CalculateLinkPosition(ball, next) - MathUtil.CalculateLinkPosition(next, ball);
            if (gap.LengthSquared() > m_linkableDistance)
            {
                m_tutorialActionList![m_currentActionIndex - 1]();
                return;
            }
        }
    }

    /// <summary>Lowers and blocks the guided link's balls and forgets them.</summary>
    public void ClearBallList()
    {
        foreach (var ball in m_frontBallList)
        {
            if (ball == null)
                continue;
            ball.SetToFront(false);
            ball.SetIsTutorialDeactivated(true);
        }
        m_frontBallList.Clear();
    }

    /// <summary>Blocks or frees every ball and creature on the board.</summary>
    public void SetIsDeactivated(bool deactivate)
    {
        foreach (var ball in ballHandlerRef.activeBallList)
            ball.SetIsTutorialDeactivated(deactivate);
        var attachers = attacherHandlerRef;
        if (attachers != null)
        {
            foreach (var attacher in attachers.activeAttacherList)
                attacher.SetIsDeactivated(deactivate);
        }
    }

    /// <summary>Points the finger at the guided link: on its ball when it is one, along its balls when they are more.</summary>
    public void SetFingerTarget()
    {
        if (m_frontBallList.Count == 0)
            return;
        if (m_frontBallList.Count == 1)
        {
            ActivateFinger(m_frontBallList[0].gameObject);
            return;
        }
        m_fingerTargets.Clear();
        foreach (var ball in m_frontBallList)
            m_fingerTargets.Add(ball.gameObject);
        ActivateFinger(m_fingerTargets);
    }

    /// <summary>A link has just begun.</summary>
    public virtual void OnTouch_FirstLinked(EventTouch_FirstLinked evt) { }

    /// <summary>The player's finger has lifted.</summary>
    public virtual void OnTouch_Up(EventTouch_Up evt) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (TouchHandler.TryGetInstance(out var touch))
            m_linkableDistance = touch.GetLinkableDistance();
    }

    /// <summary>
    /// Has the tutorial hear one kind of event from each enable to the next disable, after the touches it always hears.
    /// Call it while the tutorial is being built, before it is first enabled.
    /// </summary>
    protected void HearWhileEnabled<T>(EventManager.GenericEventAction<T> listener) where T : Event =>
        m_heardWhileEnabled.Add((() => EventManager.AddListener(listener), () => EventManager.RemoveListener(listener)));

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_FirstLinked>(OnTouch_FirstLinked);
        EventManager.AddListener<EventTouch_Up>(OnTouch_Up);
        foreach (var (start, _) in m_heardWhileEnabled)
            start();
    }

    protected override void OnDisable()
    {
        foreach (var (_, stop) in m_heardWhileEnabled)
            stop();
        EventManager.RemoveListener<EventTouch_FirstLinked>(OnTouch_FirstLinked);
        EventManager.RemoveListener<EventTouch_Up>(OnTouch_Up);
        base.OnDisable();
    }
}
