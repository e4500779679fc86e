namespace KALMO;

/// <summary>The pictures that fill the level screen beyond its four edges when the window is a different shape.</summary>
public sealed record SideBGData(Sprite top, Sprite left, Sprite right, Sprite bottom);
