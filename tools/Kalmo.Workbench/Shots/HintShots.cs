using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>A hint shown on a small board of real balls: its line through the balls and their hinted marker.</summary>
sealed class HintShots : IShotProvider
{
    const float Spacing = 0.66f;

    // Colour and number of each ball, row by row from the bottom; the reds 2, 5 and 3 are the only link on the board.
    static readonly (EColor Colour, int Number)[][] Rows =
    [
        [(EColor.BLUE, 4), (EColor.RED, 2), (EColor.GREEN, 1), (EColor.ORANGE, 6), (EColor.BLUE, 3)],
        [(EColor.GREEN, 4), (EColor.RED, 5), (EColor.ORANGE, 9), (EColor.BLUE, 2), (EColor.GREEN, 2)],
        [(EColor.ORANGE, 1), (EColor.BLUE, 1), (EColor.RED, 3), (EColor.GREEN, 7), (EColor.ORANGE, 8)],
    ];

    // The same board with red and blue swapped: a hint on the palest balls.
    public IEnumerable<Shot> Shots() => [new("hint-on-balls", Stage, game => Show(game, false)), new("hint-on-blue", Stage, game => Show(game, true))];

    static Playtest Stage() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = 3.6f }),
        new SceneObject("Balls").With(new BallHandler()),
        new SceneObject("Hints").With(new HintHandler()),
    ]);

    static void Show(Playtest game, bool swapRedAndBlue)
    {
        for (var row = 0; row < Rows.Length; row++)
        {
            for (var column = 0; column < Rows[row].Length; column++)
            {
                var (colour, number) = Rows[row][column];
                if (swapRedAndBlue)
                    colour = colour switch { EColor.RED => EColor.BLUE, EColor.BLUE => EColor.RED, _ => colour };
                var at = new Vector2((column - 2) * Spacing + (row % 2 - 0.5f) * Spacing / 2, (row - 1) * Spacing * 0.87f);
                var ball = BallTemplates.Numeric.Instantiate(at.WithZ());
                ball.Spawn();
                ball.SetNumber(number);
                ball.SetPresetColorType(colour);
            }
        }
        game.Frames(1);
        var hints = HintHandler.GetInstance().Init(BallHandler.GetInstance());
        hints.ActivateHint(true);
        game.Seconds(0.6);
    }
}
