using System.Globalization;

namespace KALMO;

/// <summary>
/// The pictures of the numbered creatures and of the durian, composed in code so that each comes in every ball colour
/// from one drawing. Light comes from the top left: each shape is filled with its shade and its base colour is laid
/// over it, shifted up and left; outlines are a dark tone of the shape's own hue.
/// </summary>
public static class CreatureArt
{
    /// <summary>The tones of one ball colour, dark to pale, and the ink of its digits.</summary>
    public sealed record Tones(EColor Colour, string Dark, string Shade, string Base, string Light, string Pale, string Ink);

    public static readonly Tones[] AllTones =
    [
        new(EColor.RED, "#A83C58", "#D2546A", "#EC7276", "#F6A0A0", "#FCE0DC", "#5E1230"),
        new(EColor.BLUE, "#36739E", "#529BC2", "#73BAD4", "#A6D6E6", "#DFF1F6", "#123E5E"),
        new(EColor.ORANGE, "#B66E2E", "#E49848", "#F3B96B", "#F9D49C", "#FCEBD0", "#5E2E0A"),
        new(EColor.GREEN, "#428259", "#66AC74", "#8CC685", "#B5DCAE", "#E2F2DE", "#12422C"),
        new(EColor.COLORLESS, "#6E6C7A", "#8E8D98", "#AEADB6", "#CFCED6", "#EFEFF2", "#34323E"),
        new(EColor.POISONED, "#6A4BB0", "#8A68D8", "#A382ED", "#C7B2F6", "#EDE6FC", "#2E1A5E"),
    ];

    /// <summary>The tones of a colour; the colourless ones for a colour without its own.</summary>
    public static Tones TonesOf(EColor colour) => Array.Find(AllTones, tones => tones.Colour == colour) ?? AllTones[4];

