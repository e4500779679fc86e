namespace KALMO;

// Members that one screen calls and another screen's owner is still writing. Each stub leaves when its real
// body lands; this file is empty before the world map ships.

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
