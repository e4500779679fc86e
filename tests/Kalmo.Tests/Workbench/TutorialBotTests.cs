using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class TutorialBotTests
{
    // The lesson's key; no level of the test tables has another tutorial.
    const ECompletedTutorial Key = ECompletedTutorial.OBJECTIVE;
    const int LessonLevel = 1;

    // Far more than the lesson needs; a lesson that sticks runs into it.
    const double Limit = 60;

    static readonly TutorialEntry Entry = new(Key, LessonLevel, Preset: false);

    // The lesson as level 1's in-game tutorial. A preset entry for a far level makes the game ask before a repeat, as it
    // does once the preset table has entries.
    static Action<Playtest> Tables(Kind kind) => _ =>
    {
        SO_AnimatedTutorial.GetInstance().m_animatedTutorials = [new(LessonLevel, Lesson.Template(kind), null)];
        SO_PresetAnimatedTutorials.GetInstance().m_animatedTutorials =
            [new(999, EPresetTutorial.BASIC, new Template<APresetTutorial>(() => throw new InvalidOperationException("Never built.")), null)];
    };

    static TutorialResult Run(TutorialRunKind run, int step = 0, LinkDirection direction = LinkDirection.Seeded, Kind kind = Kind.Plain, int seed = 1) =>
        TutorialRuns.Run(new TutorialJob(Entry, seed, run, step), Limit, direction, Tables(kind));

    [Theory]
    [InlineData(LinkDirection.Forward, 0)]
    [InlineData(LinkDirection.Reversed, 1)]
    public void TheBotFinishesTheLessonDrawingItsLinkEitherWayAndItIsAskedAgainBothWays(LinkDirection direction, int reversed)
    {
        var result = Run(TutorialRunKind.Play, direction: direction);

        Assert.Null(result.Fault);
        // Three visits: the first, the repeat after a yes, and none after a no.
        Assert.Equal((true, 2, 2, 2, 2 * reversed, 0), (result.Finished, result.Steps, result.Nexts, result.Links, result.Reversed, result.Taps));
    }

    [Fact]
    public void ALinkThatTheFingerShowsAndTheTutorialRefusesIsReportedAsStuckAtItsStep()
    {
        var result = Run(TutorialRunKind.Play, kind: Kind.Refuses);

        Assert.False(result.Finished);
        Assert.Equal(0, result.Links);
        Assert.Contains($"drawn {TutorialBot.RefusalLimit} times and refused", result.Fault);
        Assert.Contains("Lesson at step 1 of 2", result.Fault);
        Assert.Contains("the finger along a", result.Fault);
    }

    [Fact]
    public void TheLessonSurvivesAPauseARestartAndATripToTheMapAtEachStep()
    {
        var plain = Run(TutorialRunKind.Play);
        Assert.Equal((true, 2), (plain.Finished, plain.Steps));
        List<TutorialResult> cut = [];
        foreach (var kind in (TutorialRunKind[])[TutorialRunKind.Pause, TutorialRunKind.Restart, TutorialRunKind.Quit])
        {
            for (var step = 0; step < plain.Steps; step++)
                cut.Add(Run(kind, step, seed: 2 + step));
        }

        Assert.All(cut, result => Assert.Equal((true, null, null, plain.Wallet), (result.Finished, result.Fault, result.Note, result.Wallet)));
        // Paused, the lesson goes on from its step; restarted or left, it starts again from its page.
        Assert.All(cut, result => Assert.Equal(result.Kind == TutorialRunKind.Pause ? 1 : result.Step + 1, result.Nexts));
    }

    [Fact]
    public void WhereALessonShowsNothingAndFreesTheBoardTheBotPlaysOnItsOwn()
    {
        var result = Run(TutorialRunKind.Play, kind: Kind.LetsPlay);

        Assert.Null(result.Fault);
        Assert.Equal((true, 0, 2), (result.Finished, result.Links, result.FreeMoves));
    }

    [Theory]
    [InlineData(TutorialRunKind.Quit, "left for the map, and the coins or the stock changed: coins 500")]
    [InlineData(TutorialRunKind.Restart, "restarted, and the coins or the stock changed: coins 500")]
    [InlineData(TutorialRunKind.Pause, "Minimised, the game keeps what the tutorial gave: coins 500")]
    public void ALessonThatKeepsItsGiftWhenCutShortIsCaught(TutorialRunKind run, string fault)
    {
        var result = Run(run, step: 1, kind: Kind.KeepsGift);

        Assert.Contains(fault, result.Fault);
    }

    // The game's own tutorials where the bot must read more than a lesson shows: a ball tapped and one carried while a
    // power-up is armed and links are off, free play that lasts until the level is won or lost, and a last step that
    // records the tutorial as it begins, so that there is nothing left to cut short.
    [Theory]
    [InlineData(ECompletedTutorial.ERASER, true, TutorialRunKind.Play)]
    [InlineData(ECompletedTutorial.MOVER, true, TutorialRunKind.Play)]
    [InlineData(ECompletedTutorial.PLUS_FIVE, false, TutorialRunKind.Play)]
    [InlineData(ECompletedTutorial.BRAIN_MEDAL, false, TutorialRunKind.Restart)]
    public void TheBotFinishesTheGamesTutorialsThatArmAPowerUpPlayTheLevelOutOrEndAtOnce(ECompletedTutorial tutorial, bool preset, TutorialRunKind run)
    {
        var entry = new TutorialEntry(tutorial, TutorialSchedule.LevelOf(tutorial)!.Value, preset);

        var result = TutorialRuns.Run(new TutorialJob(entry, 1, run), TutorialRuns.DefaultLimit, LinkDirection.Forward);

        Assert.True(result is { Finished: true, Fault: null }, result.Fault);
        if (run == TutorialRunKind.Restart)
            Assert.Contains("records it as finished as it begins", result.Note);
    }

    enum Kind
    {
        Plain,

        // Its link step frees the board and shows nothing: any link will do.
        LetsPlay,

        // It asks the judge for three balls while the finger shows two.
        Refuses,

        // Its page gives coins that nothing takes back.
        KeepsGift,
    }

    // Two steps: a page with a Next button over the blocked board, then a link of two balls making ten, shown by the finger.
    sealed class Lesson : AInteractiveTutorial
    {
        const int GiftCoins = 50;

        public required SceneObject m_page;
        public required ButtonNextTutorial m_next;
        public Kind m_kind;

        public Lesson() => HearWhileEnabled<EventTurnBased_EndMatchUpdate>(OnLinkMatch);

        public static Template<ATutorial> Template(Kind kind) => new(() =>
        {
            var next = Kit.Button("OKAY!");
            var page = Kit.Box(500, 300, Kit.Value("Link two balls that make ten.", 36), next.At(0, -90));
            return TutorialTemplates.TutorialScreen(new Lesson
            {
                m_imageFinger = TutorialTemplates.Finger(),
                m_imageBackground = TutorialTemplates.DarkLayer(),
                m_deactiveBalls = true,
                m_completedTutorialType = Key,
                m_page = page,
                m_next = next.Runs(new ButtonNextTutorial()),
                m_kind = kind,
            }, page);
        });

        protected override void InitIngameTutorials()
        {
            m_page.SetActive(false);
            AddTutorialAction(() =>
            {
                ActivateBackground(true);
                SetIsDeactivated(true);
                m_page.SetActive(true);
                if (m_kind == Kind.KeepsGift)
                    SaveDataHandler.GetInstance().AddCoin(GiftCoins);
            });
            AddTutorialAction(() =>
            {
                m_page.SetActive(false);
                if (m_kind == Kind.LetsPlay)
                {
                    ActivateBackground(false);
                    SetIsDeactivated(false);
                    return;
                }
                ClassicTutorialHandler.GetInstance().SetCollectBallTotal(m_kind == Kind.Refuses ? 3 : 2);
                FindBalls(10, 2);
            });
        }

        protected override void EndTutorial()
        {
            ClearBallList();
            SetIsDeactivated(false);
            DeactivateFinger();
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            m_next.button.Clicked += NextTutorial;
        }

        void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) => NextTutorial();
    }
}
