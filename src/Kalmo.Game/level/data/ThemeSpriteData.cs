namespace KALMO;

/// <summary>A themed picture of the level screen and the tint it is shown in.</summary>
public sealed record ThemeSpriteData(Sprite sprite, Color color);
