namespace KALMO;

/// <summary>
/// The social network that the player may log in with, for friends and their pictures. Every reply arrives once, in a
/// later frame, on the main thread.
/// </summary>
public interface ISocialNetwork
{
    bool IsLoggedIn { get; }

    /// <summary>Whether the network can be reached now.</summary>
    bool IsReachable => true;

    /// <summary>Lets the player log in; the reply's error is none on success, and the login state is read afterwards.</summary>
    void LogIn(Action<string?> reply) => App.Post(() => reply("This network has no login"));

    void LogOut() { }

    /// <summary>The logged-in player and, when the network gives them, the friends; the error is none on success.</summary>
    void GetUserAndFriends(Action<string?, FBHandler.FBUserInfo?, FBHandler.FBUserInfo[]?> reply);

    /// <summary>A user's square picture of about that many pixels; none when there is none.</summary>
    void GetPicture(string facebookID, int size, Action<Sprite?> reply);
}

/// <summary>The social network that this run talks to.</summary>
public static class SocialNetwork
{
    static ISocialNetwork? _CURRENT;

    public static ISocialNetwork Current => _CURRENT ??= new LocalSocialNetwork(GlobalData.SAVE_FOLDER + "Players.json");

    /// <summary>Plugs in another network, such as one with a player logged in, before the first scene starts.</summary>
    public static void Use(ISocialNetwork network) => _CURRENT = network;
}
