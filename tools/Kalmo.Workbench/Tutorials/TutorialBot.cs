using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Which way the bot draws a link that the finger shows.</summary>
public enum LinkDirection
{
    /// <summary>Either way, as the seed chooses, link by link.</summary>
    Seeded,
    Forward,
    Reversed,
}

/// <summary>
/// Plays a tutorial by following only what it shows, each frame: a Next button that can be tapped is tapped; a finger on
/// one thing taps that thing; a finger along several balls draws the link along them, in order or reversed; and when
/// nothing is shown and balls are free to take, it plays the level as a casual player. The finger is followed once its
/// balls are at rest, as a player waits for them.
/// </summary>
public sealed class TutorialBot
{

    // Frames that a carry takes from one target to the next, and rests at each end of it.
    const int CarryFrames = 45;

    // Frames in which the game shows whether it took a link: its first ball starts to go.
    const int AnswerFrames = 40;

    // World units per frame under which a ball looks still, the frames it must stay so, and the game seconds that the bot
    // waits at most for that.
    const float StillSpeed = 0.002f;
    const int StillFrames = 15;
    const double StillWait = 3;

    // Seconds after a tap before the bot looks again, as a player's eye follows what the tap did.
    const double Reaction = 0.3;

    /// <summary>Times that the bot draws what the finger shows and sees it refused before it calls the tutorial stuck.</summary>
    public const int RefusalLimit = 3;

    readonly Playtest _game;
    readonly Random _random;
    readonly LinkPlanner _planner;
    readonly LinkDirection _direction;
    readonly HashSet<string> _refused = [];
    SeenBoard? _lastBoard;
    List<Vector2>? _lastPlaces;
    int _fingerStill;
    int _fingerRestless;
    int _still;
    int _restless;
    int _refusals;

    public TutorialBot(Playtest game, int seed, LinkDirection direction = LinkDirection.Seeded)
    {
        _game = game;
        _random = new Random(seed);
        _direction = direction;
        var touch = SO_Touch.GetInstance(createNewIfNotFound: true);
        _planner = new LinkPlanner(PlayerKind.Casual, seed, touch.linkableDistance, touch.linkWallExtendDistance);
    }

    public int Links { get; private set; }
    public int Reversed { get; private set; }
    public int Taps { get; private set; }
    public int Nexts { get; private set; }
    public int FreeMoves { get; private set; }

    /// <summary>The most steps that a tutorial followed by this bot has had.</summary>
    public int Steps { get; private set; }

    /// <summary>
    /// Follows the tutorial of the level on screen until it has finished (its completion in the save, the level in RUN),
    /// or until <paramref name="stop"/> holds. Null when it did; else why it stuck, with what was shown.
    /// </summary>
    public string? Follow(ECompletedTutorial tutorial, double limit, Func<bool>? stop = null)
    {
        var save = SaveDataHandler.GetInstance();
        var seen = false;
        var end = _game.GameSeconds + limit;
        _refusals = 0;
        while (true)
        {
            var running = Scene.Name == GameData.GAME_CLASSIC ? TutorialView.Running() : null;
            if (running != null)
            {
                seen = true;
                Steps = Math.Max(Steps, TutorialView.StepCount(running));
            }
            if (stop?.Invoke() == true)
                return null;
            var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
            // The level runs on after the tutorial, or, when the tutorial played it to its end, has been won or lost.
            if (seen && running == null && level?.currentGameState is EGameState.RUN or EGameState.ENDED && save.IsTutorialCompleted(tutorial))
                return null;
            if (_game.GameSeconds >= end)
                return $"Not finished after {limit:0} s of game time: {TutorialView.Describe()}.";
            if (_refusals >= RefusalLimit)
                return $"The finger's link was drawn {_refusals} times and refused: {TutorialView.Describe()}.";
            if (!Act(running))
                _game.Frames(1);
        }
    }

    // One thing that the screen asks for, done; false when it asks for nothing now.
    bool Act(ATutorial? running)
    {
        if (TutorialView.NextButtons(running) is [.., var next])
        {
            _game.Tap(next);
            Nexts++;
            _game.Seconds(Reaction);
            return true;
        }
        // A finger of a popup over the tutorial, as the shop's while it teaches a purchase, is the one to follow.
        if (TutorialView.Fingers().OrderBy(finger => running != null && finger.gameObject.GetInParents<ATutorial>() == running ? 0 : 1).ToList() is [.., var finger])
            return FollowFinger(TutorialView.Targets(finger));
        _lastPlaces = null;
        // Between a preset tutorial's end and the level's own start a player waits.
        var playing = running != null || Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() is { currentGameState: EGameState.RUN };
        return playing && AcceptsLinks() && PlayFree();
    }

