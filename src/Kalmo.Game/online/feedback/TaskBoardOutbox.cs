/*
 * Answers task board requests by matching the path's segments, building a JSON object and passing
 * it to Answer, which chooses the reply and hands it to the held replies. A null object stands for
 * a request that is unknown or made to fail. Reading builds its object directly, while the two
 * posts pass a function, so that storage errors inside it become error replies. A card looks its
 * list up by id and a picture needs its card's folder, so requests come in the order list, card,
 * picture. Lists and cards are read back from disk each time, not kept in memory.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace KALMO;

/// <summary>
/// The task board of this computer, for a game with no board address in its settings: it answers the same requests
/// as the service, with one board, and keeps its lists and cards as files in the outbox folder. Every file is named
/// by an id it made itself, never by text that came with a request. Tests can make it go offline, fail a kind of
/// request, answer garbage, or hold its replies back.
/// </summary>
public sealed partial class TaskBoardOutbox(Func<string> boardName) : ITaskBoardTransport
{
    /// <summary>
    /// The client gets this id from the members request and sends it back, in the path to read
    /// lists and as idBoard to create one.
    /// </summary>
    const string BOARD_ID = "outbox";

    readonly HeldReplies m_replies = new();

    public static string FOLDER => GlobalData.EnsureDirectoryExists(GlobalData.GAME_FOLDER + "Outbox/TaskBoard/");

    static string LISTS_PATH => FOLDER + "lists.json";

    public bool IsOffline { get; set; }
    public bool FailsReading { get; set; }
    public bool FailsCards { get; set; }
    public bool FailsAttachments { get; set; }
    /// <summary>
    /// Replaces only an answer that would have succeeded, after the store has run: a card made
    /// meanwhile stays on disk though the client never learns its id.
    /// </summary>
    public bool AnswersGarbage { get; set; }

    /// <summary>While set, replies wait; clearing it lets them all arrive in the next frame.</summary>
    public bool IsStalled { get => m_replies.IsStalled; set => m_replies.IsStalled = value; }

    public bool IsReachable => !IsOffline;

    /// <summary>
    /// The form that NewId gives. A card id from a request becomes a folder name, so it is matched
    /// against this first.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex Id { get; }

    public static string FolderOfCard(string cardId) => FOLDER + cardId + "/";

    /// <summary>
    /// An id of another form gives the outbox folder itself, never an empty string, which callers
    /// take to mean that the report left this computer.
    /// </summary>
    public string PlaceOfCard(string cardId) => Id.IsMatch(cardId) ? FolderOfCard(cardId) : FOLDER;

    public void Get(string pathAndQuery, Action<TaskBoardReply> reply)
    {
        var path = PathOf(pathAndQuery);
        Answer(reply, FailsReading ? null : path switch
        {
            ["1", "members", "me"] => new JsonObject { ["boards"] = new JsonArray(new JsonObject { ["id"] = BOARD_ID, ["name"] = boardName() }) },
            ["1", "boards", BOARD_ID] => new JsonObject { ["id"] = BOARD_ID, ["lists"] = ReadLists() },
            _ => null,
        });
    }

    public void PostForm(string pathAndQuery, IReadOnlyList<KeyValuePair<string, string>> fields, int timeoutSeconds, Action<TaskBoardReply> reply)
    {
        // ToDictionary throws on a repeated key, so the fields are grouped first and the first
        // value of a name wins.
        var form = fields.GroupBy(field => field.Key).ToDictionary(group => group.Key, group => group.First().Value);
        Answer(reply, () => PathOf(pathAndQuery) switch
        {
            ["1", "lists"] when form.GetValueOrDefault("idBoard") == BOARD_ID => CreateList(form.GetValueOrDefault("name", "")),
            ["1", "cards"] when !FailsCards => CreateCard(form),
            _ => null,
        });
    }

    public void PostFile(string pathAndQuery, string field, string fileName, string contentType, byte[] content, int timeoutSeconds,
        Action<TaskBoardReply> reply)
    {
        Answer(reply, () => PathOf(pathAndQuery) switch
        {
            ["1", "cards", var cardId, "attachments"] when !FailsAttachments && Id.IsMatch(cardId) && Directory.Exists(FolderOfCard(cardId))
                => Attach(cardId, fileName, content),
            _ => null,
        });
    }

    /// <summary>
    /// The query is dropped and empty segments go, so "/1/cards/?key=K" gives "1", "cards" and
    /// matches with or without the last slash.
    /// </summary>
    static string[] PathOf(string pathAndQuery) =>
        pathAndQuery.Split('?')[0].Split('/', StringSplitOptions.RemoveEmptyEntries);

    static string NewId() => Guid.NewGuid().ToString("N");

    static JsonArray ReadLists()
    {
        try
        {
            return File.Exists(LISTS_PATH) && JsonNode.Parse(File.ReadAllText(LISTS_PATH)) is JsonArray lists ? lists : [];
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsStorageError(failure))
        {
            // An unreadable file counts as no lists, as a missing one does; the next CreateList
            // then writes a new file over it.
            return [];
        }
    }

    static JsonObject CreateList(string name)
    {
        var lists = ReadLists();
        var id = NewId();
        lists.Add(new JsonObject { ["id"] = id, ["name"] = name });
        WriteAtomically(LISTS_PATH, lists.ToJsonString());
        return new() { ["id"] = id };
    }

    static JsonObject CreateCard(IReadOnlyDictionary<string, string> form)
    {
        var id = NewId();
        // The card keeps its list's name, not the id; an id that no list has leaves the name empty
        // and the card is still made.
        var listName = ReadLists().OfType<JsonObject>().FirstOrDefault(list => (string?)list["id"] == form.GetValueOrDefault("idList"))?["name"]?.GetValue<string>();
        var card = new JsonObject
        {
            ["id"] = id,
            ["name"] = form.GetValueOrDefault("name", ""),
            ["desc"] = form.GetValueOrDefault("desc", ""),
            ["list"] = listName ?? "",
            ["pos"] = form.GetValueOrDefault("pos", ""),
            ["due"] = form.GetValueOrDefault("due", ""),
            ["attachments"] = new JsonArray(),
        };
        Directory.CreateDirectory(FolderOfCard(id));
        WriteAtomically(FolderOfCard(id) + "card.json", card.ToJsonString(Indented));
        return new() { ["id"] = id };
    }

    static JsonObject Attach(string cardId, string fileName, byte[] content)
    {
        var id = NewId();
        // The picture is written before the card mentions it, so a failed write leaves no entry
        // without a file. The sent name is kept only as text in the card.
        File.WriteAllBytes(FolderOfCard(cardId) + id + ".jpg", content);
        var cardPath = FolderOfCard(cardId) + "card.json";
        if (JsonNode.Parse(File.ReadAllText(cardPath)) is JsonObject card && card["attachments"] is JsonArray attachments)
        {
            attachments.Add(new JsonObject { ["id"] = id, ["name"] = fileName, ["file"] = id + ".jpg" });
            WriteAtomically(cardPath, card.ToJsonString(Indented));
        }
        return new() { ["id"] = id };
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    static void WriteAtomically(string path, string text) => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));

    // A folder that cannot be written to fails the request, as a full disk fails the service's.
    void Answer(Action<TaskBoardReply> reply, Func<JsonObject?> store)
    {
        try
        {
            Answer(reply, store());
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsStorageError(failure))
        {
            Answer(reply, null, $"the outbox cannot be written: {failure.Message}");
        }
    }

    void Answer(Action<TaskBoardReply> reply, JsonObject? body, string? failure = null)
    {
        // The order decides: offline hides every other outcome, and a null body gives 404 even
        // when garbage is asked for. The answer is fixed here, so changing a switch does not alter
        // replies already held.
        var answer = IsOffline ? new TaskBoardReply("", "offline")
            : failure is not null ? new TaskBoardReply("", failure)
            : body is null ? new TaskBoardReply("", "HTTP 404 NotFound")
            : AnswersGarbage ? new TaskBoardReply("<html>not the board</html>", null)
            : new TaskBoardReply(body.ToJsonString(), null);
        m_replies.Send(() => reply(answer));
    }
}
