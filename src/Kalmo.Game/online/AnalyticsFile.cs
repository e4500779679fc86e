/*
 * Writes each event as one JSON line to a local file, once collection is switched on.
 * CheckDependencies replies with Status through HeldReplies, so the answer comes after the request
 * has returned, and FirebaseAnalyticHandler switches collection on from that reply. LogEvent then
 * has Line build the text and Append store it, trimming old lines when space runs out.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace KALMO;

/// <summary>
/// Keeps analytics events on this computer, one JSON object a line, in a file that never grows past its cap: once
/// it would, the older half of its lines is dropped. Nothing leaves the computer. Tests can make it unavailable,
/// or hold its readiness back.
/// </summary>
public sealed class AnalyticsFile : IAnalytics
{
    public const int MOST_BYTES = 256 * 1024;

    readonly HeldReplies m_replies = new();
    /// <summary>
    /// Starts false, so events are dropped until SetCollectionEnabled(true).
    /// </summary>
    bool m_isCollecting;

    public static string PATH => GlobalData.EnsureDirectoryExists(GlobalData.GAME_FOLDER + "Analytics/") + "events.jsonl";

    /// <summary>Answers the readiness check with this status; 0 is ready.</summary>
    public int Status { get; set; }

    public int MostBytes { get; set; } = MOST_BYTES;

    public bool IsStalled { get => m_replies.IsStalled; set => m_replies.IsStalled = value; }

    public void CheckDependencies(Action<int> status)
    {
        // Read at the time of asking: changing Status while the reply is held does not alter that
        // reply.
        var answer = Status;
        m_replies.Send(() => status(answer));
    }

    public void SetCollectionEnabled(bool enabled) => m_isCollecting = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!m_isCollecting)
            return;
        try
        {
            Append(Line(name, parameters));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event could not be kept: {failure.Message}");
        }
    }

    static string Line(string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                switch (parameter.value)
                {
                    case long whole: json.WriteNumber(parameter.name, whole); break;
                    case double fraction: json.WriteNumber(parameter.name, fraction); break;
                    default: json.WriteString(parameter.name, parameter.value.ToString()); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    void Append(string line)
    {
        var path = PATH;
        var size = File.Exists(path) ? new FileInfo(path).Length : 0;
        // Counted in bytes, not characters. With the default cap, 262,100 + 44 = 262,144 still
        // appends, while 45 trims.
        if (size + Encoding.UTF8.GetByteCount(line) <= MostBytes)
        {
            File.AppendAllText(path, line);
            return;
        }
        var lines = File.ReadAllLines(path).Where(kept => kept.Length > 0).ToList();
        // Of 5 lines the oldest 2 go, and the new one joins the remaining 3.
        var newer = lines.Skip(lines.Count / 2).Append(line.TrimEnd('\n')).ToList();
        // The + 1 is the newline. Trimming to half the cap leaves room for many plain appends
        // before the next rewrite; the new line, being last, stays.
        while (newer.Count > 1 && newer.Sum(kept => Encoding.UTF8.GetByteCount(kept) + 1) > MostBytes / 2)
            newer.RemoveAt(0);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(string.Join('\n', newer) + "\n"));
    }
}
