using System.Collections.Concurrent;

namespace Kalmo.Workbench;

public sealed partial class Playtest
{
    readonly ConcurrentQueue<(LogLevel Level, string Message)> _logged = new();
    readonly ConcurrentQueue<string> _unjudgedErrors = new();
    readonly List<string> _expectedErrors = [];

    /// <summary>Everything that was logged, over all launches.</summary>
    public IEnumerable<(LogLevel Level, string Message)> Logged => _logged;

    public IEnumerable<string> Warnings => MessagesAt(LogLevel.Warning);

    public IEnumerable<string> Errors => MessagesAt(LogLevel.Error);

    /// <summary>Lets errors that contain the text pass. The playtest fails at its end if there was none.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>Fails if an unexpected error was logged since the last look; every frame does this by itself.</summary>
    public void FailOnErrors()
    {
        List<string>? unexpected = null;
        while (_unjudgedErrors.TryDequeue(out var error))
        {
            if (!_expectedErrors.Exists(error.Contains))
                (unexpected ??= []).Add(error);
        }
        if (unexpected is not null)
            throw new PlaytestException($"Logged in frame {Clock.Frame}: {string.Join("\n\n", unexpected.Distinct())}");
    }

    IEnumerable<string> MessagesAt(LogLevel level) => _logged.Where(entry => entry.Level == level).Select(entry => entry.Message);

    void Record(LogLevel level, string message)
    {
        _logged.Enqueue((level, message));
        if (level == LogLevel.Error)
            _unjudgedErrors.Enqueue(message);
    }

    void Checked(Action action)
    {
        action();
        FailOnErrors();
    }

    void FailOnMissedErrors()
    {
        if (_expectedErrors.Find(text => !Errors.Any(error => error.Contains(text))) is { } missed)
            throw new PlaytestException($"The expected error \"{missed}\" was never logged.");
    }
}
