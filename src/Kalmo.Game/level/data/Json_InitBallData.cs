namespace KALMO;

/// <summary>A starting ball as the level file stores it.</summary>
public sealed class Json_InitBallData : TransformData, IClone<Json_InitBallData>
{
    public string blockTypeName = "";
    public string uniqueID = "";
    public int numberValue = -1;
    public EColor presetColor;
    public int areaID;

    public Json_InitBallData() { }

    public Json_InitBallData(Json_InitBallData data)
    {
        SetTransformData(data);
        (blockTypeName, uniqueID, numberValue, presetColor, areaID) =
            (data.blockTypeName, data.uniqueID, data.numberValue, data.presetColor, data.areaID);
    }

    public Json_InitBallData(InitBlockData data)
    {
        SetTransformData(data);
        (blockTypeName, uniqueID, numberValue, presetColor, areaID) =
            (data.blockTypeName, data.uniqueID, data.numberValue, data.presetColor, data.areaID);
    }

    public Type? blockType => LevelClasses.FindBall(blockTypeName);

    public Json_InitBallData CloneData() => new(this);
}
