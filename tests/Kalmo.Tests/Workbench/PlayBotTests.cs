namespace Kalmo.Tests.Workbench;

public sealed class PlayBotTests
{
    [Theory]
    [InlineData(PlayerKind.Casual)]
    [InlineData(PlayerKind.Skilled)]
    public void ABotPlaysTheFirstLevelThroughToItsMenuAndBackDrawingTheHintsItIsShownAndTheSameSeedPlaysTheSameWay(PlayerKind player)
    {
        var first = PlayBot.Play(1, 3, player);
        Assert.Null(first.Error);
        Assert.True(first.Moves > 0);
        // Hints are asked for on the way; each one shown is drawn by the finger and taken by the game.
        Assert.True(first.HintsSeen > 0);
        Assert.Equal(first.HintsSeen, first.HintsTaken);
        Assert.Equal(first, PlayBot.Play(1, 3, player));
    }
}
