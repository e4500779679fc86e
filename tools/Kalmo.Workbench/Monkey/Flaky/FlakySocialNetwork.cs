/*
 * Wraps a social network so that about a third of its login, friends and picture calls fail
 * without reaching it. These calls draw from one random stream, so their order decides which of
 * them fail. State reads and the logout go straight through.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>The social network with a bad connection: a login that fails, friends and pictures that do not come.</summary>
public sealed class FlakySocialNetwork(ISocialNetwork inner, ServiceFaults faults) : ISocialNetwork
{
    const string Name = "social network";

    public bool IsLoggedIn => inner.IsLoggedIn;

    public bool IsReachable => inner.IsReachable;

    public void LogIn(Action<string?> reply)
    {
        // A failed login never reaches the inner network, so it leaves IsLoggedIn as it was; the
        // reply comes after 1 to 119 frames, the upper bound being exclusive.
        if (faults.Roll(Name, 1) is null)
            inner.LogIn(reply);
        else
            ServiceFaults.Later(faults.Next(Name, 1, 120), () => reply("The network could not be reached"));
    }

    public void LogOut() => inner.LogOut();

    public void GetUserAndFriends(Action<string?, FBHandler.FBUserInfo?, FBHandler.FBUserInfo[]?> reply)
    {
        if (faults.Roll(Name, 1) is null)
            inner.GetUserAndFriends(reply);
        else
            ServiceFaults.Later(faults.Next(Name, 1, 120), () => reply("The network could not be reached", null, null));
    }

    public void GetPicture(string facebookID, int size, Action<Sprite?> reply)
    {
        if (faults.Roll(Name, 1) is null)
            inner.GetPicture(facebookID, size, reply);
        else
            ServiceFaults.Later(faults.Next(Name, 1, 120), () => reply(null));
    }
}
