namespace KALMO;

/// <summary>The game's web leaderboards.</summary>
public sealed class APIHandler : SingletonMonoBehaviourHandler<APIHandler>
{
    public enum EUpdateLeaderboard
    {
        OVERALL_CLASSIC_LEVEL = 0,
        OVERALL_CLASSIC_STAR = 1,
        OVERALL_CLASSIC_MEDAL = 2,
    }

    /// <summary>Posted only for a player logged in socially, which this build has no way to be yet.</summary>
    public void UpdateLeaderboard(EUpdateLeaderboard type, int value) { }

    /// <summary>Posted only for a player logged in socially, which this build has no way to be yet.</summary>
    public void UpdateClassicLevelLeaderboard(int levelID, int value) { }
}
