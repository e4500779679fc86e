/*
 * Checks the lookup tables that the board draws on: which template, ball class, number sprite or
 * colour belongs to a given key, and what comes back when there is none. Some tests use the game's
 * shared catalogues, others a fresh empty one to show what an answer does without. The Playtest
 * made for each test also gathers the warnings that a failed lookup leaves.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class BallCatalogueTests : IDisposable
{
    /// <summary>
    /// Four separate objects from the same recipe. Assert.Same compares identity, so a catalogue
    /// that returned the wrong one would be caught.
    /// </summary>
    static readonly Template<BallTouchable> Circle = Bomb(), Cross = Bomb(), Double = Bomb(), Rain = Bomb();

    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    static Template<BallTouchable> Bomb() => new(() => new BallTouchable { m_spriteRenderer = new SpriteRenderer() });

    /// <summary>
    /// Both ends of each range are tried: 6 and 7 give the circle, 8 and 9 the cross, 10 and 11 the
    /// double, and from 12 up it is the rain. Five is too short for a bomb.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(6, "circle")]
    [InlineData(7, "circle")]
    [InlineData(8, "cross")]
    [InlineData(9, "cross")]
    [InlineData(10, "double")]
    [InlineData(11, "double")]
    [InlineData(12, "rain")]
    [InlineData(40, "rain")]
    public void ALinksLengthChoosesItsBomb(int linkedCount, string? bomb)
    {
        var catalogue = new SO_BallPrefab
        {
            touchableBombCircle = Circle,
            touchableBombCross = Cross,
            touchableBombCircleDouble = Double,
            ballRainBomb = Rain,
        };
        var expected = bomb switch { "circle" => Circle, "cross" => Cross, "double" => Double, "rain" => Rain, _ => null };
        Assert.Same(expected, catalogue.GetPrefabTouchableBomb(linkedCount));
    }

    [Fact]
    public void TheCatalogueFindsExactClassesOnly()
    {
        var catalogue = SO_BallPrefab.GetInstance();
        Assert.Same(BallTemplates.Numeric, catalogue.GetPrefabBall<BallNumeric>());
        Assert.Null(catalogue.GetPrefabBall<BallRainbow>());
        // A base class isn't answered with a template of a class derived from it, though the
        // numeric ball is one.
        Assert.Null(catalogue.GetPrefabBall<BallLinkable>());
    }

    /// <summary>
    /// The class comes from the mission type alone, as the catalogue here is empty. Missions that
    /// count no ball class give null.
    /// </summary>
    [Theory]
    [InlineData(EMissionType.BUTTERFLY, typeof(BallPupa))]
    [InlineData(EMissionType.BIRD_CAGE, typeof(BirdCage))]
    [InlineData(EMissionType.BOMB, typeof(BallTouchableBombCircle))]
    [InlineData(EMissionType.CROSS_BOMB, typeof(BallTouchableBombCross))]
    [InlineData(EMissionType.BIG_BOMB, typeof(BallTouchableBombCircleDouble))]
    [InlineData(EMissionType.RAIN_BOMB, typeof(BallRainBomb))]
    [InlineData(EMissionType.SPIDER, null)]
    [InlineData(EMissionType.COLOR_RED, null)]
    public void AMissionNamesTheBallClassItCountsEvenWithoutATemplate(EMissionType missionType, Type? ballType) =>
        Assert.Equal(ballType, new SO_BallPrefab().GetBallTypeByMissionType(missionType));

    [Fact]
    public void AnUnknownSpecialIsWarnedAbout()
    {
        var catalogue = new SO_BallPrefab();
        Assert.Null(catalogue.GetPrefabSpecial(ESpecial.SPIDER));
        Assert.Contains("Cannot find Block of type: SPIDER in the list", _game.Warnings);
    }

    [Fact]
    public void NumbersAreClampedToTheTableAndOnlyBasicColoursHaveASprite()
    {
        var numbers = SO_NumberSprite.GetInstance();
        Assert.Same(BallArt.Numbers[0], numbers.GetNumericSprite(0));
        // An index past the end gets the last sprite instead of failing; an empty table gives
        // null.
        Assert.Same(BallArt.Numbers[^1], numbers.GetNumericSprite(99));
        Assert.Null(new SO_NumberSprite().GetNumericSprite(3));

        var colours = SO_ColorSprite.GetInstance();
        Assert.All([EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN], colour => Assert.NotNull(colours.GetColorSprite(colour)));
        Assert.Null(colours.GetColorSprite(EColor.POISONED));
        Assert.Null(colours.GetColorSprite(EColor.COLORLESS));
    }

    /// <summary>
    /// The angle turns an upward vector anticlockwise, giving (-sin, cos): 90 degrees is (-1, 0)
    /// and 180 is (0, -1). Four decimals are compared because the sine of a float half turn isn't
    /// exactly 0.
    /// </summary>
    [Theory]
    [InlineData(180f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void AGravityObjectsAngleTurnsItsGravity(float angle, float x, float y)
    {
        var gravity = Scene.Create("Gravity").Add(new GravityObject());
        gravity.SetGravityAngle(angle, false, true);
        Assert.Equal(x, gravity.gravity.X, 4);
        Assert.Equal(y, gravity.gravity.Y, 4);
        Assert.True(gravity.staticGravity);
    }

    [Fact]
    public void ThemeColoursAreThePalettesAndTheRestBlack()
    {
        Assert.Equal(new HexColor(236, 114, 118).ToColor(), ThemeData.GetBlockColor(EColor.RED));
        Assert.Equal(new HexColor(163, 130, 237).ToColor(), ThemeData.GetBlockColor(EColor.POISONED));
        // These values name groups or special cases and have no palette entry, so they fall back
        // to black.
        Assert.All([EColor.NONE, EColor.RAINBOW, EColor.BASIC, EColor.ALL], colour => Assert.Equal(Color.Black, ThemeData.GetBlockColor(colour)));
    }
}
