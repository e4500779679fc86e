namespace Kalmo.Engine;

/// <summary>
/// The run's local notifications, kept in the process: each has an id from 1 up, and falls due at its moment. The host
/// shows one that falls due while the game is minimised.
/// </summary>
public sealed class NoticeBoard
{
    readonly Dictionary<int, Notice> _waiting = [];
    readonly Dictionary<int, NoticeStatus> _ended = [];
    readonly Dictionary<string, NoticeChannel> _channels = [];
    int _nextId = 1;

    /// <summary>The notifications waiting to fall due, by id.</summary>
    public IReadOnlyDictionary<int, Notice> Waiting => _waiting;

    public IReadOnlyDictionary<string, NoticeChannel> Channels => _channels;

    public void RegisterChannel(NoticeChannel channel) => _channels[channel.Id] = channel;

    public int Schedule(Notice notice)
    {
        var id = _nextId++;
        _waiting[id] = notice;
        return id;
    }

    public void Cancel(int id)
    {
        if (_waiting.Remove(id))
            _ended[id] = NoticeStatus.Cancelled;
    }

    public void CancelAll()
    {
        foreach (var id in _waiting.Keys)
            _ended[id] = NoticeStatus.Cancelled;
        _waiting.Clear();
    }

    public NoticeStatus StatusOf(int id) =>
        _waiting.ContainsKey(id) ? NoticeStatus.Scheduled : _ended.GetValueOrDefault(id, NoticeStatus.Unknown);

    /// <summary>
    /// Delivers what has fallen due by a moment and gives the latest of it, or null. A repeating notification waits
    /// again for its next moment after that one.
    /// </summary>
    public Notice? TakeDue(DateTimeOffset now)
    {
        Notice? latest = null;
        foreach (var (id, notice) in _waiting.Where(entry => entry.Value.FireAt <= now).ToList())
        {
            if (latest is null || notice.FireAt >= latest.FireAt)
                latest = notice;
            if (notice.Repeat is { } repeat && repeat > TimeSpan.Zero)
            {
                var skipped = (now - notice.FireAt).Ticks / repeat.Ticks + 1;
                _waiting[id] = notice with { FireAt = notice.FireAt + repeat * skipped };
                continue;
            }
            _waiting.Remove(id);
            _ended[id] = NoticeStatus.Delivered;
        }
        return latest;
    }
}

/// <summary>One local notification; the icons and the channel are names that the host may show or ignore.</summary>
public sealed record Notice(string Title, string Text, DateTimeOffset FireAt, string Channel = "", TimeSpan? Repeat = null,
    string? SmallIcon = null, string? LargeIcon = null);

/// <summary>A group of notifications that the player may think of as one.</summary>
public sealed record NoticeChannel(string Id, string Name, string Description, bool High = true);

public enum NoticeStatus
{
    Unknown,
    Scheduled,
    Delivered,
    Cancelled,
}