    // One target is tapped; several are drawn through, in order or reversed: a link when all are balls, else a drag, as
    // a ball is carried to a place. A ball is reached for once it has come to rest.
    bool FollowFinger(List<SceneObject> targets)
    {
        var balls = targets.Select(target => target.Get<Ball>()).ToList();
        if (balls.Any(ball => ball is { isKilled: true }))
            return false;
        // An armed power-up takes the finger with links off, to tap a ball or to carry one; anything else needs them on.
        var armed = Scene.FindAll<AButtonPower>().Any(power => power.isPowerActivated);
        if (balls.Any(ball => ball is not null) && (!(armed ? BoardInReach() : AcceptsLinks()) || !TargetsStill(targets)))
            return false;
        if (targets.Count == 1)
        {
            _game.Tap(ScreenPoint(targets[0]));
            Taps++;
            _game.Seconds(Reaction);
            return true;
        }
        var reversed = _direction switch
        {
            LinkDirection.Forward => false,
            LinkDirection.Reversed => true,
            _ => _random.Next(2) == 1,
        };
        List<SceneObject> path = [.. targets];
        if (reversed)
            path.Reverse();
        // A drag or a carry is not seen to be taken; a link is, by its balls going.
        if (armed)
            Carry(path);
        if (armed || Draw(path) || balls.Any(ball => ball is null))
        {
            Links++;
            if (reversed)
                Reversed++;
            _refusals = 0;
        }
        else
            _refusals++;
        return true;
    }

    // The finger's targets must have been still for a while, or have rolled for longer than a player waits.
    bool TargetsStill(List<SceneObject> targets)
    {
        var places = targets.Select(Place).ToList();
        var still = _lastPlaces is { } before && before.Count == places.Count
            && places.Zip(before).All(pair => Vector2.Distance(pair.First, pair.Second) <= StillSpeed);
        _lastPlaces = places;
        _fingerStill = still ? _fingerStill + 1 : 0;
        _fingerRestless = _fingerStill >= StillFrames ? 0 : _fingerRestless + 1;
        return _fingerStill >= StillFrames || _fingerRestless >= StillWait * Clock.FramesPerSecond;
    }

    // Draws through the targets where they are as the finger reaches each; true when a ball of the path went.
    bool Draw(List<SceneObject> path)
    {
        _game.DrawThrough([.. path.Select(target => (Func<Vector2>)(() => ScreenPoint(target)))], BoardView.FramesPerStep);
        (_fingerStill, _fingerRestless) = (0, 0);
        var balls = path.Select(target => target.Get<Ball>()).OfType<Ball>().ToList();
        for (var i = 0; i < AnswerFrames; i++)
        {
            if (balls.Any(Gone))
                return true;
            _game.Frames(1);
        }
        return balls.Any(Gone);
    }

    // A carried ball trails the finger, so the finger goes at a hand's pace and rests on the last target before letting go.
    void Carry(List<SceneObject> path)
    {
        _game.Press(ScreenPoint(path[0]));
        _game.Frames(CarryFrames);
        foreach (var target in path.Skip(1))
            _game.MoveTo(ScreenPoint(target), CarryFrames);
        _game.Frames(CarryFrames);
        _game.Release();
        (_fingerStill, _fingerRestless) = (0, 0);
        _game.Seconds(Reaction);
    }

    static bool Gone(Ball ball) => ball.isKilled || !ball.gameObject.IsActive;

    static Vector2 Place(SceneObject target) => target.Get<Ball>() is { } ball ? ball.originPosition.XY : target.transform.Position2D;

    // A ball where it is now; anything else at a point where a tap reaches it, or at its middle when it is covered.
    Vector2 ScreenPoint(SceneObject target) => target.Get<Ball>() is { } ball
        ? Camera.Main!.WorldToScreen(ball.originPosition.XY)
        : Ui.TapPointOf(target) ?? _game.PointOf(target);

    // A move of the bot's own choosing, on the balls that are free, once the board is at rest.
    bool PlayFree()
    {
        var board = BoardView.Look();
        var still = _lastBoard is { } before && before.Balls.Count == board.Balls.Count
            && board.Balls.Zip(before.Balls).All(pair => Vector2.Distance(pair.First.Centre, pair.Second.Centre) <= StillSpeed);
        if (_lastBoard is { } last && last.Balls.Count != board.Balls.Count)
            _refused.Clear();
        _lastBoard = board;
        _still = still ? _still + 1 : 0;
        _restless = _still >= StillFrames ? 0 : _restless + 1;
        if (_still < StillFrames && _restless < StillWait * Clock.FramesPerSecond)
            return false;
        if (_planner.Choose(board, _refused) is not { } move)
            return false;
        // The balls that the move takes; it was taken once one of them goes, since new ones may fall in their place.
        var taking = (move.Bomb is { } bomb ? [bomb] : move.Link).Select(BoardView.Live).OfType<Ball>().ToList();
        if (move.Bomb is { } tapped)
            _game.Tap(BoardView.ScreenPoint(tapped));
        else
            BoardView.Draw(_game, move.Link);
        for (var i = 0; i < AnswerFrames && !taking.Any(Gone); i++)
            _game.Frames(1);
        if (taking.Any(Gone))
            FreeMoves++;
        else
            _refused.Add(move.Key);
        (_lastBoard, _still, _restless) = (null, 0, 0);
        return true;
    }

    // The board takes a link: it is in reach, touch is on and no link is being drawn.
    static bool AcceptsLinks() =>
        BoardInReach() && TouchHandler.TryGetInstance(out var touch) && touch.TouchEnabled && !touch.IsLinking;

    // The board is in play and no popup lies over it.
    static bool BoardInReach()
    {
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        if (level == null || level.currentGameState is not (EGameState.RUN or EGameState.TUTORIAL or EGameState.PRESET_TUTORIAL))
            return false;
        return MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is null or InGameBaseMenu;
    }
}
