/*
 * Lays out balls and bombs in a scene that holds just a camera, so that their looks can be
 * pictured. The two grid shots go through Lay: a layout method creates the balls at once and
 * returns the look changes as actions, which Lay runs one frame later before it lets half a second
 * pass. The pile shot skips Lay and leaves the arranging to physics. Positions are world units
 * around the centre of the view.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>Every ball colour and bomb in every look that play gives it, on the board's water.</summary>
sealed class BallShots : IShotProvider
{
    const float Spacing = 0.74f;

    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN, EColor.COLORLESS, EColor.POISONED];

    static readonly Sprite[] Bombs = [BallArt.BombCircle, BallArt.BombCross, BallArt.BombCircleDouble, BallArt.BombRain];

    // Plain, linked, dimmed, dashed, hinted, and rolled over with a ten; flashing and frozen balls and the bombs follow.
    static readonly Action<BallNumeric>[] Looks =
    [
        _ => { },
        ball => ball.OnLinkDown(),
        ball => ball.SetIsDimmed(true),
        ball => ball.SetInKillList(true),
        ball => ball.ShowHint(true),
        ball => (ball.transform.LocalAngle, ball.currentNumber) = (50f, 10),
    ];

    public IEnumerable<Shot> Shots() =>
    [
        new("balls", () => Board(4.4f), game => Lay(game, BallLooks)),
        new("balls-close", () => Board(1.5f), game => Lay(game, CloseLooks)),
        new("balls-pile", () => Board(4.4f), Pile),
    ];

    // Forty-five balls dropped into a box settle as they do on a board, their digits upright however they roll.
    static void Pile(Playtest game)
    {
        // The floor's top is at -3.0 and the walls' inner faces are at -2.2 and 2.2, so the balls
        // land in a box 4.4 wide.
        foreach (var (x, y, width, height) in new[] { (0f, -3.1f, 4.6f, 0.2f), (-2.3f, 0f, 0.2f, 6.4f), (2.3f, 0f, 0.2f, 6.4f) })
            Scene.Create("Wall").Add(new BoxCollider(width, height)).transform.Position2D = new(x, y);
        for (var i = 0; i < 45; i++)
        {
            // Integer division puts six balls in a row: ball 44 is in column 2 of row 7, at
            // (-0.38, 3.7). The modulus of 5 leaves POISONED out, and the numbers run from 1 to
            // 10.
            var ball = Numbered(Colours[i % 5], 1 + (i * 7) % 10, new(-1.9f + (i % 6) * 0.76f, -1.2f + i / 6 * 0.7f));
            ball.gravityDirection = -Vector2.UnitY;
        }
        game.Seconds(3);
    }

    static Playtest Board(float halfHeight) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = halfHeight }),
    ]);

    // The looks are given after the first frame, once the balls have started as they do in play.
    static void Lay(Playtest game, Func<List<Action>> lay)
    {
        var looks = lay();
        game.Frames(1);
        looks.ForEach(look => look());
        game.Seconds(0.5);
    }

    static List<Action> BallLooks()
    {
        var looks = new List<Action>();
        // Eight rows centred on zero: the six colours from 2.59 downwards, then rainbow, flashing
        // and frozen balls at -1.85, and bombs at -2.59.
        var top = Spacing * 3.5f;
        for (var row = 0; row < Colours.Length; row++)
            for (var column = 0; column < Looks.Length; column++)
            {
                var ball = Numbered(Colours[row], 1 + (row * Looks.Length + column) % 9, Cell(column, top - row * Spacing));
                // The action must capture this local and not the loop's column, which is shared by
                // all passes and would be past the end of Looks by the time Lay runs the action.
                var look = Looks[column];
                looks.Add(() => look(ball));
            }
        Rainbow(Cell(0, top - 6 * Spacing));
        var linked = Rainbow(Cell(1, top - 6 * Spacing));
        var queued = Rainbow(Cell(2, top - 6 * Spacing));
        looks.Add(linked.OnLinkDown);
        looks.Add(() => queued.SetInKillList(true));
        var flashing = Numbered(EColor.BLUE, 6, Cell(3, top - 6 * Spacing));
        looks.Add(() => flashing.SetIsFlashing(true));
        Frozen(Numbered(EColor.RED, 4, Cell(4, top - 6 * Spacing)));
        Frozen(Numbered(EColor.ORANGE, 9, Cell(5, top - 6 * Spacing)));
        for (var i = 0; i < Bombs.Length; i++)
            Bomb(Bombs[i], Cell(i, top - 7 * Spacing));
        // Bomb adds a look without spawning a ball, so there is no SetIsDimmed to call: the alpha
        // of the body's renderer is set directly.
        Bomb(BallArt.BombCircle, Cell(4, top - 7 * Spacing)).Alpha = Ball.DimmedAlpha;
        var dashed = Scene.Add(BallTemplates.BombLook(BallArt.BombCross, out _, out var dashes));
        dashed.transform.Position2D = Cell(5, top - 7 * Spacing);
        dashes.gameObject.SetActive(true);
        return looks;
    }

    static List<Action> CloseLooks()
    {
        Numbered(EColor.RED, 7, new(-0.4f, 0.8f));
        var ten = Numbered(EColor.BLUE, 10, new(0.4f, 0.8f));
        ten.transform.LocalAngle = 30f;
        Numbered(EColor.POISONED, 6, new(-0.4f, 0f));
        Rainbow(new(0.4f, 0f));
        Bomb(BallArt.BombCross, new(-0.4f, -0.85f));
        Bomb(BallArt.BombRain, new(0.45f, -0.85f));
        // The ten is turned at once, but its link has to wait for the frame that Lay plays first.
        return [ten.OnLinkDown];
    }

    /// <summary>
    /// Columns 0 to 5 lie evenly about the centre, from -1.85 to 1.85.
    /// </summary>
    static Vector2 Cell(int column, float y) => new((column - 2.5f) * Spacing, y);

    static BallNumeric Numbered(EColor colour, int number, Vector2 at)
    {
        var ball = BallTemplates.Numeric.Instantiate(at.WithZ());
        ball.Spawn();
        ball.SetNumber(number);
        ball.SetPresetColorType(colour);
        return ball;
    }

    static BallRainbow Rainbow(Vector2 at)
    {
        var ball = BallTemplates.Rainbow.Instantiate(at.WithZ());
        ball.Spawn();
        ball.SetPresetColorType(EColor.RAINBOW);
        return ball;
    }

    /// <summary>
    /// The ice hangs under the ball's first child, so the ball needs at least one child when this
    /// is called.
    /// </summary>
    static void Frozen(Ball ball) =>
        ball.transform.Children[0].gameObject.AddChild("Frozen", new SpriteRenderer(BallArt.Frozen) { SortingOrder = BallTemplates.CoverOrder, StaysUpright = true });

    static SpriteRenderer Bomb(Sprite bomb, Vector2 at)
    {
        var look = Scene.Add(BallTemplates.BombLook(bomb, out var body, out _));
        look.transform.Position2D = at;
        return body;
    }
}
