using System.Globalization;
using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A spider, web or frozen layer that covers a starting ball, or another attacher, when a level starts.</summary>
public sealed class AttachData : TransformData, IClone<AttachData>
{
    /// <summary>"KALMO.Spider", "KALMO.Web" or "KALMO.Frozen".</summary>
    public string attachTypeName = "";

    /// <summary>The attacher stacked on this one, empty when none; placing goes by <see cref="targetID"/> alone.</summary>
    public string attachID = "";

    /// <summary>What this one covers: a starting ball or an attacher listed before it; empty when nothing.</summary>
    public string targetID = "";
    public string uniqueID = "";

    /// <summary>Layers.</summary>
    public int life;

    // For documents that store this record as it is.
    [JsonConstructor]
    AttachData() { }

    public AttachData(AttachData data)
    {
        SetTransformData(data);
        (attachTypeName, attachID, targetID, uniqueID, life) = (data.attachTypeName, data.attachID, data.targetID, data.uniqueID, data.life);
    }

    /// <summary>The record of a placed attacher: its class, the ids of its stack and its life.</summary>
    public AttachData(AAttacher attacher)
    {
        SetTransformData(attacher.transform);
        attachTypeName = LevelClasses.NameOf(attacher.GetType());
        attachID = attacher.attacher != null ? IdOf(attacher.attacher) : "";
        targetID = attacher.target != null ? IdOf(attacher.target) : "";
        uniqueID = IdOf(attacher);
        life = attacher.life;
    }

    public AttachData(Json_AttachData data)
    {
        SetTransformData(data);
        (attachTypeName, attachID, targetID, uniqueID, life) =
            (data.attachTypeName ?? "", data.attachID ?? "", data.targetID ?? "", data.uniqueID ?? "", data.life);
    }

    /// <summary>The class that <see cref="attachTypeName"/> names, or none.</summary>
    public Type? attachType => LevelClasses.FindAttacher(attachTypeName);

    public AttachData CloneData() => new(this);

    static string IdOf(AttachTarget target) => target.uniqueID.ToString(CultureInfo.InvariantCulture);
}
