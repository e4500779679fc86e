using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Plays one level from the main menu to its end and back, through the same finger input that the window gives, and
/// only on what the screen shows. It takes no continue, and of the power-ups it presses only the hint: before every so
/// many moves it asks for one, checks that a finger can draw what it shows, and plays it. It stops with an error when the
/// game logs one, when for <see cref="StallLimit"/> seconds of game time the game neither moves on nor takes a move, or
/// when the level has not ended after <see cref="PlayLimit"/> seconds;
/// a hint that cannot be drawn or that the game does not take, and a paid hint that never shows, are errors too, told
/// once the level is over.
/// </summary>
public sealed class PlayBot
{
    /// <summary>A hint is asked for before every this many moves, as often as the stock allows a few in a level.</summary>
    public const int DefaultHintEvery = 3;

    // The hints that the player owns when a level opens, as one who has bought them; the most that a save holds.
    const int HintStock = 99;

    // Presses of the hint button before a move, and the frames that each waits for a hint to show. The button does
    // nothing while the game still waits for the balls to settle, so a press may have to be made again.
    const int HintPresses = 6;
    const int HintFrames = 30;

    // Frames that a counted press waits for its hint: the search goes on over frames, a ball to start from in each.
    const int HintShowWait = 600;

    // Game seconds in which a tutorial must have been played through.
    const double TutorialLimit = 120;

    /// <summary>Game seconds without any change on the screen and without a move taken.</summary>
    public const double StallLimit = 20;

    // Game seconds of a still board with only refused moves before they are tried again.
    const double RetryAfter = 3;

    /// <summary>
    /// Game seconds in which a level must end. A level of forty moves ends in a few minutes; one that goes on while
    /// something on it keeps changing would otherwise never stall, and never end.
    /// </summary>
    public const double PlayLimit = 900;

    // The words by which a play's error tells a hang from other faults.
    const string StallWords = "the game neither moved on nor took a move", EndlessWords = "the level did not end";

    /// <summary>Whether a play's error is a hang: the game stood still for <see cref="StallLimit"/> seconds, or the level
    /// went on past <see cref="PlayLimit"/>.</summary>
    public static bool IsStall(string? error) =>
        error is not null && (error.Contains(StallWords, StringComparison.Ordinal) || error.Contains(EndlessWords, StringComparison.Ordinal));

    // Frames in which the game shows whether it took a move.
    const int AnswerFrames = 20;

    // World units per frame under which a ball looks still, the frames it must stay so, and the game seconds that the bot
    // waits at most for that.
    const float StillSpeed = 0.002f;
    const int StillFrames = 15;
    const double StillWait = 3;

    readonly Playtest _game;
    readonly int _seed;
    readonly LinkPlanner _planner;
    readonly int _hintEvery;
    readonly HashSet<string> _refused = [];
    object? _lastLook;
    SeenBoard? _lastBoard;
    int _still;
    int _restless;
    int _stalled;
    int _moves;
    int _misses;
    int _movesLeft;
    int _stars;
    int _score;
    int _bonus;
    int _escapes;
    EGameOver? _lossReason;
    bool _ended;
    bool _won;
    (int Turns, int Capped) _rest;
    int _hintAskedAt = -1;
    int _hintsSeen;
    int _hintsDrawable;
    int _hintsTaken;
    int _reshuffles;
    string? _hintFault;

    // The frame at which the play began: a level entered in a game that has run a while has its own time limit.
    long _from;

    PlayBot(Playtest game, LinkPlanner planner, int seed, int hintEvery) => (_game, _planner, _seed, _hintEvery) = (game, planner, seed, hintEvery);

    /// <summary>Plays the level in a game of its own, launched on the seed.</summary>
    public static PlayResult Play(int level, int seed, PlayerKind player, int hintEvery = DefaultHintEvery)
    {
        PlayBot? bot = null;
        try
        {
            using var game = Playtest.Start(new() { Seed = seed });
            var touch = SO_Touch.GetInstance(createNewIfNotFound: true);
            bot = new PlayBot(game, new LinkPlanner(player, seed, touch.linkableDistance, touch.linkWallExtendDistance), seed, hintEvery);
            bot.Run(level);
            return bot.Result(level, seed, bot._hintFault);
        }
        catch (Exception failure)
        {
            var message = failure is PlaytestException ? failure.Message : failure.ToString();
            return bot is null ? PlayResult.Failed(level, seed, message) : bot.Result(level, seed, message);
        }
    }

