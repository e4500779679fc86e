namespace KALMO;

/// <summary>Hands a page to the system browser; when there is no address or no browser, a notice in the window says so.</summary>
public static class WebPage
{
    /// <summary>True when the browser took the page; otherwise the notice is shown, and says when it has closed.</summary>
    public static bool Open(Uri? address, string missingTerm, Action? onNoticeClosed = null)
    {
        if (address != null && App.OpenLink(address))
            return true;
        LinkNoticeMenu.ShowNotice(address == null ? missingTerm : "No web browser could open the page.", onNoticeClosed);
        return false;
    }

    /// <summary>Opens the feedback form with a report type chosen.</summary>
    public static void OpenFeedbackForm(EReportOption option)
    {
        FeedbackMenu.Show();
        if (FeedbackMenu.IsOpen)
            FeedbackMenu.GetInstance().Init(option);
    }
}
