using System.Net;
using System.Text;

namespace Kalmo.Workbench;

/// <summary>
/// The game's web service with a bad connection, put in its place on the same host: an answer of a server error, of
/// garbage, of an empty body, or no answer at all as the connection drops. The rest goes to the service.
/// </summary>
public static class FlakyWebService
{
    const string Name = "web service";

    public static Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Around(
        Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> inner, ServiceFaults faults) =>
        (request, abort) => faults.Roll(Name, 4) switch
        {
            null => inner(request, abort),
            0 => Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError)),
            1 => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent("<html><body>502 Bad Gateway</body></html>", Encoding.UTF8, "text/html"),
            }),
            2 => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("") }),
            _ => Task.FromException<HttpResponseMessage>(new HttpRequestException("The connection was reset.")),
        };
}
