using KALMO;
using QZ;
using Timer = KALMO.Timer;

namespace Kalmo.Workbench;

/// <summary>
/// A player who does anything at all: taps buttons and the screen at random, drags, presses back, draws a link now and
/// then, leaves the game and comes back, sets the clock forward and back, and closes or kills the game and starts it
/// again on the same data folder. Every so often it walks home to the title screen. It stops at the first error that the
/// game logs, at progress lost or lives gained that the time cannot have brought, and when the title screen cannot be
/// reached within <see cref="HomeLimit"/> seconds.
/// A player some way into the game also seeks out the levels with creatures on the map, and while a creature is in the
/// middle of what it does, now and then restarts the level, uses a power-up, leaves for the map, or closes the game.
/// With its online services failing at random, it also stops at a waiting popup that stays up, and at anything granted
/// for a video that failed to show.
/// </summary>
public sealed class Monkey
{
    /// <summary>Game seconds between two walks home.</summary>
    const double HomeEvery = 90;

    /// <summary>Game seconds within which the title screen must be reached by buttons that lead back and the back key.</summary>
    public const double HomeLimit = 60;

    /// <summary>Game seconds that a new launch has to read its save, which the cloud sync may take up to ten of.</summary>
    const double StartLimit = 20;

    /// <summary>The levels of the file with creatures or obstacles: those that bring each in, and the one with all of them.</summary>
    public static List<int> CreatureLevels()
    {
        MapUtil.GetClassicLevels(out var levels);
        return [.. levels.Where(CampaignMechanics.HasAny).Select(level => level.mapID)];
    }

    // Game seconds that the monkey watches the board after a link for a creature to act.
    const double WatchLimit = 8;

    /// <summary>Game seconds that a level may hold back the finger while a turn plays out.</summary>
    const double TurnLimit = 30;

    // Drags up or down the map that the monkey makes at most when it seeks a level.
    const int SeekDrags = 12;

    /// <summary>Game seconds that a popup which waits for a service may stay up; the longest wait of the game is ten.</summary>
    const double WaitingLimit = 45;

    /// <summary>The screens that talk to the online services, by their menu's type.</summary>
    static readonly HashSet<string> OnlineScreens =
    [
        nameof(SocialLoginMenu), nameof(FBLogoutMenu), nameof(AchievementsMenu), nameof(GameServicesBoardsMenu),
        nameof(LeaderboardMenu), nameof(FeedbackMenu), nameof(SendFeedbackMenu), nameof(SendFeedbackResultMenu), nameof(PainterMenu),
        nameof(AttachmentMenu), nameof(GalleryMenu), nameof(PopupUploading), nameof(PopupLoadingResponse), nameof(NoAdsReadyMenu),
        nameof(FreeCoinMenu), nameof(FreeEnergyMenu), nameof(FreeHintMenu), nameof(WatchAdRewardMenu), nameof(DoubleHintRewardMenu),
        nameof(EnergyRewardMenu), nameof(WatchAdRewardFinalMenu), nameof(SynPlayerDataMenu), nameof(UnableToSyncDataToCloudMenu),
    ];

    /// <summary>The buttons that lead to those screens or act on them, by the type that makes them answer.</summary>
    static readonly HashSet<string> OnlineButtons =
    [
        nameof(ButtonSettings), nameof(ButtonSocialAchievement), nameof(ButtonSocialLeaderboard), nameof(ButtonSocialLogin),
        nameof(ButtonFBLogin), nameof(ButtonLeaderboard), nameof(ButtonSwitchLeaderboard), nameof(ButtonWatchAd),
        nameof(ButtonShopHintWatchAd), nameof(ButtonFreeEnergy), nameof(ButtonFreeCoinMenu), nameof(ButtonFeedback),
        nameof(ButtonSendFeedbackForm), nameof(ButtonSubmitFeedback), nameof(ButtonUpload), nameof(ButtonScreenshot),
        nameof(ButtonLoginMenu), nameof(SocialNameButton), nameof(TextInput),
    ];

    // The buttons of those screens that are known by their text.
    static readonly string[] OnlineLabels = ["Send feedback", "Send"];

    readonly Playtest _game;
    readonly Random _rng;

