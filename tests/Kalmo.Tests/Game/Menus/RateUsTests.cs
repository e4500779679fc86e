/*
 * Walks the rate-us popup through its answers and checks that the reward coins are paid a single
 * time. A yes leads to the store page, or to LinkNoticeMenu when the settings name no store, and
 * the coins come only when the player is back from either one. A no leads to the feedback form and
 * leaves the save data unrated.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class RateUsTests
{
    /// <summary>
    /// Stops right after the store button is pressed, before any return, so the caller can check
    /// that nothing has been paid yet. The waits let each page come up before its button is tapped.
    /// </summary>
    static void AnswerYesAndGoToTheStore(Playtest game)
    {
        RateUsMenu.Show();
        game.Seconds(0.5);
        game.TapButton("I love it!");
        game.Seconds(0.3);
        game.TapButton("Rate KALMO");
        game.Seconds(0.3);
    }

    [Fact]
    public void TheStorePaysItsCoinsOnceOnTheFirstReturnAndTheyAreSavedAtOnce()
    {
        using var game = MenuPopupShots.Stage(MenuPopupShots.WithSettings("""{ "store": "https://store.example.org/details?id=kalmo" }"""));
        // Starts the counter away from zero, so that the 0 checked below proves it was reset.
        AGameHandler.PLAYED_X_GAME_SHOW_RATE_US = 9;
        var save = SaveDataHandler.GetInstance();
        var before = save.GetCoin();
        AnswerYesAndGoToTheStore(game);
        Assert.Equal(0, AGameHandler.PLAYED_X_GAME_SHOW_RATE_US);
        Assert.Equal(["https://store.example.org/details?id=kalmo"], game.OpenedLinks.Select(link => link.AbsoluteUri));
        // hasRated is already true while the coins are still owed, so that flag alone cannot tell
        // whether they were paid.
        Assert.True(save.hasRated);
        Assert.Equal(before, save.GetCoin());

        // Leaving pays nothing and the first return pays. The second trip out and back must add
        // nothing, so the total stays at one reward.
        game.Pause();
        Assert.Equal(before, save.GetCoin());
        game.Resume();
        game.Frames(2);
        game.Pause();
        game.Resume();
        game.Frames(2);
        Assert.Equal(before + GameData.RATE_REWARD_COIN, save.GetCoin());
        Assert.True(RateUsMenu.GetInstance().m_group04.IsActive);

        // The test asks for no save of its own, so the coins survive the restart only if paying
        // them also stored them. The handler is fetched again to read what the new run loaded.
        game.KillAndRestart();
        Assert.Equal(before + GameData.RATE_REWARD_COIN, SaveDataHandler.GetInstance().GetCoin());
    }

    [Fact]
    public void WithoutAStorePageTheNoticeStandsInForTheTripAndAPlayerWhoRatedBeforeIsNotPaidAgain()
    {
        using var game = MenuPopupShots.Stage();
        var save = SaveDataHandler.GetInstance();
        var before = save.GetCoin();
        AnswerYesAndGoToTheStore(game);
        Assert.True(LinkNoticeMenu.IsOpen);
        Assert.Equal(before, save.GetCoin());
        // The notice and the popup beneath it both have an OKAY! button: this tap closes the
        // notice, which pays the coins, and the next one closes the popup.
        game.TapButton("OKAY!");
        game.WaitUntil(() => !LinkNoticeMenu.IsOpen, 1);
        Assert.Equal(before + GameData.RATE_REWARD_COIN, save.GetCoin());
        game.TapButton("OKAY!");
        game.WaitUntil(() => !RateUsMenu.IsOpen, 1);

        // hasRated is set from the first round, so neither closing the notice nor a pause and
        // resume pays again.
        AnswerYesAndGoToTheStore(game);
        game.TapButton("OKAY!");
        game.WaitUntil(() => !LinkNoticeMenu.IsOpen, 1);
        game.Pause();
        game.Resume();
        game.Frames(2);
        Assert.Equal(before + GameData.RATE_REWARD_COIN, save.GetCoin());
    }

    [Fact]
    public void AnsweringNoLeadsToTheFeedbackPageWhoseButtonClosesThePopupAndOpensTheFormForASuggestion()
    {
        using var game = MenuPopupShots.Stage();
        RateUsMenu.Show();
        game.Seconds(0.5);
        game.TapButton("Not really");
        game.Seconds(0.3);
        var menu = RateUsMenu.GetInstance();
        // Only the third group, the feedback page, may show; the fourth is the one shown after a
        // paid return from the store.
        Assert.Equal([false, false, true, false], new[] { menu.m_group01, menu.m_group02, menu.m_group03, menu.m_group04 }.Select(group => group.IsActive));
        game.TapButton("Send feedback");
        game.WaitUntil(() => !RateUsMenu.IsOpen, 1);
        Assert.False(SaveDataHandler.GetInstance().hasRated);
        Assert.True(FeedbackMenu.IsOpen);
        Assert.Equal(EReportOption.SUGGESTION, FeedbackMenu.GetInstance().m_reportOption);
    }
}
