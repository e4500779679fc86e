namespace KALMO;

/// <summary>Teaches the colour burst: the player clears every ball of one colour with one tap.</summary>
public sealed class TutorialColourBomb : APowerupTutorial
{
    public TutorialColourBomb(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        AddTutorialAction(ShowUnlockPage);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial03_ClearColor);
        AddTutorialAction(Tutorial04_Praise);
        AddClosingSteps();
    }

    void Tutorial02_TapOnIt()
    {
        SetIsDeactivated(true);
        ShowTapPage();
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
        ShowPraisePage();
        ActivateBackground(true);
        ShowNextButton(true);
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

    public override void OnNotify_ActivatePowerup(EventPowerupDisplayText evt) => FollowUseOnAnyBall(evt, Tutorial02_TapOnIt, Tutorial03_ClearColor);
}
