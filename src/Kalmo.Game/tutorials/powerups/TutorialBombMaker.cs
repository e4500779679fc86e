/*
 * Runs a list of steps that moves on by what the player does with the bomb maker, not by links.
 * Switching the power-up on leads from a tap step to a use step, and using it leads onward; this
 * pair comes twice, with a short wait in between. m_usedPowerup tells a switch-off after a use
 * from one where the power-up was put away, and the latter runs the tap step again and sets
 * m_currentActionIndex back to match.
 */
namespace KALMO;

/// <summary>Teaches the bomb maker: the player turns a ball into a bomb, and then the 10 into another.</summary>
public sealed class TutorialBombMaker : APowerupTutorial
{
    /// <summary>
    /// Page 4 names the 10 in its text, so change both together.
    /// </summary>
    const int SECOND_VALUE = 10;

    // Seconds: the button comes back for the second use, and the tutorial goes on after it.
    const float BUTTON_AGAIN_DELAY = 0.5f;
    const float AFTER_SECOND_USE = 1f;

    public TutorialBombMaker(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    Routine? m_currentCoroutine;

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        SetCollectBallTotal(0);
        SetActive(Page(1), true);
        // The order counts: the ways back in OnNotify_ActivatePowerup store indexes into this
        // list.
        AddTutorialAction(Tutorial01_Unlock);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial03_UseIt);
        AddTutorialAction(Tutorial04_UseAnother);
        AddTutorialAction(Tutorial05_TapOnBall);
        AddClosingSteps();
    }

    void Tutorial01_Unlock()
    {
        SetActive(Page(1), true);
        ShowBubbleThenNext();
    }

    void Tutorial02_TapOnIt()
    {
        StopRoutine(m_currentCoroutine);
        ShowTapPage();
    }

    void Tutorial03_UseIt()
    {
        SetActive(Page(2), false);
        SetActive(Page(3), true);
        DeactivateFinger();
        var first = ballHandlerRef.activeBallList.FirstOrDefault(ball => ball is BallLinkable and not IBomb);
        FrontBalls(first == null ? [] : [first]);
        PointUp();
        SetFingerTarget();
    }

    void Tutorial04_UseAnother()
    {
        SetActive(Page(3), false);
        SetActive(Page(4), true);
        ClearBallList();
        SetPowerupInteractable(false);
        PlaceFingerAtButton();
        PointDown();
        ActivateFinger(m_powerupFinger);
        // The first use left this true. Without the reset, putting the power-up away in the next
        // step would return early and never come back to the tap.
        m_usedPowerup = false;
        m_currentCoroutine = StartRoutine(ButtonAgain());
    }

    IEnumerator ButtonAgain()
    {
        yield return Wait.Seconds(BUTTON_AGAIN_DELAY);
        SetPowerupInteractable(true);
    }

    void Tutorial05_TapOnBall()
    {
        // The ball of the first use may have been a 10 too, and is a bomb by now.
        var ten = BallsOf(SECOND_VALUE).FirstOrDefault(ball => ball is not IBomb);
        FrontBalls(ten == null ? [] : [ten]);
        PointUp();
        SetFingerTarget();
    }

    // Its reward page also praises the two bombs.
    protected override void ShowRewardPage()
    {
        // No praise step comes before the gift here, so the ball brought to the front for the last
        // tap is cleared now.
        DeactivateFinger();
        ClearBallList();
        base.ShowRewardPage();
    }

    // A link never moves this tutorial on.
    public override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) { }

    public override void OnNotify_UsedPowerup(EventPowerup_NotifyUsedPowerup evt)
    {
        if (InStep(Tutorial03_UseIt))
        {
            m_usedPowerup = true;
            SetPowerupInteractable(false);
            NextTutorial();
        }
        else if (InStep(Tutorial05_TapOnBall))
        {
            m_usedPowerup = true;
            SetPowerupInteractable(false);
            DeactivateFinger();
            m_currentCoroutine = StartRoutine(NextAfter(AFTER_SECOND_USE));
        }
    }

    IEnumerator NextAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        NextTutorial();
    }

    public override void OnNotify_ActivatePowerup(EventPowerupDisplayText evt)
    {
        if (evt.display && (InStep(Tutorial02_TapOnIt) || InStep(Tutorial04_UseAnother)))
        {
            NextTutorial();
            return;
        }
        if (evt.display || m_usedPowerup)
            return;
        if (InStep(Tutorial03_UseIt))
        {
            // Put away without a use: back to the first tap.
            SetActive(Page(3), false);
            ActivateBackground(true);
            ClearBallList();
            Tutorial02_TapOnIt();
            // Actions count from 0, so 2 makes Tutorial03_UseIt the next to run; the tap step was
            // just run by hand.
            m_currentActionIndex = 2;
        }
        else if (InStep(Tutorial05_TapOnBall))
        {
            // The second one put away without a use: back to its tap.
            ClearBallList();
            Tutorial04_UseAnother();
            m_currentActionIndex = 4;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckFrontBallLinkIsValid();
    }
}
