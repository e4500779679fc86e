using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The floor of a drawn level: the level's background and sixty balls that look like its own, drawn by the engine with
/// nothing of the game around them.
/// </summary>
public sealed class BareBoard
{
    const int Balls = 60;
    const float Spacing = 2 * BallTemplates.Radius;

    readonly CameraLook _camera;
    readonly Sprite? _background;
    readonly List<PieceLook[]> _balls;

    BareBoard(CameraLook camera, Sprite? background, List<PieceLook[]> balls) => (_camera, _background, _balls) = (camera, background, balls);

    /// <summary>The number of balls on the level that the floor copies.</summary>
    public int BallCount => _balls.Count;

    /// <summary>Notes the look of a running level: its camera, its background picture, and the pieces of each ball.</summary>
    public static BareBoard Like(Playtest level)
    {
        var camera = Camera.Main!;
        var background = Scene.FindAll<Image>().FirstOrDefault(image => image.name == "ThemeBackground")?.Sprite;
        var balls = Scene.FindAll<BallNumeric>()
            .Select(ball => ball.gameObject.GetAllInChildren<SpriteRenderer>()
                .Select(piece => new PieceLook(piece.Sprite, piece.Color, piece.SortingOrder, piece.Size, piece.StaysUpright)).ToArray())
            .Where(pieces => pieces.Length > 0)
            .ToList();
        if (balls.Count == 0)
            throw new PlaytestException($"Level {ClassicGameHandler.GetInstance()?.mapID} shows no numbered ball to copy.");
        return new(new(camera.HalfHeight, camera.Background, camera.transform.Position2D), background, balls);
    }

    public Playtest Start() => Playtest.InScene(Build);

    IEnumerable<SceneObject> Build()
    {
        var camera = new Camera { HalfHeight = _camera.HalfHeight, Background = _camera.Background };
        yield return Placed(new SceneObject("Main Camera").With(camera), _camera.Position);
        var view = camera.View;
        if (_background is not null)
            yield return Placed(new SceneObject("Background").With(new SpriteRenderer(_background) { Size = view.Size, SortingOrder = -1 }), view.Center);
        // Rows of touching balls from the bottom of the view up, every other row shifted by half a ball.
        var perRow = (int)(view.Width / Spacing) - 1;
        for (var i = 0; i < Balls; i++)
        {
            var (row, column) = Math.DivRem(i, perRow);
            var x = view.X + Spacing * (column + 1 + row % 2 * 0.5f);
            var y = view.Y + Spacing * (1 + row * 0.87f);
            yield return Placed(Ball(_balls[i % _balls.Count]), new(x, y));
        }
    }

    static SceneObject Placed(SceneObject placed, Vector2 at)
    {
        placed.transform.Position2D = at;
        return placed;
    }

    static SceneObject Ball(PieceLook[] pieces)
    {
        var ball = new SceneObject("Ball");
        foreach (var piece in pieces)
        {
            ball.AddChild(new SceneObject("Piece").With(new SpriteRenderer(piece.Sprite)
            {
                Color = piece.Color,
                SortingOrder = piece.Order,
                Size = piece.Size,
                StaysUpright = piece.Upright,
            }));
        }
        return ball;
    }

    readonly record struct CameraLook(float HalfHeight, Color Background, Vector2 Position);

    readonly record struct PieceLook(Sprite? Sprite, Color Color, int Order, Vector2? Size, bool Upright);
}
