using System.Globalization;
using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>The locker colours of a bird cage among a spawn point's starting balls.</summary>
public sealed class InitBirdCageData : IClone<InitBirdCageData>
{
    /// <summary>The same text as the cage's <see cref="InitBlockData.uniqueID"/>.</summary>
    public string uniqueID = "";

    /// <summary>One colour per locker, in locker order; shared by copies.</summary>
    public EColor[] lockerColors = [];

    // For documents that store this record as it is.
    [JsonConstructor]
    InitBirdCageData() { }

    /// <summary>The locker colours of a bird cage standing in the scene; any other ball is told of and gives none.</summary>
    public InitBirdCageData(Ball ball)
    {
        uniqueID = ball.uniqueID.ToString(CultureInfo.InvariantCulture);
        if (ball is BirdCage cage)
            lockerColors = [.. cage.lockerDatas.Select(locker => locker.lockerColor)];
        else
            Log.Warning("Trying to add a non BirdCage to InitBirdCageData");
    }

    public InitBirdCageData(InitBirdCageData data) => (uniqueID, lockerColors) = (data.uniqueID, data.lockerColors);

    public InitBirdCageData(Json_InitBirdCageData data) => (uniqueID, lockerColors) = (data.uniqueID ?? "", data.lockerColors ?? []);

    public InitBirdCageData CloneData() => new(this);
}
