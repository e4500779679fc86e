using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AchievementTests
{
    [Theory]
    [InlineData("circle", new[] { EAchievement.SMALL_BOMB_10, EAchievement.SMALL_BOMB_500, EAchievement.SMALL_BOMB_1000 })]
    [InlineData("cross", new[] { EAchievement.CROSS_BOMB_10, EAchievement.CROSS_BOMB_100, EAchievement.CROSS_BOMB_500 })]
    [InlineData("double", new[] { EAchievement.BIG_BOMB_10, EAchievement.BIG_BOMB_100, EAchievement.BIG_BOMB_500 })]
    [InlineData("rain", new[] { EAchievement.RAIN_BOMB_10, EAchievement.RAIN_BOMB_100, EAchievement.RAIN_BOMB_500 })]
    [InlineData("mascot", new EAchievement[0])]
    public void ABlownBombCountsOnceOnEachCounterOfItsFamily(string kind, EAchievement[] counted)
    {
        using var game = Playtest.InScene(() => [new SceneObject("Main Camera").With(new Camera())]);
        var heard = new List<(EAchievement, int)>();
        EventManager.AddListener<EventAchievement_IncrementAchievement>(evt => heard.Add((evt.achievementType, evt.steps)));
        Ball bomb = kind switch
        {
            "circle" => BombTemplates.Circle.Instantiate(Vector3.Zero),
            "cross" => BombTemplates.Cross.Instantiate(Vector3.Zero),
            "double" => BombTemplates.CircleDouble.Instantiate(Vector3.Zero),
            "rain" => BombTemplates.Rain.Instantiate(Vector3.Zero),
            _ => BombTemplates.Nuk.Instantiate(Vector3.Zero),
        };
        AchievementUtil.UpdateBombKilled(bomb);
        game.Frames(2);
        Assert.Equal(counted.Select(code => (code, 1)), heard);
    }
}
