/*
 * Builds a small level by hand with three colour crystals, a wall, a breakable branch and eight
 * balls, on the stage of a themed map. Each shot starts with Build, which returns the crystals
 * once the scene has had 1.3 seconds to come to rest. The swap shots then call EndTurnUpdate on
 * every crystal, as no real turn is played here, and differ in how long they wait afterwards.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Colour crystals on the board: two whose glows meet along a line, one cut by a wall and a branch, a few balls inside
/// and outside them, at rest, in the middle of a colour swap, and switched off.
/// </summary>
sealed class CrystalShots : IShotProvider
{
    const int MapID = 110;

    public IEnumerable<Shot> Shots() =>
    [
        new("crystal-glow", () => ThemeShots.Stage(MapID), game => Build(game)),
        new("crystal-swap", () => ThemeShots.Stage(MapID), game =>
        {
            var crystals = Build(game);
            foreach (var crystal in crystals)
                crystal.EndTurnUpdate();
            // Short enough to catch the colours while they are still changing.
            game.Seconds(0.45);
        }),
        new("crystal-swapped", () => ThemeShots.Stage(MapID), game =>
        {
            var crystals = Build(game);
            for (var turn = 0; turn < 2; turn++)
            {
                foreach (var crystal in crystals)
                    crystal.EndTurnUpdate();
                // Each swap is given its full length and 1.2 seconds more, so the second turn does
                // not begin during the first one's swap.
                game.Seconds(ColorCrystalTemplates.SWAP_LENGTH + 1.2);
            }
        }),
    ];

    static ColorCrystal[] Build(Playtest game)
    {
        // The first two crystals are 1.86 apart with radii of 1.1 and 1, so their circles overlap.
        // The wall stands 0.8 to the right of the first one's centre, and the branch lies 0.8
        // below the third one's, both within the radius.
        var level = new MapData(MapID, 20, new StarData(20))
        {
            wallDatas =
            [
                new WallData
                {
                    position = Vector3.Zero,
                    localScale = Vector3.One,
                    isDotted = false,
                    isWallEnabled = true,
                    anchors = [new(new Vector2(-0.3f, -2.9f)), new(new Vector2(-0.3f, -1.2f))],
                },
            ],
            durianBreakableWallDatas =
            [
                new DurianBreakableWallData { position = new(0.9f, 1.1f, 0f), localScale = Vector3.One, spriteRendererTileSize = new(1.6f, 0.3f) },
            ],
            colorCrystalDatas =
            [
                Crystal(-1.1f, -1.5f, 1.1f, EColor.GREEN, EColor.ORANGE, EColor.NONE),
                Crystal(0.75f, -1.7f, 1f, EColor.BLUE, EColor.RED),
                Crystal(0.9f, 1.9f, 1f, EColor.RED, EColor.GREEN, EColor.BLUE, EColor.ORANGE),
            ],
        };
        // The borders and the particle and crystal handlers are put in the scene before
        // PuzzleHandler.Init builds the level; keep that order.
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
        Scene.Create("Particles").Add(new ParticleHandler()).Init(SO_ParticlePrefab.GetInstance());
        Scene.Create("Crystals").Add(new ColorCrystalsHandler());
        var board = Scene.Create("Puzzle").Add(new PuzzleHandler()).Init(level, MD_PuzzlePrefab.GetInstance(), MD_Util.FindModel<SO_ThemeData>()!);
        (float X, float Y, int Number, EColor Colour)[] balls =
        [
            (-1.5f, -1.3f, 3, EColor.RED), (-0.85f, -1.9f, 7, EColor.BLUE), (-1.9f, 1.0f, 4, EColor.RED),
            (0.55f, -1.45f, 8, EColor.ORANGE), (1.4f, -2.2f, 2, EColor.RED), (0.2f, 0.6f, 5, EColor.BLUE),
            (0.9f, 2.1f, 6, EColor.ORANGE), (1.8f, 0.2f, 9, EColor.GREEN),
        ];
        // Five of these lie inside a crystal's circle and three outside: the ball at (-1.9, 1.0),
        // the one at (0.2, 0.6) and the one at (1.8, 0.2).
        foreach (var (x, y, number, colour) in balls)
        {
            var ball = BallTemplates.Numeric.Instantiate(new Vector3(x, y, 0f));
            ball.Spawn();
            ball.SetNumber(number);
            ball.SetPresetColorType(colour);
            // Without this the balls could drift out of their circles while the scene settles.
            ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        }
        game.Seconds(1.3);
        return board.colorCrystals!;
    }

    /// <summary>
    /// The order of the colours is kept as given; NONE is allowed among them.
    /// </summary>
    static ColorCrystalData Crystal(float x, float y, float radius, params EColor[] colours) =>
        new(new Json_ColorCrystalData { position = new(x, y, 0f), localScale = Vector3.One, circleRadius = radius, indicatorColors = colours });
}
