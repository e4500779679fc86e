namespace KALMO;

/// <summary>
/// The pictures of balls and bombs. A ball's body is grey, for tinting with its colour; the face motif, glint and
/// number lie over it untinted, so that colour is never the only cue.
/// </summary>
public static class BallArt
{
    public static readonly Sprite Body = new("balls/body");
    public static readonly Sprite BodyPoison = new("balls/body-poison");
    public static readonly Sprite Glint = new("balls/glint");
    public static readonly Sprite Dashes = new("balls/dashes");
    public static readonly Sprite Linked = new("balls/linked");
    public static readonly Sprite Rainbow = new("balls/rainbow");

    /// <summary>The frozen layer's shell of ice, drawn over a ball's face and under its number.</summary>
    public static readonly Sprite Frozen = new("balls/frozen");

    public static readonly Sprite FaceRed = new("balls/face-red");
    public static readonly Sprite FaceBlue = new("balls/face-blue");
    public static readonly Sprite FaceOrange = new("balls/face-orange");
    public static readonly Sprite FaceGreen = new("balls/face-green");
    public static readonly Sprite FaceColourless = new("balls/face-colourless");
    public static readonly Sprite FacePoison = new("balls/face-poison");

    public static readonly Sprite BombCircle = new("balls/bomb-circle");
    public static readonly Sprite BombCross = new("balls/bomb-cross");
    public static readonly Sprite BombCircleDouble = new("balls/bomb-circle-double");
    public static readonly Sprite BombRain = new("balls/bomb-rain");

    /// <summary>The win's mascot bomb, in Nuk's likeness; ears, sprout and tail stand out past the ball.</summary>
    public static readonly Sprite BombNuk = new("balls/bomb-nuk");

    /// <summary>Dark and see-through, so that each reads as a dark tone of the ball beneath; indexed by the number.</summary>
    public static readonly Sprite[] Numbers = [.. Enumerable.Range(0, 11).Select(number => new Sprite($"balls/number-{number}"))];

    /// <summary>The numbers again in white, laid over the dark ones in a dark tone of the ball's own colour.</summary>
    public static readonly Sprite[] NumberInks = [.. Enumerable.Range(0, 11).Select(number => new Sprite($"balls/number-ink-{number}"))];

    static readonly Sprite SwatchRed = new("balls/swatch-red");
    static readonly Sprite SwatchBlue = new("balls/swatch-blue");
    static readonly Sprite SwatchOrange = new("balls/swatch-orange");
    static readonly Sprite SwatchGreen = new("balls/swatch-green");

    public static IEnumerable<Sprite> All =>
    [
        Body, BodyPoison, Glint, Dashes, Linked, Rainbow, Frozen,
        FaceRed, FaceBlue, FaceOrange, FaceGreen, FaceColourless, FacePoison,
        BombCircle, BombCross, BombCircleDouble, BombRain, BombNuk,
        SwatchRed, SwatchBlue, SwatchOrange, SwatchGreen,
        .. Numbers,
        .. NumberInks,
    ];

    public static Sprite NumberInkOf(int number) => NumberInks[Math.Clamp(number, 0, NumberInks.Length - 1)];

    /// <summary>The motif of a ball colour; none for a colour without one.</summary>
    public static Sprite? FaceOf(EColor colorType) => colorType switch
    {
        EColor.RED => FaceRed,
        EColor.BLUE => FaceBlue,
        EColor.ORANGE => FaceOrange,
        EColor.GREEN => FaceGreen,
        EColor.COLORLESS => FaceColourless,
        EColor.POISONED => FacePoison,
        _ => null,
    };

    /// <summary>A whole ball of a basic colour in its own colours.</summary>
    public static Sprite? Swatch(EColor colorType) => colorType switch
    {
        EColor.RED => SwatchRed,
        EColor.BLUE => SwatchBlue,
        EColor.ORANGE => SwatchOrange,
        EColor.GREEN => SwatchGreen,
        _ => null,
    };
}
