namespace QZ;

/// <summary>Values of the whole run: its folders, the scene left last and the present main handler.</summary>
public static class GlobalData
{
    public const bool DEBUG_LOGSCREEN = false;
    public const bool DEBUG_LOG = false;
    public const bool DEBUG_DRIVER = true;

    /// <summary>Empty on a cold start.</summary>
    public static string PREVIOUS_SCENE_NAME = "";

    public static Component? CURRENT_MAIN_MONOBEHAVIOUR;

    public static string GAME_FOLDER => $"{App.DataFolder}/";
    public static string SAVE_FOLDER => EnsureDirectoryExists(GAME_FOLDER + "Saves/");
    public static string SNAPSHOT_FOLDER => EnsureDirectoryExists(SAVE_FOLDER + "Screenshot/");
    public static string JSON_FOLDER => "Json/";
    public static string RESOURCE_FOLDER => "Assets/Resources/";
    public static string MODEL_FOLDER => "Prefabs/Models";

    public static string EnsureDirectoryExists(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The game must still play from a read-only folder; each write into it reports its own failure.
            Log.Warning($"Cannot create the folder {directory}: {failure.Message}");
        }
        return directory;
    }

    public static string EnsureResourcesFolderExists(string parentFolder, string folder) => $"{parentFolder}{folder}/";
}
