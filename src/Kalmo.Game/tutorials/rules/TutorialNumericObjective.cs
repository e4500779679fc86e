namespace KALMO;

/// <summary>On the first level with two goals: what the counts of a goal mean, and that every goal must be met.</summary>
public sealed class TutorialNumericObjective(PageTurnerTutorial.Parts parts) : PageTurnerTutorial(parts, ECompletedTutorial.NUMERIC_OBJECTIVE)
{
    /// <summary>Where the finger points; the level's goals when the template names nothing.</summary>
    public SceneObject? m_objectiveFinger { get; set; }

    // World units between the goals and where the finger stands under them.
    const float UNDER_GOALS = 0.3f;

    CanvasTop? m_canvasTop;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_canvasTop = Scene.Find<CanvasTop>();
        if (m_objectiveFinger == null)
            m_objectiveFinger = HudTargets.Goals();
    }

    protected override void InitIngameTutorials()
    {
        HidePages();
        AddTutorialAction(Tutorial00_Init);
        AddTutorialAction(Tutorial01_Next);
        AddTutorialAction(Tutorial02_Close);
    }

    void Tutorial00_Init()
    {
        if (m_canvasTop != null)
            m_canvasTop.SetRaised(true);
        if (m_objectiveFinger != null)
            ActivateFinger(HudTargets.Under(this, m_objectiveFinger, UNDER_GOALS));
        OpenOnFirstPage();
    }

    void Tutorial01_Next() => TurnTo(1);

    void Tutorial02_Close()
    {
        DeactivateFinger();
        if (m_canvasTop != null)
            m_canvasTop.SetRaised(false);
        CloseBubble();
    }
}
