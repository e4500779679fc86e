/*
 * Tests the in-game report form's way to a task board, once over HTTP and once into an outbox
 * folder on disk. Board runs a loopback server whose answers come from a route function, and Tool
 * puts a TrelloController with the chosen transport into an empty scene. A test first runs
 * Connect, which finds the board and its lists, and then SendReport, which makes the card and adds
 * the pictures. Both are routines that need frames as well as real time, so WaitForRoutine
 * supplies the two together. The outcome is read from the controller's flags and from the requests
 * or files that were left behind.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class TaskBoardTests
{
    /// <summary>
    /// The leading space belongs to the constant, so it can follow a list's name directly:
    /// "Suggestion" becomes "Suggestion Week 252".
    /// </summary>
    const string Week = " Week 252";

    // The week of the default launch date that the test clock stands in.
    static readonly PlaytestSetup OnTheTestDay = new();

    /// <summary>A board service on loopback: the route picks each answer from the method and path.</summary>
    static LoopbackServer Board(Func<string, string, (int Status, string Body)?> route, List<(string Method, string Path)>? stalled = null)
    {
        // Declared before it is built because the callback reads the server's own request list.
        LoopbackServer? server = null;
        server = new LoopbackServer(response =>
        {
            // The newest recorded request is the one looked up, so the server has to record a
            // request before it calls back.
            var (head, _) = server!.Requests.Last();
            var answer = route(head.HttpMethod, head.Url!.AbsolutePath);
            // A null answer leaves the response open, and the client waits until its own time
            // limit: this is how a test makes the board hang.
            if (answer is not { } reply)
                return;
            response.StatusCode = reply.Status;
            response.Close(Encoding.UTF8.GetBytes(reply.Body), willBlock: true);
        });
        return server;
    }

    /// <summary>
    /// Two boards are called Feedback, and the first, b1, has to be chosen. Only the Suggestion
    /// list exists for this week, so connecting must create the other three. An unexpected method
    /// or path gets null and therefore hangs instead of failing at once.
    /// </summary>
    static (int, string)? HealthyBoard(string method, string path) => (method, path) switch
    {
        ("GET", "/1/members/me") => (200, """{"boards":[{"id":"b0","name":"Other"},{"id":"b1","name":"Feedback"},{"id":"b2","name":"Feedback"}]}"""),
        ("GET", "/1/boards/b1") => (200, $$"""{"lists":[{"id":"l0","name":"Suggestion{{Week}}"}]}"""),
        ("POST", "/1/lists/") => (200, """{"id":"new-list"}"""),
        ("POST", "/1/cards/") => (200, """{"id":"c1"}"""),
        ("POST", "/1/cards/c1/attachments") => (200, """{"id":"a"}"""),
        _ => null,
    };

    /// <summary>
    /// The default key and token contain &amp; and /, which would break the query string if they
    /// were sent without escaping.
    /// </summary>
    static TrelloController Tool(Playtest game, ITaskBoardTransport transport, string key = "k&ey", string token = "t/k")
    {
        // The transport is static, so it is set before the controller enters the scene and stays
        // until another test sets its own.
        TrelloController.transport = transport;
        var tool = new TrelloController { yourKey = key, yourToken = token, currentBoard = "Feedback" };
        Scene.Add(new SceneObject("Trello_Tool").With(tool));
        return tool;
    }

    // Real requests take real time, so the frames wait for them.
    static void WaitForRoutine(Playtest game, Routine routine, double seconds = 10)
    {
        // The deadline is in real time and separate from the game's clock, so a routine that never
        // ends fails the test instead of blocking it.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (routine.IsRunning && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Sleep(2);
        }
        Assert.False(routine.IsRunning, "the routine did not end");
    }

    static void WaitForRequest(Playtest game, LoopbackServer server, string path, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!server.Requests.Any(request => request.Head.Url!.AbsolutePath == path) && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Sleep(2);
        }
        // Repeats the loop's condition, so that running out of time is a failure that lists the
        // requests which did arrive.
        Assert.Contains(server.Requests, request => request.Head.Url!.AbsolutePath == path);
    }

    static Texture Picture(uint pixel)
    {
        var picture = new Texture(8, 6);
        picture.Fill(pixel);
        return picture;
    }

    [Fact]
    public void ConnectingAndSendingSpeakTheBoardsWireFormatWithEscapedCredentials()
    {
        using var server = Board(HealthyBoard);
        using var game = Playtest.Empty(OnTheTestDay);
        var tool = Tool(game, new HttpTaskBoard(new Uri(server.Url)));
        game.Frames(1);
        WaitForRoutine(game, tool.Connect());
        Assert.True(tool.hasInitialized);
        // The second board of the same name, b2, is not taken.
        Assert.Equal("b1", tool.trello!.currentBoardId);

        WaitForRoutine(game, tool.StartRoutine(tool.SendReport("It froze", "", "Suggestion", [Picture(0xFF0000FF), Picture(0xFF00FF00)])));
        Assert.False(tool.isUploadFailedHalfway);
        Assert.Equal("", tool.lastReportPlace);

        var requests = server.Requests.ToList();
        // The board is read a second time after the three lists are made. The card follows at
        // index 6, and its attachments at 7 and 8 need the card's id from the reply.
        Assert.Equal(
            ["GET /1/members/me", "GET /1/boards/b1", "POST /1/lists/", "POST /1/lists/", "POST /1/lists/", "GET /1/boards/b1",
             "POST /1/cards/", "POST /1/cards/c1/attachments", "POST /1/cards/c1/attachments"],
            requests.Select(request => request.Head.HttpMethod + " " + request.Head.Url!.AbsolutePath));
        Assert.All(requests, request =>
        {
            // Parsing undoes the escaping. An unescaped "k&ey" would be split at the & and come
            // back as "k".
            var query = HttpUtility.ParseQueryString(request.Head.Url!.Query);
            Assert.Equal(("k&ey", "t/k"), (query["key"], query["token"]));
        });
        Assert.Equal("all", HttpUtility.ParseQueryString(requests[0].Head.Url!.Query)["boards"]);
        Assert.Equal(["Bug (main menu)" + Week, "Bug (in game)" + Week, "Compliment" + Week],
            requests.Where(request => request.Head.Url!.AbsolutePath == "/1/lists/").Select(request => HttpUtility.ParseQueryString(request.Body)["name"]));
        // The card goes to l0, the list that was already there. Its due date is sent as the text
        // "null".
        var card = HttpUtility.ParseQueryString(requests[6].Body);
        Assert.Equal(["name", "desc", "pos", "due", "idList"], card.AllKeys.Select(name => name ?? ""));
        Assert.Equal(("It froze", "top", "null", "l0"), (card["name"], card["pos"], card["due"], card["idList"]));
        Assert.StartsWith(" \n\n\n Model: ", card["desc"]);
        Assert.Contains("Screen Size: 720 x 1370", card["desc"]);
        // The two pictures may arrive in either order, so each name is looked for in all the
        // bodies.
        var attachments = requests.Skip(7).Select(request => request.Body).ToList();
        Assert.All(attachments, body => Assert.Contains("Content-Type: image/jpg", body));
        Assert.Contains(attachments, body => body.Contains("filename=\"ScreenShot0.png\""));
        Assert.Contains(attachments, body => body.Contains("filename=\"ScreenShot1.png\""));
    }

    [Theory]
    [InlineData("boards garbage", false, false)]
    [InlineData("boards error", false, false)]
    [InlineData("no board", false, false)]
    [InlineData("list never answers", false, false)]
    [InlineData("card error", true, true)]
    [InlineData("card garbage", true, true)]
    [InlineData("one attachment fails", true, true)]
    [InlineData("card never answers", true, true)]
    public void EveryFailureOfTheBoardIsReportedAndNothingAfterACardFailureIsSent(string fault, bool connects, bool sendFails)
    {
        // The route runs outside the test's own flow and may be entered by two uploads at once, so
        // the count is raised atomically.
        var attachments = 0;
        // Two faults pair a well-formed body with status 503 or 500, which shows that the status
        // alone makes a request fail. "[1,2" is the reverse: status 200 with a body that can't be
        // parsed. Whatever a fault doesn't name falls through to the healthy answers.
        using var server = Board((method, path) => (fault, method, path) switch
        {
            ("boards garbage", "GET", "/1/members/me") => (200, "<html>maintenance</html>"),
            ("boards error", "GET", "/1/members/me") => (503, """{"boards":[]}"""),
            ("no board", "GET", "/1/members/me") => (200, """{"boards":[{"id":"b0","name":"Other"}]}"""),
            ("card error", "POST", "/1/cards/") => (500, """{"id":"c1"}"""),
            ("card garbage", "POST", "/1/cards/") => (200, "[1,2"),
            ("one attachment fails", "POST", "/1/cards/c1/attachments") => Interlocked.Increment(ref attachments) == 1 ? (500, "") : (200, """{"id":"a"}"""),
            ("card never answers", "POST", "/1/cards/") => null,
            ("list never answers", "POST", "/1/lists/") => null,
            _ => HealthyBoard(method, path),
        });
        using var game = Playtest.Empty(OnTheTestDay);
        var tool = Tool(game, new HttpTaskBoard(new Uri(server.Url)) { readTimeoutSeconds = 1 });
        game.Frames(1);
        var connecting = tool.Connect();
        if (fault == "list never answers")
        {
            // A request that names no limit still gets one, so a board that hangs cannot hold the form for ever.
            WaitForRequest(game, server, "/1/lists/");
            // The limit was set to 1 second above and is counted in played time. The request has
            // to be out first, or these seconds would pass before its limit had started.
            game.Seconds(1.1);
        }
        WaitForRoutine(game, connecting);
        Assert.Equal(connects, tool.hasInitialized);
        // Faults that stop the connection end here, since there is no board to send a report to.
        if (!connects)
            return;
        var sending = tool.StartRoutine(tool.SendReport("Broken", "", "Suggestion", [Picture(1), Picture(2)]));
        if (fault == "card never answers")
        {
            // Five seconds without an answer, and the card counts as failed.
            game.Seconds(5.1);
        }
        WaitForRoutine(game, sending);
        Assert.Equal(sendFails, tool.isUploadFailedHalfway);
        // A card that failed has no id to attach to, so no picture is sent. When only the first
        // picture fails the second is still sent, which makes 2, and the report as a whole counts
        // as failed.
        Assert.Equal(fault == "one attachment fails" ? 2 : 0,
            server.Requests.Count(request => request.Head.Url!.AbsolutePath.EndsWith("/attachments")));
    }

    [Fact]
    public void AFailedConnectCanBeRetriedAndASuccessfulOneIsNotRepeated()
    {
        // The route reads this variable at each request, so changing it below repairs the running
        // server. While it is true the list of boards still loads, and only reading the chosen
        // board fails.
        var failing = true;
        using var server = Board((method, path) => failing && path.StartsWith("/1/boards/") ? (500, "") : HealthyBoard(method, path));
        using var game = Playtest.Empty(OnTheTestDay);
        var tool = Tool(game, new HttpTaskBoard(new Uri(server.Url)));
        game.Frames(1);
        WaitForRoutine(game, tool.Connect());
        Assert.False(tool.hasInitialized);
        failing = false;
        WaitForRoutine(game, tool.Connect());
        Assert.True(tool.hasInitialized);
        // The third Connect must leave this count unchanged: once connected, it sends nothing.
        var asked = server.Requests.Count;
        WaitForRoutine(game, tool.Connect());
        Assert.Equal(asked, server.Requests.Count);
    }

    /// <summary>
    /// Plain http is accepted for the loopback address alone; the credentials travel in the query,
    /// so other hosts need https.
    /// </summary>
    [Theory]
    [InlineData("https://board.example/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://board.example/", false)]
    public void TheBoardIsReachedEncryptedUnlessItIsOnThisComputer(string address, bool allowed) =>
        Assert.Equal(allowed, HttpTaskBoard.IsSafe(new Uri(address)));

    [Fact]
    public void WithoutAnAddressAReportLandsInTheOutboxUnderIdsAndTheResultSaysWhere()
    {
        using var game = Playtest.Empty(OnTheTestDay);
        var outbox = new TaskBoardOutbox(() => "Feedback");
        var tool = Tool(game, outbox);
        game.Frames(1);
        WaitForRoutine(game, tool.Connect());
        Assert.True(tool.hasInitialized);
        // The title looks like a path on purpose. The folder is named with 32 hex digits instead,
        // and the title is found unchanged inside card.json.
        WaitForRoutine(game, tool.StartRoutine(tool.SendReport("../../evil\\name", "", "Bug (in game)", [Picture(0xFF0000FF)])));
        Assert.False(tool.isUploadFailedHalfway);

        var folder = new DirectoryInfo(tool.lastReportPlace);
        // FullName has no slash at its end, so the one on the constant is trimmed before
        // comparing.
        Assert.Equal(Path.GetFullPath(TaskBoardOutbox.FOLDER).TrimEnd('/'), folder.Parent!.FullName);
        Assert.Matches("^[0-9a-f]{32}$", folder.Name);
        var card = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, "card.json")))!;
        Assert.Equal(("../../evil\\name", "Bug (in game)" + Week), ((string?)card["name"], (string?)card["list"]));
        var picture = Assert.Single(folder.GetFiles("*.jpg"));
        // Decoding proves that the file holds a real image and not just the right extension.
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(picture.FullName)));

        // Stalled, offline or failing, the outbox says so instead of pretending.
        outbox.FailsAttachments = true;
        WaitForRoutine(game, tool.StartRoutine(tool.SendReport("Again", "", "Bug (in game)", [Picture(1)])));
        Assert.True(tool.isUploadFailedHalfway);
        outbox.FailsAttachments = false;
        outbox.IsStalled = true;
        var held = tool.StartRoutine(tool.SendReport("Later", "", "Bug (in game)", []));
        // Thirty seconds is well past the five after which a card sent over HTTP counts as failed,
        // yet the held report goes on waiting and succeeds once it is released.
        game.Seconds(30);
        Assert.True(held.IsRunning);
        outbox.IsStalled = false;
        WaitForRoutine(game, held);
        Assert.False(tool.isUploadFailedHalfway);
        outbox.IsOffline = true;
        // Connect does nothing while this flag is set, so it is cleared by hand to make the
        // offline outbox be asked at all.
        tool.hasInitialized = false;
        WaitForRoutine(game, tool.Connect());
        Assert.False(tool.hasInitialized);
    }

    [Fact]
    public void AnOutboxThatCannotBeWrittenFailsTheReportAndTheGamePlaysOn()
    {
        using var game = Playtest.Empty(OnTheTestDay);
        // A plain file occupies the folder's name, so the folder can't be created and each write
        // beneath it fails.
        File.WriteAllText(GlobalData.GAME_FOLDER + "Outbox", "a file where the folder should be");
        var tool = Tool(game, new TaskBoardOutbox(() => "Feedback"));
        game.Frames(1);
        WaitForRoutine(game, tool.Connect());
        WaitForRoutine(game, tool.StartRoutine(tool.SendReport("Stuck", "", "Bug (in game)", [Picture(1)])));

        Assert.True(tool.isUploadFailedHalfway);
        Assert.Contains(game.Warnings, warning => warning.Contains("the outbox cannot be written"));
    }

    /// <summary>
    /// Days 0 to 6 after the launch are week 1, and day 7, 24 August, begins week 2. Before the
    /// launch the division rounds towards zero: 11 August at noon is 5.5 days early and still gives
    /// 1, while 9 August is 7.5 days early and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2020, 8, 17, 1)]
    [InlineData(2020, 8, 23, 1)]
    [InlineData(2020, 8, 24, 2)]
    [InlineData(2020, 8, 11, 1)]
    [InlineData(2020, 8, 9, 0)]
    public void WeeksCountFromTheLaunchDate(int year, int month, int day, int week) =>
        Assert.Equal(week, TrelloController.WeekAfterLaunch(new DateTime(2020, 8, 17), new DateTime(year, month, day, 12, 0, 0)));

    [Fact]
    public void AnEmptyDescriptionSendsNothingAndShowsTheNoticeForASecondAndAHalf()
    {
        using var game = Playtest.Empty(OnTheTestDay);
        var tool = Tool(game, new TaskBoardOutbox(() => "Feedback"));
        var shown = new List<(double At, bool Display)>();
        // Game seconds are noted, not real ones, so a slow machine doesn't change the measured
        // gap.
        EventManager.AddListener<EventOnShowEmptyDescriptionText>(evt => shown.Add((game.GameSeconds, evt.display)));
        game.Frames(1);
        WaitForRoutine(game, tool.Connect());
        WaitForRoutine(game, tool.StartRoutine(tool.SendReport("", "", "Suggestion", [Picture(1)])));
        // Two seconds leave room for the notice to be hidden again after 1.5.
        game.Seconds(2);
        Assert.True(tool.isDescriptionEmpty);
        Assert.Equal([true, false], shown.Select(notice => notice.Display));
        // The notice can change only on a frame, so the gap may be off by one frame of 1/60 second
        // either way.
        Assert.InRange(shown[1].At - shown[0].At, 1.5 - 1 / 60.0, 1.5 + 1 / 60.0);
        // GetDirectories throws when the folder is missing, so this needs an outbox that exists
        // and holds no report.
        Assert.Empty(Directory.GetDirectories(TaskBoardOutbox.FOLDER));
    }
}
