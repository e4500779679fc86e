namespace KALMO;

// Members that the menus call and whose screens come with the online features and the feedback form. Each stub
// leaves when its real body lands.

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
