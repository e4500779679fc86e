namespace KALMO;

/// <summary>
/// A picture that shows a user of the social network: the default at once, the user's own once it arrives. Only the
/// latest request may fill it, and a released picture takes no late answer.
/// </summary>
public sealed class ProfilePicture(Func<Sprite?> read, Action<Sprite?> write, int size)
{
    Sprite? m_defaultSprite = read();

    /// <summary>The request that may still fill the picture; none when there is none.</summary>
    public object? currentCallback { get; private set; }

    public void Request(string facebookID)
    {
        Release();
        var handle = currentCallback = new object();
        Action<Sprite?> reply = picture =>
        {
            if (picture != null && ReferenceEquals(handle, currentCallback))
                write(WebUtils.TextureToSprite(picture));
        };
        if (size == FBUtil.FRIEND_PICTURE_SIZE)
            FBUtil.GetFriendProfilePicture(facebookID, reply);
        else
            FBUtil.GetProfilePicture(facebookID, reply);
    }

    /// <summary>Drops the pending answer and shows the default again.</summary>
    public void Release()
    {
        currentCallback = null;
        write(m_defaultSprite);
    }

    public void Forget()
    {
        Release();
        m_defaultSprite = null;
    }
}
