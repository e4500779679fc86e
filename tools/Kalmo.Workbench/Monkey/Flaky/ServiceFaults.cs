using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The dice of the failing services of one run: each service has its own stream from the run's seed, so a seed fails
/// the same calls each time, and about a third of the calls fail. Counts what it made fail, by service.
/// </summary>
public sealed class ServiceFaults(int seed)
{
    /// <summary>The share of the calls that fail.</summary>
    public const double Share = 1.0 / 3;

    readonly Dictionary<string, Random> _streams = [];
    readonly Dictionary<string, int> _injected = [];
    readonly object _lock = new();

    /// <summary>Failures made, by service.</summary>
    public IReadOnlyDictionary<string, int> Injected
    {
        get
        {
            lock (_lock)
                return new Dictionary<string, int>(_injected);
        }
    }

    public int Total
    {
        get
        {
            lock (_lock)
                return _injected.Values.Sum();
        }
    }

    /// <summary>Rolls for one call of the service: none when it goes through, else which of the ways it fails.</summary>
    public int? Roll(string service, int ways)
    {
        lock (_lock)
        {
            var stream = Stream(service);
            if (stream.NextDouble() >= Share)
                return null;
            _injected[service] = _injected.GetValueOrDefault(service) + 1;
            return stream.Next(ways);
        }
    }

    /// <summary>A whole number from the service's stream, for a wait or a choice that is no failure of its own.</summary>
    public int Next(string service, int min, int max)
    {
        lock (_lock)
            return Stream(service).Next(min, max);
    }

    Random Stream(string service)
    {
        if (!_streams.TryGetValue(service, out var stream))
        {
            // The name's own hash changes from process to process; this one does not.
            var hash = service.Aggregate(17, (sum, letter) => unchecked(sum * 31 + letter));
            _streams[service] = stream = new Random(unchecked(seed * 7919 + hash));
        }
        return stream;
    }

    /// <summary>Runs the action on the main thread so many frames later, unless the game was started again meanwhile.</summary>
    public static void Later(int frames, Action action)
    {
        var runtime = Runtime.Current;
        void Step(int left)
        {
            if (Runtime.Current != runtime)
                return;
            if (left <= 0)
                action();
            else
                App.Post(() => Step(left - 1));
        }
        App.Post(() => Step(frames));
    }
}