    // The online screens' own dice, so that pressing them and typing there leaves the rest of the player as it was.
    readonly Random _onlineRng;
    readonly LinkPlanner _planner;
    Holdings _last;
    Lives? _lastLives;
    TimeSpan _forward;
    bool _mayHaveBought;
    double _lastSeconds;
    int _actions;
    int _restarts;
    int _jumps;
    int _walksHome;
    int _levels;
    int _wins;
    int _creatureLevels;
    readonly Dictionary<int, int> _entered = [];
    int _midAction;
    readonly Dictionary<string, int> _midActions = [];
    readonly Dictionary<EPowerup, int> _powerupsTried = [];
    readonly CreatureWatch _watch = new();
    readonly List<int> _creatureLevelIDs = CreatureLevels();
    bool _inLevel;
    double? _waitingSince;
    readonly FlakyServices? _flaky;
    int _onlineActions;
    readonly Dictionary<string, int> _onlineReached = [];
    string? _lastOnline;
    (string Popup, double Since)? _popupWaiting;

    Monkey(Playtest game, int seed, FlakyServices? flaky)
    {
        (_game, _rng, _onlineRng, _flaky) = (game, new Random(seed), new Random(~seed), flaky);
        var touch = SO_Touch.GetInstance(createNewIfNotFound: true);
        _planner = new LinkPlanner(PlayerKind.Casual, seed, touch.linkableDistance, touch.linkWallExtendDistance);
        _last = Holdings.Read();
    }

    /// <summary>
    /// Plays for the game minutes given, from a new save on odd seeds and from an advanced one on even seeds; when flaky,
    /// behind online services that fail at random from the seed.
    /// </summary>
    public static MonkeyResult Run(int seed, double minutes, bool flaky = false)
    {
        var advanced = seed % 2 == 0;
        var services = flaky ? new FlakyServices(seed) : null;
        Monkey? monkey = null;
        string? error = null;
        double seconds = 0;
        try
        {
            using var game = Playtest.Start(new()
            {
                Seed = seed,
                Prepare = advanced ? _ => AdvancedSave(new Random(~seed)) : null,
                Launched = services is null ? null : _ => services.PlugIn(),
            });
            try
            {
                monkey = new Monkey(game, seed, services);
                monkey.Play(minutes * 60);
            }
            finally
            {
                seconds = game.GameSeconds;
            }
        }
        catch (Exception failure)
        {
            error = failure is PlaytestException ? failure.Message : failure.ToString();
        }
        return monkey is null
            ? new(seed, advanced, seconds, 0, 0, 0, 0, 0, 0, error)
            : new(seed, advanced, seconds, monkey._actions, monkey._restarts, monkey._jumps, monkey._walksHome, monkey._levels, monkey._wins, error)
            {
                CreatureLevels = monkey._creatureLevels,
                MidAction = monkey._midAction,
                MidActions = monkey._midActions,
                OnlineActions = monkey._onlineActions,
                OnlineReached = monkey._onlineReached,
                FailuresInjected = services?.Faults.Total ?? 0,
                FailuresByService = services?.Faults.Injected ?? new Dictionary<string, int>(),
            };
    }

    // A player some way into the game: levels won with their stars, coins, stock, lives on their way back, and for some
    // an infinite life still running. Half of them stand among the creature levels, which the map then offers first.
    public static void AdvancedSave(Random rng)
    {
        var save = SaveDataHandler.GetInstance();
        var creatureLevels = CreatureLevels();
        var reached = rng.Next(2) == 0 ? creatureLevels[rng.Next(creatureLevels.Count)] - 1 : rng.Next(3, 80);
        for (var level = 1; level <= reached; level++)
        {
            save.AddClassicResult(new Json_ResultData(level, rng.Next(500, 20_000), (EStarResult)rng.Next(1, 4),
                rng.Next(2) == 0 ? EMedalResult.GOLD : EMedalResult.NONE));
        }
        save.AddCoin(rng.Next(0, 5_000));
        foreach (var powerup in Enum.GetValues<EPowerup>().Where(powerup => powerup != EPowerup.NONE))
        {
            save.UnlockPowerup(powerup);
            save.UpdatePowerupCount(powerup, rng.Next(3, 30));
        }
        var regen = new Timer { minute = rng.Next(0, GameData.LIFE_REGEN_EVERY_X_MINUTE), second = rng.Next(0, 60) };
        save.SetLifeData(Clock.Now.AddMinutes(-rng.Next(0, 120)), regen, (uint)rng.Next(0, (int)save.maxLifeCount + 1));
        if (rng.Next(2) == 0)
            save.SetInfiniteLifeData(new Timer { hour = rng.Next(0, GameData.INFINITE_LIFE_X_HOUR), minute = rng.Next(0, 60), second = rng.Next(0, 60) });
        save.Save();
    }

