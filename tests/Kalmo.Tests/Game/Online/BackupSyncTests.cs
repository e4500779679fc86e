/*
 * Checks how the save is synced with its backup at the start, and when later saves may reach that
 * backup. StartUp starts the game on a LocalGameServices whose troubles the test sets, and counts
 * the sync-finished events; the backup is a plain file that the tests reach directly through
 * PathOf. Typically a test waits for the sync to end, changes the save, calls Save and compares
 * the backup and the dirty flag, which stays set while a change has not been written there.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class BackupSyncTests
{
    const string Backup = "AutoSaved";

    public enum Trouble { None, RefusedSignIn, Offline, FailedOpen, FailedRead, Garbled, FailedWrite }

    /// <summary>
    /// Each row gives the trouble, the title of the popup or null for none, the Decline_Login value
    /// afterwards, and whether a later save reaches the backup. A refused sign-in alone is
    /// remembered as declined; being offline is not.
    /// </summary>
    public static TheoryData<Trouble, string?, int, bool> StartUps => new()
    {
        { Trouble.None, null, 0, true },
        { Trouble.RefusedSignIn, "Not signed in", 1, false },
        { Trouble.Offline, "No connection", 0, false },
        { Trouble.FailedOpen, null, 0, false },
        { Trouble.FailedRead, null, 0, false },
        { Trouble.Garbled, null, 0, false },
        { Trouble.FailedWrite, null, 0, false },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void EveryStartUpSyncEndsOnceClosesThePanelAndWritesOnlyWhenItSucceeded(Trouble trouble, string? popup, int declined, bool writes)
    {
        using var sync = new StartUp(services =>
        {
            services.RefusesSignIn = trouble == Trouble.RefusedSignIn;
            services.IsOffline = trouble == Trouble.Offline;
            services.FailsOpening = trouble == Trouble.FailedOpen;
            services.FailsReading = trouble == Trouble.FailedRead;
            services.FailsWriting = trouble == Trouble.FailedWrite;
            // Garbled has no switch on the services: a text that can't be parsed takes the place
            // of the backup before the sync reads it.
            if (trouble == Trouble.Garbled)
                File.WriteAllText(LocalGameServices.PathOf(Backup), "KALMO_v9#mapID 4");
        });
        var game = sync.Game;
        if (trouble == Trouble.Garbled)
            game.ExpectError("Failed to parse game progress");
        Assert.True(SynPlayerDataMenu.IsOpen);
        game.WaitUntil(() => sync.Finished == 1, limit: 0.5);
        Assert.Equal(popup, UnableToSyncDataToCloudMenu.IsOpen ? Title() : null);
        if (popup is not null)
        {
            // The panel waits under the popup, and goes with it.
            Assert.True(SynPlayerDataMenu.IsOpen);
            game.TapButton("OKAY!");
        }
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen && !UnableToSyncDataToCloudMenu.IsOpen, limit: 1);
        Assert.Equal(declined, Preferences.GetInt("Decline_Login"));

        var before = BackupText();
        var save = SaveDataHandler.GetInstance();
        save.AddCoin(5);
        save.Save();
        game.Seconds(0.2);
        // The two go together: a written backup clears the dirty flag, and a withheld or failed
        // write leaves it set, so that the coins are not taken for stored.
        Assert.Equal((writes, !writes), (BackupText() != before, save.isDirty));
        Assert.Equal(1, sync.Finished);
    }

    /// <summary>
    /// There are two reasons to skip the sync: the player has declined the login, or the save
    /// already has a result in it. The finished event still comes, and has been counted by the time
    /// the start returns.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStartThatNeedsNoSyncSaysSoAtOnceWithoutSigningIn(bool declined)
    {
        using var sync = new StartUp(prepare: () =>
        {
            if (declined)
                Preferences.SetInt("Decline_Login", 1);
            else
                SaveDataHandler.GetInstance().AddClassicResult(new(1, 900, EStarResult.STAR_ONE, EMedalResult.NONE));
        });
        Assert.Equal((1, false), (sync.Finished, SynPlayerDataMenu.IsOpen));
        sync.Game.Seconds(0.5);
        Assert.Equal((1, false), (sync.Finished, sync.Services.IsSignedIn));
    }

    [Fact]
    public void ADeletedSaveComesBackFromTheBackupOfAnEarlierRun()
    {
        using var sync = new StartUp();
        var game = sync.Game;
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 0.5);
        // The level scene has a handler of its own, which writes too.
        game.PlayFromMenu();
        game.Seconds(0.5);
        var save = SaveDataHandler.GetInstance();
        for (var level = 1; level <= 3; level++)
            save.AddClassicResult(new(level, 900, EStarResult.STAR_TWO, EMedalResult.SILVER));
        save.AddCoin(700);
        save.Save();
        game.Seconds(0.2);
        Assert.False(save.isDirty);

        game.Restart();
        File.Delete(SaveData_V3.FILEPATH);
        game.KillAndRestart();
        save = SaveDataHandler.GetInstance();
        Assert.Empty(save.resultList);
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 0.5);
        // 1200 is the 500 coins of a new save plus the 700 added before.
        Assert.Equal((3, 1200), (save.resultList.Count, save.GetCoin()));
        // No sync is waited for after this restart, so the three results must already be in the
        // local file.
        game.KillAndRestart();
        Assert.Equal(3, SaveDataHandler.GetInstance().resultList.Count);
    }

    [Fact]
    public void AReadPastTenSecondsEndsTheSyncAndNothingIsWrittenUntilASyncSucceeds()
    {
        var veteran = new SaveData_V3();
        veteran.AddClassicResult(new(1, 900, EStarResult.STAR_ONE, EMedalResult.NONE));
        var backup = veteran.ToBytes();
        using var sync = new StartUp(services =>
        {
            File.WriteAllBytes(LocalGameServices.PathOf(Backup), backup);
            services.IsStalled = true;
        });
        var (game, services) = (sync.Game, sync.Services);
        // The sign-in has no limit of its own.
        game.Seconds(12);
        var slowText = SynPlayerDataMenu.GetInstance().m_internetSlowText;
        Assert.True(slowText.IsActive);
        // Lifting the stall lets the waiting sign-in through; setting it again with no frame
        // between holds the read that follows, which does have a limit.
        services.IsStalled = false;
        services.IsStalled = true;

        // 600 frames at 60 a second are exactly the ten seconds, and the sync is still open; the
        // next frame ends it as too slow.
        game.Frames(600);
        Assert.Equal((0, false), (sync.Finished, UnableToSyncDataToCloudMenu.IsOpen));
        game.Frames(1);
        Assert.Equal((1, "Too slow"), (sync.Finished, Title()));
        services.IsStalled = false;
        game.TapButton("OKAY!");
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 1);

        var save = SaveDataHandler.GetInstance();
        Assert.Equal(1, sync.Finished);
        // The stall is over by now, yet the late answer of the abandoned read must not be merged
        // into the save.
        Assert.Empty(save.resultList);
        save.Save();
        Scene.Load(GameData.MAIN_MENU);
        game.Frames(3);
        Assert.False(SynPlayerDataMenu.IsOpen);
        save.AddCoin(5);
        save.Save();
        game.Seconds(0.2);
        // Had the new save been written here, it would have replaced the veteran's result with an
        // empty list before the two were ever merged.
        Assert.Equal(backup, File.ReadAllBytes(LocalGameServices.PathOf(Backup)));

        // A sign-in from a button reads again, merges, and lets the writes through.
        var button = Kit.Button("Sign in").Runs(new ButtonSocialLogin());
        var finished = 0;
        button.SetCallback(() => finished++);
        button.PressCommand();
        Assert.True(SynPlayerDataMenu.IsOpen);
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 0.5);
        game.Seconds(0.2);
        Assert.Equal((1, 1, false), (finished, save.resultList.Count, save.isDirty));
        Assert.NotEqual(backup, File.ReadAllBytes(LocalGameServices.PathOf(Backup)));
    }

    [Fact]
    public void ASignInAskedWhileOneRunsSharesItsEnding()
    {
        using var sync = new StartUp(services => services.IsStalled = true);
        var (game, social) = (sync.Game, SocialPlatformHandler.GetInstance());
        var heard = new List<string>();
        social.Authenticate(signedIn => heard.Add($"signed in {signedIn}"), () => heard.Add("synced"));
        game.Escape();
        game.Frames(2);
        Assert.True(SynPlayerDataMenu.IsOpen);
        sync.Services.IsStalled = false;
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 0.5);
        game.Seconds(0.2);
        // Each callback of the second request runs once, the sign-in's before the sync's, and
        // Finished stays at 1 because both requests share one sync.
        Assert.Equal(["signed in True", "synced"], heard);
        Assert.Equal(1, sync.Finished);
    }

    [Fact]
    public void ASaveAfterTheHandlerHasGoneLeavesTheDataForTheNextWrite()
    {
        using var sync = new StartUp();
        var game = sync.Game;
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 0.5);
        // The start-up notice of a new save has written the backup once already.
        game.HearOutStartUpNotices();
        game.Seconds(0.2);
        var backup = BackupText();
        SocialPlatformHandler.GetInstance().gameObject.Destroy();
        game.Frames(1);
        var save = SaveDataHandler.GetInstance();
        save.AddCoin(5);
        // Save still succeeds without the handler; the dirty flag, checked below, keeps the change
        // marked for the backup.
        Assert.True(save.Save());
        game.Seconds(0.2);
        Assert.Equal((true, backup), (save.isDirty, BackupText()));
    }

    [Fact]
    public void ASettingAloneIsSavedToTheFileButWaitsForAChangeToReachTheBackup()
    {
        using var sync = new StartUp();
        var game = sync.Game;
        game.WaitUntil(() => !SynPlayerDataMenu.IsOpen, limit: 0.5);
        game.HearOutStartUpNotices();
        game.Seconds(0.2);
        var (save, backup) = (SaveDataHandler.GetInstance(), BackupText());
        Assert.False(save.isDirty);

        // Setting hasMusic does not raise the dirty flag, unlike AddCoin, so this save goes to the
        // file alone.
        save.hasMusic = false;
        Assert.True(save.Save());
        game.Seconds(0.2);
        Assert.Equal((false, false, backup), (FileUtils.LoadData<SaveData_V3>(SaveData_V3.FILEPATH)!.hasMusic, save.isDirty, BackupText()));

        save.AddCoin(1);
        save.Save();
        game.Seconds(0.2);
        Assert.Equal((false, 501), (save.isDirty, SaveData_V3.FromString(BackupText()!).coin));
    }

    static string Title() => UnableToSyncDataToCloudMenu.GetInstance().m_textTitle.Require<Label>().Text;

    /// <summary>
    /// Null means that no backup exists yet, so the first write also counts as a change when
    /// compared with an earlier null.
    /// </summary>
    static string? BackupText() =>
        File.Exists(LocalGameServices.PathOf(Backup)) ? File.ReadAllText(LocalGameServices.PathOf(Backup)) : null;

    /// <summary>A cold start in the menu scene on the game services of this computer, which the caller may trouble.</summary>
    sealed class StartUp : IDisposable
    {
        /// <summary>
        /// The order inside Prepare matters: the caller's own preparation comes first, then the new
        /// services are arranged before they are put in use, and the listener is added before the
        /// game starts, so that a sync that ends at once is counted too.
        /// </summary>
        public StartUp(Action<LocalGameServices>? arrange = null, Action? prepare = null) => Game = Playtest.Start(new()
        {
            Prepare = game =>
            {
                prepare?.Invoke();
                Services = new LocalGameServices();
                arrange?.Invoke(Services);
                GameServices.Use(Services);
                EventManager.AddListener<EventSaveData_FinishedSyncData>(_ => Finished++);
            },
        });

        public Playtest Game { get; }
        public LocalGameServices Services { get; private set; } = null!;
        public int Finished { get; private set; }

        public void Dispose() => Game.Dispose();
    }
}
