namespace KALMO;

/// <summary>Regenerates the event tickets over time, as the lives regenerate.</summary>
public sealed class EventTicketHandler : SingletonMonoBehaviourHandler<EventTicketHandler>
{
}
