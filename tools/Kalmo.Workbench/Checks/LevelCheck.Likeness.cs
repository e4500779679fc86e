using System.Globalization;
using System.Numerics;
using KALMO;

namespace Kalmo.Workbench;

// Levels that look alike: a board is known by what its source draws it from, which the level file no longer tells
// apart, so these rules read the boards from the source and the rest of each level from the file.
public sealed partial class LevelCheck
{
    /// <summary>
    /// How far a point of a hand-drawn wall may stand from its partner's and the walls still be one drawing: a ball's
    /// width, for a wall moved by less than a ball holds the pile much where it held it before.
    /// </summary>
    public const float DrawingSlack = 0.64f;

    // Shapes that draw no wall, so naming them adds nothing to a board's look.
    static readonly HashSet<string> Wallless = [.. Shapes.Examples.Where(shape => !Shapes.Draw(shape.Name, shape.Numbers, false).Any()).Select(shape => shape.Name)];

    /// <summary>A wall drawn by hand with a <c>line</c> or <c>curve</c> word: straight or smooth, open or closed, and its points.</summary>
    public sealed record DrawnWall(bool Curved, bool Loop, Vector2[] Points)
    {
        /// <summary>
        /// Whether this wall is the same drawing as the other: of the same kind, with as many points, and each point less
        /// than <see cref="DrawingSlack"/> from its partner, read from either end (a loop from any of its points).
        /// </summary>
        public bool LooksLike(DrawnWall other) =>
            Curved == other.Curved && Loop == other.Loop && Points.Length == other.Points.Length
            && Readings(other.Points).Any(reading => Points.Zip(reading).All(pair => Vector2.Distance(pair.First, pair.Second) < DrawingSlack));

        IEnumerable<Vector2[]> Readings(Vector2[] points)
        {
            var starts = Loop ? points.Length : 1;
            for (var start = 0; start < starts; start++)
            {
                Vector2[] turned = [.. points[start..], .. points[..start]];
                yield return turned;
                yield return [.. turned.Reverse()];
            }
        }

        /// <summary>The wall in words: its kind, the lean of each stretch between its points, and about where its middle stands.</summary>
        public override string ToString()
        {
            var stretches = (Loop ? Points.Zip([.. Points.Skip(1), Points[0]]) : Points.Zip(Points.Skip(1))).Select(pair => Lean(pair.Second - pair.First));
            var middle = Points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / Points.Length;
            var (x, y) = (MathF.Round(middle.X, 1) + 0f, MathF.Round(middle.Y, 1) + 0f);
            return string.Create(CultureInfo.InvariantCulture, $"{(Curved ? "curve" : "line")}{(Loop ? " loop" : "")} {string.Concat(stretches)} at {x:0.0} {y:0.0}");
        }

        static char Lean(Vector2 step)
        {
            var degrees = (MathF.Atan2(step.Y, step.X) * 180 / MathF.PI + 180) % 180;
            return degrees switch { < 22.5f or >= 157.5f => '-', < 67.5f => '/', < 112.5f => '|', _ => '\\' };
        }
    }

    /// <summary>
    /// What a level's board is drawn from: the names of the shapes on its <c>board</c> lines (their numbers and
    /// <c>dotted</c> left out) and the walls that its <c>line</c> and <c>curve</c> words draw by hand.
    /// </summary>
    public sealed record SourceBoard(string[] Names, DrawnWall[] Walls)
    {
        /// <summary>The names that change how the board looks: each once, in order, leaving out shapes that draw no wall.</summary>
        public string[] Named { get; } = [.. Names.Where(name => !Wallless.Contains(name)).Distinct().Order(StringComparer.Ordinal)];

        /// <summary>
        /// Whether the two boards share a shape: they name the same shapes (see <see cref="Named"/>), and their hand-drawn
        /// walls pair off one to one, each with a wall that is the same drawing (<see cref="DrawnWall.LooksLike"/>).
        /// </summary>
        public bool LooksLike(SourceBoard other) =>
            Named.SequenceEqual(other.Named) && Walls.Length == other.Walls.Length && PairsOff(Walls, [.. other.Walls]);

        static bool PairsOff(ReadOnlySpan<DrawnWall> walls, List<DrawnWall> partners)
        {
            if (walls.IsEmpty)
                return true;
            for (var i = 0; i < partners.Count; i++)
            {
                if (!walls[0].LooksLike(partners[i]))
                    continue;
                var partner = partners[i];
                partners.RemoveAt(i);
                var paired = PairsOff(walls[1..], partners);
                partners.Insert(i, partner);
                if (paired)
                    return true;
            }
            return false;
        }

