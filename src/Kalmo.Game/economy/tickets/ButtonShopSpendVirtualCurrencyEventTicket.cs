namespace KALMO;

/// <summary>The shop's button for full tickets, off while the tickets are full.</summary>
public sealed class ButtonShopSpendVirtualCurrencyEventTicket : AButtonShopSpendVirtualCurrencyDisable
{
    EventTicketHandler? m_ticketHandler;
    bool? m_shownEnabled;

    public override void OnSaveData_NotifyUpdate(EventSaveData_NotifyUpdate evt) => UpdateButton();

    public override void EnableButton(bool enable)
    {
        base.EnableButton(enable);
        m_shownEnabled = enable;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_shownEnabled = null;
        UpdateButton();
    }

    // Tickets come back with no word to the screens, so the frame checks too.
    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateButton();
    }

    void UpdateButton()
    {
        if (m_ticketHandler == null && !EventTicketHandler.TryGetInstance(out m_ticketHandler))
            return;
        var enable = !m_ticketHandler.hasMaxTickets;
        if (m_shownEnabled != enable)
            EnableButton(enable);
    }
}
