/*
 * Collects fields and files through chained calls, and becomes a request body when WebUtils posts
 * it. Encode chooses the format by whether a file was added.
 */
using System.Globalization;

namespace QZ;

/// <summary>The fields of a form post, sent URL-encoded, or as multipart once a file is among them.</summary>
public sealed class WebForm
{
    readonly List<KeyValuePair<string, string>> m_fields = [];
    readonly List<(string Name, byte[] Contents, string FileName, string MimeType)> m_files = [];

    public WebForm AddField(string name, string value)
    {
        m_fields.Add(new(name, value));
        return this;
    }

    public WebForm AddField(string name, int value) => AddField(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Keeps the array itself, not a copy, so its contents must stay unchanged until the request
    /// has been sent.
    /// </summary>
    public WebForm AddBinaryData(string name, byte[] contents, string fileName, string mimeType = "application/octet-stream")
    {
        m_files.Add((name, contents, fileName, mimeType));
        return this;
    }

    internal HttpContent Encode()
    {
        if (m_files.Count == 0)
            return new FormUrlEncodedContent(m_fields);

        var parts = new MultipartFormDataContent();
        foreach (var (name, value) in m_fields)
            parts.Add(new StringContent(value), $"\"{name}\"");
        // A malformed mimeType throws here, while the request is being prepared, and so reaches
        // the caller as a missing reply.
        foreach (var (name, contents, fileName, mimeType) in m_files)
            parts.Add(new ByteArrayContent(contents) { Headers = { ContentType = new(mimeType) } }, $"\"{name}\"", $"\"{fileName}\"");
        return parts;
    }
}
