namespace KALMO;

/// <summary>A burst in a colour of the caller's, played where a mission row is ticked off.</summary>
public sealed class ImageExplode : CImage
{
    public const string STATE_EXPLODE = "Explode";

    public Animator m_animator { get; private set; } = null!;
    public string m_paramID { get; private set; } = "";

    public void SetColor(Color color) => image.Color = color;

    /// <summary>Does nothing while the burst lies on an inactive panel.</summary>
    public void PlayExplosion()
    {
        if (m_animator.gameObject.IsActive)
            m_animator.Play(m_paramID, 0f);
    }

    protected override void OnCreate() => (m_animator, m_paramID) = (Require<Animator>(), STATE_EXPLODE);
}
