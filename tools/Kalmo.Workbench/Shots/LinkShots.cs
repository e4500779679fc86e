using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>A link being drawn with the finger over a pile of real balls, on the level screen; in the second, through a rainbow ball.</summary>
sealed class LinkShots : IShotProvider
{
    const float Step = 0.67f;

    // Grid places of the red balls that the finger slides through, in link order, and their numbers.
    static readonly (int Column, int Row, int Number)[] Chain = [(3, 3, 6), (3, 4, 3), (3, 5, 9), (4, 6, 2)];

    public IEnumerable<Shot> Shots() =>
    [
        new("link-drawing", () => ThemeShots.Stage(24), game => Draw(game, Pile(rainbowAt: -1))),
        new("link-through-rainbow", () => ThemeShots.Stage(24), game => Draw(game, Pile(rainbowAt: 1))),
    ];

    static void Draw(Playtest game, List<Ball> chain)
    {
        Scene.Add(new SceneObject("Touch").With(new TouchHandler()));
        game.Frames(2);
        EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));
        game.Press(game.PointOf(chain[0].gameObject));
        foreach (var ball in chain.Skip(1))
            game.MoveTo(game.PointOf(ball.gameObject), 6);
        game.Seconds(0.3);
    }

    // Rows of balls in four colours filling the bowl up to its rim, each ball wholly inside the frame, with the red
    // chain among them; the chain's ball at rainbowAt, if any, is a rainbow ball.
    static List<Ball> Pile(int rainbowAt)
    {
        EColor[] colours = [EColor.ORANGE, EColor.BLUE, EColor.GREEN, EColor.RED];
        var random = new Random(24);
        var chain = new Ball[Chain.Length];
        for (var row = 0; row < 8; row++)
            for (var column = 0; column < 8 - row % 2; column++)
            {
                var link = Array.FindIndex(Chain, place => place.Column == column && place.Row == row);
                var colour = link >= 0 ? EColor.RED : colours[random.Next(colours.Length)];
                var number = link >= 0 ? Chain[link].Number : random.Next(1, 11);
                var at = new Vector2((column - 3.5f + row % 2 * 0.5f) * Step, Bottom + row * Step * 0.87f);
                if (link < 0 && !InsideTheFrame(at))
                    continue;
                Ball ball = link >= 0 && link == rainbowAt ? Rainbow(at) : HudStage.Ball(colour, number, at.X, at.Y);
                if (link >= 0)
                    chain[link] = ball;
            }
        return [.. chain];
    }

    // The lowest row's height, a ball's width above the bowl's lowest point.
    const float Bottom = -2.42f;

    // The ball's edge all round, with a little room for the frame's bamboo.
    static bool InsideTheFrame(Vector2 at) =>
        Enumerable.Range(0, 12).All(i => BoardTemplates.InBowl(at + (BallTemplates.Radius + 0.04f) * new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))));

    static BallRainbow Rainbow(Vector2 at)
    {
        var ball = BallTemplates.Rainbow.Instantiate();
        ball.transform.Position = new(at.X, at.Y, 0f);
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.SetColorType(EColor.RAINBOW);
        return ball;
    }
}
