using System.Globalization;
using System.Text.Json;

namespace KALMO;

/// <summary>
/// The client of the game's web service, which keeps the boards of the players' friends. Every request but the
/// registration is sent only for a player logged in socially; replies come as callbacks, never as exceptions.
/// </summary>
public sealed class APIHandler : SingletonMonoBehaviourHandler<APIHandler>
{
    public readonly string CreateUpdateUser_URL = Endpoint("CreateUpdateUser.php");
    public readonly string SyncData_URL = Endpoint("SyncLatestData.php");
    public readonly string UpdateLeaderboard_URL = Endpoint("UpdateLeaderboard.php");
    public readonly string RetrieveFriendLeaderboard_URL = Endpoint("RetrieveFriendLeaderboard.php");

    public readonly string m_facebook_id = "facebook_id";
    public readonly string m_facebook_name = "facebook_name";
    public readonly string m_leaderboard_type = "leaderboard_type";
    public readonly string m_update_value = "update_value";
    public readonly string m_level = "level";
    public readonly string m_facebook_friend_ids = "facebook_friend_ids[]";
    public readonly string m_leaderboard_entries = "leaderboard_entries";
    public readonly string m_level_id = "level_id";
    public readonly string m_leaderboard_value = "leaderboard_value";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    public enum EUpdateLeaderboard
    {
        OVERALL_CLASSIC_LEVEL = 0,
        OVERALL_CLASSIC_STAR = 1,
        OVERALL_CLASSIC_MEDAL = 2,
    }

    public enum ERetrieveFriendLeaderboard
    {
        OVERALL_CLASSIC_LEVEL = 0,
        OVERALL_CLASSIC_STAR = 1,
        OVERALL_CLASSIC_BRAINMEDAL = 2,
    }

    FBHandler fbHandler => field != null ? field : field = FBHandler.GetInstance(true);

    /// <summary>
    /// The service of this computer, unless the settings name another; this computer's can be told to go offline, and
    /// another is taken to be there until a request says otherwise.
    /// </summary>
    public static bool IsReachable => SettingsFile.Current.webServiceURL.Length > 0 || LocalWebService.Current.IsReachable;

    /// <summary>
    /// Logged in, with the player's data taken in: a login whose data never came is no login to the web service, as
    /// every request is keyed by the player's id.
    /// </summary>
    public static bool isLoggedIn => FBHandler.isLoggedIn && FBHandler.TryGetInstance(out var social) && social.currentFBUserInfo != null;

    /// <summary>Registers the player, or renames a player already known; also sent for a player not logged in.</summary>
    public void CreateUpdateUser(string facebookID, string facebookName) =>
        WebUtils.WebRequestPostForm(this, CreateUpdateUser_URL, new WebForm().AddField(m_facebook_id, facebookID).AddField(m_facebook_name, facebookName), null);

    /// <summary>Uploads the player's whole progress; its end, answered or not, announces that the boards may have changed.</summary>
    public void SynLeaderboardData(SyncLeaderboardData data)
    {
        if (!isLoggedIn)
            return;
        WebUtils.WebRequestPostJSON(this, SyncData_URL, JsonSerializer.Serialize(data, Indented), null);
    }

    public void UpdateLeaderboard(EUpdateLeaderboard updateLeaderboardType, int value)
    {
        if (!isLoggedIn)
            return;
        WebUtils.WebRequestPostForm(this, UpdateLeaderboard_URL,
            PlayerForm().AddField(m_leaderboard_type, (int)updateLeaderboardType).AddField(m_update_value, value), null);
    }

    public void UpdateClassicLevelLeaderboard(int levelID, int value)
    {
        if (!isLoggedIn)
            return;
        WebUtils.WebRequestPostForm(this, UpdateLeaderboard_URL, PlayerForm().AddField(m_level, levelID).AddField(m_update_value, value), null);
    }

    /// <summary>One of the overall boards, run on the caller, which gets its request number back.</summary>
    public Routine? RetrieveFriendLeaderboard(Component owner, int index, ERetrieveFriendLeaderboard type,
        Action<int, ERetrieveFriendLeaderboard, bool, List<LeaderboardData>?> callback)
    {
        if (!isLoggedIn)
            return null;
        var form = AddFriends(PlayerForm().AddField(m_leaderboard_type, (int)type));
        return Retrieve(owner, form, (success, rows) => callback(index, type, success, rows));
    }

    /// <summary>The friends' board of one level.</summary>
    public Routine? RetrieveClassicLevelLeaderboard(int levelID, Action<bool, List<LeaderboardData>?> callback)
    {
        if (!isLoggedIn)
            return null;
        return Retrieve(this, AddFriends(PlayerForm().AddField(m_level_id, levelID)), callback);
    }

    /// <summary>The rows of an answer in its order, named after the friends; a body that is no board is a failure.</summary>
    public List<LeaderboardData>? ProcessFriendData(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var rows = new List<LeaderboardData>();
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            if (!document.RootElement.TryGetProperty(m_leaderboard_entries, out var entries) || entries.ValueKind != JsonValueKind.Array)
                return rows;
            foreach (var entry in entries.EnumerateArray())
            {
                var id = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(m_facebook_id, out var found) ? Text(found) : "";
                var value = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(m_leaderboard_value, out var number) ? Number(number) : 0;
                rows.Add(new(id, fbHandler.GetFacebookName(id), value));
            }
            return rows;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    WebForm PlayerForm() => new WebForm().AddField(m_facebook_id, fbHandler.currentFBUserInfo?.facebookID ?? "");

    WebForm AddFriends(WebForm form)
    {
        foreach (var id in fbHandler.facebook_friend_ids)
            form.AddField(m_facebook_friend_ids, id);
        return form;
    }

    Routine? Retrieve(Component owner, WebForm form, Action<bool, List<LeaderboardData>?> callback) =>
        WebUtils.WebRequestPostForm(owner, RetrieveFriendLeaderboard_URL, form, (success, reply) =>
        {
            var rows = success && reply != null ? ProcessFriendData(reply.text) : null;
            callback(rows != null, rows);
        });

    // Without an address of its own the game talks to the service of this computer, over the same wire.
    static string Endpoint(string file) =>
        (SettingsFile.Current.webServiceURL is { Length: > 0 } root ? root : LocalWebService.Current.baseURL) + "kalmo/api_v1/" + file;

    static string Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();

    static int Number(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out var number) => number,
        JsonValueKind.String when int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };

    /// <summary>The player's whole progress, as the web service takes it.</summary>
    public sealed class SyncLeaderboardData(string facebookID, string facebookName, int level, int star, int brainiacMedal,
        IEnumerable<Json_ResultData> results)
    {
        public string facebookID { get; } = facebookID;
        public string facebookName { get; } = facebookName;
        public int level { get; } = level;
        public int star { get; } = star;
        public int brainiacMedal { get; } = brainiacMedal;
        public SClassicLevelData[] classicLevelDatas { get; } = [.. results.Select(result => new SClassicLevelData(result))];

        /// <summary>One level's best score.</summary>
        public readonly struct SClassicLevelData(Json_ResultData result)
        {
            public int level { get; } = result.mapID;
            public int score { get; } = result.totalScore;
        }
    }

    /// <summary>One row of a friends' board.</summary>
    public sealed class LeaderboardData(string facebookID, string facebookName, int leaderboardValue)
    {
        public string facebookID { get; } = facebookID;
        public string facebookName { get; } = facebookName;
        public int leaderboardValue { get; } = leaderboardValue;
    }
}
