namespace KALMO;

/// <summary>Teaches the mover: the player carries the 7 next to the 3 of its colour, then links the two to make ten.</summary>
public sealed class TutorialMover : APowerupTutorial
{
    const int MOVED_VALUE = 7;
    const int PARTNER_VALUE = 3;
    const int LINK_BALLS = 2;

    public TutorialMover(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    Routine? m_currentCoroutine;

    // The finger draws the carry from the 7 to the 3; either ball may be carried to the other.
    readonly List<SceneObject> m_carry = [];

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        SetCollectBallTotal(LINK_BALLS);
        AddTutorialAction(Tutorial01_Unlock);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial03_UseIt);
        AddTutorialAction(Tutorial04_MoveIt);
        AddTutorialAction(Tutorial05_LinkIt);
        AddTutorialAction(Tutorial06_AfterLink);
        AddClosingSteps();
    }

    void Tutorial01_Unlock()
    {
        DeactivateFinger();
        ClearBallList();
        ShowUnlockPage();
    }

    void Tutorial02_TapOnIt()
    {
        ClearBallList();
        DeactivateFinger();
        SetActive(Page(3), false);
        ShowTapPage();
    }

    void Tutorial03_UseIt()
    {
        SetActive(Page(2), false);
        SetActive(Page(3), true);
        var moved = BallsOf(MOVED_VALUE).FirstOrDefault();
        var partner = moved == null ? null : BallsOf(PARTNER_VALUE).FirstOrDefault(ball => ball.colorType == moved.colorType);
        FrontBalls(moved == null ? [] : partner == null ? [moved] : [moved, partner]);
        m_carry.Clear();
        m_carry.AddRange(m_frontBallList.Select(ball => ball.gameObject));
        PointUp();
        if (m_carry.Count > 0)
            ActivateFinger(m_carry);
    }

    void Tutorial04_MoveIt()
    {
        SetActive(Page(3), false);
        SetActive(Page(4), true);
        StopRoutine(m_currentCoroutine);
        DeactivateFinger();
        PointUp();
        SetIsDeactivated(true);
    }

    // One search where the ball was put down: a board without the pair sends the player back to carry a ball again,
    // where a search that waits for a link would wait for ever.
    IEnumerator SearchLinkAfterMove()
    {
        SetPowerupInteractable(false);
        yield return Wait.Seconds(1f);
        // A ball put down on the pile may roll on after a first pause: the link is shown where both lie still.
        yield return ballHandlerRef.WaitForBallsStopMoving(0.075f);
        yield return Wait.Seconds(0.5f);
        yield return ballHandlerRef.WaitForBallsStopMoving(0.01f);
        DeactivateFinger();
        ClearBallList();
        var hints = hintHandlerRef;
        hints.Reset();
        hints.FindHints(1, false, false, 10, LINK_BALLS);
        while (hints.isSearchingHint)
            yield return null;
        if (hints.hintBallList.Count == LINK_BALLS)
        {
            m_frontBallList.AddRange(hints.hintBallList);
        }
        else
        {
            m_currentActionIndex = 1;
            SetActive(Page(4), false);
            m_usedPowerup = false;
        }
        NextTutorial();
    }

    void Tutorial05_LinkIt()
    {
        SetActive(Page(4), false);
        SetActive(Page(5), true);
        StopRoutine(m_currentCoroutine);
        SetPowerupInteractable(false);
        foreach (var ball in m_frontBallList)
        {
            ball.SetToFront(true);
            ball.SetIsTutorialDeactivated(false);
        }
        SetFingerTarget();
    }

    void Tutorial06_AfterLink()
    {
        StopRoutine(m_currentCoroutine);
        ShowPraisePage();
        ShowNextButton(true);
    }

    public override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (!InStep(Tutorial05_LinkIt))
            return;
        NextTutorial();
        ClearBallList();
    }

    // The carry ends with the switch-off that follows.
    public override void OnNotify_UsedPowerup(EventPowerup_NotifyUsedPowerup evt)
    {
        if (InStep(Tutorial04_MoveIt))
            m_usedPowerup = true;
    }

    public override void OnNotify_ActivatePowerup(EventPowerupDisplayText evt)
    {
        if (evt.display && InStep(Tutorial02_TapOnIt))
        {
            NextTutorial();
            return;
        }
        if (evt.display)
            return;
        if (m_usedPowerup && InStep(Tutorial04_MoveIt))
        {
            m_currentCoroutine = StartRoutine(SearchLinkAfterMove());
            return;
        }
        // Put away before a ball was carried: back to the tap, and the next switch-on asks for the carry again.
        if (!m_usedPowerup && (InStep(Tutorial03_UseIt) || InStep(Tutorial04_MoveIt)))
        {
            SetActive(Page(4), false);
            Tutorial02_TapOnIt();
            m_currentActionIndex = 2;
        }
    }

    protected override void OnPowerupStateUpdate(EventPowerup_UpdateState evt)
    {
        if (evt is not { powerupState: EventPowerup_UpdateState.EPowerupState.RUNNING, powerupType: EPowerup.MOVER } || !InStep(Tutorial03_UseIt))
            return;
        DeactivateFinger();
        NextTutorial();
    }

    // A ball put down on top of another may roll off it later: the pair is then looked for again where the balls lie,
    // and the player carries a ball again when it is gone.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!InStep(Tutorial05_LinkIt) || m_frontBallList.Count != LINK_BALLS)
            return;
        var (first, second) = (m_frontBallList[0], m_frontBallList[1]);
        if ((MathUtil.CalculateLinkPosition(first, second) - MathUtil.CalculateLinkPosition(second, first)).LengthSquared() <= m_linkableDistance)
            return;
        SetActive(Page(5), false);
        SetActive(Page(4), true);
        m_currentActionIndex = 4;
        m_currentCoroutine = StartRoutine(SearchLinkAfterMove());
    }
}
