/*
 * Follows the way between the menu scene and a level: the iris closes, the loading page walks Nuk
 * across, the scene loads, and the new scene's transition opens again. The first test makes the
 * whole trip, there and back, and checks the order through time limits, animator states and the
 * panel sounds. The second asks for a scene that the game does not have and expects the page to
 * stay idle.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class LoadingMenuTests
{
    [Fact]
    public void PlayClosesTheIrisWalksNukRightAndLoadsTheLevelOnlyOnceHeIsHalfwayThenTheLevelOpensItBehindTheCurtain()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        List<string> sounds = [];
        // Listens only after the start-up notices are done, so that sounds from the start are not
        // counted.
        Audio.Played += cue => sounds.Add(cue.Id);
        var iris = MainMenuHandler.GetInstance().m_nukTransition!;
        MainMenuHandler.GetInstance().PlayClassic(1);
        // The iris is up since the map's reveal opened it at the start; now it closes, with its sound.
        game.WaitUntil(() => iris.IsActiveSelf && sounds.Any(IsPanelSound), 4);
        Assert.Equal(["PANEL_SLIDE_IN"], sounds.Where(IsPanelSound));

        game.WaitUntil(() => LoadingMenu.IsOpen, 1.1);
        var page = LoadingMenu.GetInstance();
        Assert.Equal((LoadingMenu.Anim_NukToRight, -500f), (page.m_nukMoveAnimator.CurrentState, page.m_nukTransform.LocalPosition.Z));
        Assert.Equal(LoadingMenu.SortingOrder, page.canvas.SortingOrder);
        // The iris that closed is gone under the page; the back key changes nothing.
        game.Frames(2);
        Assert.False(iris.IsActiveSelf);
        game.Escape();
        Assert.Same(page, MenuHandler.GetInstance().GetTopMenu());

        // The bar must still be unfilled after 1.2 seconds and filled within the next half second,
        // while the menu scene is still the current one.
        game.Seconds(1.2);
        Assert.False(page.progressFilled);
        game.WaitUntil(() => page.progressFilled, 0.5);
        Assert.InRange(page.m_loadingBar.FillAmount, 0.05f, 1f);
        Assert.Equal(GameData.MAIN_MENU, Scene.Name);

        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 1.2);
        var transition = ClassicGameHandler.GetInstance()!.m_nukTransition!.Get<NukTransition>()!;
        // Half a second into the level the curtain still stands idle. It moves out one frame after
        // the loading animation reports its end.
        game.Seconds(0.5);
        Assert.Equal(EventGame_LoadNukTransition.ENukTransition.IDLE, transition.currentNukTransitionState);
        game.WaitUntil(() => NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED, 0.5);
        game.Frames(1);
        Assert.Equal(EventGame_LoadNukTransition.ENukTransition.OUT, transition.currentNukTransitionState);
        Assert.Equal(["PANEL_SLIDE_IN", "PANEL_SLIDE_OUT"], sounds.Where(IsPanelSound));
        game.Seconds(1.1);
        Assert.False(transition.gameObject.IsActiveSelf);
        Assert.True(NukTransition.NUK_TRANSITION_ENDED);

        // On the way back Nuk walks to the left, further back, and the menu scene opens on the map without its notices.
        game.PlayThroughTutorial();
        game.TapButton("ButtonPause");
        game.TapButton("Map");
        game.WaitUntil(() => LoadingMenu.IsOpen, 2);
        // The way back opens a loading page anew, so the variable has to be fetched again.
        page = LoadingMenu.GetInstance();
        Assert.Equal((LoadingMenu.Anim_NukToLeft, -600f), (page.m_nukMoveAnimator.CurrentState, page.m_nukTransform.LocalPosition.Z));
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 4);
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 2);
        game.Seconds(2);
        Assert.IsType<MainMenu>(MenuHandler.GetInstance().GetTopMenu());
    }

    [Fact]
    public void ASceneThatTheGameDoesNotHaveStartsNoWalkAndNoLoad()
    {
        using var game = Playtest.Start();
        game.Seconds(0.5);
        var page = LoadingMenu.ShowFor("Scene_Elsewhere");
        // Five seconds is longer than the limits above allow a real load, so a late start would
        // show too.
        game.Seconds(5);
        Assert.Equal(("Idle", false), (page.m_nukMoveAnimator.CurrentState, page.progressFilled));
        // The bar is drawn full although progressFilled is false, so the picture alone does not
        // tell whether a load ran.
        Assert.Equal(1f, page.m_loadingBar.FillAmount);
        Assert.Equal(GameData.MAIN_MENU, Scene.Name);
    }

    /// <summary>
    /// Matches the slide in and the slide out alike, so that a sound too many of either kind breaks
    /// the comparison.
    /// </summary>
    static bool IsPanelSound(string id) => id.StartsWith("PANEL_SLIDE", StringComparison.Ordinal);
}
