namespace KALMO;

/// <summary>Regenerates the event tickets over time, as the lives regenerate.</summary>
public sealed class EventTicketHandler : SingletonMonoBehaviourHandler<EventTicketHandler>
{
    /// <summary>Fills the tickets and drops the wait for the next one.</summary>
    public void RestoreFullEventTicket()
    {
        var save = SaveDataHandler.GetInstance();
        var tickets = save.eventTicketData;
        tickets.remainingTicketCount = GameData.MAX_EVENT_TICKET_COUNT;
        save.SetEventTicketData(tickets.lastClosedTime, new Timer());
        save.Save();
    }
}
