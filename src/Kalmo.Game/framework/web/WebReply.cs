using System.Text;

namespace QZ;

/// <summary>The body of a successful response, readable only while the request's callback runs.</summary>
public sealed class WebReply(byte[] body, DateTimeOffset? date)
{
    byte[]? m_body = body;

    public byte[] data => m_body ?? throw new ObjectDisposedException(nameof(WebReply));

    public string text => Encoding.UTF8.GetString(data);

    /// <summary>The server's clock, when it gave one.</summary>
    public DateTimeOffset? date { get; } = date;

    internal void Release() => m_body = null;
}
