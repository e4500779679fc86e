namespace KALMO;

/// <summary>One look of an auto-count switch: entry 0 with auto-count on, entry 1 with it off.</summary>
public sealed record SLevelInfoSpriteData(Sprite groupSprite, Color imageAutoCountColor, Color buttonPlayColor, string autoCountText, float sliderXPosition);
