/*
 * Checks which balls can join a link and how they look while one is drawn. Balls are made from the
 * game's templates and spawned, then told of a link, a lift or a shake by events through
 * EventManager, as they would be in play. The touch handler is shared state: balls read the colour
 * and contents of the current link from it, so some tests set its fields directly instead of
 * dragging a finger.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class BallLinkingTests : IDisposable
{
    /// <summary>
    /// The expected lists of dimmed flags follow this order, so adding or moving a colour means
    /// changing them as well.
    /// </summary>
    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN, EColor.POISONED, EColor.COLORLESS];

    readonly Playtest _game = Playtest.Empty();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before the handler is asked
    /// for; keep this order.
    /// </summary>
    readonly TouchHandler _touch = TouchHandler.GetInstance(createNewIfNotFound: true);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Spawned first and then given its number and colour, so those values are the ones that last.
    /// </summary>
    static BallNumeric Numbered(EColor colour, int number = 4)
    {
        var ball = BallTemplates.Numeric.Instantiate();
        ball.Spawn();
        ball.SetNumber(number);
        ball.SetPresetColorType(colour);
        return ball;
    }

    static BallRainbow Rainbow()
    {
        var ball = BallTemplates.Rainbow.Instantiate();
        ball.Spawn();
        ball.SetPresetColorType(EColor.RAINBOW);
        return ball;
    }

    [Fact]
    public void ARedLinkDimsTheOtherColoursButNeitherColourlessNorRainbowAndTheLiftUndimsThem()
    {
        var balls = Colours.Select(colour => Numbered(colour)).ToList();
        var rainbow = Rainbow();
        _game.Frames(1);
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, [balls[0]]));
        // Only the four other colours are dimmed. Red is the link's own colour, and a colourless
        // ball can join any link.
        Assert.Equal([false, true, true, true, true, false], balls.Select(ball => ball.isDimmed));
        Assert.False(rainbow.isDimmed);
        Assert.True(rainbow.IsLinkable);

        EventManager.AddEvent(new EventTouch_Up());
        Assert.All(balls, ball => Assert.False(ball.isDimmed));
    }

    [Fact]
    public void ALiftLeavesDimmedWhatAPowerupShakeHolds()
    {
        var (held, free) = (Numbered(EColor.RED), Numbered(EColor.BLUE));
        // The shake dims both balls. The lift that follows would undim them after a link, but here
        // only the end of the shake may.
        EventManager.AddEvent(new EventBallShake(true, EPowerup.HINT));
        EventManager.AddEvent(new EventTouch_Up());
        Assert.True(held.isDimmed && free.isDimmed);
        EventManager.AddEvent(new EventBallShake(false, EPowerup.HINT));
        Assert.False(held.isDimmed);
    }

    [Fact]
    public void AColourlessResetUndimsEveryOrdinaryBall()
    {
        var balls = Colours.Select(colour => Numbered(colour)).ToList();
        EventManager.AddEvent(new EventTouch_ColorLinked(EColor.BLUE, balls[1]));
        Assert.Equal([true, false, true, true, true, false], balls.Select(ball => ball.isDimmed));
        // After a blue link dimmed four balls, linking a colourless one leaves the next colour
        // open, so they light up again.
        EventManager.AddEvent(new EventTouch_ColorLinked(EColor.COLORLESS, balls[5]));
        Assert.All(balls, ball => Assert.False(ball.isDimmed));
    }

    [Fact]
    public void OnlyAFreeBallIsLinkableAndATutorialBlockIsLeftToTheTouchHandler()
    {
        // Each condition is put on a fresh ball, so each must be enough by itself to refuse the
        // link.
        var refusals = new Action<BallNumeric>[]
        {
            ball => ball.SetIsDimmed(true),
            ball => ball.SetIsDashed(true),
            ball => ball.SetIsSelected(true),
            ball => ball.SetInKillList(true),
            ball => ball.SetIsWithinGlass(true),
            ball => new SceneObject("Web").Add(new Web()).AttachToTarget(ball, AttachTarget.ESnapOption.NONE),
        };
        foreach (var refuse in refusals)
        {
            var ball = Numbered(EColor.GREEN);
            refuse(ball);
            Assert.False(ball.IsLinkable);
        }
        // The ball still calls itself linkable here; whoever handles the touch has to check the
        // tutorial block.
        var blocked = Numbered(EColor.GREEN);
        blocked.SetIsTutorialDeactivated(true);
        Assert.True(blocked.IsLinkable);
    }

    [Fact]
    public void ATenIsTintedUntilLinkedAndOtherNumbersStayWhite()
    {
        var ten = Numbered(EColor.ORANGE, 10);
        // The tint is the block's colour made 1.3 times brighter. It gives way to white while the
        // ball is linked and returns on release.
        var highlight = ThemeData.GetBlockColor(EColor.ORANGE) * 1.3f;
        Assert.Equal(highlight, ten.m_spriteNumber.Color);
        ten.OnLinkDown();
        Assert.Equal(Color.White, ten.m_spriteNumber.Color);
        ten.OnLinkUp();
        Assert.Equal(highlight, ten.m_spriteNumber.Color);

        var seven = Numbered(EColor.ORANGE, 7);
        seven.OnLinkDown();
        Assert.Equal(Color.White, seven.m_spriteNumber.Color);
        Assert.Same(BallArt.Numbers[7], seven.m_spriteNumber.Sprite);
        Assert.Equal(7, seven.value);
    }

    [Fact]
    public void PoisonBringsItsOwnBodyAndEveryColourItsOwnFaceAndInk()
    {
        var ball = Numbered(EColor.POISONED);
        Assert.Same(BallArt.BodyPoison, ball.m_spriteRenderer.Sprite);
        Assert.Same(BallArt.FacePoison, ball.m_spriteRendererFace!.Sprite);
        // Recolouring has to replace body, face and ink together, or a former poison ball would
        // keep parts of its old look.
        ball.SetColorType(EColor.BLUE);
        Assert.Same(BallArt.Body, ball.m_spriteRenderer.Sprite);
        Assert.Same(BallArt.FaceBlue, ball.m_spriteRendererFace.Sprite);
        Assert.Same(BallArt.NumberInks[4], ball.m_spriteNumberInk!.Sprite);
        // The ink is the block's colour darkened to 0.42, with alpha set back to 1 so that only
        // the shade changes. Dimming then lowers that alpha.
        Assert.Equal((ThemeData.GetBlockColor(EColor.BLUE) * 0.42f).WithAlpha(1f), ball.m_spriteNumberInk.Color);
        ball.SetIsDimmed(true);
        Assert.Equal(Ball.DimmedAlpha, ball.m_spriteNumberInk.Color.A);
    }

    [Fact]
    public void RecolouringWhileALinkIsDrawnDimsOrUndimsByTheLinksColour()
    {
        var ball = Numbered(EColor.RED);
        // Stands for a link being drawn in blue. A ball recoloured meanwhile must follow it at
        // once, as no new link event will reach it.
        _touch.firstColorType = EColor.BLUE;
        ball.SetColorType(EColor.GREEN);
        Assert.True(ball.isDimmed);
        ball.SetColorType(EColor.BLUE);
        Assert.False(ball.isDimmed);
    }

    [Fact]
    public void TheRainbowBallKeepsItsOwnColours()
    {
        var rainbow = Rainbow();
        // The preset colour is stored as the ball's type but doesn't tint the sprite, which would
        // spoil the colours painted in it.
        Assert.Equal(Color.White, rainbow.m_spriteRenderer.Color);
        Assert.Equal(EColor.RAINBOW, rainbow.colorType);
    }

    [Fact]
    public void TappingABusyTouchableBallDoesNothing()
    {
        var bomb = new SceneObject("Bomb");
        var visual = bomb.AddChild(BallTemplates.BombLook(BallArt.BombCircle, out var body, out var dashes));
        var ball = bomb.With(BallTemplates.Animate(visual)).Add(new BallTouchable { m_spriteRenderer = body, m_spriteRendererDashes = dashes });
        Scene.Add(bomb);
        // Dimming makes the ball busy, so the touch is ignored; the same touch selects it once the
        // dimming is gone.
        ball.SetIsDimmed(true);
        ball.OnTouchDown();
        Assert.False(ball.IsSelected);
        ball.SetIsDimmed(false);
        ball.OnTouchDown();
        Assert.True(ball.IsSelected);
        ball.OnTouchExit();
        Assert.False(ball.IsSelected);
    }

    [Fact]
    public void WithACageInTheLinkOnlyTheColoursThatItTakesStayLit()
    {
        var balls = Colours.Select(colour => Numbered(colour)).ToList();
        var cage = Scene.Add(new SceneObject("Cage").WithChildren(new SceneObject("Linked").With(new SpriteRenderer())))
            .Add(new Cage { m_spriteRenderer = new SpriteRenderer(), m_spriteRendererLinked = new SpriteRenderer() });
        // The handler must hold both the cage and the colours it takes, because the balls look
        // there when the link's own colour is COLORLESS.
        _touch.linkedList.Add(cage);
        _touch.globalMultiColorList = [EColor.RED, EColor.GREEN];

        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.COLORLESS, _touch.linkedList));
        Assert.Equal([false, true, true, false, true, false], balls.Select(ball => ball.isDimmed));
        EventManager.AddEvent(new EventTouch_Up());
        // Without a cage this event undims the ordinary balls; with one in the link it has to dim
        // by the cage's colours again, even after the lift.
        EventManager.AddEvent(new EventTouch_ColorLinked(EColor.COLORLESS, cage));
        Assert.Equal([false, true, true, false, true, false], balls.Select(ball => ball.isDimmed));
    }

    // Counts as several colours, as a bird cage does.
    sealed class Cage : BallLinkable, IMultiColor
    {
        public List<EColor> multiColorList { get; } = [EColor.RED, EColor.GREEN];
        public EColor selectedColor { get; private set; }

        public void SetSelectedColor(EColor color) => selectedColor = color;
    }

    // An attacher that a finger cannot get through.
    sealed class Web : AAttacher
    {
        /// <summary>
        /// Left empty, so no kind of touch is excepted and the web blocks linking.
        /// </summary>
        protected override void InitIgnoreSet() { }
    }
}
