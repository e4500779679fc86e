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
        Assert.Null(Ui.Pick(game.PointOf(game.Find("Plate"))));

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
        game.Seconds(2.1);
        Assert.Equal(["42"], Shown);
        Assert.Equal(["old"], game.Warnings);
    }
}