    void Play(double seconds)
    {
        WaitForStart();
        var home = HomeEvery;
        while (_game.GameSeconds < seconds)
        {
            var (online, failedShows, before) = (OnlineScreen(), _flaky?.FailedShows ?? 0, Holdings.Read());
            Act();
            _actions++;
            NoteOnline(online);
            if (_flaky is { } flaky && flaky.FailedShows > failedShows)
                NothingGranted(before);
            if (_game.Runtime.WantsToQuit || _game.Runtime.HasQuit)
                Restart(kill: false, TimeSpan.FromMinutes(_rng.Next(0, 30)));
            Check("after a random action");
            if (_game.GameSeconds >= home)
            {
                WalkHome();
                home = _game.GameSeconds + HomeEvery;
            }
        }
        WalkHome();
    }

    void Act()
    {
        // What is in mid-action as an action begins is what the action hits. Of the creature levels open, the monkey seeks
        // out the one it has entered least, so that the map's first offers do not crowd out the later ones.
        var acting = _watch.Look();
        if ((MenuScreens.OnTitle() || MenuScreens.OnMap()) && OpenCreatureLevels() is { Count: > 0 } open && _rng.Next(3) == 0)
            MenuScreens.TrySeekLevel(_game, open.MinBy(level => (_entered.GetValueOrDefault(level), _rng.Next())), SeekDrags);
        else
            ActAtRandom();
        Hit(acting, "other");
        NoteLevel();
    }

    // The creature levels that the map shows open: those after a level with a result.
    List<int> OpenCreatureLevels()
    {
        var save = SaveDataHandler.GetInstance();
        return [.. _creatureLevelIDs.Where(level => save.GetClassicResultByID(level - 1) is not null)];
    }

    void ActAtRandom()
    {
        // On a board that takes a link, the monkey draws one more often than not, so that levels end, in wins and in
        // losses, and the menus after them are pressed too.
        var roll = _rng.NextDouble() * 100;
        // On a board with creatures it draws three links in four, so that the creatures have turns to act in.
        if (Scene.Name == GameData.GAME_CLASSIC && TouchHandler.TryGetInstance(out var touch) && touch.TouchEnabled
            && _rng.Next(4) < (CreatureWatch.AnyOnBoard() ? 3 : 2))
            roll = 60;
        switch (roll)
        {
            case < 30:
                TapAButton();
                break;
            case < 48:
                _game.Tap(RandomPoint());
                _game.Frames(_rng.Next(1, 30));
                break;
            case < 58:
                _game.Drag(RandomPoint(), RandomPoint(), _rng.Next(4, 30));
                break;
            case < 72:
                DrawALink();
                MeddleInMidAction();
                break;
            case < 78:
                _game.Escape();
                _game.Frames(_rng.Next(1, 40));
                break;
            case < 91:
                _game.Seconds(0.2 + _rng.NextDouble() * 4);
                break;
            case < 94:
                {
                    var away = ClockMove();
                    _game.Pause();
                    _game.Wall.Advance(away);
                    Forward(away);
                    _game.Frames(_rng.Next(0, 3));
                    _game.Resume();
                    _game.Frames(1);
                    break;
                }
            case < 97:
                {
                    if (_rng.Next(4) == 0)
                        Travel();
                    else
                    {
                        var jump = ClockMove();
                        _game.Wall.Advance(jump);
                        Forward(jump);
                    }
                    _jumps++;
                    _game.Frames(_rng.Next(1, 30));
                    break;
                }
            default:
                Restart(kill: _rng.Next(2) == 0, ClockMove());
                break;
        }
        NoteLevel();
    }

    /// <summary>Counts an action that came while creatures were in mid-action, once, and once for each kind of action it hit.</summary>
    void Hit(List<CreatureAction> acting, string how)
    {
        if (acting.Count == 0)
            return;
        _midAction++;
        foreach (var what in acting.Select(action => action.What).Distinct())
            _midActions[$"{what}|{how}"] = _midActions.GetValueOrDefault($"{what}|{how}") + 1;
    }

