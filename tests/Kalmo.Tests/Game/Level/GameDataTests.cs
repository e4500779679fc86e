/*
 * Pins the game's tuning rules to worked numbers: score for each leftover move, the level that
 * opens each powerup, the coins for a video and the lowest winning score.
 */
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class GameDataTests
{
    /// <summary>
    /// Counts outside 1 to 4 take the nearest end: -1 and 0 score 100, and 7 scores 200 like 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 100)]
    [InlineData(0, 100)]
    [InlineData(1, 120)]
    [InlineData(2, 150)]
    [InlineData(3, 180)]
    [InlineData(4, 200)]
    [InlineData(7, 200)]
    public void EachLeftoverMoveScoresByTheLevelsColourCount(int colours, int score) =>
        Assert.Equal(score, GameData.ScoreMultiplier(colours));

    [Theory]
    [InlineData(EPowerup.HINT, 0)]
    [InlineData(EPowerup.ERASER, 17)]
    [InlineData(EPowerup.SHUFFLE, 27)]
    [InlineData(EPowerup.MOVER, 31)]
    [InlineData(EPowerup.RAINBOW, 41)]
    [InlineData(EPowerup.BOMB_MAKER, 41)]
    [InlineData(EPowerup.COLORBURST, 48)]
    [InlineData(EPowerup.AUTO_COUNT, 0)]
    [InlineData(EPowerup.ALL, 0)]
    public void EachPowerupOpensAtItsLevel(EPowerup powerup, int level) =>
        Assert.Equal(level, GameData.POWERUP_GETMAPIDTOUNLOCKED(powerup));

    [Fact]
    public void AVideoGivesFifteenToThirtyFiveCoinsMostlyAtTheLowEnd()
    {
        using var game = Playtest.Empty();
        var coins = Enumerable.Range(0, 2000).Select(_ => GameData.GetRandomWatchAdCoin()).ToList();
        Assert.Equal((15, 35), (coins.Min(), coins.Max()));
        // Values below 24 are 9 of the 21 possible, so an even draw would give about 857 of 2000;
        // at least 1000 shows the lean to the low end.
        Assert.InRange(coins.Count(coin => coin < 24), 1000, 1400);
    }

    /// <summary>
    /// Only whole threes count: 20 moves hold six and give 600, while 2 hold none.
    /// </summary>
    [Fact]
    public void TheWinningFloorIsAHundredForEveryThreeMoves() =>
        Assert.Equal([600, 0, 300], new[] { 20, 2, 9 }.Select(ClassicGameHandler.WinningFloor));
}
