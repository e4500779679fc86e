using System.Globalization;

namespace KALMO;

public sealed partial class MainMenuHandler
{
    // The game's own version, as its build stamps it.
    static string appVersion => typeof(MainMenuHandler).Assembly.GetName().Version?.ToString() ?? "";

    void OnApplyFetchConfigs(EventRemoteConfig_ApplyFetchConfigs evt)
    {
        var config = RemoteConfigHandler.GetInstance();
        if (!IsLatestAppVersion(config, appVersion, OperatingSystem.IsAndroid(), OperatingSystem.IsIOS()))
            UpdatesAvailableMenu.Show();
        TrelloSetup(config);
        // Once analytics is off it stays off for the rest of the run.
        if (GameData.ENABLE_FIREBASE_ANALYTIC)
            GameData.ENABLE_FIREBASE_ANALYTIC = config.GetBool("firebaseEnable");
    }

    /// <summary>
    /// Whether the game is at least the newest version that the configuration names for the platform. Only the leading
    /// number of each counts, and a version that cannot be read counts as the latest.
    /// </summary>
    public static bool IsLatestAppVersion(RemoteConfigHandler config, string appVersion, bool isAndroid, bool isIos)
    {
        var key = isAndroid ? "androidLatestAppVersion" : isIos ? "iosLatestAppVersion" : "latestAppVersion";
        var latest = RemoteConfigHandler.LeadingNumber(config.GetString(key), ' ');
        var own = RemoteConfigHandler.LeadingNumber(appVersion, '.');
        return latest is not { } remote || own is not { } app || app >= remote;
    }

    /// <summary>The launch date as "year month day"; anything else, also a day that no calendar has, gives none.</summary>
    public static DateTime? GetTrelloLaunchDate(string text)
    {
        var pieces = text.Split(' ');
        if (pieces.Length < 3)
            return null;
        var slots = new int[3];
        for (var i = 0; i < slots.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out slots[i]))
                return null;
        }
        var (year, month, day) = (slots[0], slots[1], slots[2]);
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return null;
        return new DateTime(year, month, day);
    }

    /// <summary>The task board's date and credentials reach the game only through the remote configuration.</summary>
    static void TrelloSetup(RemoteConfigHandler config)
    {
        var launchDate = GetTrelloLaunchDate(config.GetString("trelloLaunchDate"));
        var key = config.GetString("trelloKey");
        var token = config.GetString("trelloToken");
        var boardName = config.GetString("trelloBoardName");
        if (launchDate is null || key.Length == 0 || token.Length == 0 || boardName.Length == 0
            || !TrelloController.TryGetInstance(out var trello))
            return;
        trello.launchDate = launchDate.Value;
        trello.yourKey = key;
        trello.yourToken = token;
        trello.currentBoard = boardName;
    }
}
