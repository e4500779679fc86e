namespace Kalmo.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The run's log. An error means a fault of the game: headless runs fail on it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Failure(Exception failure, Component? source = null) =>
        Error(source is null ? failure.ToString() : $"{source}: {failure}");

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    public static void Guard(Action? callback, Component? source = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Failure(failure, source);
        }
    }

    static void Write(LogLevel level, string message) => Runtime.Current.Host.Log(level, message);
}
