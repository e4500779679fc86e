/*
 * Shows particle effects at several ages in one picture. PlayStrips gives each effect a row and
 * spawns its copies at staggered times, so that they reach their different ages together on the
 * last frame. Effects too wide for a row are played alone, and the bomb areas are built straight
 * from Effects without the particle handler. Spawn needs the ParticleHandler that Stage puts in
 * the scene.
 */
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every particle effect as a strip of four moments, on the board's colour beside a ball-sized disc.</summary>
sealed class EffectShots : IShotProvider
{
    const int Rows = 7;
    const int FrameCount = 28;
    const float CellSize = 2.2f;

    /// <summary>
    /// One column per age, from youngest to oldest. An age above FrameCount would never come up in
    /// the countdown, and a fifth would not fit the centring in CellOf.
    /// </summary>
    static readonly int[] AgesInFrames = [4, 9, 16, FrameCount];

    // These would cover their neighbours.
    static readonly EParticle[] Wide = [EParticle.BOMBCROSS_EXPLODE, EParticle.WIN_RIBBON];

    /// <summary>
    /// Pages follow the enum's order, seven effects each. An effect added to Wide disappears from
    /// them, so it needs a shot of its own here.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        .. Enum.GetValues<EParticle>().Order().Except(Wide).Chunk(Rows)
            .Select((page, i) => new Shot($"effects-{i + 1}", Stage, game => PlayStrips(game, page))),
        new("effects-cross", Stage, game => PlayAlone(game, EParticle.BOMBCROSS_EXPLODE, frames: 10)),
        new("effects-ribbon", Stage, game => PlayAlone(game, EParticle.WIN_RIBBON, frames: 40)),
        new("effects-bomb-areas", Stage, PlayBombAreas),
    ];

    static Playtest Stage() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = CellSize * 3.8f }),
        new SceneObject("Particles").With(new ParticleHandler()),
    ]);

    static void PlayStrips(Playtest game, EParticle[] page)
    {
        var captions = Scene.Add(new SceneObject("Canvas", new UiRect()).With(new Canvas { SortingOrder = 10 }));
        for (var row = 0; row < page.Length; row++)
        {
            // The canvas is laid out in pixels, so the height just above the row is converted from
            // world units.
            var y = (CellOf(0, row).Y + CellSize * 0.45f) * Camera.Main!.PixelsPerUnit;
            captions.AddChild(new SceneObject("Caption", UiRect.At(0, y, Screen.Width, 24)))
                .Add(new Label(page[row].ToString()) { FontSize = 17, Color = Color.White });
        }
        // Counts down the frames still to play: a copy spawned at age 28 gets 28 frames, one
        // spawned at age 4 gets four. At other ages the column is -1 and nothing is spawned.
        for (var age = FrameCount; age > 0; age--)
        {
            var column = Array.IndexOf(AgesInFrames, age);
            for (var row = 0; column >= 0 && row < page.Length; row++)
                Spawn(page[row], CellOf(column, row));
            game.Frames(1);
        }
    }

    static void PlayAlone(Playtest game, EParticle id, int frames)
    {
        Camera.Main!.HalfHeight = 4.4f;
        Spawn(id, Vector2.Zero);
        game.Frames(frames);
    }

    static void PlayBombAreas(Playtest game)
    {
        Camera.Main!.HalfHeight = 4.4f;
        Show(Effects.BombCircle(), new(-1f, 2f), 0f);
        // The same band twice, the second turned by 90 degrees, makes a cross.
        Show(Effects.BombBand(), new(1f, -1f), 0f);
        Show(Effects.BombBand(), new(1f, -1f), 90f);
        game.Seconds(1);

        static void Show(CParticle area, Vector2 at, float angle)
        {
            (area.transform.Position2D, area.transform.LocalAngle) = (at, angle);
            Scene.Add(area.gameObject).SetActive(true);
        }
    }

    static void Spawn(EParticle id, Vector2 at)
    {
        var disc = Scene.Create("Disc").Add(new SpriteRenderer(EffectArt.Dot) { Size = new(0.7f), Color = Color.Hex(0x143F55, 0.5f) });
        disc.transform.Position2D = at;
        var effect = ParticleHandler.GetInstance().SpawnParticle(id, at.WithZ());
        // The pattern compares enum values, so it takes everything from BRANCH_LAYER3 up to
        // BRANCH_LAYER1. These are narrowed to 0.175 of their width.
        if (id is >= EParticle.BRANCH_LAYER3 and <= EParticle.BRANCH_LAYER1)
            effect.transform.LocalScale = new(1.4f * 0.125f, 1f, 1f);
    }

    /// <summary>
    /// Row 3 is at height zero, with rows 2.332 apart and columns 2.134 apart.
    /// </summary>
    static Vector2 CellOf(int column, int row) => new((column - 1.5f) * CellSize * 0.97f, (3 - row) * CellSize * 1.06f);
}
