namespace Kalmo.Workbench;

/// <summary>What a new player sees first.</summary>
sealed class StartShots : IShotProvider
{
    public IEnumerable<Shot> Shots() => [new("first-launch", () => Playtest.Start(), game => game.Seconds(3))];
}
