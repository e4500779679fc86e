namespace KALMO;

/// <summary>A friend's picture beside a level button on the map, small behind another or large on its own.</summary>
public sealed class ClassicFriendIconInfo : AFriendIconInfo
{
    public const string isSmallIconAnimParam = "IsSmallIcon";

    /// <summary>Taken on first use; a picture without one is only told, and keeps its size.</summary>
    Animator? animator => field != null ? field : field = Get<Animator>();

    public bool isSmallIcon { get; private set; }

    public void Init(string facebookID) => SetFriendProfilePicture(facebookID);

    public void SetIsSmallIconAnimator(bool isSmallIcon)
    {
        this.isSmallIcon = isSmallIcon;
        var states = animator;
        if (states != null)
            states.SetBool(isSmallIconAnimParam, isSmallIcon);
    }
}
