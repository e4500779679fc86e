namespace Kalmo.Engine;

public enum FontWeight { Bold = 700, ExtraBold = 800, Black = 900 }

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How a text is set and dressed; lengths are screen units. Derive one from another with <c>with</c>.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    /// <summary>The size of the font, which is also the height that one line needs.</summary>
    public float Size { get; init; } = 36f;

    /// <summary>How far the font may shrink to fit its box.</summary>
    public float MinSize { get; init; } = 17f;

    public FontWeight Weight { get; init; } = FontWeight.Black;
    public TextAlign Align { get; init; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;
    public bool Wrap { get; init; } = true;

    /// <summary>Whether the b, i, u and color tags are read. Switch it off for anything a player wrote.</summary>
    public bool Rich { get; init; } = true;

    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.25f;

    public float LetterSpacing { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Where a solid copy of the outlined letters lies beneath them, y up.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>Bends the text over a circle of this radius whose top is the box's centre; 0 is straight.</summary>
    public float ArcRadius { get; init; }
}
