namespace KALMO;

/// <summary>Anything on the board that a layer such as a web or frozen shell can lie on: the balls and the layers themselves.</summary>
public abstract class AttachTarget : Component
{
    public enum ESnapOption { NONE = 0, SNAP_TO_TARGET = 1, SNAP_TO_ATTACHER = 2 }

    protected AAttacher? m_attacher;

    /// <summary>The layer lying directly on this object.</summary>
    public AAttacher? attacher => m_attacher;

    public virtual bool isAttached => m_attacher != null;

    public void SetAttacher(AAttacher? attacher) => m_attacher = attacher;

    /// <summary>The outermost layer of the stack, or null when uncovered.</summary>
    public AAttacher? GetTopAttacher()
    {
        var top = m_attacher;
        while (top != null && top.attacher != null)
            top = top.attacher;
        return top;
    }
}
