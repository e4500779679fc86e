using KALMO;

namespace Kalmo.Workbench;

/// <summary>The remote configuration with a bad connection: a fetch that comes back with nothing, now or later.</summary>
public sealed class FlakyRemoteConfig(IRemoteConfigService inner, ServiceFaults faults) : IRemoteConfigService
{
    const string Name = "remote configuration";

    public void Fetch(Action<IReadOnlyDictionary<string, string>?> reply)
    {
        if (faults.Roll(Name, 1) is null)
            inner.Fetch(reply);
        else
            ServiceFaults.Later(faults.Next(Name, 1, 300), () => reply(null));
    }
}
