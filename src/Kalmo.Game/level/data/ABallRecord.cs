using System.Globalization;

namespace KALMO;

/// <summary>
/// The fields of a starting ball, shared by the game's record and the level file's, so that both list them in the
/// same order and copy them the same way. Only the x and y of the position are used.
/// </summary>
public abstract class ABallRecord : TransformData
{
    /// <summary>The ball's class by its stored full name, "KALMO.BallNumeric" for instance.</summary>
    public string blockTypeName = "";

    /// <summary>Ties the ball to its bird-cage lockers and to the attachers on it.</summary>
    public string uniqueID = "";

    /// <summary>-1 when no number was recorded.</summary>
    public int numberValue = -1;
    public EColor presetColor;
    public int areaID;

    /// <summary>The class that <see cref="blockTypeName"/> names, or none.</summary>
    public Type? blockType => LevelClasses.FindBall(blockTypeName);

    protected void CopyBall(ABallRecord data)
    {
        SetTransformData(data);
        (blockTypeName, uniqueID, numberValue, presetColor, areaID) =
            (data.blockTypeName ?? "", data.uniqueID ?? "", data.numberValue, data.presetColor, data.areaID);
    }

    /// <summary>Reads a ball standing in the scene: its class, place, identity, number, preset colour and area.</summary>
    protected void CaptureBall(Ball ball)
    {
        blockTypeName = LevelClasses.NameOf(ball.GetType());
        SetTransformData(ball.transform);
        uniqueID = ball.uniqueID.ToString(CultureInfo.InvariantCulture);
        (numberValue, presetColor, areaID) = (ball.value, ball.presetColor, ball.areaID);
    }
}
