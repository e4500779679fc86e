using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The number leaf, colour bug, rafflesia and durian in every colour and look that play gives them, on the board's water.</summary>
sealed class CreatureBallShots : IShotProvider
{
    const float Spacing = 0.74f;

    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN, EColor.COLORLESS, EColor.POISONED];

    public IEnumerable<Shot> Shots() =>
    [
        new("creatures-numbered", () => Board(4.4f), game => Lay(game, 0.5)),
        new("creatures-numbered-close", () => Board(1.6f), game => Lay(game, 0.5)),
        new("creatures-rafflesia-wither", () => Board(1.6f), Wither),
        new("creatures-bug-change", () => Board(1.6f), Change),
        // The small level of each: the durian's, the rafflesia's, the colour bug's and the number leaf's.
        new("creatures-level-15", () => Level(15), Settle),
        new("creatures-level-16", () => Level(16), Settle),
        new("creatures-level-17", () => Level(17), Settle),
        new("creatures-level-18", () => Level(18), Settle),
    ];

    // Opened as the map opens a level: chosen in the save, then the level scene.
    static Playtest Level(int level)
    {
        var game = Playtest.Start();
        game.WaitUntil(() => MainMenuHandler.TryGetInstance(out _), 20);
        var save = SaveDataHandler.GetInstance();
        save.SetMapToPlay(level);
        // The level's own board is the picture, so a tutorial played before it is not played again.
        if (SO_PresetAnimatedTutorials.GetInstance().GetTutorialTypeByMapID(level) is not ECompletedTutorial.NONE and var tutorial)
            save.AddCompletedTutorial(tutorial);
        save.Save();
        MainMenuHandler.GetInstance().LoadSceneAsync(GameData.GAME_CLASSIC);
        return game;
    }

    static void Settle(Playtest game)
    {
        game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN || TutorialRepeatConfirmationMenu.IsOpen, 20);
        if (TutorialRepeatConfirmationMenu.IsOpen)
            game.TapButton("Skip");
        game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, 20);
        game.Seconds(1.5);
    }

    static Playtest Board(float halfHeight) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = halfHeight }),
    ]);

    // A row of each creature in the six colours, then a row of looks: plain, linked, dimmed, dashed, at its last life.
    static void Lay(Playtest game, double seconds)
    {
        for (var i = 0; i < Colours.Length; i++)
        {
            Numbered(CreatureBallTemplates.NumberLeaf, Colours[i], 1 + i, Cell(i, 0));
            Numbered(CreatureBallTemplates.ColorBug, Colours[i], 4 + i, Cell(i, 1));
            Numbered(CreatureBallTemplates.Rafflesia, Colours[i], 2 + i, Cell(i, 2));
        }
        Place(CreatureBallTemplates.Durian, Cell(0, 3));
        Place(CreatureBallTemplates.Durian, Cell(1, 3)).transform.LocalAngle = 40f;
        var looks = new List<Action>();
        ITemplate<BallNumeric>[] kinds = [CreatureBallTemplates.NumberLeaf, CreatureBallTemplates.ColorBug, CreatureBallTemplates.Rafflesia];
        for (var k = 0; k < kinds.Length; k++)
        {
            var linked = Numbered(kinds[k], EColor.BLUE, 10, Cell(k * 2 - 0.5f, 4));
            var dimmed = Numbered(kinds[k], EColor.GREEN, 7, Cell(k * 2 + 0.5f, 4));
            var dashed = Numbered(kinds[k], EColor.ORANGE, 3, Cell(k * 2, 5));
            looks.Add(() => linked.OnLinkDown());
            looks.Add(() => dimmed.SetIsDimmed(true));
            looks.Add(() => dashed.SetInKillList(true));
        }
        var last = Numbered(CreatureBallTemplates.Rafflesia, EColor.RED, 1, Cell(3, 3));
        looks.Add(() => last.SetColorType(EColor.RED));
        game.Frames(1);
        looks.ForEach(look => look());
        game.Seconds(seconds);
    }

    // A red flower at its last life loses it and withers, caught halfway.
    static void Wither(Playtest game)
    {
        var flower = (BallRafflesia)Numbered(CreatureBallTemplates.Rafflesia, EColor.RED, 1, Cell(2.5f, 2));
        game.Frames(1);
        flower.ReduceLife();
        game.Seconds(0.45);
    }

    // A red bug turning blue, caught halfway through its flap.
    static void Change(Playtest game)
    {
        var bug = (BallColorBug)Numbered(CreatureBallTemplates.ColorBug, EColor.RED, 6, Cell(2.5f, 2));
        game.Frames(1);
        bug.PlayWingAnimation();
        bug.SetColorTypeLerp(EColor.BLUE);
        game.Seconds(0.25);
    }

    static BallNumeric Numbered(ITemplate<BallNumeric> template, EColor colour, int number, Vector2 at)
    {
        var ball = Place(template, at);
        ball.SetNumber(number);
        ball.SetPresetColorType(colour);
        return ball;
    }

    static T Place<T>(ITemplate<T> template, Vector2 at) where T : Ball
    {
        var ball = template.Instantiate(at.WithZ());
        ball.Spawn();
        if (ball.rigidbody2D != null)
            ball.rigidbody2D.Kind = BodyKind.Kinematic;
        return ball;
    }

    static Vector2 Cell(float column, float row) => new((column - 2.5f) * Spacing, (2.5f - row) * Spacing);
}
