using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QZ;

/// <summary>A record that can write itself as a JSON file.</summary>
public interface IJsonable
{
    JsonSaveResult SaveAsJson();
}

public enum JsonSaveResult { SAVE_SUCCESSFUL, SAVE_FAILED, DIRECTORY_NOT_FOUND }

public enum JsonLoadResult { NULL, LOAD_SUCCESSFUL, LOAD_FAILED, JSON_FILE_NOT_EXISTS }

/// <summary>Reads and writes one record per JSON file; the keys are its public fields and its [JsonInclude] members.</summary>
public static class JsonUtil
{
    static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFields } },
    };

    static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string ToJson(object record, bool indented = false) =>
        JsonSerializer.Serialize(record, record.GetType(), indented ? Indented : Compact);

    /// <summary>Parses a record; throws a <see cref="JsonException"/> when the text is not one.</summary>
    public static T FromJson<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException("The text holds no record.");

    /// <summary>Sets the fields that the text names and leaves the others alone.</summary>
    public static void FromJsonOverwrite(string json, object record)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in Compact.GetTypeInfo(record.GetType()).Properties)
        {
            if (document.RootElement.TryGetProperty(member.Name, out var value))
                member.Set?.Invoke(record, value.Deserialize(member.PropertyType, Compact));
        }
    }

    public static JsonSaveResult Save(string directory, string filename, IJsonable saveData, bool createNewFolderIfDirectoryNotFound)
    {
        if (!RecordFile.HasFolder(directory, createNewFolderIfDirectoryNotFound))
            return JsonSaveResult.DIRECTORY_NOT_FOUND;

        return RecordFile.TryWrite(Path.Join(directory, filename), () => Encoding.UTF8.GetBytes(ToJson(saveData, indented: true)))
            ? JsonSaveResult.SAVE_SUCCESSFUL
            : JsonSaveResult.SAVE_FAILED;
    }

    public static JsonLoadResult Load<T>(string directory, string filename, out T? instance) where T : class
    {
        instance = null;
        string path = Path.Join(directory, filename);
        return File.Exists(path) ? Read(path, File.ReadAllText, out instance) : JsonLoadResult.JSON_FILE_NOT_EXISTS;
    }

    /// <summary>
    /// Reads a packaged file, named without its extension. It is read as it is stored, in UTF-8: the level file runs to
    /// megabytes, and as a string it would be turned back into bytes in a buffer that the process then keeps for later.
    /// </summary>
    public static JsonLoadResult LoadFromResources<T>(out T? instance, string directory, string filename) where T : class
    {
        var path = RecordFile.ResourcePath(directory, filename);
        instance = RecordFile.TryRead("Json", path, () =>
        {
            using var stream = Resources.Open(path + ".json");
            return JsonSerializer.Deserialize<T>(stream, Compact) ?? throw new JsonException("The text holds no record.");
        });
        return instance != null ? JsonLoadResult.LOAD_SUCCESSFUL : JsonLoadResult.LOAD_FAILED;
    }

    public static bool isFileExistsInResources(string directory, string filename) =>
        Resources.Exists(RecordFile.ResourcePath(directory, filename) + ".json");

    static JsonLoadResult Read<T>(string path, Func<string, string> readText, out T? instance) where T : class
    {
        instance = RecordFile.TryRead("Json", path, () => FromJson<T>(readText(path)));
        return instance != null ? JsonLoadResult.LOAD_SUCCESSFUL : JsonLoadResult.LOAD_FAILED;
    }

    static void KeepFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in type.Properties.ToArray())
        {
            if (member.AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute)))
                type.Properties.Remove(member);
            else if (type.Type.Namespace == typeof(Vector2).Namespace)
                member.Name = member.Name.ToLowerInvariant(); // Vectors are stored as x, y and z.
        }
    }
}
