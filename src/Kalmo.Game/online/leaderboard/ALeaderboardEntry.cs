namespace KALMO;

/// <summary>A row of an overall friends' board: the rank on alternating grounds, the picture and the name.</summary>
public abstract class ALeaderboardEntry : ALeaderboardUserInfo
{
    public Color m_colorAlternateRow { get; init; } = Palette.Inset;
    public required Image m_imageRowBackground { get; init; }
    public required Label m_textRank { get; init; }

    public virtual void Init(int rank, APIHandler.LeaderboardData data)
    {
        m_userName.Text = data.facebookName;
        SetProfilePic(data.facebookID);
        m_imageRowBackground.Color = rank % 2 == 1 ? m_colorAlternateRow : Color.White;
        m_textRank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
