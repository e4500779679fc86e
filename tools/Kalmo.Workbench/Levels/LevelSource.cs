using System.Globalization;
using System.Numerics;
using KALMO;
using QZ;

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
/// <c>fixed</c> (its balls stay where they are put and come back where they were killed; on a board with a fixed grid,
/// such as <c>lattice</c>, <c>studs</c>, <c>crosses</c> or <c>honeycomb</c>, its starting balls fill the grid's cells one to a
/// cell, from the bottom up and from the middle out, around the cells that placed balls take); <c>height H</c> (the box
/// is H high, for balls that fall sideways from a box standing along a side; without it a box is a thin strip);
/// <c>weightless</c> (its balls get no gravity); <c>area N</c> (the board area of the point and its balls);
/// <c>specials-only</c>, <c>colour-based</c> and <c>number-based</c> (the spawn flags).</para>
/// <para><c>specials</c> and <c>ball</c> lines belong to the spawn line above them (indent them under it). <c>specials</c> lists the special balls it may drop, each with the
/// most that may be alive at once and <c>global</c> when those are counted over the whole board rather than among its own
/// balls: <c>rafflesia</c>, <c>colorbug</c>, <c>numberleaf</c>, <c>zombie</c>, <c>durian</c>, <c>pupa</c>. <c>ball</c> adds
/// one starting ball by hand to the numbered ones: its kind (<c>rafflesia</c>, <c>colorbug</c>, <c>numberleaf</c>, <c>zombie</c>,
/// <c>durian</c>, <c>pupa</c>, <c>cage</c>, <c>bomb</c>, <c>cross-bomb</c>, <c>big-bomb</c>, <c>rain-bomb</c>, <c>nuk</c>: every
/// kind that the game can lay from a level, so no rainbow; a plain numbered ball when the kind is left out), then its
/// colour and its number where it has them (left out, they are drawn from the spawn's as a numbered ball's are; a
/// durian, a cage and the bombs have no colour, nor a number but a cage's), <c>at X Y</c> for its place (else it takes
/// the next free place of the pile, or of a fixed grid); either way it falls and settles with the pile under the spawn's
/// gravity, covered and caged ones too, unless the spawn is fixed. Two bombs of one kind that come to rest together
/// would merge, and are refused. Then what covers it: <c>frozen N</c> (ice of N layers), <c>web N</c> (a web of N lives) and, on a web, <c>spider N</c>. A cage's number is its life, its locker
/// count when left out, and <c>lockers</c> gives one to four locker colours, each red, blue, orange or green.</para>
/// <para><c>branch</c> is a breakable wall: its centre x and y, then its width and height. <c>bat</c> hangs a bat at x and
/// y; <c>special P</c> is its chance, 0 to 1, of going for a special ball (0.5 without it) and <c>solid</c> keeps its
/// collider on. <c>crystal</c> sets a colour crystal at x and y with the radius of its glow and the colours it cycles
/// through, <c>none</c> for a step without colour. <c>missions</c> lists mission types (the names in lower case, <c>-</c>
/// for <c>_</c>) each with its total.</para>
/// </summary>
public static class LevelSource
{
    // The kinds of starting ball that a "ball" line may name, by their short names.
    static readonly Dictionary<string, Type> Kinds = new()
    {
        ["rafflesia"] = typeof(BallRafflesia),
        ["colorbug"] = typeof(BallColorBug),
        ["numberleaf"] = typeof(BallNumberLeaf),
        ["zombie"] = typeof(BallZombie),
        ["durian"] = typeof(BallDurian),
        ["pupa"] = typeof(BallPupa),
        ["cage"] = typeof(BirdCage),
        ["bomb"] = typeof(BallTouchableBombCircle),
        ["cross-bomb"] = typeof(BallTouchableBombCross),
        ["big-bomb"] = typeof(BallTouchableBombCircleDouble),
        ["rain-bomb"] = typeof(BallRainBomb),
        ["nuk"] = typeof(BallBombNuk),
    };

