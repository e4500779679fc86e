namespace KALMO;

/// <summary>A starting ball as the level file stores it.</summary>
public sealed class Json_InitBallData : ABallRecord, IClone<Json_InitBallData>
{
    public Json_InitBallData() { }

    /// <summary>The record of a ball standing in the scene.</summary>
    public Json_InitBallData(Ball ball) => CaptureBall(ball);

    public Json_InitBallData(Json_InitBallData data) => CopyBall(data);

    public Json_InitBallData(InitBlockData data) => CopyBall(data);

    public Json_InitBallData CloneData() => new(this);
}
