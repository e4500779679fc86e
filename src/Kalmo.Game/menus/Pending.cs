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

public sealed partial class FeedbackMenu : APopupMenu<FeedbackMenu>
{
    public void Init(EReportOption option) { }
}

public sealed partial class ButtonSendFeedbackForm : AButton
{
    public override void PressCommand() { }
}

public sealed partial class FirebaseAnalyticHandler
{
    public void LogRateUsButton(bool rateUs) { }
}

public sealed partial class ButtonLevelPlay : AButton
{
    public void UpdatePlayButton(int mapID) { }

    public override void PressCommand() { }
}

public sealed partial class DailyRewardMenu : APopupMenu<DailyRewardMenu>;

