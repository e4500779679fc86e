using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>
/// The settings of a spawn point or spawn area, shared by the game's record and the level file's, so that both copy
/// them the same way. Files list the settings, then the deriving record's four arrays (orders 1 to 4), then the three
/// switches.
/// </summary>
public abstract class ASpawnRecord : TransformData
{
    public bool isSpawnArea;

    /// <summary>The box of a spawn area, in the box object's own space.</summary>
    public Vector3 center;
    public Vector3 size;

    /// <summary>Degrees about z; 180 points straight down.</summary>
    public float gravityAngle;
    public bool disableGravity;

    /// <summary>Balls stay put and come back where they were killed.</summary>
    public bool staticGravity;
    public int areaID;

    [JsonPropertyOrder(5)]
    public bool spawnSpecialOnly;

    /// <summary>Specials and colour bugs of this point take their colours from its own number records.</summary>
    [JsonPropertyOrder(6)]
    public bool colorBasedSpawnPoint;

    /// <summary>Specials and number leaves of this point take their numbers from its own number records.</summary>
    [JsonPropertyOrder(7)]
    public bool numberBasedSpawnPoint;

    protected void CopySettings(ASpawnRecord data)
    {
        SetTransformData(data);
        (isSpawnArea, center, size) = (data.isSpawnArea, data.center, data.size);
        (gravityAngle, disableGravity, staticGravity, areaID) = (data.gravityAngle, data.disableGravity, data.staticGravity, data.areaID);
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (data.spawnSpecialOnly, data.colorBasedSpawnPoint, data.numberBasedSpawnPoint);
    }

    /// <summary>Reads a point standing in the scene; a spawn box adds its box where it captures itself.</summary>
    protected void CaptureSettings(SpawnPoint spawnPoint)
    {
        areaID = spawnPoint.areaID;
        SetTransformData(spawnPoint.transform);
        (gravityAngle, disableGravity, staticGravity) = (spawnPoint.gravityAngle, spawnPoint.disableGravity, spawnPoint.staticGravity);
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (spawnPoint.spawnSpecialOnly, spawnPoint.colorBasedSpawnPoint, spawnPoint.numberBasedSpawnPoint);
        (isSpawnArea, center, size) = (false, Vector3.Zero, Vector3.Zero);
    }
}
