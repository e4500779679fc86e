using Kalmo.Workbench;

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
}