    // After a link, on a board with creatures, the monkey watches for one to be in the middle of its action, and more often
    // than not meddles there and then: restarts the level, uses a power-up, leaves for the map, closes the game or kills
    // it, or does anything at all. The power-ups answer only while the board takes a finger, so for one of them the monkey
    // waits, as long as the creature still acts, for a moment when one answers.
    void MeddleInMidAction()
    {
        if (!CreatureWatch.AnyOnBoard())
            return;
        var end = _game.GameSeconds + WatchLimit;
        string? chosen = null;
        while (_game.GameSeconds < end && Scene.Name == GameData.GAME_CLASSIC)
        {
            var acting = _watch.Look();
            if (acting.Count > 0 && chosen is null)
            {
                if (_rng.Next(3) == 0)
                    return;
                chosen = _rng.Next(100) switch
                {
                    < 40 => "power-up",
                    < 60 => "restart",
                    < 75 => "map",
                    < 85 => "game",
                    _ => "other",
                };
            }
            // An action that ends before any power-up answers leaves nothing to meddle in.
            if (acting.Count == 0 && chosen is not null)
                return;
            if (acting.Count > 0 && (chosen != "power-up" || AnswersAPowerup()))
            {
                var how = chosen switch
                {
                    "power-up" => UseAPowerup(acting[_rng.Next(acting.Count)]),
                    "restart" => PauseAnd("Restart"),
                    "map" => PauseAnd("Map"),
                    "game" => CloseTheGame(),
                    _ => null,
                };
                if (how is null)
                    ActAtRandom();
                Hit(acting, how ?? "other");
                _actions++;
                return;
            }
            _game.Frames(1);
        }
    }

    static List<AButtonPower> PowerupsToPress() =>
        [.. Scene.FindAll<AButtonPower>().Where(button => button.gameObject.IsActive && button.powerupTotal > 0 && button.button.CanAnswer
            && Ui.TapPointOf(button.gameObject) is not null)];

    static bool AnswersAPowerup() => PowerupsToPress().Count > 0;

    // The pause button, and on the pause menu the button given; a restart is followed into the level again, as a player
    // who asked for it plays on.
    string PauseAnd(string label)
    {
        if (Scene.Find<ButtonPause>() is not { } pause || Ui.TapPointOf(pause.gameObject) is not { } point)
            return "pause not shown";
        _game.Tap(point);
        if (!TryTap(label, 1))
            return $"{label.ToLowerInvariant()} not shown";
        if (label == "Restart")
            TryTap("Play", 5);
        return label.ToLowerInvariant();
    }

    string CloseTheGame()
    {
        var kill = _rng.Next(2) == 0;
        Restart(kill, ClockMove());
        return kill ? "game killed" : "game closed";
    }

    // A power-up of the kinds in stock, each kind in its turn so that all are used, aimed as a finger aims it: at the acting
    // creature or at a ball, with a slide to another ball, which the mover needs and the others let be.
    string UseAPowerup(CreatureAction at)
    {
        var buttons = PowerupsToPress();
        if (buttons.Count == 0)
            return "no power-up answered";
        var chosen = buttons.MinBy(button => (_powerupsTried.GetValueOrDefault(button.powerupType), _rng.Next()))!;
        var (kind, stock) = (chosen.powerupType, chosen.powerupTotal);
        _powerupsTried[kind] = _powerupsTried.GetValueOrDefault(kind) + 1;
        _game.Tap(Ui.TapPointOf(chosen.gameObject)!.Value);
        for (var frames = 0; frames < 10 && !chosen.isPowerActivated && chosen.powerupTotal >= stock; frames++)
            _game.Frames(1);
        if (chosen.isPowerActivated && Camera.Main is { } camera)
        {
            var balls = BoardView.Look().Balls.Where(ball => ball.Kind != SeenKind.Other).ToList();
            Vector2 Any() => balls.Count == 0 ? camera.WorldToScreen(at.At) : BoardView.ScreenPoint(balls[_rng.Next(balls.Count)]);
            _game.Press(_rng.Next(4) == 0 ? camera.WorldToScreen(at.At) : Any());
            _game.MoveTo(Any(), _rng.Next(1, 12));
            _game.Release();
        }
        _game.Frames(_rng.Next(10, 60));
        return chosen.powerupTotal < stock ? $"spent {kind}" : $"not spent {kind}";
    }

