namespace KALMO;

/// <summary>A friend's picture beside a level button on the map, small behind another or large on its own.</summary>
public sealed class ClassicFriendIconInfo : AFriendIconInfo
{
    public const string isSmallIconAnimParam = "IsSmallIcon";

    Animator animator => field != null ? field : field = Require<Animator>();

    public void Init(string facebookID) => SetFriendProfilePicture(facebookID);

    public void SetIsSmallIconAnimator(bool isSmallIcon) => animator.SetBool(isSmallIconAnimParam, isSmallIcon);
}
