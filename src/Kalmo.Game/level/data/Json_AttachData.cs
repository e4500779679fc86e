/*
 * Carries a starting attacher between the level file and the game's AttachData, copying its
 * transform and five fields one to one. A placed attacher is first turned into an AttachData, so
 * its class name and ids are worked out there alone.
 */
namespace KALMO;

/// <summary>A starting attacher as the level file stores it.</summary>
public sealed class Json_AttachData : TransformData, IClone<Json_AttachData>
{
    public string attachTypeName = "";
    public string attachID = "";
    public string targetID = "";
    public string uniqueID = "";
    public int life;

    public Json_AttachData() { }

    /// <summary>The record of an attacher standing in the scene.</summary>
    public Json_AttachData(AAttacher attacher) : this(new AttachData(attacher)) { }

    public Json_AttachData(Json_AttachData data)
    {
        SetTransformData(data);
        (attachTypeName, attachID, targetID, uniqueID, life) = (data.attachTypeName, data.attachID, data.targetID, data.uniqueID, data.life);
    }

    public Json_AttachData(AttachData data)
    {
        SetTransformData(data);
        (attachTypeName, attachID, targetID, uniqueID, life) = (data.attachTypeName, data.attachID, data.targetID, data.uniqueID, data.life);
    }

    /// <summary>
    /// Looked up from the name on each read, so it follows a changed attachTypeName.
    /// </summary>
    public Type? attachType => LevelClasses.FindAttacher(attachTypeName);

    public Json_AttachData CloneData() => new(this);
}
