namespace QZ;

/// <summary>A world object with a sprite.</summary>
public class CSpriteRenderer : Component
{
    public SpriteRenderer spriteRenderer => field != null ? field : field = Require<SpriteRenderer>();
}
