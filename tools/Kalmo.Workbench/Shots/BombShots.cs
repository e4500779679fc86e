/*
 * Pictures bombs among a staggered grid of numbered balls, with the handlers for balls, attachers
 * and idle bombs in the scene. Hold and Merge both call Fill with the cells to leave free, put
 * their bombs there through Place, and then let a set time run so that the picture falls in the
 * middle of the action. Place makes bodies kinematic, so gravity does not disturb the grid.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>Each bomb held on a board of balls, its blast marking what it would destroy, and two bombs merging.</summary>
sealed class BombShots : IShotProvider
{
    const float Spacing = 0.68f;
    const int Columns = 7;
    const int Rows = 11;

    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];

    public IEnumerable<Shot> Shots() =>
    [
        new("bomb-circle-blast", Board, game => Hold(game, BombTemplates.Circle)),
        new("bomb-cross-blast", Board, game => Hold(game, BombTemplates.Cross)),
        new("bomb-double-blast", Board, game => Hold(game, BombTemplates.CircleDouble)),
        new("bomb-rain-blast", Board, game => Hold(game, BombTemplates.Rain)),
        new("bomb-nuk-blast", Board, game => Hold(game, BombTemplates.Nuk)),
        new("bomb-nuk-glee", Board, game =>
        {
            // Hold leaves its bomb in the scene, which is what lets the search on the next line
            // find one.
            Hold(game, BombTemplates.Nuk);
            Scene.Find<BallBombNuk>()!.FinishAnim();
            game.Seconds(0.3);
        }),
        new("bomb-merge", Board, Merge),
    ];

    static Playtest Board() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585) }),
        new SceneObject("Board").With(new BallHandler()),
        new SceneObject("Attachers").With(new AttacherHandler()),
        new SceneObject("Idle").With(new IdleBombHandler()),
    ]);

    // The finger rests on a bomb in the middle of the board.
    static void Hold<T>(Playtest game, ITemplate<T> template) where T : Ball
    {
        // Column 3 of row 5 is the middle of the 7 by 11 grid. The template has to yield a
        // BallTouchable, or the cast below throws.
        Fill(skip: [(3, 5)]);
        var bomb = Place(template, Cell(3, 5));
        game.Frames(1);
        ((BallTouchable)(Ball)bomb).Touch();
        bomb.SetToFront(true);
        game.Seconds(0.4);
    }

    // Two circle bombs side by side, caught as they are pulled together.
    static void Merge(Playtest game)
    {
        Fill(skip: [(2, 5), (3, 5)]);
        // Neighbouring cells are 0.68 apart; moving each bomb 0.1 inwards leaves 0.48 between
        // their centres.
        Place(BombTemplates.Circle, Cell(2, 5) + new Vector2(0.1f, 0));
        Place(BombTemplates.Circle, Cell(3, 5) - new Vector2(0.1f, 0));
        game.Seconds(0.55);
    }

    static void Fill((int, int)[] skip)
    {
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
            {
                if (skip.Contains((column, row)))
                    continue;
                var ball = Place(BallTemplates.Numeric, Cell(column, row));
                // Numbers stay within 1 to 9: cells 0, 1 and 2 get 1, 8 and 6.
                ball.SetNumber(1 + (row * Columns + column) * 7 % 9);
                // A step of one per column and three per row, modulo four, keeps direct neighbours
                // in a row or column from sharing a colour.
                ball.SetPresetColorType(Colours[(row * 3 + column) % Colours.Length]);
            }
    }

    static T Place<T>(ITemplate<T> template, Vector2 at) where T : Ball
    {
        var ball = template.Instantiate(at.WithZ());
        ball.Spawn();
        // Still where they are put: the picture shows the blast, not the fall.
        if (ball.rigidbody2D != null)
            ball.rigidbody2D.Kind = BodyKind.Kinematic;
        return ball;
    }

    /// <summary>
    /// Odd rows shift right by a quarter of the spacing, rows are 0.612 apart, and the whole grid
    /// sits 0.3 low. Cell(0, 0) is (-2.04, -3.36).
    /// </summary>
    static Vector2 Cell(int column, int row) =>
        new((column - (Columns - 1) / 2f) * Spacing + (row % 2 == 0 ? 0f : Spacing / 4f), (row - (Rows - 1) / 2f) * Spacing * 0.9f - 0.3f);
}
