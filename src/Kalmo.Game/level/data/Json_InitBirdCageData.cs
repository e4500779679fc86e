namespace KALMO;

/// <summary>A bird cage's locker colours as the level file stores them.</summary>
public sealed class Json_InitBirdCageData : IClone<Json_InitBirdCageData>
{
    public string uniqueID = "";
    public EColor[] lockerColors = [];

    public Json_InitBirdCageData() { }

    /// <summary>The locker colours of a bird cage standing in the scene; any other ball is told of and gives none.</summary>
    public Json_InitBirdCageData(Ball ball) : this(new InitBirdCageData(ball)) { }

    public Json_InitBirdCageData(Json_InitBirdCageData data) => (uniqueID, lockerColors) = (data.uniqueID, data.lockerColors);

    public Json_InitBirdCageData(InitBirdCageData data) => (uniqueID, lockerColors) = (data.uniqueID, data.lockerColors);

    public Json_InitBirdCageData CloneData() => new(this);
}
