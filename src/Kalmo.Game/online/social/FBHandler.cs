namespace KALMO;

/// <summary>
/// The player's social login: logging in and out, who is logged in, and the friends. Each answer with the player's
/// data registers the player with the game's web service, or, right after a login, uploads the whole progress. It
/// outlives scene loads.
/// </summary>
public sealed class FBHandler : SingletonMonoBehaviourHandler<FBHandler>
{
    /// <summary>Game time between a logout and its popup, for the menus that the logout closes to go.</summary>
    public const float LOGOUT_MENU_DELAY = 0.6f;

    FBUserInfo[]? m_facebookFriendUserInfos;
    Routine? m_logoutMenuRoutine;
    int m_pendingQueries;

    /// <summary>None until the first answer of the network.</summary>
    public FBUserInfo? currentFBUserInfo { get; private set; }

    /// <summary>An answer with the player's data has been taken in; never cleared.</summary>
    public bool initializeCompleted { get; private set; }

    public static bool isLoggedIn => SocialNetwork.Current.IsLoggedIn;

    /// <summary>The next answer with the player's data uploads the whole progress instead of registering the player.</summary>
    public bool isJustLogin { get; set; }

    /// <summary>A query for the player's data is under way, so whoever waits for it may still get it.</summary>
    public bool isQuerying => m_pendingQueries > 0;

    APIHandler apiHandler => field != null ? field : field = APIHandler.GetInstance(true);

    /// <summary>A new array of the friends' ids, in the network's order.</summary>
    public string[] facebook_friend_ids => m_facebookFriendUserInfos is { } friends ? [.. friends.Select(friend => friend.facebookID)] : [];

    /// <summary>Asks for the player's data when logged in, and always says whether the player is.</summary>
    public void GetFBInfo()
    {
        if (isLoggedIn)
        {
            m_pendingQueries++;
            SocialNetwork.Current.GetUserAndFriends(GetInfoCallback);
        }
        EventManager.AddEvent(new EventFB_NotifyLoginStartup(isLoggedIn));
    }

    public void Login() => SocialNetwork.Current.LogIn(AuthCallback);

    public void AuthCallback(string? error)
    {
        if (isLoggedIn)
        {
            isJustLogin = true;
            GetFBInfo();
        }
        else
        {
            Log.Info("Login Failed or Cancelled: " + error);
        }
        EventManager.AddEvent(new EventFB_NotifyLoginResult(isLoggedIn));
    }

    /// <summary>Forgets the player and the friends, so that nothing of them shows for the next one, and says goodbye once.</summary>
    public void Logout()
    {
        SocialNetwork.Current.LogOut();
        currentFBUserInfo = null;
        m_facebookFriendUserInfos = null;
        isJustLogin = false;
        EventManager.AddEvent(new EventFB_NotifyLoginResult(false));
        StopRoutine(m_logoutMenuRoutine);
        m_logoutMenuRoutine = StartRoutine(WaitForAllMenuClosed());
    }

    /// <summary>Shows the goodbye once the menus that the logout closed have gone, unless it already shows.</summary>
    public IEnumerator WaitForAllMenuClosed()
    {
        yield return Wait.Seconds(LOGOUT_MENU_DELAY);
        m_logoutMenuRoutine = null;
        if (!FBLogoutMenu.IsOpen && MenuHandler.TryGetInstance(out var menus) && menus.HasMenu<FBLogoutMenu>())
            FBLogoutMenu.Show();
    }

    /// <summary>A friend's name, the player's own for the player's id, else empty.</summary>
    public string GetFacebookName(string facebookID)
    {
        if (m_facebookFriendUserInfos?.FirstOrDefault(friend => friend.facebookID == facebookID) is { } friend)
            return friend.facebookName;
        return currentFBUserInfo is { } player && player.facebookID == facebookID ? player.facebookName : "";
    }

    // The network is ready a frame later, as a real one's start-up ends after the scene's listeners are in place.
    protected override void OnCreate()
    {
        base.OnCreate();
        App.Post(() =>
        {
            if (this != null)
                GetFBInfo();
        });
    }

    protected override void OnDestroy()
    {
        m_facebookFriendUserInfos = null;
        base.OnDestroy();
    }

    void GetInfoCallback(string? error, FBUserInfo? user, FBUserInfo[]? friends)
    {
        m_pendingQueries--;
        // The player logged out while the query was under way.
        if (!isLoggedIn)
            return;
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
        // A reply that names nobody leaves the web service alone: every request there is keyed by the player's id.
        if (currentFBUserInfo is { } player)
        {
            if (isJustLogin)
            {
                var save = SaveDataHandler.GetInstance();
                apiHandler.SynLeaderboardData(new(player.facebookID, player.facebookName, save.GetLatestCompletedMapID(),
                    save.totalStarCount, save.goldMedalCount, save.classicResultDataList));
                isJustLogin = false;
            }
            else
            {
                apiHandler.CreateUpdateUser(player.facebookID, player.facebookName);
            }
        }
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
