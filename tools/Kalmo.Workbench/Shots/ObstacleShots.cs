/*
 * Takes one picture of five captioned rows. Stage sets up the camera and the particles; Play then
 * adds the captions, three curved walls and two branches, and breaks the lowest branch just before
 * the picture. Captions and walls both get their height from RowY, so the names in Kinds must stay
 * in the order of the rows in Play.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The kinds of wall one above the other on the board's water, at the board's scale: solid, dotted, disabled, a branch, and a branch as it breaks.</summary>
sealed class ObstacleShots : IShotProvider
{
    const float RowHeight = 1.5f;

    static readonly string[] Kinds = ["solid", "dotted", "disabled", "breakable", "breaking"];

    public IEnumerable<Shot> Shots() => [new("board-wall-kinds", Stage, Play)];

    static Playtest Stage() => Playtest.InScene(() =>
    [
        WallShots.LevelCamera(Color.Hex(0x1F6585)),
        new SceneObject("Particles").With(new ParticleHandler()),
    ]);

    static void Play(Playtest game)
    {
        Caption();
        Wall(RowY(0), dotted: false, enabled: true);
        Wall(RowY(1), dotted: true, enabled: true);
        Wall(RowY(2), dotted: true, enabled: false);
        Branch(RowY(3));
        var breaking = Branch(RowY(4));
        // The walls get two frames in the scene before one of them is hit.
        game.Frames(2);
        // The board hears the break; here nothing else does.
        EventManager.AddListener<EventMissionCollectSingle>(_ => { });
        EventManager.AddListener<EventGame_EvaluateGameOver>(_ => { });
        // Only the last branch is hit; nine frames later it is caught in the middle of breaking.
        breaking.ReduceLayer();
        game.Frames(9);
    }

    /// <summary>
    /// Row 0 is the highest: it lies at 2 * 1.5 + 0.1 = 3.1, row 2 at 0.1 and row 4 at -2.9.
    /// </summary>
    static float RowY(int row) => (2f - row) * RowHeight + 0.1f;

    static void Wall(float y, bool dotted, bool enabled)
    {
        var wall = ObstacleTemplates.Wall.Instantiate();
        wall.Init(new WallData
        {
            position = new(0f, y, 0f),
            localScale = Vector3.One,
            curveOption = ECurveOption.BEZIER,
            isDotted = dotted,
            isWallEnabled = enabled,
            anchors = [new(new Vector2(-1.7f, 0.2f)), new(new Vector2(-0.6f, -0.22f)), new(new Vector2(0.6f, 0.22f)), new(new Vector2(1.7f, -0.2f))],
        });
        wall.autoTangent = true;
    }

    static BreakableWall Branch(float y)
    {
        var branch = ObstacleTemplates.BreakableWall.Instantiate();
        branch.Init(new DurianBreakableWallData { position = new(0f, y, 0f), localScale = Vector3.One, spriteRendererTileSize = new(2.9f, 0.3f) });
        return branch;
    }

    static void Caption()
    {
        var canvas = Scene.Add(new SceneObject("Canvas", new UiRect()).With(new Canvas { SortingOrder = 10 }));
        for (var row = 0; row < Kinds.Length; row++)
        {
            // Half a unit above the wall's middle, turned from world units into canvas pixels.
            // This reads the main camera, so the captions can be made only once the stage stands.
            var y = (RowY(row) + 0.5f) * Camera.Main!.PixelsPerUnit;
            canvas.AddChild(new SceneObject("Caption", UiRect.At(0, y, Screen.Width, 24)))
                .Add(new Label(Kinds[row]) { FontSize = 22, Color = Color.White });
        }
    }
}
