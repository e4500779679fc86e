namespace KALMO;

/// <summary>Teaches the colour burst: the player clears every ball of one colour with one tap.</summary>
public sealed class TutorialColourBomb : APowerupTutorial
{
    public TutorialColourBomb(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(m_powerup));
        SetPowerupInteractable(false);
        foreach (var page in m_pages)
            SetActive(page, false);
        AddTutorialAction(Tutorial01_Unlock);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial03_ClearColor);
        AddTutorialAction(Tutorial04_Praise);
        AddShopSteps(Tutorial05_Reward);
        AddTutorialAction(Tutorial06_PowerupTransition);
    }

    void Tutorial01_Unlock()
    {
        SetActive(Page(1), true);
        SetPowerupInteractable(false);
        ShowBubbleThenNext();
    }

    void Tutorial02_TapOnIt()
    {
        SetActive(Page(1), false);
        SetActive(Page(2), true);
        SetIsDeactivated(true);
        ShowNextButton(false);
        PointAtButton();
    }

    // Any ball will do; the finger offers the first one of the colour that has the most.
    void Tutorial03_ClearColor()
    {
        SetActive(Page(2), false);
        SetActive(Page(3), true);
        DeactivateFinger();
        var most = ballHandlerRef.activeBallList.Where(ball => ball is BallLinkable && !ball.isAttached)
            .GroupBy(ball => ball.colorType).OrderByDescending(colour => colour.Count()).FirstOrDefault();
        PointUp();
        if (most != null)
            ActivateFinger(most.First().gameObject);
    }

    void Tutorial04_Praise()
    {
        SetActive(Page(3), false);
        SetActive(Page(4), true);
        DeactivateFinger();
        SetIsDeactivated(true);
        ActivateBackground(true);
        ShowNextButton(true);
    }

    public override void TutorialSpecial_ShopIntro()
    {
        SetActive(Page(4), false);
        base.TutorialSpecial_ShopIntro();
    }

    void Tutorial05_Reward() => ShowRewardPage(Page(5));

    void Tutorial06_PowerupTransition()
    {
        SetActive(Page(4), false);
        SetActive(Page(5), false);
        PowerupTransition(ECompletedTutorial.COLOR_BURST, EPowerup.COLORBURST);
    }

    // A link never moves this tutorial on.
    public override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) { }

    public override void OnNotify_UsedPowerup(EventPowerup_NotifyUsedPowerup evt)
    {
        if (!InStep(Tutorial03_ClearColor))
            return;
        SetPowerupInteractable(false);
        base.OnNotify_UsedPowerup(evt);
    }

    public override void OnNotify_ActivatePowerup(EventPowerupDisplayText evt)
    {
        if (evt.display && InStep(Tutorial02_TapOnIt))
        {
            SetIsDeactivated(false);
            ActivateBackground(false);
            NextTutorial();
            return;
        }
        if (!evt.display && !m_usedPowerup && InStep(Tutorial03_ClearColor))
        {
            SetActive(Page(3), false);
            ActivateBackground(true);
            Tutorial02_TapOnIt();
            m_currentActionIndex = 2;
        }
    }
}
