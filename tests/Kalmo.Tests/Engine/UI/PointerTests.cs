/*
 * Checks how presses, drags and clicks find their receiver among buttons, drag handlers, nested
 * canvases and world colliders. Buttons and the Dragged component write what reaches them into
 * Heard, and a test compares that list with the expected order. Most steps go through the
 * fixture's helpers, which run a frame per call; a test that cares about timing within a frame
 * talks to Runtime.Input directly.
 */
namespace Kalmo.Tests.Engine;

public sealed class PointerTests : UiFixture
{
    [Fact]
    public void AClickFiresInTheFrameOfItsReleaseBeforeFrameStepsAndSurvivesAFailingListener()
    {
        // The throwing listener is the first in line, so the click heard from the second shows
        // that one failure doesn't stop the others.
        var button = new Button(() => throw new InvalidOperationException());
        button.Clicked += () => Heard.Add("click");
        button.PressedChanged += pressed => Heard.Add(pressed ? "sink" : "rise");
        Root.AddChild(Box(0, 0, 100, 100, new Image(), button, new Ticker(Heard)));
        // Both are queued before a frame runs, yet they are handled in separate frames: "sink"
        // comes before the first "frame", "rise" and "click" before the second.
        Runtime.Input.Press(At(0, 0));
        Runtime.Input.Release(At(40, 0));
        Run(2);
        Assert.Equal(["sink", "frame", "rise", "click", "frame"], Heard);
        Assert.Single(Logged);
        // The failure was expected, and Dispose would otherwise fail the test for a logged
        // message.
        Logged.Clear();
    }

    [Fact]
    public void LeavingOrCancellingGivesNoClickButComingBackDoes()
    {
        var button = Says("click");
        Root.AddChild(Box(0, 0, 100, 100, new Image(), button));
        Press(0, 0);
        Move(200, 0);
        Assert.False(button.IsPressed);
        Release(200, 0);
        Press(0, 0);
        Runtime.Input.Cancel();
        Run();
        Assert.Empty(Heard);

        Press(0, 0);
        Move(200, 0);
        // Back inside the box, whose edge is at 50, the button sinks again and the release counts
        // as a click.
        Move(10, 0);
        Assert.True(button.IsPressed);
        Release(10, 0);
        Assert.Equal(["click"], Heard);
    }

    [Fact]
    public void ADragBegunOnAButtonGoesToTheScrollerAndEndsWithoutALastDrag()
    {
        var button = Says("click");
        Root.AddChild(Box(0, 0, 400, 400, new Dragged(Heard))).AddChild(Box(0, 0, 300, 300, new Image(), button));
        Press(0, 0);
        // One short of the threshold is still a tap, which gives the first "click".
        Move(0, Ui.DragThreshold - 1);
        Release(0, 0);
        Press(0, 0);
        Move(0, 20);
        Assert.False(button.IsPressed);
        // The finger is held still, and frames without movement add no "drag" to the list.
        Run(3);
        Move(0, 30);
        // The lift comes 15 further than the last move; only the end reports 45, with no "drag 45"
        // before it.
        Release(0, 45);
        Assert.Equal(["click", "begin 20", "drag 20", "drag 30", "end 45"], Heard);
    }

    [Fact]
    public void ADisabledButtonPassesTheClickUpAndOneThatIsNotInteractableSwallowsIt()
    {
        var inner = Says("inner");
        Root.AddChild(Box(0, 0, 400, 400, Says("outer"))).AddChild(Box(0, 0, 100, 100, new Image(), inner));
        // The button still takes the tap but stays silent, and the outer one doesn't hear it
        // either; neither counts as tappable.
        inner.interactable = false;
        Tap(0, 0);
        Assert.Empty(Ui.Tappables());
        // Disabling the component takes it out of the search, so the tap climbs to the outer
        // button.
        inner.enabled = false;
        Tap(0, 0);
        Assert.Equal(["outer"], Heard);
    }

