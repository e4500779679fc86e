namespace KALMO;

/// <summary>The player's own row of a board: picture, name, rank and value; the name and picture once the login has the player's data.</summary>
public class LeaderboardCurrentUserInfo : Component
{
    ProfilePicture? m_picture;
    Routine? m_initRoutine;

    public required Image m_imageProfilePicture { get; init; }
    public required Label m_textName { get; init; }
    public required Label m_textRanking { get; init; }
    public required Label m_textLeaderboardValue { get; init; }

    /// <summary>The term shown in place of a name while nobody is logged in.</summary>
    public string m_defaultName { get; init; } = "";

    /// <summary>The pending request of the picture; none drops a late answer.</summary>
    public object? currentCallback
    {
        get => m_picture?.currentCallback;
        set
        {
            if (value == null)
                m_picture?.Release();
        }
    }

    ProfilePicture picture => m_picture ??= new(() => m_imageProfilePicture.Sprite, sprite =>
    {
        if (m_imageProfilePicture != null)
            m_imageProfilePicture.Sprite = sprite;
    }, FBUtil.PROFILE_PICTURE_SIZE);

    public void SetLeaderboardInfo(int rank, int value)
    {
        m_textLeaderboardValue.Text = QZ.String.FromNumber(value, 0);
        m_textRanking.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        InitCurrentUserInfo();
    }

    public void InitCurrentUserInfo()
    {
        StopRoutine(m_initRoutine);
        m_initRoutine = null;
        if (!FBHandler.isLoggedIn)
        {
            m_textName.Text = m_defaultName.Length > 0 ? Localization.Get(m_defaultName) : "";
            currentCallback = null;
            return;
        }
        m_initRoutine = StartRoutine(InitCO());
    }

    protected virtual void OnCreateStep()
    {
        _ = picture;
        InitCurrentUserInfo();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnCreateStep();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventFB_NotifyLoginResult>(OnNotifyLogin);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventFB_NotifyLoginResult>(OnNotifyLogin);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_picture?.Forget();
        base.OnDestroy();
    }

    void OnNotifyLogin(EventFB_NotifyLoginResult evt)
    {
        if (evt.loginResult)
            InitCurrentUserInfo();
    }

    IEnumerator InitCO()
    {
        var social = FBHandler.GetInstance(true);
        yield return Wait.Until(() => (social.initializeCompleted || !FBHandler.isLoggedIn) && !social.isQuerying);
        m_initRoutine = null;
        if (social.currentFBUserInfo is { } player)
        {
            m_textName.Text = player.facebookName;
            picture.Request(player.facebookID);
        }
    }
}

/// <summary>The player's own row of the friends' boards, with the board's title and picture and a crown for the first place.</summary>
public sealed class ClassicLeaderboardCurrentUserInfo : LeaderboardCurrentUserInfo
{
    public required Image m_imageCrown { get; init; }
    public required Image m_imageLeaderboard { get; init; }
    public required LocalizedText m_textLeaderboardTitle { get; init; }
    public required LeaderboardInfoData[] m_leaderboardInfoDatas { get; init; }

    public void SetLeaderboardInfo(LeaderboardMenu.ELeaderboardType type, int rank, int value)
    {
        if (Array.Find(m_leaderboardInfoDatas, info => info.leaderboardType == type) is { } info)
        {
            m_imageLeaderboard.Sprite = info.sprite;
            m_textLeaderboardTitle.Term = info.leaderboardTitle;
            SetLeaderboardInfo(rank, value);
        }
        m_imageCrown.gameObject.SetActive(rank == 1);
    }

    /// <summary>The player's own value, with nobody to compare it with.</summary>
    public void SetLeaderboardInfo(LeaderboardMenu.ELeaderboardType type, int value)
    {
        SetLeaderboardInfo(type, 1, value);
        m_imageCrown.gameObject.SetActive(true);
    }

    public sealed record LeaderboardInfoData(LeaderboardMenu.ELeaderboardType leaderboardType, string leaderboardTitle, Sprite sprite);
}
