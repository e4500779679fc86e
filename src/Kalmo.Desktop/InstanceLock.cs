namespace Kalmo.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it even when the game is killed.</summary>
public sealed class InstanceLock(FileStream? file) : IDisposable
{
    /// <summary>Gives none when another copy holds the folder.</summary>
    public static InstanceLock? Take(string folder)
    {
        var path = Path.Combine(folder, "kalmo.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written to has nothing to guard, and the game can still be played.
            return new InstanceLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
