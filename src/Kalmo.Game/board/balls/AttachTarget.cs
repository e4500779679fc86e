namespace KALMO;

/// <summary>Whatever lies on the board and can carry an attacher; attachers stack on one another into a chain.</summary>
public abstract class AttachTarget : Component
{
    public enum ESnapOption
    {
        NONE = 0,
        SNAP_TO_TARGET = 1,
        SNAP_TO_ATTACHER = 2,
    }

    // The flashing alpha swings between these, at this many units a second.
    const float FlashLow = 0.25f;
    const float FlashHigh = 0.9f;
    const float FlashSpeed = 0.75f;

    protected AAttacher? m_attacher;
    protected bool m_isFlashing;

    public virtual bool isAttached => m_attacher != null;

    public AAttacher? attacher => m_attacher;

    /// <summary>True when nothing lies on this, else whether the outermost attacher lets it be linked.</summary>
    public virtual bool isAttacherTouchable
    {
        get
        {
            var top = GetTopAttacher();
            return top == null || top.isTouchable;
        }
    }

    public bool hasAttacherTouchable
    {
        get
        {
            for (var link = m_attacher; link != null; link = link.attacher)
                if (link.isSelfTouchable)
                    return true;
            return false;
        }
    }

    public bool hasAttacherFreeze
    {
        get
        {
            for (var link = m_attacher; link != null; link = link.attacher)
                if (link.canFreezeTarget)
                    return true;
            return false;
        }
    }

    /// <summary>What level records know this object by.</summary>
    public int uniqueID => gameObject.InstanceId;

    public bool isFlashing => m_isFlashing;

    /// <summary>How many times the pool has handed this object out; a creature that holds it can tell a new life from its old one.</summary>
    public int spawnCount { get; protected set; }

    /// <summary>Only stores the reference; the attacher's own attach and detach steps call it.</summary>
    public void SetAttacher(AAttacher? attacher) => m_attacher = attacher;

    public AAttacher? GetTopAttacher() => GetTopAttacher(m_attacher);

    public static AAttacher? GetTopAttacher(AAttacher? attacher)
    {
        while (attacher != null && attacher.attacher != null)
            attacher = attacher.attacher;
        return attacher;
    }

    public virtual void SetIsFlashing(bool isFlashing) => m_isFlashing = isFlashing;

    public virtual void UpdateFlashing() { }

    /// <summary>Checks a template's attacher, as building a level does; play never calls it.</summary>
    public virtual void OnValidate()
    {
        if (m_attacher == null || ReferenceEquals(m_attacher, this))
            return;
        if (m_attacher.IsTargetValid(this))
        {
            m_attacher.AttachToTarget(this, ESnapOption.SNAP_TO_TARGET);
            return;
        }
        Log.Error("This object cannot be targetted by the Attacher :: " + m_attacher.name + ", desired type is wrong.");
        m_attacher = null;
    }

    public virtual void Reset() { }

    /// <summary>One frame of the flash: the alpha turns at either end of its swing and moves on.</summary>
    protected static float NextFlashAlpha(float alpha, ref bool isRising)
    {
        if (alpha <= FlashLow || alpha >= FlashHigh)
            isRising = alpha <= FlashLow;
        return alpha + (isRising ? 1f : -1f) * Clock.DeltaTime * FlashSpeed;
    }

    /// <summary>
    /// Raises the renderers by a fixed number of sorting orders, or lowers them; false, nothing moved, when they are
    /// where they were asked to go already.
    /// </summary>
    protected static bool MoveSortingOrders(SpriteRenderer[] renderers, bool moveToFront, bool isAtFront)
    {
        if (moveToFront == isAtFront)
            return false;
        var step = moveToFront ? GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT : -GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT;
        foreach (var renderer in renderers)
            renderer.SortingOrder += step;
        return true;
    }

    /// <summary>Shows or hides the dashed outline; false, and nothing touched, while the object is off the board.</summary>
    protected bool ShowDashes(SpriteRenderer? dashes, bool show)
    {
        if (!gameObject.IsActive)
            return false;
        if (dashes != null)
            dashes.gameObject.SetActive(show);
        return show;
    }

    /// <summary>The sprite renderers among the children of the visual, which is the object's first child.</summary>
    protected static SpriteRenderer[] ChildSpriteRenderers(Transform? visual)
    {
        if (visual == null)
            return [];
        var renderers = new List<SpriteRenderer>();
        foreach (var child in visual.Children)
        {
            var renderer = child.gameObject.Get<SpriteRenderer>();
            if (renderer != null)
                renderers.Add(renderer);
        }
        return [.. renderers];
    }

    protected override void OnFrame()
    {
        if (m_isFlashing)
            UpdateFlashing();
    }
}
