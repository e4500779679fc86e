namespace KALMO;

/// <summary>A tutorial played on its own small board before the level; at its end the level starts.</summary>
public abstract class APresetTutorial : ASpeechBubbleTutorial
{
    /// <summary>The auto-count panel shows during this tutorial, and auto-count is on while it runs.</summary>
    public bool showPanelAutoCount { get; init; }
}
