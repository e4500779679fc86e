namespace KALMO;

/// <summary>One of a level button's three stars, lit or dim.</summary>
public sealed class SpriteStar : CSpriteRenderer
{
    public required Sprite m_spriteStarActivated { get; init; }
    public required Sprite m_spriteStarDeactivated { get; init; }

    public void SetIsActivated(bool activated) => spriteRenderer.Sprite = activated ? m_spriteStarActivated : m_spriteStarDeactivated;
}
