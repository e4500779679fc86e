namespace KALMO;

/// <summary>A friend's picture on the map, drawn by a sprite renderer of its own object unless it is given another.</summary>
public abstract class AFriendIconInfo : Component
{
    ProfilePicture? m_picture;

    public SpriteRenderer? friendSpriteRenderer { get; set; }

    /// <summary>The pending request of the picture; none drops a late answer.</summary>
    public object? callback => m_picture?.currentCallback;

    public void SetFriendProfilePicture(string facebookID) => picture.Request(facebookID);

    ProfilePicture picture => m_picture ??= new(() => renderer != null ? renderer.Sprite : null, sprite =>
    {
        var drawn = renderer;
        if (drawn != null)
            drawn.Sprite = sprite;
    }, FBUtil.FRIEND_PICTURE_SIZE);

    SpriteRenderer? renderer => friendSpriteRenderer != null ? friendSpriteRenderer : friendSpriteRenderer = Get<SpriteRenderer>();

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = picture;
    }

    protected override void OnDestroy()
    {
        m_picture?.Forget();
        base.OnDestroy();
    }
}
