namespace KALMO;

/// <summary>
/// On the first level with a goal of one colour: the goal in the top panel, links of one colour, and the moves that a
/// link costs. It blocks the board while it talks, whatever its template says, and lifts the top panel over its dark layer.
/// </summary>
public sealed class TutorialObjective(PageTurnerTutorial.Parts parts) : PageTurnerTutorial(parts, ECompletedTutorial.OBJECTIVE, deactiveBalls: false)
{
    /// <summary>Where the finger points on the goal's page; the level's goals when the template names nothing.</summary>
    public SceneObject? m_fingerPointGO { get; set; }

    /// <summary>Where the finger points on the moves' page; the level's moves when the template names nothing.</summary>
    public SceneObject? m_fingerPointMovesGO { get; set; }

    CanvasTop? m_canvasTop;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_canvasTop = Scene.Find<CanvasTop>();
        if (m_fingerPointGO == null)
            m_fingerPointGO = HudTargets.Goals();
        if (m_fingerPointMovesGO == null)
            m_fingerPointMovesGO = HudTargets.Moves();
    }

    protected override void InitIngameTutorials()
    {
        ActivateBackground(false);
        HidePages();
        ActivateSpeechBubble(false);
        AddTutorialAction(Tutorial01_ObjectiveReminder);
        AddTutorialAction(Tutorial02_ColorReminder);
        AddTutorialAction(Tutorial03_LastDigitReminder);
        AddTutorialAction(Tutorial04_End);
    }

    void Tutorial01_ObjectiveReminder()
    {
        SetIsDeactivated(true);
        ActivateBackground(true);
        if (m_canvasTop != null)
            m_canvasTop.SetRaised(true);
        PointAt(m_fingerPointGO, UNDER_GOALS);
        OpenOnFirstPage();
    }

    void Tutorial02_ColorReminder() => TurnTo(1);

    // The last page is about the moves, which stand beside the digit a sum must end in.
    void Tutorial03_LastDigitReminder()
    {
        TurnTo(2);
        PointAt(m_fingerPointMovesGO, UNDER_MOVES);
    }

    void Tutorial04_End()
    {
        ShowNext(false);
        HideSpeechBubble(() =>
        {
            DeactivateFinger();
            if (m_canvasTop != null)
                m_canvasTop.SetRaised(false);
            NextTutorial();
            SetIsDeactivated(false);
        });
    }

    // World units between a HUD piece and where the finger stands under it.
    const float UNDER_GOALS = 0.3f, UNDER_MOVES = 0.55f;

    void PointAt(SceneObject? target, float depth)
    {
        if (target != null)
            ActivateFinger(HudTargets.Under(this, target, depth));
    }

    // The close step frees the balls.
    protected override void EndTutorial() { }
}
