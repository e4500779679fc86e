namespace KALMO;

/// <summary>Teaches the shuffle: the player shuffles the board and sees its balls change places.</summary>
public sealed class TutorialReshuffle : APowerupTutorial
{
    public TutorialReshuffle(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        AddTutorialAction(ShowUnlockPage);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial02Extra_Shuffling);
        AddTutorialAction(Tutorial03_AfterReshuffle);
        AddClosingSteps();
    }

    void Tutorial02_TapOnIt() => ShowTapPage();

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

    // The bubble went with the shuffle, and comes back for the praise.
    void Tutorial03_AfterReshuffle()
    {
        ShowPraisePage();
        ActivateBackground(true);
        ShowBubbleThenNext();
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

    public override void OnNotify_ActivatePowerup(EventPowerupDisplayText evt) => FollowUseOnAnyBall(evt, Tutorial02_TapOnIt, Tutorial02Extra_Shuffling);

    protected override void OnPowerupStateUpdate(EventPowerup_UpdateState evt)
    {
        if (evt is { powerupState: EventPowerup_UpdateState.EPowerupState.ENDED, powerupType: EPowerup.SHUFFLE }
            && m_usedPowerup && InStep(Tutorial02Extra_Shuffling))
            NextTutorial();
    }

    protected override void EndTutorial()
    {
        hintHandlerRef.PossibleLinkCheck_Stop();
        base.EndTutorial();
    }
}