    // Kinds that stand without a colour or a number of their own.
    static readonly Dictionary<Type, EColor> Plain = new()
    {
        [typeof(BallDurian)] = EColor.NONE,
        [typeof(BirdCage)] = EColor.COLORLESS,
        [typeof(BallTouchableBombCircle)] = EColor.NONE,
        [typeof(BallTouchableBombCross)] = EColor.NONE,
        [typeof(BallTouchableBombCircleDouble)] = EColor.NONE,
        [typeof(BallRainBomb)] = EColor.NONE,
        [typeof(BallBombNuk)] = EColor.NONE,
    };

    // The special balls a spawn may drop; spiders, webs, ice and cages are placed, never dropped.
    static readonly ESpecial[] Droppable = [ESpecial.RAFFLESIA, ESpecial.COLORBUG, ESpecial.NUMBERLEAF, ESpecial.ZOMBIE, ESpecial.DURIAN, ESpecial.PUPA];

    // The depth of a spawn box that is given no height, and the width of one given no width, world units.
    const float ThinBox = 0.1f;

    static readonly Dictionary<string, float> Directions = new() { ["down"] = 180, ["left"] = 90, ["right"] = 270, ["up"] = 0 };

    public static Json_ClassicMapData[] Read(string text)
    {
        var levels = new List<Draft>();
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
                    levels.Add(new(Open(words), lineNumber));
                else if (levels.Count == 0)
                    throw new FormatException("Every line belongs to a level; begin with \"level\".");
                else
                    Fill(levels[^1], words);
            }
            catch (Exception fault) when (fault is FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                var reason = fault is FormatException ? fault.Message : $"\"{line}\" is missing a word.";
                throw new FormatException($"Line {lineNumber}: {reason}", fault);
            }
        }
        foreach (var draft in levels)
        {
            try
            {
                LevelBuilder.Lay(draft.Level, [.. draft.Spawns], [.. draft.Cells]);
            }
            catch (FormatException fault)
            {
                throw new FormatException($"Line {draft.Line}: {fault.Message}", fault);
            }
        }
        return [.. levels.Select(draft => draft.Level)];
    }

    /// <summary>
    /// The names of the shapes on each level's <c>board</c> lines, by level id, without their numbers or <c>dotted</c>:
    /// what the level's board is drawn from.
    /// </summary>
    public static Dictionary<int, string[]> ShapeNames(string text)
    {
        var names = new Dictionary<int, string[]>();
        var level = (int?)null;
        foreach (var raw in text.Split('\n'))
        {
            var words = raw.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["level", var id, ..] && int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                names[(level = number).Value] = [];
            else if (words is ["board", ..] && level is { } current)
                names[current] = [.. names[current], .. string.Join(' ', words.Skip(1)).Split(';')
                    .Select(part => part.Split(' ', StringSplitOptions.RemoveEmptyEntries).SkipWhile(word => word == "dotted").FirstOrDefault() ?? "")];
        }
        return names;
    }

    // A level being read: its records, what its spawn lines ask to stand on the board, the cells of its fixed grids.
    sealed record Draft(Json_ClassicMapData Level, int Line)
    {
        public List<LevelBuilder.SpawnDraft> Spawns { get; } = [];
        public List<Vector2> Cells { get; } = [];
    }

    static Json_ClassicMapData Open(string[] words)
    {
        Expect(words, 1, "moves", 3);
        Expect(words, 3, "stars", 7);
        if (words.Length > 8)
            throw new FormatException("A level line reads \"level ID moves N stars A B C\".");
        return new Json_ClassicMapData
        {
            mapID = Int(words[1]),
            moveTotal = Int(words[3]),
            starData = new() { score01 = Int(words[5]), score02 = Int(words[6]), score03 = Int(words[7]) },
        };
    }

    static void Fill(Draft draft, string[] words)
    {
        var (level, spawns) = (draft.Level, draft.Spawns);
        var rest = string.Join(' ', words.Skip(1));
        switch (words[0])
        {
            case "board":
                foreach (var part in rest.Split(';'))
                {
                    var (walls, cells) = Shape(part);
                    level.wallDatas = [.. level.wallDatas, .. walls];
                    draft.Cells.AddRange(cells);
                }
                break;
            case "line" or "curve":
                level.wallDatas = [.. level.wallDatas, Line(words)];
                break;
            case "borders":
                level.borderData = Borders(words[1..]);
                break;
            case "spawn":
                var (spawn, count) = Spawn(words);
                level.spawnDatas = [.. level.spawnDatas, spawn];
                spawns.Add(new(count, []));
                break;
            case "specials":
                Last(level).specialDatas = [.. Last(level).specialDatas, .. rest.Split(',').Select(Special)];
                break;
            case "ball":
                Last(level);
                spawns[^1].Hands.Add(Hand(words));
                break;
            case "branch":
                Arity(words, 5, "branch X Y WIDTH HEIGHT");
                level.brunchDatas = [.. level.brunchDatas, new Json_BrunchData
                {
                    position = new(Float(words[1]), Float(words[2]), 0), localScale = Vector3.One,
                    spriteRendererTileSize = new(Float(words[3]), Float(words[4])),
                }];
                break;
            case "bat":
                level.batDatas = [.. level.batDatas, Bat(words)];
                break;
            case "crystal":
                if (words.Length < 5)
                    throw new FormatException("A crystal line reads \"crystal X Y RADIUS COLOURS\".");
                level.colorCrystalDatas = [.. level.colorCrystalDatas, new Json_ColorCrystalData
                {
                    position = new(Float(words[1]), Float(words[2]), 0), localScale = Vector3.One,
                    circleRadius = Float(words[3]), indicatorColors = [.. words[4..].Select(Colour)],
                }];
                break;
            case "missions":
                level.missionDatas = [.. rest.Split(',').Select(Mission)];
                break;
            default:
                throw new FormatException($"\"{words[0]}\" is not a level line.");
        }
    }

    static Json_SpawnData Last(Json_ClassicMapData level) =>
        level.spawnDatas.Length > 0 ? level.spawnDatas[^1] : throw new FormatException("Specials and balls belong to a spawn; write its spawn line first.");

    // A shape's walls, and the cells of its grid when it is a fixed one.
    static (IEnumerable<Json_WallData> Walls, Vector2[] Cells) Shape(string part)
    {
        var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var dotted = words.FirstOrDefault() == "dotted";
        if (dotted)
            words.RemoveAt(0);
        if (words.Count == 0)
            throw new FormatException("A board names a shape.");
        float[] numbers = [.. words.Skip(1).Select(Float)];
        return (Shapes.Draw(words[0], numbers, dotted), Shapes.Places(words[0], numbers));
    }

    // A wall through the given points; a curve gets handles a third of the way to each neighbour, along the line
    // that joins its neighbours, so it runs smoothly through every point.
    static Json_WallData Line(string[] words)
    {
        var flags = words.Skip(1).TakeWhile(word => word is "dotted" or "loop" or "off").ToHashSet();
        var numbers = words[(1 + flags.Count)..].Select(Float).ToArray();
        if (numbers.Length < 4 || numbers.Length % 2 != 0)
            throw new FormatException($"A {words[0]} goes through two or more points, an x and a y each.");
        var points = Enumerable.Range(0, numbers.Length / 2).Select(i => new Vector2(numbers[2 * i], numbers[2 * i + 1])).ToArray();
        var loop = flags.Contains("loop");
        var curved = words[0] == "curve";
        return new Json_WallData
        {
            localScale = Vector3.One,
            curveOption = curved ? ECurveOption.BEZIER : ECurveOption.LINEAR,
            loop = loop,
            isDotted = flags.Contains("dotted"),
            isWallEnabled = !flags.Contains("off"),
            anchors = [.. points.Select((point, i) => curved ? Smooth(points, i, loop) : new Anchor2D(point))],
        };
    }

    static Anchor2D Smooth(Vector2[] points, int i, bool loop)
    {
        var point = points[i];
        var n = points.Length;
        var toNext = loop || i < n - 1 ? points[(i + 1) % n] - point : Vector2.Zero;
        var fromPrevious = loop || i > 0 ? point - points[(i - 1 + n) % n] : Vector2.Zero;
        var direction = Unit(Unit(toNext) + Unit(fromPrevious));
        return new Anchor2D(point, Round(point - direction * fromPrevious.Length() / 3), Round(point + direction * toNext.Length() / 3));
    }

    static Vector2 Unit(Vector2 v) => v.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(v);

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    static Json_BorderData Borders(string[] sides)
    {
        string[] known = ["left", "right", "top", "bottom"];
        if (sides.Length == 0 || sides.Any(side => !known.Contains(side)) && sides is not ["none"])
            throw new FormatException("A borders line names the sides that stand: left, right, top, bottom, or none.");
        return new(sides.Contains("left"), sides.Contains("right"), sides.Contains("top"), sides.Contains("bottom"));
    }

    static (Json_SpawnData Spawn, int Count) Spawn(string[] words)
    {
        if (words.Length < 7 || words[5] != "balls")
            throw new FormatException("A spawn line reads \"spawn X Y WIDTH N balls COLOURS NUMBERS\".");
        var at = Array.FindIndex(words, 6, word => char.IsDigit(word[0]));
        var colours = words[6..(at < 0 ? words.Length : at)].Select(Colour).ToArray();
        if (colours.Length == 0)
            throw new FormatException("A spawn drops at least one colour.");
        if (at < 0)
            throw new FormatException("A spawn drops at least one number.");
        var numbers = Numbers(words[at]);
        var width = Float(words[3]);
        var spawn = new Json_SpawnData
        {
            position = new(Float(words[1]), Float(words[2]), 0),
            localScale = Vector3.One,
            isSpawnArea = width > 0,
            size = width > 0 ? new(width, ThinBox, 1) : Vector3.Zero,
            gravityAngle = 180,
            numberDatas = [.. colours.Select(colour => new Json_NumberData { colorType = colour, numerics = numbers })],
        };
        for (var i = at + 1; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "gravity":
                    var way = words[++i];
                    spawn.gravityAngle = Directions.TryGetValue(way, out var angle) ? angle : Float(way);
                    break;
                case "area":
                    spawn.areaID = Int(words[++i]);
                    break;
                case "height":
                    var height = Float(words[++i]);
                    if (height <= 0)
                        throw new FormatException($"\"height {words[i]}\" gives a spawn box no room; make it more than 0.");
                    (spawn.isSpawnArea, spawn.size) = (true, new(width > 0 ? width : ThinBox, height, 1));
                    break;
                case "fixed":
                    spawn.staticGravity = true;
                    break;
                case "weightless":
                    spawn.disableGravity = true;
                    break;
                case "specials-only":
                    spawn.spawnSpecialOnly = true;
                    break;
                case "colour-based":
                    spawn.colorBasedSpawnPoint = true;
                    break;
                case "number-based":
                    spawn.numberBasedSpawnPoint = true;
                    break;
                default:
                    throw new FormatException($"\"{words[i]}\" is not a spawn's option.");
            }
        }
        return (spawn, Int(words[4]));
    }

    static Json_SpecialData Special(string part)
    {
        var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is < 2 or > 3 || !Enum.TryParse<ESpecial>(words[0], ignoreCase: true, out var type) || !Droppable.Contains(type)
            || int.TryParse(words[0], out _) || words.Length == 3 && words[2] != "global")
            throw new FormatException($"\"{part.Trim()}\" is not a droppable special, its most at once and maybe \"global\".");
        var most = Int(words[1]);
        if (most < 1)
            throw new FormatException($"\"{part.Trim()}\" never drops; give it at least 1.");
        return new Json_SpecialData { specialType = type, maxCount = most, maxCountGlobalCheck = words.Length == 3 };
    }

    static LevelBuilder.HandBall Hand(string[] words)
    {
        var i = 1;
        if (words.Length > 1 && words[1] == "rainbow")
            throw new FormatException("A rainbow ball cannot stand on the board at the start: the game lays none from a level.");
        var type = i < words.Length && Kinds.TryGetValue(words[i], out var kind) ? (i++, kind).kind : typeof(BallNumeric);
        EColor? colour = Plain.TryGetValue(type, out var plain) ? plain : null;
        if (colour is null && i < words.Length && IsColour(words[i]))
            colour = Colour(words[i++]);
        int? number = type == typeof(BallDurian) ? 0 : Plain.ContainsKey(type) && type != typeof(BirdCage) ? -1 : null;
        if (number is null && i < words.Length && int.TryParse(words[i], out var given))
            (number, i) = (given, i + 1);
        Vector2? place = null;
        int frozen = 0, web = 0, spider = 0;
        EColor[] lockers = [];
        for (; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "at":
                    place = new(Float(words[i + 1]), Float(words[i + 2]));
                    i += 2;
                    break;
                case "frozen":
                    frozen = Life(words, ++i);
                    break;
                case "web":
                    web = Life(words, ++i);
                    break;
                case "spider":
                    spider = Life(words, ++i);
                    break;
                case "lockers":
                    lockers = [.. words[(i + 1)..].Select(Colour)];
                    i = words.Length;
                    break;
                default:
                    throw new FormatException($"\"{words[i]}\" is not what a ball line says (kind, colour, number, at, frozen, web, spider, lockers).");
            }
        }
        if (spider > 0 && web == 0)
            throw new FormatException("A spider sits on a web; give the ball a web first.");
        if (frozen > 0 && web > 0)
            throw new FormatException("A ball is covered by ice or by a web, not by both.");
        if (type == typeof(BirdCage) != lockers.Length > 0)
            throw new FormatException(lockers.Length > 0 ? "Only a cage has lockers." : "A cage names its lockers' colours.");
        if (lockers.Length > 4 || lockers.Any(locker => !EColor.BASIC.HasFlag(locker) || locker == EColor.NONE))
            throw new FormatException("A cage has one to four lockers, each red, blue, orange or green.");
        return new(type, colour, number ?? (type == typeof(BirdCage) ? lockers.Length : null), place, frozen, web, spider, lockers);
    }

    static int Life(string[] words, int at)
    {
        var life = Int(words[at]);
        return life >= 1 ? life : throw new FormatException($"\"{words[at - 1]} {words[at]}\" needs a life of at least 1.");
    }

    static Json_BatData Bat(string[] words)
    {
        var bat = new Json_BatData
        {
            position = new(Float(words[1]), Float(words[2]), 0),
            localScale = Vector3.One,
            targetSpecialBallPercentage = 0.5f,
            disableCollider = true,
        };
        for (var i = 3; i < words.Length; i++)
        {
            if (words[i] == "special" && i + 1 < words.Length && Float(words[i + 1]) is >= 0 and <= 1 and var chance)
                (bat.targetSpecialBallPercentage, i) = (chance, i + 1);
            else if (words[i] == "solid")
                bat.disableCollider = false;
            else
                throw new FormatException("A bat line reads \"bat X Y\", then maybe \"special P\" (0 to 1) and \"solid\".");
        }
        return bat;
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

    static bool IsColour(string name) => !int.TryParse(name, out _) && Enum.TryParse<EColor>(name, ignoreCase: true, out _);

    static EColor Colour(string name) =>
        IsColour(name) ? Enum.Parse<EColor>(name, ignoreCase: true) : throw new FormatException($"\"{name}\" is not a colour.");

    static void Expect(string[] words, int at, string word, int last)
    {
        if (words.Length <= last || words[at + 1] != word)
            throw new FormatException($"A level line reads \"level ID moves N stars A B C\".");
    }

    static void Arity(string[] words, int count, string form)
    {
        if (words.Length != count)
            throw new FormatException($"A {words[0]} line reads \"{form}\".");
    }

    static int Int(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{word}\" is not a whole number.");

    static float Float(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{word}\" is not a number.");
}
