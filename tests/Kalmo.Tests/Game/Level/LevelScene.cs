using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>A classic level scene with a board laid out by hand, and a record of what the level told the rest of the game.</summary>
sealed class LevelScene : IDisposable
{
    public readonly Playtest Game;
    public readonly List<string> Heard = [];

    LevelScene(Playtest game) => Game = game;

    public ClassicGameHandler Handler => ClassicGameHandler.GetInstance()!;

    public bool TouchOn => TouchHandler.GetInstance().TouchEnabled;

    public bool EndCameraOn => Scene.FindAll<Camera>().Any(camera => camera.name == "End camera");

    /// <summary>Starts a level of the given moves that asks for the given count of numbered balls, and waits until it runs.</summary>
    public static LevelScene Start(int moves, int ballsToCollect, Func<IEnumerable<SceneObject>> board, int colors = 3)
    {
        var map = new MapData(7, moves, new StarData(moves))
        {
            missionDatas = [new MissionData(EMissionType.COLOR_RED, ballsToCollect)],
            spawnDatas = [new SpawnData { numberDatas = [.. new[] { EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN }.Take(colors).Select(color => new NumberData(color, null))] }],
        };
        return Start(map, board);
    }

    /// <summary>Starts a level laid out from a record, with anything else the test puts beside it, and waits until it runs.</summary>
    public static LevelScene Start(MapData map, Func<IEnumerable<SceneObject>>? board = null)
    {
        var game = Playtest.InScene(() =>
        {
            var endCamera = new Camera();
            return
            [
                new SceneObject("Camera").With(new Camera()),
                new SceneObject("End camera").With(endCamera),
                MapOf(map),
                new SceneObject("Level").With(new ClassicGameHandler
                {
                    m_debugMapID = map.mapID,
                    m_cameraUI = endCamera,
                    m_mdMenu = InGameMenuTemplates.Registry(),
                    md_panelClassic = MD_PanelClassic.Classic(),
                }),
                .. board?.Invoke() ?? [],
            ];
        });
        var level = new LevelScene(game);
        level.Listen();
        game.WaitUntil(() => level.Handler.currentGameState == EGameState.RUN, 5);
        return level;
    }

    /// <summary>A level laid out in the scene, as the level editor lays one out from its record.</summary>
    public static SceneObject MapOf(MapData level)
    {
        var map = new Map();
        var laidOut = new SceneObject("Map").With(map);
        map.RecreateSceneFrom(level);
        return laidOut;
    }

    /// <summary>A real numbered ball, held still where it is put, so that the board is at rest unless a test moves it.</summary>
    public static SceneObject Number(int number)
    {
        var ball = BallTemplates.Numeric.Build();
        ball.gameObject.name = $"Ball {number}";
        ball.SetColorType(EColor.RED);
        ball.SetNumber(number);
        ball.gameObject.Require<PhysicsBody>().Kind = BodyKind.Kinematic;
        return ball.gameObject;
    }

    public static SceneObject Bomb(string name, int value = 5) =>
        new SceneObject(name).With(new TestBomb { value = value, m_spriteRenderer = new SpriteRenderer() });

    public static T Find<T>(string name) where T : Component => Scene.FindAll<T>().Single(component => component.name == name);

    public static List<BallNumeric> Balls(params int[] numbers) =>
        [.. numbers.Select(number => Select(Scene.FindAll<BallNumeric>().First(ball => ball.currentNumber == number && !ball.IsSelected)))];

    static BallNumeric Select(BallNumeric ball)
    {
        ball.SetIsSelected(true);
        return ball;
    }

    /// <summary>Releases a link over live numbered balls, as the touch handler does.</summary>
    public void Link(params int[] numbers)
    {
        var balls = Balls(numbers);
        EventManager.AddEvent(new EventTouch_MatchLinkable([.. balls], false));
        foreach (var ball in balls)
            ball.SetIsSelected(false);
    }

    /// <summary>Restarts through the level's own menus: the breaking heart, then the objectives and their Play button.</summary>
    public void Restart()
    {
        Handler.EvaluateRestartButtonCallback(restart => restart());
        Game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        Game.Seconds(0.5);
        Game.TapButton("Play");
        Game.WaitUntil(() => Handler.currentGameState == EGameState.RUN, 5);
    }

    public void Tap(Ball bomb) => EventManager.AddEvent(new EventTouch_MatchTouchable(bomb, true));

    /// <summary>Runs until the turn has ended and touch came back, or the level is over.</summary>
    public void WaitForTurn() =>
        Game.WaitUntil(() => TouchOn || Handler.currentGameState == EGameState.ENDED, 10);

    public void Dispose() => Game.Dispose();

    void Listen()
    {
        EventManager.AddListener<EventGameState_Update>(evt => Heard.Add($"state {evt.gameState}"));
        EventManager.AddListener<EventGameOver>(evt => Heard.Add(evt.Win ? "won" : "lost"));
        EventManager.AddListener<EventGame_MatchLinkableResult>(evt => Heard.Add($"link {evt.success}"));
        EventManager.AddListener<EventTurnBased_EndMatchUpdate>(evt => Heard.Add("end of move"));
    }

    public sealed class TestBomb : Ball, IBomb
    {
        public List<Ball> bombingList { get; } = [];
        public List<AAttacher> attacherList { get; } = [];
        public bool activated;

        public bool isBombActivated => activated;

        public void SetBombActivated(bool activate) => activated = activate;

        public void AddCollidedBall(Ball ball) { }

        public void RemoveCollidedBall(Ball ball) { }

        public void AddCollidedAttacher(AAttacher attacher) { }

        public void RemoveCollidedAttacher(AAttacher attacher) { }

        public System.Collections.IEnumerator StartIdleBombColliderCO() { yield break; }

        public void ResetIdleCollider() { }

        public new bool SetIsDashed(bool activate) => activate;

        public void PlayBlockSelectedAnimation(bool loop) { }
    }
}
