/*
 * Hands each message on at its own level; Debugger logs through here as well.
 */
using System.Globalization;

namespace QZ;

/// <summary>Passes messages to the engine's log.</summary>
public static class DebugUtils
{
    /// <summary>
    /// The full name is needed, as plain Log means this method here.
    /// </summary>
    public static void Log(string message) => Kalmo.Engine.Log.Info(message);

    public static void LogWarning(string message) => Kalmo.Engine.Log.Warning(message);

    public static void LogWarningFormat(string format, params object?[] args) =>
        LogWarning(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogError(string message) => Kalmo.Engine.Log.Error(message);
}
