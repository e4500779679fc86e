/*
 * Drives an animator through a real runtime, frame by frame, and checks which clip events fire,
 * which state it ends in and what pose it leaves. A test first declares states on the shared
 * animator, then adds the body to the scene and runs frames. Events write words into one list, and
 * the runtime's log goes to the same list, so an unexpected message breaks the exact comparisons
 * too. The expected poses rest on a frame of a sixtieth of a second at normal clock scale.
 */
namespace Kalmo.Tests.Engine;

public sealed class AnimatorTests
{
    readonly List<string> _heard = [];
    readonly Runtime _runtime;
    readonly Animator _animator = new();
    readonly SceneObject _body;

    public AnimatorTests()
    {
        _runtime = new(new Host { DataFolder = "", Seed = 1, Log = (_, message) => _heard.Add(message) });
        _body = new SceneObject("Body").With(_animator);
    }

    float Scale => _body.transform.LocalScale.X;

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.3f, 200)]
    [InlineData(60f, 1)]
    [InlineData(0.77f, 80)]
    public void EveryEventFiresOncePerPassAtAnyFrameLength(float timeScale, int frames)
    {
        // The cases run about one second of scaled time: 0.4 for Intro and three laps of 0.2. With
        // a scale of 60 a single frame must deliver all eight events in order; with 0.77 it comes
        // to 1.03 seconds, still short of the next "mid" at 1.1.
        _animator.State("Intro", new Clip(0.4f).AtEnd(Say("end")).At(0f, Say("start"))).Then("Loop");
        _animator.State("Loop", Clip.Loop(0.2f).At(0.1f, Say("mid")).AtEnd(Say("lap")));
        Scene.Add(_body);
        Clock.Scale = timeScale;
        Run(frames);
        Assert.Equal(["start", "end", "mid", "lap", "mid", "lap", "mid", "lap"], _heard);
    }

    [Fact]
    public void ReuseStartsAfreshEvenWhenTheClipsOwnEventPutItAway()
    {
        _animator.State("Idle").GoTo("Die", When.On("Dead"));
        // The middle end event switches the body off, so "late" must stay unheard although it
        // belongs to the same moment.
        _animator.State("Die", new Clip(0.1f).Scale(_body, 1, 0).AtEnd(Say("died")).AtEnd(() => _body.SetActive(false)).AtEnd(Say("late")));
        Scene.Add(_body);
        for (var life = 0; life < 2; life++)
        {
            _animator.SetBool("Dead", true);
            Run(10);
            // Set while the body is off, this must be forgotten on waking, or the second run would
            // go straight back to Die.
            _animator.SetBool("Dead", true);
            _body.SetActive(true);
            Run(10);
            Assert.Equal(("Idle", 1f), (_animator.CurrentState, Scale));
        }
        Assert.Equal(["died", "died"], _heard);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0.77f)]
    [InlineData(60f)]
    public void AClipPlayedOnceAsARoutineFiresEachEventOnceAndEndsOnItsLastPose(float timeScale)
    {
        var progress = new List<float>();
        var clip = new Clip(0.4f).Track(progress.Add, 0f, (1f, Ease.Linear)).At(0f, Say("start")).At(0.2f, Say("mid")).AtEnd(Say("end"));
        Scene.Add(_body);
        Clock.Scale = timeScale;
        var routine = _animator.StartRoutine(clip.Once());
        Run(120);
        Assert.Equal(["start", "mid", "end"], _heard);
        Assert.Equal((1f, false), (progress[^1], routine.IsRunning));
    }

    [Fact]
    public void APieceParkedInAPoolComesBackAtItsFirstStateWithItsParametersAsNew()
    {
        var park = Scene.Add(new SceneObject("Park").Inactive()).transform;
        _animator.Default("pace", 1f).State("Show", new Clip(0.25f).At(0f, Say("show")).AtEnd(Say("shown"))).Then("Idle");
        _animator.State("Idle").GoTo("Hide", When.On("hidden"));
        _animator.State("Hide", new Clip(0.1f).AtEnd(Say("hid")));
        Scene.Add(_body);
        for (var use = 0; use < 2; use++)
        {
            // Twenty frames are 0.33 seconds, enough for Show to end at 0.25 and hand over to
            // Idle.
            Run(20);
            Assert.Equal(("Idle", 0, 1f), (_animator.CurrentState, _animator.GetInt("level"), _animator.GetFloat("pace")));
            _animator.SetInt("level", 3);
            _animator.SetFloat("pace", 2f);
            _animator.SetBool("hidden", true);
            Run(10);
            _body.transform.SetParent(park, keepWorldPlace: false);
            // A parameter set while the piece is parked must not survive its return, just like the
            // changed level and pace.
            _animator.SetBool("hidden", true);
            Run(3);
            _body.transform.SetParent(null, keepWorldPlace: false);
        }
        Assert.Equal(["show", "shown", "hid", "show", "shown", "hid"], _heard);
    }

    [Fact]
    public void PlayDoesNotRewindButCanScrubAHeldClip()
    {
        _animator.State("Grow", new Clip(1f).Scale(_body, 0, (2, Ease.Linear)).AtEnd(Say("end"))).Then("Done");
        _animator.State("Done");
        Scene.Add(_body);
        Run(15);
        // Grow is already playing, so this changes nothing: 15 + 15 frames reach half of the way
        // from 0 to 2, a scale of 1.
        _animator.Play("Grow");
        Run(15);
        Assert.Equal(1f, Scale, 0.001f);

        _animator.Speed = 0f;
        // With speed 0 the clip can be put at its end to show the pose there, without firing its
        // end event or moving on. Both follow in the first frame after the speed returns.
        _animator.Play("Grow", 1f);
        Run(5);
        Assert.Equal(("Grow", 2f, 0), (_animator.CurrentState, Scale, _heard.Count));

        _animator.Speed = 1f;
        Run(1);
        Assert.Equal("Done", _animator.CurrentState);
        Assert.Equal(["end"], _heard);
    }

    [Fact]
    public void AnInterruptedClipTakesItsLastPoseAndATriggerIsSpentOnce()
    {
        _animator.State("Pulse", new Clip(1f).Scale(_body, 1, 2, 1).AtEnd(Say("end"))).OnExit(_ => _heard.Add("left"));
        _animator.State("Hit", new Clip(0.1f).SetAtEnd("Done")).OnEnter(_ => _heard.Add("hit"));
        _animator.FromAny("Hit", When.Trigger("hit"), When.Above("life", 0));
        Scene.Add(_body);
        // The trigger waits, since life is still 0 and the transition needs both conditions. Pulse
        // meanwhile reaches its middle key, 2.
        _animator.SetTrigger("hit");
        Run(30);
        Assert.Equal(2f, Scale, 0.001f);

        _animator.SetInt("life", 2);
        Run(60);
        // The interrupted Pulse is left without its "end" event, yet its scale goes to the last
        // key, 1.
        Assert.Equal(["left", "hit"], _heard);
        Assert.Equal((1f, true, false), (Scale, _animator.GetBool("Done"), _animator.GetBool("hit")));
    }

    [Fact]
    public void ADisabledAnimatorHoldsItsPoseAndGoesOnLater()
    {
        _animator.State("Grow", new Clip(1f).Scale(_body, 0, (1, Ease.Linear)));
        Scene.Add(_body);
        Run(30);
        _animator.enabled = false;
        Run(30);
        _animator.enabled = true;
        Run(15);
        // Only 30 + 15 of the 75 frames count, and 45 / 60 = 0.75.
        Assert.Equal(0.75f, Scale, 0.001f);
    }

    [Fact]
    public void AMisspeltStateIsReportedAndACircleOfStatesDoesNotHang()
    {
        // The transition to the unknown state is reported once, not once a frame, and the next one
        // is still followed.
        _animator.State("A").GoTo("Nowhere").GoTo("B");
        _animator.State("B").Then("A");
        Scene.Add(_body);
        Run(2);
        Assert.Contains("Nowhere", Assert.Single(_heard));
    }

    [Fact]
    public void KeysWithoutATimeSpreadBetweenTheirNeighbours()
    {
        // The untimed 4 falls at 0.1, halfway to the key at 0.2, and the untimed 6 at 0.6, halfway
        // from there to the end. At 0.8 the last stretch is half done, giving 3, and times past
        // the end hold the last key.
        var curve = new Curve(1f, [0, 4, (0.2f, 8), 6, (0, Ease.Linear)]);
        Assert.Equal([4f, 8f, 6f, 3f, 0f], new[] { 0.1f, 0.2f, 0.6f, 0.8f, 2f }.Select(time => MathF.Round(curve.At(time), 3)));
    }

    Action Say(string word) => () => _heard.Add(word);

    void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            _runtime.Frame();
    }
}
