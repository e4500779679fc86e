namespace KALMO;

/// <summary>The sprites of the numbers on the balls, indexed by the number itself.</summary>
public sealed class SO_NumberSprite : SingletonScriptableObject<SO_NumberSprite>
{
    public Sprite[]? m_numericSprites { get; init; }

    /// <summary>The index is clamped to the table; null when there is no table.</summary>
    public Sprite? GetNumericSprite(int index) =>
        m_numericSprites is { Length: > 0 } sprites ? sprites[Math.Clamp(index, 0, sprites.Length - 1)] : null;

    [Authored]
    static SO_NumberSprite NumberSprites() => new() { m_numericSprites = BallArt.Numbers };
}