        public override string ToString() =>
            Named.Length + Walls.Length == 0 ? "a bare bowl"
                : string.Join(", ", Named.Length > 0 ? [string.Join(" ", Named), .. Walls.Select(wall => wall.ToString())] : Walls.Select(wall => wall.ToString()));
    }

    /// <summary>The board of every level of the level source, by level id.</summary>
    public static Dictionary<int, SourceBoard> SourceBoards() =>
        Directory.GetFiles(LevelSources.SourceFolder, "*.levels").Order(StringComparer.Ordinal)
            .SelectMany(path => Boards(File.ReadAllText(path)))
            .GroupBy(level => level.Key)
            .ToDictionary(level => level.Key, level => level.Last().Value);

    /// <summary>The board of each level of one source text, by level id.</summary>
    public static Dictionary<int, SourceBoard> Boards(string text)
    {
        var walls = new Dictionary<int, List<DrawnWall>>();
        var level = (int?)null;
        foreach (var raw in text.Split('\n'))
        {
            var words = raw.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["level", var id, ..] && int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                walls[(level = number).Value] = [];
            else if (words is ["line" or "curve", ..] && level is { } current && Drawn(words) is { } wall)
                walls[current].Add(wall);
        }
        return LevelSource.ShapeNames(text).ToDictionary(names => names.Key, names => new SourceBoard(names.Value, [.. walls.GetValueOrDefault(names.Key, [])]));
    }

    // A line or curve word's wall, or none when its words do not read (the level source itself names that fault).
    static DrawnWall? Drawn(string[] words)
    {
        var flags = words.Skip(1).TakeWhile(word => word is "dotted" or "loop" or "off").ToList();
        var numbers = words.Skip(1 + flags.Count).Select(word => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN).ToArray();
        if (numbers.Length < 4 || numbers.Length % 2 != 0 || numbers.Any(float.IsNaN))
            return null;
        return new(words[0] == "curve", flags.Contains("loop"), [.. numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))]);
    }

    /// <summary>
    /// A line for each level whose board has the shape of the level just before it, and for each level that has the
    /// shape, the missions and the creatures of an earlier one. A board's shape is what its source draws it from: the
    /// set of its shapes' names, whatever their numbers and dotted walls (a shape that draws no wall, such as
    /// <c>open</c>, adds nothing), together with its hand-drawn walls. Two boards share a shape when they name the same
    /// shapes and their <c>line</c> and <c>curve</c> walls pair off one to one, each pair the same drawing: both straight
    /// or both curved, both open or both closed, as many points, and every point less than <see cref="DrawingSlack"/> (a
    /// ball's width) from its partner's, whichever end the wall is drawn from; dotted and switched-off walls count as
    /// walls. So a line nudged a little is the same board, while a line more, a curve for a line, a point more or a
    /// stretch that moves or turns by a ball's width or more is another. A bowl with no walls at all has a shape too,
    /// the bare one.
    /// </summary>
    public static IEnumerable<string> FindLookalikes(IReadOnlyDictionary<int, SourceBoard> boards, IReadOnlyList<MapData> levels)
    {
        // The credits record stands at the end of the map and is no level to tell apart.
        var drawn = levels.Where(level => level.mapID < MapLayout.CreditsMapID && boards.ContainsKey(level.mapID))
            .Select(level => (Level: level, Board: boards[level.mapID])).OrderBy(entry => entry.Level.mapID).ToList();
        foreach (var (before, after) in drawn.Zip(drawn.Skip(1)).Where(pair => pair.Second.Level.mapID == pair.First.Level.mapID + 1))
        {
            if (before.Board.LooksLike(after.Board))
                yield return $"Level {after.Level.mapID}: has the board shape of level {before.Level.mapID} ({after.Board}); neighbours are drawn from different shapes";
        }
        var earlier = new List<(int Id, string Others, SourceBoard Board)>();
        foreach (var (level, board) in drawn)
        {
            var missions = string.Join(", ", level.missionDatas.Select(mission => $"{mission.missionType}").Order(StringComparer.Ordinal));
            var creatures = string.Join(", ", CampaignMechanics.All.Where(mechanic => mechanic.IsOn(level)).Select(mechanic => mechanic.Name));
            var rest = $"the missions ({missions}) and the creatures ({(creatures.Length > 0 ? creatures : "none")})";
            var twin = earlier.FindIndex(other => other.Others == rest && other.Board.LooksLike(board));
            if (twin >= 0)
                yield return $"Level {level.mapID}: has the board shape ({board}), {rest} of level {earlier[twin].Id}";
            earlier.Add((level.mapID, rest, board));
        }
    }
}
