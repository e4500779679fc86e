namespace KALMO;

/// <summary>The text styles of the interface.</summary>
public static class Lettering
{
    public static readonly TextStyle Heading = new() { Size = 38 };
    public static readonly TextStyle Body = new() { Size = 29, Weight = FontWeight.Bold, LineHeight = 1.28f };
    public static readonly TextStyle Caption = new() { Size = 24, Weight = FontWeight.ExtraBold };
    public static readonly TextStyle Value = new() { Wrap = false };

    /// <summary>White letters with an outline and a drop, for colour and for scenery.</summary>
    public static TextStyle Outlined(float size, Color edge) => new()
    {
        Size = size,
        Wrap = false,
        OutlineWidth = size * 0.08f,
        OutlineColor = edge,
        ShadowOffset = new(0, -size * 0.08f),
        ShadowColor = edge,
    };

    public static TextStyle On(Accent accent, float size) => accent == Accent.Cream ? Value with { Size = size } : Outlined(size, accent.Edge);
}
