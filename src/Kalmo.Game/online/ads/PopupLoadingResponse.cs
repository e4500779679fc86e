namespace KALMO;

/// <summary>Waits with the player while a rewarded video loads, and stays up under it while it plays.</summary>
public sealed class PopupLoadingResponse : ASimpleMenu<PopupLoadingResponse>
{
    // A popup over this one keeps it from closing until that popup has gone.
    bool m_isWaitingToHide;

    public static PopupLoadingResponse Template() =>
        Kit.Popup("One moment",
                Kit.Showcase(Kit.Picture(Art.Film, 120)),
                Kit.Spinner(72),
                Kit.Body("Your video is on its way.").Aligned(TextAlign.Center))
            .Insistent().WithAccent(Accent.Secondary)
            .ForSimple(new PopupLoadingResponse());

    /// <summary>Closes it now, or as soon as it is on top again; does nothing when it is not open.</summary>
    public static new void Hide()
    {
        if (!IsOpen)
            return;
        var popup = GetInstance();
        var menus = MenuHandler.GetInstance(false);
        if (menus.GetTopMenu() == popup && !menus.isTopMenuClosing)
            Close();
        else
            popup.m_isWaitingToHide = true;
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        m_isWaitingToHide = false;
    }

    internal override void WhileOnTop()
    {
        if (m_isWaitingToHide && !MenuHandler.GetInstance(false).isTopMenuClosing)
            Close();
    }
}
