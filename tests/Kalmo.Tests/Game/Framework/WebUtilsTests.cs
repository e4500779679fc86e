/*
 * Tests the game's web requests against a small server on the same machine. Each request is
 * started for an owner component, and its callback writes a line such as "True hello" or "False "
 * to the shared list _heard, while the leaderboard event writes "event" to the same list. RunUntil
 * steps the game until the expected lines have arrived, and the whole list is then compared, so
 * that doubled, missing or misplaced reports show up. Timeouts run on ManualTimers, which go off
 * only when a test fires them, so no test waits for real seconds.
 */
using System.Net;
using System.Net.Sockets;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class WebUtilsTests : IDisposable
{
    readonly ManualTimers _timers = new();
    readonly Playtest _game;
    readonly Owner _owner;
    readonly List<string> _heard = [];

    public WebUtilsTests()
    {
        // The timers have to be given when the game is built, as the host takes its time source
        // from here.
        _game = Playtest.Empty(new() { Host = host => host with { Time = _timers } });
        _owner = Scene.Create("Owner").Add(new Owner());
        // Goes into the same list as the callbacks, so the tests can see that the event follows
        // the callback.
        EventManager.AddListener<EventLeaderboard_SyncData>(_ => _heard.Add("event"));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachPostSendsItsBodyAndHeaders()
    {
        // The letters outside ASCII take two bytes each in UTF-8, so a reply decoded in another
        // way would not match.
        using var server = LoopbackServer.Answering(200, [.. "süß"u8]);

        WebUtils.WebRequestPostForm(_owner, server.Url, new WebForm().AddField("name", "a&b").AddField("stars", 3), Hear, 10);
        // Each request is waited for before the next is sent, which fixes the order of both lists
        // below. The JSON post adds two lines, its callback and the event, and so takes the count
        // from 1 to 3.
        RunUntil(() => _heard.Count == 1);
        WebUtils.WebRequestPostJSON(_owner, server.Url, """{"é":1}""", Hear);
        RunUntil(() => _heard.Count == 3);
        WebUtils.WebRequestPostAuthorization(_owner, server.Url, "token", Hear);
        RunUntil(() => _heard.Count == 4);

        Assert.Equal(["True süß", "True süß", "event", "True süß"], _heard);
        // The content type and the authorization are written without a space between them, since
        // each request here has just one of the two. The third request has neither a type nor a
        // body, hence the space at its end. The ampersand in the form value must be escaped, or it
        // would start a new field.
        Assert.Equal(
            ["POST application/x-www-form-urlencoded name=a%26b&stars=3", """POST application/json {"é":1}""", "POST Bearer token "],
            server.Requests.Select(r => $"{r.Head.HttpMethod} {r.Head.ContentType}{r.Head.Headers["Authorization"]} {r.Body}"));
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("refused")]
    [InlineData("no address")]
    public void AFailureIsReportedOnceWithoutABody(string failure)
    {
        using var server = LoopbackServer.Answering(404, [.. "not here"u8]);
        // In the last case the words "no address" are themselves used as the URL, which cannot be
        // parsed as one.
        var url = failure switch { "error status" => server.Url, "refused" => LoopbackServer.UnusedUrl(), _ => failure };

        WebUtils.WebRequestPostJSON(_owner, url, "{}", Hear);
        RunUntil(() => _heard.Count > 0);
        // A few more frames give a second report the chance to appear before the list is compared.
        _game.Frames(3);

        Assert.Equal(["False ", "event"], _heard);
    }

    [Fact]
    public void EveryRequestGivesUpOnASilentServerAfterTenSeconds()
    {
        // The handler does nothing, so requests arrive and are never answered.
        using var server = new LoopbackServer(_ => { });
        // GetInternetTime takes no URL and reads this static one instead, so it must be set before
        // the call.
        WebUtils.TimeServerURL = server.Url;

        WebUtils.WebRequestGet(_owner, server.Url, Hear);
        WebUtils.WebRequestPostForm(_owner, server.Url, new WebForm().AddField("a", 1), Hear, 10);
        WebUtils.WebRequestPostJSON(_owner, server.Url, "{}", Hear);
        WebUtils.WebRequestPostAuthorization(_owner, server.Url, "token", Hear);
        WebUtils.WebRequestGetTexture(_owner, server.Url, (success, _) => Hear(success, null));
        WebUtils.GetInternetTime(_owner, (success, _) => Hear(success, null));
        // Waits until the server has all six requests, so that the timers fire while every one of
        // them is under way.
        RunUntil(() => server.Requests.Count == 6);
        Assert.Empty(_heard);

        // Six entries of ten seconds mean one timer for each request, including those to which no
        // limit was passed.
        Assert.Equal(Enumerable.Repeat(TimeSpan.FromSeconds(10), 6), _timers.FireAll());
        RunUntil(() => _heard.Count(line => line == "False ") == 6);
    }

    /// <summary>
    /// Pairs 7 kinds with 3 failures, which gives 21 cases. The test adds one more, a texture whose
    /// reply arrives well but holds no picture.
    /// </summary>
    public static IEnumerable<object[]> EveryKindWithEveryFailure =>
        from kind in new[] { "get", "progress get", "form", "json", "authorised", "texture", "time" }
        from failure in new[] { "error status", "refused", "no address" }
        select new object[] { kind, failure };

    [Theory]
    [MemberData(nameof(EveryKindWithEveryFailure))]
    [InlineData("texture", "not a picture")]
    public void EveryKindOfRequestReportsAFailureOnceWithoutABody(string kind, string failure)
    {
        // The "not a picture" case needs status 200, so that only the decoding can fail. For
        // "refused" and "no address" the status does not matter, as their URL is not the server's.
        using var server = LoopbackServer.Answering(failure == "error status" ? 404 : 200, [.. "not here"u8]);
        var url = failure switch { "refused" => LoopbackServer.UnusedUrl(), "no address" => failure, _ => server.Url };
        var progressReports = 0;

        Send(kind, url, () => progressReports++);
        RunUntil(() => _heard.Count > 0);
        _game.Frames(3);

        // Of these kinds only the JSON post raises the leaderboard event, and it does so after a
        // failure too.
        Assert.Equal(kind == "json" ? ["False ", "event"] : ["False "], _heard);
        if (failure == "no address")
            Assert.Equal(0, progressReports); // It ended in the frame in which it was sent.
    }

    [Fact]
    public void AGetHandsOverItsBodyOnlyWhileItsCallbackRuns()
    {
        using var server = LoopbackServer.Answering(200, [.. "hello"u8]);
        WebReply? kept = null;

        Send("get", server.Url);
        Send("progress get", server.Url);
        // Keeps the reply beyond its callback on purpose. It is disposed when the callback has
        // returned, so reading its text later must throw.
        WebUtils.WebRequestGet(_owner, server.Url, (_, reply) => kept = reply);
        RunUntil(() => _heard.Count == 2 && kept != null);

        Assert.Equal(["True hello", "True hello"], _heard);
        Assert.Equal(["GET", "GET", "GET"], server.Requests.Select(r => r.Head.HttpMethod));
        Assert.Throws<ObjectDisposedException>(() => kept!.text);
    }

    [Fact]
    public void ProgressIsReportedAndAStalledBodyTimesOut()
    {
        // Promises 8 bytes, sends 2 and leaves the reply open. Progress therefore stops at 2 / 8 =
        // 0.25, and only the timeout can end the request.
        using var server = new LoopbackServer(response =>
        {
            response.ContentLength64 = 8;
            response.OutputStream.Write([1, 2]);
            response.OutputStream.Flush();
        });
        var progress = new Dictionary<WebUtils.EWebProgress, float>();

        WebUtils.WebRequestGet(_owner, server.Url, (kind, fraction) => progress[kind] = fraction, Hear, 3);
        RunUntil(() => progress[WebUtils.EWebProgress.DOWNLOAD_PROGRESS] == 0.25f);
        // The limit of 3 passed to the request must reach its timer, and there must be no other
        // timer.
        Assert.Equal([TimeSpan.FromSeconds(3)], _timers.FireAll());
        RunUntil(() => _heard.Contains("False "));
    }

    [Fact]
    public void ARequestEndsWithItsOwner()
    {
        // A bare listener is used because the test must see the connection itself close. Port 0
        // lets the system choose a free one.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        WebUtils.WebRequestGet(_owner, $"http://{listener.LocalEndpoint}/", Hear);
        RunUntil(listener.Pending);
        using var connection = listener.AcceptTcpClient();
        connection.ReceiveTimeout = 10_000;
        var request = new StreamReader(connection.GetStream());
        // Reading the first line makes sure that the request has really been sent before its owner
        // goes.
        request.ReadLine();

        // Switching the owner's object off must drop the connection and also silence the callback,
        // so that not even a failure is heard.
        _owner.gameObject.SetActive(false);
        _game.Frames(3);

        request.ReadToEnd(); // Returns once the game has hung up, and otherwise times out.
        Assert.Empty(_heard);
    }

    [Fact]
    public void APictureAndTheTimeAreDecoded()
    {
        using var server = LoopbackServer.Answering(200, _game.Picture(0.1f));
        WebUtils.TimeServerURL = server.Url;
        (Sprite? sprite, DateTime? time) = (null, null);

        WebUtils.WebRequestGetTexture(_owner, server.Url, (_, texture) => sprite = WebUtils.TextureToSprite(texture));
        // The time request gets the same picture bytes as its body, so the time it reports cannot
        // come from there.
        WebUtils.GetInternetTime(_owner, (_, now) => time = now);
        RunUntil(() => sprite != null && time != null);

        // The sprite's pivot must lie at its centre. A missing texture gives no sprite and does
        // not throw.
        Assert.Equal((new Vector2(0.72f, 1.37f), new Vector2(0.5f)), (sprite!.WorldSize, sprite.Pivot));
        Assert.Null(WebUtils.TextureToSprite(null));
        Assert.Equal(DateTime.Now, time!.Value, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void AnEmptyAddressOnlyWarns()
    {
        // Unlike an address that cannot be parsed, an empty one makes no report at all: neither
        // callback nor event, only a warning.
        WebUtils.WebRequestPostJSON(_owner, "", "{}", Hear);
        _game.Frames(3);

        Assert.Empty(_heard);
        Assert.Equal(["URL is empty"], _game.Warnings);
    }

    /// <summary>
    /// Without a reply the line ends after the space, so a plain failure reads "False ".
    /// </summary>
    void Hear(bool success, WebReply? reply) => _heard.Add($"{success} {reply?.text}");

    /// <summary>
    /// Maps the kind named in the test data to its call. Only "progress get" uses onProgress, so
    /// the count stays 0 for the other kinds.
    /// </summary>
    void Send(string kind, string url, Action? onProgress = null)
    {
        switch (kind)
        {
            case "get":
                WebUtils.WebRequestGet(_owner, url, Hear, 10);
                break;
            case "progress get":
                WebUtils.WebRequestGet(_owner, url, (_, _) => onProgress?.Invoke(), Hear, 10);
                break;
            case "form":
                WebUtils.WebRequestPostForm(_owner, url, new WebForm().AddField("a", 1), Hear, 10);
                break;
            case "json":
                WebUtils.WebRequestPostJSON(_owner, url, "{}", Hear);
                break;
            case "authorised":
                WebUtils.WebRequestPostAuthorization(_owner, url, "token", Hear);
                break;
            case "texture":
                // The texture is passed on so that a failure which still hands one over would
                // lengthen the line and break the comparison.
                WebUtils.WebRequestGetTexture(_owner, url, (success, texture) => Hear(success, null, texture));
                break;
            case "time":
                WebUtils.TimeServerURL = url;
                // A DateTime cannot be null, so its default value is turned into null here. It
                // would otherwise be printed after a failure.
                WebUtils.GetInternetTime(_owner, (success, time) => Hear(success, null, time == default ? null : time));
                break;
        }
    }

    // Anything but the body that a failure hands over would show after the text.
    void Hear(bool success, WebReply? reply, object? other) => _heard.Add($"{success} {reply?.text}{other}");

    // The network runs in real time, so each frame leaves it a moment.
    void RunUntil(Func<bool> condition) => _game.WaitUntil(() =>
    {
        Thread.Sleep(1);
        return condition();
    }, limit: 300);

    sealed class Owner : Component;

    /// <summary>A clock whose timers go off when the test says so.</summary>
    sealed class ManualTimers : TimeProvider
    {
        readonly List<(Action Fire, TimeSpan Due)> _timers = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // Keeps the callback for FireAll and creates the real timer with an endless due time.
            // The caller gets a working ITimer that does not go off by itself.
            _timers.Add((() => callback(state), dueTime));
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }

        /// <summary>Answers what each was set for.</summary>
        public List<TimeSpan> FireAll()
        {
            // Runs the callbacks on the calling thread. The timers stay in the list, so a second
            // call would run them again.
            _timers.ForEach(timer => timer.Fire());
            return _timers.ConvertAll(timer => timer.Due);
        }
    }
}
