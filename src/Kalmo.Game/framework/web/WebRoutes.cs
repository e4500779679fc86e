using System.Collections.Concurrent;

namespace QZ;

/// <summary>
/// The way out of every web request: a host that a service inside this process answers for is served here, and any
/// other goes to the network.
/// </summary>
public sealed class WebRoutes : DelegatingHandler
{
    static readonly ConcurrentDictionary<string, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>> Hosts =
        new(StringComparer.OrdinalIgnoreCase);

    public WebRoutes() : base(new SocketsHttpHandler()) { }

    /// <summary>Answers every request for the host, from whatever thread the request runs on.</summary>
    public static void Serve(string host, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) => Hosts[host] = answer;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri is { } address && Hosts.TryGetValue(address.Host, out var answer)
            ? answer(request, cancellationToken)
            : base.SendAsync(request, cancellationToken);
}
