/*
 * Tests the playtest harness itself: when a logged error fails a test, what a kill and restart
 * keeps and drops, and when a button counts as tappable. The tests start from an empty game and
 * drive it through Playtest. Disposing the game is a check of its own, so the first test calls
 * Dispose by hand to catch what it throws.
 */
using Kalmo.Tests.Engine;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class PlaytestTests
{
    [Fact]
    public void A_logged_error_fails_it_and_so_does_an_expected_one_that_never_comes()
    {
        var game = Playtest.Empty();
        game.ExpectError("foreseen");
        // Logging doesn't throw here; the error surfaces at the next Frames call.
        Log.Error("a surprise");

        Assert.Contains("a surprise", Assert.Throws<PlaytestException>(() => game.Frames()).Message);
        Assert.Contains("foreseen", Assert.Throws<PlaytestException>(game.Dispose).Message);
        // The data folder is gone even though Dispose threw.
        Assert.False(Directory.Exists(game.DataFolder));
    }

    [Fact]
    public void A_kill_runs_no_step_keeps_the_files_and_resets_the_statics()
    {
        using var game = Playtest.Empty();
        var journal = new Journal();
        Scene.Add(new StepRecorder(journal).Named("a"));
        File.WriteAllText(Path.Combine(App.DataFolder, "kept"), "");
        var service = Service.GetInstance();
        GlobalData.PREVIOUS_SCENE_NAME = "Somewhere";
        EventManager.AddListener<Event>(_ => { });

        game.KillAndRestart();

        // No disable or destroy step follows these two, so the kill ran none.
        Assert.Equal("a.create a.enable", journal.Take());
        Assert.True(File.Exists(Path.Combine(App.DataFolder, "kept")));
        Assert.NotSame(service, Service.GetInstance());
        Assert.Equal("", GlobalData.PREVIOUS_SCENE_NAME);
        // False, because the listener added above didn't outlive the restart.
        Assert.False(EventManager.AddEvent(new Event()));
    }

    [Fact]
    public void A_button_is_tapped_by_its_label_and_only_when_a_finger_could()
    {
        using var game = Playtest.Empty();
        var clicks = 0;
        var cover = new SceneObject("Cover", UiRect.Fill()).With(new Image());
        Scene.Add(new SceneObject("Canvas", UiRect.Fill()).With(new Canvas(), new Raycaster()).WithChildren(
            new SceneObject("Go", UiRect.At(100, -200, 200, 80)).With(new Image(), new Button(() => clicks++))
                .WithChildren(new SceneObject("Label", UiRect.Fill()).With(new Label("<b>PLAY</b>"))),
            cover));

        // The cover is the later sibling, so its image lies over the button and takes the touch.
        Assert.Throws<PlaytestException>(() => game.TapButton("PLAY", limit: 0.1));
        cover.SetActive(false);
        game.TapButton("PLAY");

        Assert.Equal(1, clicks);
    }

    sealed class Service : SingletonHandler<Service>;
}
