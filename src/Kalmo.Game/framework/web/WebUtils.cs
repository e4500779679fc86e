using System.Net.Http.Headers;
using System.Text;

namespace QZ;

/// <summary>Runs HTTP requests as routines of their owner, and reports each once to a callback, never by an exception.</summary>
public static class WebUtils
{
    public enum EWebProgress { DOWNLOAD_PROGRESS, UPLOAD_PROGRESS }

    /// <summary>In seconds, as are all time-outs here; 0 is no limit.</summary>
    public const int DEFAULT_TIMEOUT = 10;

    public static string TimeServerURL { get; set; } = "https://time.gov/";

    public static Routine? WebRequestGet(
        Component owner, string? URL, Action<bool, WebReply?>? successCallback, int requestTimeout = DEFAULT_TIMEOUT) =>
        WebRequestGet(owner, URL, null, successCallback, requestTimeout);

    public static Routine? WebRequestGet(Component owner, string? URL, Action<EWebProgress, float>? downloadProgressCallback,
        Action<bool, WebReply?>? successCallback, int requestTimeout = DEFAULT_TIMEOUT) =>
        Start(owner, URL, null, requestTimeout, Reporting(successCallback), downloadProgressCallback);

    public static Routine? WebRequestPostForm(
        Component owner, string? URL, WebForm form, Action<bool, WebReply?>? successCallback, int requestTimeout = DEFAULT_TIMEOUT) =>
        Start(owner, URL, request => Post(request, form.Encode()), requestTimeout, Reporting(successCallback));

    /// <summary>Posts the text as it is, and afterwards announces <see cref="EventLeaderboard_SyncData"/>, answered or not.</summary>
    public static void WebRequestPostJSON(Component owner, string? URL, string JSONData, Action<bool, WebReply?>? successCallback)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(JSONData)) { Headers = { ContentType = new("application/json") } };
        Start(owner, URL, request => Post(request, body), DEFAULT_TIMEOUT, reply =>
        {
            successCallback?.Invoke(reply != null, reply);
            EventManager.AddEvent(new EventLeaderboard_SyncData());
        });
    }

    public static void WebRequestPostAuthorization(Component owner, string? URL, string token, Action<bool, WebReply?>? successCallback)
    {
        Start(owner, URL, Authorize, DEFAULT_TIMEOUT, Reporting(successCallback));

        void Authorize(HttpRequestMessage request)
        {
            Post(request, null);
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
    }

    /// <summary>Downloads a picture; a body that is not one counts as a failure.</summary>
    public static Routine? WebRequestGetTexture(Component owner, string? URL, Action<bool, Sprite?>? callback) =>
        Start(owner, URL, null, DEFAULT_TIMEOUT, reply =>
        {
            var texture = reply == null ? null : Sprite.FromEncoded("download", reply.data);
            callback?.Invoke(texture != null, texture);
        });

    /// <summary>Reports the time server's clock as a local time.</summary>
    public static Routine? GetInternetTime(Component owner, Action<bool, DateTime>? callback) =>
        Start(owner, TimeServerURL, null, DEFAULT_TIMEOUT, reply =>
        {
            if (reply?.date is { } date)
                callback?.Invoke(true, TimeZoneInfo.ConvertTime(date, Clock.Wall.LocalTimeZone).DateTime);
            else
                callback?.Invoke(false, DateTime.MinValue);
        });

    /// <summary>An opaque copy of a picture, centred, at 100 pixels to the unit.</summary>
    public static Sprite? TextureToSprite(Sprite? texture) =>
        texture == null ? null : texture.Flattened(Color.White) with { Pivot = new(0.5f), PixelsPerUnit = 100f };

    static void Post(HttpRequestMessage request, HttpContent? body) => (request.Method, request.Content) = (HttpMethod.Post, body);

    static Action<WebReply?> Reporting(Action<bool, WebReply?>? callback) => reply => callback?.Invoke(reply != null, reply);

    static Routine? Start(Component owner, string? url, Action<HttpRequestMessage>? prepare, int timeout,
        Action<WebReply?> finish, Action<EWebProgress, float>? progress = null)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("URL is empty");
            return null;
        }
        return owner.StartRoutine(RequestCO());

        IEnumerator RequestCO()
        {
            using var exchange = new WebExchange(url, prepare, timeout);

            // A request that ended at once still waits a frame, so that no callback runs before the caller has its handle;
            // it reports no progress, as only the frames in which it is still under way do.
            if (exchange.IsDone)
                yield return null;

            while (!exchange.IsDone)
            {
                progress?.Invoke(EWebProgress.DOWNLOAD_PROGRESS, exchange.DownloadProgress);
                progress?.Invoke(EWebProgress.UPLOAD_PROGRESS, exchange.UploadProgress);
                yield return null;
            }

            finish(exchange.Reply);
        }
    }
}
