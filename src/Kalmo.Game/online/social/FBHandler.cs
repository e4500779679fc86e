namespace KALMO;

/// <summary>
/// The player's social login: whether someone is logged in, who, and the friends. It outlives scene loads. Logging in
/// and out from the game, and registering the player with the game's web service, are not part of this build.
/// </summary>
public sealed class FBHandler : SingletonMonoBehaviourHandler<FBHandler>
{
    FBUserInfo[]? m_facebookFriendUserInfos;

    /// <summary>None until the first answer of the network.</summary>
    public FBUserInfo? currentFBUserInfo { get; private set; }

    /// <summary>An answer with the player's data has been taken in; never cleared.</summary>
    public bool initializeCompleted { get; private set; }

    public static bool isLoggedIn => SocialNetwork.Current.IsLoggedIn;

    /// <summary>A new array of the friends' ids, in the network's order.</summary>
    public string[] facebook_friend_ids => m_facebookFriendUserInfos is { } friends ? [.. friends.Select(friend => friend.facebookID)] : [];

    /// <summary>Asks for the player's data when logged in, and always says whether the player is.</summary>
    public void GetFBInfo()
    {
        if (isLoggedIn)
            SocialNetwork.Current.GetUserAndFriends(GetInfoCallback);
        EventManager.AddEvent(new EventFB_NotifyLoginStartup(isLoggedIn));
    }

    /// <summary>A friend's name, the player's own for the player's id, else empty.</summary>
    public string GetFacebookName(string facebookID)
    {
        if (m_facebookFriendUserInfos?.FirstOrDefault(friend => friend.facebookID == facebookID) is { } friend)
            return friend.facebookName;
        return currentFBUserInfo is { } player && player.facebookID == facebookID ? player.facebookName : "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GetFBInfo();
    }

    protected override void OnDestroy()
    {
        m_facebookFriendUserInfos = null;
        base.OnDestroy();
    }

    void GetInfoCallback(string? error, FBUserInfo? user, FBUserInfo[]? friends)
    {
        if (error != null)
        {
            Log.Info(error);
            return;
        }
        // An answer without a list keeps the friends of the last one.
        if (friends != null)
            m_facebookFriendUserInfos = friends;
        if (user != null)
            currentFBUserInfo = user;
        initializeCompleted = true;
    }

    /// <summary>A user of the social network.</summary>
    public sealed class FBUserInfo(string facebookID, string facebookName)
    {
        public string facebookID { get; } = facebookID;
        public string facebookName { get; } = facebookName;

        public override string ToString() => $"FacebookID::{facebookID}\nFacebookName::{facebookName}";
    }
}
