/*
 * Pictures the power-ups on two stages. Stage writes the unlocks and the stock to the save, then
 * builds the row and a PowerupHandler over its buttons; the row shots tap those buttons, start a
 * cool-down directly or send the tutorial's event. Two shots also lay a field of balls with
 * LayBoard and aim at the ball it returns. Board holds only a camera, and PlayAll starts six
 * effects on it at once. Several shots differ only in how long they wait, so the last wait decides
 * what the picture shows.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The power-up row along the bottom of a level: at rest with locked and empty buttons, armed, spent, cooling down, and in a tutorial.</summary>
sealed class PowerupShots : IShotProvider
{
    // The stock of each power-up for the shots, as on a level in the middle of the game; the colour burst is still locked.
    static readonly (EPowerup Type, int Count)[] Stock =
    [
        (EPowerup.HINT, 5), (EPowerup.ERASER, 3), (EPowerup.SHUFFLE, 2), (EPowerup.MOVER, 1),
        (EPowerup.BOMB_MAKER, 2), (EPowerup.RAINBOW, 0),
    ];

    public IEnumerable<Shot> Shots() =>
    [
        new("powerups-row", Stage, game => game.Seconds(0.5)),
        new("powerups-armed", Stage, game =>
        {
            game.Seconds(0.3);
            game.Tap("ButtonPowerUp_MOVER");
            game.Seconds(0.6);
        }),
        new("powerups-spent", Stage, game =>
        {
            game.Seconds(0.3);
            // The cool-down is started on the button itself, so no target has to be chosen; the
            // picture comes 0.12 seconds in, while the cooling shot below waits 0.3.
            Button<ButtonPowerUp_Eraser>().UsePowerWithCoolDown(AButtonPower.UseDelay);
            game.Seconds(0.12);
        }),
        new("powerups-cooling", Stage, game =>
        {
            game.Seconds(0.3);
            Button<ButtonPowerup_Hint>().UsePowerWithCoolDown(AButtonPower.UseDelay);
            game.Seconds(0.3);
        }),
        new("powerups-effects", Board, game =>
        {
            PlayAll(new(0f, 0f));
            game.Frames(8);
        }),
        new("powerups-effects-late", Board, game =>
        {
            PlayAll(new(0f, 0f));
            // The same effects as in the shot above, ten frames further on.
            game.Frames(18);
        }),
        new("powerups-on-board", () => Stage(withColourBurst: true), game =>
        {
            var target = LayBoard(game);
            game.Tap("ButtonPowerUp_COLORBURST");
            // Press leaves the finger down on the ball, where the rainbow shot below taps and so
            // lets go.
            game.Press(game.PointOf(target.gameObject));
            game.Seconds(0.4);
        }),
        new("powerups-rainbow-struck", () => Stage(withColourBurst: true), game =>
        {
            var target = LayBoard(game);
            // This needs the stage with the colour burst, as only there is a rainbow in stock.
            game.Tap("ButtonPowerUp_RAINBOW");
            game.Tap(game.PointOf(target.gameObject));
            game.Seconds(0.3);
        }),
        new("powerups-tutorial", Stage, game =>
        {
            game.Seconds(0.3);
            EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.SHUFFLE));
            game.Seconds(0.3);
        }),
    ];

    static T Button<T>() where T : AButtonPower => Scene.Find<T>()!;

    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];

    // A held-still board of numbered balls above the row; gives back a red ball in its middle.
    static Ball LayBoard(Playtest game)
    {
        Ball? middle = null;
        for (var row = 0; row < 7; row++)
            for (var column = 0; column < 6; column++)
            {
                // Odd rows move right by 0.37, half the column step of 0.74, so that the balls sit
                // in the gaps of the rows beside them. Row 3, column 2 comes to x = -1.85 + 1.48 +
                // 0.37 - 0.18 = -0.18 and y = 2.7 - 1.98 = 0.72.
                var at = new Vector2(-1.85f + column * 0.74f + (row % 2) * 0.37f - 0.18f, 2.7f - row * 0.66f);
                var ball = BallTemplates.Numeric.Instantiate(at.WithZ());
                ball.Spawn();
                // The remainder keeps the number within 1 to 9: row 3, column 2 gives 1 + 32 % 9 =
                // 6.
                ball.SetNumber(1 + (row * 6 + column * 7) % 9);
                ball.SetPresetColorType(Colours[(row * 5 + column * 3 + row * column) % Colours.Length]);
                if (row == 3 && column == 2)
                    middle = ball;
            }
        // The pattern makes this ball green, (15 + 6 + 6) % 4 = 3, so it is painted over. It is
        // never null here, as the loops pass row 3, column 2.
        middle!.SetPresetColorType(EColor.RED);
        game.Frames(1);
        // A frame runs on either side of the event: the balls are in the scene before they are
        // told to stop, and have stopped before the caller aims at one.
        EventManager.AddEvent(new EventBall_StopMoving(true));
        game.Frames(1);
        return middle;
    }

    static readonly EPowerup[] Struck = [EPowerup.ERASER, EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.BOMB_MAKER, EPowerup.MOVER, EPowerup.SHUFFLE];

    // Two columns of three, each on a ball-sized disc so that the effect's scale can be judged.
    static void PlayAll(Vector2 middle)
    {
        for (var i = 0; i < Struck.Length; i++)
        {
            // Even entries go left and odd ones right, a row lower after each pair: entry 3 lands
            // at (1.7, 0) from the middle.
            var at = middle + new Vector2(i % 2 == 0 ? -1.7f : 1.7f, 2.6f - 2.6f * (i / 2));
            Scene.Add(new SceneObject("Disc").With(new SpriteRenderer(Art.Disc) { Size = new(0.64f), Color = Color.Hex(0x4FA3C7) })).transform.Position = at.WithZ(0f);
            PowerupEffects.Play(Struck[i], at.WithZ(0f));
        }
    }

    static Playtest Board() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585) }),
    ]);

    /// <summary>
    /// Without a parameter, so that the shots can name Stage itself as their opening function.
    /// </summary>
    static Playtest Stage() => Stage(withColourBurst: false);

    // Later in the game the colour burst is unlocked and a rainbow is in stock.
    static Playtest Stage(bool withColourBurst) => Playtest.InScene(() =>
    {
        // The save is filled before the row is built, so the buttons come up with these locks and
        // counts.
        var save = SaveDataHandler.GetInstance();
        foreach (var (type, count) in Stock)
        {
            save.UnlockPowerup(type);
            save.UpdatePowerupCount(type, count);
        }
        if (withColourBurst)
        {
            save.UnlockPowerup(EPowerup.COLORBURST);
            save.UpdatePowerupCount(EPowerup.COLORBURST, 2);
            save.UpdatePowerupCount(EPowerup.RAINBOW, 1);
        }
        // The row is built ahead of the list because the handler needs its buttons; the same row
        // is then placed on the page.
        var row = PowerupTemplates.RowTemplate.Build();
        var handler = new SceneObject("PowerupHandler").With(new PowerupHandler());
        handler.Require<PowerupHandler>().Init(row.buttons);
        // The two wooden plates both end 16 below the screen's lower edge, while their tops stand
        // at 180 and 168 above it, which leaves a dark rim 12 high along the top.
        return
        [
            new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585) }),
            Kit.Page("Powerups", 1,
                Kit.Picture(Art.Rounded).Tinted(Palette.DarkWood).Sized(760, 196).At(0, -Screen.Height / 2 + 82),
                Kit.Picture(Art.Rounded).Tinted(Palette.Wood).Sized(760, 184).At(0, -Screen.Height / 2 + 76),
                row.gameObject.At(0, -Screen.Height / 2 + 96),
                PowerupTemplates.PanelTemplate.Build().gameObject.At(0, -Screen.Height / 2 + 250)).gameObject,
            handler,
            new SceneObject("BallHandler").With(new BallHandler()),
        ];
    });
}
