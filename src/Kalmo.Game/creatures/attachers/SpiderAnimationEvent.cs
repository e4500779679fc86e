namespace KALMO;

/// <summary>Passes the jump clip's take-off to its spider.</summary>
public sealed class SpiderAnimationEvent : Component
{
    public Spider? m_spiderParent { get; set; }

    public void MoveToTarget()
    {
        if (m_spiderParent != null)
            m_spiderParent.StartGoToTarget();
    }
}
