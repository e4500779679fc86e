using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// Makes a preset tutorial's board as the game will play it: the level scene with its own board taken away and all four
/// borders up, the recipe's balls laid from the tutorial's spawn point, then, once everything is at dead rest, the
/// scene recorded by <see cref="TutorialMap"/>.
/// </summary>
public static class BoardMaker
{
    // Game seconds that the board must stay at dead rest, and the most that settling may take.
    const double RestFor = 1.5, SettleLimit = 30;

    // A level without a tutorial of its own, entered only for its scene.
    const int SceneLevel = 7;

    /// <summary>The settled record of a recipe, with the recipe's walls and branches, which the scene does not record.</summary>
    public static TutorialMapData Make(Func<TutorialMapData> recipe, int seed = 1)
    {
        using var game = Playtest.Start(new() { Seed = seed });
        EnterEmptyBoard(game);
        var laid = recipe();
        Lay(laid);
        Settle(game);
        var map = new TutorialMap { presetTutorialType = laid.presetTutorialType };
        Scene.Add(new SceneObject("Tutorial").With(map));
        map.OnValidate();
        map.GenerateMapData(out var recorded);
        recorded.wallDatas = laid.wallDatas;
        recorded.breakableWalls = laid.breakableWalls;
        if (recorded.colorCrystalDatas.Length == 0)
            recorded.colorCrystalDatas = laid.colorCrystalDatas;
        foreach (var ball in recorded.initBallDatas)
        {
            ball.position = Rounded(ball.position);
            if (!BoardTemplates.InBowl(new(ball.position.X, ball.position.Y)))
                throw new PlaytestException($"The {laid.presetTutorialType} board's {ball.presetColor} {ball.ballValue} came to rest outside the bowl, at {ball.position}.");
        }
        return recorded;
    }

    /// <summary>Opens the level scene and takes its board away, leaving the four borders, as a preset tutorial has them.</summary>
    public static void EnterEmptyBoard(Playtest game)
    {
        game.PlayFromMenu(SceneLevel);
        game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, SettleLimit, "the level to run");
        // Nothing judges links, refills the board or looks for a possible link while a tutorial runs.
        ClassicGameHandler.GetInstance()!.UpdateGameState(EGameState.TUTORIAL, true);
        HintHandler.GetInstance().PossibleLinkCheck_Stop();
        BallHandler.GetInstance().OnRestartLevel();
        PuzzleHandler.GetInstance().OnRestartLevel();
        game.WaitUntil(() => BallHandler.GetInstance().activeBallList.Count == 0 && BallHandler.GetInstance().spawnPointDict.Count == 0, 10,
            "the level's board to go");
        game.Frames(2);
        Scene.Find<CanvasCollider>()!.SetColliderActive(true);
    }

    /// <summary>Lays a board's balls and obstacles as the tutorial handler lays them.</summary>
    public static void Lay(TutorialMapData board)
    {
        var tutorials = ClassicTutorialHandler.GetInstance();
        board.RecreateInGameBalls(SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance(), tutorials.spawnPoint);
        PuzzleHandler.GetInstance().InitPuzzleTutorial(board, MD_PuzzlePrefab.GetInstance());
    }

    /// <summary>Runs the game until every ball has been at dead rest for a while.</summary>
    public static void Settle(Playtest game)
    {
        var balls = BallHandler.GetInstance();
        var still = 0;
        game.WaitUntil(() => (still = balls.ballStoppedMoving ? still + 1 : 0) >= RestFor * Clock.FramesPerSecond, SettleLimit, "the board to come to rest");
    }

    // Places kept to a thousandth of a unit, so that the file reads well and a new recording changes only what moved.
    static Vector3 Rounded(Vector3 place) => new(MathF.Round(place.X, 3), MathF.Round(place.Y, 3), 0f);
}
