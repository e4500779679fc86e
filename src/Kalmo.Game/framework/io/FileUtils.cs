namespace QZ;

/// <summary>Stores one serialisable object to a file; a failure is logged and answered, never thrown.</summary>
public static class FileUtils
{
    /// <summary>Answers whether the object was written; if not, the old file is still whole.</summary>
    public static bool SaveData<T>(string filepath, T data) where T : class
    {
        Type type = data.GetType();
        if (!ObjectFile.IsSerializable(type))
        {
            Log.Error($"[Serializer SaveData] : Error saving NON-serializable datas ( filepath: '{filepath}', datatype: {type} ).");
            return false;
        }

        try
        {
            AtomicFile.Write(filepath, ObjectFile.Pack(data));
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.GetBaseException().Message);
            return false;
        }
    }

    /// <summary>The stored object, or null when the file is missing, damaged or holds another type.</summary>
    public static T? LoadData<T>(string filepath) where T : class
    {
        Type type = typeof(T);
        if (!ObjectFile.IsSerializable(type))
        {
            Log.Error($"[Serializer LoadData] : Error loading NON-serializable datas ( filepath: '{filepath}', datatype: {type} ).");
            return null;
        }

        try
        {
            return ObjectFile.Unpack<T>(File.ReadAllBytes(filepath));
        }
        catch (Exception error)
        {
            Log.Error($"'{filepath}' cannot be read: {error.GetBaseException().Message}");
            return null;
        }
    }

    public static void LoadData<T>(string filepath, out T? loadedData) where T : class => loadedData = LoadData<T>(filepath);

    public static bool FileExists(string filepath) => File.Exists(filepath);

    public static void DeleteFile(string filepath)
    {
        if (File.Exists(filepath))
            File.Delete(filepath);
        else
            Log.Error($"[Serializer DeleteFile Error] : File '{filepath}' does not exists.");
    }

    /// <summary>Renames a file to the first free "name.unreadable-N", and answers whether its place is free now.</summary>
    public static bool MoveAside(string filepath)
    {
        if (!File.Exists(filepath))
            return true;

        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{filepath}.unreadable-{n}").First(path => !Path.Exists(path));
        try
        {
            File.Move(filepath, aside, overwrite: false);
            Log.Warning($"'{filepath}' could not be read and is kept as '{aside}'.");
            return true;
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            Log.Error(error.Message);
            return false;
        }
    }
}