    [Fact]
    public void TheTopmostOpenCanvasTakesThePointer()
    {
        // Order 20 has no effect on a nested canvas until OverrideSorting is set, so the cover at
        // 10 wins the first tap.
        var raised = new Canvas { SortingOrder = 20 };
        var button = Root.AddChild(Box(0, 0, 100, 100, new Image(), raised, Says("low")));
        var cover = NewCanvas(10);
        cover.AddChild(Box(0, 0, 400, 400, new Image(Color.Clear), Says("cover")));
        Tap(0, 0);
        Assert.Null(Ui.TapPointOf(button));
        raised.OverrideSorting = true;
        Tap(0, 0);
        // The raised canvas has no raycaster of its own and relies on Root's; with that off, the
        // cover gets the tap again.
        Root.Require<Raycaster>().enabled = false;
        Tap(0, 0);
        // The cover now lets the pointer through and Root's raycaster is still off, so the fourth
        // tap adds nothing.
        cover.Add(new UiGroup { BlocksRaycasts = false });
        Tap(0, 0);
        Assert.Equal(["cover", "low", "cover"], Heard);
    }

    [Fact]
    public void SwitchingInputOffEndsADragAndLastsUntilTheNextScene()
    {
        Root.AddChild(Box(0, 0, 400, 400, new Image(), new Dragged(Heard), Says("click")));
        Press(0, 0);
        Move(0, 20);
        // The drag ends at its last known place, 20; the moves, the lift and the tap that follow
        // go unheard.
        Ui.InputEnabled = false;
        Move(0, 40);
        Release(0, 40);
        Tap(0, 0);
        Assert.Equal(["begin 20", "drag 20", "end 20"], Heard);
        Scene.Load("Next");
        Run();
        Assert.True(Ui.InputEnabled);
    }

    [Fact]
    public void CollidersTakePressesAndDragsUnlessTheUiCoversThem()
    {
        Camera.gameObject.Add(new WorldRaycaster());
        var ground = Scene.Add(new SceneObject("Ground").With(new CircleCollider { Radius = 3f }, new Dragged(Heard)));
        // Overlaps the ground at the screen's centre and listens only for clicks, so a tap stops
        // here while a drag climbs to its parent's handler.
        var marker = ground.AddChild("Marker", new CircleCollider { Radius = 0.5f }, new(0.2f, 0f)).gameObject.With(Says("marker"));
        Tap(0, 0);
        Press(0, 0);
        Move(0, 20);
        Release(0, 20);
        Assert.NotNull(Ui.TapPointOf(marker));
        // From here the image takes the tap, though it has no listener itself.
        Root.AddChild(Box(0, 0, 400, 400, new Image()));
        Tap(0, 0);
        Assert.Equal(["marker", "begin 20", "drag 20", "end 20"], Heard);
    }

    [Fact]
    public void CollidersGoUnheardWhileTheirRaycasterIsOffOrMasksTheirLayer()
    {
        var raycaster = Camera.gameObject.Add(new WorldRaycaster());
        var ground = Scene.Add(new SceneObject("Ground").With(new CircleCollider { Radius = 3f }, Says("ground")));
        Tap(0, 0);
        raycaster.enabled = false;
        Tap(0, 0);
        (raycaster.enabled, raycaster.LayerMask) = (true, ~(1 << ground.Layer));
        // The mask holds each layer but the ground's: on layer 3, ~(1 << 3) clears bit 3 alone.
        // The raycaster is on again, so only the mask can silence this tap.
        Tap(0, 0);
        Assert.Equal(["ground"], Heard);
    }

    sealed class Ticker(List<string> heard) : Component
    {
        protected override void OnFrame() => heard.Add("frame");
    }

    sealed class Dragged(List<string> heard) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Note("begin", pointer);

        public void OnDrag(PointerEvent pointer) => Note("drag", pointer);

        public void OnEndDrag(PointerEvent pointer) => Note("end", pointer);

        /// <summary>
        /// Writes the vertical travel since the press, not since the last event, so moves to 20 and
        /// then 30 read "drag 20" and "drag 30".
        /// </summary>
        void Note(string what, PointerEvent pointer) => heard.Add($"{what} {(pointer.Position - pointer.PressPosition).Y}");
    }
}
