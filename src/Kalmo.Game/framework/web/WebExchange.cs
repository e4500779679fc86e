namespace QZ;

/// <summary>One HTTP request under way in the background, for the main thread to poll; disposing it aborts and releases it.</summary>
internal sealed class WebExchange : IDisposable
{
    static readonly HttpClient Client = new(new WebRoutes()) { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource m_abort;
    readonly Task<WebReply?> m_transfer;
    volatile float m_downloadProgress;
    volatile float m_uploadProgress;

    /// <param name="prepare">Turns the plain GET into another request.</param>
    public WebExchange(string url, Action<HttpRequestMessage>? prepare, int timeoutSeconds)
    {
        m_abort = new(timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : Timeout.InfiniteTimeSpan, Clock.Wall);
        m_transfer = TransferAsync(url, prepare, m_abort.Token);
    }

    public bool IsDone => m_transfer.IsCompleted;
    public float DownloadProgress => m_downloadProgress;
    public float UploadProgress => m_uploadProgress;

    /// <summary>Null until done, and after any failure.</summary>
    public WebReply? Reply => m_transfer.IsCompletedSuccessfully ? m_transfer.Result : null;

    public void Dispose()
    {
        m_abort.Cancel();
        m_abort.Dispose();
        Reply?.Release();
    }

    // Whatever goes wrong, from a malformed address to a time-out, ends the task and so reads as a missing reply.
    async Task<WebReply?> TransferAsync(string url, Action<HttpRequestMessage>? prepare, CancellationToken abort)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        prepare?.Invoke(request);
        using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort).ConfigureAwait(false);
        m_uploadProgress = 1f;
        return (int)response.StatusCode >= 400
            ? null
            : new WebReply(await DownloadAsync(response.Content, abort).ConfigureAwait(false), response.Headers.Date);
    }

    async Task<byte[]> DownloadAsync(HttpContent content, CancellationToken abort)
    {
        using var source = await content.ReadAsStreamAsync(abort).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await source.ReadAsync(chunk, abort).ConfigureAwait(false) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is > 0 and var total)
                m_downloadProgress = (float)body.Length / total;
        }
        return body.ToArray();
    }
}
