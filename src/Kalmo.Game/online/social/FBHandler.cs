namespace KALMO;

/// <summary>The social network's login, through which friends' progress reaches the map.</summary>
public sealed class FBHandler : SingletonMonoBehaviourHandler<FBHandler>
{
    /// <summary>This build has no social network to log in to, so the player is never logged in.</summary>
    public bool isLoggedIn => false;
}