    /// <summary>
    /// Plays the level that the player has just entered in the game given to its end, without hints, and leaves it by its
    /// "Map" button.
    /// </summary>
    public static PlayResult PlayEntered(Playtest game, int seed, PlayerKind player)
    {
        var level = Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() is { } handler ? handler.mapID : 0;
        var touch = SO_Touch.GetInstance(createNewIfNotFound: true);
        var bot = new PlayBot(game, new LinkPlanner(player, seed, touch.linkableDistance, touch.linkWallExtendDistance), seed, hintEvery: 0)
        {
            _from = Clock.Frame,
        };
        try
        {
            bot.PlayOut(level);
            return bot.Result(level, seed, null);
        }
        catch (PlaytestException failure)
        {
            return bot.Result(level, seed, failure.Message);
        }
    }

    PlayResult Result(int level, int seed, string? error) =>
        new(level, seed, _won, _movesLeft, _stars, _moves, _rest.Turns, _rest.Capped, _misses, _hintsSeen, _hintsDrawable, _hintsTaken, _reshuffles,
            (Clock.Frame - _from) / (double)Clock.FramesPerSecond, error, _score, _bonus, _escapes, _lossReason == EGameOver.NO_POSSIBLE_LINK);

    void Run(int level)
    {
        OpenLevel(level);
        PlayOut(level);
    }

    void PlayOut(int level)
    {
        // A board with no link left is shuffled by the game itself; the level's listeners go with its scene.
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(_ => _reshuffles++);
        while (!(_ended && Scene.Name == GameData.MAIN_MENU))
        {
            if (Scene.Name == GameData.MAIN_MENU && !_ended)
                throw new PlaytestException($"The game went back to the main menu before level {level} ended.");
            if (!_ended && Clock.Frame - _from >= PlayLimit * Clock.FramesPerSecond)
                throw new PlaytestException($"In {PlayLimit} s of game time {EndlessWords}, after {_moves} moves: {Describe()}.");
            Step();
        }
    }

