/*
 * Fills one row of a level's board from a score entry: Init writes the name and score, has the
 * base class load the picture, and passes the rank to SetMedalImage, which can also be called
 * alone when only the rank changes.
 */
namespace KALMO;

/// <summary>A row of one level's friends' board: the medal of the first three, the picture, the name and the score.</summary>
public sealed class SingleLevelLeaderboardEntry : ALeaderboardUserInfo
{
    public required Image m_imageMedal { get; init; }
    public required Label m_textScore { get; init; }
    public Sprite? m_bronzeMedalSprite { get; init; }
    public Sprite? m_silverMedalSprite { get; init; }
    public Sprite? m_goldMedalSprite { get; init; }

    public int rank { get; private set; }

    public SingleLevelLeaderboardEntry Init(int rankIndex, APIHandler.LeaderboardData data)
    {
        m_userName.Text = data.facebookName;
        m_textScore.Text = data.leaderboardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetProfilePic(data.facebookID);
        SetMedalImage(rankIndex);
        return this;
    }

    /// <summary>
    /// Ranks count from 1, so 1 is gold, 2 silver and 3 bronze; 0 or 4 hides the medal but is still
    /// kept in rank.
    /// </summary>
    public void SetMedalImage(int rankIndex)
    {
        rank = rankIndex;
        m_imageMedal.gameObject.SetActive(rankIndex is >= 1 and < 4);
        m_imageMedal.Sprite = rankIndex switch { 1 => m_goldMedalSprite, 2 => m_silverMedalSprite, _ => m_bronzeMedalSprite };
    }
}
