namespace KALMO;

/// <summary>A tutorial that speaks through an animated bubble.</summary>
public abstract class ASpeechBubbleTutorial : AInteractiveTutorial;
