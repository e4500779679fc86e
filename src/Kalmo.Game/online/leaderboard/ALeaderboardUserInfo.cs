namespace KALMO;

/// <summary>A row that shows a user of a friends' board: the picture and the name.</summary>
public abstract class ALeaderboardUserInfo : ARectTransform
{
    ProfilePicture? m_picture;

    public required Image m_userImage { get; init; }
    public required Label m_userName { get; init; }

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

    ProfilePicture picture => m_picture ??= NewPicture();

    public void SetProfilePic(string facebookID) => picture.Request(facebookID);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_picture ??= NewPicture();
    }

    ProfilePicture NewPicture() => new(() => m_userImage.Sprite, sprite =>
    {
        if (m_userImage != null)
            m_userImage.Sprite = sprite;
    }, FBUtil.PROFILE_PICTURE_SIZE);

    protected override void OnDestroy()
    {
        m_picture?.Forget();
        base.OnDestroy();
    }
}
