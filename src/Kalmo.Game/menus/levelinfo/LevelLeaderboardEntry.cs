namespace KALMO;

/// <summary>A row of the friends' board of levels reached: the rank, the friend and the level.</summary>
public sealed class LevelLeaderboardEntry : ALeaderboardEntry
{
    public required Label m_leaderboardValue { get; init; }

    public override void Init(int rank, APIHandler.LeaderboardData data)
    {
        base.Init(rank, data);
        m_leaderboardValue.Text = data.leaderboardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
