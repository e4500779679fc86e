namespace KALMO;

// Members that one screen calls and another screen's owner is still writing. Each stub leaves when its real
// body lands; this file is empty before the world map ships.

/// <summary>A friend's picture on a level button, small or large.</summary>
public sealed partial class ClassicFriendIconInfo : Component
{
    public void SetFriendProfilePicture(string facebookID) { }

    public void SetIsSmallIconAnimator(bool isSmallIcon) { }
}

/// <summary>Which friends reached which level.</summary>
public sealed partial class FriendIconHandler : SingletonMonoBehaviourHandler<FriendIconHandler>
{
    public bool isRetrieveDataCompleted => false;

    public Dictionary<int, List<string>> classicLevelFriendRankingDict { get; } = [];

    public IEnumerator Init(int mapID) { yield break; }
}

public sealed partial class SettingsMenu : APopupMenu<SettingsMenu>
{
    public static new void Show() { }
}

public sealed partial class RateUsMenu : APopupMenu<RateUsMenu>
{
    public static new void Show() { }
}

public sealed partial class TestLevelsMenu : APopupMenu<TestLevelsMenu>
{
    public static new void Hide() { }
}

public sealed partial class FriendIconHandler : SingletonMonoBehaviourHandler<FriendIconHandler>;
