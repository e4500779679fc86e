namespace Kalmo.Tests.Game;

/// <summary>Waiting on the web service of this computer, which answers from a thread of its own, in real time.</summary>
static class RealTime
{
    /// <summary>Plays frames a little apart in real time until the condition holds, for 60 seconds of play at most.</summary>
    public static void RunUntil(Playtest game, Func<bool> condition) => game.WaitUntil(() =>
    {
        Thread.Sleep(2);
        return condition();
    }, limit: 60);
}
