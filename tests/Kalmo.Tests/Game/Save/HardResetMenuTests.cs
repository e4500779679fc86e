/*
 * Takes a version 2 save through the hard reset menu as a player would, then restarts the game to
 * check what was saved.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class HardResetMenuTests
{
    [Fact]
    public void OpeningResetsAMigratedSaveAndKeepsTheGift()
    {
        using var game = SaveShots.HardResetStage();
        // Written before the first GetInstance, which is what migrates it.
        FileUtils.SaveData(SaveData_V2.FILEPATH, new SaveData_V2 { coin = 7, classicResultDataList = [new("ResultData 1 900 2 0")] });
        Assert.False(SaveDataHandler.GetInstance().hardResetedData);

        HardResetSaveDataMenu.Show();
        game.Seconds(0.5);
        Assert.Empty(Ui.TextProblems());
        game.Tap("OKAY!");
        game.WaitUntil(() => !HardResetSaveDataMenu.IsOpen, limit: 1);
        game.KillAndRestart();

        var save = SaveDataHandler.GetInstance();
        // A reset save starts with 500 coins, so 1500 includes the gift.
        Assert.Equal((1500, 0, true), (save.GetCoin(), save.resultList.Count, save.hardResetedData));
    }
}
