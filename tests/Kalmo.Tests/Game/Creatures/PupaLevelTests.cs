using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The butterfly level as it is played: its pupae hatch, and their butterflies land on the HUD's counter.</summary>
public sealed class PupaLevelTests
{
    const int ButterflyLevel = 225;

    static readonly SDestroyInfo Hit = new(false, true, true, true);

    [Fact]
    public void AHatchedButterflyLandsOnItsCounterWhichCountsItAndARestartInMidFlightCountsNothing()
    {
        using var game = Playtest.Start();
        var level = game.PlayFromMenu(ButterflyLevel);
        game.PlayThroughTutorial();
        var counter = (MissionUI_Ingame)level.m_panelClassic!.GetMissionUIByType(EMissionType.BUTTERFLY)!;

        Hatch(game);
        game.WaitUntil(() => Scene.FindAll<Butterfly>().Count == 0, 5);
        // The counter shows it once its count-up has run.
        Assert.Equal(1, counter.currentCollectTotal);
        game.WaitUntil(() => counter.displayCollectTotal == 1, 2);

        // Hatched, and let go as the restart clears the board.
        Hatch(game);
        game.Seconds(0.3);
        level.EvaluateRestartButtonCallback(restart => restart());
        game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        game.Seconds(0.5);
        game.TapButton("Play");
        game.PlayThroughTutorial();
        game.WaitUntil(() => Scene.FindAll<Butterfly>().Count == 0, 5);
        counter = (MissionUI_Ingame)level.m_panelClassic!.GetMissionUIByType(EMissionType.BUTTERFLY)!;
        Assert.Equal((0, 0), (counter.currentCollectTotal, counter.displayCollectTotal));
        Assert.Contains(Scene.FindAll<BallPupa>(), pupa => pupa.gameObject.IsActive && pupa.currentLayer == 1);
    }

    // Three hits on a pupa of the board, as three links passing by would give.
    static void Hatch(Playtest game)
    {
        var pupa = Scene.FindAll<BallPupa>().First(found => found.gameObject.IsActive && !found.isKilled);
        for (var hit = 0; hit < BallPupa.LastLayer; hit++)
        {
            BallHandler.GetInstance().KillBallInstant(pupa, false, Hit);
            game.Frames(2);
        }
        Assert.Single(Scene.FindAll<Butterfly>());
    }
}