    public static Color ColorOf(string hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    static string Name(EColor colour) => colour.ToString().ToLowerInvariant();

    static Sprite Svg(string name, int size, string body) =>
        Sprite.FromSvg(name, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\">{body}</svg>");

    // ---- Number leaf: a leaf of the ball's colour with a pale disc for its number.

    const string LeafPath = "M8-50C14-36 44-26 43 6C42 30 20 42 0 38C-20 42-42 30-43 6C-44-28-10-34 8-50Z";

    static readonly Dictionary<EColor, Sprite> Leaves = AllTones.ToDictionary(tones => tones.Colour, tones => Svg($"creatures/leaf-{Name(tones.Colour)}", 120,
        $"<defs><clipPath id=\"l\"><path d=\"{LeafPath}\"/></clipPath></defs><g transform=\"translate(60 62) scale(1.12)\">"
        + $"<path d=\"M0 34Q0 44-7 47\" fill=\"none\" stroke=\"{tones.Dark}\" stroke-width=\"7\" stroke-linecap=\"round\"/>"
        + $"<path d=\"{LeafPath}\" fill=\"{tones.Shade}\" stroke=\"{tones.Dark}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"
        + $"<g clip-path=\"url(#l)\"><path d=\"{LeafPath}\" transform=\"translate(-4 -5)\" fill=\"{tones.Base}\"/></g>"
        + $"<path d=\"M0 40V-20Q2-34 7-44M0 30L-38 12M0 30L38 12M0 6L-34-14M0 6L34-14M0-20L-16-31M0-20L19-30\" fill=\"none\" stroke=\"{tones.Dark}\" stroke-width=\"2.4\" stroke-linecap=\"round\" opacity=\"0.55\"/>"
        + $"<circle cx=\"0\" cy=\"4\" r=\"24\" fill=\"{tones.Pale}\" stroke=\"{tones.Dark}\" stroke-width=\"1.5\" stroke-opacity=\"0.5\"/>"
        + "<path d=\"M-34-6Q-31-18-22-24\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.7\"/>"
        + "<circle cx=\"-15\" cy=\"-29\" r=\"2.2\" fill=\"#FFFFFF\" opacity=\"0.7\"/></g>"));

    /// <summary>The leaf picture of a colour, its disc a little below the middle, where the number sits.</summary>
    public static Sprite Leaf(EColor colour) => Leaves[TonesOf(colour).Colour];

    // ---- Rafflesia: five spotted petals round a crown, whose heart shows the number.

    const string PetalPath = "M-24 -27A24 21 0 1 1 24 -27A24 21 0 1 1 -24 -27Z";

    static readonly Dictionary<EColor, (Sprite Petal, Sprite Fill, Sprite FillBG)> Rafflesias = AllTones.ToDictionary(tones => tones.Colour, tones => (
        Svg($"creatures/rafflesia-petal-{Name(tones.Colour)}", 140,
            $"<defs><clipPath id=\"p\"><path d=\"{PetalPath}\"/></clipPath></defs><g transform=\"translate(70 70)\">"
            + $"<path d=\"{PetalPath}\" fill=\"{tones.Shade}\" stroke=\"{tones.Dark}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"
            + $"<g clip-path=\"url(#p)\"><path d=\"{PetalPath}\" transform=\"translate(-2 4)\" fill=\"{tones.Base}\"/></g>"
            + $"<circle cx=\"-11\" cy=\"-36\" r=\"3.8\" fill=\"{tones.Pale}\"/><circle cx=\"3\" cy=\"-42\" r=\"3\" fill=\"{tones.Pale}\"/><circle cx=\"13\" cy=\"-33\" r=\"3.4\" fill=\"{tones.Pale}\"/></g>"),
        Svg($"creatures/rafflesia-fill-{Name(tones.Colour)}", 140,
            "<g transform=\"translate(70 70)\"><path d=\"M0.0 -25.0A8 8 0 0 1 12.5 -21.7A8 8 0 0 1 21.7 -12.5A8 8 0 0 1 25.0 -0.0A8 8 0 0 1 21.7 12.5A8 8 0 0 1 12.5 21.7A8 8 0 0 1 0.0 25.0A8 8 0 0 1 -12.5 21.7A8 8 0 0 1 -21.7 12.5A8 8 0 0 1 -25.0 0.0A8 8 0 0 1 -21.7 -12.5A8 8 0 0 1 -12.5 -21.7A8 8 0 0 1 -0.0 -25.0Z\" fill=\"#FFD45E\"/>"
            + $"<circle r=\"22.5\" fill=\"{tones.Pale}\"/><path d=\"M-15-9Q-12-16-5-19\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.8\"/></g>"),
        Svg($"creatures/rafflesia-heart-{Name(tones.Colour)}", 140,
            $"<g transform=\"translate(70 70)\"><circle cy=\"1\" r=\"30\" fill=\"{tones.Dark}\"/><circle cy=\"1\" r=\"27\" fill=\"{tones.Shade}\"/></g>")));

    public static (Sprite Petal, Sprite Fill, Sprite FillBG) Rafflesia(EColor colour) => Rafflesias[TonesOf(colour).Colour];

    /// <summary>A soft white glow round the flower, tinted by its warning colour.</summary>
    public static readonly Sprite RafflesiaWarning = Svg("creatures/rafflesia-warning", 160,
        "<defs><radialGradient id=\"g\"><stop offset=\"0.45\" stop-color=\"#FFFFFF\" stop-opacity=\"0.9\"/><stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/></radialGradient></defs>"
        + "<circle cx=\"80\" cy=\"80\" r=\"78\" fill=\"url(#g)\"/>");

    // ---- Colour bug: a beetle whose shell halves and legs take the ball's colour; head, belly and antennae stay its own.
    // Every piece is drawn white or pale grey where it takes a tint, on one 140 px canvas, so all pieces share one centre.

    const int BugCanvas = 140;

    static Sprite BugPiece(string name, string body) => Svg($"creatures/bug-{name}", BugCanvas, $"<g transform=\"translate(70 58)\">{body}</g>");

    /// <summary>The dark belly under the shell and the head with its eyes.</summary>
    public static readonly Sprite BugBody = BugPiece("body",
        "<ellipse cy=\"8\" rx=\"38\" ry=\"40\" fill=\"#2F2450\"/>");

    public static readonly Sprite BugHead = BugPiece("head",
        "<path d=\"M-23 -30A23 18 0 1 1 23 -30A23 18 0 1 1 -23 -30Z\" fill=\"#453863\" stroke=\"#2F2450\" stroke-width=\"4\"/>"
        + "<path d=\"M-19 -36A19 12 0 0 1 15 -42\" fill=\"none\" stroke=\"#5B4A7C\" stroke-width=\"5\" stroke-linecap=\"round\"/>"
        + "<ellipse cx=\"-9\" cy=\"-38\" rx=\"6.5\" ry=\"7.5\" fill=\"#FFFFFF\"/><circle cx=\"-8.5\" cy=\"-37.2\" r=\"4.2\" fill=\"#43263F\"/><circle cx=\"-10\" cy=\"-39.3\" r=\"1.6\" fill=\"#FFFFFF\"/>"
        + "<ellipse cx=\"9\" cy=\"-38\" rx=\"6.5\" ry=\"7.5\" fill=\"#FFFFFF\"/><circle cx=\"8.5\" cy=\"-37.2\" r=\"4.2\" fill=\"#43263F\"/><circle cx=\"7\" cy=\"-39.3\" r=\"1.6\" fill=\"#FFFFFF\"/>");

    /// <summary>The two antennae, each with a golden tip.</summary>
    public static readonly Sprite BugTopLeft = BugPiece("top-left",
        "<path d=\"M-8-44Q-12-54-22-51\" fill=\"none\" stroke=\"#43263F\" stroke-width=\"3.2\" stroke-linecap=\"round\"/><circle cx=\"-23\" cy=\"-50\" r=\"4.8\" fill=\"#FFCB3D\" stroke=\"#E3921C\" stroke-width=\"1.5\"/>");

    public static readonly Sprite BugTopRight = BugPiece("top-right",
        "<path d=\"M8-44Q12-54 22-51\" fill=\"none\" stroke=\"#43263F\" stroke-width=\"3.2\" stroke-linecap=\"round\"/><circle cx=\"23\" cy=\"-50\" r=\"4.8\" fill=\"#FFCB3D\" stroke=\"#E3921C\" stroke-width=\"1.5\"/>");

    // The shell's left half; the right half is the same picture flipped.
    const string ShellPath = "M-1-26C-22-28-40-12-40 8C-40 32-22 46-1 47Z";

    /// <summary>The outer shell half, white with a grey shade and outline, so that its tint reads as shade and base.</summary>
    public static readonly Sprite BugWingOut = BugPiece("wing-out",
        $"<defs><clipPath id=\"s\"><path d=\"{ShellPath}\"/></clipPath></defs>"
        + $"<path d=\"{ShellPath}\" fill=\"#C9C9C9\" stroke=\"#8C8C8C\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"
        + $"<g clip-path=\"url(#s)\"><path d=\"{ShellPath}\" transform=\"translate(-3 -5)\" fill=\"#FFFFFF\"/></g>"
        + "<path d=\"M-30-8Q-27-18-18-23\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-linecap=\"round\"/>"
        + "<path d=\"M-1-24V47\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"2.5\"/>");

    /// <summary>The inner shell half: the spots and the rim along the shell's seam.</summary>
    public static readonly Sprite BugWingIn = BugPiece("wing-in",
        "<circle cx=\"-28\" cy=\"-2\" r=\"6\" fill=\"#FFFFFF\" stroke=\"#8C8C8C\" stroke-width=\"1.5\"/><circle cx=\"-27\" cy=\"30\" r=\"5\" fill=\"#FFFFFF\" stroke=\"#8C8C8C\" stroke-width=\"1.5\"/>");

    /// <summary>The inner shell half of a poisoned bug: drips in place of spots.</summary>
    public static readonly Sprite BugWingInPoison = BugPiece("wing-in-poison",
        "<path d=\"M-28-10Q-22 -1-22 3A6 6 0 0 1-34 3Q-34-1-28-10Z\" fill=\"#FFFFFF\" stroke=\"#8C8C8C\" stroke-width=\"1.5\"/>"
        + "<path d=\"M-27 22Q-22 29-22 32A5 5 0 0 1-32 32Q-32 29-27 22Z\" fill=\"#FFFFFF\" stroke=\"#8C8C8C\" stroke-width=\"1.5\"/>");

    /// <summary>One leg on each side at each of three heights, left first.</summary>
    public static readonly Sprite[] BugLegs =
    [
        BugPiece("leg-left-1", "<path d=\"M-32-10L-47-19\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"7\" stroke-linecap=\"round\"/><path d=\"M-32-10L-47-19\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
        BugPiece("leg-left-2", "<path d=\"M-36 12L-51 12\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"7\" stroke-linecap=\"round\"/><path d=\"M-36 12L-51 12\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
        BugPiece("leg-left-3", "<path d=\"M-30 32L-41 41\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"7\" stroke-linecap=\"round\"/><path d=\"M-30 32L-41 41\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
        BugPiece("leg-right-1", "<path d=\"M32-10L47-19\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"7\" stroke-linecap=\"round\"/><path d=\"M32-10L47-19\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
        BugPiece("leg-right-2", "<path d=\"M36 12L51 12\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"7\" stroke-linecap=\"round\"/><path d=\"M36 12L51 12\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
        BugPiece("leg-right-3", "<path d=\"M30 32L41 41\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"7\" stroke-linecap=\"round\"/><path d=\"M30 32L41 41\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>"),
    ];

    /// <summary>The pale disc on the shell that carries the number; it takes the ball's tint like a ball's body.</summary>
    public static readonly Sprite BugDisc = BugPiece("disc",
        "<circle cy=\"12\" r=\"23\" fill=\"#FFFFFF\" fill-opacity=\"0.82\" stroke=\"#FFFFFF\" stroke-width=\"2\"/>");

    // ---- Durian: a spiky green fruit with a sleepy, stubborn face.

    public static readonly Sprite Durian = Svg("creatures/durian", 120, DurianDrawing(sleepy: false));

    /// <summary>The durian squeezed shut, for the moment it bursts.</summary>
    public static readonly Sprite DurianSquint = Svg("creatures/durian-squint", 120, DurianDrawing(sleepy: true));

    static string DurianDrawing(bool sleepy)
    {
        var spikes = string.Concat(Enumerable.Range(0, 18).Select(i =>
        {
            var angle = i * 20f;
            return $"<g transform=\"rotate({angle.ToString(CultureInfo.InvariantCulture)}) translate(0 -40)\"><path d=\"M-7 4L0-9L7 4Z\" fill=\"#9DB83E\" stroke=\"#5E7A22\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/></g>";
        }));
        var bumps = string.Concat(new[] { (-14, -22), (0, -26), (14, -22), (-24, -8), (24, -8), (-28, 8), (28, 8), (-20, 24), (20, 24), (-6, 30), (6, 30) }
            .Select(p => $"<path transform=\"translate({p.Item1} {p.Item2})\" d=\"M-4.5 3L0-5L4.5 3Z\" fill=\"#EEEC92\"/><path transform=\"translate({p.Item1} {p.Item2})\" d=\"M0-5L4.5 3H0Z\" fill=\"#7F9132\"/>"));
        var eyes = sleepy
            ? "<path d=\"M-17 5Q-12 9-7 5M7 5Q12 9 17 5\" fill=\"none\" stroke=\"#43263F\" stroke-width=\"3\" stroke-linecap=\"round\"/>"
            : "<ellipse cx=\"-12\" cy=\"6\" rx=\"4.6\" ry=\"5.5\" fill=\"#43263F\"/><circle cx=\"-13.4\" cy=\"3.9\" r=\"1.8\" fill=\"#FFFFFF\"/>"
              + "<ellipse cx=\"12\" cy=\"6\" rx=\"4.6\" ry=\"5.5\" fill=\"#43263F\"/><circle cx=\"10.6\" cy=\"3.9\" r=\"1.8\" fill=\"#FFFFFF\"/>"
              + "<path d=\"M6-1L17-4M-6-1L-17-4\" fill=\"none\" stroke=\"#4A5A22\" stroke-width=\"2.6\" stroke-linecap=\"round\"/>";
        return "<defs><clipPath id=\"d\"><circle r=\"40\"/></clipPath></defs><g transform=\"translate(60 63)\">" + spikes
            + "<circle r=\"41\" fill=\"#7F9A2E\" stroke=\"#5E7A22\" stroke-width=\"3\"/>"
            + "<g clip-path=\"url(#d)\"><circle cx=\"-3\" cy=\"-5\" r=\"40\" fill=\"#B5CF4E\"/></g>" + bumps
            + "<path d=\"M0-40Q-1-50 6-53\" fill=\"none\" stroke=\"#7A4A2E\" stroke-width=\"8\" stroke-linecap=\"round\"/><path d=\"M0-41Q-1-50 6-53\" fill=\"none\" stroke=\"#B97A47\" stroke-width=\"4\" stroke-linecap=\"round\"/>"
            + "<path d=\"M2-46Q-8-60-24-52Q-12-42 2-46Z\" fill=\"#5DBE6A\" stroke=\"#2F7A44\" stroke-width=\"2\" stroke-linejoin=\"round\"/>"
            + eyes
            + "<ellipse cx=\"-21\" cy=\"15\" rx=\"5\" ry=\"3\" fill=\"#F59A6A\"/><ellipse cx=\"21\" cy=\"15\" rx=\"5\" ry=\"3\" fill=\"#F59A6A\"/>"
            + "<path d=\"M-5 17Q0 21 5 17\" fill=\"none\" stroke=\"#43263F\" stroke-width=\"2.6\" stroke-linecap=\"round\"/>"
            + "<path d=\"M-30-14Q-27-26-16-31\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.6\"/></g>";
    }

    public static IEnumerable<Sprite> All =>
    [
        .. Leaves.Values,
        .. Rafflesias.Values.SelectMany(set => new[] { set.Petal, set.Fill, set.FillBG }),
        RafflesiaWarning, BugBody, BugHead, BugTopLeft, BugTopRight, BugWingOut, BugWingIn, BugWingInPoison, BugDisc, .. BugLegs,
        Durian, DurianSquint,
    ];
}
