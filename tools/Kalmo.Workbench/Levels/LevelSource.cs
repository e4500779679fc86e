using System.Globalization;
using System.Numerics;
using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// Reads a stretch's level source, a few lines a level, into level records whose starting balls are laid but not yet
/// settled (<see cref="LevelBuilder"/> settles them).
/// <code>
/// # A comment runs to the end of its line.
/// level 7  moves 20  stars 600 1500 2650
///   board dotted post 0 -2.88 -2; dotted ledges -0.6
///   spawn -0.68 1.85 1.2  20 balls  red blue  1,1-9,9
///   spawn 0.68 1.85 1.2  17 balls  orange green  1,1-9,9
///   missions numeric-9 7, numeric-1 7
/// </code>
/// <c>level</c> opens a level: its id, its moves and its one-, two- and three-star scores. <c>board</c> names shapes of
/// <see cref="Shapes"/> with their numbers, joined by <c>;</c>; <c>dotted</c> before a shape makes its walls dotted.
/// Each <c>spawn</c> is a spawn area dropping balls straight down: the centre x and y and the width of its box, how many
/// of its balls stand on the board at the start, its colours, then its numbers, where <c>a-b</c> stands for every number from a to b and a repeated number is drawn more
/// often. <c>missions</c> lists mission types (the names in lower case, <c>-</c> for <c>_</c>) each with its total.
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
