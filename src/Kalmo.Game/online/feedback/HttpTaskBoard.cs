using System.Net;

namespace KALMO;

/// <summary>The task board's REST service at an address from the settings file: HTTPS only, plain HTTP only on this computer.</summary>
public sealed class HttpTaskBoard : ITaskBoardTransport
{
    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly Uri m_baseAddress;

    public HttpTaskBoard(Uri baseAddress)
    {
        if (!IsSafe(baseAddress))
            throw new ArgumentException("The task board is reached over HTTPS only.", nameof(baseAddress));
        m_baseAddress = baseAddress;
    }

    /// <summary>Whether requests to the address travel encrypted, or never leave this computer.</summary>
    public static bool IsSafe(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    public bool IsReachable => true;

    /// <summary>In seconds, for a request that names no limit of its own: one that hangs must not hold the form's send for ever.</summary>
    public int readTimeoutSeconds { get; init; } = 30;

    public void Get(string pathAndQuery, Action<TaskBoardReply> reply) =>
        Send(new HttpRequestMessage(HttpMethod.Get, Address(pathAndQuery)), 0, reply);

    public void PostForm(string pathAndQuery, IReadOnlyList<KeyValuePair<string, string>> fields, int timeoutSeconds, Action<TaskBoardReply> reply) =>
        Send(new HttpRequestMessage(HttpMethod.Post, Address(pathAndQuery)) { Content = new FormUrlEncodedContent(fields) }, timeoutSeconds, reply);

    public void PostFile(string pathAndQuery, string field, string fileName, string contentType, byte[] content, int timeoutSeconds,
        Action<TaskBoardReply> reply)
    {
        var parts = new MultipartFormDataContent
        {
            { new ByteArrayContent(content) { Headers = { ContentType = new(contentType) } }, $"\"{field}\"", $"\"{fileName}\"" },
        };
        Send(new HttpRequestMessage(HttpMethod.Post, Address(pathAndQuery)) { Content = parts }, timeoutSeconds, reply);
    }

    public string PlaceOfCard(string cardId) => "";

    Uri Address(string pathAndQuery) => new(m_baseAddress, pathAndQuery.TrimStart('/'));

    async void Send(HttpRequestMessage request, int timeoutSeconds, Action<TaskBoardReply> reply)
    {
        TaskBoardReply answer;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : readTimeoutSeconds), Clock.Wall);
        try
        {
            using var response = await Client.SendAsync(request, limit.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            answer = response.IsSuccessStatusCode ? new(text, null) : new(text, $"HTTP {(int)response.StatusCode} {Describe(response.StatusCode)}");
        }
        // The messages of these name no address, so no credential reaches the log through them.
        catch (OperationCanceledException)
        {
            answer = new("", "no answer in time");
        }
        catch (HttpRequestException failure)
        {
            answer = new("", failure.HttpRequestError.ToString());
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException)
        {
            answer = new("", failure.GetType().Name);
        }
        finally
        {
            request.Dispose();
        }
        App.Post(() => reply(answer));
    }

    static string Describe(HttpStatusCode status) => Enum.IsDefined(status) ? status.ToString() : "";
}