    // Taps the button with that text once it shows, within the seconds given; says whether it showed.
    bool TryTap(string label, double seconds)
    {
        for (var frames = 0; frames <= seconds * Clock.FramesPerSecond; frames++)
        {
            if (_game.ButtonLabels.Contains(label))
            {
                _game.TapButton(label);
                return true;
            }
            _game.Frames(1);
        }
        return false;
    }

    // A move of the clock either way, from seconds to three days, as often under an hour as above: a few lives' worth is
    // where the sums of lives and waits go wrong, and a day's where the stamps do.
    TimeSpan ClockMove()
    {
        var minutes = Math.Exp(_rng.NextDouble() * Math.Log(3 * 24 * 60));
        var move = TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(_rng.Next(0, 60));
        return _rng.Next(3) == 0 ? -move : move;
    }

    // The player flies to another time zone: the local clock, which the waits run on, jumps by the difference.
    void Travel()
    {
        var was = _game.Wall.Zone.BaseUtcOffset;
        var offset = TimeSpan.FromMinutes(15 * _rng.Next(-12 * 4, 14 * 4 + 1));
        _game.Wall.Zone = TimeZoneInfo.CreateCustomTimeZone($"UTC{offset.TotalMinutes:+0;-0;0} min", offset, "Elsewhere", "Elsewhere");
        Forward(offset - was);
    }

    void Forward(TimeSpan move)
    {
        if (move > TimeSpan.Zero)
            _forward += move;
    }

    Vector2 RandomPoint() => new(_rng.NextSingle() * Screen.Size.X, _rng.NextSingle() * Screen.Size.Y);

    void TapAButton()
    {
        var buttons = Ui.Tappables().Where(button => MenuScreens.MayPress(_game, button.Target)).ToList();
        if (buttons.Count == 0)
        {
            _game.Frames(_rng.Next(1, 20));
            return;
        }
        // Among a screen's many buttons the few that lead online would seldom be pressed, so they are pressed as often
        // as all the others together.
        var online = buttons.Where(button => IsOnline(button.Target)).ToList();
        if (online.Count > 0 && _onlineRng.Next(2) == 0)
            buttons = online;
        _game.Tap(buttons[_rng.Next(buttons.Count)].Point);
        _game.Frames(_rng.Next(1, 40));
        TypeSomething();
    }

    // Into a field that has the caret, as a player does after a tap on it: a name, or a few words, and now and then enter.
    void TypeSomething()
    {
        if (!Scene.FindAll<TextInput>().Any(input => input.IsFocused && input.gameObject.IsActive) || _onlineRng.Next(3) == 0)
            return;
        var text = Typed[_onlineRng.Next(Typed.Length)];
        _game.Type(_onlineRng.Next(2) == 0 ? text + "\n" : text);
        _game.Frames(_onlineRng.Next(1, 20));
    }

    static readonly string[] Typed = ["Mira", "Tobi", "  ", "Ana Lu", "The balls fell through the floor", "x", "Zoë", "coins gone after level 12?"];

    bool IsOnline(SceneObject button) =>
        button.Components.Any(component => OnlineButtons.Contains(component.GetType().Name))
        || OnlineLabels.Any(label => button.name == label || _game.LabelsOn(button).Contains(label));

    /// <summary>The online screen on top, or a video that plays; none on any other screen.</summary>
    static string? OnlineScreen()
    {
        if (TipCard.IsShowing)
            return "video";
        var top = MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu() : null;
        return top is not null && OnlineScreens.Contains(top.GetType().Name) ? top.GetType().Name : null;
    }

    // An action that began or ended on an online screen is an online one; each arrival on such a screen is counted by it.
    void NoteOnline(string? before)
    {
        var now = OnlineScreen();
        if (before is not null || now is not null)
            _onlineActions++;
        if (now is not null && now != _lastOnline)
            _onlineReached[now] = _onlineReached.GetValueOrDefault(now) + 1;
        _lastOnline = now;
    }

