/*
 * Checks which leaderboards a win updates, by comparing the level's previous result, or null for a
 * first win, with the new one and flattening the updates to text.
 */
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class LeaderboardTests
{
    /// <summary>
    /// The 40 and 3 in the expected texts are the star and medal totals that the test passes in,
    /// not this win's own. In the third row the score falls from 900 to 800 but the stars rise, so
    /// only the star board moves.
    /// </summary>
    public static TheoryData<Json_ResultData?, Json_ResultData, string> Wins => new()
    {
        { null, new(7, 900, EStarResult.STAR_TWO, EMedalResult.GOLD), "OVERALL_CLASSIC_LEVEL 7, OVERALL_CLASSIC_STAR 40, OVERALL_CLASSIC_MEDAL 3, level 900" },
        { null, new(7, 900, EStarResult.STAR_TWO, EMedalResult.NONE), "OVERALL_CLASSIC_LEVEL 7, OVERALL_CLASSIC_STAR 40, level 900" },
        { new(7, 900, EStarResult.STAR_ONE, EMedalResult.GOLD), new(7, 800, EStarResult.STAR_TWO, EMedalResult.GOLD), "OVERALL_CLASSIC_STAR 40" },
        { new(7, 900, EStarResult.STAR_TWO, EMedalResult.NONE), new(7, 950, EStarResult.STAR_TWO, EMedalResult.GOLD), "OVERALL_CLASSIC_MEDAL 3, level 950" },
        { new(7, 900, EStarResult.STAR_TWO, EMedalResult.GOLD), new(7, 900, EStarResult.STAR_TWO, EMedalResult.GOLD), "" },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void AWinMovesOnlyTheLeaderboardsItBeats(Json_ResultData? previous, Json_ResultData result, string updates) =>
        Assert.Equal(updates, string.Join(", ", ClassicGameHandler.LeaderboardUpdates(previous, result, 40, 3)
            .Select(update => $"{update.board?.ToString() ?? "level"} {update.value}")));
}
