using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Plays one level from the main menu to its end and back, through the same finger input that the window gives, and
/// only on what the screen shows. It uses no power-up and takes no continue. It stops with an error when the game logs
/// one, or when for <see cref="StallLimit"/> seconds of game time the game neither moves on nor takes a move.
/// </summary>
public sealed class PlayBot
{
    /// <summary>Game seconds without any change on the screen and without a move taken.</summary>
    public const double StallLimit = 20;

    // Frames that a finger takes from one ball to the next; slow enough that it never skips over one.
    const int FramesPerStep = 4;

    // Frames in which the game shows whether it took a move.
    const int AnswerFrames = 20;

    // World units per frame under which a ball looks still, the frames it must stay so, and the game seconds that the bot
    // waits at most for that.
    const float StillSpeed = 0.002f;
    const int StillFrames = 15;
    const double StillWait = 3;

    readonly Playtest _game;
    readonly LinkPlanner _planner;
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
    bool _ended;
    bool _won;
    (int Turns, int Capped) _rest;

    PlayBot(Playtest game, LinkPlanner planner) => (_game, _planner) = (game, planner);

    /// <summary>Plays the level in a game of its own, launched on the seed.</summary>
    public static PlayResult Play(int level, int seed, PlayerKind player)
    {
        PlayBot? bot = null;
        try
        {
            using var game = Playtest.Start(new() { Seed = seed });
            bot = new PlayBot(game, new LinkPlanner(player, seed, SO_Touch.GetInstance(createNewIfNotFound: true).linkableDistance));
            bot.Run(level);
            return bot.Result(level, seed, null);
        }
        catch (Exception failure)
        {
            var message = failure is PlaytestException ? failure.Message : failure.ToString();
            return bot is null ? new(level, seed, false, 0, 0, 0, 0, 0, 0, 0, message) : bot.Result(level, seed, message);
        }
    }

    PlayResult Result(int level, int seed, string? error) =>
        new(level, seed, _won, _movesLeft, _stars, _moves, _rest.Turns, _rest.Capped, _misses, Clock.Frame / (double)Clock.FramesPerSecond, error);

    void Run(int level)
    {
        OpenLevel(level);
        while (!(_ended && Scene.Name == GameData.MAIN_MENU))
        {
            if (Scene.Name == GameData.MAIN_MENU && !_ended)
                throw new PlaytestException($"The game went back to the main menu before level {level} ended.");
            Step();
        }
    }

    // The level is chosen as the map will choose it, and opened as the Play button opens it.
    void OpenLevel(int level)
    {
        _game.WaitUntil(() => StartScreen.TryGetInstance(out _), StallLimit);
        var save = SaveDataHandler.GetInstance();
        save.SetMapToPlay(level);
        save.Save();
        StartScreen.GetInstance().LoadSceneAsync(GameData.GAME_CLASSIC);
        _game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, StallLimit);
        if (ClassicGameHandler.GetInstance()!.mapID != level)
            throw new PlaytestException($"Level {level} was asked for, and level {ClassicGameHandler.GetInstance()!.mapID} opened.");
    }

    void Step()
    {
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        if (level != null && BallHandler.TryGetInstance(out var balls))
            _rest = (balls.restTurnCount, balls.restCappedTurnCount);
        if (level != null && level.currentGameState == EGameState.ENDED && !_ended)
        {
            _ended = true;
            _movesLeft = BoardView.Look().MovesLeft;
        }
        if (_ended && Finish())
            return;
        if (!_ended && AcceptsInput())
        {
            var board = BoardView.Look();
            var still = IsStill(board);
            _lastBoard = board;
            if (still && _planner.Choose(board, _refused) is { } move)
            {
                Make(move, board.MovesLeft);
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
            _stars = (int)win.m_currResult.starResult;
            return Tap("Map");
        }
        if (ClassicLoseContinueMenu.IsOpen)
            return Tap("No, thanks");
        if (ClassicLoseMenu.IsOpen || _won && ClassicWinMenu.IsOpen)
            return Tap("Map");
        return false;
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

    static bool AcceptsInput()
    {
        var level = ClassicGameHandler.GetInstance();
        if (level == null || level.currentGameState != EGameState.RUN || !TouchHandler.TryGetInstance(out var touch))
            return false;
        if (!touch.TouchEnabled || touch.IsLinking || !MenuHandler.TryGetInstance(out var menus))
            return false;
        return menus.GetTopMenu() is null or InGameBaseMenu;
    }

    void Make(PlannedMove move, int movesBefore)
    {
        if (move.Bomb is { } bomb)
            _game.Tap(BoardView.ScreenPoint(bomb));
        else
        {
            var finger = BoardView.ScreenPoint(move.Link[0]);
            _game.Press(finger);
            // The finger follows each ball to where it is now, as an eye does when one still rolls a little.
            foreach (var ball in move.Link.Skip(1))
            {
                var from = finger;
                for (var i = 1; i <= FramesPerStep; i++)
                    _game.MoveTo(finger = Maths.Lerp(from, BoardView.ScreenPoint(ball), i / (float)FramesPerStep));
            }
            _game.Release();
        }
        for (var i = 0; i < AnswerFrames && BoardView.Look().MovesLeft == movesBefore; i++)
            _game.Frames(1);
        if (BoardView.Look().MovesLeft == movesBefore)
        {
            _misses++;
            _refused.Add(move.Key);
            return;
        }
        _moves++;
        _refused.Clear();
        _stalled = 0;
        _lastBoard = null;
        // The turn has begun once touch is off; until then the screen may still look ready.
        for (var i = 0; i < AnswerFrames && AcceptsInput(); i++)
            _game.Frames(1);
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
            throw new PlaytestException($"For {StallLimit} s of game time the game neither moved on nor took a move: {Describe()}.");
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
        return $"scene {Scene.Name}, state {level?.currentGameState}, touch on {touch}, top menu {menu}, "
            + $"{board.MovesLeft} moves left, {board.Balls.Count} balls on show";
    }
}
