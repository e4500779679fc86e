namespace QZ;

/// <summary>Scrolls the picture of a sprite renderer vertically without end.</summary>
public class SpriteRendererUV : CSpriteRenderer
{
    /// <summary>Heights of the picture per second.</summary>
    public float m_speed = 1f;

    float currentscroll;

    protected override void OnStart() => spriteRenderer.Fit = SpriteFit.Tile;

    protected override void OnFrame()
    {
        currentscroll += m_speed * Clock.DeltaTime;
        spriteRenderer.TileOffset = new(0f, currentscroll);
    }
}
