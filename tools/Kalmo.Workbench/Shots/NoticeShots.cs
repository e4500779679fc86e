using QZ;

namespace Kalmo.Workbench;

/// <summary>The notices that the framework lays over any screen.</summary>
sealed class NoticeShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("toast-and-debug-lines", () => Playtest.Empty(), game =>
        {
            AndroidUtility.ShowToast("Tap back to quit");
            Debugger.Log("A line of information");
            Debugger.LogWarning("A warning");
            game.Seconds(0.5);
        }),
    ];
}
