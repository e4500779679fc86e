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

    // The searches run every frame on a quiet board, so each fills the list that the one before it emptied.
    List<Ball> m_spareCollidedList = [];
    List<AAttacher> m_spareCollidedAttacherList = [];

    /// <summary>The blast effect: every renderer among the area's children when it is made, preview effects aside.</summary>
    protected Drawable[] m_particleRenderers = [];

    bool m_activateSearch;

    IBomb? bomb => m_parentBomb as IBomb;

    /// <summary>The round part of the shape, for the areas that have one; its buffer lives from start to destroy.</summary>
    private protected virtual BlastCircle? circle => null;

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
        m_particleRenderers = [.. gameObject.GetAllInChildren<Drawable>(includeInactive: true).Where(renderer => renderer is not SpriteRenderer sprite || Array.IndexOf(m_colliderParticleList, sprite) < 0)];
        // A shimmer switches itself off once it is made; switched off first, it would be made only when armed, and
        // would then switch itself straight off again.
        foreach (var renderer in m_particleRenderers)
            if (renderer.gameObject.Get<CParticle>() == null)
                renderer.gameObject.SetActive(false);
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

    /// <summary>A new list of the balls that lie in the shape now.</summary>
    public List<Ball> GetCollidedBallList()
    {
        var found = new List<Ball>();
        CollectBalls(found);
        return found;
    }

    /// <summary>A new list of the attachers that lie in the shape now.</summary>
    public List<AAttacher> GetCollidedAttacherList()
    {
        var found = new List<AAttacher>();
        CollectAttachers(found);
        return found;
    }

    /// <summary>Appends the balls that lie in the shape, once each.</summary>
    protected abstract void CollectBalls(List<Ball> found);

    /// <summary>Whether an attacher at this place lies in the shape, counting the ball under it.</summary>
    protected abstract bool Reaches(Vector2 at);

    // Effects sit on the board at their own order and are lifted over the tutorial's dimmer while armed.
    protected virtual int EffectOrder(bool atFront) =>
        (atFront ? CommonData.ORDER_ID_TUTORIAL : CommonData.ORDER_ID_NORMAL) + BombTemplates.EffectBaseOrder;

    void RefreshBalls()
    {
        var found = m_spareCollidedList;
        found.Clear();
        CollectBalls(found);
        m_currCollidedList = found;
        foreach (var ball in m_currCollidedList)
        {
            if (!m_prevCollidedList.Remove(ball))
                bomb?.AddCollidedBall(ball);
        }
        foreach (var left in m_prevCollidedList)
            bomb?.RemoveCollidedBall(left);
        (m_spareCollidedList, m_prevCollidedList) = (m_prevCollidedList, m_currCollidedList);
    }

    void RefreshAttachers()
    {
        var found = m_spareCollidedAttacherList;
        found.Clear();
        CollectAttachers(found);
        m_currCollidedAttacherList = found;
        foreach (var attacher in m_currCollidedAttacherList)
        {
            if (!m_prevCollidedAttacherList.Remove(attacher))
                bomb?.AddCollidedAttacher(attacher);
        }
        foreach (var left in m_prevCollidedAttacherList)
            bomb?.RemoveCollidedAttacher(left);
        (m_spareCollidedAttacherList, m_prevCollidedAttacherList) = (m_prevCollidedAttacherList, m_currCollidedAttacherList);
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
    void CollectAttachers(List<AAttacher> list)
    {
        if (!AttacherHandler.TryGetInstance(out var attachers))
        {
            AddAttachers(list, Scene.FindAll<AAttacher>());
            return;
        }
        foreach (var group in attachers.activeGroups)
            AddAttachers(list, group);
    }

    void AddAttachers(List<AAttacher> list, List<AAttacher> candidates)
    {
        foreach (var attacher in candidates)
        {
            if (attacher.gameObject.IsActive && !list.Contains(attacher) && Reaches(attacher.transform.Position2D))
                list.Add(attacher);
        }
    }

    protected Vector2 bombPosition => m_parentBomb != null ? m_parentBomb.transform.Position2D : transform.Position2D;
}
