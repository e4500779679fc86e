using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A ball that stands on the board when a level starts.</summary>
public sealed class InitBlockData : ABallRecord, IClone<InitBlockData>
{
    // For documents that store this record as it is.
    [JsonConstructor]
    InitBlockData() { }

    /// <summary>The record of a ball standing in the scene.</summary>
    public InitBlockData(Ball ball) => CaptureBall(ball);

    public InitBlockData(InitBlockData data) => CopyBall(data);

    public InitBlockData(Json_InitBallData data) => CopyBall(data);

    public InitBlockData CloneData() => new(this);
}
