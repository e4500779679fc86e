/*
 * Covers two kinds of on-screen text: toasts, which replace one another and run on real time, and
 * debug lines, which stack up and run on game time. Shown reads the labels in the scene afresh at
 * each use, so the tests can advance the clock and compare what is left.
 */
using QZ;

namespace Kalmo.Tests.Game;

public sealed class NoticeTests
{
    static IEnumerable<string> Shown => Scene.FindAll<Label>().Select(label => label.Text);

    [Fact]
    public void AToastReplacesTheLastOneAndLeavesEvenAPausedGame()
    {
        using var game = Playtest.Empty();
        Clock.Scale = 0f;
        AndroidUtility.ShowToast("first");
        game.Seconds(1.5);
        var second = string.Concat(Enumerable.Repeat("A notice that needs several lines. ", 3));
        AndroidUtility.ShowToast(second);
        game.Seconds(1.5);

        Assert.Equal([second], Shown);
        Assert.Empty(Ui.TextProblems());
        // Nothing is picked at the plate's position, so a toast doesn't block taps.
        Assert.Null(Ui.Pick(game.PointOf(game.Find("Plate"))));

        // The second toast is now 2.5 seconds old and gone, though the clock's scale is 0.
        game.Seconds(1);
        Assert.Empty(Shown);
    }

    [Fact]
    public void DebugLinesLastFourSecondsOfGameTime()
    {
        using var game = Playtest.Empty();
        Debugger.LogWarning("old");
        game.Seconds(2);
        Debugger.Log(42);
        Clock.Scale = 0f;
        game.Seconds(5);
        Assert.Equal(["old", "42"], Shown);

        Clock.Scale = 1f;
        // The 5 seconds at scale 0 don't count: "old" has reached 2 + 2.1 = 4.1 seconds of game
        // time and is gone, while "42" stands at 2.1.
        game.Seconds(2.1);
        Assert.Equal(["42"], Shown);
        Assert.Equal(["old"], game.Warnings);
    }

    [Fact]
    public void DebugLinesStackFromTheTopLeftInTheirColoursAndLeaveTogether()
    {
        using var game = Playtest.Empty();
        game.ExpectError("three");
        Debugger.Log("one");
        Debugger.LogWarning("two");
        Debugger.LogError("three");

        var lines = Scene.FindAll<Label>().ToList();
        Assert.Equal([Color.White, new(1f, 0.92f, 0f), new(1f, 0f, 0f)], lines.Select(line => line.Color));
        // Lines of size 25 are 27.5 apart, starting 9 from the top.
        Assert.Equal([(9f, 25f), (36.5f, 25f), (64f, 25f)],
            lines.Select(line => (MathF.Round(-line.UiRect.AnchoredPosition.Y, 3), line.Style.Size)));
        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error],
            game.Logged.Where(entry => lines.Exists(line => line.Text == entry.Message)).Select(entry => entry.Level));

        game.Seconds(3.9);
        var counts = Enumerable.Range(0, 12).Select(_ =>
        {
            game.Frames(1);
            return Shown.Count();
        });
        // Distinct keeps the order of first appearance, so the count drops from 3 to 0 within one
        // frame; a 2 or 1 in between would fail.
        Assert.Equal([3, 0], counts.Distinct());
    }

    [Fact]
    public void DebugLinesGoWithTheirSceneAndTheNextLineStartsAnotherOverlay()
    {
        using var game = Playtest.Empty(new() { Scenes = [new("Next", () => [])] });
        Debugger.Log("before");

        Scene.Load("Next");
        game.Frames();
        Assert.Empty(Shown);

        Debugger.Log("after");
        Assert.Equal(["after"], Shown);
        Assert.Single(Scene.FindAll<Debugger.DebugUI>());
    }
}
