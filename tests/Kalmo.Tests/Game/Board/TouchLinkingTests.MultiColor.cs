/*
 * Covers links through a ball that counts as several colours at once, played with the same finger
 * helpers and event log as the other link tests. While no single colour is settled, the handler's
 * globalMultiColorList holds the colours the link may still take, and balls of other colours are
 * dimmed. A second cage narrows that list to the shared colours, a numbered ball settles it on
 * one, and moving back widens it again. NewCage builds the Cage balls, with the colours each test
 * needs.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed partial class TouchLinkingTests
{
    /// <summary>
    /// The marker hangs on a child object but is also handed to the cage as its linked sprite, so
    /// both have to be the same instance.
    /// </summary>
    static Cage NewCage(string name, float x, float y, params EColor[] colours)
    {
        var marker = new SpriteRenderer();
        var cage = new Cage(colours) { m_spriteRenderer = new SpriteRenderer(), m_spriteRendererLinked = marker };
        Scene.Add(new SceneObject(name) { Layer = BallTemplates.BallLayer }
            .WithChildren(new SceneObject("Linked").With(marker))
            .With(cage, new CircleCollider(Radius)));
        cage.transform.Position = new(x, y, 0f);
        // Without a colour of its own the cage starts a link as COLORLESS, which leaves the choice
        // to multiColorList.
        cage.SetColorType(EColor.COLORLESS);
        return cage;
    }

    [Fact]
    public void ALinkFromACageTakesItsColoursUntilANumberedBallSettlesOne()
    {
        var cage = NewCage("Cage", -0.35f, 0f, EColor.RED, EColor.BLUE);
        var red = Numbered("R", 0.35f, 0f);
        var (blue, green) = (Numbered("B", -0.35f, 0.7f, EColor.BLUE), Numbered("G", 0.35f, 0.7f, EColor.GREEN));
        DrawThrough(cage);
        Assert.Equal([EColor.RED, EColor.BLUE], Touch.globalMultiColorList);
        Assert.Equal((false, true), (blue.isDimmed, green.isDimmed));

        // The red ball is one of the cage's colours, so it may join, and it narrows the list from
        // red and blue to red alone. That is why the blue ball dims only now.
        _game.MoveTo(At(red), 4);
        Assert.Equal([cage, red], Touch.linkedList.Cast<Ball>());
        Assert.Equal(EColor.RED, Touch.firstColorType);
        Assert.Equal([EColor.RED], Touch.globalMultiColorList);
        // Joining the one red ball sends the colour event three times, and the exact count is part
        // of the check.
        Assert.Equal(["first COLORLESS", "colour RED", "colour RED", "colour RED"], _heard);
        Assert.True(blue.isDimmed);

        _game.Release();
        // After the release the list is empty but not null.
        Assert.Empty(Touch.globalMultiColorList!);
    }

    [Fact]
    public void ALinkDimsEveryColourACageLeavesOutEvenWhenItLeavesNoneAndARecolourDimsOnlyInPlay()
    {
        // No colours are passed, so the cage's list is empty and no numbered ball matches: red and
        // blue are both dimmed.
        var cage = NewCage("Bare", -0.35f, 0f);
        var (red, blue) = (Numbered("R", 0.35f, 0.7f), Numbered("B", -0.35f, 0.7f, EColor.BLUE));
        DrawThrough(cage);
        Assert.Empty(Touch.globalMultiColorList!);
        Assert.Equal((true, true), (red.isDimmed, blue.isDimmed));
        _game.Release();

        var first = Numbered("First", 0.35f, -0.7f);
        DrawThrough(first);
        // The red link has dimmed the blue ball, so the mark is taken off by hand to show which of
        // the next calls sets it again. OnValidate must not, while SetColorType must, as the
        // finger is still down and the link is red.
        blue.SetIsDimmed(false);
        blue.presetColor = EColor.GREEN;
        blue.OnValidate();
        Assert.False(blue.isDimmed);
        blue.SetColorType(EColor.GREEN);
        Assert.True(blue.isDimmed);
    }

    [Fact]
    public void TwoCagesShareTheirCommonColoursAndBackingOffTheSecondGivesBackTheFirstOnes()
    {
        var first = NewCage("First", -0.35f, 0f, EColor.RED, EColor.BLUE);
        var second = NewCage("Second", 0.35f, 0f, EColor.BLUE, EColor.GREEN);
        var other = NewCage("Other", 0.35f, 0.7f, EColor.ORANGE);
        var red = Numbered("R", -0.35f, -0.7f);
        DrawThrough(first, second);
        // Red and blue against blue and green leaves only blue, so the red ball is dimmed.
        Assert.Equal([EColor.BLUE], Touch.globalMultiColorList);
        Assert.True(red.isDimmed);

        // Gives the first cage a chosen colour, so that the later check for NONE proves that
        // backing off clears it.
        first.SetSelectedColor(EColor.BLUE);
        _game.MoveTo(At(first), 4);
        Assert.Equal([first], Touch.linkedList.Cast<Ball>());
        Assert.Equal([EColor.RED, EColor.BLUE], Touch.globalMultiColorList);
        Assert.Equal(EColor.NONE, first.selectedColor);
        Assert.False(red.isDimmed);

        // A cage that shares no colour with the link stays out of it.
        _game.MoveTo(At(other), 4);
        Assert.Equal([first], Touch.linkedList.Cast<Ball>());
    }

    [Fact]
    public void ARainbowBallAfterACageLeavesTheCagesColoursAsTheyWere()
    {
        var cage = NewCage("Cage", -0.35f, 0f, EColor.RED, EColor.BLUE);
        var rainbow = BallTemplates.Rainbow.Instantiate();
        rainbow.transform.Position = new(0.35f, 0f, 0f);
        rainbow.rigidbody2D!.Kind = BodyKind.Kinematic;
        rainbow.SetColorType(EColor.RAINBOW);
        var (blue, green) = (Numbered("B", 0.35f, 0.7f, EColor.BLUE), Numbered("G", -0.35f, 0.7f, EColor.GREEN));
        DrawThrough(cage, rainbow);
        Assert.Equal([cage, rainbow], Touch.linkedList.Cast<Ball>());
        // Neither the cage nor the rainbow ball settles a colour, so the link is still open to red
        // and blue, and only green is dimmed.
        Assert.Equal(EColor.COLORLESS, Touch.firstColorType);
        Assert.Equal((false, true, false), (blue.isDimmed, green.isDimmed, rainbow.isDimmed));

        _game.MoveTo(At(cage), 4);
        Assert.Equal([EColor.RED, EColor.BLUE], Touch.globalMultiColorList);
        // With the rainbow ball taken out again, the cage's blue must still be on offer, so the
        // blue ball can join straight after the cage.
        _game.MoveTo(At(blue), 4);
        Assert.Equal([cage, blue], Touch.linkedList.Cast<Ball>());
    }

    // Counts as several colours, as a bird cage does.
    sealed class Cage(EColor[] colours) : BallLinkable, IMultiColor
    {
        /// <summary>
        /// A list of its own, so changing it leaves the caller's array as it was.
        /// </summary>
        public List<EColor> multiColorList { get; } = [.. colours];
        public EColor selectedColor { get; private set; }

        public void SetSelectedColor(EColor color) => selectedColor = color;
    }
}
