namespace KALMO;

/// <summary>Teaches the colour burst: the player clears every ball of one colour with one tap.</summary>
public sealed class TutorialColourBomb : APowerupTutorial
{
    public SceneObject? m_tutorial01_Group { get; init; }
    public SceneObject? m_tutorial02_Group { get; init; }
    public SceneObject? m_tutorial03_Group { get; init; }
    public SceneObject? m_tutorial04_Group { get; init; }
    public SceneObject? m_tutorial05_Group { get; init; }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(m_powerup));
        SetPowerupInteractable(false);
        foreach (var page in new[] { m_tutorial01_Group, m_tutorial02_Group, m_tutorial03_Group, m_tutorial04_Group, m_tutorial05_Group })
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
        SetActive(m_tutorial01_Group, true);
        SetPowerupInteractable(false);
        ShowBubbleThenNext();
    }

    void Tutorial02_TapOnIt()
    {
        SetActive(m_tutorial01_Group, false);
        SetActive(m_tutorial02_Group, true);
        SetIsDeactivated(true);
        ShowNextButton(false);
        PointAtButton();
    }

    // Any ball will do; the finger offers the first one of the colour that has the most.
    void Tutorial03_ClearColor()
    {
        SetActive(m_tutorial02_Group, false);
        SetActive(m_tutorial03_Group, true);
        DeactivateFinger();
        var most = ballHandlerRef.activeBallList.Where(ball => ball is BallLinkable && !ball.isAttached)
            .GroupBy(ball => ball.colorType).OrderByDescending(colour => colour.Count()).FirstOrDefault();
        PointUp();
        if (most != null)
            ActivateFinger(most.First().gameObject);
    }

    void Tutorial04_Praise()
    {
        SetActive(m_tutorial03_Group, false);
        SetActive(m_tutorial04_Group, true);
        DeactivateFinger();
        SetIsDeactivated(true);
        ActivateBackground(true);
        ShowNextButton(true);
    }

    public override void TutorialSpecial_ShopIntro()
    {
        SetActive(m_tutorial04_Group, false);
        base.TutorialSpecial_ShopIntro();
    }

    void Tutorial05_Reward() => ShowRewardPage(m_tutorial05_Group);

    void Tutorial06_PowerupTransition()
    {
        SetActive(m_tutorial04_Group, false);
        SetActive(m_tutorial05_Group, false);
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
            SetActive(m_tutorial03_Group, false);
            ActivateBackground(true);
            Tutorial02_TapOnIt();
            m_currentActionIndex = 2;
        }
    }
}
