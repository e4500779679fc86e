namespace KALMO;

/// <summary>
/// The circle round the middle of the board on which birds and bats wait while they have nothing to go for: it spaces
/// them evenly and turns a little every frame. It also keeps the birds in flight, so that a restart sends them off.
/// </summary>
public sealed class FindTargetHandler : AInGameHandler<FindTargetHandler>
{
    // World units.
    const float RADIUS = 1.5f;

    // Degrees per frame, not per second.
    const float TURN_PER_FRAME = 1.5f;

    public readonly List<FindTargetData> findTargetDataList = [];
    public readonly List<Bird> birdList = [];

    public float m_rotateAngle { get; private set; }

    public void AddIntoMissionCollectableList(Transform transform)
    {
        if (!findTargetDataList.Exists(data => data.transform == transform))
            findTargetDataList.Add(new FindTargetData(transform));
    }

    public void RemoveIntoMissionCollectableList(Transform transform)
    {
        var index = findTargetDataList.FindIndex(data => data.transform == transform);
        if (index >= 0)
            findTargetDataList.RemoveAt(index);
    }

    public void AddBird(Bird bird)
    {
        if (!birdList.Contains(bird))
            birdList.Add(bird);
    }

    public void RemoveBird(Bird bird) => birdList.Remove(bird);

    public override void OnRestartLevel()
    {
        foreach (var bird in birdList.ToArray())
            bird.ResetBird();
        birdList.Clear();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        TurnCircle();
    }

    /// <summary>Turns the circle one frame's worth and gives every entry its evenly spaced point.</summary>
    public void TurnCircle()
    {
        var n = findTargetDataList.Count;
        if (n == 0)
        {
            m_rotateAngle = 0f;
            return;
        }
        var r = (m_rotateAngle + TURN_PER_FRAME) % 360f;
        m_rotateAngle = r;
        for (var i = 1; i <= n; i++)
        {
            var a = i * ((360f / n + r / i) % 360f) * (MathF.PI / 180f);
            findTargetDataList[i - 1].pathPoint = new Vector2(RADIUS * MathF.Sin(a), RADIUS * MathF.Cos(a));
        }
    }
}
