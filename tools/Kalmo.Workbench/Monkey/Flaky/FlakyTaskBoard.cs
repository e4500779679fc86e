/*
 * Passes task board requests on, or answers them itself with a failure. Get and both posts hand
 * Call their reply and a function that starts the real request, and Call rolls once to decide
 * whether that function runs at all.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>The task board with a bad connection: a request that fails, or that is answered with garbage.</summary>
public sealed class FlakyTaskBoard(ITaskBoardTransport inner, ServiceFaults faults) : ITaskBoardTransport
{
    const string Name = "task board";

    public bool IsReachable => inner.IsReachable;

    public void Get(string pathAndQuery, Action<TaskBoardReply> reply) => Call(reply, answer => inner.Get(pathAndQuery, answer));

    public void PostForm(string pathAndQuery, IReadOnlyList<KeyValuePair<string, string>> fields, int timeoutSeconds, Action<TaskBoardReply> reply) =>
        Call(reply, answer => inner.PostForm(pathAndQuery, fields, timeoutSeconds, answer));

    public void PostFile(string pathAndQuery, string field, string fileName, string contentType, byte[] content, int timeoutSeconds,
        Action<TaskBoardReply> reply) =>
        Call(reply, answer => inner.PostFile(pathAndQuery, field, fileName, contentType, content, timeoutSeconds, answer));

    public string PlaceOfCard(string cardId) => inner.PlaceOfCard(cardId);

    void Call(Action<TaskBoardReply> reply, Action<Action<TaskBoardReply>> call)
    {
        // A draw under a third fails, and a second draw picks the way, 0 or 1; in both the inner
        // board gets no request, so nothing is posted.
        switch (faults.Roll(Name, 2))
        {
            case null:
                call(reply);
                break;
            case 0:
                ServiceFaults.Later(faults.Next(Name, 1, 180), () => reply(new TaskBoardReply("", "The task board could not be reached")));
                break;
            default:
                // Null stands where the other failure has its message, so only the body tells that
                // this answer is bad.
                ServiceFaults.Later(faults.Next(Name, 1, 180), () => reply(new TaskBoardReply("<html>Service Unavailable</html>", null)));
                break;
        }
    }
}
