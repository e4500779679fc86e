namespace KALMO;

/// <summary>A row of the friends' board of stars.</summary>
public sealed class StarLeaderboardEntry : ALeaderboardEntry
{
    public required Label m_leaderboardValue { get; init; }

    public override void Init(int rank, APIHandler.LeaderboardData data)
    {
        base.Init(rank, data);
        m_leaderboardValue.Text = data.leaderboardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>A row of the friends' board of gold medals.</summary>
public sealed class MedalLeaderboardEntry : ALeaderboardEntry
{
    public required Label m_leaderboardValue { get; init; }

    public override void Init(int rank, APIHandler.LeaderboardData data)
    {
        base.Init(rank, data);
        m_leaderboardValue.Text = data.leaderboardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
