namespace Kalmo.Tests.Workbench;

public sealed class PlayBotTests
{
    [Theory]
    [InlineData(PlayerKind.Casual)]
    [InlineData(PlayerKind.Skilled)]
    public void ABotPlaysTheFirstLevelThroughToItsMenuAndBackAndTheSameSeedPlaysTheSameWay(PlayerKind player)
    {
        var first = PlayBot.Play(1, 3, player);
        Assert.Null(first.Error);
        Assert.True(first.Moves > 0);
        Assert.Equal(first, PlayBot.Play(1, 3, player));
    }
}
