namespace KALMO;

/// <summary>A ball laid by hand on a preset tutorial's board. Spider and web records mark where attachers were; they are not balls.</summary>
public sealed class TutorialInitBallData : TransformData, IClone<TutorialInitBallData>
{
    /// <summary>The ball's class by its stored full name.</summary>
    public string ballTypeName = "";
    public int areaID;

    /// <summary>The ball's number, or its value when it has none; -1 when never set.</summary>
    public int ballValue = -1;
    public EColor presetColor;

    public TutorialInitBallData() { }

    /// <summary>Records a ball as it lies: its class, colour, number or value, and its place.</summary>
    public TutorialInitBallData(Ball ball)
    {
        SetTransformData(ball.transform);
        ballTypeName = LevelClasses.NameOf(ball.GetType());
        areaID = ball.areaID;
        presetColor = ball.presetColor;
        ballValue = ball is INumber number ? number.currentNumber : ball.value;
    }

    public TutorialInitBallData(TutorialInitBallData data)
    {
        SetTransformData(data);
        (ballTypeName, areaID, ballValue, presetColor) = (data.ballTypeName, data.areaID, data.ballValue, data.presetColor);
    }

    /// <summary>The ball or attacher class that <see cref="ballTypeName"/> names, or none.</summary>
    public Type? ballType => LevelClasses.FindBall(ballTypeName) ?? LevelClasses.FindAttacher(ballTypeName);

    public TutorialInitBallData CloneData() => new(this);
}
