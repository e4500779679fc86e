namespace KALMO;

/// <summary>
/// A creature that leaves the board by flying: to its mission's counter in the HUD, where it is counted as it lands, or
/// off the top of the screen when there is no counter or nothing left on it to show.
/// </summary>
public abstract class AMissionCollectable : Component, IMissionCollectable
{
    // World units: the fly-off ends above the screen, to one side of the middle.
    const float FlyOffSide = 3f;
    const float FlyOffHeight = 5f;
    const float FlyOffDepth = -5f;

    // The turn towards the way ahead starts a little blended and is whole by the end of a flight.
    const float TurnLead = 0.2f;

    /// <summary>Fraction of a flight gained per second.</summary>
    public float m_flySpeed = 1.4f;

    protected IMissionCollectTarget? m_targetMissionUIInGame;

    /// <summary>True while the object may circle; circling stops once it is false.</summary>
    protected bool m_isSearchingTarget = true;

    public virtual int missionCollectBatchID { get; private set; }

    public virtual void SetMissionCollectBatchID(int uniqueID) => missionCollectBatchID = uniqueID;

    public bool hasMission => m_targetMissionUIInGame != null;

    /// <summary>The counter already shows everything it has collected, so there is nothing for this one to land on.</summary>
    public bool missionCompletedVisualUpdate => m_targetMissionUIInGame is MissionUI_Ingame { completedVisualUpdate: true };

    public void SetMissionCollectTarget(MissionUI? missionCollectTarget) =>
        m_targetMissionUIInGame = missionCollectTarget as IMissionCollectTarget;

    public void SetMissionCollectTarget(IMissionCollectTarget? missionCollectTarget) => m_targetMissionUIInGame = missionCollectTarget;

    public virtual void StartFlying()
    {
        if (!hasMission || missionCompletedVisualUpdate)
            StartRoutine(FlySomewhere());
        else
            StartRoutine(FlyToMissionUI());
    }

    /// <summary>The fly-off: away to the far side of the screen's top, then gone.</summary>
    protected IEnumerator FlySomewhere()
    {
        var camera = Camera.Main;
        var onRight = camera != null && camera.WorldToViewport(transform.Position2D).X > 0.5f;
        var end = new Vector3(onRight ? Rng.Range(-FlyOffSide, 0f) : Rng.Range(0f, FlyOffSide), FlyOffHeight, FlyOffDepth);
        var start = transform.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += Clock.DeltaTime * m_flySpeed;
            FlyStep(start, end, t);
            yield return null;
        }
        gameObject.Destroy();
    }

    IEnumerator FlyToMissionUI()
    {
        var target = m_targetMissionUIInGame!;
        target.AddMissionCollectable(this);
        var start = transform.Position;
        var end = target.transform.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += Clock.DeltaTime * m_flySpeed;
            FlyStep(start, end, t);
            yield return null;
        }
        m_targetMissionUIInGame?.CollectMissionUI(this);
        gameObject.Destroy();
    }

    // A straight line, turning the head towards the end.
    void FlyStep(Vector3 start, Vector3 end, float t)
    {
        var position = Maths.Lerp(start, end, t);
        transform.Position = position;
        var way = end - position;
        if (way.XY.LengthSquared() <= 0f)
            return;
        var heading = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI - 90f;
        var angle = transform.Angle;
        transform.Angle = angle + DeltaAngle(angle, heading) * Maths.Clamp01(t + TurnLead);
    }

    static float DeltaAngle(float from, float to) => Maths.Repeat(to - from + 180f, 360f) - 180f;
}
