using System.Text;
using System.Text.Json;

namespace QZ;

/// <summary>Small whole-number settings of this computer that outlive the save data and every run.</summary>
public static class Preferences
{
    static Dictionary<string, int>? _VALUES;

    static string FILEPATH => GlobalData.GAME_FOLDER + "Preferences.json";

    public static int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);

    /// <summary>Stores the value at once; a file that cannot be written keeps the value for this run only.</summary>
    public static void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out int stored) && stored == value)
            return;
        values[key] = value;
        try
        {
            AtomicFile.Write(FILEPATH, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(values)));
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            Log.Warning($"The preferences could not be stored: {error.Message}");
        }
    }

    static Dictionary<string, int> values => _VALUES ??= Load();

    static Dictionary<string, int> Load()
    {
        try
        {
            if (File.Exists(FILEPATH))
                return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(FILEPATH)) ?? [];
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error) || error is JsonException)
        {
            // Preferences only choose what the game tries first, so unreadable ones count as none.
            Log.Warning($"The preferences could not be read: {error.Message}");
        }
        return [];
    }
}
