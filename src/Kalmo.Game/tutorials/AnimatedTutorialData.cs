namespace KALMO;

/// <summary>A level's in-game tutorial, and the picture of its mechanic on the level button.</summary>
public readonly record struct AnimatedTutorialData(int mapID, ITemplate<ATutorial> tutorial, Sprite? mechanicSprite);
