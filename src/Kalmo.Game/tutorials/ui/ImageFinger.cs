namespace KALMO;

/// <summary>
/// The pointing finger of the tutorials: it bobs over one target, or travels from target to target as a link is drawn,
/// pausing at both ends.
/// </summary>
public sealed class ImageFinger : CImage
{
    List<SceneObject> m_targetList = [];
    SceneObject? m_target;
    Routine? m_action_co;
    float m_currentPauseTime;
    float m_currentLerpTime;
    bool m_isShowing;
    bool m_pauseAtFirstObject = true;

    public bool m_offsetLinking { get; init; } = true;
    public bool m_offsetSingleTarget { get; init; } = true;

    /// <summary>Vertical offset from the target, world units.</summary>
    public float m_offsetY { get; init; } = -0.4f;

    /// <summary>A finger on a world-space canvas bobs in canvas units, one on the board in world units.</summary>
    public bool m_isCanvasWorldSpace { get; init; }

    /// <summary>Seconds at the first and at the last target.</summary>
    public float m_pauseTime { get; init; } = 0.4f;
    public float m_staySpeedMutiplier { get; init; } = 10f;

    /// <summary>Seconds from one target to the next.</summary>
    public float m_moveSpeed { get; init; } = 0.4f;

    public bool isShowing => m_isShowing;

    public IReadOnlyList<SceneObject> targets => m_targetList;

    public SceneObject? target => m_target;

    public ImageFinger SetActive(bool activate)
    {
        gameObject.SetActive(activate);
        return this;
    }

    public ImageFinger SetTarget(SceneObject target)
    {
        m_target = target;
        m_targetList.Clear();
        return this;
    }

    /// <summary>Takes the list itself, so a tutorial that changes it later moves the finger's way too.</summary>
    public ImageFinger SetTargets(List<SceneObject> targetList)
    {
        m_targetList = targetList;
        m_target = null;
        return this;
    }

    public void ClearAllTargets()
    {
        m_targetList.Clear();
        m_target = null;
    }

    public void RunAction()
    {
        gameObject.SetActive(true);
        m_isShowing = true;
        if (m_target != null)
            PointToTarget();
        else if (m_targetList.Count > 0)
            MoveAlongTarget();
    }

    public void PointToTarget()
    {
        StopActionCoroutine();
        m_action_co = StartRoutine(PointToTargetCO());
    }

    public void MoveAlongTarget()
    {
        StopActionCoroutine();
        m_action_co = StartRoutine(MoveAlongTargetCO());
    }

    public void StopAction()
    {
        m_isShowing = false;
        StopActionCoroutine();
        gameObject.SetActive(false);
    }

    public void StopActionCoroutine()
    {
        StopRoutine(m_action_co);
        m_action_co = null;
    }

    IEnumerator PointToTargetCO()
    {
        while (m_isShowing)
        {
            if (m_target == null || m_target.IsDestroyed)
                yield break;
            m_currentLerpTime += Clock.DeltaTime * m_staySpeedMutiplier;
            var amplitude = m_isCanvasWorldSpace ? 25f : 0.1f;
            var lift = m_offsetSingleTarget ? m_offsetY : 0f;
            var at = m_target.transform.Position;
            transform.Position = new(at.X, at.Y + MathF.Sin(m_currentLerpTime) * amplitude + lift, transform.Position.Z);
            yield return null;
        }
    }

    IEnumerator MoveAlongTargetCO()
    {
        var index = 0;
        m_currentPauseTime = 0f;
        m_currentLerpTime = 0f;
        var offset = new Vector2(0f, m_offsetY);
        m_pauseAtFirstObject = true;
        while (m_isShowing)
        {
            var count = m_targetList.Count;
            if (count == 0)
                yield break;
            index = Math.Min(index, count - 1);
            var next = (index + 1) % count;
            var from = Place(m_targetList[index], offset);
            if (next == 0)
            {
                PutAt(from);
                m_currentPauseTime += Clock.DeltaTime;
                if (m_currentPauseTime >= m_pauseTime)
                {
                    m_currentPauseTime = 0f;
                    index = 0;
                    m_pauseAtFirstObject = true;
                }
                // The frame after a pause only settles the index: a pause lasts about twice its time.
                yield return null;
            }
            else if (m_pauseAtFirstObject)
            {
                PutAt(from);
                m_currentPauseTime += Clock.DeltaTime;
                if (m_currentPauseTime >= m_pauseTime)
                {
                    m_pauseAtFirstObject = false;
                    m_currentPauseTime = 0f;
                }
                yield return null;
            }
            else
            {
                var to = Place(m_targetList[next], offset);
                m_currentLerpTime += Clock.DeltaTime;
                PutAt(Vector2.Lerp(from, to, Math.Min(1f, m_currentLerpTime / m_moveSpeed)));
            }
            if (m_currentLerpTime >= m_moveSpeed)
            {
                m_currentLerpTime = 0f;
                index = next;
            }
            yield return null;
        }
    }

    Vector2 Place(SceneObject target, Vector2 offset) =>
        target.transform.Position2D + (m_offsetLinking ? offset : Vector2.Zero);

    void PutAt(Vector2 at) => transform.Position = new(at.X, at.Y, transform.Position.Z);

    protected override void OnDisable()
    {
        // A hidden finger stops, and starts again only when it is run.
        m_isShowing = false;
        StopActionCoroutine();
        base.OnDisable();
    }
}
