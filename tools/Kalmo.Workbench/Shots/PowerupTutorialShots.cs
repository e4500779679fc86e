using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every page of the power-up tutorials, on its level over its own board, with the finger as the player sees it.</summary>
sealed class PowerupTutorialShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("powerup-tutorial-eraser-unlock", () => Open(17), game => game.Seconds(1)),
    ];

    static Playtest Open(int level)
    {
        var game = Playtest.Start();
        game.PlayFromMenu(level);
        game.WaitUntil(() => Scene.Find<APowerupTutorial>() != null, 15);
        return game;
    }
}
