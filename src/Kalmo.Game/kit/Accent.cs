namespace KALMO;

/// <summary>A colour with a meaning, and the pictures drawn in it.</summary>
public sealed class Accent
{
    /// <summary>Green: go on, buy.</summary>
    public static readonly Accent Go = new("go", 0x6CC444, 0x3F9239, 0x357F35);

    /// <summary>Teal: the other choice.</summary>
    public static readonly Accent Secondary = new("secondary", 0x22B3AA, 0x13807F, 0x116F70);

    /// <summary>Coral: current, alert, give up.</summary>
    public static readonly Accent Alert = new("alert", 0xF4705E, 0xBF4547, 0xB03C45);

    public static readonly Accent Reward = new("reward", 0xFFCB3D, 0xE3921C, 0xB56A16);

    /// <summary>Grey on a button; violet on a ribbon or a badge.</summary>
    public static readonly Accent Locked = new("locked", 0xC3C2CE, 0x8F8CA3, 0x5F5880, bar: "secondary");

    /// <summary>A quiet button with ink lettering, or the ground for a coloured icon.</summary>
    public static readonly Accent Cream = new("cream", 0xFFF8E7, 0xDDBB8A, 0xDDBB8A, trim: "reward", bar: "reward");

    Accent(string name, int face, int lip, int edge, string? trim = null, string? bar = null)
    {
        (Face, Lip, Edge) = (Color.Hex(face), Color.Hex(lip), Color.Hex(edge));
        trim ??= name;
        Wide = new($"ui/wide-{name}") { Border = new(34) };
        Square = new($"ui/square-{name}") { Border = new(28) };
        Round = new($"ui/round-{name}");
        Badge = new($"ui/badge-{trim}") { Border = new(21, 22, 21, 23) };
        Ribbon = new($"ui/ribbon-{trim}");
        RibbonTails = new($"ui/ribbon-tails-{trim}");
        Bar = new($"ui/bar-{bar ?? name}") { Border = new(12, 10, 12, 11) };
    }

    public Color Face { get; }
    public Color Lip { get; }

    /// <summary>The outline of white lettering on this colour.</summary>
    public Color Edge { get; }

    public Color Lettering => this == Cream ? Palette.Ink : Color.White;

    public Sprite Wide { get; }
    public Sprite Square { get; }
    public Sprite Round { get; }
    public Sprite Badge { get; }
    public Sprite Ribbon { get; }
    public Sprite RibbonTails { get; }
    public Sprite Bar { get; }
}
