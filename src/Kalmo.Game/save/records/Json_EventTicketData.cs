/*
 * Saves the ticket count, closing time and regeneration timer as one text split by exclamation
 * marks, and merges two copies by closing time. The three values describe the same moment, so a
 * merge replaces them together.
 */
namespace KALMO;

/// <summary>The player's event tickets and their timer, as they stood at <see cref="lastClosedTime"/>.</summary>
[Serializable]
public sealed class Json_EventTicketData(uint initialTicket)
{
    public uint remainingTicketCount = initialTicket;
    public DateTime lastClosedTime;
    public Timer remainingRegenTimer = new();

    public override string ToString() =>
        SaveText.Write($"EventTicketData!{remainingTicketCount}!{lastClosedTime}!{remainingRegenTimer}");

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, '!', "EventTicketData", 3, out var values))
            return false;

        remainingTicketCount = SaveText.UInt(values[0]);
        lastClosedTime = SaveText.Date(values[1]);
        // The timer parses its own part, and its answer decides whether the whole read succeeded.
        return remainingRegenTimer.SetFromString(values[2]);
    }

    public bool MergeWith(Json_EventTicketData other)
    {
        // An equal closing time counts as nothing new.
        if (other.lastClosedTime <= lastClosedTime)
            return false;

        lastClosedTime = other.lastClosedTime;
        remainingRegenTimer = other.remainingRegenTimer;
        remainingTicketCount = other.remainingTicketCount;
        return true;
    }
}
