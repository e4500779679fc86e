/*
 * Turns exceptions from reading or writing a record into a log entry and a plain false or null,
 * which JsonUtil and XmlUtil map to their own result enums.
 */
namespace QZ;

/// <summary>The file handling and failure reports that JSON and XML records share.</summary>
internal static class RecordFile
{
    public static bool HasFolder(string directory, bool createIfMissing)
    {
        if (createIfMissing)
            Directory.CreateDirectory(directory);
        return Directory.Exists(directory);
    }

    public static bool TryWrite(string path, Func<byte[]> serialize)
    {
        try
        {
            // The record is serialised inside the try and before the write begins, so one that
            // cannot be serialised answers false and leaves the file untouched.
            AtomicFile.Write(path, serialize());
            return true;
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    public static T? TryRead<T>(string format, string path, Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            Log.Error($"{format} file at: {path} cannot be read.");
            return null;
        }
    }

    /// <summary>
    /// Path.Join puts a backslash between the parts on Windows; "a" and "b" give "a/b" on every
    /// system.
    /// </summary>
    public static string ResourcePath(string directory, string filename) => Path.Join(directory, filename).Replace('\\', '/');
}
