namespace KALMO;

/// <summary>Stands in for a page outside the game that cannot be shown, and says why.</summary>
public sealed class LinkNoticeMenu : APopupMenu<LinkNoticeMenu>
{
    Action? m_onClosed;

    public required LocalizedText m_textBody { get; init; }

    /// <summary>Where the notice cannot open, its closing is reported in the next frame, after the press that asked for it.</summary>
    public static void ShowNotice(string term, Action? onClosed)
    {
        if (MenuHandler.TryGetInstance(out var menus) && menus.HasMenu<LinkNoticeMenu>())
            Show();
        if (!IsOpen)
        {
            if (onClosed != null)
                App.Post(onClosed);
            return;
        }
        var notice = GetInstance();
        notice.m_textBody.Term = term;
        notice.m_onClosed = onClosed;
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        var onClosed = m_onClosed;
        m_onClosed = null;
        onClosed?.Invoke();
    }
}
