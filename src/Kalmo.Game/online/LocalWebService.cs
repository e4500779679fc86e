/*
 * Answers the game's web requests in-process, keeping all players in one JSON file. Current
 * registers the service with WebRoutes, which passes requests for HOST to AnswerAsync. That waits
 * at the gate, applies the test switches, then runs Answer under a lock: load the file, change a
 * player or build a board, and save if something was updated. A null answer or a malformed body
 * becomes a 400 reply, and nothing is saved.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KALMO;

/// <summary>
/// The game's web service as this computer keeps it when the settings name no other: the four endpoints, answered
/// inside the process from a file in the save folder, so that the players of this computer share one set of boards.
/// Boards come sorted from the highest value down, the asking player among them. Tests can make it go offline, fail
/// every request, or hold its answers back.
/// </summary>
public sealed class LocalWebService
{
    /// <summary>
    /// The .invalid ending is reserved and never belongs to a real host.
    /// </summary>
    public const string HOST = "web-service.invalid";
    public const string BASE_URL = "http://" + HOST + "/";

    static LocalWebService? _CURRENT;

    /// <summary>
    /// Keeps each load, change and save whole; two updates interleaving would lose one of them.
    /// </summary>
    readonly object m_lock = new();
    readonly string m_path;
    /// <summary>
    /// A completed task means open, so answers pass straight through; a pending one holds them.
    /// </summary>
    TaskCompletionSource m_gate = NewGate(open: true);

    public LocalWebService(string path) => m_path = path;

    /// <summary>The service of this computer, answering for its host from the first time it is asked for.</summary>
    public static LocalWebService Current
    {
        get
        {
            if (_CURRENT != null)
                return _CURRENT;
            var service = _CURRENT = new(GlobalData.SAVE_FOLDER + "WebService.json");
            // The handler stays registered for the host, so it compares itself with the current
            // service and replies 503 once it has been replaced.
            WebRoutes.Serve(HOST, (request, abort) => _CURRENT == service ? service.AnswerAsync(request, abort) : Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)));
            return service;
        }
    }

    public bool IsOffline { get; set; }
    public bool FailsRequests { get; set; }

    /// <summary>While set, answers wait; clearing it lets them all go.</summary>
    public bool IsStalled
    {
        get => !m_gate.Task.IsCompleted;
        set
        {
            // A new gate is made only when the present one is open. Replacing a closed gate would
            // strand the requests already waiting on it.
            if (value && !IsStalled)
                m_gate = NewGate(open: false);
            else if (!value)
                m_gate.TrySetResult();
        }
    }

    public bool IsReachable => !IsOffline;

    public string baseURL => BASE_URL;

    public async Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, CancellationToken abort)
    {
        // The gate comes first, so IsOffline and FailsRequests are read when the answer is let go,
        // not when the request was made.
        await m_gate.Task.WaitAsync(abort).ConfigureAwait(false);
        // Offline throws, as a failed connection would, whereas FailsRequests below gives a real
        // reply with status 500.
        if (IsOffline)
            throw new HttpRequestException("The web service of this computer is offline.");
        if (FailsRequests || request.Method != HttpMethod.Post || request.Content == null)
            return new(HttpStatusCode.InternalServerError);
        var body = await request.Content.ReadAsStringAsync(abort).ConfigureAwait(false);
        string? answer;
        try
        {
            // Only the last segment of the path chooses the endpoint.
            lock (m_lock)
                answer = Answer(Path.GetFileName(request.RequestUri!.AbsolutePath), body);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // The exception has skipped Save, and the next request loads afresh, so a half-applied
            // change is forgotten.
            answer = null;
        }
        if (answer == null)
            return new(HttpStatusCode.BadRequest);
        return new(HttpStatusCode.OK) { Content = new StringContent(answer, Encoding.UTF8, "application/json") };
    }

    string? Answer(string endpoint, string body)
    {
        var players = Load();
        switch (endpoint)
        {
            case "CreateUpdateUser.php":
                {
                    var form = Form(body);
                    Player(players, form["facebook_id"]).name = form["facebook_name"];
                    break;
                }
            case "SyncLatestData.php":
                {
                    var data = JsonNode.Parse(body)!.AsObject();
                    var player = Player(players, (string)data["facebookID"]!);
                    // A missing name keeps the one already stored.
                    player.name = (string?)data["facebookName"] ?? player.name;
                    player.level = (int)data["level"]!;
                    player.star = (int)data["star"]!;
                    player.medal = (int)data["brainiacMedal"]!;
                    // The sent list replaces the stored scores instead of merging, so a level
                    // absent from it loses its score.
                    player.scores.Clear();
                    foreach (var level in data["classicLevelDatas"]!.AsArray())
                        player.scores[(int)level!["level"]!] = (int)level["score"]!;
                    break;
                }
            case "UpdateLeaderboard.php":
                {
                    var form = Form(body);
                    var player = Player(players, form["facebook_id"]);
                    var value = Number(form["update_value"]);
                    // A level field makes the value that level's score, and leaderboard_type is
                    // then not read. The new value overwrites the old even when it is lower.
                    if (form.TryGetValue("level", out var level))
                        player.scores[Number(level)] = value;
                    else
                    {
                        switch (Number(form["leaderboard_type"]))
                        {
                            case 0: player.level = value; break;
                            case 1: player.star = value; break;
                            case 2: player.medal = value; break;
                            // Leaves before Save, so an unknown type stores nothing and is
                            // answered with 400.
                            default: return null;
                        }
                    }
                    break;
                }
            case "RetrieveFriendLeaderboard.php":
                // Boards only read, so this returns past the Save below.
                return Board(players, body);
            default:
                return null;
        }
        Save(players);
        return "{}";
    }

    /// <summary>
    /// Picks the value to rank by, a level's score or one of three totals, then lists the asking
    /// player and the friends who have one. Throws FormatException for an unknown type, which the
    /// caller turns into a 400.
    /// </summary>
    static string? Board(Dictionary<string, Record> players, string body)
    {
        var fields = Fields(body);
        var form = fields.GroupBy(field => field.Key).ToDictionary(group => group.Key, group => group.First().Value);
        Func<Record, int?> value;
        if (form.TryGetValue("level_id", out var level))
        {
            var mapID = Number(level);
            // Null, not 0, marks a player without a score here, and such rows are left out below.
            value = player => player.scores.TryGetValue(mapID, out var score) ? score : null;
        }
        else
        {
            value = Number(form["leaderboard_type"]) switch
            {
                0 => player => player.level,
                1 => player => player.star,
                2 => player => player.medal,
                _ => throw new FormatException("no such board"),
            };
        }
        // The friends' field repeats, so it is read from the full list; the grouped form keeps
        // only its first value. Asker 7 with friends 3 and 7 gives 7, 3.
        var asked = fields.Where(field => field.Key == "facebook_friend_ids[]").Select(field => field.Value).Prepend(form["facebook_id"]).Distinct();
        var entries = new JsonArray();
        // Equal values are ordered by id as text, which keeps the order stable: "10" comes before
        // "9".
        foreach (var (id, score) in asked
            .Select(id => (id, score: players.TryGetValue(id, out var player) ? value(player) : null))
            .Where(row => row.score != null)
            .OrderByDescending(row => row.score)
            .ThenBy(row => row.id, StringComparer.Ordinal))
            entries.Add(new JsonObject { ["facebook_id"] = id, ["leaderboard_value"] = score });
        return new JsonObject { ["leaderboard_entries"] = entries }.ToJsonString();
    }

    /// <summary>
    /// Finds the player or adds an empty record, which lasts only if the caller goes on to Save.
    /// </summary>
    static Record Player(Dictionary<string, Record> players, string id)
    {
        if (id.Length == 0)
            throw new FormatException("no player");
        if (!players.TryGetValue(id, out var player))
            players[id] = player = new();
        return player;
    }

    /// <summary>
    /// Grouping lets the first of a repeated key win, where a plain ToDictionary would throw.
    /// </summary>
    static Dictionary<string, string> Form(string body) =>
        Fields(body).GroupBy(field => field.Key).ToDictionary(group => group.Key, group => group.First().Value);

    /// <summary>
    /// Splits before decoding, so an escaped &amp; or = inside a value does not cut it.
    /// </summary>
    static List<KeyValuePair<string, string>> Fields(string body) =>
        [.. body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair =>
        {
            // Cuts at the first equals sign: "a=b=c" gives "a" and "b=c", and a lone "a" gets an
            // empty value.
            var cut = pair.IndexOf('=');
            return cut < 0 ? new(Decode(pair), "") : new KeyValuePair<string, string>(Decode(pair[..cut]), Decode(pair[(cut + 1)..]));
        })];

    /// <summary>
    /// Plus signs must turn into spaces before unescaping; the other way round, an escaped %2B
    /// would also end as a space.
    /// </summary>
    static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing or unreadable file gives an empty set, and the next update then writes a new file
    /// over it.
    /// </summary>
    Dictionary<string, Record> Load()
    {
        try
        {
            if (File.Exists(m_path))
                return JsonSerializer.Deserialize<Dictionary<string, Record>>(File.ReadAllBytes(m_path)) ?? [];
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsStorageError(failure))
        {
            Log.Warning($"The boards of this computer cannot be read, so they start again: {failure.Message}");
        }
        return [];
    }

    void Save(Dictionary<string, Record> players) => AtomicFile.Write(m_path, JsonSerializer.SerializeToUtf8Bytes(players));

    static TaskCompletionSource NewGate(bool open)
    {
        // Keeps the waiting answers from running inside the IsStalled setter when the gate opens.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (open)
            gate.SetResult();
        return gate;
    }

    /// <summary>What the service keeps of one player.</summary>
    public sealed class Record
    {
        public string name { get; set; } = "";
        /// <summary>
        /// Null until first reported, which keeps the player off that board; a reported 0 is
        /// listed.
        /// </summary>
        public int? level { get; set; }
        public int? star { get; set; }
        public int? medal { get; set; }
        /// <summary>
        /// Scores by level number.
        /// </summary>
        public Dictionary<int, int> scores { get; set; } = [];
    }
}
