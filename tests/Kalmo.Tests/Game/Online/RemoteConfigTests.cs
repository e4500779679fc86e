/*
 * Follows the remote configuration from its service to the values, popups and analytics switch
 * that depend on it. Start prepares a game with an optional settings text and an optional service,
 * and hands back a list that grows by one with each announced fetch. The tests play time until the
 * fetch has ended, then compare that count with what the handler and the menus show.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class RemoteConfigTests
{
    [Fact]
    public void TheSettingsFileIsTheConfigurationAndItsSecretsNeverReachTheLog()
    {
        // The token is a number instead of text, so it reads as empty and causes a warning; the
        // unknown key also reads as empty, and "999 soon" still counts as a newer version.
        using var game = Start("""
            { "remoteConfig": { "latestAppVersion": "999 soon", "trelloKey": "k3y-s3cret", "trelloToken": 12,
                                "firebaseEnable": false, "somethingElse": "x" } }
            """, out var fetched);
        game.Seconds(0.5);
        var config = RemoteConfigHandler.GetInstance();
        Assert.Single(fetched);
        Assert.True(UpdatesAvailableMenu.IsOpen);
        Assert.Equal(("k3y-s3cret", "", "", false), (config.GetString("trelloKey"), config.GetString("trelloToken"),
            config.GetString("somethingElse"), GameData.ENABLE_FIREBASE_ANALYTIC));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("k3y-s3cret"));
        Assert.Contains(game.Warnings, warning => warning.Contains("remoteConfig.trelloToken"));

        // Without a store page the notice says so, and the update popup stays: only closing the game leaves it.
        game.TapButton("Go to the store");
        game.Seconds(0.5);
        Assert.True(LinkNoticeMenu.IsOpen);
        game.TapButton("OKAY!");
        game.Seconds(0.5);
        Assert.Equal((false, true), (LinkNoticeMenu.IsOpen, UpdatesAvailableMenu.IsOpen));

        // A new menu scene reads what the first fetch brought and fetches nothing.
        Scene.Load(GameData.MAIN_MENU);
        game.Seconds(0.5);
        // The count is still 1 after the scene change, so the value was kept and not fetched
        // again.
        Assert.Equal((1, "k3y-s3cret"), (fetched.Count, RemoteConfigHandler.GetInstance().GetString("trelloKey")));
    }

    [Fact]
    public void WithNoSettingsNothingAsksForAnUpdateAndTheLocalAnalyticsLogStaysOn()
    {
        using var game = Start(null, out var fetched);
        game.HearOutStartUpNotices();
        Assert.Equal((1, false, true), (fetched.Count, UpdatesAvailableMenu.IsOpen, GameData.ENABLE_FIREBASE_ANALYTIC));
        // firebaseEnable is left out here because its effect is checked through the analytics
        // switch above.
        Assert.All(RemoteConfigHandler.KEYS.Where(key => key != "firebaseEnable"),
            key => Assert.Equal("", RemoteConfigHandler.GetInstance().GetString(key)));
    }

    [Fact]
    public void AStalledFetchIsAnnouncedWhenItEndsAndAFailedOneStillAnnouncesEveryDefault()
    {
        // Both switches are set: the stall holds the answer back, and once it is lifted the answer
        // is a failure.
        var service = new LocalRemoteConfigService { IsStalled = true, Fails = true };
        using var game = Start("""{ "remoteConfig": { "latestAppVersion": "999" } }""", out var fetched, service);
        game.Seconds(2);
        Assert.Equal((0, true), (fetched.Count, GameData.ENABLE_FIREBASE_ANALYTIC));
        service.IsStalled = false;
        game.Frames(2);
        // The file's version 999 opens no popup, since a failed fetch brings none of its values;
        // the analytics switch goes from true to false.
        Assert.Equal((1, false, false), (fetched.Count, UpdatesAvailableMenu.IsOpen, GameData.ENABLE_FIREBASE_ANALYTIC));
    }

    static Playtest Start(string? settings, out List<int> fetched, IRemoteConfigService? service = null)
    {
        // A lambda can't capture an out parameter, so the listener adds to this local, which is
        // the same list the caller gets.
        var heard = new List<int>();
        fetched = heard;
        var game = Playtest.Start(new()
        {
            Prepare = game =>
            {
                if (settings is not null)
                    File.WriteAllText(Path.Combine(game.DataFolder, SettingsFile.FILE_NAME), settings);
                if (service is not null)
                    RemoteConfigService.Use(service);
                // Listening from Prepare on means that a fetch made during start-up is counted
                // too.
                EventManager.AddListener<EventRemoteConfig_ApplyFetchConfigs>(_ => heard.Add(1));
            },
        });
        return game;
    }
}
