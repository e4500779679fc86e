namespace KALMO;

/// <summary>Stands in for a page outside the game that cannot be shown, and says why.</summary>
public sealed class LinkNoticeMenu : APopupMenu<LinkNoticeMenu>
{
    Action? m_onClosed;

    public required LocalizedText m_textBody { get; init; }

    /// <summary>In a scene without the notice, the closing is reported at once.</summary>
    public static void ShowNotice(string term, Action? onClosed)
    {
        if (!MenuHandler.TryGetInstance(out var menus) || !menus.HasMenu<LinkNoticeMenu>())
        {
            onClosed?.Invoke();
            return;
        }
        Show();
        if (!IsOpen)
        {
            onClosed?.Invoke();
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
