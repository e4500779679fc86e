using System.Globalization;
using System.Reflection;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// Lays a preset tutorial's board from rows of balls, plays its tutorial's level on it until the balls have come to rest,
/// and records them where they lie, in the board file's own records.
/// </summary>
static class TutorialBoardRecorder
{
    // World units: the lowest row is dropped just above the bowl's floor, and each row above it one ball higher.
    const float BOTTOM_ROW = -2.3f, ROW_STEP = 0.66f, SPACING = 0.7f;

    /// <summary>
    /// The board from rows given bottom first, each of balls such as "R7" (a red 7); the file keeps them in the order
    /// they are written, row by row.
    /// </summary>
    public static TutorialMapData Layout(EPresetTutorial key, params string[] rowsFromBottom)
    {
        var balls = new List<TutorialInitBallData>();
        for (var row = 0; row < rowsFromBottom.Length; row++)
        {
            var cells = rowsFromBottom[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var column = 0; column < cells.Length; column++)
            {
                var x = (column - (cells.Length - 1) / 2f) * SPACING;
                balls.Add(new TutorialInitBallData
                {
                    ballTypeName = typeof(BallNumeric).FullName!,
                    ballValue = int.Parse(cells[column][1..], CultureInfo.InvariantCulture),
                    presetColor = Colour(cells[column][0]),
                    position = new(x, BOTTOM_ROW + row * ROW_STEP, 0f),
                    localScale = Vector3.One,
                });
            }
        }
        return new(key) { initBallDatas = [.. balls] };
    }

    /// <summary>Plays the level on the board as laid out, and gives back the board as its balls came to rest.</summary>
    public static TutorialMapData Settle(TutorialMapData layout, int level)
    {
        using var game = Playtest.Start(new() { Prepare = _ => UseBoards(layout) });
        game.PlayFromMenu(level);
        game.WaitUntil(() => Scene.Find<APowerupTutorial>() != null, 15);
        var balls = BallHandler.GetInstance();
        game.WaitUntil(() => balls.activeBallList.Count == layout.initBallDatas.Length, 5);
        game.Seconds(1);
        game.WaitUntil(() => balls.activeBallList.All(ball => ball.rigidbody2D!.Velocity.LengthSquared() < 1e-4f), 10);
        var settled = layout.initBallDatas.Zip(balls.activeBallList, (laid, ball) => new TutorialInitBallData(laid)
        {
            position = ball.transform.Position with { Z = 0f },
        });
        return new(layout.presetTutorialType) { initBallDatas = [.. settled] };
    }

    /// <summary>Makes the game read its tutorial boards from these in place of the file.</summary>
    public static void UseBoards(params TutorialMapData[] boards) =>
        typeof(MapUtil).GetField("_JSON_TUTORIAL", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, new JsonMapTutorial(boards));

    /// <summary>Writes the boards into the game's board file, replacing any of the same keys and keeping the others.</summary>
    public static void Write(params TutorialMapData[] boards)
    {
        var path = BoardFile;
        var document = JsonUtil.FromJson<JsonMapTutorial>(File.ReadAllText(path));
        var keys = boards.Select(board => board.presetTutorialType).ToHashSet();
        document.mapDatas = [.. document.mapDatas.Where(board => !keys.Contains(board.presetTutorialType)), .. boards];
        File.WriteAllText(path, JsonUtil.ToJson(document, indented: true) + "\n");
    }

    static string BoardFile
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder != null && !File.Exists(Path.Join(folder.FullName, "Kalmo.slnx")))
                folder = folder.Parent;
            return Path.Join(folder!.FullName, "src", "Kalmo.Game", "Resources", JsonMapTutorial.DIRECTORY, JsonMapTutorial.FILENAME + ".json");
        }
    }

    static EColor Colour(char letter) => letter switch
    {
        'R' => EColor.RED,
        'B' => EColor.BLUE,
        'G' => EColor.GREEN,
        'O' => EColor.ORANGE,
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "R, B, G or O"),
    };
}
