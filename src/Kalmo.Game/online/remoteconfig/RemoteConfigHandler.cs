using System.Globalization;

namespace KALMO;

/// <summary>The values fetched from the game's remote configuration, read by key with a default for a missing one.</summary>
public sealed class RemoteConfigHandler : SingletonMonoBehaviourHandler<RemoteConfigHandler>
{
    readonly Dictionary<string, string> m_values = [];

    public string GetString(string key, string defaultValue = "") => m_values.GetValueOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) =>
        m_values.TryGetValue(key, out var text) && bool.TryParse(text, out var value) ? value : defaultValue;

    /// <summary>Makes a fetch's values the active ones and tells the scene's main handler to apply them.</summary>
    public void ActivateFetched(IReadOnlyDictionary<string, string> values)
    {
        m_values.Clear();
        foreach (var (key, value) in values)
            m_values[key] = value;
        EventManager.AddEvent(new EventRemoteConfig_ApplyFetchConfigs());
    }

    /// <summary>The leading whole number of a text, up to the first <paramref name="separator"/>; null when it is none.</summary>
    public static int? LeadingNumber(string text, char separator) =>
        int.TryParse(text.Split(separator)[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
}
