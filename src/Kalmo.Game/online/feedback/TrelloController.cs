using System.Collections;
using System.Globalization;

namespace KALMO;

/// <summary>
/// Turns a feedback report into a card on the task board, one card with a picture attached for each screenshot.
/// Cards are filed in weekly lists, one per report type and week since the launch. It lives on across scene changes,
/// so the form finds it in a level too.
/// </summary>
public sealed class TrelloController : SingletonMonoBehaviourHandler<TrelloController>
{
    const float EMPTY_NOTICE_SECONDS = 1.5f;

    static readonly DateTime DEFAULT_LAUNCH_DATE = new(2020, 8, 17);

    static ITaskBoardTransport? _TRANSPORT;

    // Placeholders until the remote configuration brings the real ones.
    public string yourKey = "";
    public string yourToken = "";
    public string currentBoard = "Feedback";

    /// <summary>The report types in the order of <see cref="EReportOption"/>; they name the weekly lists.</summary>
    public List<string> reportTypes = ["Bug (main menu)", "Bug (in game)", "Suggestion", "Compliment"];

    public bool hasInitialized;
    public bool isDescriptionEmpty;
    public Trello? trello;

    DateTime m_launchDate = DEFAULT_LAUNCH_DATE;
    Routine? m_connecting;

    public DateTime launchDate { get => m_launchDate; set => m_launchDate = value; }

    /// <summary>Whether the last report failed anywhere: its card, or any of its pictures.</summary>
    public bool isUploadFailedHalfway { get; private set; }

    /// <summary>Where the last report went, for the player: a folder on this computer, or empty for the service's board.</summary>
    public string lastReportPlace { get; private set; } = "";

    /// <summary>The task board of this run: the service at the settings file's address, or the outbox on this computer.</summary>
    public static ITaskBoardTransport transport
    {
        get => _TRANSPORT ??= SettingsFile.Current.taskBoardURL is { } address && HttpTaskBoard.IsSafe(address)
            ? new HttpTaskBoard(address)
            : new TaskBoardOutbox(() => TryGetInstance(out var tool) ? tool.currentBoard : "");
        set => _TRANSPORT = value;
    }

    public bool isConnecting => m_connecting is { IsRunning: true };

    /// <summary>The tool's object; the first menu scene makes it, and it stays for the rest of the run.</summary>
    public static SceneObject Template() => new SceneObject("Trello_Tool").With(new TrelloController());

    protected override void OnCreate()
    {
        base.OnCreate();
        gameObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Connect();
    }

    /// <summary>Starts connecting unless a connection is under way; the routine ends when it is done.</summary>
    public Routine Connect() => isConnecting ? m_connecting! : m_connecting = StartRoutine(ConnectRoutine());

    public int CalculateWeekAfterLaunch() => WeekAfterLaunch(m_launchDate, Clock.Now);

    /// <summary>Week 1 is the launch day and the six after it; the division truncates, so the week before is week 1 too.</summary>
    public static int WeekAfterLaunch(DateTime launch, DateTime now) => (now - launch).Days / 7 + 1;

    public string WeeklyListName(string reportType) =>
        reportType + " Week " + CalculateWeekAfterLaunch().ToString(CultureInfo.InvariantCulture);

    public IEnumerator ConnectRoutine()
    {
        if (!transport.IsReachable)
        {
            hasInitialized = false;
            yield break;
        }
        // A client that found its board but failed later on starts again, so a failed connect can be retried.
        if (trello is not null && trello.IsConnected() && hasInitialized)
        {
            Log.Info("The task board is connected.");
            yield break;
        }
        hasInitialized = false;
        trello = new Trello(yourKey, yourToken, transport, failed => isUploadFailedHalfway = failed);
        yield return trello.PopulateBoardsRoutine();
        trello.SetCurrentBoard(currentBoard);
        if (trello.boards is null || !trello.IsConnected())
            yield break;
        yield return trello.PopulateListsRoutine();
        if (trello.lists is null)
            yield break;
        foreach (var reportType in reportTypes)
        {
            var name = WeeklyListName(reportType);
            if (trello.IsListCached(name))
                continue;
            var created = new Trello.Result();
            yield return CreateList(name, created);
            if (created.unreadable)
                yield break;
        }
        yield return trello.PopulateListsRoutine();
        if (trello.lists is null)
            yield break;
        hasInitialized = true;
    }

    IEnumerator CreateList(string name, Trello.Result result)
    {
        var list = trello!.NewList();
        list["name"] = name;
        yield return trello.UploadListRoutine(list, result);
    }

    public IEnumerator SendReport(string title, string description, string listName, List<Texture> screenshots)
    {
        if (title.Length == 0)
        {
            isDescriptionEmpty = true;
            StartRoutine(ShowEmptyDescriptionNotice());
            yield break;
        }
        isDescriptionEmpty = false;
        if (MenuHandler.TryGetInstance(out var menus) && menus.HasMenu<PopupUploading>())
            PopupUploading.Show();
        yield return SendReportRoutine(title, description, listName, screenshots);
    }

    IEnumerator SendReportRoutine(string title, string description, string listName, List<Texture> screenshots)
    {
        isUploadFailedHalfway = true;
        if (trello is null)
            yield break;
        // A week that began since connecting gets its list before the first card goes into it.
        var weeklyList = WeeklyListName(listName);
        if (!trello.IsListCached(weeklyList))
        {
            yield return CreateList(weeklyList, new Trello.Result());
            yield return trello.PopulateListsRoutine();
        }
        var card = trello.NewCard(title, description + HardwareDescription(), weeklyList, newCardsOnTop: true);
        var created = new Trello.Result();
        yield return trello.UploadCardRoutine(card, created);
        if (created.id is not { } cardId)
            yield break;
        // The pictures go up side by side; the report has gone only once every one of them has.
        var results = screenshots.Select(_ => new Trello.Result()).ToList();
        var uploads = new List<Routine>();
        for (var i = 0; i < screenshots.Count; i++)
        {
            var name = "ScreenShot" + i.ToString(CultureInfo.InvariantCulture) + ".png";
            uploads.Add(StartRoutine(trello.SetUpAttachmentInCardRoutine(cardId, name, screenshots[i], results[i])));
        }
        yield return Wait.Until(() => uploads.All(upload => !upload.IsRunning));
        // An upload that was cut short never answered, so it counts as failed too.
        isUploadFailedHalfway = results.Any(result => !result.succeeded);
        lastReportPlace = trello.PlaceOfCard(cardId);
    }

    IEnumerator ShowEmptyDescriptionNotice()
    {
        EventManager.AddEvent(new EventOnShowEmptyDescriptionText(true));
        yield return Wait.Seconds(EMPTY_NOTICE_SECONDS);
        EventManager.AddEvent(new EventOnShowEmptyDescriptionText(false));
    }

    /// <summary>The facts of the computer that follow the player's words in a card.</summary>
    public static string HardwareDescription()
    {
        var (width, height) = DeviceFacts.screenSize;
        return string.Format(CultureInfo.InvariantCulture,
            " \n\n\n Model: {0} \n Platform: {1} \n Operating System: {2} \n GPU: {3} \n RAM: {4}GB \n Screen Size: {5} x {6}",
            DeviceFacts.model, DeviceFacts.platform, DeviceFacts.operatingSystem, DeviceFacts.graphicsDevice,
            (DeviceFacts.systemMemoryMB / 1024.0).ToString("0.##", CultureInfo.InvariantCulture), width, height);
    }
}
