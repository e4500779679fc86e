namespace KALMO;

/// <summary>Passes the sucking clip's two moments on to the bat that the body belongs to.</summary>
public sealed class BatAnimationEvent : Component
{
    public Bat? m_batParent { get; set; }

    public void SpawnSuckColorVFX()
    {
        if (m_batParent != null)
            m_batParent.SpawnSuckColorVFX();
    }

    public void SpawnSuckVFX()
    {
        if (m_batParent != null)
            m_batParent.SpawnSuckVFX();
    }
}
