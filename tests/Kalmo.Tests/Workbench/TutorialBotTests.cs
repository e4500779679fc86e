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
    static Action<Playtest> Tables(Flaw flaw) => _ =>
    {
        SO_AnimatedTutorial.GetInstance().m_animatedTutorials = [new(LessonLevel, Lesson.Template(flaw), null)];
        SO_PresetAnimatedTutorials.GetInstance().m_animatedTutorials =
            [new(999, EPresetTutorial.BASIC, new Template<APresetTutorial>(() => throw new InvalidOperationException("Never built.")), null)];
    };

    static TutorialResult Run(TutorialRunKind kind, int step = 0, LinkDirection direction = LinkDirection.Seeded, Flaw flaw = Flaw.None, int seed = 1) =>
        TutorialRuns.Run(new TutorialJob(Entry, seed, kind, step), Limit, direction, Tables(flaw));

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
        var result = Run(TutorialRunKind.Play, flaw: Flaw.Refuses);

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

    [Theory]
    [InlineData(TutorialRunKind.Quit, "left for the map, and the coins or the stock changed: coins 500")]
    [InlineData(TutorialRunKind.Restart, "restarted, and the coins or the stock changed: coins 500")]
    [InlineData(TutorialRunKind.Pause, "Minimised, the game keeps what the tutorial gave: coins 500")]
    public void ALessonThatKeepsItsGiftWhenCutShortIsCaught(TutorialRunKind kind, string fault)
    {
        var result = Run(kind, step: 1, flaw: Flaw.KeepsGift);

        Assert.Contains(fault, result.Fault);
    }

    enum Flaw
    {
        None,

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
        public Flaw m_flaw;

        public static Template<ATutorial> Template(Flaw flaw) => new(() =>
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
                m_flaw = flaw,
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
                if (m_flaw == Flaw.KeepsGift)
                    SaveDataHandler.GetInstance().AddCoin(GiftCoins);
            });
            AddTutorialAction(() =>
            {
                m_page.SetActive(false);
                ClassicTutorialHandler.GetInstance().SetCollectBallTotal(m_flaw == Flaw.Refuses ? 3 : 2);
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

        protected override void OnEnable()
        {
            base.OnEnable();
            EventManager.AddListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
        }

        protected override void OnDisable()
        {
            EventManager.RemoveListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
            base.OnDisable();
        }

        void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) => NextTutorial();
    }
}
