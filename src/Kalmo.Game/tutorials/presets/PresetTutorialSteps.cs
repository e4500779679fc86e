namespace KALMO;

/// <summary>The set-up and clean-up that the bomb and crystal tutorials share.</summary>
public static class PresetTutorialSteps
{
    /// <summary>Lifts the HUD's bomb preview over the tutorial's layer, so that a long link shows its bomb, or puts it back.</summary>
    public static void RaiseBombIndicator(PanelBombIndicator? indicator, bool raise)
    {
        if (indicator == null)
            return;
        if (raise)
        {
            indicator.sortingOrder = CommonData.ORDER_ID_TUTORIAL;
            return;
        }
        indicator.sortingOrder = CommonData.ORDER_ID_NORMAL;
        indicator.overrideSorting = false;
    }

    /// <summary>
    /// Leaves nothing of the tutorial's board for the level: its balls go, blocked as they die unless
    /// <paramref name="blocked"/> is false, and so do its walls and branches unless <paramref name="walls"/> is false;
    /// the link line and the bomb preview go back down.
    /// </summary>
    public static void ClearBoard(AInteractiveTutorial tutorial, PanelBombIndicator? indicator, bool blocked = true, bool walls = true)
    {
        tutorial.ClearBallList();
        BallHandler.GetInstance().KillAllActiveBalls();
        tutorial.SetIsDeactivated(blocked);
        if (TouchHandler.TryGetInstance(out var touch))
            touch.SetLineSortingOrder(CommonData.ORDER_ID_NORMAL);
        RaiseBombIndicator(indicator, false);
        if (walls)
            PuzzleHandler.GetInstance().TutorialClearWalls();
    }

    /// <summary>
    /// The colour-crystal tutorials' set-up: the board's borders close, the power-up row goes for the tutorial, and the
    /// crystal's pieces show over the tutorial's layer.
    /// </summary>
    public static void InitCrystalBoard(APresetTutorial tutorial, ColorCrystal? crystal)
    {
        tutorial.ActivateAllCanvasCollider();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.NONE));
        if (crystal != null)
            crystal.OverrideIndicatorLayer(true);
    }

    /// <summary>The colour-crystal tutorials' clean-up: the crystal, the board's balls and walls go, and the power-ups come back.</summary>
    public static void ClearCrystalBoard(ColorCrystal? crystal)
    {
        if (crystal != null)
            crystal.OverrideIndicatorLayer(false);
        if (TouchHandler.TryGetInstance(out var touch))
            touch.SetLineSortingOrder(CommonData.ORDER_ID_NORMAL);
        BallHandler.GetInstance().KillAllActiveBalls();
        var puzzle = PuzzleHandler.GetInstance();
        puzzle.TutorialClearColorCrystal();
        puzzle.TutorialClearWalls();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
    }

    /// <summary>A crystal tutorial's link step: the button goes, and the finger draws a pair that makes 20.</summary>
    public static void GuideCrystalLink(AInteractiveTutorial tutorial, Button button)
    {
        PresetTutorialTemplates.SetActive(button, false);
        ClassicTutorialHandler.GetInstance().SetCollectBallTotal(2);
        tutorial.DeactivateFinger();
        tutorial.StopAllRoutines();
        tutorial.ClearBallList();
        tutorial.FindBalls(20, 2);
    }

    /// <summary>A crystal tutorial's page after the link: no finger, and the button to read on.</summary>
    public static void Describe(AInteractiveTutorial tutorial, Button button)
    {
        tutorial.DeactivateFinger();
        tutorial.ClearBallList();
        PresetTutorialTemplates.SetActive(button, true);
    }
}
