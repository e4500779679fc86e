/*
 * Checks a flower whose number is its life: an end of turn takes one, and at nought it withers,
 * poisons its neighbours and dies. The constructor sets up a board in an empty session and listens
 * for mission events, whose types gather in a list. Helpers spawn balls on that board and make
 * them kinematic, then set number and colour. EndTurn runs the flower's update and lets a second
 * pass, while tests that look at the withering half way call the update themselves. Several tests
 * count on the pool handing back the flower that has just died.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class RafflesiaTests : IDisposable
{
    static readonly SDestroyInfo LinkKill = new(false, false, false, true);

    readonly Playtest _game = Playtest.Empty();
    readonly List<Type> _collected = [];
    readonly BallHandler _board;

    public RafflesiaTests()
    {
        _board = Scene.Create("Balls").Add(new BallHandler
        {
            ballPrefab = new SO_BallPrefab
            {
                ballNumeric = BallTemplates.Numeric,
                ballRafflesia = CreatureBallTemplates.Rafflesia,
                ballDurian = CreatureBallTemplates.Durian,
                touchableBombCircle = BombTemplates.Circle,
            },
        });
        Scene.Create("Attachers").Add(new AttacherHandler());
        _board.Init(new MapData(9, 20, new StarData(20)) { spawnDatas = [new SpawnData { position = new(0f, 3f, 0f), localScale = Vector3.One, gravityAngle = 180f }] });
        EventManager.AddListener<EventMissionCollectSingle>(evt => _collected.Add(evt.matchedObjectData.type!));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Number and colour are set after spawning, so a flower from the pool gets fresh ones too.
    /// </summary>
    BallRafflesia Flower(int life, EColor colour = EColor.RED, float x = 0f)
    {
        var flower = (BallRafflesia)Place(CreatureBallTemplates.Rafflesia, x, 0f);
        flower.SetNumber(life);
        flower.SetColorType(colour);
        return flower;
    }

    /// <summary>
    /// The ball must have a body. Making it kinematic keeps it at the given spot while seconds
    /// pass.
    /// </summary>
    Ball Place<T>(ITemplate<T> template, float x, float y) where T : Ball
    {
        var ball = _board.SpawnBall(0, 0, template, new(x, y, 0f), false);
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        return ball;
    }

    BallNumeric Numbered(float x, float y, EColor colour = EColor.BLUE)
    {
        var ball = (BallNumeric)Place(BallTemplates.Numeric, x, y);
        ball.SetNumber(4);
        ball.SetColorType(colour);
        return ball;
    }

    // One end of turn as the turn loop runs it, and the time for whatever it started.
    void EndTurn(BallRafflesia flower)
    {
        // The update only starts the withering, which then runs on over time; the second that
        // follows is enough for it to finish.
        flower.EndTurnUpdate();
        _game.Seconds(1);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    public void ItsNumberIsItsLifeAndANoughtIsOne(int number, int life)
    {
        var flower = Flower(number);
        Assert.Equal((life, life, life), (flower.life, flower.m_maxLife, flower.value));
    }

    [Fact]
    public void ItCountsDownWarnsAtItsLastLifeThenWithersPoisonsItsNeighboursAndDiesUncounted()
    {
        var flower = Flower(3);
        // At 0.7 this ball is within the poison's reach; the one at 1.6 is not.
        var near = Numbered(0.7f, 0f);
        var far = Numbered(1.6f, 0f);
        Assert.True(flower.isDoneSpawn);

        EndTurn(flower);
        // The warning particle is off at two lives and comes on at one.
        Assert.Equal((2, false), (flower.life, flower.m_rafflesiaParticle!.gameObject.IsActiveSelf));
        EndTurn(flower);
        Assert.Equal((1, true), (flower.life, flower.m_rafflesiaParticle.gameObject.IsActiveSelf));
        Assert.Equal(CreatureArt.ColorOf(CreatureArt.TonesOf(EColor.RED).Light), flower.m_rafflesiaParticle.Color);

        // Called without the wait of EndTurn, to catch the state in between: no life left,
        // selected, and the update still open.
        flower.EndTurnUpdate();
        Assert.Equal((0, false, true), (flower.life, flower.completeUniqueUpdate, flower.IsSelected));
        Assert.False(flower.IsLinkable);
        var waited = false;
        // Waits as the board itself does, so the checks below look at the moment when the board
        // takes the special updates for finished.
        _board.StartRoutine(Wait(() => waited = true));
        _game.WaitUntil(() => waited, 3);

        Assert.True(flower.isKilled);
        Assert.True(flower.completeUniqueUpdate);
        Assert.Equal((EColor.POISONED, EColor.POISONED), (near.colorType, near.colorBeforeColorCrystal));
        Assert.Equal(EColor.BLUE, far.colorType);
        // The list outlives the flower, but the claim on the ball it names has been given up.
        Assert.Equal([near], flower.m_infectedList);
        Assert.False(_board.IsTargeted(near));
        Assert.DoesNotContain(typeof(BallRafflesia), _collected);
    }

    System.Collections.IEnumerator Wait(Action done)
    {
        // The inner routine has to run to its end before the callback is reached.
        yield return _board.WaitForISpecialCompleteUpdate();
        done();
    }

    [Fact]
    public void AFlowerFromThePoolWithersAgain()
    {
        var first = Flower(1);
        EndTurn(first);
        Assert.True(first.isKilled);
        var again = Flower(1, EColor.GREEN);
        Assert.Same(first, again);
        // Withering left the flower selected for a time. Had that stayed, or the update remained
        // open, the second life would start in the wrong state.
        Assert.Equal((1, false, true), (again.life, again.IsSelected, again.completeUniqueUpdate));
        EndTurn(again);
        Assert.True(again.isKilled);
        Assert.True(again.completeUniqueUpdate);
    }

    [Fact]
    public void AFlowerClearedAwayWhileItWithersPoisonsNobodyAndComesBackWhole()
    {
        var flower = Flower(1);
        var near = Numbered(0.7f, 0f);
        flower.EndTurnUpdate();
        // Long enough for the withering to be under way, too short for the poison to land.
        _game.Seconds(0.3);
        // As a restart clears the board.
        Assert.True(_board.KillBall(flower, true, new(false, true, true, false)));
        // Gives a routine that was still running the time to poison the neighbour, so the blue
        // below proves that it stopped.
        _game.Seconds(1);
        Assert.Equal(EColor.BLUE, near.colorType);
        Assert.Empty(_collected);

        var again = Flower(2);
        Assert.Same(flower, again);
        Assert.Equal((2, true, false), (again.life, again.completeUniqueUpdate, again.IsSelected));
        Assert.True(again.m_rafflesiaAnimator.IsIn(BallRafflesia.Anim_RafflesiaIdle));
    }

    [Fact]
    public void ACoveredFrozenOrNewFlowerKeepsItsLife()
    {
        var flower = Flower(3);
        // Spawning again makes the flower new: the next end of turn marks it as done and takes no
        // life.
        flower.Spawn();
        flower.SetNumber(3);
        EndTurn(flower);
        Assert.Equal((3, true), (flower.life, flower.isDoneSpawn));

        flower.SetCanSpecialUpdate(false);
        EndTurn(flower);
        Assert.Equal(3, flower.life);
        flower.SetCanSpecialUpdate(true);

        var web = Scene.Create("Web").Add(new Web());
        web.AttachToTarget(flower, AttachTarget.ESnapOption.NONE);
        EndTurn(flower);
        Assert.Equal(3, flower.life);
        // With the web gone the count goes on from 3, so the covered turn was skipped and not
        // saved up.
        web.Detach();
        EndTurn(flower);
        Assert.Equal(2, flower.life);
    }

    [Fact]
    public void ThePoisonSkipsBombsDuriansRainbowsCoveredClaimedAndPoisonedBallsButTakesAnotherFlower()
    {
        // The balls around it lie 0.7 or about 0.71 away, so what they are decides, not how far
        // they are.
        var flower = Flower(1);
        var bomb = Place(BombTemplates.Circle, 0.7f, 0f);
        var durian = Place(CreatureBallTemplates.Durian, -0.7f, 0f);
        var rainbow = Place(BallTemplates.Rainbow, 0f, 0.7f);
        var covered = Numbered(0f, -0.7f);
        Scene.Create("Web").Add(new Web()).AttachToTarget(covered, AttachTarget.ESnapOption.NONE);
        var claimed = Numbered(0.5f, 0.5f);
        _board.AddToGlobalTargetList(claimed);
        var poisoned = Numbered(-0.5f, 0.5f, EColor.POISONED);
        var other = Flower(4, EColor.BLUE, 0.5f);
        // The helper places flowers at height 0, so this one is moved to its corner afterwards.
        other.transform.Position2D = new(0.5f, -0.5f);
        var plain = Numbered(-0.5f, -0.5f, EColor.GREEN);

        // False sorts before true, which puts the other flower first whatever order the targets
        // come in.
        Assert.Equal([other, plain], flower.GetInfectingAttachTargets().OrderBy(target => target == plain));
        // Asking for the targets also claims them on the board, so the call is more than a query.
        Assert.True(_board.IsTargeted(plain));
        Assert.Equal(EColor.NONE, durian.colorType);
        Assert.NotEqual(EColor.POISONED, bomb.colorType);
        Assert.NotEqual(EColor.POISONED, rainbow.colorType);
        Assert.Equal((EColor.BLUE, EColor.POISONED), (covered.colorType, poisoned.colorType));
    }

    [Fact]
    public void AFlowerTakenByALinkCountsForTheMission()
    {
        var flower = Flower(5);
        // One link kill takes the flower with five lives left; its life counts turns, not hits.
        Assert.True(_board.KillBall(flower, false, LinkKill));
        Assert.Equal([typeof(BallRafflesia)], _collected);
    }
}
