using System.Globalization;
using System.Text.Json;

namespace KALMO;

/// <summary>
/// Fetches the game's remote configuration once a run and tells the readers when it has come; they then read the
/// values by key, with a default for a missing one. The values stay for the rest of the run.
/// </summary>
public sealed class RemoteConfigHandler : SingletonMonoBehaviourHandler<RemoteConfigHandler>
{
    /// <summary>Every key that the game reads; a value under any other key is left out.</summary>
    public static readonly IReadOnlyList<string> KEYS =
    [
        "latestAppVersion", "androidLatestAppVersion", "iosLatestAppVersion", "firebaseEnable", "trelloLaunchDate",
        "trelloKey", "trelloToken", "trelloBoardName", "feedbackSenderEmail", "feedbackSenderEmailPassword",
        "feedbackReceiverEmail",
    ];

    static bool HAS_FETCH_CONFIGS;

    static readonly Dictionary<string, string> _VALUES = [];

    public string GetString(string key, string defaultValue = "") => _VALUES.GetValueOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) =>
        _VALUES.TryGetValue(key, out var text) && bool.TryParse(text, out var value) ? value : defaultValue;

    /// <summary>Makes a fetch's values the active ones and tells the scene's main handler to apply them.</summary>
    public void ActivateFetched(IReadOnlyDictionary<string, string> values)
    {
        _VALUES.Clear();
        foreach (var (key, value) in values)
        {
            if (KEYS.Contains(key))
                _VALUES[key] = value;
        }
        EventManager.AddEvent(new EventRemoteConfig_ApplyFetchConfigs());
    }

    /// <summary>The leading whole number of a text, up to the first <paramref name="separator"/>; null when it is none.</summary>
    public static int? LeadingNumber(string text, char separator) =>
        int.TryParse(text.Split(separator)[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// The configuration's keys of a settings object, as texts; true and false stand for themselves. Values are never
    /// written to the log, since some of them are secrets.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ReadValues(JsonElement settings)
    {
        var values = new Dictionary<string, string>();
        if (settings.ValueKind != JsonValueKind.Object)
        {
            Log.Warning("The setting \"remoteConfig\" is not an object of values, so it is left out.");
            return values;
        }
        foreach (var entry in settings.EnumerateObject())
        {
            string? text = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => null,
            };
            if (!KEYS.Contains(entry.Name) || text is null)
                Log.Warning($"The setting \"remoteConfig.{entry.Name}\" is not one of the game's keys with a text or true or false, so it is left out.");
            else
                values[entry.Name] = text;
        }
        return values;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (HAS_FETCH_CONFIGS)
            return;
        HAS_FETCH_CONFIGS = true;
        RemoteConfigService.Current.Fetch(OnApplyRemoteSettings);
    }

    // A failed fetch is announced too: every key then reads as its default.
    void OnApplyRemoteSettings(IReadOnlyDictionary<string, string>? values)
    {
        if (values is null)
            Log.Warning("The remote configuration could not be fetched, so every value is its default.");
        ActivateFetched(values ?? new Dictionary<string, string>());
    }
}
