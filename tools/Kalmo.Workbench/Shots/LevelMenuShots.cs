/*
 * Opens the level's menus and banners without running a level. Stage builds a scene around
 * StandInLevel, a game handler that answers what the menus ask and writes the requests down, and
 * then opens the base menu beneath whatever comes next. Open, Win and Lose show one menu and let
 * it settle, while Moments repeats one banner or menu at several times. Shots that depend on lives
 * add an energy object to the scene first.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level's menus and banners over a stand-in for the level, and the banners at several moments of their motion.</summary>
public sealed class LevelMenuShots : IShotProvider
{
    /// <summary>
    /// Stage is wrapped in a lambda throughout because its optional parameter keeps it from
    /// converting directly to a function without arguments.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        new("level-pause", () => Stage(), game => Open(game, PauseMenu.Show)),
        new("level-win-counting", () => Stage(), game => Win(game, 0.9)),
        new("level-win", () => Stage(), game => Win(game, 4)),
        new("level-win-auto-count", () => Stage(), game =>
        {
            // Show comes before GetInstance here and in the helpers below, and Init then fills the
            // menu that was shown.
            ClassicWinMenu.Show();
            ClassicWinMenu.GetInstance().Init(new(24, 980, EStarResult.STAR_ONE, EMedalResult.NONE), 0, 0);
            game.Seconds(3);
        }),
        new("level-lose-out-of-moves", () => Stage(), game => Lose(game, EGameOver.NO_MORE_MOVES)),
        new("level-lose-no-link", () => Stage(), game => Lose(game, EGameOver.NO_POSSIBLE_LINK)),
        new("level-continue", () => Stage(), game => Open(game, ClassicLoseContinueMenu.Show)),
        new("level-play-on", () => Stage(), game => Open(game, ClassicPlayOnMenu.Show)),
        new("level-continue-short-of-coins", () => Stage(), game =>
        {
            // The first menu stays open and gets its full second before the second one opens over
            // it.
            Open(game, ClassicLoseContinueMenu.Show);
            Open(game, InsufficientCoinMenu.Show);
        }),
        new("level-lose-no-life", () => Stage(), game =>
        {
            // The last life went on this level, so the wait for the next one runs.
            Scene.Add(new SceneObject("Energy").With(new LifeHandler(), new SpentEnergy()));
            // Lose also runs a second of play, in which SpentEnergy gets its frame and uses up the
            // lives. The lives menu below therefore opens with the wait already started.
            Lose(game, EGameOver.NO_MORE_MOVES);
            InsufficientLivesMenu.Show();
            InsufficientLivesMenu.GetInstance().OverrideSorting(1);
            game.Seconds(1);
        }),
        new("level-shop", () => Stage(), game =>
        {
            // The shop counts the energy that the level scene keeps, full on the way into a level.
            Scene.Add(new SceneObject("Energy").With(new LifeHandler(), new FullEnergy()));
            Open(game, ShopMenu.Show);
        }),
        .. Moments("level-minus-heart", game =>
        {
            ClassicMinusHeartMenu.Show();
            ClassicMinusHeartMenu.GetInstance().Init(() => { }, 24);
        }, 0.3, 0.72, 0.9, 1.2),
        new("level-objectives", () => Stage(), game =>
        {
            ClassicInGameRestartObjectivesMenu.Show();
            ClassicInGameRestartObjectivesMenu.GetInstance().Init(SO_MissionUI.GetInstance(), Goals());
            game.Seconds(1);
        }),
        .. Moments("banner-astonishing", game =>
        {
            AGameHandler.GetInstance().SpawnWinBurstParticle(true);
            Banner<PopupAstonishing>().StartAnimate(1f);
        }, 0.15, 0.3, 0.7, 1.55),
        .. Moments("banner-game-over", game => Banner<PopupGameOver>().AnimateWithCallback(() => { }), 0.12, 0.35, 1.0, 1.7),
        .. Moments("banner-no-link", game => Banner<PopupNoLink>().Init(() => { }), 0.15, 0.3, 1.0),
        new("banner-no-link-found", () => Stage(), game =>
        {
            // The callback stands in for the shuffle and reports its outcome straight away: here
            // that shuffling ended, in the next shot that no link was found.
            Banner<PopupNoLink>().Init(() => EventManager.AddEvent(new EventBall_Shuffle(EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED)));
            game.Seconds(0.7);
        }),
        new("banner-no-link-failed", () => Stage(), game =>
        {
            Banner<PopupNoLink>().Init(() => EventManager.AddEvent(new EventGameOver_ShuffleNoPossibleLinkFound()));
            game.Seconds(0.6);
        }),
    ];

    /// <summary>A level scene whose game handler only records what the menus ask of it; the base menu lies open.</summary>
    public static Playtest Stage(PlaytestSetup? setup = null)
    {
        var game = Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera()),
            Kit.Page("Canvas", 0, Kit.Picture(Art.Beach)).gameObject,
            new SceneObject("Level").With(new StandInLevel()),
        ], setup);
        // The base menu opens only after the scene is built, because StandInLevel's constructor is
        // what sets the menu registry.
        InGameBaseMenu.Show();
        return game;
    }

    /// <summary>A level of three goals, as the objectives menu sets them out.</summary>
    public static MapData Goals() => new(24, 18, new StarData(18))
    {
        missionDatas =
        [
            new MissionData(EMissionType.COLOR_RED, 12),
            new MissionData(EMissionType.COLOR_BLUE, 9),
            new MissionData(EMissionType.BOMB, 2),
        ],
        spawnDatas = [new SpawnData { numberDatas = [new NumberData(EColor.RED, null), new NumberData(EColor.BLUE, null)] }],
    };

    /// <summary>A banner made from the level's table, as the game handler makes it.</summary>
    public static T Banner<T>() where T : ARectTransform => MD_PanelClassic.Classic().CreateView<T>();

    /// <summary>
    /// Climbs to the topmost ancestor, so that a piece deep inside a template brings its whole tree
    /// along. A piece without a parent gives its own object.
    /// </summary>
    static SceneObject Root(Component piece)
    {
        var root = piece.transform;
        while (root.Parent != null)
            root = root.Parent;
        return root.gameObject;
    }

    /// <summary>
    /// Each time gets a fresh stage and starts the motion from the beginning, so the shots don't
    /// depend on one another. Names carry two decimals, as in level-minus-heart-0.30s; times that
    /// round to the same hundredth would share a name.
    /// </summary>
    static IEnumerable<Shot> Moments(string name, Action<Playtest> start, params double[] seconds) =>
        seconds.Select(at => new Shot($"{name}-{at:0.00}s", () => Stage(), game =>
        {
            start(game);
            game.Seconds(at);
        }));

    static void Open(Playtest game, Action show)
    {
        show();
        game.Seconds(1);
    }

    /// <summary>
    /// Both callers pass through the same result, so the shots at 0.9 and 4 seconds differ only in
    /// how far the menu has got.
    /// </summary>
    static void Win(Playtest game, double seconds)
    {
        ClassicWinMenu.Show();
        ClassicWinMenu.GetInstance().Init(new(24, 3432, EStarResult.STAR_THREE, EMedalResult.GOLD), 572, 3120);
        game.Seconds(seconds);
    }

    static void Lose(Playtest game, EGameOver reason)
    {
        ClassicLoseMenu.Show();
        ClassicLoseMenu.GetInstance().Init(reason);
        game.Seconds(1);
    }

    /// <summary>Stands in for the classic game handler: it notes each request, and has a life to spend when told so.</summary>
    public sealed class StandInLevel : QuietGameHandler
    {
        SceneObject? _burst;

        /// <summary>
        /// Requests are kept in the order they came in, as short plain texts.
        /// </summary>
        public List<string> Requests { get; } = [];
        public int Lives { get; set; } = 1;
        public int MoveLeft { get; set; }
        public int MoveTotal { get; set; } = 20;

        public StandInLevel() => m_mdMenu = InGameMenuTemplates.Registry();

        /// <summary>
        /// Without a life the callback is not called at all, just noted. Otherwise the state
        /// becomes ENDED first, and the callback receives an action that notes "restart" only when
        /// it is run. Lives itself stays as it was.
        /// </summary>
        public override void EvaluateRestartButtonCallback(Action<Action> callback)
        {
            if (Lives <= 0)
            {
                Requests.Add("no life");
                return;
            }
            UpdateGameState(EGameState.ENDED, true);
            callback(() => Requests.Add("restart"));
        }

        /// <summary>
        /// As with a restart, "quit" is noted when the caller runs the action it is handed, not
        /// when the button is evaluated.
        /// </summary>
        public override void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback) => callback(() => Requests.Add("quit"));

        /// <summary>
        /// The cast makes this a real division: 5 of 20 gives 0.25, where whole numbers would give
        /// 0.
        /// </summary>
        public override float GetPercentageOfLeftMove() => MoveLeft / (float)MoveTotal;

        /// <summary>
        /// Every call is noted, even one that changes nothing. Asking again while a burst is there
        /// adds no second one.
        /// </summary>
        public override void SpawnWinBurstParticle(bool spawn)
        {
            Requests.Add($"burst {spawn}");
            if (spawn && _burst == null)
                _burst = Scene.Add(Root(BannerTemplates.WinBurst()));
            else if (!spawn && _burst != null)
                _burst.Destroy();
        }

        public override void StartSpawnWinBombs() => Requests.Add("win bombs");

        public override void RunNukTransition() => Requests.Add("to the map");

        public override void GameOver_NoLinkPossiblity() => Requests.Add("lost without a link");

        public override void ReplayGame() => Requests.Add("replay");
    }
}

/// <summary>Spends every life on the first frame, as levels played one after another do, which starts the wait for the next.</summary>
sealed class SpentEnergy : Component
{
    protected override void OnFrame()
    {
        // The lives are filled to the maximum before the count is read, so UseLife spends a full
        // set whatever was saved. Disabling the component afterwards keeps this to a single frame.
        // It needs a LifeHandler on the same object.
        var energy = Require<LifeHandler>();
        energy.SetLifeCount((int)SaveDataHandler.GetInstance().maxLifeCount);
        energy.UseLife(energy.CurrentLiveCount);
        enabled = false;
    }
}
