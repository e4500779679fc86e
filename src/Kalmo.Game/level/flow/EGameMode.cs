namespace KALMO;

/// <summary>Which kind of scene a camera belongs to.</summary>
public enum EGameMode
{
    NONE = 0,
    CLASSIC = 1,
    MAINMENU = 2,
}
