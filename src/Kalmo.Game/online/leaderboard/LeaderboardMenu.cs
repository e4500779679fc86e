namespace KALMO;

/// <summary>The popup with the boards of the player's friends: stars, level reached and gold medals.</summary>
public sealed class LeaderboardMenu : APopupMenu<LeaderboardMenu>
{
    /// <summary>The popup's tabs; the web service numbers its boards otherwise.</summary>
    public enum ELeaderboardType
    {
        NONE = 0,
        STAR = 1,
        LEVEL = 2,
        BRAINMEDAL = 3,
    }
}
