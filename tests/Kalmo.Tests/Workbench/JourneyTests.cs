using Kalmo.Workbench;
using KALMO;

namespace Kalmo.Tests.Workbench;

public sealed class JourneyTests
{
    [Fact]
    public void TheJourneysEndWinsTheLastLevelSeesTheCreditsAndKeepsEverythingAcrossARestart()
    {
        List<string> said = [];
        var summary = Journey.Travel(1, throughGate: null, said.Add, wonBefore: Journey.LevelCount - 1);
        Assert.True(summary.Credits);
        Assert.Equal((1, 1), (summary.Won, summary.Restarts));
        Assert.InRange(summary.Stars, 3 * Journey.LevelCount - 2, 3 * Journey.LevelCount);
        Assert.Contains(said, line => line.Contains("end credits", StringComparison.Ordinal));
    }

    // The journey is picked up at a gate's last level with too few stars for the gate even once that level is won with
    // three: some earlier levels hold one star and the rest the stars given. The one-star level nearest the gate must be
    // played again, from the map, until the gate opens and the level past it is won. The second case's one-star levels
    // lie far down the map from its gate.
    [Theory]
    [InlineData(1, 36, 39, 2)]
    [InlineData(6, 1, 83, 3)]
    public void AGateShortOfStarsIsOpenedByPlayingEarlierLevelsAgain(int gate, int firstOneStar, int lastOneStar, int othersStars)
    {
        var last = MapLayout.Gates[gate - 1];
        EStarResult StarsOf(int level) => level >= firstOneStar && level <= lastOneStar ? EStarResult.STAR_ONE : (EStarResult)othersStars;
        Assert.True(Enumerable.Range(1, last - 1).Sum(level => (int)StarsOf(level)) + 3 < GateStars(gate));
        List<string> said = [];
        var summary = Journey.Travel(1, gate, said.Add, wonBefore: last - 1, StarsOf);
        Assert.Contains(lastOneStar, summary.PlayedAgain);
        Assert.All(summary.PlayedAgain, level => Assert.InRange(level, 1, last));
        Assert.InRange(summary.Stars, GateStars(gate), 3 * (last + 1));
        Assert.Equal((2, 1), (summary.Won, summary.Gates));
        Assert.Contains(said, line => line.StartsWith($"  gate {gate}: {summary.Replays} plays again", StringComparison.Ordinal));
    }

    // Levels 1 to 5 hold 3, 1, 2, 1 and 2 stars, and no play again betters them: each of the four short of three is
    // tried in turn, the fewest stars and the latest first, and then again in the same order.
    [Fact]
    public void APlayAgainThatBringsNoStarsMovesOnToTheNextLevel()
    {
        int[] stars = [0, 3, 1, 2, 1, 2];
        var playedAgain = new int[stars.Length + 1];
        List<int?> chosen = [];
        for (var play = 0; play < 8; play++)
        {
            var again = Journey.NextToPlayAgain(stars.Length, level => stars[level], playedAgain);
            chosen.Add(again);
            playedAgain[again ?? 0]++;
        }
        Assert.Equal([4, 2, 5, 3, 4, 2, 5, 3], chosen);
        Assert.Null(Journey.NextToPlayAgain(stars.Length, _ => 3, playedAgain));
    }

    static int GateStars(int gate) => ClassicLevelSelectionMenuGO.IslandGates.ElementAt(gate - 1).RequiredStars;
}
