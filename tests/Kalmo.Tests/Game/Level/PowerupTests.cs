/*
 * Plays the power-up buttons through taps, presses and lifts on a staged board, and checks arming,
 * stock, kills and events. A test may change _stock or _mapID first; the first use of Game then
 * builds the scene through Begin and Stage, which also fill _buttons and _balls. The lookups go
 * through Game before reading those stores, so a test can begin with any of them. Effects take
 * simulated time, so tests advance frames or seconds before looking at the outcome.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The power-up row over a small board of real balls, held still.</summary>
public sealed class PowerupTests : IDisposable
{
    /// <summary>
    /// A point that hits neither a ball nor the row. Pressing it while a power-up is armed cancels
    /// that power-up.
    /// </summary>
    static readonly Vector2 EmptyBoard = new(600, 1150);

    /// <summary>
    /// Text from the handlers added by Listen, in the order the events arrive.
    /// </summary>
    readonly List<string> _heard = [];
    Playtest? _started;
    AButtonPower[] _buttons = [];

    // Killed balls leave the scene's searches.
    readonly Dictionary<string, Ball> _balls = [];
    /// <summary>
    /// Read while the scene is staged, so it must be set before the first use of Game. The eraser
    /// appears from level 17, which 60 is well past.
    /// </summary>
    int _mapID = 60;

    /// <summary>
    /// The starting count given to each power-up; like the map, it only matters if set before the
    /// scene is staged.
    /// </summary>
    int _stock = 3;

    /// <summary>
    /// Starts the playtest on first use. A test that needs a prepared save calls Begin itself
    /// before touching this, since every call to Begin stages a new scene.
    /// </summary>
    Playtest Game => _started ??= Begin();

    /// <summary>
    /// Asks the field and not Game, so that a test which never needed a scene does not start one
    /// while ending.
    /// </summary>
    public void Dispose() => _started?.Dispose();

    Playtest Begin(Action<SaveDataHandler>? prepare = null)
    {
        _started = Stage(prepare);
        // Sent after staging, when the balls exist to be stopped. A ball made later is not held by
        // it: the bomb maker's bomb falls.
        EventManager.AddEvent(new EventBall_StopMoving(true));
        return _started;
    }

    /// <summary>
    /// Counts go into the save before the row is built from its template, so the buttons come up
    /// with them.
    /// </summary>
    Playtest Stage(Action<SaveDataHandler>? prepare) => Playtest.InScene(() =>
    {
        FmodHandler.GetInstance(true);
        var save = SaveDataHandler.GetInstance();
        // Both bounds are exclusive, which leaves out NONE as well as AUTO_COUNT and anything
        // after it.
        foreach (var type in Enum.GetValues<EPowerup>().Where(type => type is > EPowerup.NONE and < EPowerup.AUTO_COUNT))
            save.UpdatePowerupCount(type, _stock);
        // Runs after the common stock is written, so a test can override a single power-up, such
        // as an eraser count of 2 where the rest have 0.
        prepare?.Invoke(save);
        var row = PowerupTemplates.RowTemplate.Build();
        _buttons = row.buttons;
        return
        [
            new SceneObject("Main Camera").With(new Camera()),
            new SceneObject("Level").With(new Level(_mapID)
            {
                m_mdMenu = new(MD_Menu.Entry(() => Kit.Popup("", Kit.Box(100, 100)).For(new ShopMenu()))),
            }),
            new SceneObject("Board").With(new BallHandler { ballPrefab = new SO_BallPrefab { touchableBombCircle = BombTemplates.Circle } }),
            new SceneObject("Hints").With(new Hints()),
            new SceneObject("Attachers").With(new AttacherHandler()),
            new SceneObject("Powerups").With(new PowerupHandler().Init(row.buttons)),
            Kit.Page("Hud", 1, row.gameObject.At(0, -560)).gameObject,
            Ball(BallTemplates.Numeric.Build(), "Red", EColor.RED, -1, 0),
            Ball(BallTemplates.Numeric.Build(), "Red too", EColor.RED, 1, 0),
            Ball(BallTemplates.Numeric.Build(), "Blue", EColor.BLUE, 0, 1.5f),
            Ball(BombTemplates.Circle.Build(), "Bomb", EColor.NONE, 0, -1.5f),
        ];
    });

    /// <summary>
    /// Area 1 and spawn point 2 differ from each other, so the rainbow test can see that a
    /// replacement ball takes over both, unswapped.
    /// </summary>
    SceneObject Ball(Ball ball, string name, EColor color, float x, float y)
    {
        _balls[name] = ball;
        (ball.value, ball.areaID, ball.spawnPointID, ball.presetColor) = (5, 1, 2, color);
        ball.SetColorType(color);
        ball.gameObject.name = name;
        ball.transform.Position = new(x, y, 0);
        return ball.gameObject;
    }

    // Hidden buttons are out of the scene's searches, so the row's own list is asked.
    T Button<T>() where T : AButtonPower => Game.Runtime != null ? _buttons.OfType<T>().Single() : null!;

    /// <summary>
    /// The null check is there to read Game, which starts the playtest and fills the dictionary
    /// before the lookup.
    /// </summary>
    Ball BallNamed(string name) => Game.Runtime != null ? _balls[name] : null!;

    /// <summary>
    /// The order is fixed, so Killed lists names in this order and not in the order of the kills.
    /// </summary>
    Ball[] Balls => Game.Runtime != null ? [.. new[] { "Red", "Red too", "Blue", "Bomb" }.Select(BallNamed)] : [];

    string[] Killed => [.. Balls.Where(ball => ball.isKilled).Select(ball => ball.name)];

    /// <summary>
    /// The game is started before the listener is added, so events raised during staging stay out
    /// of _heard.
    /// </summary>
    void Listen<T>(Func<T, string> describe) where T : Event
    {
        _ = Game;
        EventManager.AddListener<T>(evt => _heard.Add(describe(evt)));
    }

    // Achievements heard by name, and the attempt's counts of the analytics.
    FirebaseAnalyticHandler CountedUses()
    {
        Listen<EventAchievement_IncrementAchievement>(evt => evt.achievementType.ToString());
        return FirebaseAnalyticHandler.GetInstance(true).InitClassic(null!);
    }

    void TapButton<T>() where T : AButtonPower => Game.Tap(Button<T>().gameObject);

    Hints TheHints => Game.Runtime != null ? Scene.Find<Hints>()! : null!;

    /// <summary>
    /// Presses without lifting; the caller must call Release to complete the use. The two frames
    /// give the armed button time to react to the touch.
    /// </summary>
    void TouchBall(string name)
    {
        // Game is evaluated before its argument, so the scene exists by the time Scene.Find runs.
        // The ball must still be alive to be found.
        Game.Press(Game.PointOf(Scene.Find(name)!));
        Game.Frames(2);
    }

    [Fact]
    public void EachButtonClassStandsForItsOwnPowerupAndNoOtherClassForAny()
    {
        Assert.Equal(
            [EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.ERASER, EPowerup.MOVER, EPowerup.SHUFFLE, EPowerup.HINT, EPowerup.BOMB_MAKER],
            new[]
            {
                typeof(ButtonPowerUp_ColorBurst), typeof(ButtonPowerUp_Rainbow), typeof(ButtonPowerUp_Eraser), typeof(ButtonPowerUp_Mover),
                typeof(ButtonPowerUp_Shuffle), typeof(ButtonPowerup_Hint), typeof(ButtonPowerUp_BombMaker),
            }.Select(PowerupUtil.GetPowerupType));
        // The abstract base, two button classes without a power-up of their own and a type that is
        // no button at all give NONE instead of throwing.
        Assert.All([typeof(AButtonPower), typeof(ButtonPowerUp_ClearColor), typeof(ButtonPowerUp_ColorLinker), typeof(Ball)],
            type => Assert.Equal(EPowerup.NONE, PowerupUtil.GetPowerupType(type)));
    }

    /// <summary>
    /// Arming the mover disarms the eraser. The cancelling touch leaves linking off while the
    /// finger is down, and the lift turns it back on, so that the same touch cannot also start a
    /// link.
    /// </summary>
    [Fact]
    public void OneButtonAtATimeIsArmedAndLinkingComesBackOnlyAfterTheFingerLifts()
    {
        Listen<EventTouch_EnableTouch>(evt => $"touch {evt.Enable}");
        var handler = PowerupHandler.GetInstance();

        TapButton<ButtonPowerUp_Eraser>();
        Assert.Same(Button<ButtonPowerUp_Eraser>(), handler.currentActivePowerup);
        TapButton<ButtonPowerUp_Mover>();
        Assert.Same(Button<ButtonPowerUp_Mover>(), handler.currentActivePowerup);
        Assert.False(Button<ButtonPowerUp_Eraser>().isPowerActivated);

        // Off the board's balls and off the row: the touch cancels, and linking waits for the lift.
        Game.Press(EmptyBoard);
        Game.Frames(3);
        Assert.Null(handler.currentActivePowerup);
        Assert.Equal("touch False", _heard[^1]);
        Game.Release();
        Assert.Equal("touch True", _heard[^1]);
        // Arming and cancelling cost nothing; the stock is still the 3 it began with.
        Assert.Equal(3, Button<ButtonPowerUp_Mover>().powerupTotal);
    }

    [Fact]
    public void ADisarmWithNoFingerDownGivesLinkingBackAtOnce()
    {
        Listen<EventTouch_EnableTouch>(evt => $"touch {evt.Enable}");
        TapButton<ButtonPowerUp_Eraser>();
        Game.Frames(3);
        // A null button with false disarms whichever button is armed. No finger is down, so one
        // frame is enough for linking to return.
        EventManager.AddEvent(new EventPowerup_OnSetActivate(null, false));
        Game.Frames(1);
        Assert.Equal(["touch False", "touch True"], _heard);
    }

    [Fact]
    public void AnEmptyButtonOpensTheShopAndLeavesNoOtherPowerupArmed()
    {
        _stock = 0;
        // _stock must be 0 before this call, which stages the scene; only the eraser then gets 2.
        Begin(save => save.UpdatePowerupCount(EPowerup.ERASER, 2));
        TapButton<ButtonPowerUp_Eraser>();
        Assert.True(Button<ButtonPowerUp_Eraser>().isPowerActivated);

        TapButton<ButtonPowerUp_Mover>();
        Game.Seconds(0.5);

        Assert.True(ShopMenu.IsOpen);
        Assert.Null(PowerupHandler.GetInstance().currentActivePowerup);
        // The eraser was armed with stock left, and tapping the empty mover disarms it too.
        Assert.All(_buttons, button => Assert.False(button.isPowerActivated));
    }

    [Fact]
    public void AnEmptyStockNeverArmsDuringPlayButATutorialButtonDoes()
    {
        _stock = 0;
        _ = Game;
        Scene.Find<Level>()!.UpdateGameState(EGameState.RUN, true);
        // Calls the toggle directly, without a tap, so the refusal has to come from the toggle's
        // own path.
        Button<ButtonPowerUp_Mover>().TogglePowerUp();
        Assert.Null(PowerupHandler.GetInstance().currentActivePowerup);

        Scene.Find<Level>()!.UpdateGameState(EGameState.TUTORIAL, true);
        // Names the taught power-up. In the TUTORIAL state the mover then arms although its stock
        // is still 0.
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.MOVER));
        TapButton<ButtonPowerUp_Mover>();
        Assert.Same(Button<ButtonPowerUp_Mover>(), PowerupHandler.GetInstance().currentActivePowerup);
    }

    [Fact]
    public void AnEmptyStockShowsNoughtAndOffersMore()
    {
        _stock = 0;
        var hint = Button<ButtonPowerup_Hint>();
        Assert.Equal("0", hint.m_textCount!.Text);
        Assert.True(hint.m_groupEmpty!.IsActive);
        Assert.False(hint.m_groupCount!.IsActive);
    }

    /// <summary>
    /// The eraser's level is 17: on map 16 it shows only if the save already has it unlocked, and
    /// on 17 it shows regardless.
    /// </summary>
    [Theory]
    [InlineData(16, false, false)]
    [InlineData(16, true, true)]
    [InlineData(17, false, true)]
    public void AButtonHidesBelowItsLevelUnlessItWasUnlockedBefore(int mapID, bool unlockedBefore, bool shown)
    {
        _mapID = mapID;
        Begin(save =>
        {
            if (unlockedBefore)
                save.UnlockPowerup(EPowerup.ERASER);
        });
        var eraser = Button<ButtonPowerUp_Eraser>();
        Assert.Equal(shown, eraser.gameObject.IsActiveSelf);
        Assert.Equal(!shown, eraser.m_lockedLook!.IsActive);
        // Showing also records the unlock. In the row with map 17 nothing was unlocked beforehand,
        // yet the save says so afterwards.
        Assert.Equal(shown, SaveDataHandler.GetInstance().IsPowerupUnlocked(EPowerup.ERASER));
    }

    /// <summary>
    /// Follows one use in time. The touch only marks the ball; the lift spends one and locks the
    /// row; by 0.25 seconds the ball is dead; at 0.35 the cooldown is part way; by 0.75 the buttons
    /// work again.
    /// </summary>
    [Fact]
    public void TheEraserSpendsOneOnTheLiftActsLaterAndFreesTheRowWhenItHasEnded()
    {
        var analytics = CountedUses();
        TapButton<ButtonPowerUp_Eraser>();
        TouchBall("Red");
        Assert.True(BallNamed("Red").isDashed);
        Assert.Empty(Killed);

        Game.Release();
        // A single use raises all three achievement increments at once.
        Assert.Equal(["USED_ERASER_1", "USED_ERASER_50", "USED_ERASER_250"], _heard);
        Assert.Equal((1, 0), (analytics.GetUsedPowerupCount(EPowerup.ERASER), analytics.GetUsedPowerupCount(EPowerup.MOVER)));
        Assert.Equal(2, Button<ButtonPowerUp_Eraser>().powerupTotal);
        // The save must drop together with the button's own count, before the kill has happened.
        Assert.Equal(2, SaveDataHandler.GetInstance().GetPowerupCount(EPowerup.ERASER));
        Assert.All(_buttons, button => Assert.False(button.button.interactable));
        Assert.Empty(Killed);

        Game.Seconds(0.25);
        Assert.Equal(["Red"], Killed);
        Assert.False(BallNamed("Red").isDashed);
        Game.Seconds(0.1);
        var overlay = Button<ButtonPowerUp_Eraser>().m_imageCooldown!;
        Assert.True(overlay.gameObject.IsActiveSelf);
        // Kept clear of both ends, so a full or an empty overlay fails: the cooldown has to be
        // running.
        Assert.InRange(overlay.FillAmount, 0.05f, 0.95f);
        Game.Seconds(0.4);
        Assert.All(_buttons, button => Assert.True(button.button.interactable));
    }

    /// <summary>
    /// A null target stands for pressing the empty board. Either way the stock stays at 3 and no
    /// ball dies.
    /// </summary>
    [Theory]
    [InlineData("Bomb")]
    [InlineData(null)]
    public void TheEraserCancelsOnABombOrOnEmptyBoardAndSpendsNothing(string? target)
    {
        TapButton<ButtonPowerUp_Eraser>();
        if (target is null)
            Game.Press(EmptyBoard);
        else
            TouchBall(target);
        Game.Release();
        Game.Seconds(0.5);
        Assert.Null(PowerupHandler.GetInstance().currentActivePowerup);
        Assert.Equal(3, Button<ButtonPowerUp_Eraser>().powerupTotal);
        Assert.Empty(Killed);
    }

    /// <summary>
    /// Touching "Red too" must mark "Red" as well, since the burst goes by colour, while the blue
    /// ball stays unmarked and alive.
    /// </summary>
    [Fact]
    public void TheColourBurstMarksAndClearsEveryFreeBallOfTheTouchedColour()
    {
        TapButton<ButtonPowerUp_ColorBurst>();
        TouchBall("Red too");
        Assert.Equal([true, true, false], new[] { "Red", "Red too", "Blue" }.Select(name => BallNamed(name).isDashed));
        Game.Release();
        Game.Seconds(0.25);
        Assert.Equal(["Red", "Red too"], Killed);
    }

    /// <summary>
    /// While carried, the ball is raised to a negative Z with its collider off and the board is
    /// kinematic. Disarming has to undo all of it, or the ball would stay lifted and untouchable.
    /// </summary>
    [Fact]
    public void DisarmingInMidCarryPutsTheBallDownAndFreesTheBoard()
    {
        Listen<EventBall_EnableKinematic>(evt => $"kinematic {evt.enable}");
        TapButton<ButtonPowerUp_Mover>();
        TouchBall("Blue");
        var blue = BallNamed("Blue");
        Game.MoveTo(new(500, 700), 10);
        Assert.True(blue.transform.Position.Z < -0.1f);
        Assert.False(blue.collider2D!.enabled);

        EventManager.AddEvent(new EventPowerup_OnSetActivate(null, false));
        // No frame passes after the event, so the ball must be put down within the event's own
        // handling.
        Assert.Equal(0f, blue.transform.Position.Z);
        Assert.True(blue.collider2D!.enabled);
        Assert.False(blue.isDashed);
        Assert.Equal(["kinematic True", "kinematic False"], _heard);
        // The lift arrives with nothing armed and must neither spend nor kill.
        Game.Release();
        Game.Seconds(0.5);
        Assert.Empty(Killed);
        Assert.Equal(3, Button<ButtonPowerUp_Mover>().powerupTotal);
    }

    /// <summary>
    /// A finger at the origin puts the ball 0.7 above it. Far positions are held to the limits: X
    /// at 1.75 either way, Y at 3.1 above and -2.65 below.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.7f)]
    [InlineData(9f, 9f, 1.75f, 3.1f)]
    [InlineData(-9f, -9f, -1.75f, -2.65f)]
    public void TheMoverKeepsTheCarriedBallOnTheBoardAboveTheFinger(float x, float y, float expectedX, float expectedY)
    {
        var place = Button<ButtonPowerUp_Mover>().ClampToBoard(new(x, y));
        Assert.Equal(expectedX, place.X, 4);
        Assert.Equal(expectedY, place.Y, 4);
        Assert.Equal(-0.3f, place.Z);
    }

    [Fact]
    public void AfterASecondOfMovementTheCarriedBallSitsOnTheFingerAndDropsFlat()
    {
        TapButton<ButtonPowerUp_Mover>();
        TouchBall("Blue");
        // Seventy frames carry the movement past the first second, unlike the ten frames of the
        // disarming test, so the ball's place can be compared exactly with the finger's.
        Game.MoveTo(new(300, 800), 70);
        var mover = Button<ButtonPowerUp_Mover>();
        var blue = BallNamed("Blue");
        Assert.Equal(mover.GetBoundaryPosition(), blue.transform.Position);
        Game.Release();
        Game.Seconds(0.3);
        Assert.Equal(0f, blue.transform.Position.Z);
        Assert.Equal(2, mover.powerupTotal);
    }

    /// <summary>
    /// Builds a stack of ball, ice and web. The use removes the web and leaves the ice, which moves
    /// to the rainbow ball that takes the red one's place.
    /// </summary>
    [Fact]
    public void TheRainbowReplacesACoveredBallAndCarriesItsLayers()
    {
        var red = BallNamed("Red");
        var attachers = AttacherHandler.GetInstance();
        var ice = attachers.SpawnAttacher(new Template<Frozen>(() => new SceneObject("Ice").With(new Frozen()).Require<Frozen>()), 1, default, false);
        var web = attachers.SpawnAttacher(new Template<Web>(() => new SceneObject("Web").With(new Web()).Require<Web>()), 1, default, false);
        ice.AttachToTarget(red, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        // The web hangs on the ice and not on the ball, which makes it the outermost layer and the
        // first to be hit.
        web.AttachToTarget(ice, AttachTarget.ESnapOption.SNAP_TO_TARGET);

        TapButton<ButtonPowerUp_Rainbow>();
        TouchBall("Red");
        Game.Release();
        Game.Seconds(0.25);

        var rainbow = Assert.Single(Scene.FindAll<BallRainbow>());
        Assert.Equal(EColor.RAINBOW, rainbow.colorType);
        Assert.Same(ice, rainbow.attacher);
        // The web on top took the hit.
        Assert.Null(ice.attacher);
        // The values given to each staged ball by the Ball helper, carried over to the
        // replacement.
        Assert.Equal((1, 2), (rainbow.areaID, rainbow.spawnPointID));
        Assert.Equal(["Red"], Killed);
    }

    [Fact]
    public void TheBombMakerPutsASixLinkBombInTheBallsPlace()
    {
        TapButton<ButtonPowerUp_BombMaker>();
        TouchBall("Blue");
        Game.Release();
        Game.Seconds(0.25);
        Assert.Equal(["Blue"], Killed);
        // The staged bomb is of the same class, so it is left out by name to find the new one.
        var bomb = Assert.Single(Scene.FindAll<BallTouchableBombCircle>(), bomb => bomb.name != "Bomb");
        // Made where the ball was, and falling from there since.
        Assert.Equal(0f, bomb.transform.Position2D.X, 3);
        Assert.InRange(bomb.transform.Position2D.Y, 0.5f, 1.5f);
    }

    [Fact]
    public void TheShuffleTakesOnlyALinkableBallAndEndsWithoutWaitingForTheBoard()
    {
        Listen<EventPowerup_UpdateState>(evt => $"{evt.powerupState} {evt.powerupType}");
        TapButton<ButtonPowerUp_Shuffle>();
        TouchBall("Bomb");
        Assert.Null(PowerupHandler.GetInstance().currentActivePowerup);
        Game.Release();

        TapButton<ButtonPowerUp_Shuffle>();
        TouchBall("Blue");
        Game.Release();
        Game.Seconds(0.3);
        // The first two entries are the arming and the cancel on the bomb. The second try ends
        // with ENDED, which a cancel does not send, and it arrives within 0.3 seconds of the lift.
        Assert.Equal(["ACTIVATING SHUFFLE", "NONE SHUFFLE", "ACTIVATING SHUFFLE", "NONE SHUFFLE", "ENDED SHUFFLE"], _heard);
    }

    /// <summary>
    /// The hint needs no ball touched: the tap itself uses it. With a link to show, one search runs
    /// and the stock goes from 3 to 2; otherwise nothing is spent and no sound plays.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheHintActsOnThePressOnlyWhileALinkCanBeShown(bool canUse, int shown)
    {
        TheHints.canUse = canUse;
        List<string> played = [];
        Audio.Played += cue => played.Add(cue.Id);
        TapButton<ButtonPowerup_Hint>();
        Game.Seconds(0.3);
        Assert.Equal(shown, TheHints.found);
        Assert.Equal(3 - shown, Button<ButtonPowerup_Hint>().powerupTotal);
        Assert.Equal(canUse, played.Count > 0);
    }

    /// <summary>
    /// Teaching the eraser hides the other buttons completely, without even the locked look that a
    /// button below its level shows. The use leaves stock, analytics count and achievements
    /// untouched.
    /// </summary>
    [Fact]
    public void ATaughtButtonSitsOverTheTutorialWithoutBadgeOrOverlayAndCostsNothing()
    {
        var analytics = CountedUses();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ERASER));
        var eraser = Button<ButtonPowerUp_Eraser>();
        Assert.False(Button<ButtonPowerUp_Mover>().gameObject.IsActiveSelf);
        Assert.False(Button<ButtonPowerUp_Mover>().m_lockedLook!.IsActive);
        Assert.False(eraser.m_groupCount!.IsActive);
        Assert.False(eraser.m_imageCooldown!.gameObject.IsActiveSelf);
        Assert.Equal(CommonData.ORDER_ID_TUTORIAL, eraser.canvas.SortingOrder);

        TapButton<ButtonPowerUp_Eraser>();
        TouchBall("Red");
        Game.Release();
        Game.Seconds(0.6);
        Assert.Equal(3, eraser.powerupTotal);
        Assert.Equal(0, analytics.GetUsedPowerupCount(EPowerup.ERASER));
        Assert.Empty(_heard);
        Assert.False(eraser.button.interactable);
    }

    [Theory]
    [InlineData(EGameState.ENDED, false)]
    [InlineData(EGameState.PRESET_TUTORIAL, false)]
    [InlineData(EGameState.RUN, true)]
    public void TheGameStateSwitchesTheRow(EGameState state, bool interactable)
    {
        _ = Game;
        // The row is switched off first, so the RUN case passes only if the state event itself
        // turns it on.
        EventManager.AddEvent(new EventPowerup_EnableInteract(false));
        EventManager.AddEvent(new EventGameState_Update(state));
        Assert.All(_buttons, button => Assert.Equal(interactable, button.button.interactable));
    }

    /// <summary>
    /// The description has bold tags, but the term used for the translation lookup must not, or it
    /// would not be found. The button descriptions are checked the same way, skipping empty ones.
    /// </summary>
    [Fact]
    public void TheInstructionPanelNeverShowsBoldMarkersOfATerm()
    {
        _ = Game;
        var panel = PowerupTemplates.PanelTemplate.Instantiate();
        panel.DisplayText(ButtonPowerUp_Rainbow.Description);
        var term = panel.m_text.Require<LocalizedText>().Term;
        Assert.DoesNotContain("<b>", term);
        Assert.True(Localization.Has(term), term);
        Assert.All(_buttons.Where(button => button.description != ""),
            button => Assert.True(Localization.Has(button.description.Replace("<b>", "").Replace("</b>", "")), button.description));
    }

    /// <summary>
    /// Sets the map in the constructor, so the number is in place before the level joins the scene.
    /// </summary>
    sealed class Level : QuietGameHandler
    {
        public Level(int mapID) => SetMapID(mapID);
    }

    /// <summary>
    /// Stands in for the real hint search: the test decides whether a hint is possible, and found
    /// counts the searches a power-up asked for.
    /// </summary>
    sealed class Hints : HintHandler
    {
        public bool canUse = true;
        public int found;

        public override bool CanUseHint() => canUse;

        public override void FindHintsUsingPowerUp() => found++;
    }
}
