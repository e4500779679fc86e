/*
 * Plays changes between three small scenes and checks the order of events from a journal. The
 * handlers and components below note each step they take, and Steps.Take returns the steps so far
 * and empties the journal, so a test calls it once to discard the past and again to compare. A
 * step ends in an exclamation mark if EventManager.ON_SCENE_CHANGE was set when it was noted.
 * FirstMain and SecondMain both register Keeper, which survives the change, while Local belongs to
 * First alone.
 */
using Kalmo.Tests.Engine;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// Static because the nested components write to it without knowing the test instance. The
    /// tests of one class run one after another, so they do not mix their steps.
    /// </summary>
    static readonly Journal Steps = new();

    readonly Playtest _game;

    public SceneLoadingTests()
    {
        // Has to come before Start: the journal may hold steps of the previous test, and Start
        // itself already runs the handlers of First.
        Steps.Take();
        _game = Playtest.Start(new()
        {
            FirstScene = "First",
            Scenes =
            [
                new("First", () => [new SceneObject("Map").With(new Noted()), new SceneObject("First").With(new FirstMain()), Canvas("MainMenuCanvas"), Canvas("Canvas")]),
                new("Second", () => [new SceneObject("Second").With(new SecondMain()), Canvas("MainMenuCanvas")]),
                new("Beside", () => [new SceneObject("Extra").With(new Noted())]),
            ],
        });
        // Subscribed once First is in, so its own loading is not in the journal.
        Scene.Unloaded += name => Steps.Add($"unloaded {name}");
        Scene.Loaded += name => Steps.Add($"loaded {name}");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMainHandlerRegistersItsServicesInOrderAndKeepsTheLocalOnesUnderItsGroup()
    {
        // Keeper is created and enabled inside First's OnCreate, hence before Map is enabled
        // although Map stands first in the scene. The start steps come only after that. Local is
        // absent because it notes only its end.
        Assert.Equal("First.create Keeper.create Keeper.enable Map.enable First.start Keeper.start", Steps.Take());
        var main = FirstMain.GetInstance();
        // FirstMain adds only the last two; MenuHandler comes from the base OnCreate, which runs
        // before them.
        Assert.Equal([typeof(MenuHandler), typeof(Keeper), typeof(Local)], main.MonoBehaviourHandlerDict.Keys);
        Assert.Same(main, GlobalData.CURRENT_MAIN_MONOBEHAVIOUR);
        Assert.Equal("First", main.currentSceneName);

        var group = _game.Find("Group_Handler_RUNTIME");
        Assert.Same(group.transform, Local.GetInstance().transform.Parent);
        Assert.Same(group.transform, MenuHandler.GetInstance().transform.Parent);
        // A service that outlives the scene stays at the root, since under the group it would go
        // with the scene.
        Assert.Null(Keeper.GetInstance().transform.Parent);

        Assert.Same(Keeper.GetInstance(), main.GetHandler<Keeper>());
        Assert.Null(main.GetHandler<Unregistered>());
        // Registering a type again is only a warning, as is asking for one that was never
        // registered.
        main.AddMonoBehaviourHandler(Local.GetInstance());
        Assert.Equal(
            ["Dictionary does not contain MonoBehaviourHandler : 'Unregistered'.", "Dictionary already contains MonoBehaviourHandler : 'Local'."],
            _game.Warnings);
        // The scene holds MainMenuCanvas as well, and earlier in its list, yet Canvas is
        // preferred. Second has only the former, which is then used.
        Assert.Equal("Canvas", UIUtils.CANVAS!.gameObject.name);
    }

    [Fact]
    public void InterfaceCopiesGoUnderTheCanvasOrWhereTheyAreSent()
    {
        Template<Noted> piece = new(() => new SceneObject("Piece", UiRect.At(0, 0, 10, 10)).Add(new Noted()));
        var group = _game.Find("Group_Handler_RUNTIME").transform;

        Assert.Same(UIUtils.CANVAS, UIUtils.Instantiate(piece).transform.Parent);
        Assert.Same(group, UIUtils.Instantiate(piece, group).transform.Parent);
        var placed = UIUtils.Instantiate(piece, UIUtils.CANVAS, new Vector3(30, -40, 0));
        Assert.Equal(new Vector2(30, -40), ((UiRect)placed.transform).AnchoredPosition);
    }

    [Fact]
    public void AChangeOfSceneIsQuietForASecondAndThenSwapsTheScenesWithoutTouchingTheSurvivors()
    {
        var keeper = Keeper.GetInstance();
        Assert.Equal("", GlobalData.PREVIOUS_SCENE_NAME);
        // Keeper hears this one and notes it, which is why the journal is emptied before the
        // change begins.
        Assert.True(EventManager.AddEvent(new Ping()));
        Steps.Take();

        FirstMain.GetInstance().LoadSceneAsync("Second");

        Assert.Equal("First", GlobalData.PREVIOUS_SCENE_NAME);
        // Keeper already listens since its OnEnable and is added again during the quiet time.
        // Neither entry lasts: after the change only Second hears the ping.
        EventManager.AddListener<Ping>(keeper.Hear);
        Assert.False(EventManager.AddEvent(new Ping()));
        // The old scene stays in place for all 60 frames without a step; the single frame after
        // them does the whole swap.
        _game.Frames(60);
        Assert.Equal("First", Scene.Name);
        Assert.Equal("", Steps.Take());

        _game.Frames();
        Assert.Equal(
            "Map.disable! First.disable! Local.disable! Map.destroy! First.destroy! Local.destroy! "
            + "unloaded First Second.create Second.enable loaded Second Second.start",
            Steps.Take());
        Assert.Equal("Second", Scene.Name);
        Assert.Equal("First", GlobalData.PREVIOUS_SCENE_NAME);

        var second = SecondMain.GetInstance();
        Assert.Same(second, GlobalData.CURRENT_MAIN_MONOBEHAVIOUR);
        // AddService in SecondMain takes over the surviving Keeper instead of making another.
        Assert.Same(keeper, second.GetHandler<Keeper>());
        Assert.Equal([typeof(MenuHandler), typeof(Keeper)], second.MonoBehaviourHandlerDict.Keys);
        Assert.Equal("MainMenuCanvas", UIUtils.CANVAS!.gameObject.name);
        Assert.True(EventManager.AddEvent(new Ping()));
        Assert.Equal("Second.hears", Steps.Take());

        _game.ExpectError("has not awaken");
        Assert.Null(Local.GetInstance());
    }

    [Fact]
    public void ComingBackRecordsTheSceneLeftAndBuildsTheFirstAnew()
    {
        var first = FirstMain.GetInstance();
        first.LoadSceneAsync("Second");
        _game.WaitUntil(() => Scene.Name == "Second");
        SecondMain.GetInstance().LoadSceneAsync("First");
        _game.WaitUntil(() => Scene.Name == "First");

        // Holds the scene left last, so the second change replaces the First recorded by the first
        // one.
        Assert.Equal("Second", GlobalData.PREVIOUS_SCENE_NAME);
        Assert.NotSame(first, FirstMain.GetInstance());
        Assert.Equal([typeof(MenuHandler), typeof(Keeper), typeof(Local)], FirstMain.GetInstance().MonoBehaviourHandlerDict.Keys);
        // First is built anew and asks for Keeper again, but the survivor is reused.
        Assert.Single(Scene.FindAll<Keeper>());
        Assert.Empty(_game.Warnings);
    }

    [Fact]
    public void AnImmediateLoadIsQuietAtOnceAndRecordsNoScene()
    {
        // Unlike LoadSceneAsync, this swaps within the next frame and leaves PREVIOUS_SCENE_NAME
        // as it was.
        FirstMain.GetInstance().LoadScene("Second");
        Assert.False(EventManager.AddEvent(new Ping()));

        _game.Frames();
        Assert.Equal("Second", Scene.Name);
        Assert.Equal("", GlobalData.PREVIOUS_SCENE_NAME);
    }

    [Fact]
    public void ASceneOpenedBesideIsAnnouncedHalfASecondAfterItIsInAndLeavesTheEventsFlowing()
    {
        var main = FirstMain.GetInstance();
        // Null means that no event has come yet, which false could not tell from an event
        // reporting a failure.
        bool? opened = null;
        EventManager.AddListener<EventMap_LoadAdditive>(evt => opened = evt.hasLoad);
        Steps.Take();

        main.LoadSceneAsyncAdditive("Beside");
        _game.Frames(2);
        Assert.Equal("Extra.enable loaded Beside", Steps.Take());
        Assert.False(EventManager.ON_SCENE_CHANGE);
        // The announcement is due half a second after the scene is in: 0.45 is still too early,
        // and the further 0.05 reaches it.
        _game.Seconds(0.45);
        Assert.Null(opened);
        _game.Seconds(0.05);
        Assert.True(opened);

        main.UnloadSceneAsyncAdditive("Beside");
        _game.Frames();
        // No step is marked, since opening or closing a scene beside the current one does not stop
        // the events.
        Assert.Equal("Extra.disable Extra.destroy unloaded Beside", Steps.Take());
        Assert.Equal("First", Scene.Name);
        Assert.True(EventManager.AddEvent(new Ping()));
    }

    [Theory]
    [InlineData("wait", 1)]
    [InlineData("disable", 0)]
    [InlineData("deactivate", 0)]
    [InlineData("destroy", 0)]
    public void ADelayedCallHappensOnlyWhenItsHostIsStillOn(string meanwhile, int calls)
    {
        var host = Local.GetInstance();
        var made = 0;
        host.Invoke(() => made++, 0.5f);
        host.Invoke(value => made += value, 10, 0.5f);
        // Its condition becomes true only through the two calls above, so it comes last: 1 + 10 +
        // 1 = 12. With the host off none of them runs and the sum stays 0.
        host.InvokeWaitUntil(() => made++, () => made > 0);
        // Turning off the component, its object, or destroying the object each has to stop all
        // three calls.
        switch (meanwhile)
        {
            case "disable": host.enabled = false; break;
            case "deactivate": host.gameObject.SetActive(false); break;
            case "destroy": host.gameObject.Destroy(); break;
        }

        _game.Seconds(0.45);
        Assert.Equal(0, made);
        _game.Seconds(0.1);
        Assert.Equal(12 * calls, made);
    }

    static SceneObject Canvas(string name) => new(name, UiRect.Fill());

    /// <summary>
    /// Reads the flag at the moment of the step, so the mark shows whether events were stopped just
    /// then.
    /// </summary>
    static void Note(Component component, string step) =>
        Steps.Add($"{component.name}.{step}{(EventManager.ON_SCENE_CHANGE ? "!" : "")}");

    sealed class Ping : Event;

    /// <summary>Any plain component of a scene, noting its steps.</summary>
    sealed class Noted : Component
    {
        protected override void OnEnable() => Note(this, "enable");
        protected override void OnDisable() => Note(this, "disable");
        protected override void OnDestroy() => Note(this, "destroy");
    }

    sealed class FirstMain : MainHandler<FirstMain>
    {
        protected override void OnCreate()
        {
            // Noted before the base call and the services, so that their steps follow it in the
            // journal.
            Note(this, "create");
            base.OnCreate();
            AddService<Keeper>(dontDestroyOnLoad: true);
            AddService<Local>();
        }

        protected override void OnStart()
        {
            base.OnStart();
            Note(this, "start");
        }

        protected override void OnDisable() => Note(this, "disable");

        protected override void OnDestroy()
        {
            base.OnDestroy();
            Note(this, "destroy");
        }
    }

    sealed class SecondMain : MainHandler<SecondMain>
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            Note(this, "create");
            AddService<Keeper>(dontDestroyOnLoad: true);
        }

        protected override void OnEnable()
        {
            Note(this, "enable");
            // Listeners added in OnEnable come after the old ones were dropped, so this one stays
            // for the new scene.
            EventManager.AddListener<Ping>(Hear);
        }

        protected override void OnStart()
        {
            base.OnStart();
            Note(this, "start");
        }

        void Hear(Ping ping) => Note(this, "hears");
    }

    /// <summary>Survives scene changes; any step it took again would show in the journal.</summary>
    sealed class Keeper : SingletonMonoBehaviourHandler<Keeper>
    {
        /// <summary>
        /// Public so that a test can add it as a listener a second time.
        /// </summary>
        public void Hear(Ping ping) => Note(this, "hears");

        protected override void OnCreate()
        {
            base.OnCreate();
            Note(this, "create");
        }

        protected override void OnEnable()
        {
            Note(this, "enable");
            EventManager.AddListener<Ping>(Hear);
        }

        protected override void OnStart() => Note(this, "start");
        protected override void OnDisable() => Note(this, "disable");
    }

    /// <summary>
    /// Registered without dontDestroyOnLoad, so it ends with First and asking for it in Second is
    /// an error.
    /// </summary>
    sealed class Local : SingletonMonoBehaviourHandler<Local>
    {
        protected override void OnDisable() => Note(this, "disable");

        protected override void OnDestroy()
        {
            base.OnDestroy();
            Note(this, "destroy");
        }
    }

    /// <summary>
    /// Neither main handler adds it, which makes it the type for the failed lookup.
    /// </summary>
    sealed class Unregistered : SingletonMonoBehaviourHandler<Unregistered>;
}
