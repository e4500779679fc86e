using System.Globalization;
using System.Numerics;
using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// Reads a stretch's level source, a few lines a level, into level records whose starting balls are laid but not yet
/// settled (<see cref="LevelBuilder"/> settles them).
/// <code>
/// # A comment runs to the end of its line.
/// level 230  moves 23  stars 700 2000 3600
///   borders left right bottom
///   board dotted post 0 -2.88 -0.6; ledges -1
///   line dotted -1 -1  0 -1.5  1 -1
///   curve loop  -0.5 0  0 0.4  0.5 0
///   spawn 0 1.85 2.6  26 balls  red blue orange  1-9  gravity down  area 0  colour-based
///     specials rafflesia 2, pupa 2, colorbug 1 global
///     ball cage 2  at 0.31 -1.18  lockers blue red
///     ball zombie orange  at -1.55 -0.06
///     ball numberleaf orange 8
///     ball red 5  at -0.31 -1.18  frozen 2
///     ball blue 3  web 1 spider 2
///   branch 1.05 -0.3  1.2 0.3
///   bat -1.1 2.45  special 0.5
///   crystal -0.85 -1.9  0.95  orange red none
///   missions bird-cage 2, butterfly 2, color-blue 14
/// </code>
/// <c>level</c> opens a level: its id, its moves and its one-, two- and three-star scores. <c>borders</c> names the sides
/// of the board that stand (<c>left</c>, <c>right</c>, <c>top</c>, <c>bottom</c>, or <c>none</c>); without it all four
/// stand. <c>board</c> names shapes of <see cref="Shapes"/> with their numbers, joined by <c>;</c>; <c>dotted</c> before a
/// shape makes its walls dotted. <c>line</c> draws one straight wall through the points that follow it, <c>curve</c> a
/// smooth one; either may say <c>dotted</c>, <c>loop</c> (the line closes on itself) and <c>off</c> (the wall is switched
/// off) before its points.
/// <para>Each <c>spawn</c> drops balls: the centre x and y and the width of its box (width 0 makes it a single point), how
/// many numbered balls stand on the board at the start, its colours, then its numbers, where <c>a-b</c> stands for every
/// number from a to b and a repeated number is drawn more often. After the numbers come, in any order:
/// <c>gravity</c> with <c>down</c>, <c>left</c>, <c>right</c>, <c>up</c> or an angle in degrees (180 is down, 90 left);
/// <c>fixed</c> (its balls stay where they are put and come back where they were killed); <c>weightless</c> (its balls get
/// no gravity); <c>area N</c> (the board area of the point and its balls); <c>specials-only</c>, <c>colour-based</c> and
/// <c>number-based</c> (the spawn flags).</para>
/// <para>Lines indented under a spawn belong to it. <c>specials</c> lists the special balls it may drop, each with the
/// most that may be alive at once and <c>global</c> when those are counted over the whole board rather than among its own
/// balls: <c>rafflesia</c>, <c>colorbug</c>, <c>numberleaf</c>, <c>zombie</c>, <c>durian</c>, <c>pupa</c>. <c>ball</c> adds
/// one starting ball by hand to the numbered ones: its kind (<c>rafflesia</c>, <c>colorbug</c>, <c>numberleaf</c>, <c>zombie</c>,
/// <c>durian</c>, <c>pupa</c>, <c>cage</c>, <c>rainbow</c>, <c>bomb</c>, <c>cross-bomb</c>, <c>big-bomb</c>,
/// <c>rain-bomb</c>, <c>nuk</c>; a plain numbered ball when the kind is left out), then its colour and its number where it
/// has them, <c>at X Y</c> for its place (else it takes the next free place of the pile), and what covers it:
/// <c>frozen N</c> (ice of N layers), <c>web N</c> (a web of N lives) and, on a web, <c>spider N</c>. A cage's number is
/// its life and <c>lockers</c> gives one to four locker colours.</para>
/// <para><c>branch</c> is a breakable wall: its centre x and y, then its width and height. <c>bat</c> hangs a bat at x and
/// y; <c>special P</c> is its chance, 0 to 1, of going for a special ball (0.5 without it) and <c>solid</c> keeps its
/// collider on. <c>crystal</c> sets a colour crystal at x and y with the radius of its glow and the colours it cycles
/// through, <c>none</c> for a step without colour. <c>missions</c> lists mission types (the names in lower case, <c>-</c>
/// for <c>_</c>) each with its total.</para>
/// </summary>
public static class LevelSource
{
    public static Json_ClassicMapData[] Read(string text)
    {
        var levels = new List<Json_ClassicMapData>();
        var counts = new List<List<int>>();
        var starts = new List<int>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                if (words[0] == "level")
                {
                    levels.Add(Open(words));
                    counts.Add([]);
                    starts.Add(lineNumber);
                }
                else if (levels.Count == 0)
                    throw new FormatException("Every line belongs to a level; begin with \"level\".");
                else
                    Fill(levels[^1], counts[^1], words);
            }
            catch (Exception fault) when (fault is FormatException or IndexOutOfRangeException)
            {
                throw new FormatException($"Line {lineNumber}: {fault.Message}", fault);
            }
        }
        for (var i = 0; i < levels.Count; i++)
        {
            try
            {
                LevelBuilder.Lay(levels[i], [.. counts[i]]);
            }
            catch (FormatException fault)
            {
                throw new FormatException($"Line {starts[i]}: {fault.Message}", fault);
            }
        }
        return [.. levels];
    }

    static Json_ClassicMapData Open(string[] words)
    {
        Expect(words, 1, "moves", 3);
        Expect(words, 3, "stars", 7);
        return new Json_ClassicMapData
        {
            mapID = Int(words[1]),
            moveTotal = Int(words[3]),
            starData = new() { score01 = Int(words[5]), score02 = Int(words[6]), score03 = Int(words[7]) },
        };
    }

    static void Fill(Json_ClassicMapData level, List<int> counts, string[] words)
    {
        var rest = string.Join(' ', words.Skip(1));
        switch (words[0])
        {
            case "board":
                level.wallDatas = [.. rest.Split(';').SelectMany(Shape)];
                break;
            case "spawn":
                if (words.Length < 7 || words[5] != "balls")
                    throw new FormatException("A spawn line reads \"spawn X Y WIDTH N balls COLOURS NUMBERS\".");
                level.spawnDatas = [.. level.spawnDatas, Spawn(words)];
                counts.Add(Int(words[4]));
                break;
            case "missions":
                level.missionDatas = [.. rest.Split(',').Select(Mission)];
                break;
            default:
                throw new FormatException($"\"{words[0]}\" is not a level line.");
        }
    }

    static IEnumerable<Json_WallData> Shape(string part)
    {
        var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var dotted = words.FirstOrDefault() == "dotted";
        if (dotted)
            words.RemoveAt(0);
        if (words.Count == 0)
            throw new FormatException("A board names a shape.");
        return Shapes.Draw(words[0], [.. words.Skip(1).Select(Float)], dotted);
    }

    static Json_SpawnData Spawn(string[] words)
    {
        var colours = words[6..^1].Select(Colour).ToArray();
        if (colours.Length == 0)
            throw new FormatException("A spawn drops at least one colour.");
        var numbers = Numbers(words[^1]);
        return new Json_SpawnData
        {
            position = new(Float(words[1]), Float(words[2]), 0),
            localScale = Vector3.One,
            isSpawnArea = true,
            size = new(Float(words[3]), 0.1f, 1),
            gravityAngle = 180,
            numberDatas = [.. colours.Select(colour => new Json_NumberData { colorType = colour, numerics = numbers })],
        };
    }

    static Numeric[] Numbers(string list) =>
    [
        .. list.Split(',').SelectMany(part => part.Split('-') is [var from, var to]
            ? Enumerable.Range(Int(from), Int(to) - Int(from) + 1)
            : [Int(part)]).Select(number => new Numeric(number)),
    ];

    static Json_MissionData Mission(string part)
    {
        var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2 || !Enum.TryParse<EMissionType>(words[0].Replace('-', '_'), ignoreCase: true, out var type) || int.TryParse(words[0], out _))
            throw new FormatException($"\"{part.Trim()}\" is not a mission and its total.");
        return new(type, Int(words[1]));
    }

    static EColor Colour(string name) =>
        !int.TryParse(name, out _) && Enum.TryParse<EColor>(name, ignoreCase: true, out var colour)
            ? colour
            : throw new FormatException($"\"{name}\" is not a colour.");

    static void Expect(string[] words, int at, string word, int last)
    {
        if (words.Length <= last || words[at + 1] != word)
            throw new FormatException($"A level line reads \"level ID moves N stars A B C\".");
    }

    static int Int(string word) => int.Parse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    static float Float(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);
}
