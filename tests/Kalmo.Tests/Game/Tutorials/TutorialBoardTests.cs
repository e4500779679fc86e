/*
 * Builds a tutorial board from a JSON record in two ways and checks both results. The first test
 * lays it through BoardMaker in a running level and reads the outcome from the ball and puzzle
 * handlers; the second turns it into a standalone scene map and records that map again. Both start
 * from a new Board(), so one may add walls without touching the other. The constructor opens an
 * empty board for each test, since the test runner makes a new instance per test, and Dispose ends
 * the playtest.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>A preset tutorial's board rebuilt in the level scene from its record, and recorded back from the scene.</summary>
public sealed class TutorialBoardTests : IDisposable
{
    readonly Playtest _game = Playtest.Start();

    public TutorialBoardTests() => BoardMaker.EnterEmptyBoard(_game);

    public void Dispose() => _game.Dispose();

    // A numbered 5, a spider's place, a bomb given a number, a blue 3 and one crystal; no walls at all.
    static TutorialMapData Board() => JsonUtil.FromJson<TutorialMapData>("""
        {"presetTutorialType":10,"initBallDatas":[
          {"position":{"x":-0.6,"y":-2.2,"z":0},"ballTypeName":"KALMO.BallNumeric","ballValue":5,"presetColor":1},
          {"position":{"x":-0.6,"y":-2.2,"z":0},"ballTypeName":"KALMO.Spider","ballValue":3,"presetColor":1},
          {"position":{"x":0,"y":-2.3,"z":0},"ballTypeName":"KALMO.BallTouchableBombCircle","ballValue":7},
          {"position":{"x":0.6,"y":-2.2,"z":0},"ballTypeName":"KALMO.BallNumeric","ballValue":3,"presetColor":2}],
         "wallDatas":null,
         "colorCrystalDatas":[{"position":{"x":0,"y":0,"z":0},"circleRadius":1.2,"indicatorColors":[1,2]}]}
        """);

    [Fact]
    public void TheBoardSpawnsItsBallsInFileOrderWithoutTheAttachersAndBuildsItsCrystalWithoutAnyWall()
    {
        var board = Board();

        BoardMaker.Lay(board);
        _game.Frames(2);

        var balls = BallHandler.GetInstance().activeBallList;
        // Four records give three balls: the spider's record is skipped, and the others keep the
        // order of the file.
        Assert.Equal([typeof(BallNumeric), typeof(BallTouchableBombCircle), typeof(BallNumeric)], balls.Select(ball => ball.GetType()));
        Assert.Equal([(5, EColor.RED), (3, EColor.BLUE)], balls.OfType<BallNumeric>().Select(ball => (ball.currentNumber, ball.colorType)));
        Assert.Equal([new Vector3(-0.6f, -2.2f, 0f)], board.GetAllAttachersPositionInData());
        // False is expected on the spider's own place and true 1.2 units away from it, so read the
        // result that way round and not by the method's name.
        Assert.False(TutorialMapData.CheckIsThereAttacherNearby(new(-0.6f, -2.2f, 0f), board.GetAllAttachersPositionInData()));
        Assert.True(TutorialMapData.CheckIsThereAttacherNearby(new(0.6f, -2.2f, 0f), board.GetAllAttachersPositionInData()));
        Assert.Null(PuzzleHandler.GetInstance().walls);
        Assert.Single(PuzzleHandler.GetInstance().colorCrystals!);
        // The tutorial's point is filed, so that the level's own board waits for it to be let go.
        Assert.Contains(ClassicTutorialHandler.GetInstance().spawnPoint.ID, BallHandler.GetInstance().spawnPointDict.Keys);
    }

    [Fact]
    public void ABoardRebuiltInASceneIsRecordedBackAsItWasWithItsWallsLeftOut()
    {
        var board = Board();
        // One wall is put in, so that the empty wall list recorded below shows an omission and not
        // merely a board that had none.
        board.wallDatas = [new WallData { anchors = [new(new Vector2(0f, 0f)), new(new Vector2(1f, 0f))] }];

        var map = TutorialMap.CreateTutorialMapScene(board);
        map.GenerateMapData(out var recorded);

        Assert.Equal("Tutorial_KALMO_BALL", map.gameObject.name);
        Assert.Equal(EPresetTutorial.KALMO_BALL, recorded.presetTutorialType);
        Assert.Equal(["KALMO.BallNumeric", "KALMO.BallTouchableBombCircle", "KALMO.BallNumeric"], recorded.initBallDatas.Select(ball => ball.ballTypeName));
        // The bomb's number is masked with -1 because only the numeric balls have to come back
        // with their values.
        Assert.Equal([5, -1, 3], recorded.initBallDatas.Select(ball => ball.ballTypeName == "KALMO.BallNumeric" ? ball.ballValue : -1));
        Assert.Equal([new Vector3(-0.6f, -2.2f, 0f), new(0f, -2.3f, 0f), new(0.6f, -2.2f, 0f)], recorded.initBallDatas.Select(ball => ball.position));
        Assert.Equal([EColor.RED, EColor.BLUE], recorded.initBallDatas.Where(ball => ball.ballValue is 5 or 3).Select(ball => ball.presetColor));
        Assert.Single(recorded.colorCrystalDatas);
        Assert.Empty(recorded.wallDatas);
        // The spider was built in the scene, although the three recorded balls above leave it out.
        Assert.Single(Scene.FindAll<Spider>());
    }
}
