/*
 * Lets tests talk HTTP to a server in their own process and look at what arrived. A background
 * loop takes one request at a time, reads its body, records it and then hands the response to the
 * handler.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Kalmo.Tests.Game;

/// <summary>A real HTTP server on a free loopback port; a response that the handler does not close is left hanging.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener = new();

    public LoopbackServer(Action<HttpListenerResponse> answer)
    {
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (_listener.IsListening)
            {
                var context = await _listener.GetContextAsync();
                // Recorded before the answer, so a client that has its response can already find
                // its request here.
                Requests.Enqueue((context.Request, await new StreamReader(context.Request.InputStream).ReadToEndAsync()));
                answer(context.Response);
            }
        });
    }

    /// <summary>
    /// The initialiser runs before the constructor body, which needs the address as its prefix.
    /// </summary>
    public string Url { get; } = UnusedUrl();

    public ConcurrentQueue<(HttpListenerRequest Head, string Body)> Requests { get; } = new();

    public static LoopbackServer Answering(int status, byte[] body) => new(response =>
    {
        response.StatusCode = status;
        response.Close(body, willBlock: true);
    });

    public static string UnusedUrl()
    {
        // Port 0 lets the system pick a free port; disposing the probe on return leaves nothing
        // listening there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    public void Dispose() => _listener.Abort();
}
