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

    // Level 84's balls sit in a dotted lattice, where a finger threaded through a narrow gap grazes the next cell and the
    // game refuses the link. A skilled player refused once keeps to roomy links; a bot that threaded on had 423 refusals
    // and 400 s of play on this seed.
    [Fact]
    public void ASkilledPlayerRefusedANarrowLinkKeepsToRoomyOnes()
    {
        var play = PlayBot.Play(84, 5, PlayerKind.Skilled, hintEvery: 0);
        Assert.True(play is { Won: true, Error: null }, play.ToLine());
        Assert.InRange(play.Misses, 1, 3);
    }
}
