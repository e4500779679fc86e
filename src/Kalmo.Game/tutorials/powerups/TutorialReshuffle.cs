namespace KALMO;

/// <summary>Teaches the shuffle: the player shuffles the board and sees its balls change places.</summary>
public sealed class TutorialReshuffle : APowerupTutorial
{
    public TutorialReshuffle(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(m_powerup));
        SetPowerupInteractable(false);
        foreach (var page in m_pages)
            SetActive(page, false);
        AddTutorialAction(Tutorial01_Unlock);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial02Extra_Shuffling);
        AddTutorialAction(Tutorial03_AfterReshuffle);
        AddShopSteps(Tutorial04_Reward);
        AddTutorialAction(Tutorial05_PowerupTransition);
    }

    void Tutorial01_Unlock()
    {
        SetActive(Page(1), true);
        SetPowerupInteractable(false);
        ShowBubbleThenNext();
    }

    void Tutorial02_TapOnIt()
    {
        ShowNextButton(false);
        SetActive(Page(1), false);
        SetActive(Page(2), true);
        PointAtButton();
    }

    // Any ball starts the shuffle; the finger offers the first one.
    void Tutorial02Extra_Shuffling()
    {
        DeactivateFinger();
        SetActive(Page(2), false);
        SetActive(Page(3), true);
        var ball = ballHandlerRef.activeBallList.FirstOrDefault(found => found is BallLinkable { IsLinkable: true });
        PointUp();
        if (ball != null)
            ActivateFinger(ball.gameObject);
    }

    void Tutorial03_AfterReshuffle()
    {
        DeactivateFinger();
        SetActive(Page(3), false);
        SetActive(Page(4), true);
        SetIsDeactivated(true);
        ActivateBackground(true);
        ShowBubbleThenNext();
    }

    public override void TutorialSpecial_ShopIntro()
    {
        SetActive(Page(4), false);
        base.TutorialSpecial_ShopIntro();
    }

    void Tutorial04_Reward() => ShowRewardPage(Page(5));

    void Tutorial05_PowerupTransition()
    {
        SetActive(Page(4), false);
        SetActive(Page(5), false);
        PowerupTransition(ECompletedTutorial.SHUFFLE, EPowerup.SHUFFLE);
    }

    // A link never moves this tutorial on.
    public override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) { }

    // The shuffle has begun: the balls are held until it has finished, and the page goes with the bubble.
    public override void OnNotify_UsedPowerup(EventPowerup_NotifyUsedPowerup evt)
    {
        if (!InStep(Tutorial02Extra_Shuffling))
            return;
        SetPowerupInteractable(false);
        DeactivateFinger();
        SetIsDeactivated(true);
        m_usedPowerup = true;
        ActivateSpeechBubble(false);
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
        if (!evt.display && !m_usedPowerup && InStep(Tutorial02Extra_Shuffling))
        {
            SetIsDeactivated(true);
            SetActive(Page(3), false);
            ActivateBackground(true);
            Tutorial02_TapOnIt();
            m_currentActionIndex = 2;
        }
    }

    void OnPowerupStateUpdate(EventPowerup_UpdateState evt)
    {
        if (evt is { powerupState: EventPowerup_UpdateState.EPowerupState.ENDED, powerupType: EPowerup.SHUFFLE }
            && m_usedPowerup && InStep(Tutorial02Extra_Shuffling))
            NextTutorial();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventPowerup_UpdateState>(OnPowerupStateUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventPowerup_UpdateState>(OnPowerupStateUpdate);
        base.OnDisable();
    }

    protected override void EndTutorial()
    {
        hintHandlerRef.PossibleLinkCheck_Stop();
        base.EndTutorial();
    }
}
