using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A ball that stands on the board when a level starts. Only the x and y of its position are used.</summary>
public sealed class InitBlockData : TransformData, IClone<InitBlockData>
{
    /// <summary>The ball's class by its stored full name, "KALMO.BallNumeric" for instance.</summary>
    public string blockTypeName = "";

    /// <summary>Ties the ball to its bird-cage lockers and to the attachers on it.</summary>
    public string uniqueID = "";

    /// <summary>-1 when no number was recorded.</summary>
    public int numberValue = -1;
    public EColor presetColor;
    public int areaID;

    // For documents that store this record as it is.
    [JsonConstructor]
    InitBlockData() { }

    public InitBlockData(InitBlockData data)
    {
        SetTransformData(data);
        (blockTypeName, uniqueID, numberValue, presetColor, areaID) =
            (data.blockTypeName, data.uniqueID, data.numberValue, data.presetColor, data.areaID);
    }

    public InitBlockData(Json_InitBallData data)
    {
        SetTransformData(data);
        (blockTypeName, uniqueID, numberValue, presetColor, areaID) =
            (data.blockTypeName ?? "", data.uniqueID ?? "", data.numberValue, data.presetColor, data.areaID);
    }

    /// <summary>The class that <see cref="blockTypeName"/> names, or none.</summary>
    public Type? blockType => LevelClasses.FindBall(blockTypeName);

    public InitBlockData CloneData() => new(this);
}
