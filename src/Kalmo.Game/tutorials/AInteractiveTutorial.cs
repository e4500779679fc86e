namespace KALMO;

/// <summary>A tutorial that acts on the board: guided links, raised balls, blocked others.</summary>
public abstract class AInteractiveTutorial : ATutorial;
