using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The pupa in every colour and shell, and the butterfly as it hatches and paints the balls around it.</summary>
sealed class PupaShots : IShotProvider
{
    const float Spacing = 0.72f;
    const int ButterflyLevel = 225;

    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN, EColor.COLORLESS, EColor.POISONED];

    static readonly SDestroyInfo Hit = new(false, true, true, false);

    public IEnumerable<Shot> Shots() =>
    [
        new("pupa-shells", () => Board(2.4f), Shells),
        new("butterfly-hatch", () => Board(2.4f), game => Hatch(game, 0.38)),
        new("butterfly-paint", () => Board(2.4f), game => Hatch(game, 0.62)),
        new("level-butterflies", OpenButterflyLevel, game => FlyToCounter(game, 0.9)),
    ];

    // The butterfly level, once it runs, past its tutorial.
    static Playtest OpenButterflyLevel()
    {
        var game = Playtest.Start();
        game.PlayFromMenu(ButterflyLevel);
        game.PlayThroughTutorial();
        game.Seconds(1);
        return game;
    }

    // One pupa is a hit from hatching and another hatches, its butterfly on the way to the counter.
    static void FlyToCounter(Playtest game, double seconds)
    {
        var board = BallHandler.GetInstance();
        var pupae = Scene.FindAll<BallPupa>().Where(pupa => pupa.gameObject.IsActive).ToList();
        var counted = new SDestroyInfo(false, true, true, true);
        for (var hit = 0; hit < BallPupa.LastLayer; hit++)
        {
            board.KillBallInstant(pupae[0], false, counted);
            if (hit < 2 && pupae.Count > 1)
                board.KillBallInstant(pupae[1], false, counted);
            game.Frames(2);
        }
        game.Seconds(seconds);
    }

    static Playtest Board(float halfHeight) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = halfHeight }),
        new SceneObject("Board").With(new BallHandler { ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric, ballPupa = PupaTemplates.Pupa } }),
        new SceneObject("Particles").With(new ParticleHandler()),
    ]);

    // Each colour in a row: its three shells, then dimmed and dashed as a link passes by.
    static void Shells(Playtest game)
    {
        EventManager.AddListener<EventMissionCollectSingle>(_ => { });
        EventManager.AddListener<EventGame_EvaluateGameOver>(_ => { });
        game.Frames(1);
        for (var row = 0; row < Colours.Length; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var pupa = Pupa(Colours[row], new((column - 1f) * Spacing, (2.5f - row) * Spacing));
                for (var hit = 0; hit < column; hit++)
                    BallHandler.GetInstance().KillBall(pupa, false, Hit);
            }
        }
        game.Seconds(0.6);
    }

    // A blue pupa among balls of other colours hatches; the first picture is taken before it paints, the second after.
    static void Hatch(Playtest game, double seconds)
    {
        EventManager.AddListener<EventMissionCollectSingle>(_ => { });
        EventManager.AddListener<EventGame_EvaluateGameOver>(_ => { });
        game.Frames(1);
        var board = BallHandler.GetInstance();
        var pupa = Pupa(EColor.BLUE, Vector2.Zero);
        (EColor Colour, int Number, Vector2 At)[] around =
        [
            (EColor.RED, 3, new(-0.68f, 0f)), (EColor.ORANGE, 7, new(0.68f, 0f)), (EColor.GREEN, 4, new(-0.34f, -0.6f)),
            (EColor.COLORLESS, 6, new(0.34f, -0.6f)), (EColor.RED, 9, new(-0.34f, 0.6f)), (EColor.POISONED, 2, new(0.34f, 0.6f)),
            (EColor.GREEN, 5, new(1.4f, -0.9f)),
        ];
        foreach (var (colour, number, at) in around)
            Hold(board.SpawnNumeric(0, 0, BallTemplates.Numeric, number, colour, at.WithZ(), false));
        var stage3 = Pupa(EColor.ORANGE, new(-1.3f, -1f));
        board.KillBall(stage3, false, Hit);
        board.KillBall(stage3, false, Hit);
        game.Frames(2);
        board.KillBall(pupa, true, Hit);
        game.Seconds(seconds);
    }

    static BallPupa Pupa(EColor colour, Vector2 at) =>
        (BallPupa)Hold(BallHandler.GetInstance().SpawnBall(0, 0, PupaTemplates.Pupa, colour, at.WithZ()));

    static Ball Hold(Ball ball)
    {
        if (ball.rigidbody2D != null)
            (ball.rigidbody2D.Kind, ball.gravityDirection) = (BodyKind.Kinematic, Vector2.Zero);
        return ball;
    }
}
