namespace KALMO;

/// <summary>How a request to the task board ended: the reply's text, and an error text when it failed.</summary>
public sealed record TaskBoardReply(string text, string? error)
{
    public bool isError => error is not null;
}

/// <summary>
/// Carries the task board's requests, addressed by path and query below the service's base address. Every reply
/// arrives once, in a later frame, on the main thread.
/// </summary>
public interface ITaskBoardTransport
{
    bool IsReachable { get; }

    void Get(string pathAndQuery, Action<TaskBoardReply> reply);

    /// <param name="timeoutSeconds">0 leaves the limit to the transport.</param>
    void PostForm(string pathAndQuery, IReadOnlyList<KeyValuePair<string, string>> fields, int timeoutSeconds, Action<TaskBoardReply> reply);

    void PostFile(string pathAndQuery, string field, string fileName, string contentType, byte[] content, int timeoutSeconds,
        Action<TaskBoardReply> reply);

    /// <summary>Where a card of this id can be found, for the player to be told.</summary>
    string PlaceOfCard(string cardId);
}
