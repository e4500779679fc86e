using System.Text.Json;

namespace KALMO;

/// <summary>
/// The optional file "settings.json" in the data folder: the addresses of the pages the game links to, the game's web
/// service, the rewarded-video service's key, and the developer switch that puts the test tools on the map. Read once per run; a file that cannot be read
/// is reported in the log, and the game carries on as if there were none.
/// </summary>
public sealed class SettingsFile
{
    public const string FILE_NAME = "settings.json";

    static SettingsFile? _CURRENT;

    /// <summary>The privacy-policy page; none when it is not set.</summary>
    public Uri? privacyPolicyURL { get; init; }

    /// <summary>The game's page in the app store; none when it is not set.</summary>
    public Uri? storeURL { get; init; }

    /// <summary>Scheme and host of the game's web service, ending in "/"; empty when it is not set.</summary>
    public string webServiceURL { get; init; } = "";

    /// <summary>The other pages the settings popup offers, by the name its button shows, in the file's order.</summary>
    public IReadOnlyList<(string Name, Uri Address)> links { get; init; } = [];

    /// <summary>The rewarded-video service's key for this game, 48 hexadecimal digits; empty when it is not set.</summary>
    public string adAppKey { get; init; } = "";

    public bool developer { get; init; }

    /// <summary>The values that the remote configuration hands out, by key; only its own keys are taken.</summary>
    public IReadOnlyDictionary<string, string> remoteConfig { get; init; } = new Dictionary<string, string>();
    // Where the feedback goes. The credentials and addresses of both come with the remote configuration, and only
    // from there.

    /// <summary>The task board's REST service, ending in "/"; none sends feedback to the outbox folder instead.</summary>
    public Uri? taskBoardURL { get; init; }

    /// <summary>The mail server's host name for feedback mail; empty keeps the mail in the outbox folder.</summary>
    public string mailServer { get; init; } = "";

    public int mailPort { get; init; } = 587;

    public static SettingsFile Current => _CURRENT ??= Load(GlobalData.GAME_FOLDER + FILE_NAME);

    public static SettingsFile Load(string path)
    {
        if (!File.Exists(path))
            return new();
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warning($"The settings file {path} cannot be read, so the defaults hold: {failure.Message}");
            return new();
        }
    }

    /// <summary>Only absolute web addresses are taken; any other value of a key is reported and left out.</summary>
    public static SettingsFile Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("the file holds no object of settings");
        var links = new List<(string, Uri)>();
        if (root.TryGetProperty("links", out var table) && table.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in table.EnumerateObject())
            {
                if (WebAddress(entry.Value, $"links.{entry.Name}") is { } address && entry.Name.Length > 0)
                    links.Add((entry.Name, address));
            }
        }
        var service = Field(root, "webService") is { } found ? WebAddress(found, "webService") : null;
        // The players' ids travel to it, so only over TLS, unless it runs on this computer.
        if (service is { Scheme: "http", IsLoopback: false })
        {
            Log.Warning("The setting \"webService\" is not an https address, so it is left out.");
            service = null;
        }
        return new()
        {
            privacyPolicyURL = Field(root, "privacyPolicy") is { } privacy ? WebAddress(privacy, "privacyPolicy") : null,
            storeURL = Field(root, "store") is { } store ? WebAddress(store, "store") : null,
            webServiceURL = service is null ? "" : service.AbsoluteUri.EndsWith('/') ? service.AbsoluteUri : service.AbsoluteUri + "/",
            links = links,
            adAppKey = Field(root, "adAppKey") is { } key ? AppKey(key) : "",
            developer = Field(root, "developer") is { ValueKind: JsonValueKind.True },
            remoteConfig = Field(root, "remoteConfig") is { } config ? RemoteConfigHandler.ReadValues(config) : new Dictionary<string, string>(),
            taskBoardURL = Field(root, "taskBoard") is { } board ? WebAddress(board, "taskBoard") : null,
            mailServer = TextOf(root, "mailServer"),
            mailPort = Field(root, "mailPort") is { ValueKind: JsonValueKind.Number } port && port.TryGetInt32(out var number) && number is > 0 and < 65536 ? number : 587,
        };
    }

    static string TextOf(JsonElement root, string key) =>
        Field(root, key) is { ValueKind: JsonValueKind.String } value ? value.GetString() ?? "" : "";

    static JsonElement? Field(JsonElement root, string key) => root.TryGetProperty(key, out var value) ? value : null;

    static string AppKey(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: 48 } key && key.All(char.IsAsciiHexDigit))
            return key;
        Log.Warning("The setting \"adAppKey\" is not 48 hexadecimal digits, so it is left out.");
        return "";
    }

    static Uri? WebAddress(JsonElement value, string key)
    {
        if (value.ValueKind == JsonValueKind.String
            && Uri.TryCreate(value.GetString(), UriKind.Absolute, out var address)
            && address.Scheme is "https" or "http")
            return address;
        Log.Warning($"The setting \"{key}\" is not a web address, so it is left out.");
        return null;
    }
}
