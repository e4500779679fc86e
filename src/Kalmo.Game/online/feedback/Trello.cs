using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KALMO;

/// <summary>
/// The game's client of the task board's REST interface: it finds a board by name, keeps the names and ids of its
/// lists, creates lists and cards, and attaches pictures to cards. Each call is a routine for the report sender to run.
/// </summary>
public sealed class Trello
{
    public const string memberBaseUrl = "/1/members/me";
    public const string boardBaseUrl = "/1/boards/";
    public const string listBaseUrl = "/1/lists/";
    public const string cardBaseUrl = "/1/cards/";
    public const int m_uploadCardWebRequestTimeOut = 5;
    public const int m_uploadImageWebRequestTimeOut = 3;

    const string CONNECTION_FAILED = "The task board could not be reached";

    readonly string key;
    readonly string token;
    readonly ITaskBoardTransport m_transport;
    readonly Action<bool> m_setUploadFailed;

    public Trello(string key, string token, ITaskBoardTransport transport, Action<bool> setUploadFailed) =>
        (this.key, this.token, m_transport, m_setUploadFailed) = (key, token, transport, setUploadFailed);

    public List<JsonObject>? boards { get; private set; }
    public List<JsonObject>? lists { get; private set; }
    public string currentBoardId { get; private set; } = "";

    /// <summary>Every list name seen on the board since the client was made; an entry is never changed.</summary>
    public Dictionary<string, string> cachedLists { get; } = [];

    /// <summary>A card or list record in the order its form is sent.</summary>
    public sealed class Record(params (string Name, string Value)[] fields)
    {
        public List<KeyValuePair<string, string>> fields { get; } = [.. fields.Select(field => new KeyValuePair<string, string>(field.Name, field.Value))];

        public string this[string name]
        {
            get => fields.First(field => field.Key == name).Value;
            set => fields[fields.FindIndex(field => field.Key == name)] = new(name, value);
        }
    }

    /// <summary>Where a routine leaves the id of what it created; null when it created nothing.</summary>
    public sealed class Result
    {
        public string? id { get; set; }

        /// <summary>The request ended without an error.</summary>
        public bool succeeded { get; set; }

        /// <summary>The reply was not a JSON object.</summary>
        public bool unreadable { get; set; }
    }

    public bool IsConnected() => currentBoardId.Length > 0;

    public bool IsListCached(string listName) => cachedLists.ContainsKey(listName);

    // The credentials are escaped, so that no character of theirs can change the request.
    string Credentials => "?key=" + Uri.EscapeDataString(key) + "&token=" + Uri.EscapeDataString(token);

    public IEnumerator PopulateBoardsRoutine()
    {
        boards = null;
        TaskBoardReply? reply = null;
        m_transport.Get(memberBaseUrl + Credentials + "&boards=all", answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        CheckWebRequestStatus(CONNECTION_FAILED, reply!);
        boards = ArrayOf(reply!, "boards");
    }

    public IEnumerator PopulateListsRoutine()
    {
        lists = null;
        if (!IsConnected())
            Log.Warning("Cannot retreive the lists, you have not selected a board yet.");
        TaskBoardReply? reply = null;
        m_transport.Get(boardBaseUrl + Uri.EscapeDataString(currentBoardId) + Credentials + "&lists=all", answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        CheckWebRequestStatus(CONNECTION_FAILED, reply!);
        lists = ArrayOf(reply!, "lists");
        foreach (var list in lists ?? [])
        {
            if (Text(list, "name") is { } name && Text(list, "id") is { } id)
                cachedLists.TryAdd(name, id);
        }
    }

    public void SetCurrentBoard(string name)
    {
        if (boards is null)
        {
            Log.Warning("You have not yet populated the list of boards, so one cannot be selected.");
            return;
        }
        currentBoardId = boards.FirstOrDefault(board => Text(board, "name") == name) is { } found ? Text(found, "id") ?? "" : "";
        if (currentBoardId.Length == 0)
            Log.Warning("No such board found.");
    }

    public Record NewList()
    {
        if (!IsConnected())
            Log.Warning("Cannot create a list if there is no board selected.");
        return new(("name", ""), ("idBoard", currentBoardId), ("pos", "bottom"));
    }

    public Record NewCard(string listName)
    {
        var card = new Record(("name", ""), ("desc", ""), ("pos", "bottom"), ("due", "null"), ("idList", ""));
        if (cachedLists.TryGetValue(listName, out var id))
            card["idList"] = id;
        else
            Log.Warning("List specified not found.");
        return card;
    }

    public Record NewCard(string title, string description, string listName, bool newCardsOnTop)
    {
        var card = NewCard(listName);
        card["name"] = title;
        card["desc"] = description;
        card["pos"] = newCardsOnTop ? "top" : "bottom";
        return card;
    }

    public IEnumerator UploadListRoutine(Record list, Result result)
    {
        TaskBoardReply? reply = null;
        m_transport.PostForm(listBaseUrl + Credentials, list.fields, 0, answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        CheckWebRequestStatus(CONNECTION_FAILED, reply!);
        Settle(result, reply!);
    }

    public IEnumerator UploadCardRoutine(Record card, Result result)
    {
        TaskBoardReply? reply = null;
        m_transport.PostForm(cardBaseUrl + Credentials, card.fields, m_uploadCardWebRequestTimeOut, answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        CheckWebRequestStatus(CONNECTION_FAILED, reply!);
        Settle(result, reply!);
        // A card without an id cannot take its pictures, so it counts as failed.
        result.succeeded = result.id is not null;
        m_setUploadFailed(!result.succeeded);
    }

    public IEnumerator SetUpAttachmentInCardRoutine(string cardId, string attachmentName, Texture image, Result result)
    {
        m_setUploadFailed(false);
        var jpeg = image.EncodeJpeg(75);
        TaskBoardReply? reply = null;
        m_transport.PostFile(cardBaseUrl + Uri.EscapeDataString(cardId) + "/attachments" + Credentials, "file", attachmentName, "image/jpg", jpeg,
            m_uploadImageWebRequestTimeOut, answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        CheckWebRequestStatus("Could not upload the attachment to the card", reply!);
        result.succeeded = !reply!.isError;
        m_setUploadFailed(reply.isError);
    }

    /// <summary>Where the card of that id can be found, for the player; empty when it is on the service's board.</summary>
    public string PlaceOfCard(string cardId) => m_transport.PlaceOfCard(cardId);

    public static void CheckWebRequestStatus(string errorMessage, TaskBoardReply reply)
    {
        if (reply.error is { } error)
            Log.Warning(errorMessage + ": " + error);
    }

    static void Settle(Result result, TaskBoardReply reply)
    {
        var body = ObjectOf(reply);
        (result.unreadable, result.succeeded) = (body is null, !reply.isError);
        result.id = reply.isError || body is null ? null : Text(body, "id");
    }

    static JsonObject? ObjectOf(TaskBoardReply reply)
    {
        try
        {
            return JsonNode.Parse(reply.text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static List<JsonObject>? ArrayOf(TaskBoardReply reply, string name) =>
        ObjectOf(reply)?[name] is JsonArray array ? [.. array.OfType<JsonObject>()] : null;

    static string? Text(JsonObject node, string name) =>
        node[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
