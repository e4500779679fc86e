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

    // A bot spends no power-up: past the levels that lock auto-count on it plays without it, and a win earns the bonus.
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void ABotPlaysWithoutAutoCountWhereTheLevelAllowsAndSoEarnsTheWinBonus(int level, bool bonus)
    {
        var won = Enumerable.Range(1, 5).Select(seed => PlayBot.Play(level, seed, PlayerKind.Skilled)).First(result => result.Won);
        Assert.Equal(bonus, won.Bonus > 0);
        if (bonus)
            Assert.Equal((won.Score - won.Bonus) / 5, won.Bonus);
    }

    // On this seed the skilled bot's one link was refused while the pile still shifted, and with nothing else to try it
    // waited for the screen to change until the stall limit; a player tries the link again, and so does the bot now.
    [Fact]
    public void ABotTriesARefusedLinkAgainWhenTheBoardOffersNoOther()
    {
        var play = PlayBot.Play(140, 4007, PlayerKind.Skilled, hintEvery: 0);
        Assert.Null(play.Error);
        Assert.True(play.Misses > 0);
    }
}