    // The level is chosen as the map will choose it, and opened as the Play button opens it.
    void OpenLevel(int level)
    {
        _game.WaitUntil(() => MainMenuHandler.TryGetInstance(out _), StallLimit);
        var save = SaveDataHandler.GetInstance();
        save.SetMapToPlay(level);
        // Played as by someone with no auto-count in stock: the first levels lock it on, the rest go without it and
        // earn the win bonus, so that no power-up is spent.
        save.autoCountEnabled = level <= GameData.LEVEL_FORCE_AUTOCOUNT;
        if (_hintEvery > 0)
            save.UpdatePowerupCount(EPowerup.HINT, HintStock);
        save.Save();
        MainMenuHandler.GetInstance().LoadSceneAsync(GameData.GAME_CLASSIC);
        _game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, StallLimit);
        if (ClassicGameHandler.GetInstance()!.mapID != level)
            throw new PlaytestException($"Level {level} was asked for, and level {ClassicGameHandler.GetInstance()!.mapID} opened.");
    }

    void Step()
    {
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        if (level != null && BallHandler.TryGetInstance(out var balls))
            (_rest, _escapes) = ((balls.restTurnCount, balls.restCappedTurnCount), balls.escapedBallCount);
        if (level?.lastLoss is { } loss)
            _lossReason = loss.reason;
        if (level != null && level.currentGameState == EGameState.ENDED && !_ended)
        {
            _ended = true;
            _movesLeft = BoardView.Look().MovesLeft;
        }
        if (_ended && Finish())
            return;
        // A level played again asks whether to play its tutorial again too; a player who has seen it says no.
        if (!_ended && DeclineTutorialAgain())
        {
            _stalled = 0;
            return;
        }
        // A tutorial is played by what it shows, as the lessons' own bot plays it: its Next button, what its finger points
        // at or carries, and the free moves that it leaves to the player.
        if (!_ended && level is { currentGameState: EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL } && TutorialView.Running() is { } tutorial)
        {
            var kind = tutorial.completedTutorialType;
            if (new TutorialBot(_game, _seed).Follow(kind, TutorialLimit) is { } stuck)
                throw new PlaytestException($"The {kind} tutorial of level {level.mapID} got stuck: {stuck}");
            _stalled = 0;
            return;
        }
        if (!_ended && level is { currentGameState: EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL } && _game.FollowTutorialOnce())
        {
            _stalled = 0;
            return;
        }
        // A tutorial page is read as a player reads it: its Next button is pressed once it shows.
        if (!_ended && _game.TapTutorialNext())
        {
            _stalled = 0;
            return;
        }
        if (!_ended && AcceptsInput())
        {
            var board = BoardView.Look();
            var still = IsStill(board);
            _lastBoard = board;
            if (still && IsHintDue() && AskForHint() is { } shown)
            {
                PlayHint(shown.Board, shown.Hint);
                return;
            }
            if (still && _planner.Choose(board, _refused) is { } move)
            {
                Make(move, board.MovesLeft);
                return;
            }
            // A link refused while the pile still shifted may be taken now: with nothing else to try, a player tries again.
            if (still && _refused.Count > 0 && _stalled >= RetryAfter * Clock.FramesPerSecond)
                _refused.Clear();
            // A player who sees no link looks harder and finds one that the bot's eye rules out, such as a way across a ball
            // of another colour, which the finger passes over: the bot draws the link that the game holds possible.
            else if (still && _stalled >= 2 * RetryAfter * Clock.FramesPerSecond && PossibleLink() is { } found && !_refused.Contains(found.Key))
            {
                Make(found, board.MovesLeft);
                return;
            }
        }
        else
            _lastBoard = null;
        Wait();
    }

    // After the end the bot leaves as a player would, and takes no continue.
    bool Finish()
    {
        if (ClassicWinMenu.IsOpen && !_won && ClassicWinMenu.GetInstance() is { m_lerpTime: 1f } win)
        {
            _won = true;
            (_stars, _score, _bonus) = ((int)win.m_currResult.starResult, win.m_currResult.totalScore, ClassicGameHandler.GetInstance()?.winBonus ?? 0);
            return Tap("Map");
        }
        if (ClassicLoseContinueMenu.IsOpen)
            return Tap("No, thanks");
        if (ClassicLoseMenu.IsOpen || _won && ClassicWinMenu.IsOpen)
            return Tap("Map");
        return false;
    }

    // Says whether it answered.
    bool DeclineTutorialAgain()
    {
        if (!TutorialRepeatConfirmationMenu.IsOpen || MenuHandler.GetInstance() is { isTopMenuClosing: true })
            return false;
        var no = Scene.FindAll<ButtonSetRepeatTutorial>().LastOrDefault(button => button.gameObject.IsActive && !button.m_canRepeatTutorial);
        if (no == null || Ui.TapPointOf(no.gameObject) is not { } point)
            return false;
        _game.Tap(point);
        return true;
    }

    bool Tap(string label)
    {
        if (!_game.ButtonLabels.Contains(label))
            return false;
        _game.TapButton(label);
        _stalled = 0;
        return true;
    }

    // A player waits for the balls to stop rolling before reaching for them, but not for ever.
    bool IsStill(SeenBoard board)
    {
        var still = _lastBoard is { } before && before.Balls.Count == board.Balls.Count
            && board.Balls.Zip(before.Balls).All(pair => Vector2.Distance(pair.First.Centre, pair.Second.Centre) <= StillSpeed);
        _still = still ? _still + 1 : 0;
        _restless = _still >= StillFrames ? 0 : _restless + 1;
        return _still >= StillFrames || _restless >= StillWait * Clock.FramesPerSecond;
    }

    // The level is played as it runs, and in the free play that a tutorial hands it over to.
    static bool AcceptsInput()
    {
        var level = ClassicGameHandler.GetInstance();
        var freePlay = Scene.Find<TutorialPlusFive>() is { isFreePlay: true };
        if (level == null || level.currentGameState != EGameState.RUN && !freePlay || !TouchHandler.TryGetInstance(out var touch))
            return false;
        if (!touch.TouchEnabled || touch.IsLinking || !MenuHandler.TryGetInstance(out var menus))
            return false;
        return menus.GetTopMenu() is null or InGameBaseMenu;
    }

    bool IsHintDue() => _hintEvery > 0 && _moves % _hintEvery == 0 && _hintAskedAt != _moves;

    // The hint button is pressed as a player presses it, while its badge shows a stock; the hint is read off the screen.
    // A press that the badge does not count was ignored, since the game had no link to show yet, and is made again; after
    // one that it counts, the bot waits for the hint instead, since a second press would take the first hint away; a
    // counted press that shows nothing is a fault.
    (SeenBoard Board, IReadOnlyList<SeenBall> Hint)? AskForHint()
    {
        _hintAskedAt = _moves;
        for (var press = 0; press < HintPresses; press++)
        {
            if (Scene.Find<ButtonPowerup_Hint>() is not { powerupTotal: > 0 } button
                || Ui.TapPointOf(button.gameObject) is not { } point)
                return null;
            var stock = button.powerupTotal;
            _game.Tap(point);
            var counted = button.powerupTotal < stock;
            for (var i = 0; i < (counted ? HintShowWait : HintFrames); i++)
            {
                _game.Frames(1);
                if (!AcceptsInput())
                    return null;
                var board = BoardView.Look();
                if (BoardView.Hint(board) is { } hint)
                    return Settled(board, hint);
            }
            if (counted)
            {
                _hintFault ??= $"After {_moves} moves a hint was paid for and none showed within {HintShowWait / (double)Clock.FramesPerSecond:0} s.";
                return null;
            }
        }
        return null;
    }

    // A hint may show while the pile still rolls: a player lets it come to rest and then follows the line, which moves with
    // its balls. A hint that the game takes away meanwhile, as one that can no longer be made, is none.
    (SeenBoard Board, IReadOnlyList<SeenBall> Hint)? Settled(SeenBoard board, IReadOnlyList<SeenBall> hint)
    {
        (_lastBoard, _still, _restless) = (board, 0, 0);
        while (true)
        {
            _game.Frames(1);
            if (!AcceptsInput())
                return null;
            board = BoardView.Look();
            if (BoardView.Hint(board) is not { } shown)
                return null;
            hint = shown;
            var still = IsStill(board);
            _lastBoard = board;
            if (still)
                return (board, hint);
        }
    }

    // What a finger cannot draw, or the game does not take, is kept as the play's fault; the first one is told.
    void PlayHint(SeenBoard board, IReadOnlyList<SeenBall> hint)
    {
        _hintsSeen++;
        var bomb = hint.Count == 1 && hint[0].Kind == SeenKind.Bomb;
        var fault = bomb ? hint[0].Linkable ? null : "the hinted bomb cannot be tapped" : _planner.WhyNotDrawable(board, hint);
        if (fault is not null)
        {
            _hintFault ??= $"After {_moves} moves a hint was shown that a finger cannot draw: {fault} ({Describe(hint)}).";
            return;
        }
        _hintsDrawable++;
        if (Make(bomb ? new PlannedMove([], hint[0]) : new PlannedMove(hint, null), board.MovesLeft))
            _hintsTaken++;
        else
            _hintFault ??= $"After {_moves} moves the game did not take the hint that it showed ({Describe(hint)}).";
    }

    static string Describe(IReadOnlyList<SeenBall> hint) => string.Join(" - ", hint.Select(ball =>
        $"{ball.Kind} {ball.Colour} {ball.Number} at ({ball.Centre.X:0.00}, {ball.Centre.Y:0.00})"));

    /// <summary>Whether the game took the move, which it shows by counting one move fewer.</summary>
    bool Make(PlannedMove move, int movesBefore)
    {
        if (move.Bomb is { } bomb)
            _game.Tap(BoardView.ScreenPoint(bomb));
        else
            BoardView.Draw(_game, move.Link);
        for (var i = 0; i < AnswerFrames && BoardView.Look().MovesLeft == movesBefore; i++)
            _game.Frames(1);
        if (BoardView.Look().MovesLeft == movesBefore)
        {
            _misses++;
            _refused.Add(move.Key);
            if (move.Narrow)
                _planner.ThreadsGaps = false;
            return false;
        }
        _moves++;
        _refused.Clear();
        // The patience with a board that keeps rolling starts again with each move.
        (_stalled, _restless) = (0, 0);
        _lastBoard = null;
        // The turn has begun once touch is off; until then the screen may still look ready.
        for (var i = 0; i < AnswerFrames && AcceptsInput(); i++)
            _game.Frames(1);
        return true;
    }

    // A frame with nothing to do; the game must show some change, or take a move, within the stall limit.
    void Wait()
    {
        _game.Frames(1);
        var look = Signature();
        if (!Equals(look, _lastLook))
        {
            _lastLook = look;
            _stalled = 0;
            _refused.Clear();
            return;
        }
        if (++_stalled >= StallLimit * Clock.FramesPerSecond)
            throw new PlaytestException($"For {StallLimit} s of game time {StallWords}: {Describe()}{TryPossibleLink()}.");
    }

    // Before a stall is told, the link that the game holds possible is drawn as a finger would: whether the game takes it
    // tells a bot that missed a move from a board on which nobody can move.
    string TryPossibleLink()
    {
        if (!HintHandler.TryGetInstance(out var hints) || hints.possibleList.Count == 0)
            return "";
        if (PossibleLink() is not { } link)
            return "; the game's link is not all on show";
        var board = BoardView.Look();
        var why = _planner.WhyNotDrawable(board, link.Link);
        var taken = Make(link, board.MovesLeft);
        return $"; the bot {(why is null ? "could draw it" : $"would not draw it ({why})")}, and drawn, the game {(taken ? "took" : "refused")} it";
    }

    // The link that the game holds possible, as the balls on show; none while the game holds none or a ball of it is hidden.
    static PlannedMove? PossibleLink()
    {
        if (!HintHandler.TryGetInstance(out var hints) || hints.possibleList.Count == 0)
            return null;
        var possible = hints.possibleList.ToList();
        var seenLink = BoardView.Look().Balls.Where(seen => BoardView.Live(seen) is { } live && possible.Contains(live))
            .OrderBy(seen => possible.IndexOf(BoardView.Live(seen)!)).ToList();
        return seenLink.Count == possible.Count ? new PlannedMove(seenLink, null) : null;
    }

    // What a change of which counts as the game moving on: the screen, the state, the HUD, touch and the top menu.
    static object Signature()
    {
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        var touch = TouchHandler.TryGetInstance(out var found) && found.TouchEnabled;
        var menu = MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu()?.GetType().Name : null;
        var board = BoardView.Look();
        var balls = string.Join(";", board.Balls.Select(ball => $"{ball.Colour}{ball.Number}{ball.Kind}{ball.Linkable}"));
        return (Scene.Name, level?.currentGameState, level?.totalScore, board.MovesLeft, touch, menu, balls);
    }

    static string Describe()
    {
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        var touch = TouchHandler.TryGetInstance(out var found) ? found.TouchEnabled.ToString() : "none";
        var menu = MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu()?.GetType().Name ?? "none" : "none";
        var board = BoardView.Look();
        // The link that the game itself holds possible, so that a stall tells a blind bot from a stuck board.
        var possible = HintHandler.TryGetInstance(out var hints) && hints.possibleList.Count > 0
            ? string.Join(" - ", hints.possibleList.Select(ball => $"{ball.colorType} {(ball as INumber)?.currentNumber} {ball.GetType().Name} at ({ball.transform.Position2D.X:0.00}, {ball.transform.Position2D.Y:0.00})"))
            : "none";
        return $"scene {Scene.Name}, state {level?.currentGameState}, touch on {touch}, top menu {menu}, "
            + $"{board.MovesLeft} moves left, {board.Balls.Count} balls on show, the game's possible link: {possible}";
    }
}