    // A show that failed pays nothing: coins and stock are no more than before it, unless a level was won meanwhile.
    static void NothingGranted(Holdings before)
    {
        var now = Holdings.Read();
        if (now.Results.Count != before.Results.Count || now.Results.Any(pair => !before.Results.TryGetValue(pair.Key, out var was) || was != pair.Value))
            return;
        if (now.Coins > before.Coins)
            throw new PlaytestException($"A video failed to show, and the coins rose from {before.Coins} to {now.Coins}.");
        if (now.Stock.FirstOrDefault(pair => pair.Value > before.Stock.GetValueOrDefault(pair.Key)) is { Key: not EPowerup.NONE } more)
            throw new PlaytestException($"A video failed to show, and the stock of {more.Key} rose to {more.Value}.");
    }

    // A popup that waits for a service closes once it has its answer or has waited long enough; one that stays is stuck.
    void CheckWaitingPopups(string when)
    {
        var open = SynPlayerDataMenu.IsOpen ? nameof(SynPlayerDataMenu) : PopupLoadingResponse.IsOpen ? nameof(PopupLoadingResponse)
            : PopupUploading.IsOpen ? nameof(PopupUploading) : null;
        if (open is null || TipCard.IsShowing)
        {
            _popupWaiting = null;
            return;
        }
        if (_popupWaiting?.Popup != open)
            _popupWaiting = (open, _game.GameSeconds);
        if (_game.GameSeconds - _popupWaiting.Value.Since > WaitingLimit)
            throw new PlaytestException($"{open} waited for more than {WaitingLimit} s {when}: {Describe()}.");
    }

    // A link that a player would draw, when the level takes one; the level moves on only this way.
    void DrawALink()
    {
        if (Scene.Name != GameData.GAME_CLASSIC || !TouchHandler.TryGetInstance(out var touch) || !touch.TouchEnabled
            || _planner.Choose(BoardView.Look(), new HashSet<string>()) is not { } move)
        {
            _game.Frames(_rng.Next(1, 20));
            return;
        }
        if (move.Bomb is { } bomb)
            _game.Tap(BoardView.ScreenPoint(bomb));
        else
        {
            _game.Press(BoardView.ScreenPoint(move.Link[0]));
            foreach (var ball in move.Link.Skip(1))
                _game.MoveTo(BoardView.ScreenPoint(ball), 4);
            _game.Release();
        }
        _game.Frames(_rng.Next(10, 60));
    }

    void NoteLevel()
    {
        var inLevel = Scene.Name == GameData.GAME_CLASSIC;
        if (inLevel && !_inLevel)
        {
            _levels++;
            var level = ClassicGameHandler.GetInstance()?.mapID ?? 0;
            _entered[level] = _entered.GetValueOrDefault(level) + 1;
            if (_creatureLevelIDs.Contains(level))
                _creatureLevels++;
        }
        _inLevel = inLevel;
    }

    /// <summary>Closes the game, or kills it, leaves it for a while on a clock that may have been set back, and starts it again.</summary>
    void Restart(bool kill, TimeSpan away)
    {
        var before = Holdings.Read();
        // A killed game starts again from its last save. The infinite life that ran since then cannot be taken off when
        // the clock has been set back meanwhile, so it may come back as long as it was saved.
        var saved = SaveDataHandler.GetInstance().lifeData.remainingInfiniteTimer;
        if (kill && _lastLives is { } lives && new TimeSpan(saved.hour, saved.minute, saved.second) > lives.InfiniteLeft)
            _lastLives = lives with { Infinite = (saved.hour, saved.minute, saved.second) };
        // The lives start again from the instant of their last save, which may lie further back than the last look: a clock
        // moved forward while the game ran is caught up only then.
        var stamp = SaveDataHandler.GetInstance().lifeData.lastClosedTime;
        if (kill || _game.Runtime.HasQuit)
            _game.KillAndRestart(away);
        else
            _game.Restart(away);
        _restarts++;
        _popupWaiting = null;
        Forward(away);
        _inLevel = false;
        WaitForStart();
        var owed = Clock.Now - stamp - _forward - TimeSpan.FromSeconds(_game.GameSeconds - _lastSeconds);
        if (stamp != DateTime.MinValue && _lastLives is { } seen && owed > seen.Owed)
            _lastLives = seen with { Owed = owed };
        var after = Holdings.Read();
        var how = kill ? "killed" : "closed";
        if ((after.LostResult(before) ?? after.LostPurse(before)) is { } lost)
            throw new PlaytestException($"The game was {how} and started again {Away(away)}, and {lost}.");
        Check($"after the game was {how} and started again {Away(away)}");
    }

