using System.Collections;

namespace KALMO;

/// <summary>
/// A creature that leaves the board by flying: to its mission counter in the HUD, where it counts as collected, or off
/// the top of the screen when there is no counter or nothing left for it to show.
/// </summary>
public abstract class AMissionCollectable : Component, IMissionCollectable
{
    // World units: the fly-off ends above the screen, at a random x within this reach of the middle.
    const float FLY_OFF_REACH = 3f;
    const float FLY_OFF_HEIGHT = 5f;
    const float FLY_OFF_DEPTH = -5f;

    // Lerp fraction per second at which a circling flyer closes on its point of the circle.
    const float CIRCLING_CATCH_UP = 0.1f;

    /// <summary>Curve or line fraction gained per second on every flight.</summary>
    public float m_flySpeed = 1.4f;

    protected IMissionCollectTarget? m_targetMissionUIInGame;

    /// <summary>True while the flyer may circle; circling stops once it is false.</summary>
    protected bool m_isSearchingTarget = true;

    int m_missionCollectBatchID;

    /// <summary>The running circling routine, if any.</summary>
    protected Routine? m_followPathCO;

    public virtual int missionCollectBatchID => m_missionCollectBatchID;

    public virtual void SetMissionCollectBatchID(int uniqueID) => m_missionCollectBatchID = uniqueID;

    public bool hasMission => m_targetMissionUIInGame != null;

    /// <summary>The counter already shows every piece it has collected, so a flyer would land on a finished count.</summary>
    public bool missionCompletedVisualUpdate => m_targetMissionUIInGame is MissionUI_Ingame counter && counter.completedVisualUpdate;

    public void SetMissionCollectTarget(MissionUI? missionCollectTarget) =>
        m_targetMissionUIInGame = missionCollectTarget as IMissionCollectTarget;

    public void SetMissionCollectTarget(IMissionCollectTarget? missionCollectTarget) => m_targetMissionUIInGame = missionCollectTarget;

    public virtual void StartFlying() =>
        StartRoutine(m_targetMissionUIInGame == null || missionCompletedVisualUpdate ? FlySomewhere() : FlyToMissionUI());

    IEnumerator FlyToMissionUI()
    {
        m_targetMissionUIInGame!.AddMissionCollectable(this);
        var start = transform.Position;
        var end = m_targetMissionUIInGame.transform.Position;
        yield return FlyStraight(start, end);
        m_targetMissionUIInGame?.CollectMissionUI(this);
        gameObject.Destroy();
    }

    /// <summary>Flies up and off the screen, away from the side the flyer is on, and is gone.</summary>
    public IEnumerator FlySomewhere()
    {
        var camera = Camera.Main;
        var inRightHalf = camera != null && camera.WorldToViewport(transform.Position2D).X > 0.5f;
        var x = inRightHalf ? Rng.Range(-FLY_OFF_REACH, 0f) : Rng.Range(0f, FLY_OFF_REACH);
        yield return FlyStraight(transform.Position, new Vector3(x, FLY_OFF_HEIGHT, FLY_OFF_DEPTH));
        gameObject.Destroy();
    }

    IEnumerator FlyStraight(Vector3 start, Vector3 end)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Clock.DeltaTime * m_flySpeed;
            var position = Maths.Lerp(start, end, t);
            transform.Position = position;
            TurnTowards(end - position, Maths.Clamp01(t + 0.2f));
            yield return null;
        }
    }

    /// <summary>Turns the flyer's head (its up) a blend of the way towards the given direction.</summary>
    protected void TurnTowards(Vector3 direction, float blend)
    {
        if (direction.X == 0f && direction.Y == 0f)
            return;
        var target = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - 90f;
        transform.Angle = LerpAngle(transform.Angle, target, blend);
    }

    /// <summary>The shortest way round from one angle to another, in degrees.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = Maths.Repeat(to - from + 180f, 360f) - 180f;
        return from + delta * Maths.Clamp01(t);
    }

    /// <summary>Starts circling on the shared search circle, which the flyer must have joined.</summary>
    protected Routine StartFollowPath() => m_followPathCO = StartRoutine(FollowPath());

    /// <summary>Closes on the flyer's point of the search circle every other frame, until it stops searching.</summary>
    public IEnumerator FollowPath()
    {
        m_isSearchingTarget = true;
        var handler = FindTargetHandler.GetInstance();
        var count = handler.findTargetDataList.Count;
        var index = Math.Max(handler.findTargetDataList.FindLastIndex(data => data.transform == transform), 0);
        var lerp = 0f;
        Vector3? before = null;
        while (m_isSearchingTarget)
        {
            var position = transform.Position;
            if (before is { } moved && moved != position)
            {
                var away = moved - position;
                transform.Angle = MathF.Atan2(away.Y, away.X) * (180f / MathF.PI) + 90f;
            }
            lerp = MathF.Min(lerp + Clock.DeltaTime * CIRCLING_CATCH_UP, 1f);
            if (handler.findTargetDataList.Count != count)
            {
                // Someone joined or left: the points were spread anew, so the flyer finds its own again.
                StartFollowPath();
                yield break;
            }
            if (index < count)
                transform.Position = Maths.Lerp(position, handler.findTargetDataList[index].pathPoint.WithZ(position.Z), lerp);
            before = position;
            yield return null;
            yield return null;
        }
    }
}
