/*
 * Swaps a star between its unlit and lit sprites, with m_starIsActivated as the guard that makes a
 * repeated call do nothing, and tells subclasses of each change through two empty hooks.
 */
namespace KALMO;

/// <summary>A star that is lit or not; lighting and putting out act only on a change.</summary>
public class ImageStar : CImage
{
    public required Sprite m_spriteBackground { get; init; }
    public required Sprite m_spriteActivated { get; init; }

    public bool m_starIsActivated { get; private set; }

    public void Activate(bool activate)
    {
        if (activate)
            DisplayStar();
        else
            ResetStar();
    }

    public void DisplayStar()
    {
        if (m_starIsActivated)
            return;
        image.Sprite = m_spriteActivated;
        m_starIsActivated = true;
        // Runs after the sprite and the flag are set, so an override already finds the star lit.
        OnDisplayStar();
    }

    public void ResetStar()
    {
        if (!m_starIsActivated)
            return;
        image.Sprite = m_spriteBackground;
        m_starIsActivated = false;
        OnRestStar();
    }

    public virtual void OnDisplayStar() { }

    public virtual void OnRestStar() { }

    protected override void OnCreate() => image.Sprite = m_spriteBackground;
}
