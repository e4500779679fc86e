namespace KALMO;

/// <summary>The sums of the first lesson drawn small: numbered balls, bombs, and the signs between them.</summary>
public static class TutorialSums
{
    // The dark tone of a ball's digits, as the balls on the board have it.
    const float INK_TONE = 0.42f;
    const float LINK_TONE = 0.8f;

    /// <summary>A numbered ball of a colour, as it looks on the board.</summary>
    public static SceneObject Ball(EColor color, int number, float size = 84)
    {
        var tint = ThemeData.GetBlockColor(color);
        var ball = Kit.Box(size, size).Named($"Ball{number}");
        ball.Holding(
            Layer(BallArt.Body, size).Tinted(tint),
            Layer(BallArt.FaceOf(color) ?? BallArt.FaceColourless, size).Tinted(tint),
            Layer(BallArt.Glint, size),
            Layer(BallArt.NumberInkOf(number), size).Tinted(tint * INK_TONE),
            Layer(BallArt.Numbers[Math.Clamp(number, 0, BallArt.Numbers.Length - 1)], size));
        return ball;
    }

    /// <summary>A bomb ball's picture.</summary>
    public static Image Bomb(Sprite bomb, float size = 84) => Kit.Picture(bomb, size);

    /// <summary>A sign such as "+" or "=" between the pieces of a sum.</summary>
    public static Label Sign(string sign, float size = 44) => Kit.Value(sign, size);

    /// <summary>A row of balls joined as a drawn link joins them.</summary>
    public static SceneObject Linked(EColor color, float size, params int[] numbers)
    {
        // Apart enough that the link between them shows.
        const float Spread = 1.3f;
        var step = size * Spread;
        var width = size + step * (numbers.Length - 1);
        var row = Kit.Box(width, size).Named("Linked");
        // In a deeper tone of the balls, since the cream of the link on the board would vanish on a page.
        var band = Kit.Box(width - size, size * 0.22f).Named("LinkBand")
            .Add(new Image((ThemeData.GetBlockColor(color) * LINK_TONE).WithAlpha(1f)) { RaycastTarget = false });
        row.Holding(band);
        for (var i = 0; i < numbers.Length; i++)
            row.Holding(Ball(color, numbers[i], size).At(-width / 2 + size / 2 + step * i, 0));
        return row;
    }

    static Image Layer(Sprite sprite, float size) => Kit.Picture(sprite, size).At(0, 0);
}
