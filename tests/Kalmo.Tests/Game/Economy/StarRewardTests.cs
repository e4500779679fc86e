/*
 * Checks the star reward ladder: the shape of its table, how stars and medals add up, what a claim
 * grants, and how the chest button and its popup follow the save. Most tests stage a game with a
 * number of rungs already claimed, write level results into the save, and add the chest to the
 * scene. They then open the popup or send an event, let time pass, and compare the save with what
 * is shown. The helpers share the game field, so a game must be staged before the popup is opened
 * or a reward claimed.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class StarRewardTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that reads the table alone, which is why disposal allows for null.
    /// </summary>
    Playtest? m_game;

    public void Dispose() => m_game?.Dispose();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static StarRewardMenu Menu => StarRewardMenu.GetInstance();

    /// <summary>The menu scene with the chest on its map, and levels won with the given stars and medal.</summary>
    Playtest Given(int levels, EStarResult stars, EMedalResult medal = EMedalResult.NONE, int claimedUpTo = 0)
    {
        // The stage itself wins no levels, so the star total comes from the loop below and can be
        // worked out from the arguments.
        m_game = StarRewardShots.Stage(levels: 0, claimedUpTo);
        for (var id = 1; id <= levels; id++)
            Save.AddClassicResult(new Json_ResultData(id, 1000, stars, medal));
        // The chest is added after the results are saved, so it shows them from the start without
        // needing an event.
        Scene.Add(Kit.Page("Map", 0, StarRewardTemplates.Button()).gameObject);
        m_game.Frames(1);
        return m_game;
    }

    void Open()
    {
        StarRewardMenu.Show();
        m_game!.Seconds(0.5);
    }

    /// <summary>
    /// Needs the popup open on a reached rung. The wait covers the reward's flight before the
    /// closing button is pressed; if another rung is reached, the popup stays open on it and this
    /// can be called again.
    /// </summary>
    void Claim(string then)
    {
        m_game!.TapButton("CLAIM REWARD!");
        m_game.Seconds(2.5);
        m_game.TapButton(then);
        m_game.Seconds(0.5);
    }

    [Fact]
    public void TheLadderRisesThroughTheCampaignWithTheKindsItCanGrant()
    {
        var rungs = SO_StarReward.GetInstance().starRewardDatas;
        Assert.InRange(rungs.Length, 1, 100);
        Assert.All(rungs, rung => Assert.InRange((int)rung.rewardType, 0, 5));
        Assert.All(rungs, rung => Assert.True(rung.rewardCount > 0 && rung.starReward != EStarReward.NONE));
        Assert.Equal(rungs.Length, rungs.Select(rung => rung.starReward).Distinct().Count());
        // Pairs each rung with the next, so two rungs with the same target fail as well as a
        // falling one.
        Assert.All(rungs.Zip(rungs.Skip(1)), pair => Assert.True(pair.First.targetStarCount < pair.Second.targetStarCount));
        // The last rung asks for exactly the campaign's star count, so the ladder neither ends
        // early nor asks for more than can be won.
        Assert.Equal(SO_StarReward.CAMPAIGN_STAR_COUNT, rungs[^1].targetStarCount);
        Assert.Equal([20, 40, 60], rungs[..3].Select(rung => rung.targetStarCount));
    }

    // Medals count as stars, gold as three: ten levels of three stars and gold are sixty.
    [Theory]
    [InlineData(10, EStarResult.STAR_THREE, EMedalResult.GOLD, 60)]
    [InlineData(15, EStarResult.STAR_THREE, EMedalResult.NONE, 45)]
    [InlineData(4, EStarResult.STAR_ONE, EMedalResult.SILVER, 12)]
    public void TheStarTotalCountsEachMedalAsStars(int levels, EStarResult stars, EMedalResult medal, int total)
    {
        // Silver counts as two: four levels of one star and silver give 4 * (1 + 2) = 12.
        Given(levels, stars, medal);
        Assert.Equal(total, SO_StarReward.StarTotal(Save));
    }

    /// <summary>
    /// Fifteen levels of three stars make 45, which reaches the rungs at 20 and 40 but not the one
    /// at 60.
    /// </summary>
    [Fact]
    public void TwoReachedRungsAreClaimedInOneShowingAndTheThirdOnlyShowsTheWay()
    {
        var game = Given(15, EStarResult.STAR_THREE);
        var coins = Save.GetCoin();
        Assert.True(game.Find(nameof(ButtonStarReward)).Require<ButtonStarReward>().canClaim);
        Open();
        Claim(then: "OKAY!");
        Claim(then: "OKAY!");
        Assert.True(Save.HasClaimedStarReward(EStarReward.STAR_REWARD_20) && Save.HasClaimedStarReward(EStarReward.STAR_REWARD_40));
        Assert.False(Save.HasClaimedStarReward(EStarReward.STAR_REWARD_60));
        var rungs = SO_StarReward.GetInstance().starRewardDatas;
        // Both rungs pay coins, so the sum also shows that neither was paid twice or skipped.
        Assert.Equal(coins + rungs[0].rewardCount + rungs[1].rewardCount, Save.GetCoin());
        Assert.Equal((45, 60), (Menu.totalStarCount, Menu.targetStarCount));
        Assert.DoesNotContain("CLAIM REWARD!", game.ButtonLabels);
        Assert.False(game.Find(nameof(ButtonStarReward)).Require<ButtonStarReward>().canClaim);

        // No reached rung is left, so this time the same button closes the popup.
        game.TapButton("OKAY!");
        game.Seconds(0.5);
        Assert.False(StarRewardMenu.IsOpen);
    }

    [Fact]
    public void TheBombMakersRungGrantsARainbowWhoseCountShowsTheNewStockAsItLands()
    {
        // Nine rungs are claimed, which makes the one at index 9 the next, and 34 * 6 = 204 stars
        // reach it.
        var game = Given(34, EStarResult.STAR_THREE, EMedalResult.GOLD, claimedUpTo: 9);
        Assert.Equal(EReward.POWERUP_BOMB_MAKER, SO_StarReward.GetInstance().starRewardDatas[9].rewardType);
        var (rainbows, bombMakers) = (Save.GetPowerupCount(EPowerup.RAINBOW), Save.GetPowerupCount(EPowerup.BOMB_MAKER));
        Open();
        game.TapButton("CLAIM REWARD!");
        game.Frames(2);
        // The save holds the new rainbow within two frames, while the label keeps the old count
        // until the flying picture lands; reading both here tells the grant from its display.
        Assert.Equal((rainbows + 1, bombMakers), (Save.GetPowerupCount(EPowerup.RAINBOW), Save.GetPowerupCount(EPowerup.BOMB_MAKER)));
        Assert.Equal($"{rainbows}", Menu.m_rainbowCount.Require<Label>().Text);
        game.Seconds(2.5);
        Assert.Equal($"{rainbows + 1}", Menu.m_rainbowCount.Require<Label>().Text);
        // What it shows is the rainbow it granted, not the bomb maker that the rung is named after.
        Assert.Equal((Art.PowerRainbow, Art.PowerRainbow), (Menu.m_rewardImage.Sprite, Menu.m_flyingImage.Sprite));
        Assert.Contains("You have received rainbow x1!", game.Texts);
    }

    // With every rung claimed the first rung must not be granted again, however often the claim is asked for.
    [Fact]
    public void WithEveryRungClaimedNothingIsGrantedAndThePopupSaysSo()
    {
        // The table test keeps the ladder to 100 rungs at most, so 100 claims cover it whole.
        var game = Given(360, EStarResult.STAR_THREE, EMedalResult.GOLD, claimedUpTo: 100);
        var (coins, claimed) = (Save.GetCoin(), Save.HasClaimedStarReward());
        Open();
        // Calls the menu's method directly, so the refusal is tested in the claim itself and not
        // just in which button is shown.
        Menu.ClaimReward();
        Menu.ClaimReward();
        game.Seconds(2.5);
        Assert.Equal((true, coins, claimed), (Menu.allClaimed, Save.GetCoin(), Save.HasClaimedStarReward()));
        Assert.Equal("You have claimed every star reward!", Menu.m_description.Term);
        Assert.False(game.Find(nameof(ButtonStarReward)).Require<ButtonStarReward>().canClaim);
        game.TapButton("OKAY!");
        game.Seconds(0.5);
        Assert.False(StarRewardMenu.IsOpen);
    }

    [Fact]
    public void TheChestButtonFollowsTheStarsAndOpensThePopup()
    {
        var game = Given(3, EStarResult.STAR_TWO);
        var button = game.Find(nameof(ButtonStarReward)).Require<ButtonStarReward>();
        // The animator's flag must agree with the button's own state, since the flag is what
        // drives the chest's look.
        Assert.Equal((false, false), (button.canClaim, button.m_chestBoxAnimator.GetBool(ButtonStarReward.AnimParam_CanClaim)));
        Assert.Equal("6/20", button.m_textProgress!.Text);

        // New level ids add to the 6 stars instead of replacing them: 6 + 3 * 6 = 24, which the
        // chest shows as 20/20 because the count stops at the target.
        for (var id = 4; id <= 6; id++)
            Save.AddClassicResult(new Json_ResultData(id, 1000, EStarResult.STAR_THREE, EMedalResult.GOLD));
        // The results were written to the save directly, so the event is sent by hand to make the
        // chest read them.
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        game.Frames(1);
        Assert.Equal((true, true, "20/20"), (button.canClaim, button.m_chestBoxAnimator.GetBool(ButtonStarReward.AnimParam_CanClaim), button.m_textProgress.Text));

        game.Tap(button);
        game.Seconds(0.5);
        Assert.True(StarRewardMenu.IsOpen);
    }

    // The chest stands at the screen's right edge, and the count under it grows with the campaign to four digits a side.
    [Theory]
    [InlineData(1, 0, "6/20")]
    [InlineData(2, 0, "12/20")]
    [InlineData(290, 87, "1740/1760")]
    public void TheChestsCountStaysOnTheScreen(int levels, int claimed, string count)
    {
        // Stages the game without the usual helper, because the chest has to stand in the real
        // main panel for its place on the screen to mean anything.
        m_game = StarRewardShots.Stage(levels: 0, claimed);
        for (var id = 1; id <= levels; id++)
            Save.AddClassicResult(new Json_ResultData(id, 1000, EStarResult.STAR_THREE, EMedalResult.GOLD));
        var page = Kit.Page("Map", 0, PanelMainInfo.Template());
        Scene.Add(page.gameObject);
        m_game.Frames(2);
        var button = m_game.Find(nameof(ButtonStarReward)).Require<ButtonStarReward>();
        // Measures the box around the text, not the text alone, after two frames on the scene. In
        // the longest case 290 * 6 = 1740 stars stand against the rung after the 87 claimed.
        var (pill, screen) = (((UiRect)button.m_textProgress!.transform.Parent!).WorldRect, Pieces.RectOf(page).WorldRect);
        Assert.Equal(count, button.m_textProgress.Text);
        Assert.True(pill.Min.X >= screen.Min.X && pill.Max.X <= screen.Max.X, $"the count {pill} leaves the screen {screen}");
    }

    // The cloud copy merged at start-up may bring stars won on another device; the sync says so without a save event.
    [Fact]
    public void StarsThatTheSyncBringsInLightTheChest()
    {
        var game = Given(3, EStarResult.STAR_TWO);
        var button = game.Find(nameof(ButtonStarReward)).Require<ButtonStarReward>();
        for (var id = 4; id <= 6; id++)
            Save.AddClassicResult(new Json_ResultData(id, 1000, EStarResult.STAR_THREE, EMedalResult.GOLD));
        // The stars are the same 24 as in the save event's test, but the end of the sync is the
        // one event sent, so the chest must listen to it as well.
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        game.Frames(1);
        Assert.Equal((true, "20/20"), (button.m_chestBoxAnimator.GetBool(ButtonStarReward.AnimParam_CanClaim), button.m_textProgress!.Text));
    }
}
