/*
 * Tests the small pieces of tutorial interface: the pointing finger, the repeat toggle and the
 * bubble that explains a refused link. The constructor puts a finger, two target objects and the
 * bubble layer into one scene and places the targets two units apart. Finger tests step through
 * frames and sample its position, the toggle is pressed by real taps, and the bubble is driven by
 * raising the hint event. Its wording is also checked directly through RefusalText.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class TutorialUiTests : IDisposable
{
    /// <summary>
    /// The wanted digit 0 as the bubble marks it up; the refusals tested here all ask for a 0.
    /// </summary>
    const string Mark0 = "<color=#E05538><u>0</u></color>";

    readonly Playtest _game;
    readonly ImageFinger _finger;
    readonly ImageTutorialBubble _bubble;
    readonly SceneObject _first = new("First", UiRect.At(0, 0, 10, 10));
    readonly SceneObject _second = new("Second", UiRect.At(0, 0, 10, 10));

    public TutorialUiTests()
    {
        ImageFinger? finger = null;
        _game = Playtest.InScene(() =>
        [
            new SceneObject("Camera").With(new Camera()),
            new SceneObject("Level").With(new ClassicGameHandler()),
            Kit.Page("Canvas", 10, finger = TutorialTemplates.Finger(), _first, _second).gameObject,
            TutorialTemplates.BubbleLayer().gameObject,
        ]);
        // The scene function has run by the time InScene returns, so the finger it assigned is set
        // here.
        _finger = finger!;
        _bubble = Scene.Find<ImageTutorialBubble>()!;
        _first.transform.Position = new(1, 2, 0);
        _second.transform.Position = new(3, 2, 0);
    }

    public void Dispose() => _game.Dispose();

    // Rounded to a thousandth of a unit, so that places compare whole.
    Vector2 FingerAt => new(MathF.Round(_finger.transform.Position2D.X, 3), MathF.Round(_finger.transform.Position2D.Y, 3));

    [Fact]
    public void AFingerOnOneTargetBobsOverItAndFollowsIt()
    {
        _finger.SetTarget(_first).RunAction();
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            _game.Frames();
            heights.Add(FingerAt.Y);
            Assert.Equal(1, FingerAt.X, 3);
        }
        // Bobbing 0.1 either side of the offset 0.4 below the target.
        Assert.InRange(heights.Min(), 2 - 0.5f - 1e-3f, 2 - 0.4f);
        Assert.InRange(heights.Max(), 2 - 0.4f, 2 - 0.3f + 1e-3f);

        // The target moves while the action is running, so the finger has to read its position
        // again and not keep the one from the start.
        _first.transform.Position = new(-2, 0, 0);
        _game.Frames();
        Assert.Equal(-2, FingerAt.X, 3);

        _finger.StopAction();
        Assert.False(_finger.gameObject.IsActiveSelf);
    }

    [Fact]
    public void ATravellingFingerPausesAtTheFirstTargetGoesToTheNextAndJumpsBack()
    {
        _finger.SetTargets([_first, _second]).RunAction();
        // After 0.3 seconds the finger must still be resting at the first target: x 1, and y 2 -
        // 0.4 = 1.6.
        _game.Seconds(0.3);
        Assert.Equal(new(1, 1.6f), FingerAt);

        var seen = new List<Vector2>();
        for (var i = 0; i < 150; i++)
        {
            _game.Frames();
            seen.Add(FingerAt);
        }
        // An exact search works because FingerAt is rounded. IndexOf gives -1 if the last target
        // was never reached, and the check for more than 0 also makes sure that there are earlier
        // samples to look through.
        var atLast = seen.IndexOf(new(3, 1.6f));
        Assert.True(atLast > 0, "the finger never reached the last target");
        // A sample near the middle between x 1 and x 3 shows that the finger travels there and
        // does not jump.
        Assert.Contains(seen.Take(atLast), at => at.X is > 1.5f and < 2.5f);
        Assert.Contains(new Vector2(1, 1.6f), seen.Skip(atLast));
    }

    // The toggle is off each time it shows, whatever it was when it went; each press flips it and its picture.
    [Fact]
    public void TheRepeatToggleStartsOffWheneverItShowsAndEachPressFlipsItsPicture()
    {
        var button = Kit.SquareButton(Glyph.Back);
        var toggle = button.Runs(new ButtonRepeatTutorial { m_repeatTutorialActivated = Glyph.Play, m_repeatTutorialDeactivated = Glyph.Close });
        var page = Kit.Page("Toggle", 20, button);
        Scene.Add(page.gameObject);
        _game.Seconds(0.5);
        Assert.Equal((false, Glyph.Close), Shown());
        Press();
        Assert.Equal((true, Glyph.Play), Shown());
        Press();
        Assert.Equal((false, Glyph.Close), Shown());
        Press();
        // The toggle is on when the page is hidden, so the picture after showing it again proves a
        // reset and not a value that was off already.
        Assert.True(toggle.canRepeatTutorial);
        page.gameObject.SetActive(false);
        page.gameObject.SetActive(true);
        Assert.Equal((false, Glyph.Close), Shown());

        void Press()
        {
            _game.Tap(button);
            _game.Frames(2);
        }

        (bool, Sprite?) Shown() => (toggle.canRepeatTutorial, toggle.image.Sprite);
    }

    [Fact]
    public void ATravellingFingerWithOneTargetStaysOnIt()
    {
        // Unlike SetTarget, which makes the finger bob, a list with one target keeps it still at
        // the offset: 2 - 0.4 = 1.6 in each of the 120 frames.
        _finger.SetTargets([_first]).RunAction();
        for (var i = 0; i < 120; i++)
        {
            _game.Frames();
            Assert.Equal(new Vector2(1, 1.6f), FingerAt);
        }
    }

    /// <summary>
    /// Each row holds the map, whether auto-count is on, the sum, the digit wanted and the text.
    /// Only the sum's last digit is marked, so 123 becomes 12 and a marked 3. Map 20 shows the
    /// comparison with auto-count on and the short NOT form without it.
    /// </summary>
    public static TheoryData<int, bool, int, int, string> Refusals => new()
    {
        // The first levels show the sum's last digit against the digit wanted.
        { 3, false, 7, 0, $"<color=#E05538><u>7</u></color> ≠ {Mark0}" },
        { 5, false, 15, 0, $"1<color=#E05538><u>5</u></color> ≠ {Mark0}" },
        { 20, true, 123, 0, $"12<color=#E05538><u>3</u></color> ≠ {Mark0}" },
        // Later, without auto-count, only the digit wanted.
        { 20, false, 15, 0, $"NOT {Mark0}" },
        // A sum that ends right was refused for its count: never "10 ≠ 0".
        { 3, false, 10, 0, "Link two or more!" },
        { 20, false, 20, 0, "Link two or more!" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheBubbleSaysWhyALinkWasRefused(int mapID, bool autoCount, int sum, int lastDigit, string text)
    {
        Assert.Equal(text, ImageTutorialBubble.RefusalText(mapID, autoCount, sum, lastDigit));
    }

    [Fact]
    public void TheBubbleAnswersARefusalOnlyWhileItIsOnAndNeverASuccess()
    {
        // Map 3 with auto-count off selects the form that compares digits, so a sum of 7 must read
        // as 7 ≠ 0 below.
        ClassicGameHandler.GetInstance()!.SetMapID(3);
        SaveDataHandler.GetInstance().autoCountEnabled = false;
        var animator = _bubble.m_animator!;

        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(3, 12, 0, true));
        // 12 does not end in 0, yet the event says the link succeeded: that flag alone keeps the
        // bubble silent.
        Assert.Equal("", _bubble.m_textTutorialCounter.Text);
        Assert.False(animator.IsIn(ImageTutorialBubble.AnimState_Tutorial_Bubble_PopIn));

        // The level's own map counts, not the one in the event.
        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(99, 7, 0, false));
        Assert.Equal($"<color=#E05538><u>7</u></color> ≠ {Mark0}", _bubble.m_textTutorialCounter.Text);
        Assert.True(animator.IsIn(ImageTutorialBubble.AnimState_Tutorial_Bubble_PopIn));

        // The refusal with sum 8 arrives while the bubble is off and is lost, not kept for later:
        // when it is shown again, the text is still the one for 7.
        _bubble.gameObject.SetActive(false);
        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(3, 8, 0, false));
        _bubble.gameObject.SetActive(true);
        Assert.Equal($"<color=#E05538><u>7</u></color> ≠ {Mark0}", _bubble.m_textTutorialCounter.Text);
    }
}
