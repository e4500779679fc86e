namespace KALMO;

/// <summary>
/// The part of a tap bomb that knows its shape: while searching it finds what lies inside each frame and tells the
/// bomb of every arrival and every leaver. Attachers are found by where they lie, since a web's collider is off.
/// </summary>
public abstract class ABombCollider : Component
{
    public int m_ballLayerMask { get; init; } = 1 << BallTemplates.BallLayer;

    /// <summary>The preview effects, shown while the player is idle.</summary>
    public SpriteRenderer[] m_colliderParticleList { get; init; } = [];

    protected Ball? m_parentBomb;
    protected List<Ball> m_prevCollidedList = [];
    protected List<Ball> m_currCollidedList = [];
    protected List<AAttacher> m_prevCollidedAttacherList = [];
    protected List<AAttacher> m_currCollidedAttacherList = [];

    /// <summary>The blast effect: every renderer among the area's children when it is made, preview effects aside.</summary>
    protected SpriteRenderer[] m_particleRenderers = [];

    bool m_activateSearch;

    IBomb? bomb => m_parentBomb as IBomb;

    /// <summary>The round part of the shape, for the areas that have one; its buffer lives from start to destroy.</summary>
    private protected virtual BlastCircle? circle => null;

    public bool isSearching => m_activateSearch;

    public virtual ABombCollider Init(Ball parent)
    {
        m_parentBomb = parent;
        return this;
    }

    protected override void OnCreate()
    {
        m_prevCollidedList = [];
        m_currCollidedList = [];
        m_prevCollidedAttacherList = [];
        m_currCollidedAttacherList = [];
        m_particleRenderers = [.. gameObject.GetAllInChildren<SpriteRenderer>().Where(renderer => Array.IndexOf(m_colliderParticleList, renderer) < 0)];
        ActivateBombEffect(false);
        ActivateIdleBombCollider(false);
    }

    protected override void OnStart() => circle?.Prepare();

    protected override void OnFrame()
    {
        if (!m_activateSearch)
            return;
        UpdateCollidedList();
    }

    protected override void OnDestroy()
    {
        circle?.Release();
        m_parentBomb = null;
        m_prevCollidedList.Clear();
        m_currCollidedList.Clear();
        m_prevCollidedAttacherList.Clear();
        m_currCollidedAttacherList.Clear();
    }

    /// <summary>One search: reports arrivals and leavers since the last one.</summary>
    public void UpdateCollidedList()
    {
        RefreshBalls();
        RefreshAttachers();
    }

    public void ActivateSearching(bool activate)
    {
        if (!activate)
        {
            foreach (var ball in m_currCollidedList)
                if (ball.isMoveToFront)
                    ball.SetToFront(false);
            m_prevCollidedList.Clear();
            m_currCollidedList.Clear();
            m_prevCollidedAttacherList.Clear();
            m_currCollidedAttacherList.Clear();
        }
        m_activateSearch = activate;
    }

    public virtual void ActivateBombEffect(bool activate)
    {
        foreach (var renderer in m_particleRenderers)
            renderer.gameObject.SetActive(activate);
    }

    public void SetToFront(bool moveToFront)
    {
        foreach (var renderer in m_particleRenderers)
            renderer.SortingOrder = EffectOrder(moveToFront);
    }

    public void ActivateIdleBombCollider(bool activate)
    {
        foreach (var effect in m_colliderParticleList)
        {
            effect.gameObject.SetActive(activate);
            effect.SortingOrder = EffectOrder(activate);
        }
    }

    public abstract List<Ball> GetCollidedBallList();

    public abstract List<AAttacher> GetCollidedAttacherList();

    // Effects sit on the board at their own order and are lifted over the tutorial's dimmer while armed.
    protected virtual int EffectOrder(bool atFront) =>
        (atFront ? CommonData.ORDER_ID_TUTORIAL : CommonData.ORDER_ID_NORMAL) + BombTemplates.EffectBaseOrder;

    void RefreshBalls()
    {
        m_currCollidedList = GetCollidedBallList();
        foreach (var ball in m_currCollidedList)
        {
            if (!m_prevCollidedList.Remove(ball))
                bomb?.AddCollidedBall(ball);
        }
        foreach (var left in m_prevCollidedList)
            bomb?.RemoveCollidedBall(left);
        m_prevCollidedList = m_currCollidedList;
    }

    void RefreshAttachers()
    {
        m_currCollidedAttacherList = GetCollidedAttacherList();
        foreach (var attacher in m_currCollidedAttacherList)
        {
            if (!m_prevCollidedAttacherList.Remove(attacher))
                bomb?.AddCollidedAttacher(attacher);
        }
        foreach (var left in m_prevCollidedAttacherList)
            bomb?.RemoveCollidedAttacher(left);
        m_prevCollidedAttacherList = m_currCollidedAttacherList;
    }

    /// <summary>Appends the balls among the hits: once each, no armed bomb, nothing selected.</summary>
    protected static void AddBalls(List<Ball> list, ReadOnlySpan<Collider?> hits)
    {
        foreach (var hit in hits)
        {
            var ball = hit == null ? null : hit.Get<Ball>();
            if (ball == null || ball.isKilled || ball.IsSelected || ball is IBomb { isBombActivated: true })
                continue;
            if (!list.Contains(ball))
                list.Add(ball);
        }
    }

    /// <summary>Appends the attachers that lie in the shape, once each; an attacher is a ball-sized disc where it sits.</summary>
    protected static void AddAttachers(List<AAttacher> list, Func<Vector2, bool> overlapsBallAt)
    {
        if (!AttacherHandler.TryGetInstance(out var attachers))
        {
            AddAttachers(list, Scene.FindAll<AAttacher>(), overlapsBallAt);
            return;
        }
        foreach (var group in attachers.activeGroups)
            AddAttachers(list, group, overlapsBallAt);
    }

    static void AddAttachers(List<AAttacher> list, List<AAttacher> candidates, Func<Vector2, bool> overlapsBallAt)
    {
        foreach (var attacher in candidates)
        {
            if (attacher.gameObject.IsActive && !list.Contains(attacher) && overlapsBallAt(attacher.transform.Position2D))
                list.Add(attacher);
        }
    }

    protected Vector2 bombPosition => m_parentBomb != null ? m_parentBomb.transform.Position2D : transform.Position2D;
}
