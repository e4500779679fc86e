/*
 * Saves records through XmlSerializer and loads them back, answering with result enums. Both
 * loaders end in Read and differ only in the function that fetches the text. RecordFile catches
 * and logs what goes wrong there, so a bad file yields LOAD_FAILED and a null instance.
 */
using System.Xml;
using System.Xml.Serialization;

namespace QZ;

/// <summary>Marks a record that can be saved as an XML file.</summary>
public interface IXmlable;

public enum XmlSaveResult { SAVE_SUCCESSFUL, SAVE_FAILED, DIRECTORY_NOT_FOUND }

public enum XmlLoadResult { LOAD_SUCCESSFUL, LOAD_FAILED, JSON_FILE_NOT_EXISTS }

/// <summary>Reads and writes one record per XML file.</summary>
public static class XmlUtil
{
    public static XmlSaveResult Save(string directory, string filename, IXmlable saveData, bool createNewFolderIfDirectoryNotFound)
    {
        if (!RecordFile.HasFolder(directory, createNewFolderIfDirectoryNotFound))
            return XmlSaveResult.DIRECTORY_NOT_FOUND;

        return RecordFile.TryWrite(Path.Join(directory, filename), () => Serialize(saveData))
            ? XmlSaveResult.SAVE_SUCCESSFUL
            : XmlSaveResult.SAVE_FAILED;
    }

    public static XmlLoadResult Load<T>(string directory, string filename, out T? instance) where T : class
    {
        instance = null;
        string path = Path.Join(directory, filename);
        // A missing file is answered before Read, so it logs no error; one that vanishes after
        // this check counts as LOAD_FAILED.
        return File.Exists(path) ? Read(path, File.ReadAllText, out instance) : XmlLoadResult.JSON_FILE_NOT_EXISTS;
    }

    /// <summary>Reads a packaged file, named without its extension.</summary>
    public static XmlLoadResult LoadFromResources<T>(out T? instance, string directory, string filename) where T : class =>
        Read(RecordFile.ResourcePath(directory, filename), path => Resources.ReadText(path + ".xml"), out instance);

    /// <summary>
    /// The runtime type is used because Save passes an IXmlable, and XmlSerializer cannot work from
    /// an interface. Exceptions pass through to the caller; Save has TryWrite to catch them.
    /// </summary>
    internal static byte[] Serialize(object record)
    {
        using var stream = new MemoryStream();
        new XmlSerializer(record.GetType()).Serialize(stream, record);
        return stream.ToArray();
    }

    static XmlLoadResult Read<T>(string path, Func<string, string> readText, out T? instance) where T : class
    {
        // The text is fetched inside the callback, so a failed read is handled like malformed XML.
        instance = RecordFile.TryRead("Xml", path, () =>
        {
            using var reader = XmlReader.Create(new StringReader(readText(path)));
            // Deserialize can return null, for instance for a root marked xsi:nil; throwing gets
            // that logged too.
            return new XmlSerializer(typeof(T)).Deserialize(reader) as T ?? throw new XmlException("The text holds no record.");
        });
        return instance != null ? XmlLoadResult.LOAD_SUCCESSFUL : XmlLoadResult.LOAD_FAILED;
    }
}
