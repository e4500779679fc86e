namespace KALMO;

/// <summary>The base of balls and attachers: anything that another attacher can lie on.</summary>
public class AttachTarget : Component
{
    protected AAttacher? m_attacher;

    /// <summary>The attacher lying directly on this object.</summary>
    public AAttacher? attacher => m_attacher;

    public virtual bool isAttached => m_attacher != null;

    public void SetAttacher(AAttacher? attacher) => m_attacher = attacher;

    /// <summary>The last attacher of the stack, or none when uncovered.</summary>
    public AAttacher? GetTopAttacher()
    {
        var top = m_attacher;
        while (top != null && top.attacher != null)
            top = top.attacher;
        return top;
    }
}
