namespace QZ;

/// <summary>A base for records that are stored as JSON or XML.</summary>
[Serializable]
public class SerializedModel : IJsonable, IXmlable
{
    public string ToJsonString() => JsonUtil.ToJson(this);

    public void FromJsonOverwrite(string json) => JsonUtil.FromJsonOverwrite(json, this);

    /// <summary>The base has no file of its own; a record that has one overrides this.</summary>
    public virtual JsonSaveResult SaveAsJson() => JsonSaveResult.SAVE_SUCCESSFUL;
}
