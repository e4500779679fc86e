namespace KALMO;

/// <summary>A friend's picture on the map.</summary>
public abstract class AFriendIconInfo : Component
{
    ProfilePicture? m_picture;

    public required Image friendSpriteRenderer { get; init; }

    /// <summary>The pending request of the picture; none drops a late answer.</summary>
    public object? callback => m_picture?.currentCallback;

    public void SetFriendProfilePicture(string facebookID) => (m_picture ??= new(friendSpriteRenderer, 200)).Request(facebookID);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_picture ??= new(friendSpriteRenderer, 200);
    }

    protected override void OnDestroy()
    {
        m_picture?.Forget();
        base.OnDestroy();
    }
}
