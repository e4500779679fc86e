/*
 * Checks how a number leaf changes its number at the end of a turn, and how its colour shows in
 * its picture and its death effect. LeafOn builds a floor, a board with one spawn point and a leaf
 * tied to that point. The tests then call EndTurnUpdate directly, so each call stands for one turn
 * and no frames need to run.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class NumberLeafTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    // A board of one spawn point dropping red balls of the given numbers, and a leaf of that point showing the first one.
    static (BallHandler Board, BallNumberLeaf Leaf) LeafOn(bool numberBased, params int[] numbers)
    {
        Scene.Create("Floor").Add(new BoxCollider(20f, 0.4f)).transform.Position2D = new(0f, -2f);
        var board = Scene.Create("Balls").Add(new BallHandler
        {
            ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric, ballNumberLeaf = CreatureBallTemplates.NumberLeaf },
        });
        board.Init(new MapData(9, 20, new StarData(20))
        {
            spawnDatas =
            [
                new SpawnData
                {
                    position = new(0f, 3f, 0f),
                    localScale = Vector3.One,
                    gravityAngle = 180f,
                    numberBasedSpawnPoint = numberBased,
                    numberDatas = [new NumberData(EColor.RED, [.. numbers.Select(number => new Numeric(number))])],
                },
            ],
        });
        // Single throws unless the board made exactly one point. The leaf is spawned with this
        // point, which links it to the numbers given above.
        var point = board.spawnPointDict.Keys.Single();
        var leaf = (BallNumberLeaf)board.SpawnBall(0, point, CreatureBallTemplates.NumberLeaf, new(0f, 0f, 0f), false);
        // The leaf starts on the first number, so tests can tell which others it may take. It is
        // green while the point drops red, so its colour isn't the point's.
        leaf.SetNumber(numbers[0]);
        leaf.SetColorType(EColor.GREEN);
        return (board, leaf);
    }

    [Fact]
    public void ALeafOnANumberBasedPointTakesItsOtherNumberAtEveryEndOfTurnAndKeepsAnOnlyNumber()
    {
        var (_, leaf) = LeafOn(numberBased: true, 4, 6);
        Assert.True(leaf.m_mutateBasedSpawnPoint);
        Assert.True(leaf.isDoneSpawn);
        var shown = new List<int>();
        // A leaf never draws the number it shows, so with two numbers the draw is forced: 4 gives
        // 6, then 6 gives 4. Four turns end on 4 again, which value must follow.
        for (var turn = 0; turn < 4; turn++)
        {
            leaf.EndTurnUpdate();
            shown.Add(leaf.currentNumber);
        }
        Assert.Equal([6, 4, 6, 4], shown);
        Assert.Equal(4, leaf.value);

        // The second board gets a playtest of its own, which is disposed at the end of this
        // method, before the one in the field.
        using var single = Playtest.Empty();
        var (_, lone) = LeafOn(numberBased: true, 7);
        lone.EndTurnUpdate();
        Assert.Equal(7, lone.currentNumber);
        // With 7 as the only number there is nothing to change to, yet the leaf still plays its
        // selected state.
        Assert.True(lone.animator!.IsIn(Ball.AnimState_BallSelected));
    }

    [Fact]
    public void ANewLeafOnlyMarksItsFirstEndOfTurnAndAFrozenOneKeepsItsNumber()
    {
        var (_, leaf) = LeafOn(numberBased: true, 4, 6);
        // Spawn clears isDoneSpawn, and the first end of turn only sets it again. The number can
        // change from the second one on, unless special updates are switched off.
        leaf.Spawn();
        leaf.SetNumber(4);
        Assert.False(leaf.isDoneSpawn);
        leaf.EndTurnUpdate();
        Assert.Equal((4, true), (leaf.currentNumber, leaf.isDoneSpawn));
        leaf.SetCanSpecialUpdate(false);
        leaf.EndTurnUpdate();
        Assert.Equal(4, leaf.currentNumber);
        leaf.SetCanSpecialUpdate(true);
        leaf.EndTurnUpdate();
        Assert.Equal(6, leaf.currentNumber);
    }

    [Fact]
    public void ALeafOfAnOrdinaryPointDrawsFromEveryPointsNumbersOtherThanItsOwn()
    {
        var (_, leaf) = LeafOn(numberBased: false, 3, 5, 8);
        Assert.False(leaf.m_mutateBasedSpawnPoint);
        // The draw may take either of the two other numbers, so it is repeated 12 times to make a
        // draw of the leaf's own number likely to show.
        for (var turn = 0; turn < 12; turn++)
        {
            var before = leaf.currentNumber;
            leaf.EndTurnUpdate();
            Assert.NotEqual(before, leaf.currentNumber);
            Assert.Contains(leaf.currentNumber, new[] { 3, 5, 8 });
        }
    }

    [Fact]
    public void TheLeafCarriesItsColourInItsPictureAndItsNumberInItsOwnInkEvenATen()
    {
        var (_, leaf) = LeafOn(numberBased: false, 10);
        leaf.SetColorType(EColor.BLUE);
        // LeafOn made the leaf green, and that earlier colour is the one still held beside the new
        // blue.
        Assert.Equal((EColor.BLUE, EColor.GREEN), (leaf.colorType, leaf.colorBeforeColorCrystal));
        Assert.Same(CreatureArt.Leaf(EColor.BLUE), leaf.m_spriteRenderer.Sprite);
        // The colour is in the sprite itself, so the tint stays white; any other tint would colour
        // the picture twice. Dimming therefore changes only the alpha.
        Assert.Equal(Color.White, leaf.m_spriteRenderer.Color);
        Assert.Equal(Color.White, leaf.m_spriteNumber.Color);
        Assert.Equal(ThemeData.GetBlockColor(EColor.BLUE), leaf.dashesColor);
        leaf.SetIsDimmed(true);
        Assert.Equal(Color.White.WithAlpha(Ball.DimmedAlpha), leaf.m_spriteRenderer.Color);
        leaf.SetIsDimmed(false);
        Assert.Equal(Color.White, leaf.m_spriteRenderer.Color);
    }

    /// <summary>
    /// The effect names don't all match the colours: orange uses the yellow one and poisoned the
    /// purple one. Rainbow has no leaf effect here and gets the ordinary ball explosion.
    /// </summary>
    [Theory]
    [InlineData(EColor.RED, EParticle.NUMBER_LEAF_DEATH_RED)]
    [InlineData(EColor.BLUE, EParticle.NUMBER_LEAF_DEATH_BLUE)]
    [InlineData(EColor.ORANGE, EParticle.NUMBER_LEAF_DEATH_YELLOW)]
    [InlineData(EColor.GREEN, EParticle.NUMBER_LEAF_DEATH_GREEN)]
    [InlineData(EColor.POISONED, EParticle.NUMBER_LEAF_DEATH_PURPLE)]
    [InlineData(EColor.COLORLESS, EParticle.NUMBER_LEAF_DEATH_COLORLESS)]
    [InlineData(EColor.RAINBOW, EParticle.BALL_EXPLODE)]
    public void ALeafDiesWithTheLeafEffectOfItsColour(EColor colour, EParticle effect)
    {
        var (_, leaf) = LeafOn(numberBased: false, 2);
        leaf.SetColorType(colour);
        Assert.Equal(effect, leaf.GetDeathVFXColor());
    }
}
