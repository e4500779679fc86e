namespace KALMO;

/// <summary>The social network's pictures of its users: the large one of the boards' rows, the smaller one of the map.</summary>
public static class FBUtil
{
    public const int PROFILE_PICTURE_SIZE = 256;
    public const int FRIEND_PICTURE_SIZE = 200;

    public static void GetProfilePicture(string facebookID, Action<Sprite?> handler) =>
        SocialNetwork.Current.GetPicture(facebookID, PROFILE_PICTURE_SIZE, handler);

    public static void GetFriendProfilePicture(string facebookID, Action<Sprite?> handler) =>
        SocialNetwork.Current.GetPicture(facebookID, FRIEND_PICTURE_SIZE, handler);
}
