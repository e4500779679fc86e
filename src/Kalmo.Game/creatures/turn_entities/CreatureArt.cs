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

    // The ink that every shade darkens toward.
    const string Plum = "#4A2448";

    /// <summary>A colour a fraction of the way toward another, both as "#RRGGBB".</summary>
    static string Toward(string hex, string to, float t)
    {
        var (from, target) = (ColorOf(hex), ColorOf(to));
        int Channel(float a, float b) => (int)MathF.Round((a + (b - a) * t) * 255f);
        return $"#{Channel(from.R, target.R):X2}{Channel(from.G, target.G):X2}{Channel(from.B, target.B):X2}";
    }

    static string Name(EColor colour) => colour.ToString().ToLowerInvariant();

    static Sprite Svg(string name, int size, string body) =>
        Sprite.FromSvg(name, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\">{body}</svg>");

    // ---- Number leaf: a leaf of the ball's colour with a pale disc for its number.

    const string LeafPath = "M8-50C14-36 44-26 43 6C42 30 20 42 0 38C-20 42-42 30-43 6C-44-28-10-34 8-50Z";

    static readonly Dictionary<EColor, Sprite> Leaves = AllTones.ToDictionary(tones => tones.Colour, tones => Svg($"creatures/leaf-{Name(tones.Colour)}", 120,
        $"<defs><clipPath id=\"l\"><path d=\"{LeafPath}\"/></clipPath></defs><g transform=\"translate(60 62) scale(1.12)\">"
        + $"<path d=\"M0 34Q0 44-7 47\" fill=\"none\" stroke=\"{Toward(tones.Dark, Plum, 0.3f)}\" stroke-width=\"7\" stroke-linecap=\"round\"/>"
        + $"<path d=\"{LeafPath}\" fill=\"{tones.Shade}\" stroke=\"{Toward(tones.Dark, Plum, 0.3f)}\" stroke-width=\"5\" stroke-linejoin=\"round\"/>"
        + $"<g clip-path=\"url(#l)\"><path d=\"{LeafPath}\" transform=\"translate(-4 -5)\" fill=\"{tones.Base}\"/></g>"
        + $"<path d=\"M0 40V-20Q2-34 7-44M0 30L-38 12M0 30L38 12M0 6L-34-14M0 6L34-14M0-20L-16-31M0-20L19-30\" fill=\"none\" stroke=\"{tones.Dark}\" stroke-width=\"2.4\" stroke-linecap=\"round\" opacity=\"0.55\"/>"
        + $"<circle cx=\"0\" cy=\"4\" r=\"24\" fill=\"{tones.Pale}\" stroke=\"{tones.Dark}\" stroke-width=\"1.5\" stroke-opacity=\"0.5\"/>"
        + "<path d=\"M-34-6Q-31-18-22-24\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.7\"/>"
        + "<circle cx=\"-15\" cy=\"-29\" r=\"2.2\" fill=\"#FFFFFF\" opacity=\"0.7\"/></g>"));

    /// <summary>The leaf picture of a colour, its disc a little below the middle, where the number sits.</summary>
    public static Sprite Leaf(EColor colour) => Leaves[TonesOf(colour).Colour];

    // ---- Rafflesia: five spotted petals round a crown, whose heart shows the number. The petals are a deeper tone than
    // a ball's and reach past a ball's rim in round lobes, so that the flower never reads as one more ball in the pile.

    const string PetalPath = "M0-58A23 23 0 1 1 0-12A23 23 0 1 1 0-58Z";

    static readonly Dictionary<EColor, (Sprite Petal, Sprite Fill, Sprite FillBG)> Rafflesias = AllTones.ToDictionary(tones => tones.Colour, tones => (
        Svg($"creatures/rafflesia-petal-{Name(tones.Colour)}", 140,
            $"<defs><clipPath id=\"p\"><path d=\"{PetalPath}\"/></clipPath></defs><g transform=\"translate(70 70)\">"
            + $"<path d=\"{PetalPath}\" fill=\"{tones.Dark}\" stroke=\"{Toward(tones.Dark, Plum, 0.45f)}\" stroke-width=\"5\" stroke-linejoin=\"round\"/>"
            + $"<g clip-path=\"url(#p)\"><path d=\"{PetalPath}\" transform=\"translate(-2 4)\" fill=\"{tones.Shade}\"/></g>"
            + $"<circle cx=\"-10\" cy=\"-44\" r=\"5.2\" fill=\"{tones.Pale}\"/><circle cx=\"6\" cy=\"-50\" r=\"4.2\" fill=\"{tones.Pale}\"/>"
            + $"<circle cx=\"12\" cy=\"-37\" r=\"4.8\" fill=\"{tones.Pale}\"/><circle cx=\"-3\" cy=\"-35\" r=\"3.2\" fill=\"{tones.Pale}\"/></g>"),
        Svg($"creatures/rafflesia-fill-{Name(tones.Colour)}", 140,
            "<g transform=\"translate(70 70)\"><path d=\"M0.0 -25.0A8 8 0 0 1 12.5 -21.7A8 8 0 0 1 21.7 -12.5A8 8 0 0 1 25.0 -0.0A8 8 0 0 1 21.7 12.5A8 8 0 0 1 12.5 21.7A8 8 0 0 1 0.0 25.0A8 8 0 0 1 -12.5 21.7A8 8 0 0 1 -21.7 12.5A8 8 0 0 1 -25.0 0.0A8 8 0 0 1 -21.7 -12.5A8 8 0 0 1 -12.5 -21.7A8 8 0 0 1 -0.0 -25.0Z\" fill=\"#FFD45E\" stroke=\"#E3921C\" stroke-width=\"2\"/>"
            + $"<circle r=\"22.5\" fill=\"{tones.Pale}\"/><path d=\"M-15-9Q-12-16-5-19\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.8\"/></g>"),
        Svg($"creatures/rafflesia-heart-{Name(tones.Colour)}", 140,
            $"<g transform=\"translate(70 70)\"><circle cy=\"1\" r=\"31\" fill=\"{Toward(tones.Dark, Plum, 0.45f)}\"/><circle cy=\"1\" r=\"27.5\" fill=\"{tones.Dark}\"/></g>")));

    public static (Sprite Petal, Sprite Fill, Sprite FillBG) Rafflesia(EColor colour) => Rafflesias[TonesOf(colour).Colour];

    /// <summary>A soft white glow round the flower, tinted by its warning colour.</summary>
    public static readonly Sprite RafflesiaWarning = Svg("creatures/rafflesia-warning", 160,
        "<defs><radialGradient id=\"g\"><stop offset=\"0.45\" stop-color=\"#FFFFFF\" stop-opacity=\"0.9\"/><stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/></radialGradient></defs>"
        + "<circle cx=\"80\" cy=\"80\" r=\"78\" fill=\"url(#g)\"/>");

    // ---- Colour bug: a beetle whose shell halves and legs take the ball's colour; head, belly, antennae and the spots,
    // one of each other colour, stay its own. The shell is as wide as a ball, ringed dark by the belly, and the head,
    // antennae and legs reach past a ball's rim, so that the bug's outline is never a ball's.
    // Every piece is drawn white or pale grey where it takes a tint, on one 140 px canvas, so all pieces share one centre.

    const int BugCanvas = 140;

    static Sprite BugPiece(string name, string body) => Svg($"creatures/bug-{name}", BugCanvas, $"<g transform=\"translate(70 62)\">{body}</g>");

    /// <summary>The dark belly under the shell, a little wider, and the head with its eyes.</summary>
    public static readonly Sprite BugBody = BugPiece("body",
        "<ellipse cy=\"9\" rx=\"51\" ry=\"47\" fill=\"#2F2450\"/>");

    public static readonly Sprite BugHead = BugPiece("head",
        "<path d=\"M-27 -37A27 20 0 1 1 27 -37A27 20 0 1 1 -27 -37Z\" fill=\"#453863\" stroke=\"#2F2450\" stroke-width=\"4\"/>"
        + "<path d=\"M-22 -44A22 13 0 0 1 17 -51\" fill=\"none\" stroke=\"#5B4A7C\" stroke-width=\"5\" stroke-linecap=\"round\"/>"
        + BugEye(-10) + BugEye(10));

    static string BugEye(int x) => $"<ellipse cx=\"{x}\" cy=\"-45\" rx=\"7.5\" ry=\"8.5\" fill=\"#FFFFFF\"/><circle cx=\"{x + Math.Sign(x) * -0.5f}\" cy=\"-44\" r=\"4.8\" fill=\"#43263F\"/>"
        + $"<circle cx=\"{x - 1.6f}\" cy=\"-46.4\" r=\"1.8\" fill=\"#FFFFFF\"/>";

    /// <summary>The head with its eyes shut, for a blink.</summary>
    public static readonly Sprite BugHeadBlink = BugPiece("head-blink",
        "<path d=\"M-27 -37A27 20 0 1 1 27 -37A27 20 0 1 1 -27 -37Z\" fill=\"#453863\" stroke=\"#2F2450\" stroke-width=\"4\"/>"
        + "<path d=\"M-22 -44A22 13 0 0 1 17 -51\" fill=\"none\" stroke=\"#5B4A7C\" stroke-width=\"5\" stroke-linecap=\"round\"/>"
        + "<path d=\"M-16-44Q-10-40-4-44M4-44Q10-40 16-44\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\" stroke-linecap=\"round\"/>");

    /// <summary>The two antennae, each with a golden tip.</summary>
    public static readonly Sprite BugTopLeft = BugPiece("top-left",
        "<path d=\"M-9-53Q-15-62-28-56\" fill=\"none\" stroke=\"#43263F\" stroke-width=\"3.6\" stroke-linecap=\"round\"/><circle cx=\"-29\" cy=\"-55\" r=\"5.4\" fill=\"#FFCB3D\" stroke=\"#E3921C\" stroke-width=\"1.8\"/>");

    public static readonly Sprite BugTopRight = BugPiece("top-right",
        "<path d=\"M9-53Q15-62 28-56\" fill=\"none\" stroke=\"#43263F\" stroke-width=\"3.6\" stroke-linecap=\"round\"/><circle cx=\"29\" cy=\"-55\" r=\"5.4\" fill=\"#FFCB3D\" stroke=\"#E3921C\" stroke-width=\"1.8\"/>");

    // The shell's left half; the right half is the same picture flipped.
    const string ShellPath = "M-1-35C-27-37-48-17-48 8C-48 36-27 52-1 53Z";

    /// <summary>The outer shell half, white with a grey shade and outline, so that its tint reads as shade and base.</summary>
    public static readonly Sprite BugWingOut = BugPiece("wing-out",
        $"<defs><clipPath id=\"s\"><path d=\"{ShellPath}\"/></clipPath></defs>"
        + $"<path d=\"{ShellPath}\" fill=\"#C2C2C2\" stroke=\"#6E6E6E\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"
        + $"<g clip-path=\"url(#s)\"><path d=\"{ShellPath}\" transform=\"translate(-4 -6)\" fill=\"#FFFFFF\"/></g>"
        + "<path d=\"M-37-10Q-33-22-22-28\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4.5\" stroke-linecap=\"round\"/>"
        + "<path d=\"M-1-33V53\" fill=\"none\" stroke=\"#6E6E6E\" stroke-width=\"3\"/>");

    // A spot: a white ring round a dot of another ball colour.
    static string BugSpot(float x, float y, float r, string fill) =>
        $"<circle cx=\"{F(x)}\" cy=\"{F(y)}\" r=\"{F(r)}\" fill=\"#FFFFFF\" stroke=\"#43263F\" stroke-width=\"2\"/><circle cx=\"{F(x)}\" cy=\"{F(y)}\" r=\"{F(r - 2.6f)}\" fill=\"{fill}\"/>";

    static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The inner shell half: its spots, a red, a blue and a green one, which tell the bug's trick.</summary>
    public static readonly Sprite BugWingIn = BugPiece("wing-in",
        BugSpot(-34, -6, 7f, "#EC7276") + BugSpot(-37, 20, 6.2f, "#73BAD4") + BugSpot(-24, 39, 6.2f, "#8CC685"));

    /// <summary>The inner shell half of a poisoned bug: drips in place of spots.</summary>
    public static readonly Sprite BugWingInPoison = BugPiece("wing-in-poison",
        "<path d=\"M-33-14Q-26-4-26 1A7 7 0 0 1-40 1Q-40-4-33-14Z\" fill=\"#FFFFFF\" stroke=\"#43263F\" stroke-width=\"2\"/>"
        + "<path d=\"M-31 20Q-25 28-25 32A6 6 0 0 1-37 32Q-37 28-31 20Z\" fill=\"#FFFFFF\" stroke=\"#43263F\" stroke-width=\"2\"/>");

    static Sprite BugLeg(string name, string path) => BugPiece($"leg-{name}",
        $"<path d=\"{path}\" fill=\"none\" stroke=\"#8C8C8C\" stroke-width=\"9\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
        + $"<path d=\"{path}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    /// <summary>One leg on each side at each of three heights, left first; each bends at a knee.</summary>
    public static readonly Sprite[] BugLegs =
    [
        BugLeg("left-1", "M-40-14L-54-24L-60-20"),
        BugLeg("left-2", "M-45 10L-60 8L-65 14"),
        BugLeg("left-3", "M-38 34L-52 44L-52 51"),
        BugLeg("right-1", "M40-14L54-24L60-20"),
        BugLeg("right-2", "M45 10L60 8L65 14"),
        BugLeg("right-3", "M38 34L52 44L52 51"),
    ];

    /// <summary>The pale disc on the shell that carries the number; it takes the ball's tint like a ball's body.</summary>
    public static readonly Sprite BugDisc = BugPiece("disc",
        "<circle cy=\"8\" r=\"25\" fill=\"#FFFFFF\" fill-opacity=\"0.86\" stroke=\"#43263F\" stroke-opacity=\"0.35\" stroke-width=\"2\"/>");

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
        RafflesiaWarning, BugBody, BugHead, BugHeadBlink, BugTopLeft, BugTopRight, BugWingOut, BugWingIn, BugWingInPoison, BugDisc, .. BugLegs,
        Durian, DurianSquint,
    ];
}
