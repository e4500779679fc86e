/*
 * Tries the toggle, scroll view, dropdown and text input by playing finger and key input against
 * them. A test hangs its controls under the fixture's Root, drives them through Tap, Press, Move
 * and Release, which run a frame per call, and then reads the control's own state. Frames are
 * counted by hand with Run, so springs and flings advance only as far as a test asks.
 */
namespace Kalmo.Tests.Engine;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void AToggleGroupKeepsOneOnUntilAllAreSwitchedOff()
    {
        var group = Root.Add(new ToggleGroup());
        var mark = Box(0, 0, 10, 10);
        var (yes, no) = (new Toggle { Group = group, Mark = mark }, new Toggle { Group = group });
        Root.WithChildren(Box(-100, 0, 80, 80, new Image(), yes).WithChildren(mark), Box(100, 0, 80, 80, new Image(), no));
        Tap(-100, 0);
        // The second tap on the toggle that is on must leave it on; only SwitchAllOff may empty
        // the group.
        Tap(-100, 0);
        Assert.Equal((yes, true), (group.Selected, mark.IsActive));
        Tap(100, 0);
        Assert.Equal((no, false), (group.Selected, mark.IsActive));
        group.SwitchAllOff();
        Assert.Null(group.Selected);
    }

    [Fact]
    public void AScrollViewFollowsTheFingerFlingsAndSpringsBackToItsEnds()
    {
        // Hung from the viewport's top edge and 1000 tall in a view of 400, so it can scroll from
        // 0 to 1000 - 400 = 600.
        var content = new UiRect { AnchorMin = new(0, 1), AnchorMax = Vector2.One, Pivot = new(0.5f, 1), SizeDelta = new(0, 1000) };
        var scroll = new ScrollView { Content = content };
        Root.AddChild(Box(0, 0, 300, 400, new Image(), scroll)).AddChild(new SceneObject("Content", content));
        // Pulls 120 down from the top end. The content gives way by 60 at most, and 90 frames
        // later it is back at 0.
        Drag(step: -20, restFrames: 0);
        Assert.InRange(content.AnchoredPosition.Y, -60, -20);
        Run(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.01f);

        // Resting 30 frames before the lift leaves no speed to fling with, so the content still
        // stands at 100 after 30 more.
        Drag(step: 20, restFrames: 30);
        Run(30);
        Assert.Equal(100f, content.AnchoredPosition.Y, 0.01f);

        // The finger travels only 240, from 100 to 340 at best, so reaching 600 takes the fling of
        // a lift without rest.
        Drag(step: 40, restFrames: 0);
        Run(200);
        Assert.Equal((new(0, 600), 0f, Vector2.Zero), (content.AnchoredPosition, scroll.NormalizedPosition.Y, scroll.Velocity));

        void Drag(float step, int restFrames)
        {
            Press(0, 0);
            for (var i = 1; i <= 6; i++)
                Move(i, i * step);
            Run(restFrames);
            // Lifts where the last move ended, so the release itself adds no travel.
            Release(6, 6 * step);
        }
    }

    [Theory]
    [InlineData(500)]
    [InlineData(-600)]
    public void ADropdownOpensOnScreenAtItsChoiceAndClosesOnAPickOrATapElsewhere(float y)
    {
        var caption = new Label();
        var dropdown = new Dropdown
        {
            Caption = caption,
            BuildPanel = () => Box(0, 0, 0, 0, new Image()),
            BuildItem = (text, _) => new SceneObject($"Row {text}", UiRect.At(0, 0, 0, 60)).With(new Image()),
            Options = [.. Enumerable.Range(0, 30).Select(number => $"{number}")],
            Value = 20,
        };
        dropdown.Changed += index => Heard.Add($"chose {index}");
        Root.WithChildren(Box(0, y, 300, 60, new Image(), dropdown).WithChildren(Box(0, 0, 300, 60, caption)),
            Box(300, 0, 50, 50, new Image(), Says("other")));
        Tap(0, y);
        // Lands on the "other" button while the list is open. The tap closes the list and goes no
        // further, as Heard ends up holding only the pick.
        Tap(300, 0);
        Assert.False(dropdown.IsOpen);

        Tap(0, y);
        // The list opens scrolled to choice 20, so row 0 is out of reach of a tap while row 21 is
        // in view.
        Assert.Null(Ui.TapPointOf(Root.Find("Row 0")!));
        // TapPointOf answers in screen coordinates, but Tap counts from the centre, hence the
        // subtraction.
        var row = Ui.TapPointOf(Root.Find("Row 21")!)!.Value - At(0, 0);
        Tap(row.X, row.Y);
        Assert.Equal(["chose 21"], Heard);
        Assert.Equal(("21", false), (caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void ATextInputEditsAtTheCaretWhileFocusedAndUpToItsLimit()
    {
        var (view, hint) = (new Label(), Box(0, 0, 10, 10));
        var input = new TextInput { View = view, Placeholder = hint, IsMultiline = true, CharacterLimit = 8 };
        Root.AddChild(Box(0, 0, 400, 200, new Image(), input).WithChildren(Box(0, 0, 400, 200, view), hint));
        Type("unheard");
        Tap(0, 0);
        // The first backspace meets empty text and does nothing; the second removes the whole
        // emoji, though it is two UTF-16 units. The tag stays as plain text.
        Type("\bab😀\b\n<b>");
        Assert.Equal(("ab\n<b>", 2, false), (input.Text, view.LineCount, hint.IsActive));
        // Just inside the left edge on the first line, which puts the caret before "ab".
        Tap(-199, 85);
        // The text holds 6 characters and the limit is 8, so only "12" gets in.
        Type("12345");
        Tap(0, 300);
        Type("\b");
        Assert.Equal("12ab\n<b>", input.Text);

        void Type(string keys)
        {
            Runtime.Input.Type(keys);
            Run();
        }
    }
}
