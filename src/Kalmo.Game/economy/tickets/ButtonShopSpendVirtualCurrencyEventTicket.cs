namespace KALMO;

/// <summary>The shop's button for full tickets, off while the tickets are full.</summary>
public sealed class ButtonShopSpendVirtualCurrencyEventTicket : AButtonShopSpendVirtualCurrencyDisable
{
    EventTicketHandler? m_ticketHandler;

    protected override bool? IsAvailable() =>
        m_ticketHandler != null || EventTicketHandler.TryGetInstance(out m_ticketHandler) ? !m_ticketHandler.hasMaxTickets : null;
}
