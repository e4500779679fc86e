/*
 * Checks what happens to save files on disk: first start, reload, migration from older versions,
 * unreadable files, failed writes and a process killed while saving. Tests put files in the save
 * folder first, since the first use of Save loads, migrates or creates the current file.
 * Run.KillAndRestart then forces a fresh load, so later checks see only what was written.
 * FileUtils.LoadData reads a file directly, without the repairs and fallbacks of a start.
 */
using System.Diagnostics;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class SaveFileTests : SaveTest
{
    /// <summary>
    /// Reads the folder anew on each use. Sorting gives the comparisons a fixed order.
    /// </summary>
    static string[] FilesKeptAside => [.. Directory.GetFiles(GlobalData.SAVE_FOLDER, "*.unreadable-*").Order()];

    [Fact]
    public void EverythingSavedIsThereAfterACrash()
    {
        var data = Veteran().ToggleAutoCountPosition().SetDirty(false);
        data.hasSound = false;
        // Play time has to pass before the text is taken, so that the seven minutes are part of
        // what must come back.
        Run.Wall.Advance(TimeSpan.FromMinutes(7));
        var text = data.ToString();
        data.Save();

        Assert.Equal(text, Save.ToString());
        // Sound and the side of the auto count are not in the text form, so the comparison above
        // would miss them.
        Assert.Equal((false, false, false), (Save.hasSound, Save.autoCountLeft, Save.isDirty));
    }

    [Fact]
    public void AFirstStartWritesTheFileAndKeepsItsPlayer()
    {
        var id = Save.playerID;
        // Nothing calls Save.Save() here, so the ID survives only if the first start wrote the
        // file itself.
        Run.KillAndRestart();

        Assert.Equal(Guid.Parse(id).ToString(), Save.playerID);
        Assert.True(Save.hardResetedData && Save.CanSyncCloud());
    }

    [Fact]
    public void RecordsThatAnEarlierBuildDidNotWriteAreFilledInAndSaved()
    {
        Install("SaveData_V03.sav");
        // Must come before the first use of Save, which fills in the missing record and rewrites
        // the file.
        Assert.Null(FileUtils.LoadData<SaveData_V3>(SaveData_V3.FILEPATH)!.watchAdGetEnergyData);

        Assert.Equal((12345, 5, 7u, true), (Save.GetCoin(), Save.GetLatestCompletedMapID(), Save.lifeData.remainingLiveCount, Save.hardResetedData));
        // Reads the file itself, to show that the filled-in records were saved and not just added
        // in memory.
        var rewritten = FileUtils.LoadData<SaveData_V3>(SaveData_V3.FILEPATH)!;
        Assert.Equal((5, 0), (rewritten.watchAdGetEnergyData.remainingClaimCount, rewritten.claimedStarRewardSet.Count));
    }

    // Each fixture holds 2 of 7 lives, 120 shufflers, the eraser tutorial, and levels 1 to 3 and 5 with a silver medal on level 2.
    [Theory]
    [InlineData("old", 111, 3, false, false, "SaveData.sav")]
    [InlineData("v0", 200, 3, false, false, "SaveData.sav", "SaveData_V00.sav")]
    [InlineData("v1", 201, 1, true, false, "SaveData_V00.sav", "SaveData_V01.sav")]
    [InlineData("v2", 202, 1, true, true, "SaveData.sav", "SaveData_V01.sav", "SaveData_V02.sav")]
    public void TheNewestOlderFileIsMigratedOnceAndLeftAlone(
        string player, int coins, int freeHints, bool removedAd, bool compensation, params string[] files)
    {
        // ToArray makes the lazy Select copy the files now. Without it they would not be in place
        // when Save is first used.
        var originals = files.Select(Install).ToArray();

        Assert.Equal((player, coins, 1, false), (Save.playerID, Save.GetCoin(), Save.mapID, Save.hardResetedData));
        Assert.Equal((freeHints, removedAd, compensation),
            (Save.watchAdGetHintData.remainingClaimCount, Save.removeChangeSceneAd, Save.canRewardCompensation));
        Assert.Equal((2u, 10u, false), (Save.lifeData.remainingLiveCount, Save.maxLifeCount, Save.hasMusic));
        // With levels 1, 2, 3 and 5 won, progress ends at 3 and level 4 is unlocked. The old
        // silver medal counts as a gold.
        Assert.Equal((3, 4, 1), (Save.previousLatestCompletedMapID, Save.lastUnlockMapID, Save.goldMedalCount));
        // The 120 shufflers come over whole, although AddPowerup stops at 99.
        Assert.Equal([7, 120, 0, 10],
            new[] { EPowerup.RAINBOW, EPowerup.SHUFFLE, EPowerup.BOMB_MAKER, EPowerup.AUTO_COUNT }.Select(Save.GetPowerupCount));
        Assert.Equal([ECompletedTutorial.ERASER], Save.completedTutorialSet);

        // A second migration would bring back the old amount, so the extra coin shows that the new
        // file is the one loaded after the restart.
        Save.AddCoin(1);
        Save.Save();
        Run.KillAndRestart();
        Assert.Equal(coins + 1, Save.GetCoin());
        Assert.Equal(originals, files.Select(file => File.ReadAllBytes(GlobalData.SAVE_FOLDER + file)));
    }

    [Fact]
    public void AVersionTwoSaveKeepsItsCompensationAndStockButNotItsAutoCountSwitch()
    {
        var old = new SaveData_V2 { autoCountEnabled = false, canRewardCompensation = true, mapID = 4 };
        // A stock of 3 differs from the 10 of a new save, which shows that it was carried over.
        old.powerupDict[EPowerup.AUTO_COUNT] = new PowerupData(3);
        old.powerupDict[EPowerup.MOVER].isUnlocked = true;
        FileUtils.SaveData(SaveData_V2.FILEPATH, old);

        Assert.Equal((true, true, 4), (Save.autoCountEnabled, Save.canRewardCompensation, Save.mapID));
        Assert.Equal((3, 0, true), (Save.GetPowerupCount(EPowerup.AUTO_COUNT), Save.GetPowerupCount(EPowerup.BOMB_MAKER), Save.IsPowerupUnlocked(EPowerup.MOVER)));
    }

    [Fact]
    public void AnUnreadableOldestSaveIsMigratedAsItsDefaultsAndLeftAsItWas()
    {
        Run.ExpectError("");
        File.WriteAllText(SaveData.FILEPATH, "junk");

        // Coins and levels look like those of a new save. Only hardResetedData tells them apart:
        // it is false after a migration and true for a new save.
        Assert.Equal((500, 1, 0, 1, false),
            (Save.GetCoin(), Save.mapID, Save.previousLatestCompletedMapID, Save.lastUnlockMapID, Save.hardResetedData));
        // The oldest defaults name two buttons by names that the migration does not know.
        Assert.Equal([-1, -1, 0, 0, 0, 10, 0, 10],
            new[] { EPowerup.RAINBOW, EPowerup.COLORBURST, EPowerup.SHUFFLE, EPowerup.MOVER, EPowerup.ERASER, EPowerup.HINT,
                EPowerup.BOMB_MAKER, EPowerup.AUTO_COUNT }.Select(Save.GetPowerupCount));
        Assert.Equal("junk", File.ReadAllText(SaveData.FILEPATH));
        Assert.Empty(FilesKeptAside);
    }

    [Fact]
    public void EveryUnreadableSaveIsKeptUnderANameOfItsOwn()
    {
        Run.ExpectError("");
        // This older save holds 202 coins. Getting 500 below shows that an unreadable current file
        // leads to a new save and not back to a migration.
        Install("SaveData_V02.sav");
        foreach (var junk in new[] { "first", "second" })
        {
            File.WriteAllText(SaveData_V3.FILEPATH, junk);
            Run.KillAndRestart();
            Assert.Equal(500, Save.GetCoin());
        }
        // One more start without new junk has to load the file written by the last one, and must
        // not set anything aside.
        Run.KillAndRestart();

        Assert.Equal(500, Save.GetCoin());
        // The names also sort in the order in which the files were set aside.
        Assert.Equal(["first", "second"], FilesKeptAside.Select(File.ReadAllText));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldFile()
    {
        Run.ExpectError("denied");
        Save.AddCoin(1);
        var before = File.ReadAllBytes(SaveData_V3.FILEPATH);
        // A save is first written to a temporary file with the process ID in its name. A folder of
        // that name blocks this step while the real file stays within reach.
        var obstacle = Directory.CreateDirectory($"{SaveData_V3.FILEPATH}.{Environment.ProcessId}.tmp");

        Assert.False(Save.Save());
        Assert.Equal(before, File.ReadAllBytes(SaveData_V3.FILEPATH));

        obstacle.Delete();
        // The same save must go through once the obstacle is gone, so a failure may not leave it
        // stuck.
        Assert.True(Save.Save());
    }

    [Fact]
    public void ADamagedFileEitherLoadsWholeOrIsKept()
    {
        Run.ExpectError("");
        Veteran().Save();
        var (path, random) = (SaveData_V3.FILEPATH, new Random(1));
        var original = File.ReadAllBytes(path);
        for (var i = 0; i < 2000; i++)
        {
            var damaged = Mutate(original, random);
            File.WriteAllBytes(path, damaged);
            if (FileUtils.LoadData<SaveData_V3>(path) is { } loaded)
            {
                // Damage may go unnoticed only where it comes after the complete original bytes.
                // Any change within them has to make the load fail.
                Assert.Equal(original, File.ReadAllBytes(path)[..original.Length]);
                Assert.Equal(12345, loaded.coin);
            }
            else if (i % 10 == 0)
            {
                // A sample goes through a whole start, which is slow because it flushes to the disk.
                Run.KillAndRestart();
                Assert.Equal(500, Save.GetCoin());
                Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(FilesKeptAside)));
                // Removed so that Assert.Single finds just one file in the next sample.
                File.Delete(FilesKeptAside[0]);
            }
        }
    }

    [Fact]
    public async Task AProcessKilledWhileSavingLeavesTheOldStateOrTheNew()
    {
        // Eight players run at once, each with a folder and seed of its own. LongRunning asks for
        // separate threads, because the work blocks on processes and sleeps.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(player => Task.Factory.StartNew(() =>
        {
            var (folder, random) = (Path.Join(Run.DataFolder, $"player-{player}"), new Random(player));
            // Each round goes on from the file that the last kill left, so progress builds up in
            // the folder.
            for (var kill = 0; kill < 25; kill++)
            {
                var reported = KillWhileSaving(folder, TimeSpan.FromMicroseconds(random.Next(4000)));
                var data = FileUtils.LoadData<SaveData_V3>(Path.Join(folder, "Saves", "SaveData_V03.sav"));

                Assert.NotNull(data);
                // The process can be killed after a save but before reporting it. With 12
                // reported, the file may hold 12 or 13.
                Assert.InRange(data.GetLatestCompletedMapID(), reported, reported + 1);
                // Coins and levels rise together, so level 12 must come with 512 coins. Anything
                // else would be a mix of two states.
                Assert.Equal(500 + data.GetLatestCompletedMapID(), data.coin);
                // A kill can leave one temporary file beside the save. Their names differ by
                // process, so they would pile up over the rounds if they were not cleared.
                Assert.InRange(Directory.GetFiles(Path.Join(folder, "Saves")).Length, 1, 2);
            }
        }, TaskCreationOptions.LongRunning)));
    }

    /// <summary>Answers the last level that the process had reported as saved.</summary>
    static int KillWhileSaving(string folder, TimeSpan delay)
    {
        var program = Path.Join(AppContext.BaseDirectory, "Kalmo.SaveLoop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var process = Process.Start(new ProcessStartInfo(dotnet, [program, folder])
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
        // Waiting for the first report keeps the start of the runtime out of the delay, so that
        // the kill falls among the saves.
        var first = process.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        // A process that had already ended would make the kill meaningless.
        Assert.False(process.HasExited);
        process.Kill();
        process.WaitForExit();
        // Output written before the kill can still be read from the pipe. The first line was
        // already taken from it, so it is put back in case no other follows.
        return int.Parse($"{first}\n{process.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }

    /// <summary>
    /// Copies a fixture into the save folder under its own name and answers its bytes, for a later
    /// check that the file was left alone.
    /// </summary>
    static byte[] Install(string file)
    {
        var bytes = File.ReadAllBytes(Path.Join(AppContext.BaseDirectory, "Game", "Save", "Fixtures", file));
        File.WriteAllBytes(GlobalData.SAVE_FOLDER + file, bytes);
        return bytes;
    }
}
