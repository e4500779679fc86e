namespace KALMO;

// Members that one screen calls and another screen's owner is still writing. Each stub leaves when its real
// body lands; this file is empty before the world map ships.

public sealed partial class ClassicLevelSelectionMenuGO
{
    /// <summary>The map object of the menu scene, built inactive.</summary>
    public static SceneObject Build() => new SceneObject("ClassicLevelSelectionMenuGO").With(new ClassicLevelSelectionMenuGO());

    public void StartAnimation() { }

    public void Back() { }

    public void OpenLevelInfoMenu(int mapID) { }

    public void CheckIslandUnlockAvailability() { }

    public void HackToolUnlockArea(int starsOverride, int requiredStarsOverride) { }

    public void HackToolInit() { }

    public bool HasAllAreaUnlock() => false;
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

