using System.Globalization;
using System.Text.Json;

namespace KALMO;

/// <summary>
/// The client of the game's web service, which keeps the boards of the players' friends. Every request but the
/// registration is sent only for a player logged in socially; replies come as callbacks, never as exceptions.
/// </summary>
public sealed class APIHandler : SingletonMonoBehaviourHandler<APIHandler>
{
    /// <summary>Empty while the settings name no web service, so that nothing is sent.</summary>
    public readonly string RetrieveFriendLeaderboard_URL = Endpoint("RetrieveFriendLeaderboard.php");

    public readonly string m_facebook_id = "facebook_id";
    public readonly string m_leaderboard_type = "leaderboard_type";
    public readonly string m_facebook_friend_ids = "facebook_friend_ids[]";
    public readonly string m_leaderboard_entries = "leaderboard_entries";
    public readonly string m_level_id = "level_id";
    public readonly string m_leaderboard_value = "leaderboard_value";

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

    /// <summary>Posted only for a player logged in socially, which this build has no way to be yet.</summary>
    public void UpdateLeaderboard(EUpdateLeaderboard type, int value) { }

    /// <summary>Posted only for a player logged in socially, which this build has no way to be yet.</summary>
    public void UpdateClassicLevelLeaderboard(int levelID, int value) { }

    /// <summary>One of the overall boards, run on the caller, which gets its request number back.</summary>
    public Routine? RetrieveFriendLeaderboard(Component owner, int index, ERetrieveFriendLeaderboard type,
        Action<int, ERetrieveFriendLeaderboard, bool, List<LeaderboardData>?> callback)
    {
        if (!FBHandler.isLoggedIn)
            return null;
        var form = AddFriends(FriendForm().AddField(m_leaderboard_type, (int)type));
        return Retrieve(owner, form, (success, rows) => callback(index, type, success, rows));
    }

    /// <summary>The friends' board of one level.</summary>
    public Routine? RetrieveClassicLevelLeaderboard(int levelID, Action<bool, List<LeaderboardData>?> callback)
    {
        if (!FBHandler.isLoggedIn)
            return null;
        return Retrieve(this, AddFriends(FriendForm().AddField(m_level_id, levelID)), callback);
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

    WebForm FriendForm() => new WebForm().AddField(m_facebook_id, fbHandler.currentFBUserInfo?.facebookID ?? "");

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

    static string Endpoint(string file) => SettingsFile.Current.webServiceURL is { Length: > 0 } root ? root + "kalmo/api_v1/" + file : "";

    static string Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();

    static int Number(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out var number) => number,
        JsonValueKind.String when int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };

    /// <summary>One row of a friends' board.</summary>
    public sealed class LeaderboardData(string facebookID, string facebookName, int leaderboardValue)
    {
        public string facebookID { get; } = facebookID;
        public string facebookName { get; } = facebookName;
        public int leaderboardValue { get; } = leaderboardValue;
    }
}
