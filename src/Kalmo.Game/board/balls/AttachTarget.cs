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

    protected override void OnFrame()
    {
        if (m_isFlashing)
            UpdateFlashing();
    }
}
