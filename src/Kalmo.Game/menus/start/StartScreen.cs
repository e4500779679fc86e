namespace KALMO;

/// <summary>The main handler of the first screen: the logo, Nuk on the beach, and how the game is played.</summary>
public sealed class StartScreen : MainHandler<StartScreen>
{
    public static IEnumerable<SceneObject> Build()
    {
        var transition = LoadingTemplates.Transition();
        yield return new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face });
        yield return new SceneObject("StartScreen").With(new StartScreen
        {
            m_mdMenu = new(MD_Menu.Entry(HowToPlay), MD_Menu.Entry(Options),
            MD_Menu.Entry(SynPlayerDataMenu.Template), MD_Menu.Entry(UnableToSyncDataToCloudMenu.Template),
            MD_Menu.Entry(LoadingTemplates.Page)),
            m_nukTransition = transition,
        });

        var nuk = Kit.Nuk(NukMood.Wave, 380).At(0, -250);
        Kit.Tappable(nuk, () => nuk.React(NukMood.Cheer));
        yield return Kit.Page("Canvas", 0,
            Kit.Picture(Art.Beach),
            Kit.Picture(Art.Logo).At(0, -220, Anchor.Top).PoppingIn().Bobbing(),
            Kit.Ground(Art.Disc, 260, 44).Tinted(Palette.Shadow).At(4, -432),
            nuk,
            Kit.Button("Play", Play, icon: Glyph.Play, width: 380).At(0, 270, Anchor.Bottom).Pulsing(1.04f),
            Kit.Button("How to play", HowToPlayMenu.Show, Accent.Cream, width: 380).At(0, 150, Anchor.Bottom),
            Kit.SquareButton(Glyph.Gear, OptionsMenu.Show).At(-56, -58, Anchor.TopRight)).gameObject;
        yield return transition;
    }

    /// <summary>Nuk's iris: it closes on the way into a level, and opens on the way back.</summary>
    public required SceneObject m_nukTransition { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        if (!string.IsNullOrEmpty(GlobalData.PREVIOUS_SCENE_NAME))
            StartRoutine(WaitForNukTransitionDone());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddService<FmodHandler>(dontDestroyOnLoad: true);
        AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance());
        // The world map's character teleports with an effect, so this scene keeps effects of its own.
        AddService<ParticleHandler>();
        // Its first start in a run signs the player in and merges the saved game; the others only say that it is done.
        AddService<SocialPlatformHandler>();
    }

    /// <summary>Until the world map exists, the first level is the one to play, and the level scene is the way there.</summary>
    static void Play()
    {
        var save = SaveDataHandler.GetInstance();
        save.SetMapToPlay(1);
        save.Save();
        // One press is one trip; the next scene turns the controls back on.
        Ui.InputEnabled = false;
        var screen = GetInstance();
        screen.StartRoutine(screen.PlayCO());
    }

    IEnumerator PlayCO()
    {
        m_nukTransition.SetActive(true);
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, 7f));
        yield return Wait.Seconds(1f);
        if (FmodHandler.TryGetInstance(out var fmod))
            fmod.StopMusic();
        var loading = LoadingMenu.ShowFor(GameData.GAME_CLASSIC);
        yield return Wait.Until(() => loading.progressFilled);
        LoadSceneAsync(GameData.GAME_CLASSIC);
    }

    // Back from a level, the screen waits behind the closed iris until the curtain has lifted, and then opens it.
    IEnumerator WaitForNukTransitionDone()
    {
        Ui.InputEnabled = false;
        m_nukTransition.SetActive(true);
        yield return Wait.Until(() => NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED);
        Ui.InputEnabled = true;
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.OUT, 0.7f));
    }

    static HowToPlayMenu HowToPlay() =>
        Kit.Popup("How to play",
                Kit.Body("Link balls of one colour that add up to ten."),
                Kit.Inset(Kit.Value("3 + 7 = 10", 56), Kit.Value("6 + 9 + 5 = 20", 56)),
                Kit.Button("OKAY!", HowToPlayMenu.Hide))
            .WithNuk(NukMood.Cheer).WithRays()
            .For(new HowToPlayMenu());

    static OptionsMenu Options()
    {
        var audio = FmodHandler.GetInstance();
        return Kit.Popup("Settings",
                Kit.Inset(
                    Kit.Setting(Glyph.Music, "Music", Kit.Switch(audio.hasMusic, audio.SetHasMusic)),
                    Kit.Setting(Glyph.Sound, "Sound", Kit.Switch(audio.hasSound, audio.SetHasSound))),
                Kit.Button("OKAY!", OptionsMenu.Hide))
            .WithAccent(Accent.Secondary)
            .For(new OptionsMenu());
    }

    sealed class HowToPlayMenu : APopupMenu<HowToPlayMenu>;

    sealed class OptionsMenu : APopupMenu<OptionsMenu>;
}
