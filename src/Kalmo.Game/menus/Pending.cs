using System.Collections;

namespace KALMO;

// Members that one screen calls and another screen's owner is still writing. Each stub leaves when its real
// body lands; this file is empty before the world map ships.

public sealed partial class ClassicLevelSelectionMenuGO
{
    public void CheckIslandUnlockAvailability() { }

    public void HackToolUnlockArea(int starsOverride, int requiredStarsOverride) { }

    public void HackToolInit() { }

    public bool HasAllAreaUnlock() => false;

    public void InitLockedIsland() { }

    public void IslandAnimation() { }

    public bool CheckIslandUnlock() => false;

    public void ScrollToLockedArea() { }

    public void IslandNotifySlideIn() { }

    public void IslandNotifySlideOut() { }

    public void ActivateNuk(bool activate) { }

    public void CheckNukWithinCameraView() { }

    public void SetCharacterPosition(int mapID, bool hasCharacter) { }

    public void SetNukCurrentPosition() { }

    public IEnumerator PreTeleport(bool bypassNukTransition) { yield break; }

    public void CheckEnableCredits() { }

    void OnFinishCreditsQuestions(EventCredits_FinishQuestion evt) { }
}

public sealed partial class MainCharacter
{
    public bool isOnMap => false;

    public ButtonLevelGO? buttonLevelGO { get; set; }

    public void SetOnMap(bool isOnMap) { }

    public void PlayTeleportInAnimation() { }
}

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

/// <summary>The social login.</summary>
public sealed partial class FBHandler : SingletonMonoBehaviourHandler<FBHandler>
{
    public static bool isLoggedIn => false;
}
