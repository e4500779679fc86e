namespace QZ;

/// <summary>Replaces a file in one step, so that a crash or a full disk leaves either the old contents or the new.</summary>
public static class AtomicFile
{
    /// <summary>Writes the whole file, or throws and leaves it as it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        // Named after the process, so that two running games never write into one draft.
        string draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            Discard(draft);
            throw;
        }
    }

    /// <summary>Removes the drafts that killed processes left beside a file.</summary>
    public static void DiscardDrafts(string path)
    {
        try
        {
            foreach (string draft in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*.tmp"))
                Discard(draft);
        }
        catch (Exception error) when (IsStorageError(error))
        {
            // A folder that cannot be listed is reported by the load that follows.
        }
    }

    public static bool IsStorageError(Exception error) => error is IOException or UnauthorizedAccessException;

    static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (IsStorageError(error))
        {
            // A stray draft is never read, so it may stay.
        }
    }
}
