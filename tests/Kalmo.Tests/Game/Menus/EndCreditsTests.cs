/*
 * Exercises the end credits and their two closing questions, first alone in a small scene and then
 * on the map. The credits are an animation whose speed and NormalizedTime the tests read as pace
 * and progress. With 360 results and unplayed credits, the roll waits for the event that Nuk has
 * landed, stops at the questions, and resumes once both are answered, which saves the credits as
 * played. The map tests place the scroll content by hand and check where the credits' window lies
 * against level buttons, bars and panels.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class EndCreditsTests
{
    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>The end credits alone, on a save with this many results.</summary>
    static Playtest Credits(int results, bool played = false) => Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera()),
            Kit.Page("Credits", 0, CreditTemplates.EndCredits()).gameObject,
        ],
        new PlaytestSetup
        {
            Prepare = _ =>
            {
                // Results go in for levels 1 up to the given count, so 359 leaves the last level
                // open and 360 completes them.
                for (var mapID = 1; mapID <= results; mapID++)
                    Save.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_TWO, EMedalResult.NONE));
                if (played)
                    Save.SetHasPlayedSpecialCredits();
            },
        });

    /// <summary>
    /// Waits for the component to appear, so callers need not know how many frames the scene takes
    /// to build.
    /// </summary>
    static AnimCreditsQuestionReady Ready(Playtest game) => game.WaitFor<AnimCreditsQuestionReady>();

    static Animator Roll(Playtest game) => Ready(game).Require<Animator>();

    /// <summary>
    /// Switches the toggle directly, without touch; Single throws if the name is missing or
    /// doubled.
    /// </summary>
    static void Answer(ToggleGroup question, string answer) =>
        question.transform.Children.Single(child => child.gameObject.name == answer).gameObject.Require<Toggle>().IsOn = true;

    /// <summary>
    /// Answers with a real tap and confirms the selection, so a control lying over the question
    /// makes it fail.
    /// </summary>
    static void TapAnswer(Playtest game, ToggleGroup question, string answer)
    {
        game.Tap(question.transform.Children.Single(child => child.gameObject.name == answer).gameObject);
        Assert.Equal(answer, question.Selected?.gameObject.name);
    }

    /// <summary>
    /// One result short of the end, the credits run at once and ask nothing. With all 360 they hold
    /// at speed 0 and ask, unless they were played before.
    /// </summary>
    [Theory]
    [InlineData(359, false, 1f, false)]
    [InlineData(360, false, 0f, true)]
    [InlineData(360, true, 1f, false)]
    public void TheCreditsWaitForNukOnlyWhenEveryLevelIsDoneAndTheyAreNew(int results, bool played, float pace, bool asks)
    {
        using var game = Credits(results, played);
        var (ready, roll) = (Ready(game), Roll(game));
        Assert.Equal(pace, roll.Speed);
        // The fast-forward toggle is tied to whether the credits were played, not to the number of
        // results.
        Assert.Equal(!played, ready.m_ffwToggle.gameObject.IsActiveSelf);
        // Landing must start a waiting roll and leave a running one at speed 1.
        EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
        Assert.Equal(1f, roll.Speed);

        // The question point asks only when the credits are due: an answer would end them for good.
        ready.EnableQuestions();
        Assert.Equal(asks, ready.m_questionsGO.IsActiveSelf);
        Assert.Equal(asks ? 0f : 1f, roll.Speed);
    }

    [Fact]
    public void FromTheFadeInToTheFadeOutTheWindowShowsLinesOfTheRollAndNeverStandsEmpty()
    {
        using var game = Credits(360);
        var ready = Ready(game);
        var root = ready.gameObject;
        var face = (UiRect)root.GetInChildren<Mask>()!.transform;
        // The roll is made of two pieces, and the window may show parts of both at once.
        var halves = new[] { "Top", "Bottom" }.Select(name => (UiRect)root.Find(name)!.transform).ToList();
        EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
        // Skips the fade-in, during which an empty window is allowed.
        game.Seconds(0.7);

        var emptyAt = new List<double>();
        // Samples every 0.25 seconds up to 97 percent of the roll. The questions stop the
        // animation, so unless they are answered inside the loop it would not end.
        for (var answered = false; Roll(game).NormalizedTime < 0.97f; game.Seconds(0.25))
        {
            if (ready.m_questionsGO.IsActiveSelf && !answered)
            {
                answered = true;
                Answer(ready.m_questionToggleGroupOne, AnimCreditsQuestionReady.YES);
                Answer(ready.m_questionToggleGroupTwo, "No");
                game.Frames();
                continue;
            }
            var window = face.WorldRect;
            // Adds up the height of each half that lies inside the window, with 0 for a half
            // wholly outside. For a window from 0 to 10 and a half from 8 to 20 that is 10 - 8 =
            // 2.
            var shown = halves.Sum(half => Math.Max(0f, Math.Min(window.Top, half.WorldRect.Top) - Math.Max(window.Y, half.WorldRect.Y)));
            // Less than 15 percent of the window's height counts as empty; the moment is kept so
            // that a failure names where it happened.
            if (shown < window.Height * 0.15f)
                emptyAt.Add(Math.Round(Roll(game).NormalizedTime, 2));
        }
        Assert.Empty(emptyAt);
    }

    [Fact]
    public void BothAnswersEndTheQuestionsOnThatFrameAndAreSavedOnce()
    {
        using var game = Credits(360);
        var ready = Ready(game);
        var finished = 0;
        // Counts the events instead of setting a flag, so that a second one would show.
        EventManager.AddListener<EventCredits_FinishQuestion>(_ => finished++);
        EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
        game.WaitUntil(() => ready.m_questionsGO.IsActiveSelf, 30);
        Assert.Equal(0f, Roll(game).Speed);

        Answer(ready.m_questionToggleGroupOne, AnimCreditsQuestionReady.YES);
        game.Frames(3);
        // One answer alone must neither finish the questions nor save anything, even after several
        // frames.
        Assert.Equal((0, false), (finished, Save.hasPlayedSpecialCredits));

        Answer(ready.m_questionToggleGroupTwo, "No");
        game.Frames(1);
        // A single frame after the second answer, the event, the save, the hidden questions and
        // the restored speed must all be there.
        Assert.Equal((1, true, false, 1f), (finished, Save.hasPlayedSpecialCredits, ready.m_questionsGO.IsActiveSelf, Roll(game).Speed));
        // Lets the roll run on, to show that it does not finish the questions a second time.
        game.Seconds(30);
        Assert.Equal((1, true), (finished, Save.hasPlayedSpecialCredits));
    }

    [Fact]
    public void FastForwardDoublesThePaceOnlyWhileTheCreditsRoll()
    {
        // With 100 results the credits roll from the start, so no landing event is needed.
        using var game = Credits(100);
        var (ready, roll) = (Ready(game), Roll(game));
        // The toggle works in reverse: off means double pace and on means normal pace.
        ready.m_ffwToggle.IsOn = false;
        Assert.Equal(2f, roll.GetFloat(AnimCreditsQuestionReady.ANIM_PARAM_FFW));
        ready.m_ffwToggle.IsOn = true;
        Assert.Equal(1f, roll.GetFloat(AnimCreditsQuestionReady.ANIM_PARAM_FFW));
        // With the roll standing still, the same switch to off must leave the parameter at 1.
        roll.Speed = 0f;
        ready.m_ffwToggle.IsOn = false;
        Assert.Equal(1f, roll.GetFloat(AnimCreditsQuestionReady.ANIM_PARAM_FFW));
    }

    [Fact]
    public void TheSettingsOpenTheCreditsPanelAndATapOnTheRollClosesItAsTheBackKeyDoesWithAClick()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.Seconds(1);
        game.Tap("ButtonSettings");
        game.Seconds(1);
        game.TapButton("Credits");
        game.Seconds(1);
        Assert.True(CreditMenu.IsOpen);
        Assert.Contains("And you, for playing!", game.Texts);

        var clicks = 0;
        // Subscribed after the panel has opened, so the taps that led there are not counted.
        Audio.Played += cue => clicks += cue.Id == FmodHandler.GetFmodSoundGuid(ESound.BUTTON_DOWN) ? 1 : 0;
        game.Tap("ButtonBackGO");
        game.Seconds(1);
        Assert.False(CreditMenu.IsOpen);
        Assert.True(SettingMenu.IsOpen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AfterTheLastLevelNukGoesToTheCreditsAndAfterTheQuestionsTheMapTakesHimHomeAndLoops()
    {
        // Opens the map with 360 as the last unlocked level, which sends Nuk on to the credits.
        using var game = MapStage.Open(360, save: save => save.SetLastUnlockMapID(360));
        NukTransition.NUK_TRANSITION_ENDED = true;
        var map = game.SlideIn();
        var ready = game.WaitFor<AnimCreditsQuestionReady>();
        game.WaitUntil(() => ready.m_questionsGO.IsActiveSelf, 40);
        // Nuk's place is 361, one past the last level, and the map takes no input while the
        // questions stand.
        Assert.Equal((false, 361), (map.isInteractable, map.m_characterMapID));

        // The questions stand over the map's buttons, and take the finger before them.
        TapAnswer(game, ready.m_questionToggleGroupOne, AnimCreditsQuestionReady.YES);
        TapAnswer(game, ready.m_questionToggleGroupTwo, "No");
        game.Frames(2);
        // Answering is what switches on the looping of levels.
        Assert.True(map.isLoopLevelEnabled);

        // Up past the top, round to the start, and Nuk on level 1, which is the level to play.
        var content = map.m_scrollContent!.transform;
        var wrapped = false;
        game.WaitUntil(() =>
        {
            // Remembers any frame with the content above 0. The final position near 0 would not by
            // itself show that the map went past the top.
            wrapped |= content.Position.Y > 0f;
            return map.isLastPlayableLevel;
        }, 40);
        Assert.True(wrapped);
        Assert.InRange(content.Position.Y, -0.5f, 0.5f);
        Assert.Equal(1, Save.mapID);
        game.Seconds(2);
        // Nuk's object hangs under the button of the level he stands on, so the parent tells his
        // level.
        Assert.Equal(1, map.m_characterGO!.transform.Parent!.gameObject.Require<ButtonLevelGO>().mapID);
        Assert.True(map.isInteractable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCreditsOnTheMapCoverTheLastLevelsOnlyWhileTheyWaitForTheirQuestions(bool played)
    {
        using var game = OnTheLastLevel(played);
        var map = game.SlideIn();
        // Shifts the content down by the height of the credits' slot, which brings the slot to the
        // content's own origin.
        map.m_scrollContent!.transform.LocalPosition = new(0f, -MapLayout.LevelY(MapLayout.CreditsMapID), 0f);
        game.Frames(3);
        var stand = game.WaitFor<EndCreditsStand>();
        // The size is in pixels, so half of it is divided by PixelsPerUnit to compare with world
        // positions.
        var (middle, half) = (stand.transform.Position.Y, ((UiRect)stand.transform).Size.Y / 2f / MapLayout.PixelsPerUnit);
        var slot = map.m_scrollContent.transform.Position.Y + MapLayout.LevelY(MapLayout.CreditsMapID);
        // Checks levels 355 to 360. A button counts as covered when its centre is nearer to the
        // window's middle than half the window plus a margin of 0.45.
        var covered = Enumerable.Range(355, 6).Where(mapID =>
        {
            var y = map.m_scrollContent.transform.Position.Y + MapLayout.LevelY(mapID);
            return MathF.Abs(y - middle) < half + 0.45f;
        }).ToList();
        if (played)
        {
            // Over the sea above the slot, clear of the buttons below and of Nuk standing on the slot.
            Assert.Empty(covered);
            // The lower edge must stay more than 1.2 units above the slot.
            Assert.True(middle - half > slot + 1.2f);
        }
        else
            Assert.Equal(Enumerable.Range(355, 6), covered);
    }

    [Fact]
    public void OnALaterVisitTheCreditsRollOnlyWhileTheirWindowLiesWhollyUnderTheMapsBar()
    {
        using var game = OnTheLastLevel(played: true);
        var content = game.SlideIn().m_scrollContent!.transform;
        var stand = game.WaitFor<EndCreditsStand>();
        var roll = stand.gameObject.GetInChildren<AnimCreditsQuestionReady>()!.Require<Animator>();

        // The map at its top: the credits' window reaches up under the bar of energy and coins.
        content.LocalPosition = new(0f, -MapLayout.LevelY(MapLayout.CreditsMapID) - 1.6f, 0f);
        game.Frames(2);
        // Compared for exact equality two seconds later, so even a slow creep of the roll would
        // fail.
        var held = roll.NormalizedTime;
        game.Seconds(2);
        Assert.Equal((false, held), (stand.InTheClear(), roll.NormalizedTime));

        // Scrolled on until the window lies between the bar and the screen's bottom, they roll.
        while (!stand.InTheClear())
        {
            // The loop ends when InTheClear turns true; a frame after each step lets the scene
            // take in the new position.
            content.LocalPosition += new Vector3(0f, 0.1f, 0f);
            game.Frames();
        }
        var window = ((UiRect)stand.m_window).WorldRect;
        var camera = Camera.Main!;
        // Screen height grows upwards here, so the window's top must not exceed the screen's
        // height less the bar.
        Assert.True(camera.WorldToScreen(new(window.Right, window.Top)).Y <= Screen.Height - EndCreditsStand.TOP_BAR_HEIGHT);
        game.Seconds(2);
        Assert.True(roll.NormalizedTime > held);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileTheCreditsRollNothingOfTheMapsPanelsAndNoButtonOfTheirOwnLiesOverTheirWindow(bool played)
    {
        // Back on the map with every level won: the credits play where Nuk lands, under the map's bars and side buttons.
        using var game = OnTheLastLevel(played);
        var map = game.SlideInAndLand();
        var stand = game.WaitFor<EndCreditsStand>();
        var ready = stand.gameObject.GetInChildren<AnimCreditsQuestionReady>()!;
        // The fast-forward toggle is looked up through the credits instead, which is why Look
        // tests it separately.
        var panels = game.Find(nameof(PanelMainInfo));
        // Gathers the names of offending graphics, so a failure says what lay over the window;
        // looks counts the samples taken.
        var (over, looks) = (new HashSet<string>(), 0);
        void Look()
        {
            looks++;
            var window = PainterMenu.OnScreen(stand.m_window);
            // Graphics that are not running or are fully transparent cover nothing and are left
            // out.
            over.UnionWith(panels.GetAllInChildren<Graphic>().Where(graphic => graphic.IsRunning && graphic.Color.A > 0f)
                .Where(graphic => PainterMenu.OnScreen((UiRect)graphic.transform).Overlaps(window))
                .Select(graphic => graphic.gameObject.name));
            if (ready.m_ffwToggle.gameObject.IsActive && PainterMenu.OnScreen((UiRect)ready.m_ffwToggle.transform).Overlaps(window))
                over.Add(ready.m_ffwToggle.gameObject.name);
        }
        if (played)
        {
            // Scrolled by hand through every height at which they roll.
            var content = map.m_scrollContent!.transform;
            content.LocalPosition = new(0f, -MapLayout.LevelY(MapLayout.CreditsMapID) - 1.6f, 0f);
            game.Frames(2);
            // Moves up to 300 steps of 0.05, 15 units in all, and stops early at the first
            // overlap.
            for (var step = 0; step < 300 && over.Count == 0; step++)
            {
                // Positions at which the roll is held are skipped, since an overlap there is
                // allowed.
                if (stand.InTheClear())
                    Look();
                content.LocalPosition -= new Vector3(0f, 0.05f, 0f);
                game.Frames();
            }
        }
        else
        {
            // After the landing the credits roll by themselves, so the map is left in place and
            // sampled eight times, a second apart.
            for (var look = 0; look < 8; look++, game.Seconds(1))
                Look();
        }
        // Guards against an empty pass: had the window hardly ever been clear, nothing would have
        // been compared.
        Assert.True(looks > 4);
        Assert.Empty(over);
    }

    // The map of a player who has won every level, at the last one; the credits are yet to play unless they were played.
    static Playtest OnTheLastLevel(bool played) => MapStage.Open(360, focus: 360, save: save =>
    {
        if (played)
            save.SetHasPlayedSpecialCredits();
    });
}
