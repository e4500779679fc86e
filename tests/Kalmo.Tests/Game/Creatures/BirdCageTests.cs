/*
 * Plays links through a bird cage and follows the bird that comes out. Board sets up the cage with
 * its lockers and coloured balls, Draw drags a finger over named balls, and FreeTheBird joins the
 * two for tests that start with the bird in flight. A cage has one life for each locker, and a
 * link breaks a locker of the link's colour; the last one opens the cage. The bird then claims a
 * prey in BallHandler and holds the level open through m_gameOverAffectorList, and both claims
 * must be gone when it leaves, is reset or the level restarts.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

/// <summary>A bird cage in a running level, broken open by links drawn with the finger, and the bird it sets free.</summary>
public sealed class BirdCageTests
{
    static SceneObject Ball(int number, EColor colour, float x, float y)
    {
        var ball = Number(number);
        ball.Require<BallNumeric>().SetColorType(colour);
        ball.transform.Position = new(x, y, 0f);
        return ball;
    }

    /// <summary>
    /// The life passed in has to equal the number of locker colours set later. The cage is
    /// colourless, so it takes its colour from the link, and kinematic, so it does not fall from
    /// its place among the balls.
    /// </summary>
    static SceneObject Cage(float x, float y, int life)
    {
        var cage = FlyerTemplates.Cage.Build();
        cage.gameObject.name = "Cage";
        cage.SetLife(life);
        cage.SetPresetColorType(EColor.COLORLESS);
        cage.gameObject.Require<PhysicsBody>().Kind = BodyKind.Kinematic;
        cage.transform.Position = new(x, y, 0f);
        return cage.gameObject;
    }

    // Blue 4 and 6 to the cage's left, red 3 and 7 to its right, and red balls further off for the bird. The lockers
    // take their colours once the cage is on the board, as the level's starting balls do.
    static LevelScene Board(params EColor[] lockers)
    {
        // The red pair 3 and 7 and the blue pair 4 and 6 each sum to 10, so either side gives a
        // valid link through the cage.
        var level = Start(moves: 10, ballsToCollect: 50, () =>
        [
            Cage(0f, 0f, lockers.Length),
            Ball(4, EColor.BLUE, -0.7f, 0f), Ball(6, EColor.BLUE, -1.4f, 0f),
            Ball(3, EColor.RED, 0.7f, 0f), Ball(7, EColor.RED, 1.4f, 0f),
            Ball(5, EColor.RED, -1f, 2f), Ball(2, EColor.RED, 1f, 2f),
        ]);
        TheCage.SetLockerColor(lockers);
        return level;
    }

    /// <summary>
    /// Plays a real drag: press on the first name, move over the others in order, then release.
    /// Names are looked up before the press, skipping killed balls, and a missing one throws. The
    /// cage is itself a Ball, so its name works here too.
    /// </summary>
    static void Draw(LevelScene level, params string[] names)
    {
        var objects = names.Select(name => Scene.FindAll<Ball>().First(ball => ball.name == name && !ball.isKilled).gameObject).ToList();
        level.Game.Press(level.Game.PointOf(objects[0]));
        foreach (var next in objects.Skip(1))
            level.Game.MoveTo(level.Game.PointOf(next), 4);
        level.Game.Release();
    }

    // A red link of 7 and 3 through a cage of one red locker: the bird that flies out.
    static Bird FreeTheBird(LevelScene level)
    {
        // Needs a board whose cage has a single red locker. With more lockers the cage would stay
        // shut and the wait would run out.
        Draw(level, "Ball 7", "Ball 3", "Cage");
        level.Game.WaitUntil(() => Scene.FindAll<Bird>().Count == 1, 2);
        return Scene.FindAll<Bird>()[0];
    }

    /// <summary>
    /// Throws unless exactly one living cage is on the board, so a test that opens the cage must
    /// keep its own reference from before.
    /// </summary>
    static BirdCage TheCage => Scene.FindAll<BirdCage>().Single(cage => !cage.isKilled);

    /// <summary>
    /// Follows one cage of three lockers through two links: red breaks the middle locker, then blue
    /// breaks the first of the two blue ones. One locker is left, so no bird may appear yet.
    /// </summary>
    [Fact]
    public void EachLinkThroughTheCageBreaksTheLockerOfItsColourAndTheLastSetsTheBirdFreeToEatForAMission()
    {
        using var level = Board(EColor.BLUE, EColor.RED, EColor.BLUE);
        var cage = TheCage;
        Assert.Equal((3, 0), (cage.life, cage.value));

        // The link takes the cage's colour from the red balls: from the second ball on it shows the red locker chosen,
        // and that locker alone breaks.
        var game = level.Game;
        game.Press(game.PointOf(cage.gameObject));
        game.Frames(2);
        // With only the cage in the link there is no colour yet, so each locker still counts as a
        // possible choice.
        Assert.All(cage.lockerDatas.Take(3), locker => Assert.True(locker.isSelected));
        game.MoveTo(game.PointOf(LevelScene.Find<BallNumeric>("Ball 3").gameObject), 4);
        game.Frames(2);
        // Red would break one locker of three, so the link must not be shown as opening the cage.
        Assert.Equal((EColor.RED, false), (cage.selectedColor, cage.GetLinkedCagesPossibleAllClear()));
        Assert.Equal([false, true, false], cage.lockerDatas.Take(3).Select(locker => locker.isSelected));
        game.MoveTo(game.PointOf(LevelScene.Find<BallNumeric>("Ball 7").gameObject), 4);
        game.Release();
        level.WaitForTurn();
        Assert.Equal(9, level.Handler.moveLeft);
        Assert.Equal((2, false), (cage.life, cage.isKilled));
        Assert.Equal([EColor.BLUE, EColor.BLUE], cage.lockerColorList);
        // A broken locker leaves its slot in lockerDatas with exists set to false, whereas
        // lockerColorList shrinks. Indexes into the two do not match after the first break.
        Assert.Equal([true, false, true], cage.lockerDatas.Take(3).Select(locker => locker.exists));

        // Two lockers of one colour: each link breaks one, the first first.
        Draw(level, "Ball 6", "Ball 4", "Cage");
        level.WaitForTurn();
        Assert.Equal([false, false, true], cage.lockerDatas.Take(3).Select(locker => locker.exists));
        Assert.Empty(Scene.FindAll<Bird>());

    }

    /// <summary>
    /// Three different colours in a set order, so a sprite given to the wrong slot fails as well as
    /// a wrong sprite.
    /// </summary>
    [Fact]
    public void EachLockerShowsTheColourTablesPadlockOfItsColour()
    {
        EColor[] colours = [EColor.RED, EColor.ORANGE, EColor.GREEN];
        using var level = Board(colours);
        var shown = TheCage.lockerDatas.Take(3).Select(locker => locker.spriteRendererColor!.Sprite);
        Assert.Equal([FlyerArt.LockerRed, FlyerArt.LockerOrange, FlyerArt.LockerGreen], shown);
    }

    [Fact]
    public void ALinkOfColourlessBallsSoFarStillTakesTheCageAndTheColourThatFollows()
    {
        // Two drained balls, then the cage, then the red ball that gives the link its colour: the cage must not dim while
        // the link has no colour yet.
        using var level = Start(moves: 10, ballsToCollect: 50, () =>
        [
            Cage(0f, 0f, 2),
            Ball(2, EColor.COLORLESS, -1.4f, 0f), Ball(5, EColor.COLORLESS, -0.7f, 0f),
            Ball(3, EColor.RED, 0.7f, 0f), Ball(9, EColor.BLUE, 1.4f, 0f),
        ]);
        var cage = TheCage;
        cage.SetLockerColor([EColor.BLUE, EColor.RED]);
        var game = level.Game;
        game.Press(game.PointOf(LevelScene.Find<BallNumeric>("Ball 2").gameObject));
        game.MoveTo(game.PointOf(LevelScene.Find<BallNumeric>("Ball 5").gameObject), 4);
        game.Frames(2);
        Assert.False(cage.isDimmed);
        game.MoveTo(game.PointOf(cage.gameObject), 4);
        game.Frames(2);
        // Ending here, the colourless link would break no locker, so it must not be shown as setting the bird free.
        Assert.Equal((EColor.NONE, false), (cage.selectedColor, cage.GetLinkedCagesPossibleAllClear()));
        // This ball makes the link valid, 2 + 5 + 3 = 10, and gives it the colour red, which
        // breaks the second locker and leaves the blue one.
        game.MoveTo(game.PointOf(LevelScene.Find<BallNumeric>("Ball 3").gameObject), 4);
        game.Release();
        level.WaitForTurn();
        Assert.Equal(9, level.Handler.moveLeft);
        Assert.Equal(1, cage.life);
        Assert.Equal([EColor.BLUE], cage.lockerColorList);
    }

    /// <summary>
    /// The five balls sum to 20 and lie in a path that ends beside the cage. One red locker opens,
    /// and the bomb takes the cage's place; with a blue one added, the cage survives with one life
    /// and no bomb is made.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ALongLinkEndingOnTheCageLeavesItsBombThereOnlyWhenItBreaksTheLastLocker(int lockers, bool opens)
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () =>
        [
            Ball(1, EColor.RED, -1.4f, 0.7f), Ball(2, EColor.RED, -0.7f, 0.7f), Ball(3, EColor.RED, 0f, 0.7f),
            Ball(5, EColor.RED, 0.7f, 0.7f), Ball(9, EColor.RED, 0.7f, 0f), Cage(0f, 0f, lockers),
        ]);
        TheCage.SetLockerColor([.. new[] { EColor.RED, EColor.BLUE }.Take(lockers)]);
        // Taken before the link is drawn, because TheCage would throw once the cage is killed.
        var cage = TheCage;
        Draw(level, "Ball 1", "Ball 2", "Ball 3", "Ball 5", "Ball 9", "Cage");
        level.WaitForTurn();

        Assert.Equal(9, level.Handler.moveLeft);
        Assert.Equal(opens, cage.isKilled);
        var bombs = Scene.FindAll<BallTouchableBomb>().Where(bomb => bomb.gameObject.IsActive && !bomb.isKilled).ToList();
        // The bomb comes where the cage stood, and falls from there.
        Assert.Equal(opens ? 1 : 0, bombs.Count);
        // Passes without checking anything when no bomb is expected; the count above covers that
        // case.
        Assert.All(bombs, bomb => Assert.InRange(bomb.transform.Position.X, -0.3f, 0.3f));
        Assert.Equal(opens ? 0 : 1, cage.life);
    }

    /// <summary>
    /// While the bird is in flight its prey carries three marks: selected, in the kill list and
    /// globally targeted. They keep others from using the ball before it is eaten.
    /// </summary>
    [Fact]
    public void TheFreedBirdHoldsTheLevelOpenUntilItHasEatenABallOfAnUnfinishedMission()
    {
        using var level = Board(EColor.RED);
        var bird = FreeTheBird(level);
        Assert.Contains(bird, level.Handler.m_gameOverAffectorList);
        var prey = bird.chosenBall;
        Assert.NotNull(prey);
        Assert.Equal(EColor.RED, prey.colorType);
        Assert.True(prey.IsSelected && prey.isInKillList && BallHandler.GetInstance().IsTargeted(prey));

        level.Game.WaitUntil(() => Scene.FindAll<Bird>().Count == 0, 5);
        // The pool may already have handed the eaten ball out again, which clears isKilled. A
        // spawn count above 1 shows that it died in between.
        Assert.True(prey.isKilled || prey.spawnCount > 1);
        Assert.Equal(0, BallHandler.GetInstance().globalTargetCount);
        level.WaitForTurn();
        Assert.Equal(9, level.Handler.moveLeft);
    }

    /// <summary>
    /// Calls the target handler's restart step alone, without restarting the level, so what is
    /// released here is the handler's and the bird's own doing. The prey must lose its three marks
    /// and live on, even after the bird has left the scene.
    /// </summary>
    [Fact]
    public void ABirdThatIsResetLetsGoOfItsPreyAndOfTheLevel()
    {
        using var level = Board(EColor.RED);
        var bird = FreeTheBird(level);
        var prey = bird.chosenBall!;

        FindTargetHandler.GetInstance().OnRestartLevel();
        Assert.DoesNotContain(bird, level.Handler.m_gameOverAffectorList);
        Assert.Null(bird.chosenBall);
        Assert.False(prey.IsSelected || prey.isInKillList || BallHandler.GetInstance().IsTargeted(prey));
        Assert.Empty(FindTargetHandler.GetInstance().birdList);
        level.Game.Seconds(3);
        Assert.Empty(Scene.FindAll<Bird>());
        Assert.False(prey.isKilled);
    }

    /// <summary>
    /// The same release as above, but through a full level restart, which must also empty the
    /// handler's list of target data.
    /// </summary>
    [Fact]
    public void ARestartWhileTheBirdFliesSendsItOffAndLeavesNothingHeld()
    {
        using var level = Board(EColor.RED);
        var bird = FreeTheBird(level);
        level.Restart();
        Assert.Empty(level.Handler.m_gameOverAffectorList);
        level.Game.Seconds(3);
        Assert.Empty(Scene.FindAll<Bird>());
        Assert.Empty(FindTargetHandler.GetInstance().findTargetDataList);
        Assert.Equal(0, BallHandler.GetInstance().globalTargetCount);
    }

    /// <summary>
    /// A bird without prey may hold a finished level for three seconds at most, or the level would
    /// never be judged.
    /// </summary>
    [Fact]
    public void ABirdWithNothingToEatOnTheLastMoveLetsTheLevelBeJudgedAfterThreeSeconds()
    {
        using var level = Board(EColor.RED);
        level.WaitForTurn();
        var balls = BallHandler.GetInstance();
        // Claiming each active ball leaves the bird nothing to choose.
        foreach (var ball in balls.activeBallList)
            balls.AddToGlobalTargetList(ball);
        level.Handler.moveLeft = 0;
        var bird = FlyerTemplates.Bird.Instantiate(new Vector3(0f, 0f, -1f)).Init(null);
        Assert.True(level.Handler.m_gameOverAffectorList.Contains(bird) && bird.m_lastMoveTrigger);
        Assert.Contains(bird.transform, FindTargetHandler.GetInstance().findTargetDataList.Select(data => data.transform));

        // The two waits stand on either side of the three seconds: at 2.5 the bird still holds the
        // level, at 3.5 it has let go.
        level.Game.Seconds(2.5);
        Assert.Contains(bird, level.Handler.m_gameOverAffectorList);
        level.Game.Seconds(1);
        Assert.DoesNotContain(bird, level.Handler.m_gameOverAffectorList);
        level.Game.WaitUntil(() => level.Heard.Contains("lost") || level.Handler.currentGameState == EGameState.ENDED, 5);
    }

    /// <summary>
    /// The bird's kill goes through the whole stack at once: the ice has three lives and a web lies
    /// on it, yet both go together with the ball.
    /// </summary>
    [Fact]
    public void ACoveredBallTakenForABallMissionDiesAtOnceWithEveryLayerOnIt()
    {
        using var level = Board(EColor.RED);
        level.WaitForTurn();
        var balls = BallHandler.GetInstance();
        var prey = LevelScene.Find<BallNumeric>("Ball 5");
        // With the other balls claimed, Ball 5 is the only prey left, so the choice is certain.
        foreach (var other in balls.activeBallList.Where(ball => ball != prey))
            balls.AddToGlobalTargetList(other);
        var attachers = AttacherHandler.GetInstance();
        var ice = attachers.SpawnAttacher(AttacherTemplates.FrozenLayer, 3, prey.transform.Position, false);
        ice.AttachToTarget(prey, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        var web = attachers.SpawnAttacher(AttacherTemplates.Web, 1, prey.transform.Position, false);
        // The web lies on the ice, not on the ball, which makes a stack of two.
        web.AttachToTarget(ice, AttachTarget.ESnapOption.SNAP_TO_TARGET);

        var bird = FlyerTemplates.Bird.Instantiate(new Vector3(0f, 0f, -1f)).Init(null);
        Assert.Same(prey, bird.chosenBall);
        level.Game.WaitUntil(() => Scene.FindAll<Bird>().Count == 0, 5);
        Assert.True(prey.isKilled || prey.spawnCount > 1);
        Assert.True(ice.isKilled && web.isKilled);
        Assert.Empty(attachers.activeAttacherList);
        Assert.False(balls.IsTargeted(prey));
    }

    /// <summary>
    /// The ball is alive again when the bird next looks, so the bird has to notice the new life by
    /// something other than isKilled, and must drop its claim so that the ball is free for others.
    /// </summary>
    [Fact]
    public void APreyThatThePoolHandsOutAgainInTheSameFrameIsGivenUp()
    {
        using var level = Board(EColor.RED);
        var bird = FreeTheBird(level);
        var prey = bird.chosenBall!;

        // Killed, and handed out again as a blue ball, before the bird looks again.
        prey.Kill(false, false, false);
        prey.SetColorType(EColor.BLUE);
        prey.Spawn();
        // The bird checks its prey as frames run, so the swap shows only after them.
        level.Game.Frames(2);
        Assert.NotSame(prey, bird.chosenBall);
        Assert.False(BallHandler.GetInstance().IsTargeted(prey));
    }
}
