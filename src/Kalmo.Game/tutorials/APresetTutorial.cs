namespace KALMO;

/// <summary>A tutorial played on its own small board before the level; at its end the level starts.</summary>
public abstract class APresetTutorial : ASpeechBubbleTutorial
{
    /// <summary>The auto-count panel shows during this tutorial, and auto-count is on while it runs.</summary>
    public bool showPanelAutoCount { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        // The line of a link drawn on the preset board shows above the dark layer.
        if (TouchHandler.TryGetInstance(out var touch))
            touch.SetLineSortingOrder(CommonData.ORDER_ID_TUTORIAL);
    }

    /// <summary>Hands over to the level's own start, and lets the preset board's spawn points go.</summary>
    protected override void EndTutorial()
    {
        var game = ClassicGameHandler.GetInstance();
        if (game != null)
            game.InitPanel();
        ballHandlerRef.spawnPointDict.Clear();
    }

    /// <summary>Closes all four borders of the board, so that nothing of the preset board rolls away.</summary>
    public void ActivateAllCanvasCollider()
    {
        var borders = Scene.Find<CanvasCollider>();
        if (borders != null)
            borders.SetColliderActive(true);
    }
}
