namespace QZ;

/// <summary>A name with a health value.</summary>
public sealed class XmlData
{
    public string? name;
    public int health;
}

/// <summary>A list of <see cref="XmlData"/> that saves itself.</summary>
public sealed class XmlDatas
{
    public List<XmlData> datas = [];

    public void Save(string path) => AtomicFile.Write(path, XmlUtil.Serialize(this));
}
