namespace KALMO;

/// <summary>A burst in a colour of the caller's, played where a mission row is ticked off.</summary>
public sealed class ImageExplode : CImage
{
    public const string STATE_EXPLODE = "Explode";

    public Animator m_animator { get; private set; } = null!;
    public string m_paramID { get; private set; } = "";

    /// <summary>A ring that bursts outwards and fades; it rests unseen.</summary>
    public static ImageExplode Template(float size = 120)
    {
        var ring = Kit.Picture(Art.Ring, size);
        ring.Alpha = 0f;
        var animator = ring.gameObject.Add(new Animator());
        animator.State("Idle");
        animator.State(STATE_EXPLODE, new Clip(0.32f)
            .Scale(ring, 0.3f, (0.32f, 1.7f, Ease.OutCubic))
            .Alpha(ring, 1f, (0.1f, 1f), (0.32f, 0f)));
        return ring.gameObject.Add(new ImageExplode());
    }

    /// <summary>Keeps the alpha that the burst's own clip gives it.</summary>
    public void SetColor(Color color) => image.Color = color.WithAlpha(image.Color.A);

    /// <summary>Does nothing while the burst lies on an inactive panel.</summary>
    public void PlayExplosion()
    {
        if (m_animator.gameObject.IsActive)
            m_animator.Play(m_paramID, 0f);
    }

    protected override void OnCreate() => (m_animator, m_paramID) = (Require<Animator>(), STATE_EXPLODE);
}