    static string Away(TimeSpan away) => away < TimeSpan.Zero ? $"with the clock set back {-away:g}" : $"{away:g} later";

    // The title screen comes before a launch is judged; one that never comes is left to the next walk home to find.
    void WaitForStart()
    {
        var start = _game.GameSeconds;
        while (_game.GameSeconds - start < StartLimit && !MenuScreens.OnTitle())
            _game.Frames(1);
    }

    /// <summary>Walks home by the buttons that lead back and the back key, and fails when it takes too long.</summary>
    void WalkHome()
    {
        var start = _game.GameSeconds;
        for (var step = 0; !MenuScreens.OnTitle(); step++)
        {
            if (_game.GameSeconds - start > HomeLimit)
                throw new PlaytestException($"The title screen could not be reached within {HomeLimit} s: {Describe()}.");
            if (_game.Runtime.WantsToQuit || _game.Runtime.HasQuit)
            {
                Restart(kill: false, TimeSpan.Zero);
                continue;
            }
            // While the level holds its buttons back, a tutorial waits for its move; a player who wants to leave makes it.
            if (Scene.Name == GameData.GAME_CLASSIC && InGameBaseMenu.IsOpen && !InGameBaseMenu.GetInstance().m_canShowPauseMenu
                && MenuHandler.GetInstance().GetTopMenu() is InGameBaseMenu && TouchHandler.TryGetInstance(out var touch) && touch.TouchEnabled)
                DrawALink();
            else
                MenuScreens.StepBack(_game, step);
            _game.Seconds(1);
            Check("on the way home");
        }
        _walksHome++;
        Check("at the title screen");
    }

    /// <summary>Judges what the player holds now against what they held at the last look.</summary>
    void Check(string when)
    {
        CheckTurn(when);
        CheckWaitingPopups(when);
        var now = Holdings.Read();
        if (now.LostResult(_last) is { } lost)
            throw new PlaytestException($"Progress was lost {when}: {lost}.");
        if (now.StaleLives(_last) is { } stale)
            throw new PlaytestException($"The lives went wrong {when}: {stale}.");
        // A level whose result is new or better has just been won.
        _wins += now.Results.Count(pair => !_last.Results.TryGetValue(pair.Key, out var was) || was != pair.Value);
        _mayHaveBought |= now.Coins < _last.Coins;
        _forward += TimeSpan.FromSeconds(_game.GameSeconds - _lastSeconds);
        _lastSeconds = _game.GameSeconds;
        _last = now;
        var lives = now.Lives;
        if (_lastLives is { } earlier && lives.Fault(earlier, _forward, _mayHaveBought) is { } fault)
            throw new PlaytestException($"The lives went wrong {when}: {fault}.");
        (_lastLives, _forward, _mayHaveBought) = (lives, TimeSpan.Zero, false);
    }

    // A level that plays on, with nothing over it and no power-up armed, takes a finger again once the turn is over; one
    // that holds it back for longer than a turn can take is stuck.
    void CheckTurn(string when)
    {
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        var waits = level is { currentGameState: EGameState.RUN } && TouchHandler.TryGetInstance(out var touch) && !touch.TouchEnabled
            && MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is null or InGameBaseMenu
            && !(PowerupHandler.TryGetInstance(out var powerups) && powerups.currentActivePowerup != null);
        if (!waits)
        {
            _waitingSince = null;
            return;
        }
        _waitingSince ??= _game.GameSeconds;
        if (_game.GameSeconds - _waitingSince > TurnLimit)
            throw new PlaytestException($"Level {level!.mapID} took no finger for {TurnLimit} s {when}: {Describe()}.");
    }

    string Describe()
    {
        var menu = MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu()?.GetType().Name ?? "none" : "none";
        var buttons = string.Join(", ", _game.ButtonLabels.Distinct());
        var level = Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() is { } handler
            ? $", level {handler.mapID} {handler.currentGameState}, finger {(TouchHandler.TryGetInstance(out var touch) && touch.TouchEnabled ? "taken" : "held back")}"
                + $", pause {(InGameBaseMenu.IsOpen && InGameBaseMenu.GetInstance().m_canShowPauseMenu ? "allowed" : "held back")}"
            : "";
        return $"scene {Scene.Name}{level}, top menu {menu}, input {(Ui.InputEnabled ? "on" : "off")}, buttons: {(buttons.Length == 0 ? "none" : buttons)}";
    }
}
