namespace KALMO;

/// <summary>The boards of the game-services account.</summary>
public enum ESocialLeaderobard
{
    STAR = 0,
    MEDAL = 1,
    LEVEL = 2,
}
