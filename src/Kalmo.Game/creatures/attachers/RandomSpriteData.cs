namespace KALMO;

/// <summary>The sprites that one life of a layered attacher may show, one drawn at a time.</summary>
public sealed class RandomSpriteData
{
    const string NoSprite = "No Sprite in the Sprite Array.";

    public Sprite[]? m_randomSprites { get; init; }

    public int spriteCount => m_randomSprites?.Length ?? 0;

    /// <summary>
    /// One of the sprites, none with a warning when there are none. With two or more the draw is r mod (count - 1) for r
    /// in [0, 1000), so the last sprite of such a set is never shown: sets are authored with that in mind.
    /// </summary>
    public Sprite? randomSprite
    {
        get
        {
            if (m_randomSprites is not { Length: > 0 } sprites)
            {
                Log.Warning(NoSprite);
                return null;
            }
            return sprites.Length == 1 ? sprites[0] : sprites[Rng.Cosmetic.Range(0, 1000) % (sprites.Length - 1)];
        }
    }

    public Sprite? GetSpriteAt(int arrayIndex)
    {
        if (m_randomSprites is not { Length: > 0 } sprites)
        {
            Log.Warning(NoSprite);
            return null;
        }
        if (arrayIndex < 0 || arrayIndex >= sprites.Length)
        {
            Log.Warning("Given index is not within sprite array index range :: " + arrayIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        return sprites[arrayIndex];
    }
}
