namespace Kalmo.Desktop;

/// <summary>The log of this run, beside that of the one before. The game plays on when it cannot be written.</summary>
sealed class LogFile : IDisposable
{
    const int MostCharacters = 2 << 20;

    readonly Lock _lock = new();
    FileStream? _file;
    string _lastMessage = "";
    int _written;

    public LogFile(string folder) => Attempt(() =>
    {
        var path = Path.Combine(folder, "kalmo.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "kalmo.previous.log"), overwrite: true);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    });

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            // A step that fails in every frame must not fill the disk.
            if (message == _lastMessage || _written > MostCharacters)
                return;
            _lastMessage = message;
            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n";
            _written += line.Length;
            if (level == LogLevel.Error)
                Console.Error.Write(line);
            Attempt(() => _file?.Write(System.Text.Encoding.UTF8.GetBytes(line)));
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"KALMO cannot write its log: {failure.Message}");
            Dispose();
        }
    }
}
