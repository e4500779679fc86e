namespace KALMO;

/// <summary>
/// Where the game's remote configuration comes from. A fetch answers once, in a later frame, on the main thread:
/// with the values by key, or with none when it failed.
/// </summary>
public interface IRemoteConfigService
{
    void Fetch(Action<IReadOnlyDictionary<string, string>?> reply);
}

/// <summary>
/// The remote configuration of this computer: what the game ships with, under the values of the user's settings file.
/// Only the analytics switch ships set, so that the local analytics log is kept; versions and credentials ship empty.
/// Tests can make it fail or hold its answer back.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public static readonly IReadOnlyDictionary<string, string> SHIPPED = new Dictionary<string, string> { ["firebaseEnable"] = "true" };

    readonly HeldReplies m_replies = new();

    public bool Fails { get; set; }

    /// <summary>While set, answers wait; clearing it lets them arrive in the next frame.</summary>
    public bool IsStalled { get => m_replies.IsStalled; set => m_replies.IsStalled = value; }

    public void Fetch(Action<IReadOnlyDictionary<string, string>?> reply)
    {
        IReadOnlyDictionary<string, string>? values = null;
        if (!Fails)
        {
            var merged = new Dictionary<string, string>(SHIPPED);
            foreach (var (key, value) in SettingsFile.Current.remoteConfig)
                merged[key] = value;
            values = merged;
        }
        Action answer = () => reply(values);
        m_replies.Send(answer);
    }
}

/// <summary>The remote configuration that this run asks: the settings file unless another is plugged in.</summary>
public static class RemoteConfigService
{
    static IRemoteConfigService? _CURRENT;

    public static IRemoteConfigService Current => _CURRENT ??= new LocalRemoteConfigService();

    public static void Use(IRemoteConfigService service) => _CURRENT = service;
}
